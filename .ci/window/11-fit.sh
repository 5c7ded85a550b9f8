# Text fits the picture at every window shape: on the title, the menu, the play screen (with the longest
# category title of the shipped list and a five-digit best) and the results, no label runs into another and
# every label stays inside the main camera's picture. Labels switched off count too (the results' notice of a
# new best, the blinking prompts). A window asked for under its minimum opens at 800x480 and says so.
words="$OUT/fit-words.json"
python3 - "$ROOT/src/Game/Data/words.json" "$words" <<'P'
import json, sys
data = json.load(open(sys.argv[1], encoding='utf-8'))['data']
cid, cat = max(data.items(), key=lambda kv: len(kv[1]['title']))
json.dump({'data': {cid: cat}}, open(sys.argv[2], 'w', encoding='utf-8'))
P
expect_line 'Fairy Tales and Fantasy' "$words"
printf 'wait 3\nreport-labels\nscreenshot %s\nkey menu\nwait-until scene WordMenu\nreport-labels\nscreenshot %s\n' \
  "$OUT/fit-SHAPE-title.png" "$OUT/fit-SHAPE-menu.png" >"$OUT/fit-screens.script"
printf 'wait-until keyboard-open\nreport-labels\nscreenshot %s\n' "$OUT/fit-SHAPE-play.png" >"$OUT/fit-play.script"
printf 'wait 3\nreport-labels\nscreenshot %s\n' "$OUT/fit-SHAPE-results.png" >"$OUT/fit-results.script"
# fit_at SIZE SHAPES...: every screen at each window shape with the text size SIZE (per cent).
fit_at() {
  local size=$1 shape tag; shift
  for shape in "$@"; do
    tag=$shape; [ "$size" = 100 ] || tag=$shape-text$size
    mkdir -p "$SETTINGS-$tag"
    echo '{ "High Score": 99990, "Text Size": '"$size"' }' >"$SETTINGS-$tag/settings.json"
    : >"$OUT/fit-$tag.all"
    for part in screens:WordTitle play:WordGame results:WordGameOver; do
      name=${part%%:*}
      sed "s/SHAPE/$tag/" "$OUT/fit-$name.script" >"$OUT/fit-$tag-$name.script"
      if ! SCREEN=${shape}x24 run_game "fit-$tag-$name" --seed 3 --settings-dir "$SETTINGS-$tag" --words "$words" --window "$shape" \
        --scene "${part#*:}" --script "$OUT/fit-$tag-$name.script"; then
        fail "the $name run at $shape (text $size %) did not end well"
      fi
      cat "$OUT/fit-$tag-$name.out" >>"$OUT/fit-$tag.all"
    done
    if ! python3 "$ROOT/.ci/fit_labels.py" "$tag" "$OUT/fit-$tag.all"; then fail "labels do not fit the picture at $shape (text $size %)"; fi
    for s in title menu play results; do expect_png "$OUT/fit-$tag-$s.png"; done
  done
}
fit_at 100 2560x1080 1600x600 1920x1080 1024x1024 800x480
# Larger text makes room for itself: at 200 % on the smallest window and the widest, and at 150 % in between.
fit_at 200 800x480 2560x1080
fit_at 150 1920x1080
expect_line 'label UI/Texts/Category: label "Category: Fairy Tales and Fantasy"' "$OUT/fit-2560x1080.all"
expect_line 'label UI/Texts/Scores: label "Word: 1 +Score: 0 +High: 99990"' "$OUT/fit-2560x1080.all"

# Under the minimum: one line says so, and the window is 800x480.
echo "report-labels" >"$OUT/fit-small.script"
if ! run_game fit-small --seed 3 --settings-dir "$SETTINGS-small" --window 100x100 --script "$OUT/fit-small.script"; then fail "the small window did not run"; fi
expect_count 1 'at least 800x480' "$OUT/fit-small.err"
expect_line '^labels WordTitle: picture 0 0 800 480$' "$OUT/fit-small.out"
