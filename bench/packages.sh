#!/usr/bin/env bash
# The native package against the JIT ones, side by side: builds the linux-x64 packages (tools/package.sh),
# then runs the game's --bench SECONDS (default 10) ROUNDS times (default 5) for each of
#   aot     the native (AOT) package, as players of Linux x64 get it
#   jit     the self-contained single-file JIT package of the same RID (what the other platforms ship)
#   build   the framework-dependent Release build that `dotnet run` gives, for reference
# one after the other in every round (aot, jit, build, aot, jit, build ...), each unpacked in its own folder
# and started from another one, in a 1280x768 Xvfb screen. Prints the medians of start-up to the first frame
# and of peak working set, and the ratios of aot to each JIT build against their targets (start-up <= 0.75,
# working set <= 0.85). Exit status 0 when both are met against both, 1 when one is missed, 2 when a run
# failed. Raw lines stay in artifacts/bench-packages/.
# Usage: bash bench/packages.sh [SECONDS] [ROUNDS]
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
secs=${1:-10}
rounds=${2:-5}
[[ "$secs" =~ ^[0-9]+([.][0-9]+)?$ && "$rounds" =~ ^[1-9][0-9]*$ ]] || { echo "usage: bash bench/packages.sh [SECONDS] [ROUNDS]"; exit 2; }
out="$root/artifacts/bench-packages"
rm -rf "$out"; mkdir -p "$out"

. bench/lib.sh
need_xvfb "$out"

bash tools/package.sh linux-x64 || { echo "the packages could not be built"; exit 2; }
dotnet build src/Desktop -c Release -nologo -v q >"$out/build.log" 2>&1 || { tail -30 "$out/build.log"; exit 2; }
version=$(dotnet msbuild src/Desktop/WordSplash.csproj -nologo -getProperty:Version)
for kind in aot jit; do
  suffix=$([ "$kind" = aot ] && echo "-aot" || echo "")
  mkdir -p "$out/$kind"
  tar -xzf "artifacts/packages/WordSplash-$version-linux-x64$suffix.tar.gz" -C "$out/$kind" || exit 2
done
declare -A program=(
  [aot]="$out/aot/WordSplash-$version-linux-x64-aot/WordSplash"
  [jit]="$out/jit/WordSplash-$version-linux-x64/WordSplash"
  [build]="$root/src/Desktop/bin/Release/net10.0/WordSplash"
)
mkdir -p "$out/cwd"

for r in $(seq 1 "$rounds"); do
  for kind in aot jit build; do
    rm -rf "$out/settings"
    (cd "$out/cwd" && timeout $((${secs%.*} + 120)) "$root/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "${program[$kind]}" \
      --bench "$secs" --seed 1 --settings-dir "$out/settings") >"$out/$kind-$r.txt" 2>"$out/$kind-$r.err"
    grep -q '^bench startup_ms ' "$out/$kind-$r.txt" || { cat "$out/$kind-$r.err"; echo "the $kind run $r failed"; exit 2; }
    echo "round $r $kind: $(grep -E '^bench (startup_ms|peak_working_set_mb) ' "$out/$kind-$r.txt" | awk '{printf "%s %s  ", $2, $3}')"
  done
done

echo
awk -v rounds="$rounds" '
  FNR == 1 { kind = FILENAME; sub(/.*\//, "", kind); round = kind; sub(/-.*/, "", kind); sub(/^[a-z]+-/, "", round); sub(/\.txt$/, "", round) }
  $1 == "bench" && ($2 == "startup_ms" || $2 == "peak_working_set_mb") { v[kind, $2, round] = $3 + 0 }
  function med(kind, key,   a, i, j, t, c) {
    c = 0
    for (i = 1; i <= rounds; i++) if ((kind, key, i) in v) a[++c] = v[kind, key, i]
    for (i = 2; i <= c; i++) { t = a[i]; for (j = i - 1; j >= 1 && a[j] > t; j--) a[j + 1] = a[j]; a[j + 1] = t }
    return (c % 2) ? a[(c + 1) / 2] : (a[c / 2] + a[c / 2 + 1]) / 2
  }
  END {
    printf "medians of %d rounds        %10s %10s %10s   %-8s %-8s %s\n", rounds, "aot", "jit", "build", "aot/jit", "aot/build", "target"
    ok = 1
    split("startup_ms peak_working_set_mb", keys, " ")
    target["startup_ms"] = 0.75; target["peak_working_set_mb"] = 0.85
    for (k = 1; k <= 2; k++) {
      key = keys[k]; a = med("aot", key); j = med("jit", key); b = med("build", key)
      rj = (j > 0) ? a / j : 9; rb = (b > 0) ? a / b : 9
      printf "%-28s %10.1f %10.1f %10.1f   %-8.2f %-8.2f <= %.2f  %s\n", key, a, j, b, rj, rb, target[key], \
        (rj <= target[key] && rb <= target[key]) ? "met" : (rj <= target[key] || rb <= target[key]) ? "met against one JIT build only" : "MISSED"
      ok = ok && rj <= target[key] && rb <= target[key]
    }
    print ok ? "all targets met against both JIT builds" : "some targets missed"
    exit ok ? 0 : 1
  }' "$out"/aot-*.txt "$out"/jit-*.txt "$out"/build-*.txt
