# A game that waits: left mid-word (the run ends on the play screen, as a closed window ends it), the next
# start offers Continue on the title and goes on with the same word, the same letters shown, the same keys
# used, the same letters on the platform and the same score. Then a kill -9 while a guess is being shown
# loses that guess only: the start after it goes on from the guess before.
words="$OUT/continue-words.json"
echo '{"data": {"birds": {"title": "Birds", "words": ["kiwi"]}}}' >"$words"
kept="$SETTINGS/saved-game.json"
saved() { python3 -c "import json,sys; g=json.load(open(sys.argv[1])); print(g['Word'], g['Guesses'], g['Platform'], g['Score'])" "$kept"; }
state() { # the reports that say what the player sees of the game
  echo "report Game Logic"; echo "report Scene/Slider"
  for k in K A B I W; do echo "report UI/Keyboard/Key $k"; done
  echo "report-labels"
}

first="$OUT/continue-1.script"
{
  echo "wait 1.5"; echo "key confirm"; echo "wait-until keyboard-open"
  for k in K A B; do echo "click-object UI/Keyboard/Key $k"; echo "wait-until UI/Keyboard/Key $k has key Disabled"; echo "wait-until keyboard-open"; done
  state; echo "screenshot $OUT/continue-before.png"; echo "quit"
} >"$first"
expect_status 0 run_game continue-1 --seed 3 --settings-dir "$SETTINGS" --words "$words" --script "$first"
[ -f "$kept" ] || fail "no saved-game.json beside the settings after a game left mid-word"
echo "  kept: $(saved)"
[ "$(saved)" = "kiwi kab ab 10" ] || fail "the kept game is $(saved), not kiwi with k, a, b guessed, a and b on the platform, 10 points"

second="$OUT/continue-2.script"
{
  echo "wait 1.5"; echo "report UI/Continue"; echo "screenshot $OUT/continue-offer.png"
  echo "click-object UI/Continue Button"; echo "wait-until keyboard-open"
  state; echo "screenshot $OUT/continue-after.png"
  echo "click-object UI/Keyboard/Key I"; echo "wait-until UI/Keyboard/Key I has key Disabled"; echo "wait-until keyboard-open"
  echo "click-object UI/Keyboard/Key C"; echo "log guessing"; echo "wait 3600"
} >"$second"

continue_and_kill() {
  "$GAME" --seed 3 --settings-dir "$SETTINGS" --words "$words" --script "$OUT/continue-2.script" >"$OUT/continue-2.out" 2>"$OUT/continue-2.err" &
  local pid=$!
  wait_for_line '^guessing' "$OUT/continue-2.out" "$pid"
  kill -9 "$pid"
  wait "$pid" || true
}
export GAME words OUT SETTINGS
with_display continue_and_kill
sed 's/^/  | /' "$OUT/continue-2.out" "$OUT/continue-2.err"
expect_report "UI/Continue" 1 'label "Continue"' "$OUT/continue-2.out"
# The game clock starts again with the new run; the game itself is what must come back.
for path in "Game Logic" "Scene/Slider" "UI/Keyboard/Key K" "UI/Keyboard/Key A" "UI/Keyboard/Key B" "UI/Keyboard/Key I" "UI/Keyboard/Key W"; do
  before=$(report_of "$path" 1 "$OUT/continue-1.out" | sed 's/ playing [a-zA-Z]* started [a-zA-Z]*//; s/, paused [a-zA-Z]* clock [0-9.]*//')
  after=$(report_of "$path" 1 "$OUT/continue-2.out" | sed 's/ playing [a-zA-Z]* started [a-zA-Z]*//; s/, paused [a-zA-Z]* clock [0-9.]*//')
  echo "  $path: $after"
  [ -n "$before" ] && [ "$before" = "$after" ] || fail "$path went on as \"$after\", not as it was left: \"$before\""
done
for label in "/Category" "/Scores"; do
  before=$(grep -E "label [^:]*$label:" "$OUT/continue-1.out" | head -1 || true)
  after=$(grep -E "label [^:]*$label:" "$OUT/continue-2.out" | head -1 || true)
  [ "$before" = "$after" ] || fail "$label shows \"$after\", not \"$before\""
done

expect_report "Game Logic" 1 "slide letters 2, word 1 score 10" "$OUT/continue-2.out"
expect_report "UI/Keyboard/Key K" 1 "key Disabled" "$OUT/continue-2.out"
expect_report "UI/Keyboard/Key W" 1 "key Enabled" "$OUT/continue-2.out"
# Killed while the miss C was being shown: the hit I before it is kept, C at most is lost.
echo "  kept after the kill: $(saved)"
case "$(saved)" in
  "kiwi kabi ab 30" | "kiwi kabic abc 30") ;;
  *) fail "after the kill the kept game is $(saved), not kiwi with i guessed and 30 points" ;;
esac
ls "$SETTINGS" | grep -q '\.tmp$' && fail "a temporary file was left: $(ls "$SETTINGS")"

third="$OUT/continue-3.script"
{ echo "wait 1.5"; echo "click-object UI/Continue Button"; echo "wait-until keyboard-open"; state; } >"$third"
expect_status 0 run_game continue-3 --seed 3 --settings-dir "$SETTINGS" --words "$words" --script "$third"
expect_report "Game Logic" 1 "word 1 score 30" "$OUT/continue-3.out"
expect_report "UI/Keyboard/Key I" 1 "key Disabled" "$OUT/continue-3.out"
for p in before offer after; do expect_png "$OUT/continue-$p.png"; done
