# A word typed on the physical keyboard (xdotool type) plays like clicks on its keys and solves the word.
words="$OUT/typing-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["cat"]}}}' >"$words"
script="$OUT/typing.script"
printf 'wait 2.5\nreport Game Logic\nsleep 12\nreport Game Logic\nreport UI/Keyboard/Key C\nscreenshot %s\n' "$OUT/typing.png" >"$script"
log="$OUT/typing.out"
xvfb-run -a -s "-screen 0 1280x768x24" bash -c '
  "$0" --seed 5 --settings-dir "$1" --words "$2" --scene WordGame --script "$3" >"$4" 2>&1 &
  pid=$!
  for i in $(seq 1 200); do grep -q "^report Game Logic" "$4" && break; sleep 0.05; done
  win=$(xdotool search --name "Word Splash" | head -1)
  xdotool windowfocus "$win" 2>/dev/null || true
  for k in c A t; do xdotool type --window "$win" "$k"; sleep 1.5; done
  wait $pid' "$GAME" "$SETTINGS" "$words" "$script" "$log"
cat "$log"
grep "^report Game Logic" "$log" | sed -n 2p | grep -q "word 2 score 30"
grep -q "Key C: .*key Enabled" "$log"
