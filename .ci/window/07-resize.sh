# Resized windows keep every key and status line inside the window, in the 15:9 letterbox or pillarbox.
script="$OUT/resize.script"
{
  echo "wait-until keyboard-open"
  for size in "1000 800" "1920 1080" "800 480"; do
    echo "resize $size"; echo "wait 0.5"; echo "log size $size"
    echo "report UI/Texts/Category"; echo "report UI/Texts/Scores"
    for k in A B C D E F G H I J K L M N O P Q R S T U V W X Y Z; do echo "report UI/Keyboard/Key $k"; done
    echo "screenshot $OUT/resize-${size/ /x}.png"
  done
} >"$script"
SCREEN=1920x1200x24 expect_status 0 run_game resize --seed 6 --settings-dir "$SETTINGS" --scene WordGame --script "$script"
if ! python3 - "$OUT/resize.out" <<'P'
import re, sys
w = h = None; seen = 0; bad = []
for line in open(sys.argv[1]):
    m = re.match(r'size (\d+) (\d+)', line)
    if m: w, h = int(m.group(1)), int(m.group(2)); continue
    if not line.startswith('report '): continue
    seen += 1
    if 'missing' in line: bad.append(line); continue
    m = re.search(r' in (-?\d+) (-?\d+) (-?\d+) (-?\d+)', line)
    if m:
        x0, y0, x1, y1 = map(int, m.groups())
        if x0 < 0 or y0 < 0 or x1 > w or y1 > h: bad.append(line)
        continue
    m = re.search(r' at (-?\d+) (-?\d+)', line)
    x, y = int(m.group(1)), int(m.group(2))
    if not (20 <= x < w - 20 and 20 <= y < h - 20): bad.append(line)
import struct
for size in ('1000x800', '1920x1080', '800x480'):
    png = open(sys.argv[1].replace('resize.out', 'resize-' + size + '.png'), 'rb').read(24)
    got = '%dx%d' % struct.unpack('>II', png[16:24])
    if got != size: bad.append('the window was %s when asked for %s' % (got, size))
print(seen, 'reports,', len(bad), 'outside the window')
for b in bad: print('outside:', b.strip())
sys.exit(1 if bad or seen != 84 else 0)
P
then
  fail "the game's objects are not all reported inside the resized windows"
fi
for s in 1000x800 1920x1080 800x480; do expect_png "$OUT/resize-$s.png"; done
