# The whole game in the real window: title, settings changed, a game lost, results, title, quit with status 0.
words="$OUT/flow-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["dog"]}}}' >"$words"
script="$OUT/flow.script"
# Menu entries are clicked by their ids, wherever the menu lays them out.
{
  echo "wait 3"; echo "screenshot $OUT/flow-title.png"
  echo "key menu"; echo "wait-until scene WordMenu"; echo "wait 0.5"; echo "screenshot $OUT/flow-menu.png"
  echo "click-object UI/Entry Sound Effects"; echo "wait 0.2"; echo "click-object UI/Entry Keyboard Layout"; echo "wait 0.3"
  echo "report UI/Entry Sound Effects"; echo "report UI/Entry Keyboard Layout"; echo "screenshot $OUT/flow-menu-changed.png"
  echo "key back"; echo "wait-until scene WordTitle"; echo "wait 3"; echo "click 640 400"; echo "wait-until keyboard-open"
  echo "report UI/Keyboard/Key Q"
  for k in A B C E F H I J K; do echo "click-object UI/Keyboard/Key $k"; echo "wait-until keyboard-open"; done
  echo "click-object UI/Keyboard/Key L"
  echo "wait-until scene WordGameOver"; echo "wait 3"; echo "screenshot $OUT/flow-results.png"
  echo "key back"; echo "wait-until scene WordTitle"; echo "wait 3"; echo "screenshot $OUT/flow-back-title.png"
  echo "key back"; echo "wait 5"
  echo "log the game did not quit"
} >"$script"
expect_status 0 run_game flow --seed 4 --settings-dir "$SETTINGS" --words "$words" --script "$script"
expect_no_line "the game did not quit" "$OUT/flow.out"
expect_report "UI/Entry Sound Effects" 1 'label "Sound effects are disabled"' "$OUT/flow.out"
expect_report "UI/Entry Keyboard Layout" 1 'label "Keyboard layout: QWERTY"' "$OUT/flow.out"
expect_line "^report UI/Keyboard/Key Q: scene WordGame, at 2[0-9][0-9] " "$OUT/flow.out"
if ! python3 - "$SETTINGS/settings.json" <<'P'
import json, sys
s = json.load(open(sys.argv[1]))
print(s)
sys.exit(0 if s.get("Sound Effects") == 0 and s.get("Keyboard Layout") == "qwerty" else 1)
P
then
  fail "the settings file does not hold sound effects off and the QWERTY layout"
fi
for p in title menu menu-changed results back-title; do expect_png "$OUT/flow-$p.png"; done
