# Text fits the picture at every window shape: on the title, the menu, the play screen (with the longest
# category title of the shipped list) and the results, no label runs into another and every label stays
# inside the main camera's picture. A window asked for under its minimum opens at 800x480 and says so.
words="$OUT/fit-words.json"
letters=$(python3 - "$ROOT/src/Game/Data/words.json" "$words" <<'P'
import json, sys
data = json.load(open(sys.argv[1], encoding='utf-8'))['data']
cid, cat = max(data.items(), key=lambda kv: len(kv[1]['title']))
word = cat['words'][0]
json.dump({'data': {cid: {'title': cat['title'], 'words': [word]}}}, open(sys.argv[2], 'w', encoding='utf-8'))
# One hit (so the results show a new best), then ten misses.
misses = [c for c in 'zqxjkvbpyfmhcgwlsdnt' if c not in word][:10]
print(word[0] + ''.join(misses))
P
)
if [ ${#letters} -ne 11 ]; then fail "could not pick the letters to play: $letters"; fi
for shape in 2560x1080 1600x600 1920x1080 1024x1024 800x480; do
  w=${shape%x*}; h=${shape#*x}
  script="$OUT/fit-$shape.script"
  {
    echo "wait 3"; echo "report-labels"; echo "screenshot $OUT/fit-$shape-title.png"
    echo "key menu"; echo "wait-until scene WordMenu"; echo "report-labels"; echo "screenshot $OUT/fit-$shape-menu.png"
    echo "key back"; echo "wait-until scene WordTitle"; echo "wait 3"; echo "click $((w / 2)) $((h / 2))"
    echo "wait-until keyboard-open"; echo "report-labels"; echo "screenshot $OUT/fit-$shape-play.png"
    for ((i = 0; i < ${#letters}; i++)); do
      k=${letters:i:1}; echo "click-object UI/Keyboard/Key ${k^^}"
      if [ "$i" -lt $((${#letters} - 1)) ]; then echo "wait-until keyboard-open"; fi
    done
    echo "wait-until scene WordGameOver"; echo "wait 3"; echo "report-labels"; echo "screenshot $OUT/fit-$shape-results.png"
  } >"$script"
  if ! SCREEN=${shape}x24 run_game "fit-$shape" --seed 3 --settings-dir "$SETTINGS-$shape" --words "$words" --window "$shape" --script "$script"; then
    fail "the run at $shape did not end well"
  fi
  if ! python3 "$ROOT/.ci/fit_labels.py" "$shape" "$OUT/fit-$shape.out"; then fail "labels do not fit the picture at $shape"; fi
  for s in title menu play results; do expect_png "$OUT/fit-$shape-$s.png"; done
done

# Under the minimum: one line says so, and the window is 800x480.
echo "report-labels" >"$OUT/fit-small.script"
if ! run_game fit-small --seed 3 --settings-dir "$SETTINGS-small" --window 100x100 --script "$OUT/fit-small.script"; then fail "the small window did not run"; fi
expect_count 1 'at least 800x480' "$OUT/fit-small.err"
expect_line '^labels WordTitle: picture 0 0 800 480$' "$OUT/fit-small.out"
