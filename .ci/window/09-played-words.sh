# A teacher's list with characters the keyboard lacks and a 16-letter word plays: every word comes up with
# its whole row well inside the picture at 800×480 (the long one narrowed), and is solved by typing its letters.
words="$OUT/played-words.json"
echo '{"data": {"odd": {"title": "Odd Words", "words": ["café", "route 66", "tintinnabulation"]}}}' >"$words"
solve() { # the script lines that guess each letter of a word once the keyboard has opened again
  python3 - "$1" <<'P'
import sys
w = sys.argv[1]
for c in dict.fromkeys(ch for ch in w if 'a' <= ch <= 'z'):
    print(f"type {c}\nwait {0.6 + 0.9 * w.count(c):.1f}")
print("wait 6")
P
}
script="$OUT/played-words.script"
{
  # With seed 3 the words come up in this order.
  echo "wait 2.5"; echo "report Game Logic"; echo "screenshot $OUT/played-words-1.png"
  solve tintinnabulation; echo "report Game Logic"; echo "screenshot $OUT/played-words-2.png"
  solve "route 66"; echo "report Game Logic"; echo "screenshot $OUT/played-words-3.png"
  solve "café"; echo "report Game Logic"
} >"$script"
log="$OUT/played-words.out"
status=0
SCREEN=800x480x24 xrun "$GAME" --window 800x480 --seed 3 --settings-dir "$SETTINGS" --words "$words" --scene WordGame --script "$script" >"$log" 2>&1 || status=$?
cat "$log"
if [ "$status" -ne 0 ]; then echo "the game ended with status $status"; exit 1; fi
if ! python3 - "$log" <<'P'
import re, sys
reports = [l for l in open(sys.argv[1]) if l.startswith('report Game Logic')]
want = [(16, 1, 0), (8, 2, 160), (4, 3, 210), (16, 4, 240)]
if len(reports) != len(want): sys.exit(f'{len(reports)} reports of the game, expected {len(want)}')
for line, (letters, word, score) in zip(reports, want):
    m = re.search(r'letters (\d+) in (-?\d+) (-?\d+) (-?\d+) (-?\d+), picture (-?\d+) (-?\d+) (-?\d+) (-?\d+)', line)
    s = re.search(r'word (\d+) score (\d+)', line)
    if not m or not s: sys.exit('no row or score in: ' + line)
    n, l, t, r, b, pl, pt, pr, pb = map(int, m.groups())
    if (n, int(s[1]), int(s[2])) != (letters, word, score): sys.exit(f'expected {letters} letters, word {word}, score {score}: {line}')
    # Clear of the picture's edges by a letter's width: a 16-letter row at full size would reach within 15 px of them.
    gap = (r - l) / n
    if l - pl < gap or pr - r < gap or t < pt or b > pb: sys.exit('the row is not well inside the picture: ' + line)
P
then exit 1; fi
for p in 1 2 3; do png_check "$OUT/played-words-$p.png"; done
