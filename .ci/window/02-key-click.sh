# A real pointer click (xdotool, held like a person's) on the key A: hover while held, disabled after.
script="$OUT/key-click.script"
cat >"$script" <<'S'
wait 2.5
report UI/Keyboard/Key A
sleep 2.5
report UI/Keyboard/Key A
report UI/Keyboard/Key B
sleep 2.5
report UI/Keyboard/Key A
report UI/Keyboard/Key B
screenshot OUT/key-click.png
S
sed -i "s#OUT/#$OUT/#" "$script"
log="$OUT/key-click.out"
xvfb-run -a -s "-screen 0 1280x768x24" bash -c '
  "$0" --seed 2 --settings-dir "$1" --scene WordGame --script "$2" >"$3" 2>&1 &
  pid=$!
  for i in $(seq 1 200); do grep -q "^report UI/Keyboard/Key A" "$3" && break; sleep 0.05; done
  read -r x y < <(grep -m1 "^report UI/Keyboard/Key A" "$3" | sed -E "s/.* at ([0-9]+) ([0-9]+).*/\1 \2/")
  win=$(xdotool search --name "Word Splash" | head -1)
  xdotool mousemove --window "$win" "$x" "$y" mousedown 1
  sleep 3
  xdotool mouseup 1
  wait $pid' "$GAME" "$SETTINGS" "$script" "$log"
cat "$log"
grep -q "Key A: scene WordGame, at .*key Enabled" <(sed -n 1p <(grep "^report UI/Keyboard/Key A" "$log"))
[ "$(grep "^report UI/Keyboard/Key A" "$log" | sed -n 2p | grep -o 'key [A-Za-z]*')" = "key Hover" ]
[ "$(grep "^report UI/Keyboard/Key A" "$log" | sed -n 3p | grep -o 'key [A-Za-z]*')" = "key Disabled" ]
[ "$(grep "^report UI/Keyboard/Key B" "$log" | sed -n 2p | grep -o 'key [A-Za-z]*')" = "key Enabled" ]
png_check "$OUT/key-click.png"
