#!/usr/bin/env bash
# What a player who only looks costs. The game runs in its real window (no automation, vsync asked for as
# a player gets it) on a fresh Xvfb screen, and the CPU time it and the X server take per wall second is read
# from /proc over SECONDS (default 30) in each state:
#   title      the title, faded in
#   play       the play screen waiting for a key (--scene WordGame)
#   unfocused  the same, another window having the keyboard
#   minimised  the same, the window iconified as a window manager does it (unmapped, WM_STATE Iconic)
# Two modes: normal, 1280x768 on cores 0-5 (IDLE_CORES, LP_NUM_THREADS=6); weak, 1920x1080 on cores 0,1
# (BENCH_CORES, LP_NUM_THREADS=2). Every PROGRAM given (say a build of an older commit) is measured beside
# the Release build made here, alternated within each round; the figures are medians over the rounds.
# Raw lines stay in artifacts/idle/. bench/run.sh runs the in-screen parts itself, with the floor paced to
# 60 Hz beside the game (--in-screen-floor).
# Usage: bash bench/idle.sh [SECONDS] [ROUNDS] [normal|weak|both] [PROGRAM...]
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

# Inside a virtual screen: the floor (tools/Floor) paced to 60 Hz, one "idle floor60 FLOOR_CPU XSERVER_CPU" line.
if [ "${1:-}" = --in-screen-floor ]; then
  floor=$2 secs=$3 size=$4
  tick=$(getconf CLK_TCK)
  cpu() { awk '{ print $14 + $15 }' "/proc/$1/stat" 2>/dev/null || echo 0; }
  "$floor" --seconds $((${secs%.*} + 30)) --window "$size" --hz 60 >/dev/null 2>&1 &
  pid=$!
  trap 'kill "$pid" 2>/dev/null' EXIT
  sleep 3
  g0=$(cpu "$pid"); x0=$(cpu "$XVFB_PID"); t0=$(date +%s.%N)
  sleep "$secs"
  g1=$(cpu "$pid"); x1=$(cpu "$XVFB_PID"); t1=$(date +%s.%N)
  kill -0 "$pid" 2>/dev/null || { echo "the floor ended early"; exit 1; }
  awk -v g=$((g1 - g0)) -v x=$((x1 - x0)) -v a="$t0" -v b="$t1" -v k="$tick" 'BEGIN { printf "idle floor60 %.3f %.3f\n", g / k / (b - a), x / k / (b - a) }'
  exit 0
fi

# Inside a virtual screen: one program, both runs, one "idle STATE GAME_CPU XSERVER_CPU" line per state.
if [ "${1:-}" = --in-screen ]; then
  game=$2 secs=$3 size=$4
  tick=$(getconf CLK_TCK)
  dir=$(mktemp -d)
  trap 'kill "${other:-}" "${pid:-}" 2>/dev/null; rm -rf "$dir"' EXIT
  cpu() { awk '{ print $14 + $15 }' "/proc/$1/stat" 2>/dev/null || echo 0; }
  now() { date +%s.%N; }
  sample() {
    local state=$1 g0 x0 t0 g1 x1 t1
    g0=$(cpu "$pid"); x0=$(cpu "$XVFB_PID"); t0=$(now)
    sleep "$secs"
    g1=$(cpu "$pid"); x1=$(cpu "$XVFB_PID"); t1=$(now)
    kill -0 "$pid" 2>/dev/null || { echo "the game ended while $state"; exit 1; }
    awk -v s="$state" -v g=$((g1 - g0)) -v x=$((x1 - x0)) -v t="$(awk -v a="$t0" -v b="$t1" 'BEGIN { print b - a }')" -v k="$tick" \
      'BEGIN { printf "idle %s %.3f %.3f\n", s, g / k / t, x / k / t }'
  }
  # start SETTLE ARGS...: the game in its window, SETTLE seconds after the window shows.
  start() {
    local settle=$1; shift
    rm -rf "$dir/settings"
    HOME=$dir "$game" --seed 1 --window "$size" --settings-dir "$dir/settings" "$@" >"$dir/game.out" 2>&1 &
    pid=$!
    win=""
    for _ in $(seq 300); do
      win=$(xdotool search --name '^Word Splash$' 2>/dev/null | head -1)
      [ -n "$win" ] && break
      sleep 0.1
    done
    [ -n "$win" ] || { cat "$dir/game.out"; echo "the game's window did not show"; exit 1; }
    sleep "$settle"
  }
  stop() {
    python3 "$root/bench/xwindow.py" close "$win"
    for _ in $(seq 100); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
  }
  start 5
  sample title
  stop
  start 6 --scene WordGame
  sample play
  python3 "$root/bench/xwindow.py" other >"$dir/other.out" 2>&1 &
  other=$!
  for _ in $(seq 50); do grep -q focused "$dir/other.out" && break; sleep 0.1; done
  sleep 1
  sample unfocused
  kill "$other"; wait "$other" 2>/dev/null; other=""
  python3 "$root/bench/xwindow.py" iconify "$win"
  sleep 1
  sample minimised
  python3 "$root/bench/xwindow.py" restore "$win"
  stop
  exit 0
