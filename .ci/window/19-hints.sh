# A word without a hint takes the Hint key and gives its first letter; a word with one shows it from the Hint
# button at its cost, is finished by typing, and its meaning stands over the keyboard in the celebration; the
# next word has neither. Pictures of the hint and the meaning card at 800×480 and 1920×1080.
words="$OUT/hints.json"
cat >"$words" <<'J'
{"data": {"birds": {"title": "Birds", "words": [
  {"word": "owl", "hint": "It hoots at night and has big round eyes",
   "meaning": "A bird that hunts at night. It can turn its head a long way round and flies without a sound."},
  "wren"
]}}}
J
for size in 800x480 1920x1080; do
  script="$OUT/hints-$size.script"
  {
    # With seed 3 the wren comes first. It has no hint: the Hint key gives its first letter.
    echo "wait-until keyboard-open"; echo "report Game Logic"
    echo "key hint"; echo "wait-until UI/Keyboard/Key W has key Disabled"; echo "wait-until keyboard-open"
    echo "report Game Logic"; echo "report UI/Hints/Hint"
    for c in r e n; do echo "type $c"; echo "wait-until UI/Keyboard/Key ${c^^} has key Disabled"; [ $c = n ] || echo "wait-until keyboard-open"; done
    echo "wait 1.6"; echo "report UI/Hints/Meaning Word"
    # The owl: its hint from the button, then its meaning once it is solved.
    echo "wait-until Game Logic has word 2"; echo "wait-until keyboard-open"
    echo "type o"; echo "wait-until UI/Keyboard/Key O has key Disabled"; echo "wait-until keyboard-open"
    echo "click-object UI/Hints/Hint Button"; echo "wait 0.5"
    echo "report UI/Hints/Hint"; echo "report Game Logic"; echo "screenshot $OUT/hints-$size-hint.png"
    echo "type w"; echo "wait-until UI/Keyboard/Key W has key Disabled"; echo "wait-until keyboard-open"
    echo "type l"; echo "wait-until UI/Keyboard/Key L has key Disabled"; echo "wait 1.6"
    echo "report UI/Hints/Meaning Word"; echo "report UI/Hints/Meaning"; echo "screenshot $OUT/hints-$size-meaning.png"
    echo "wait-until Game Logic has word 3"; echo "wait-until keyboard-open"
    echo "report UI/Hints/Meaning Word"; echo "report UI/Hints/Hint"
  } >"$script"
  rm -rf "$SETTINGS"; mkdir -p "$SETTINGS"
  SCREEN="${size}x24" expect_status 0 run_game "hints-$size" --window "$size" --seed 3 --settings-dir "$SETTINGS" --words "$words" --scene WordGame --script "$script"
  out="$OUT/hints-$size.out"
  expect_report "Game Logic" 1 "letters 4 in" "$out"
  # The letter costs 10 points the game does not have yet, and earns none: the score stays at 0.
  expect_report "Game Logic" 2 "word 1 score 0 high 0 playing True" "$out"
  expect_report "UI/Hints/Hint" 1 "(off)" "$out"
  expect_report "UI/Hints/Meaning Word" 1 "(off)" "$out"
  expect_report "UI/Hints/Hint" 2 "label \"It hoots at night and has big round eyes\" in" "$out"
  # 30 for the wren's three letters, 10 for the o, less 10 for the hint.
  expect_report "Game Logic" 3 "word 2 score 30 high 40" "$out"
  # The meaning (broken into lines on the card) shows with its word; at the next word both are gone.
  expect_report "UI/Hints/Meaning Word" 2 "label \"OWL\" in" "$out"
  expect_report "UI/Hints/Meaning" 1 "label \"A bird that hunts at night." "$out"
  expect_report "UI/Hints/Meaning Word" 3 "label \"OWL\" (off)" "$out"
  expect_report "UI/Hints/Hint" 3 "(off)" "$out"
  for p in hint meaning; do expect_png "$OUT/hints-$size-$p.png"; done
done
