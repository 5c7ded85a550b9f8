# A real pointer click (xdotool, held like a person's) on the key A: hover while held, disabled after. The
# pointer moves when the game reports the keyboard open, and lets go when the game says it has held. The
# game gives each pointer step 10 s (of game time and real time) to arrive.
cat >"$OUT/key-click.script" <<S
wait-until keyboard-open
report UI/Keyboard/Key A
wait-until UI/Keyboard/Key A has key Hover within 10
frames 30
report UI/Keyboard/Key A
report UI/Keyboard/Key B
log let go
wait-until UI/Keyboard/Key A has key Disabled within 10
report UI/Keyboard/Key A
report UI/Keyboard/Key B
screenshot $OUT/key-click.png
S
click() {
  local log="$OUT/key-click.out" x y win
  "$GAME" --seed 2 --settings-dir "$SETTINGS" --scene WordGame --script "$OUT/key-click.script" >"$log" 2>&1 &
  game_pid=$!
  trap 'kill "${game_pid:-}" 2>/dev/null || true' EXIT
  wait_for_line "^report UI/Keyboard/Key A:" "$log" "$game_pid"
  read -r x y < <(grep -m1 "^report UI/Keyboard/Key A:" "$log" | sed -E "s/.* at ([0-9]+) ([0-9]+).*/\1 \2/")
  win=$(game_window)
  if ! xdotool mousemove --window "$win" "$x" "$y" mousedown 1; then fail "xdotool could not press the mouse"; fi
  wait_for_line "^let go$" "$log" "$game_pid"
  if ! xdotool mouseup 1; then fail "xdotool could not let go of the mouse"; fi
  expect_status 0 wait "$game_pid"
}
with_display click
log="$OUT/key-click.out"
cat "$log"
expect_report "UI/Keyboard/Key A" 1 "scene WordGame" "$log"
expect_report "UI/Keyboard/Key A" 1 "key Enabled" "$log"
expect_report "UI/Keyboard/Key A" 2 "key Hover" "$log"
expect_report "UI/Keyboard/Key B" 1 "key Enabled" "$log"
expect_report "UI/Keyboard/Key A" 3 "key Disabled" "$log"
expect_report "UI/Keyboard/Key B" 2 "key Enabled" "$log"
expect_png "$OUT/key-click.png"
