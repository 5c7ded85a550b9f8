# A teacher's list with characters the keyboard lacks and a 16-letter word plays at 800×480: every word
# comes up with its whole row well inside the picture (the long one narrowed) and is solved by typing its
# letters, each once the keyboard has taken the last one and opened again.
words="$OUT/played-words.json"
echo '{"data": {"odd": {"title": "Odd Words", "words": ["café", "route 66", "tintinnabulation"]}}}' >"$words"
solve() { # word, its number in the game: a guess of each of its letters, then the wait for the next word
  python3 - "$1" <<'P'
import sys
for c in dict.fromkeys(ch for ch in sys.argv[1] if 'a' <= ch <= 'z'):
    print(f"type {c}\nwait-until UI/Keyboard/Key {c.upper()} has key Disabled\nwait-until keyboard-open")
P
  echo "wait-until Game Logic has word $(($2 + 1))"; echo "wait-until keyboard-open"
}
script="$OUT/played-words.script"
{
  # With seed 3 the words come up in this order (the confetti of a solved word draws from the same random
  # source, so more confetti can change it).
  echo "wait-until keyboard-open"; echo "report Game Logic"; echo "screenshot $OUT/played-words-1.png"
  solve tintinnabulation 1; echo "report Game Logic"; echo "screenshot $OUT/played-words-2.png"
  solve "café" 2; echo "report Game Logic"; echo "screenshot $OUT/played-words-3.png"
  solve "route 66" 3; echo "report Game Logic"
} >"$script"
SCREEN=800x480x24 expect_status 0 run_game played-words --window 800x480 --seed 3 --settings-dir "$SETTINGS" --words "$words" --scene WordGame --script "$script"
expect_report "Game Logic" 1 "letters 16 in " "$OUT/played-words.out"
expect_report "Game Logic" 2 "letters 4 in " "$OUT/played-words.out"
expect_report "Game Logic" 2 "word 2 score 160" "$OUT/played-words.out"
expect_report "Game Logic" 3 "letters 8 in " "$OUT/played-words.out"
expect_report "Game Logic" 3 "word 3 score 190" "$OUT/played-words.out"
expect_report "Game Logic" 4 "word 4 score 240" "$OUT/played-words.out"
# Clear of the picture's edges by a letter's width: a 16-letter row at full size would come within 15 px of them.
if ! python3 - "$OUT/played-words.out" <<'P'
import re, sys
for line in open(sys.argv[1]):
    if not line.startswith('report Game Logic'): continue
    m = re.search(r'letters (\d+) in (-?\d+) (-?\d+) (-?\d+) (-?\d+), picture (-?\d+) (-?\d+) (-?\d+) (-?\d+)', line)
    if not m: sys.exit('no row in: ' + line)
    n, l, t, r, b, pl, pt, pr, pb = map(int, m.groups())
    gap = (r - l) / n
    if l - pl < gap or pr - r < gap or t < pt or b > pb: sys.exit('the row is not well inside the picture: ' + line)
P
then fail "a word row stands at or over the edge of the picture"; fi
for p in 1 2 3; do expect_png "$OUT/played-words-$p.png"; done
