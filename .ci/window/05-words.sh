# Own word lists: check-words passes the shipped list, reports a bad one, and the game refuses to play it.
ok=0
"$GAME" check-words "$ROOT/src/Game/Data/words.json" >"$OUT/words-ok.out" 2>&1 || ok=$?
cat "$OUT/words-ok.out"
if [ "$ok" -ne 0 ]; then fail "check-words ended with status $ok on the shipped list"; fi
expect_line "The word list is playable." "$OUT/words-ok.out"
bad="$OUT/words-bad.json"
printf '{"data": {"a": {"title": "A", "words": ["ok", "ninety9", "abcdefghijklmn"]},\n "b": {"title": "B", "words": []}}}\n' >"$bad"
checked=0
"$GAME" check-words "$bad" >"$OUT/words-bad.out" 2>&1 || checked=$?
cat "$OUT/words-bad.out"
if [ "$checked" -ne 1 ]; then fail "check-words ended with status $checked on a bad list, not 1"; fi
expect_line "words-bad.json:1:" "$OUT/words-bad.out"
expect_status 5 run_game words-refused --words "$bad" --frames 5
expect_line "The word list is not playable." "$OUT/words-refused.err"