fi

secs=${1:-30}
rounds=${2:-1}
modes=${3:-both}
shift $(( $# < 3 ? $# : 3 ))
[[ "$secs" =~ ^[0-9]+([.][0-9]+)?$ && "$rounds" =~ ^[1-9][0-9]*$ && "$modes" =~ ^(normal|weak|both)$ ]] \
  || { echo "usage: bash bench/idle.sh [SECONDS] [ROUNDS] [normal|weak|both] [PROGRAM...]"; exit 2; }
[ "$modes" = both ] && modes="normal weak"
out="$root/artifacts/idle"
rm -rf "$out"; mkdir -p "$out"

. bench/lib.sh
need_xvfb "$out"
command -v xdotool >/dev/null 2>&1 || { echo "bench/idle.sh needs xdotool"; exit 2; }

dotnet build src/Desktop -c Release -nologo -v q >"$out/build.log" 2>&1 || { tail -30 "$out/build.log"; echo "the build failed"; exit 2; }
programs=("$root/src/Desktop/bin/Release/net10.0/WordSplash" "$@")
for p in "${programs[@]}"; do [ -x "$p" ] || { echo "no program at $p"; exit 2; }; done

for r in $(seq 1 "$rounds"); do
  for mode in $modes; do
    if [ "$mode" = weak ]; then size=1920x1080 cores=${BENCH_CORES:-0,1} threads=2
    else size=1280x768 cores=${IDLE_CORES:-0-5} threads=6; fi
    for i in "${!programs[@]}"; do
      echo "round $r of $rounds, $mode ($size, cores $cores): program $((i + 1)) of ${#programs[@]}, ${programs[$i]}"
      f="$out/$mode-$((i + 1))-$r.txt"
      timeout $(( ${secs%.*} * 4 + 120 )) env LP_NUM_THREADS=$threads taskset -c "$cores" \
        "$root/.ci/xvfb-exec" -s "-screen 0 ${size}x24" bash "$root/bench/idle.sh" --in-screen "${programs[$i]}" "$secs" "$size" >"$f" 2>&1
      grep -q '^idle minimised ' "$f" || { cat "$f"; echo "the run failed"; exit 2; }
    done
  done
done

echo
for mode in $modes; do
  echo "######## $mode: CPU seconds per wall second (median of $rounds), game and X server"
  printf "%-11s" state
  for i in "${!programs[@]}"; do printf "  %-22s" "program $((i + 1)) game / X"; done
  echo
  for state in title play unfocused minimised; do
    printf "%-11s" "$state"
    for i in "${!programs[@]}"; do
      cat "$out/$mode-$((i + 1))-"*.txt | awk -v s="$state" '
        $1 == "idle" && $2 == s { g[++n] = $3; x[n] = $4 }
        function med(a, n,   i, j, t) {
          for (i = 2; i <= n; i++) { t = a[i]; for (j = i - 1; j >= 1 && a[j] > t; j--) a[j + 1] = a[j]; a[j + 1] = t }
          return (n % 2) ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
        }
        END { printf "  %9.3f / %-10.3f", med(g, n), med(x, n) }'
    done
    echo
  done
  for i in "${!programs[@]}"; do echo "program $((i + 1)): ${programs[$i]}"; done
  echo
done
