# Another language in the real window: the menu switches to German and QWERTZ, both are stored, and a whole
# German game is typed through xdotool with ä, then the results speak German. English is checked by 04-flow.
source "$ROOT/.ci/lang-game.sh"
script="$OUT/lang-menu.script"
# German's turn in the language entry's round: English first, then the game's other languages by id, so a
# language added before it in the alphabet takes one click more.
clicks=$(cd "$(dirname "$GAME")/data" && ls language.*.json | sed -E 's/^language\.(.*)\.json$/\1/' | grep -vx en | LC_ALL=C sort | grep -nx de | cut -d: -f1 || true)
if [ -z "$clicks" ]; then fail "the game's data has no German"; fi
# Entries are reached by their ids, wherever the menu lays them out.
{
  echo "wait 3"; echo "key menu"; echo "wait-until scene WordMenu"; echo "wait 0.3"
  echo "report UI/Entry Language"
  for _ in $(seq "$clicks"); do echo "click-object UI/Entry Language"; echo "wait 0.3"; done
  echo "report UI/Entry Language"; echo "report UI/Entry Keyboard Layout"; echo "report UI/Heading"
  echo "click-object UI/Entry Keyboard Layout"; echo "wait 0.3"; echo "report UI/Entry Keyboard Layout"
  echo "screenshot $OUT/lang-menu.png"
  echo "key back"; echo "wait-until scene WordTitle"; echo "wait 0.5"; echo "report UI/Tap"
  echo "quit"
} >"$script"
expect_status 0 run_game lang-menu --seed 3 --settings-dir "$SETTINGS" --script "$script"
expect_report "UI/Entry Language" 1 'label "Language: English"' "$OUT/lang-menu.out"
expect_report "UI/Entry Language" 2 'label "Sprache: Deutsch"' "$OUT/lang-menu.out"
# A fresh start types on ABC, and German keeps the kind: its own ABC, then QWERTZ.
expect_report "UI/Entry Keyboard Layout" 1 'label "Tastatur: ABC"' "$OUT/lang-menu.out"
expect_report "UI/Heading" 1 'label "Einstellungen"' "$OUT/lang-menu.out"
expect_report "UI/Entry Keyboard Layout" 2 'label "Tastatur: QWERTZ"' "$OUT/lang-menu.out"
expect_report "UI/Tap" 1 'label "Zum Spielen klicken"' "$OUT/lang-menu.out"
if ! python3 - "$SETTINGS/settings.json" <<'P'
import json, sys
s = json.load(open(sys.argv[1], encoding="utf-8"))
print(s)
sys.exit(0 if s.get("Language") == "de" and s.get("Keyboard Layout") == "qwertz" else 1)
P
then fail "the stored settings are not Language de, Keyboard Layout qwertz"; fi
expect_png "$OUT/lang-menu.png"

words="$OUT/lang-de-words.json"
echo '{"data": {"tiere": {"title": "Tiere", "words": ["bär"]}}}' >"$words"
lang_game lang-de "$words" "b ä r" "ä" "q w e t z u i o p ü"
expect_report "UI/Texts/Category" 1 'label "Thema: Tiere"' "$OUT/lang-de.out"
expect_report "UI/Texts/Scores" 1 'label "Wort: 2    Punkte: 40    Rekord: 40"' "$OUT/lang-de.out"
expect_report "UI/Heading" 1 'label "Spiel vorbei"' "$OUT/lang-de.out"
expect_report "UI/Score" 1 'label "Punkte: 40"' "$OUT/lang-de.out"
expect_report "UI/Words" 1 'label "Erratene Wörter: 1"' "$OUT/lang-de.out"
