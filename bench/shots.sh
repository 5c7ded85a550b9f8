#!/usr/bin/env bash
# Screenshots of the title, the menu, a game waiting for a key, a reveal and the results at 1280x768 and
# 1920x1080 under Xvfb, for comparing the picture before and after a renderer change.
# Usage: bash bench/shots.sh OUT_DIR [extra game options...]
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: bash bench/shots.sh OUT_DIR [options]}; shift
mkdir -p "$out"; out=$(cd "$out" && pwd)
dotnet build src/Desktop -c Release -nologo -v q >"$out/build.log" 2>&1 || { tail -30 "$out/build.log"; exit 2; }
game="$(pwd)/src/Desktop/bin/Release/net10.0/WordSplash"
words="$out/words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["dog"]}}}' >"$words"
for size in 1280x768 1920x1080; do
  w=${size%x*}; h=${size#*x}
  script="$out/$size.script"
  {
    echo "wait 3"; echo "screenshot $out/$size-title.png"
    echo "key menu"; echo "wait 0.6"; echo "screenshot $out/$size-menu.png"
    echo "key back"; echo "wait 1.5"; echo "key confirm"; echo "wait 3"
    echo "screenshot $out/$size-play.png"
    echo "click-object UI/Keyboard/Key D"; echo "wait 0.5"; echo "screenshot $out/$size-reveal.png"; echo "wait 1.5"
    for k in A B C E F H I J K L; do echo "click-object UI/Keyboard/Key $k"; echo "wait 1.6"; done
    echo "wait 15"; echo "screenshot $out/$size-results.png"
  } >"$script"
  rm -rf "$out/settings"
  timeout 120 xvfb-run -a -s "-screen 0 ${w}x${h}x24" "$game" --seed 4 --window "$size" --settings-dir "$out/settings" \
    --words "$words" --script "$script" "$@" >"$out/$size.out" 2>&1 || { cat "$out/$size.out"; exit 1; }
done
ls "$out"/*.png
