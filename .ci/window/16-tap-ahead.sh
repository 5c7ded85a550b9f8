# A real pointer click (xdotool, held like a person's) on a key while the keyboard is locked after a hit: the
# first click on A reveals twelve slots one after another (0.3 s and 0.8 s a slot, about 10 s of game time);
# the click on B during that time is remembered, shows B free again when it is let go, and counts as soon as
# the keyboard opens: 120 points for the A's, 10 for the B. The pointer moves when the game says so.
words="$OUT/tap-words.json"
echo '{"data": {"cries": {"title": "Cries", "words": ["aaaaaaaaaaaab"]}}}' >"$words"
cat >"$OUT/tap.script" <<S
wait-until keyboard-open
report UI/Keyboard/Key A
report UI/Keyboard/Key B
log click a
wait-until UI/Keyboard/Key A has key Disabled within 10
log click b
wait-until UI/Keyboard/Key B has key Hover within 10
report Game Logic
log let go
wait-until UI/Keyboard/Key B has key Enabled within 10
report Game Logic
report UI/Keyboard/Key B
wait-until UI/Keyboard/Key B has key Disabled within 30
wait-until Game Logic has score 130 within 30
report Game Logic
screenshot $OUT/tap-ahead.png
S
tap() {
  local log="$OUT/tap.out" ax ay bx by win
  "$GAME" --seed 2 --settings-dir "$SETTINGS" --words "$OUT/tap-words.json" --scene WordGame --script "$OUT/tap.script" >"$log" 2>&1 &
  game_pid=$!
  trap 'kill "${game_pid:-}" 2>/dev/null || true' EXIT
  wait_for_line "^click a\$" "$log" "$game_pid"
  read -r ax ay < <(grep -m1 "^report UI/Keyboard/Key A:" "$log" | sed -E "s/.* at ([0-9]+) ([0-9]+).*/\1 \2/")
  read -r bx by < <(grep -m1 "^report UI/Keyboard/Key B:" "$log" | sed -E "s/.* at ([0-9]+) ([0-9]+).*/\1 \2/")
  win=$(game_window)
  if ! xdotool mousemove --window "$win" "$ax" "$ay" mousedown 1 sleep 0.1 mouseup 1; then fail "xdotool could not click A"; fi
  wait_for_line "^click b\$" "$log" "$game_pid"
  if ! xdotool mousemove --window "$win" "$bx" "$by" mousedown 1; then fail "xdotool could not press the mouse on B"; fi
  wait_for_line "^let go\$" "$log" "$game_pid"
  if ! xdotool mouseup 1; then fail "xdotool could not let go of the mouse"; fi
  expect_status 0 wait "$game_pid"
}
with_display tap
log="$OUT/tap.out"
cat "$log"
# Held and let go while the A's were still being revealed: the keyboard closed, B free and waiting.
expect_report "Game Logic" 1 "playing False" "$log"
expect_report "Game Logic" 2 "playing False" "$log"
expect_report "UI/Keyboard/Key B" 2 "key Enabled" "$log"
expect_report "Game Logic" 3 "score 130" "$log"
expect_no_line "slide letters [1-9]" "$log"
expect_png "$OUT/tap-ahead.png"
