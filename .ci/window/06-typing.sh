# A word typed on the physical keyboard (xdotool type) plays like clicks on its keys and solves the word.
# Each key is typed when the game says its keyboard is open for it, however long the machine takes; the game
# gives each key 10 s (of game time and real time) to arrive and take effect.
words="$OUT/typing-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["cat"]}}}' >"$words"
{
  echo "wait-until keyboard-open"
  echo "report Game Logic"
  echo "log type c"; echo "wait-until UI/Keyboard/Key C has key Disabled within 10"; echo "wait-until keyboard-open"
  echo "log type A"; echo "wait-until UI/Keyboard/Key A has key Disabled within 10"; echo "wait-until keyboard-open"
  echo "log type t"; echo "wait-until Game Logic has word 2 within 10"; echo "wait-until keyboard-open"
  echo "report Game Logic"; echo "report UI/Keyboard/Key C"; echo "screenshot $OUT/typing.png"
} >"$OUT/typing.script"
typing() {
  local log="$OUT/typing.out" win k
  "$GAME" --seed 5 --settings-dir "$SETTINGS" --words "$OUT/typing-words.json" --scene WordGame --script "$OUT/typing.script" >"$log" 2>&1 &
  game_pid=$!
  trap 'kill "${game_pid:-}" 2>/dev/null || true' EXIT
  wait_for_line "^report Game Logic:" "$log" "$game_pid"
  win=$(game_window)
  xdotool windowfocus "$win" 2>/dev/null || true
  for k in c A t; do
    wait_for_line "^type $k\$" "$log" "$game_pid"
    if ! xdotool type --window "$win" "$k"; then fail "xdotool could not type $k"; fi
  done
  expect_status 0 wait "$game_pid"
}
with_display typing
log="$OUT/typing.out"
cat "$log"
expect_report "Game Logic" 1 "word 1 score 0" "$log"
expect_report "Game Logic" 2 "word 2 score 30" "$log"
expect_report "UI/Keyboard/Key C" 1 "key Enabled" "$log"
expect_png "$OUT/typing.png"
