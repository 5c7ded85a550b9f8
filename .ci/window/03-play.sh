# A scripted game in the real window: solve the word, then lose it; the high score is stored at once.
words="$OUT/play-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["cat"]}}}' >"$words"
script="$OUT/play.script"
{
  echo "wait 2.5"
  echo "click-object UI/Keyboard/Key C"; echo "wait 2"; echo "screenshot $OUT/play-hit.png"
  echo "click-object UI/Keyboard/Key Z"; echo "wait 0.5"; echo "screenshot $OUT/play-miss.png"; echo "wait 1.5"
  echo "click-object UI/Keyboard/Key A"; echo "wait 2"
  echo "click-object UI/Keyboard/Key T"; echo "wait 10"
  echo "report Game Logic"
  for k in B D E F G H I J K; do echo "click-object UI/Keyboard/Key $k"; echo "wait 1.6"; done
  echo "report Game Logic"
  echo "click-object UI/Keyboard/Key L"; echo "wait 2.2"; echo "screenshot $OUT/play-fall.png"
  echo "wait 6.2"; echo "screenshot $OUT/play-reveal.png"
  echo "wait 6"; echo "report UI/Score"; echo "screenshot $OUT/play-gameover.png"
} >"$script"
xrun "$GAME" --seed 3 --settings-dir "$SETTINGS" --words "$words" --scene WordGame --script "$script" | tee "$OUT/play.out"
grep -q "report Game Logic: scene WordGame, .*slide letters 0, word 2 score 30 high 30" "$OUT/play.out"
grep -q "Game Logic: scene WordGame, .*slide letters 9" "$OUT/play.out"
grep -q 'report UI/Score: scene WordGameOver, .*label "Score: 30"' "$OUT/play.out"
python3 -c "import json,sys; v=json.load(open('$SETTINGS/settings.json'))['High Score']; print('stored high score', v); sys.exit(v != 30)"
for p in hit miss fall reveal gameover; do png_check "$OUT/play-$p.png"; done
