# Teachers' lists in the real window: a plain-text French list dragged onto the title through the window
# system's own drag and drop (.ci/xdnd_drop.py plays the file manager, as Xvfb has none) is copied into the
# lists folder beside settings.json, offered on the lists screen at once, chosen, and a word of it played in
# French; it keeps a best of its own while the "High Score" stays untouched. A list that cannot be played,
# handed over by the script's drop command, is shown with the checker's words and not copied. Then the lists
# screen and the word-entry screen at 800x480 and 1920x1080.
list="$OUT/drop/mes mots.txt"
mkdir -p "$OUT/drop"
printf 'language: fr\n// the list of a class\n# Les animaux\nhérisson\n' >"$list"
{
  echo "wait-until scene WordTitle"; echo "wait 1"
  echo "log ready"
  echo "wait-until scene WordLists within 30"; echo "wait 0.3"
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
} >"$OUT/lists-drop.script"
dragging() {
  local log="$OUT/lists-drop.out" win
  "$GAME" --seed 3 --settings-dir "$SETTINGS" --script "$OUT/lists-drop.script" >"$log" 2>&1 &
  game_pid=$!
  trap 'kill "${game_pid:-}" 2>/dev/null || true' EXIT
  wait_for_line "^ready\$" "$log" "$game_pid"
  win=$(game_window)
  if ! python3 "$ROOT/.ci/xdnd_drop.py" "$win" "$OUT/drop/mes mots.txt"; then fail "the window did not take the dragged file"; fi
  expect_status 0 wait "$game_pid"
}
with_display dragging
cat "$OUT/lists-drop.out"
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

# A list that cannot be played, handed over by the script as the window system would: its problems are shown
# in the checker's words, and nothing is copied.
printf '# Zahlen\n42\n' >"$OUT/drop/zahlen.txt"
printf 'wait-until scene WordTitle\nwait 1\ndrop %s\nwait-until scene WordLists\nwait 0.3\nreport-labels\nquit\n' "$OUT/drop/zahlen.txt" >"$OUT/lists-refused.script"
expect_status 0 run_game lists-refused --seed 3 --settings-dir "$SETTINGS" --script "$OUT/lists-refused.script"
expect_line 'zahlen.txt:2:1: error: word "42"' "$OUT/lists-refused.out"
if [ -e "$SETTINGS/lists/zahlen.txt" ]; then fail "a list that cannot be played was copied into the lists folder"; fi

# The pictures, each size from the settings above (the French list chosen), with a broken list beside it.
printf '# Zahlen\n42\nvier\n' >"$SETTINGS/lists/zahlen.txt"
for size in 800x480 1920x1080; do
  shots="$OUT/lists-$size.script"
  {
    echo "wait-until scene WordTitle"; echo "wait 1"
    echo "key menu"; echo "wait-until scene WordMenu"
    # The entry stands below the menu's first screenful: the focus goes down to it (Language, Sound effects,
    # Keyboard layout, Reset, Back, Quit, then Word lists) and Enter opens it.
    for _ in 1 2 3 4 5 6; do echo "key down"; echo "wait 0.1"; done
    echo "key confirm"; echo "wait-until scene WordLists"; echo "wait 0.3"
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
