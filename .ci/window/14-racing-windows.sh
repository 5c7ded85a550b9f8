# Racing windows on one settings file: window A plays to 120 while three other windows click a menu entry as
# fast as their scripts can (two the sound, one the keyboard layout), and the file is read every millisecond.
# The stored high score never goes down, every setting ends as its windows last set it, and nothing is left
# in the folder. RACE_ROUNDS rounds (3 by default, to keep CI short; `RACE_ROUNDS=20 bash .ci/run
# 14-racing-windows` for more).
race="$OUT/race"; rm -rf "$race"; mkdir -p "$race"
rounds=${RACE_ROUNDS:-3}
words="$race/words.json"
echo '{"data": {"cries": {"title": "Cries", "words": ["aaaaaaaaaaaa"]}}}' >"$words"
# As in 12-settings-sharing: one key reveals twelve slots, and each step past the stored 40 is written.
printf 'wait 2.5\ntype a\nwait 11\n' >"$race/play.script"
# From the title (which reads the stored layout) to the menu, then 80 clicks, an even number: each window's
# last write gives the setting back the value it started with.
toggles() {
  echo "wait 1"; echo "key menu"; echo "wait 0.5"; echo "log ready"
  for _ in $(seq 80); do echo "click-object UI/Entry $1"; echo "frames 2"; done
}
toggles "Sound Effects" >"$race/sound.script"
toggles "Keyboard Layout" >"$race/layout.script"
game() { timeout 300 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "$GAME" "$@"; }

# The watcher: every change of what the file holds, with when it was seen, until the stop file appears.
cat >"$race/watch.py" <<'P'
import json, os, sys, time
path, stop = sys.argv[1:3]
seen, reads, gaps, last, t0 = [], 0, [], None, time.monotonic()
before = t0
while not os.path.exists(stop):
    try:
        with open(path, 'rb') as f:
            held = json.loads(f.read())
    except FileNotFoundError:
        held = {'missing': True}
    now = time.monotonic()
    reads += 1
    gaps.append(now - before)
    before = now
    state = [held.get('High Score'), held.get('Sound Effects'), held.get('Keyboard Layout')]
    if state != last:
        seen.append([round(now - t0, 4)] + state)
        last = state
    time.sleep(0.001)
gaps.sort()
print(json.dumps({'reads': reads, 'median_gap_ms': 1000 * gaps[len(gaps) // 2], 'longest_gap_ms': 1000 * gaps[-1], 'seen': seen}))
P

# The verdict of one round, and its line for the table.
cat >"$race/verdict.py" <<'P'
import json, sys
watch, final = json.load(open(sys.argv[1])), json.load(open(sys.argv[2]))
seen = watch['seen']
highs = [s[1] for s in seen]
problems = []
if any(not isinstance(h, int) for h in highs):
    problems.append('the file was once missing or without a high score')
drops = [(a, b) for a, b in zip(highs, highs[1:]) if isinstance(a, int) and isinstance(b, int) and b < a]
if drops:
    problems.append('the high score went down: ' + ', '.join('%s then %s' % d for d in drops))
if final != {'High Score': 120, 'Sound Effects': 1, 'Keyboard Layout': 'qwerty'}:
    problems.append('the settings ended as %s' % json.dumps(final))
# The windows raced only if settings changed while A was scoring (between its first write and its 120).
first = next((i for i, s in enumerate(seen) if isinstance(s[1], int) and s[1] > 40), None)
top = next((i for i, s in enumerate(seen) if s[1] == 120), None)
during = 0 if first is None or top is None else sum(1 for a, b in zip(seen[first:top], seen[first + 1:top + 1]) if a[2:] != b[2:])
if during == 0:
    problems.append('no other window wrote while A scored: the windows did not race')
lowest = min((h for h in highs if isinstance(h, int)), default=None)
print('%5d reads, a read every %.2f ms (longest gap %.1f ms); high score seen %s, lowest %s, highest %s; %d changes of the others while A scored%s' % (
    watch['reads'], watch['median_gap_ms'], watch['longest_gap_ms'], ' '.join(str(h) for i, h in enumerate(highs) if i == 0 or h != highs[i - 1]), lowest,
    max((h for h in highs if isinstance(h, int)), default=None), during, ''.join('; ' + p for p in problems)))
sys.exit(1 if problems else 0)
P

failed_rounds=0
for round in $(seq "$rounds"); do
  r="$race/round-$round" s="$race/round-$round/settings"; mkdir -p "$s"
  printf '{"High Score": 40, "Sound Effects": 1, "Keyboard Layout": "qwerty"}\n' >"$s/settings.json"
  rm -f "$race/stop"
  python3 "$race/watch.py" "$s/settings.json" "$race/stop" >"$r/watch.json" & watcher=$!
  start=$SECONDS
  game --seed 2 --settings-dir "$s" --script "$race/sound.script" >"$r/b.out" 2>"$r/b.err" & b=$!
  game --seed 3 --settings-dir "$s" --script "$race/layout.script" >"$r/c.out" 2>"$r/c.err" & c=$!
  game --seed 4 --settings-dir "$s" --script "$race/sound.script" >"$r/d.out" 2>"$r/d.err" & d=$!
  wait_for_line '^ready' "$r/b.out" "$b"; wait_for_line '^ready' "$r/c.out" "$c"; wait_for_line '^ready' "$r/d.out" "$d"
  status=0
  game --seed 1 --settings-dir "$s" --progress-dir "$r/progress" --words "$words" --scene WordGame --script "$race/play.script" >"$r/a.out" 2>"$r/a.err" || status=$?
  for p in "$b" "$c" "$d"; do wait "$p" || status=$?; done
  touch "$race/stop"; wait "$watcher"
  if [ "$status" -ne 0 ]; then fail "round $round: a window ended with status $status"; fi
  why=""
  line=$(python3 "$race/verdict.py" "$r/watch.json" "$s/settings.json") || why="the file did not hold what it should"
  for w in a b c d; do
    if grep -q "error:" "$r/$w.err"; then why="$why; window $w: $(grep -m1 'error:' "$r/$w.err")"; fi
  done
  if [ "$(ls -A "$s")" != settings.json ]; then why="$why; left in the folder: $(ls -A "$s" | grep -vx settings.json | tr '\n' ' ')"; fi
  echo "round $round ($((SECONDS - start)) s): $line"
  if [ -n "$why" ]; then echo "  FAILED: ${why#; }"; failed_rounds=$((failed_rounds + 1)); fi
done
if [ "$failed_rounds" -ne 0 ]; then fail "$failed_rounds of $rounds rounds of racing windows ended otherwise than they should"; fi
