# Own word lists: check-words passes the shipped list, reports a bad one, and the game refuses to play it.
ok=0
"$GAME" check-words "$ROOT/src/Game/Data/words.json" --settings-dir "$SETTINGS" >"$OUT/words-ok.out" 2>&1 || ok=$?
cat "$OUT/words-ok.out"
if [ "$ok" -ne 0 ]; then fail "check-words ended with status $ok on the shipped list"; fi
expect_line "The word list is playable." "$OUT/words-ok.out"
bad="$OUT/words-bad.json"
printf '{"data": {"a": {"title": "A", "words": ["ok", "ninety9", "abcdefghijklmn"]},\n "b": {"title": "B", "words": []}}}\n' >"$bad"
checked=0
"$GAME" check-words "$bad" --settings-dir "$SETTINGS" >"$OUT/words-bad.out" 2>&1 || checked=$?
cat "$OUT/words-bad.out"
if [ "$checked" -ne 1 ]; then fail "check-words ended with status $checked on a bad list, not 1"; fi
expect_line "words-bad.json:1:" "$OUT/words-bad.out"
expect_status 5 run_game words-refused --settings-dir "$SETTINGS" --words "$bad" --frames 5
expect_line "The word list is not playable." "$OUT/words-refused.err"

# A list in another language, in a game set to English (nothing stored): named by its file name, check-words
# passes it and --words plays it in its own language without storing that; named by nothing, both refuse it
# in English and say which language plays it.
greek="$OUT/lists/words.el.json"
mkdir -p "$OUT/lists"
sed 's/"language": *"el", *//' "$ROOT/src/Game/Data/words.el.json" >"$greek"
expect_status 0 "$GAME" check-words "$greek" --settings-dir "$SETTINGS"
printf 'wait-until scene WordTitle\nreport UI/Tap\nquit\n' >"$OUT/words-greek.script"
expect_status 0 run_game words-greek --settings-dir "$SETTINGS" --words "$greek" --script "$OUT/words-greek.script"
expect_report "UI/Tap" 1 'label "Κάνε κλικ για να παίξεις"' "$OUT/words-greek.out"
if [ -e "$SETTINGS/settings.json" ] && grep -q '"Language"' "$SETTINGS/settings.json"; then
  fail "playing a Greek list stored a language: $(cat "$SETTINGS/settings.json")"
fi
unnamed="$OUT/words-unnamed.json"
cp "$greek" "$unnamed"
checked=0
"$GAME" check-words "$unnamed" --settings-dir "$SETTINGS" >"$OUT/words-unnamed-check.out" 2>&1 || checked=$?
cat "$OUT/words-unnamed-check.out"
if [ "$checked" -ne 1 ]; then fail "check-words ended with status $checked on an unnamed Greek list in English, not 1"; fi
expect_status 5 run_game words-unnamed --settings-dir "$SETTINGS" --words "$unnamed" --frames 5
expect_line 'it plays in Ελληνικά \(el\): add "language": "el"' "$OUT/words-unnamed-check.out"
expect_line 'it plays in Ελληνικά \(el\): add "language": "el"' "$OUT/words-unnamed.err"
