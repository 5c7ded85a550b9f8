#!/usr/bin/env bash
# The performance benchmark: builds the game and the baseline in Release, then for each round runs the game's
# --bench and the baseline for SECONDS each (default 20), one after the other in a 1280x768 Xvfb screen.
# Prints each figure of both (the median over the rounds when there are several) and the game/baseline
# ratios against their targets. Exit status 0 when every target is met, 1 when one is missed, 2 when a run
# failed. The raw figures stay in artifacts/bench/.
# Usage: bash bench/run.sh [SECONDS] [ROUNDS]
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
secs=${1:-20}
rounds=${2:-1}
[[ "$secs" =~ ^[0-9]+([.][0-9]+)?$ && "$rounds" =~ ^[1-9][0-9]*$ ]] || { echo "usage: bash bench/run.sh [SECONDS] [ROUNDS]"; exit 2; }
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

for r in $(seq 1 "$rounds"); do
  echo "round $r of $rounds: game --bench $secs, then baseline --seconds $secs"
  rm -rf "$out/settings"
  xrun "$game_dir/WordSplash" --bench "$secs" --seed 1 --settings-dir "$out/settings" >"$out/game-$r.txt" 2>"$out/game-$r.err"
  grep -q '^bench draw_opaque_quads ' "$out/game-$r.txt" || { cat "$out/game-$r.err" "$out/game-$r.txt"; echo "the game's bench run failed or ended before the game waited for a key (more SECONDS?)"; exit 2; }
  xrun "$base_dir/WordSplash.Baseline" --seconds "$secs" --like "$out/game-$r.txt" --words "$game_dir/data/words.json" >"$out/baseline-$r.txt" 2>"$out/baseline-$r.err"
  grep -q '^bench frame_ms_median ' "$out/baseline-$r.txt" || { cat "$out/baseline-$r.err" "$out/baseline-$r.txt"; echo "the baseline run failed"; exit 2; }
done

echo
awk -v rounds="$rounds" '
  FNR == 1 { kind = (FILENAME ~ /\/game-[0-9]+\.txt$/) ? "game" : "base"; round = FILENAME; sub(/.*-/, "", round); sub(/\.txt$/, "", round) }
  $1 == "bench" { v[kind, $2, round] = $3; if (!((kind, $2) in seen)) { seen[kind, $2] = 1; order[kind, ++n[kind]] = $2 } }
  function med(kind, key,   a, i, j, t, c) {
    c = 0
    for (i = 1; i <= rounds; i++) if ((kind, key, i) in v) a[++c] = v[kind, key, i] + 0
    if (c == 0) return "nan"
    for (i = 2; i <= c; i++) { t = a[i]; for (j = i - 1; j >= 1 && a[j] > t; j--) a[j + 1] = a[j]; a[j + 1] = t }
    return (c % 2) ? a[(c + 1) / 2] : (a[c / 2] + a[c / 2 + 1]) / 2
  }
  function ratio(label, g, b, target,   r, ok) {
    r = (b > 0) ? g / b : 0
    ok = (b > 0 && r <= target)
    printf "%-34s %10.2f %10.2f %7.2f   <= %.2f  %s\n", label, g, b, r, target, ok ? "met" : "MISSED"
    return ok
  }
  function zero(label, g,   ok) {
    ok = (g + 0 == 0)
    printf "%-34s %10s %10s %7s   = 0     %s\n", label, g, "", "", ok ? "met" : "MISSED"
    return ok
  }
  END {
    label = rounds > 1 ? " (median of " rounds " rounds)" : ""
    print "== game --bench" label
    for (i = 1; i <= n["game"]; i++) printf "  %-32s %s\n", order["game", i], med("game", order["game", i])
    print "== baseline" label
    for (i = 1; i <= n["base"]; i++) printf "  %-32s %s\n", order["base", i], med("base", order["base", i])
    print ""
    printf "%-34s %10s %10s %7s   %-6s\n", "figure", "game", "baseline", "ratio", "target"
    ok = 1
    ok = ratio("frame_ms_median (wait / baseline)", med("game", "wait_frame_ms_median"), med("base", "frame_ms_median"), 1.25) && ok
    ok = ratio("startup_ms", med("game", "startup_ms"), med("base", "startup_ms"), 1.5) && ok
    ok = ratio("peak_working_set_mb", med("game", "peak_working_set_mb"), med("base", "peak_working_set_mb"), 1.3) && ok
    ok = zero("wait_alloc_bytes_per_frame", med("game", "wait_alloc_bytes_per_frame")) && ok
    ok = zero("title_alloc_bytes_per_frame", med("game", "title_alloc_bytes_per_frame")) && ok
    if (rounds > 1) {
      printf "frame_ms_median ratio by round:"
      for (i = 1; i <= rounds; i++) printf " %.2f", v["game", "wait_frame_ms_median", i] / v["base", "frame_ms_median", i]
      printf "\nstartup_ms ratio by round:     "
      for (i = 1; i <= rounds; i++) printf " %.2f", v["game", "startup_ms", i] / v["base", "startup_ms", i]
      print ""
    }
    print ok ? "all targets met" : "some targets missed"
    exit ok ? 0 : 1
  }' "$out"/game-*.txt "$out"/baseline-*.txt
