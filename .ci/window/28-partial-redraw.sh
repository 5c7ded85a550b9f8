# Frames that draw only what changed give the very pictures of frames drawn whole: the same scripted play
# (the title with its swaying name and bobbing animals, a hit, a miss sliding onto the platform, the keys'
# hover, the word solved) is shot twice, once as it comes and once with --whole-frames, in a window of the
# picture's shape, in a wider one with the world carried on in the bars, there again with the world drawn at
# half the resolution as on a slow machine, and on a high-DPI screen; every pair of pictures must match pixel
# for pixel. The run's own line says the window kept its last picture, so the first run really drew frames in
# parts.
# same_pictures A B WHAT [WxH]: two valid PNGs with the very same pixels (and, when given, of that size).
same_pictures() {
  expect_png "$1"
  expect_png "$2"
  python3 - "$1" "$2" "${4:-}" <<'PY' || fail "$3: the picture drawn in parts is not the one drawn whole"
import os, sys
sys.path.insert(0, os.path.join(os.environ['ROOT'], '.ci'))
from pngread import read_png
a, b = read_png(sys.argv[1]), read_png(sys.argv[2])
if sys.argv[3] and '%dx%d' % (a[0], a[1]) != sys.argv[3]:
    sys.exit(f'the picture is {a[0]}x{a[1]}, not {sys.argv[3]}')
if a[:3] != b[:3]:
    sys.exit(f'sizes differ: {a[:3]} and {b[:3]}')
bad = [(x // a[2], y) for y, (ra, rb) in enumerate(zip(a[3], b[3])) if ra != rb for x in range(0, len(ra), a[2]) if ra[x:x + a[2]] != rb[x:x + a[2]]]
if bad:
    xs, ys = [p[0] for p in bad], [p[1] for p in bad]
    sys.exit(f'{len(bad)} pixels differ, within x {min(xs)}..{max(xs)}, y {min(ys)}..{max(ys)} (from the top)')
PY
}
words="$OUT/partial-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["cat"]}}}' >"$words"
shots="title-still title-sway menu-open play-rest play-hit play-miss play-slide play-hover play-solved"
for run in 1280x768 1920x1080 1920x1080-half; do
  size=${run%-half} scale=()
  if [ "$run" != "$size" ]; then scale=(--world-scale 0.5); fi
  for kind in parts whole; do
    script="$OUT/partial-$run-$kind.script"
    {
      echo "wait 1.2"; echo "screenshot $OUT/partial-$run-$kind-title-still.png"
      echo "wait 0.7"; echo "screenshot $OUT/partial-$run-$kind-title-sway.png"
      echo "key menu"; echo "wait-until scene WordMenu"; echo "wait 0.6"; echo "screenshot $OUT/partial-$run-$kind-menu-open.png"
      echo "key back"; echo "wait-until scene WordTitle"; echo "wait 2"
      echo "click 640 400"; echo "wait-until keyboard-open"; echo "wait 0.4"; echo "screenshot $OUT/partial-$run-$kind-play-rest.png"
      echo "click-object UI/Keyboard/Key C"; echo "wait 0.15"; echo "screenshot $OUT/partial-$run-$kind-play-hit.png"
      echo "wait-until keyboard-open"
      echo "click-object UI/Keyboard/Key Z"; echo "wait 0.3"; echo "screenshot $OUT/partial-$run-$kind-play-miss.png"
      echo "wait 0.4"; echo "screenshot $OUT/partial-$run-$kind-play-slide.png"
      echo "wait-until keyboard-open"
      echo "point-object UI/Keyboard/Key Q"; echo "wait 0.3"; echo "screenshot $OUT/partial-$run-$kind-play-hover.png"
      echo "click-object UI/Keyboard/Key A"; echo "wait-until keyboard-open"
      echo "click-object UI/Keyboard/Key T"; echo "wait 0.6"; echo "screenshot $OUT/partial-$run-$kind-play-solved.png"
    } >"$script"
  done
  SCREEN=${size}x24 expect_status 0 run_game "partial-$run-parts" --debug --seed 5 --window "$size" --settings-dir "$SETTINGS/$run-parts" "${scale[@]}" --words "$words" --script "$OUT/partial-$run-parts.script"
  SCREEN=${size}x24 expect_status 0 run_game "partial-$run-whole" --debug --whole-frames --seed 5 --window "$size" --settings-dir "$SETTINGS/$run-whole" "${scale[@]}" --words "$words" --script "$OUT/partial-$run-whole.script"
  expect_line "The window keeps its last picture: frames draw only what changed." "$OUT/partial-$run-parts.err"
  expect_no_line "The window keeps its last picture" "$OUT/partial-$run-whole.err"
  for shot in $shots; do
    same_pictures "$OUT/partial-$run-parts-$shot.png" "$OUT/partial-$run-whole-$shot.png" "$shot at $run"
  done
done

# And on a high-DPI screen (Xft.dpi 192, two pixels a point), where every scissor and box is scaled from the
# layout's points to the picture's pixels: the 1280x768 window's 2560x1536 pictures, in parts and whole.
dpi_shots="title-sway play-rest play-miss play-slide play-hover"
for kind in parts whole; do
  {
    echo "wait 1.9"; echo "screenshot $OUT/partial-dpi-$kind-title-sway.png"
    echo "click 640 400"; echo "wait-until keyboard-open"; echo "wait 0.4"; echo "screenshot $OUT/partial-dpi-$kind-play-rest.png"
    echo "click-object UI/Keyboard/Key Z"; echo "wait 0.3"; echo "screenshot $OUT/partial-dpi-$kind-play-miss.png"
    echo "wait 0.4"; echo "screenshot $OUT/partial-dpi-$kind-play-slide.png"
    echo "wait-until keyboard-open"
    echo "point-object UI/Keyboard/Key Q"; echo "wait 0.3"; echo "screenshot $OUT/partial-dpi-$kind-play-hover.png"
  } >"$OUT/partial-dpi-$kind.script"
done
partial_dpi() {
  # The server forgets its resources when its last client leaves: one stays connected.
  xprop -root -spy >/dev/null 2>&1 &
  keep=$!
  trap 'kill "$keep" 2>/dev/null || true' EXIT
  sleep 0.3
  printf 'Xft.dpi:\t192\n' | xrdb -nocpp -merge
  "$GAME" --debug --seed 5 --settings-dir "$SETTINGS/dpi-parts" --words "$OUT/partial-words.json" --script "$OUT/partial-dpi-parts.script" >"$OUT/partial-dpi-parts.out" 2>"$OUT/partial-dpi-parts.err"
  "$GAME" --debug --whole-frames --seed 5 --settings-dir "$SETTINGS/dpi-whole" --words "$OUT/partial-words.json" --script "$OUT/partial-dpi-whole.script" >"$OUT/partial-dpi-whole.out" 2>"$OUT/partial-dpi-whole.err"
}
command -v xrdb >/dev/null 2>&1 && command -v xprop >/dev/null 2>&1 || fail "no xrdb (x11-xserver-utils) or xprop (x11-utils) to set the screen's DPI"
SCREEN=2600x1600x24 with_display partial_dpi
expect_line "The window keeps its last picture: frames draw only what changed." "$OUT/partial-dpi-parts.err"
for shot in $dpi_shots; do
  same_pictures "$OUT/partial-dpi-parts-$shot.png" "$OUT/partial-dpi-whole-$shot.png" "$shot on the high-DPI screen" 2560x1536
done
