# A teacher's list in plain text and as a spreadsheet export: check-words passes each in the language it names,
# and the game plays it in that language, the word typed on its keyboard and solved.
lists="$OUT/formats"
mkdir -p "$lists"
printf 'language: français\n// pour la classe\n# Arbres\nhêtre\n' >"$lists/arbres.txt"
printf '\xef\xbb\xbfsep=;\r\nlangue;FR\r\nmot;catégorie;indice\r\nhêtre;Arbres;"Il perd ses feuilles; en hiver"\r\n' >"$lists/arbres.csv"
printf 'language\tFrench\nword\tcategory\nhêtre\tArbres\n' >"$lists/arbres.tsv"
{
  echo "wait-until keyboard-open"
  echo "report UI/Texts/Category"
  for k in h e t; do
    echo "type $k"; echo "wait-until UI/Keyboard/Key ${k^^} has key Disabled within 10"; echo "wait-until keyboard-open"
  done
  echo "type r"; echo "wait-until Game Logic has word 2 within 10"
  echo "report Game Logic"
} >"$OUT/formats.script"
for f in arbres.txt arbres.csv arbres.tsv; do
  "$GAME" check-words "$lists/$f" --settings-dir "$SETTINGS" >"$OUT/formats-$f.check" 2>&1 || fail "check-words refuses $f: $(cat "$OUT/formats-$f.check")"
  cat "$OUT/formats-$f.check"
  expect_line '^Letter rules of Français \(fr\)' "$OUT/formats-$f.check"
  expect_line '^1 word in 1 category$' "$OUT/formats-$f.check"
  expect_status 0 run_game "formats-${f#*.}" --seed 3 --settings-dir "$SETTINGS" --words "$lists/$f" --scene WordGame --script "$OUT/formats.script"
  expect_report "UI/Texts/Category" 1 'label "Thème : Arbres"' "$OUT/formats-${f#*.}.out"
  expect_report "Game Logic" 1 "word 2 score 50" "$OUT/formats-${f#*.}.out"
done
# A mistake is told at its place in the file as written.
printf 'word,category\nchat,Animaux\nhêtre2,Arbres\n' >"$lists/faute.fr.csv"
expect_status 1 "$GAME" check-words "$lists/faute.fr.csv" --settings-dir "$SETTINGS"
"$GAME" check-words "$lists/faute.fr.csv" --settings-dir "$SETTINGS" >"$OUT/formats-faute.check" 2>&1 || true
expect_line 'faute\.fr\.csv:3:1: error: word "hêtre2" in category "Arbres" has a digit' "$OUT/formats-faute.check"
