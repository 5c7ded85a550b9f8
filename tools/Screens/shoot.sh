#!/usr/bin/env bash
# Pictures of every screen at one window size, for looking at the game and for the contrast measurement:
#   tools/Screens/shoot.sh OUT_DIR WIDTH HEIGHT
# Four scripted runs under Xvfb with fixed seeds: the title, the menu with its focus (and again with sound
# effects off and the high score reset, for the red and grey notices), one game that is won
# once and then lost (rest, hover, hit, miss, seven and nine letters, the splash, the orange reveal, the
# celebration, results with a new high score), and a second game lost at once (results without one).
set -euo pipefail
out=$1 w=$2 h=$3
root=$(cd "$(dirname "$0")/../.." && pwd)
game=${GAME:-$root/src/Desktop/bin/Debug/net10.0/WordSplash}
mkdir -p "$out"
settings=$(mktemp -d)
trap 'rm -rf "$settings"' EXIT
words="$out/words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["cat"]}}}' >"$words"
run() { timeout 900 xvfb-run -a -s "-screen 0 ${w}x${h}x24" "$game" --window "${w}x${h}" --seed 3 --settings-dir "$settings" "$@"; }

cat >"$out/title.script" <<S
wait 2.5
point-object UI/Settings Button
frames 2
screenshot-pair $out/title.png
S
run --scene WordTitle --script "$out/title.script" >/dev/null

cat >"$out/menu.script" <<S
frames 3
key down
key down
frames 2
screenshot-pair $out/menu-focus.png
key up
key confirm
key down
key down
key confirm
frames 2
screenshot-pair $out/menu-changed.png
S
run --scene WordMenu --script "$out/menu.script" >/dev/null

{
  echo "wait-until keyboard-open"; echo "wait 0.3"; echo "screenshot-pair $out/play-rest.png"
  echo "point-object UI/Keyboard/Key B"; echo "frames 2"; echo "screenshot-pair $out/play-hover.png"
  echo "click-object UI/Keyboard/Key C"; echo "wait 0.42"; echo "screenshot-pair $out/play-pop.png"
  echo "wait-until keyboard-open"; echo "screenshot-pair $out/play-hit.png"
  echo "click-object UI/Keyboard/Key Z"; echo "wait 0.7"; echo "screenshot-pair $out/play-miss.png"; echo "wait-until keyboard-open"
  echo "click-object UI/Keyboard/Key A"; echo "wait-until keyboard-open"
  echo "click-object UI/Keyboard/Key T"; echo "wait 1.7"; echo "screenshot-pair $out/play-solved.png"
  echo "wait-until Game Logic has word 2"; echo "wait-until keyboard-open"
  for k in B D E F G H; do echo "click-object UI/Keyboard/Key $k"; echo "wait-until keyboard-open"; done
  echo "click-object UI/Keyboard/Key I"; echo "wait-until keyboard-open"; echo "wait 0.6"; echo "screenshot-pair $out/play-seven.png"
  echo "click-object UI/Keyboard/Key J"; echo "wait-until keyboard-open"
  echo "click-object UI/Keyboard/Key K"; echo "wait-until keyboard-open"; echo "wait 0.5"; echo "screenshot-pair $out/play-nine.png"
  # The tenth miss: Fail waits 0.3 s, the animal meets the water 1.62 s into the fall.
  echo "click-object UI/Keyboard/Key L"; echo "wait 1.75"; echo "screenshot-pair $out/splash-1.png"
  echo "wait 0.25"; echo "screenshot-pair $out/splash-2.png"
  echo "wait 0.5"; echo "screenshot-pair $out/splash-3.png"
  echo "wait 6.1"; echo "screenshot-pair $out/play-reveal.png"
  echo "wait-until scene WordGameOver"; echo "wait 3"; echo "screenshot-pair $out/results-best.png"
} >"$out/play.script"
run --words "$words" --scene WordGame --script "$out/play.script" >/dev/null

{
  echo "wait-until keyboard-open"
  for k in B D E F G H I J K; do echo "click-object UI/Keyboard/Key $k"; echo "wait-until keyboard-open"; done
  echo "click-object UI/Keyboard/Key L"
  echo "wait-until scene WordGameOver"; echo "wait 3"; echo "screenshot-pair $out/results-plain.png"
} >"$out/lose.script"
run --words "$words" --scene WordGame --script "$out/lose.script" >/dev/null
ls "$out"/*.png | wc -l
# Each picture has its text-free twin (NAME.notext.png) for tools/Screens/contrast.py.
