#!/usr/bin/env bash
# The performance benchmark. Builds the game, the baseline and the floor in Release, then runs them in Xvfb
# for SECONDS each (default 20), ROUNDS times (default 1), alternating the programs within each round:
#   normal  1280x768, Mesa's software GL on six cores (LP_NUM_THREADS=6, taskset -c 0-5, or the cores in
#           NORMAL_CORES): game --bench, floor, floor with a layer, baseline (the baseline draws what the game
#           draws)
#   weak    1920x1080 on two cores (LP_NUM_THREADS=2, taskset -c 0,1, or the cores in BENCH_CORES): game
#           --bench, floor, floor with a layer
# and then what a player who only looks costs, as bench/idle.sh measures it: the CPU seconds per wall second
# of the game (and the X server) over CPU_SECONDS (default 30) on the title, on the play screen waiting for a
# key and unfocused, beside the floor paced to 60 Hz as a capped game would be.
# The game's own code is timed without a window too (tools/HeadlessBench): its managed bytes per frame.
# The floor (tools/Floor) is a bare window: clear, 30 rounded tiles, 80 glyphs, no multisampling. The floor
# with a layer also paints the whole window once (--layers 1): the least any picture that fills the window
# can cost on this GL, which shows how much of the game's frame is its picture's first coat.
# Prints each figure of every program (the median over the rounds) and every ratio against its target.
# Exit status 0 when every target is met, 1 when one is missed, 2 when a run failed.
# The raw figures stay in artifacts/bench/. Extra game options (such as --full-resolution) go after the mode.
# Usage: [CPU_SECONDS=30] bash bench/run.sh [SECONDS] [ROUNDS] [normal|weak|both] [game options...]
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
secs=${1:-20}
rounds=${2:-1}
modes=${3:-both}
shift $(( $# < 3 ? $# : 3 ))
game_args=("$@")
cpu_secs=${CPU_SECONDS:-30}
[[ "$secs" =~ ^[0-9]+([.][0-9]+)?$ && "$cpu_secs" =~ ^[0-9]+$ && "$rounds" =~ ^[1-9][0-9]*$ && "$modes" =~ ^(normal|weak|both)$ ]] \
  || { echo "usage: bash bench/run.sh [SECONDS] [ROUNDS] [normal|weak|both] [game options...]"; exit 2; }
[ "$modes" = both ] && modes="normal weak"
out="$root/artifacts/bench"
rm -rf "$out"; mkdir -p "$out"

. bench/lib.sh
need_xvfb "$out"

for p in src/Desktop tools/Baseline tools/Floor tools/HeadlessBench; do
  dotnet build "$p" -c Release -nologo -v q >"$out/build.log" 2>&1 || { tail -30 "$out/build.log"; echo "build of $p failed"; exit 2; }
done
game="$root/src/Desktop/bin/Release/net10.0/WordSplash"
base="$root/tools/Baseline/bin/Release/net10.0/WordSplash.Baseline"
floor="$root/tools/Floor/bin/Release/net10.0/WordSplash.Floor"
headless="$root/tools/HeadlessBench/bin/Release/net10.0/WordSplash.HeadlessBench"
command -v xdotool >/dev/null 2>&1 || { echo "bench/run.sh needs xdotool"; exit 2; }

# xrun MODE PROGRAM ARGS...: the program in a fresh X screen of the mode's size, on the mode's cores.
xrun() {
  local mode=$1; shift
  local size=1280x768 pin=(env LP_NUM_THREADS=6 taskset -c "${NORMAL_CORES:-0-5}")
  if [ "$mode" = weak ]; then size=1920x1080; pin=(env LP_NUM_THREADS=2 taskset -c "${BENCH_CORES:-0,1}"); fi
  timeout $((${secs%.*} + cpu_secs * 4 + 120)) "${pin[@]}" "$root/.ci/xvfb-exec" -s "-screen 0 ${size}x24" "$@"
}
# What the idle lines of bench/idle.sh say, as bench figures: the game's and the X server's CPU added up, and each.
as_figures() { awk '$1 == "idle" { printf "bench cpu_%s %.3f\nbench cpu_%s_program %.3f\nbench cpu_%s_xserver %.3f\n", $2, $3 + $4, $2, $3, $2, $4 }'; }
size_of() { [ "$1" = weak ] && echo 1920x1080 || echo 1280x768; }

for r in $(seq 1 "$rounds"); do
  for mode in $modes; do
    d="$out/$mode"; mkdir -p "$d"
    echo "round $r of $rounds, $mode ($(size_of "$mode")): game, floor, floor with a layer$([ "$mode" = normal ] && echo ", baseline")"
    rm -rf "$out/settings"
    xrun "$mode" "$game" --bench "$secs" --seed 1 --window "$(size_of "$mode")" --settings-dir "$out/settings" "${game_args[@]}" >"$d/game-$r.txt" 2>"$d/game-$r.err"
    grep -q '^bench draw_opaque_quads ' "$d/game-$r.txt" || { cat "$d/game-$r.err" "$d/game-$r.txt"; echo "the game's bench run failed or ended before the game waited for a key (more SECONDS?)"; exit 2; }
    xrun "$mode" "$floor" --seconds "$secs" --window "$(size_of "$mode")" >"$d/floor-$r.txt" 2>"$d/floor-$r.err"
    grep -q '^bench frame_ms_median ' "$d/floor-$r.txt" || { cat "$d/floor-$r.err" "$d/floor-$r.txt"; echo "the floor run failed"; exit 2; }
    xrun "$mode" "$floor" --seconds "$secs" --window "$(size_of "$mode")" --layers 1 >"$d/layer-$r.txt" 2>"$d/layer-$r.err"
    grep -q '^bench frame_ms_median ' "$d/layer-$r.txt" || { cat "$d/layer-$r.err" "$d/layer-$r.txt"; echo "the floor run with a layer failed"; exit 2; }
    if [ "$mode" = normal ]; then
      xrun "$mode" "$base" --seconds "$secs" --like "$d/game-$r.txt" --words "$(dirname "$game")/data/words.json" >"$d/baseline-$r.txt" 2>"$d/baseline-$r.err"
      grep -q '^bench frame_ms_median ' "$d/baseline-$r.txt" || { cat "$d/baseline-$r.err" "$d/baseline-$r.txt"; echo "the baseline run failed"; exit 2; }
    fi
    echo "round $r of $rounds, $mode: CPU per second, game (title, waiting, unfocused) and the floor at 60 Hz, ${cpu_secs} s each"
    xrun "$mode" bash bench/idle.sh --in-screen "$game" "$cpu_secs" "$(size_of "$mode")" >"$d/idle-$r.log" 2>&1
    grep -q '^idle minimised ' "$d/idle-$r.log" || { cat "$d/idle-$r.log"; echo "the game's idle run failed"; exit 2; }
    as_figures <"$d/idle-$r.log" >"$d/cpu-$r.txt"
    xrun "$mode" bash bench/idle.sh --in-screen-floor "$floor" "$cpu_secs" "$(size_of "$mode")" >"$d/idle-floor-$r.log" 2>&1
    grep -q '^idle floor60 ' "$d/idle-floor-$r.log" || { cat "$d/idle-floor-$r.log"; echo "the floor's idle run failed"; exit 2; }
    as_figures <"$d/idle-floor-$r.log" >"$d/floorcpu-$r.txt"
  done
  # Managed bytes of the game's own frames, without a window (no X screen, no pinning needed).
  "$headless" 3000 >"$out/headless-$r.txt" 2>&1 || { cat "$out/headless-$r.txt"; echo "the headless bench failed"; exit 2; }
done

echo
status=0
for mode in $modes; do
  d="$out/$mode"
  awk -v rounds="$rounds" -v mode="$mode" -v size="$(size_of "$mode")" '
    FNR == 1 { kind = FILENAME; sub(/.*\//, "", kind); round = kind; sub(/-.*/, "", kind); sub(/.*-/, "", round); sub(/\.txt$/, "", round) }
    $1 == "bench" { v[kind, $2, round] = $3; if (!((kind, $2) in seen)) { seen[kind, $2] = 1; order[kind, ++n[kind]] = $2 } }
    function med(kind, key,   a, i, j, t, c) {
      c = 0
      for (i = 1; i <= rounds; i++) if ((kind, key, i) in v) a[++c] = v[kind, key, i] + 0
      if (c == 0) return "nan"
      for (i = 2; i <= c; i++) { t = a[i]; for (j = i - 1; j >= 1 && a[j] > t; j--) a[j + 1] = a[j]; a[j + 1] = t }
      return (c % 2) ? a[(c + 1) / 2] : (a[c / 2] + a[c / 2 + 1]) / 2
    }
    # Ratio of the medians, and the ratio within each round when there are several.
    function ratio(label, gk, gkey, bk, bkey, target,   g, b, r, ok, i, rr) {
      g = med(gk, gkey); b = med(bk, bkey)
      r = (b > 0) ? g / b : 0
      ok = (b > 0 && (target == 0 || r <= target))
      rr = ""
      if (rounds > 1) for (i = 1; i <= rounds; i++) rr = rr sprintf(" %.2f", (v[bk, bkey, i] > 0) ? v[gk, gkey, i] / v[bk, bkey, i] : 0)
      if (target == 0) printf "%-40s %9.2f %9.2f %6.2f   %-14s%s\n", label, g, b, r, "(no target)", rr == "" ? "" : "  by round:" rr
      else printf "%-40s %9.2f %9.2f %6.2f   <= %.2f  %-7s%s\n", label, g, b, r, target, ok ? "met" : "MISSED", rr == "" ? "" : "  by round:" rr
      return ok
    }
    function atmost(label, kind, key, limit,   g, ok) {
      g = med(kind, key); ok = (g != "nan" && g + 0 <= limit)
      printf "%-40s %9.3f %9s %6s   <= %.2f  %s\n", label, g, "", "", limit, ok ? "met" : "MISSED"
      return ok
    }
    function zero(label, key,   g, ok) {
      g = med("game", key); ok = (g + 0 == 0)
      printf "%-40s %9s %9s %6s   = 0     %s\n", label, g, "", "", ok ? "met" : "MISSED"
      return ok
    }
    function show(kind, title,   i) {
      if (!(kind in n)) return
      print "== " title
      for (i = 1; i <= n[kind]; i++) printf "  %-32s %s\n", order[kind, i], med(kind, order[kind, i])
    }
    END {
      label = rounds > 1 ? " (median of " rounds " rounds)" : ""
      print "######## " mode " mode, " size (mode == "weak" ? ", LP_NUM_THREADS=2, taskset -c 0,1" : ", LP_NUM_THREADS=6, taskset -c 0-5") label
      show("game", "game --bench"); show("floor", "floor (bare window)"); show("layer", "floor with one layer over the whole window"); show("baseline", "baseline (the game'"'"'s drawing, plain raylib)")
      show("cpu", "the game in its window, CPU seconds per wall second (program + X server)"); show("floorcpu", "the floor paced to 60 Hz, CPU seconds per wall second")
      print ""
      printf "%-40s %9s %9s %6s   %-6s\n", "ratio", "game", "other", "ratio", "target"
      ok = 1
      if (mode == "weak") {
        ok = ratio("wait frame median / floor", "game", "wait_frame_ms_median", "floor", "frame_ms_median", 1.0) && ok
        ok = ratio("title frame median / floor", "game", "title_frame_ms_median", "floor", "frame_ms_median", 2.0) && ok
        ok = ratio("reveal frame median / floor", "game", "reveal_frame_ms_median", "floor", "frame_ms_median", 2.0) && ok
        ratio("peak working set / floor", "game", "peak_working_set_mb", "floor", "peak_working_set_mb", 0)
        ratio("floor with a layer / floor", "layer", "frame_ms_median", "floor", "frame_ms_median", 0)
        ratio("wait frame median / floor with a layer", "game", "wait_frame_ms_median", "layer", "frame_ms_median", 0)
      } else {
        ok = ratio("wait frame median / floor", "game", "wait_frame_ms_median", "floor", "frame_ms_median", 1.0) && ok
        ratio("title frame median / floor", "game", "title_frame_ms_median", "floor", "frame_ms_median", 0)
        ratio("reveal frame median / floor", "game", "reveal_frame_ms_median", "floor", "frame_ms_median", 0)
        ok = ratio("peak working set / floor", "game", "peak_working_set_mb", "floor", "peak_working_set_mb", 1.2) && ok
        ok = ratio("wait frame median / baseline", "game", "wait_frame_ms_median", "baseline", "frame_ms_median", 1.25) && ok
        ok = ratio("startup / baseline", "game", "startup_ms", "baseline", "startup_ms", 1.2) && ok
        ok = ratio("peak working set / baseline", "game", "peak_working_set_mb", "baseline", "peak_working_set_mb", 1.3) && ok
        ratio("startup / floor", "game", "startup_ms", "floor", "startup_ms", 0)
        ratio("floor with a layer / floor", "layer", "frame_ms_median", "floor", "frame_ms_median", 0)
        ratio("wait frame median / floor with a layer", "game", "wait_frame_ms_median", "layer", "frame_ms_median", 0)
      }
      ok = ratio("title CPU per second / floor at 60 Hz", "cpu", "cpu_title", "floorcpu", "cpu_floor60", 0.5) && ok
      ok = ratio("waiting CPU per second / floor at 60 Hz", "cpu", "cpu_play", "floorcpu", "cpu_floor60", 0.5) && ok
      ok = atmost("unfocused CPU per second (cores)", "cpu", "cpu_unfocused", 0.05) && ok
      ok = ratio("worst switch frame / median frame", "game", "switch_frame_ms_max", "game", "all_frame_ms_median", 2.0) && ok
      ok = zero("wait_alloc_bytes_per_frame", "wait_alloc_bytes_per_frame") && ok
      ok = zero("title_alloc_bytes_per_frame", "title_alloc_bytes_per_frame") && ok
      print ok ? mode ": all targets met" : mode ": some targets missed"
      print ""
      exit ok ? 0 : 1
    }' "$d"/*.txt || status=1
done
# The headless frame steps: a waiting game allocates nothing (a reveal builds objects, which is not steady play).
awk '$1 == "headless" { v[$2] = v[$2] " " $3 }
  END { printf "headless wait_alloc_bytes_per_frame:%s   (= 0: %s)\nheadless wait_step_us_median:%s\nheadless reveal_alloc_bytes_per_frame:%s\n",
        v["wait_alloc_bytes_per_frame"], v["wait_alloc_bytes_per_frame"] ~ /^( 0)+$/ ? "met" : "MISSED", v["wait_step_us_median"], v["reveal_alloc_bytes_per_frame"]
        exit v["wait_alloc_bytes_per_frame"] ~ /^( 0)+$/ ? 0 : 1 }' "$out"/headless-*.txt || status=1
[ "$status" -eq 0 ] && echo "all targets met" || echo "some targets missed"
exit "$status"
