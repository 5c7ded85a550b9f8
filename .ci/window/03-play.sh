# A scripted game in the real window: solve the word, then lose it; the high score is stored at once. Each
# key is clicked once the game has the keyboard open again; pictures are taken at set moments of game time.
words="$OUT/play-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["cat"]}}}' >"$words"
script="$OUT/play.script"
{
  echo "wait-until keyboard-open"
  echo "click-object UI/Keyboard/Key C"; echo "wait-until keyboard-open"; echo "screenshot $OUT/play-hit.png"
  echo "click-object UI/Keyboard/Key Z"; echo "wait 0.5"; echo "screenshot $OUT/play-miss.png"; echo "wait-until keyboard-open"
  echo "click-object UI/Keyboard/Key A"; echo "wait-until keyboard-open"
  echo "click-object UI/Keyboard/Key T"; echo "wait-until Game Logic has word 2"; echo "wait-until keyboard-open"
  echo "report Game Logic"
  for k in B D E F G H I J K; do echo "click-object UI/Keyboard/Key $k"; echo "wait-until keyboard-open"; done
  echo "report Game Logic"
  echo "click-object UI/Keyboard/Key L"; echo "wait 2.2"; echo "screenshot $OUT/play-fall.png"
  echo "wait 6.2"; echo "screenshot $OUT/play-reveal.png"
  echo "wait-until scene WordGameOver"; echo "wait 3"; echo "report UI/Score"; echo "screenshot $OUT/play-gameover.png"
} >"$script"
expect_status 0 run_game play --seed 3 --settings-dir "$SETTINGS" --words "$words" --scene WordGame --script "$script"
expect_report "Game Logic" 1 "slide letters 0, word 2 score 30 high 30" "$OUT/play.out"
expect_report "Game Logic" 2 "slide letters 9, word 2 score 30" "$OUT/play.out"
expect_report "UI/Score" 1 'scene WordGameOver, ' "$OUT/play.out"
expect_report "UI/Score" 1 'label "Score: 30"' "$OUT/play.out"
if ! python3 -c "import json,sys; v=json.load(open('$SETTINGS/settings.json'))['High Score']; print('stored high score', v); sys.exit(v != 30)"; then
  fail "the high score 30 is not stored in $SETTINGS/settings.json"
fi
for p in hit miss fall reveal gameover; do expect_png "$OUT/play-$p.png"; done
