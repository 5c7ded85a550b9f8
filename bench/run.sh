#!/usr/bin/env bash
# The performance benchmark: builds the game and the baseline in Release, runs each for SECONDS (default 20)
# in a 1280x768 Xvfb screen one after the other, prints both sets of figures and the game/baseline ratios
# against their targets. Exit status 0 when every target is met, 1 when one is missed, 2 when a run failed.
# Usage: bash bench/run.sh [SECONDS]
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
secs=${1:-20}
[[ "$secs" =~ ^[0-9]+([.][0-9]+)?$ ]] || { echo "usage: bash bench/run.sh [SECONDS]"; exit 2; }
out="$root/artifacts/bench"
rm -rf "$out"; mkdir -p "$out"

# Only what CI installs on a fresh machine: the virtual X server.
if ! command -v xvfb-run >/dev/null 2>&1; then
  echo "installing: xvfb xauth"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends xvfb xauth libgl1-mesa-dri) >"$out/apt.log" 2>&1 \
    || { echo "apt-get failed, see $out/apt.log"; exit 2; }
fi

for p in src/Desktop tools/Baseline; do
  dotnet build "$p" -c Release -nologo -v q >"$out/build.log" 2>&1 || { tail -30 "$out/build.log"; echo "build of $p failed"; exit 2; }
done
game_dir="$root/src/Desktop/bin/Release/net10.0"
base_dir="$root/tools/Baseline/bin/Release/net10.0"
xrun() { timeout $((${secs%.*} + 120)) xvfb-run -a -s "-screen 0 1280x768x24" "$@"; }

echo "game: --bench $secs"
xrun "$game_dir/WordSplash" --bench "$secs" --seed 1 --settings-dir "$out/settings" >"$out/game.txt" 2>"$out/game.err"
grep -q '^bench draw_opaque_quads ' "$out/game.txt" || { cat "$out/game.err" "$out/game.txt"; echo "the game's bench run failed"; exit 2; }
echo "baseline: --seconds $secs"
xrun "$base_dir/WordSplash.Baseline" --seconds "$secs" --like "$out/game.txt" --words "$game_dir/data/words.json" >"$out/baseline.txt" 2>"$out/baseline.err"
grep -q '^bench frame_ms_median ' "$out/baseline.txt" || { cat "$out/baseline.err" "$out/baseline.txt"; echo "the baseline run failed"; exit 2; }

echo; echo "== game ($out/game.txt)"; cat "$out/game.txt"
echo; echo "== baseline ($out/baseline.txt)"; cat "$out/baseline.txt"
echo
awk '
  FNR == 1 { file++ }
  $1 == "bench" { v[file, $2] = $3 }
  function ratio(name, g, b, target,   r, ok) {
    r = (b > 0) ? g / b : 0
    ok = (b > 0 && r <= target)
    printf "ratio %-22s %8.2f / %-8.2f = %5.2f  (target <= %.2f) %s\n", name, g, b, r, target, ok ? "met" : "MISSED"
    return ok
  }
  function zero(name, x,   ok) {
    ok = (x + 0 == 0)
    printf "alloc %-22s %8s bytes per frame  (target 0) %s\n", name, x, ok ? "met" : "MISSED"
    return ok
  }
  END {
    ok = 1
    ok = ratio("frame_ms_median", v[1, "wait_frame_ms_median"], v[2, "frame_ms_median"], 1.25) && ok
    printf "      %-22s %8.2f / %-8.2f = %5.2f  (no target)\n", "reveal_frame_ms_median", v[1, "reveal_frame_ms_median"], v[2, "frame_ms_median"], v[1, "reveal_frame_ms_median"] / v[2, "frame_ms_median"]
    ok = ratio("startup_ms", v[1, "startup_ms"], v[2, "startup_ms"], 1.5) && ok
    ok = ratio("peak_working_set_mb", v[1, "peak_working_set_mb"], v[2, "peak_working_set_mb"], 1.3) && ok
    ok = zero("wait", v[1, "wait_alloc_bytes_per_frame"]) && ok
    ok = zero("title", v[1, "title_alloc_bytes_per_frame"]) && ok
    print ok ? "all targets met" : "some targets missed"
    exit ok ? 0 : 1
  }' "$out/game.txt" "$out/baseline.txt"
