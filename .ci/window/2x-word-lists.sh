# Teachers' lists in the real window: a plain-text French list dropped onto the title (the script hands the
# window the path, as the window system would: Xvfb has no drag source) is copied into the lists folder beside
# settings.json, offered on the lists screen at once, chosen, and a word of it played in French; it keeps a
# best of its own while the "High Score" stays untouched. Then the lists screen and the word-entry screen at
# 800x480 and 1920x1080.
list="$OUT/drop/mes mots.txt"
mkdir -p "$OUT/drop"
printf 'language: fr\n// the list of a class\n# Les animaux\nhérisson\n' >"$list"
script="$OUT/lists-drop.script"
{
  echo "wait-until scene WordTitle"; echo "wait 1"
  echo "drop $list"
  echo "wait-until scene WordLists"; echo "wait 0.3"
  echo "report UI/Detail"
  echo "key confirm"
  echo "wait-until scene WordTitle"; echo "wait 1"
  echo "report UI/List In Play"
  echo "key confirm"
  echo "wait-until keyboard-open"
  echo "report UI/Texts/Category"
  # é is guessed with E in French.
  echo "type herison"
  echo "wait-until Game Logic has word 2"
  echo "report Game Logic"
  echo "quit"
} >"$script"
expect_status 0 run_game lists-drop --seed 3 --settings-dir "$SETTINGS" --script "$script"
expect_report "UI/Detail" 1 'label ""mes mots.txt":' "$OUT/lists-drop.out"
expect_report "UI/List In Play" 1 'label "Liste : mes mots  ·  record : 0"' "$OUT/lists-drop.out"
expect_report "UI/Texts/Category" 1 'Les animaux' "$OUT/lists-drop.out"
expect_report "Game Logic" 1 'score 80 high 80' "$OUT/lists-drop.out"
if ! cmp -s "$list" "$SETTINGS/lists/mes mots.txt"; then fail "the dropped list was not copied into $SETTINGS/lists"; fi
if ! python3 - "$SETTINGS/settings.json" <<'P'
import json, sys
s = json.load(open(sys.argv[1], encoding="utf-8"))
assert s.get("Word List") == "lists/mes mots.txt", s
assert s.get("List High Scores") == "lists/mes mots.txt=80", s
assert s.get("High Score", 0) == 0, s
assert s.get("Language") == "fr", s
P
then fail "settings.json does not hold the chosen list and its best: $(cat "$SETTINGS/settings.json")"; fi

# The pictures, each size from the settings above (the French list chosen), with a broken list beside it.
printf '# Zahlen\n42\nvier\n' >"$SETTINGS/lists/zahlen.txt"
for size in 800x480 1920x1080; do
  shots="$OUT/lists-$size.script"
  {
    echo "wait-until scene WordTitle"; echo "wait 1"
    echo "key menu"; echo "wait-until scene WordMenu"
    echo "click-object UI/Entry Word Lists"; echo "wait-until scene WordLists"; echo "wait 0.3"
    echo "screenshot $OUT/lists-$size.png"
    echo "key back"; echo "wait-until scene WordMenu"; echo "key back"; echo "wait-until scene WordTitle"; echo "wait 1"
    echo "click-object UI/Own Word"; echo "wait-until scene WordOwnWord"; echo "wait 0.8"
    echo "type chouette"; echo "key tab"; echo "type Les oiseaux"
    echo "report UI/Word Text"
    echo "screenshot $OUT/own-word-$size.png"
    echo "quit"
  } >"$shots"
  SCREEN="${size}x24" expect_status 0 run_game "lists-$size" --window "$size" --seed 3 --settings-dir "$SETTINGS" --script "$shots"
  expect_report "UI/Word Text" 1 'label "********"' "$OUT/lists-$size.out"
  expect_png "$OUT/lists-$size.png"
  expect_png "$OUT/own-word-$size.png"
done
