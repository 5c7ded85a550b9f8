# A fast typist: the whole word typed through xdotool at a key every 150 ms, far quicker than the reveals
# (0.3 s and 0.8 s a slot). Each letter waits its turn while the keyboard is closed and counts when it opens:
# all six slots of "kitten" are revealed and the word is solved, with no miss on the platform.
words="$OUT/ahead-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["kitten"]}}}' >"$words"
{
  echo "wait-until keyboard-open"
  echo "log ready"
  echo "wait-until Game Logic has word 2 within 40"
  echo "report Game Logic"; echo "report UI/Keyboard/Key N"
} >"$OUT/ahead.script"
ahead() {
  local log="$OUT/ahead.out" win
  "$GAME" --seed 5 --settings-dir "$SETTINGS" --words "$OUT/ahead-words.json" --scene WordGame --script "$OUT/ahead.script" >"$log" 2>&1 &
  game_pid=$!
  trap 'kill "${game_pid:-}" 2>/dev/null || true' EXIT
  wait_for_line "^ready\$" "$log" "$game_pid"
  win=$(game_window)
  xdotool windowfocus "$win" 2>/dev/null || true
  if ! xdotool type --window "$win" --delay 150 "kitten"; then fail "xdotool could not type the word"; fi
  expect_status 0 wait "$game_pid"
}
with_display ahead
log="$OUT/ahead.out"
cat "$log"
expect_report "Game Logic" 1 "slide letters 0, word 2 score 60" "$log"
