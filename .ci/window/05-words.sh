# Own word lists: check-words passes the shipped list, reports a bad one, and the game refuses to play it.
"$GAME" check-words "$ROOT/src/Game/Data/words.json" | tee "$OUT/words-ok.out"
grep -q "The word list is playable." "$OUT/words-ok.out"
bad="$OUT/words-bad.json"
printf '{"data": {"a": {"title": "A", "words": ["ok", "ninety9", "abcdefghijklmn"]},\n "b": {"title": "B", "words": []}}}\n' >"$bad"
set +e
"$GAME" check-words "$bad" >"$OUT/words-bad.out"; checked=$?
xrun "$GAME" --words "$bad" --frames 5 2>"$OUT/words-refused.err"; refused=$?
set -e
cat "$OUT/words-bad.out" "$OUT/words-refused.err"
[ "$checked" -eq 1 ] && [ "$refused" -eq 5 ]
grep -q "words-bad.json:1:" "$OUT/words-bad.out"
grep -q "The word list is not playable." "$OUT/words-refused.err"
