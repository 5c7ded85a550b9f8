# The word of the day: two runs with the same list on the same date draw the same word whatever their seeds,
# another date another; solved, its share line is on the system's clipboard (read with xclip while the window
# owns it) and names none of the word's letters, and the next start's title says how it went.
words="$OUT/daily-words.json"
echo '{"data": {"birds": {"title": "Birds", "words": ["owl", "emu", "kiwi", "crow", "wren", "duck"]}, "fish": {"title": "Fish", "words": ["cod", "eel", "carp", "pike"]}}}' >"$words"
printf 'wait 1.5\nclick-object UI/Daily Button\nwait-until keyboard-open\nquit\n' >"$OUT/daily-draw.script"
# daily_word NAME SEED DATE: the day's word, as the game kept it once the word was on the screen.
daily_word() {
  local s="$SETTINGS/$1"; rm -rf "$s"; mkdir -p "$s"
  expect_status 0 run_game "daily-$1" --seed "$2" --date "$3" --settings-dir "$s" --words "$words" --script "$OUT/daily-draw.script" >&2
  python3 -c "import json,sys; g=json.load(open(sys.argv[1])); print(g['Word'] if g['Daily'] == sys.argv[2] else 'not the day\'s word')" "$s/saved-game.json" "$3"
}
first=$(daily_word first 1 2027-01-04)
again=$(daily_word again 987 2027-01-04)
next=$(daily_word next 1 2027-01-05)
echo "  2027-01-04: $first, again $again; 2027-01-05: $next"
[ "$first" = "$again" ] || fail "two runs on 2027-01-04 drew $first and $again"
[ "$first" != "$next" ] || fail "2027-01-05 drew the same word as 2027-01-04: $first"
case "$first" in owl | emu | kiwi | crow | wren | duck | cod | eel | carp | pike) ;; *) fail "the day's word is \"$first\", not one of the list" ;; esac

# Solved without a miss, then the clipboard is read while the game still runs.
s="$SETTINGS/solve"; rm -rf "$s"; mkdir -p "$s"
{
  echo "wait 1.5"; echo "click-object UI/Daily Button"; echo "wait-until keyboard-open"
  python3 -c "import sys; [print(f'type {c}\nwait 1.2') for c in dict.fromkeys(sys.argv[1])]" "$first"
  echo "wait-until scene WordGameOver"; echo "wait 2"; echo "report UI/Summary"; echo "screenshot $OUT/daily-results.png"; echo "log shared"; echo "wait 3600"
} >"$OUT/daily-solve.script"
solve_and_read() {
  "$GAME" --seed 1 --date 2027-01-04 --settings-dir "$s" --words "$words" --script "$OUT/daily-solve.script" >"$OUT/daily-solve.out" 2>"$OUT/daily-solve.err" &
  local pid=$!
  wait_for_line '^shared' "$OUT/daily-solve.out" "$pid"
  xclip -o -selection clipboard >"$OUT/daily-clipboard.txt" 2>"$OUT/daily-xclip.err" || true
  kill "$pid"; wait "$pid" || true
}
export GAME OUT s words
with_display solve_and_read
sed 's/^/  | /' "$OUT/daily-solve.out" "$OUT/daily-solve.err"
echo "  clipboard: $(cat "$OUT/daily-clipboard.txt")"
[ "$(cat "$OUT/daily-clipboard.txt")" = "Word Splash 2027-01-04: solved, 0 misses" ] || fail "the clipboard holds \"$(cat "$OUT/daily-clipboard.txt")\" $(cat "$OUT/daily-xclip.err")"
expect_report "UI/Summary" 1 'label "Word Splash 2027-01-04: solved, 0 misses  |  Copied to the clipboard"' "$OUT/daily-solve.out"

# The same day again: the title says how it went, and its button starts no game.
printf 'wait 1.5\nreport UI/Daily\nclick-object UI/Daily Button\nwait 1\nreport UI/Daily\nreport Title Logic\nscreenshot %s\n' "$OUT/daily-again.png" >"$OUT/daily-again.script"
expect_status 0 run_game daily-again --seed 1 --date 2027-01-04 --settings-dir "$s" --words "$words" --script "$OUT/daily-again.script"
expect_report "UI/Daily" 1 'label "Today'"'"'s word: solved, 0 misses"' "$OUT/daily-again.out"
expect_report "UI/Daily" 2 'label "Copied to the clipboard"' "$OUT/daily-again.out"
expect_report "Title Logic" 1 "scene WordTitle" "$OUT/daily-again.out"
for p in results again; do expect_png "$OUT/daily-$p.png"; done
