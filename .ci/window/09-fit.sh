# Text fits the picture at every window shape: on the title, the menu, the play screen (with the longest
# category title of the shipped list) and the results, no label runs into another and every label stays
# inside the main camera's picture. A window asked for under its minimum opens at 800x480 and says so.
set -o pipefail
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
[ ${#letters} -eq 11 ] || { echo "could not pick letters: $letters"; exit 1; }
for shape in 2560x1080 1600x600 1920x1080 1024x1024 800x480; do
  w=${shape%x*}; h=${shape#*x}
  script="$OUT/fit-$shape.script"
  {
    echo "wait 3"; echo "log screen title"; echo "report-labels"; echo "screenshot $OUT/fit-$shape-title.png"
    echo "key menu"; echo "frames 3"; echo "log screen menu"; echo "report-labels"; echo "screenshot $OUT/fit-$shape-menu.png"
    echo "key back"; echo "wait 3"; echo "click $((w / 2)) $((h / 2))"; echo "wait 3"
    echo "log screen play"; echo "report-labels"; echo "screenshot $OUT/fit-$shape-play.png"
    for ((i = 0; i < ${#letters}; i++)); do
      k=${letters:i:1}; echo "click-object UI/Keyboard/Key ${k^^}"; echo "wait 1.6"
    done
    echo "wait 15"; echo "log screen results"; echo "report-labels"; echo "screenshot $OUT/fit-$shape-results.png"
  } >"$script"
  SCREEN=${shape}x24 xrun "$GAME" --seed 3 --settings-dir "$SETTINGS-$shape" --words "$words" --window "$shape" --script "$script" >"$OUT/fit-$shape.out"
  if ! python3 "$ROOT/.ci/window/fit_labels.py" "$shape" "$OUT/fit-$shape.out"; then echo "labels do not fit at $shape"; exit 1; fi
  for s in title menu play results; do
    if ! png_check "$OUT/fit-$shape-$s.png"; then echo "no picture of $s at $shape"; exit 1; fi
  done
done

# Under the minimum: one line says so, and the window is 800x480.
echo "report-labels" >"$OUT/fit-small.script"
SCREEN=1280x768x24 xrun "$GAME" --seed 3 --settings-dir "$SETTINGS-small" --window 100x100 --script "$OUT/fit-small.script" >"$OUT/fit-small.out" 2>"$OUT/fit-small.err"
cat "$OUT/fit-small.err"
if [ "$(grep -c 'at least 800x480' "$OUT/fit-small.err")" -ne 1 ]; then echo "no word about the minimum size"; exit 1; fi
if ! grep -q '^labels WordTitle: picture 0 0 800 480$' "$OUT/fit-small.out"; then echo "the small window did not open at 800x480"; cat "$OUT/fit-small.out"; exit 1; fi
