#!/usr/bin/env bash
# The game's pictures: scripted runs with fixed seeds, each on a virtual screen of its own (.ci/xvfb-exec) of
# the window's size. Two sets:
#   tools/Screens/shoot.sh OUT_DIR WIDTH HEIGHT [game options...]
#     Every screen at one window size, for looking at the game and for the contrast measurement: the title,
#     the menu with its focus (and again asking to reset, then with sound effects off and the high score
#     reset, for the red and grey notices), the question before a game is left, one game that is won once and then lost (rest, hover, hit, miss, seven and nine letters,
#     the splash, the orange reveal, the celebration, results with a new high score), and a second game lost
#     at once (results without one). Each picture has its text-free twin (NAME.notext.png) for
#     tools/Screens/contrast.py. The game is $GAME, else the Debug build; $SETTINGS_JSON the settings it starts from.
#   tools/Screens/shoot.sh --moments OUT_DIR [game options...]
#     The title, the menu, a game waiting for a key, a reveal and the results at 1280x768 and 1920x1080
#     (SIZE-title.png ...), with the game built in Release first: for comparing the picture before and after
#     a renderer change.
# The game options go to every run (such as --full-resolution). Each run's output is in OUT_DIR/NAME.out.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
usage="usage: tools/Screens/shoot.sh OUT_DIR WIDTH HEIGHT [game options...]  or  tools/Screens/shoot.sh --moments OUT_DIR [game options...]"
pictures=screens
if [ "${1:-}" = --moments ]; then pictures=moments; shift; fi
out=${1:?$usage}; shift
mkdir -p "$out"; out=$(cd "$out" && pwd)
if [ "$pictures" = screens ]; then
  w=${1:?$usage} h=${2:?$usage}; shift 2
  game=${GAME:-$root/src/Desktop/bin/Debug/net10.0/WordSplash}
  seed=3 limit=900 word=cat
else
  dotnet build "$root/src/Desktop" -c Release -nologo -v q >"$out/build.log" 2>&1 || { tail -30 "$out/build.log"; exit 2; }
  game=$root/src/Desktop/bin/Release/net10.0/WordSplash
  seed=4 limit=120 word=dog
fi
options=("$@")
settings=$(mktemp -d)
trap 'rm -rf "$settings"' EXIT
words="$out/words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["'"$word"'"]}}}' >"$words"

# run NAME WIDTH HEIGHT GAME-ARGS...: one scripted run in a window (and screen) of that size.
run() {
  local name=$1 rw=$2 rh=$3; shift 3
  timeout "$limit" "$root/.ci/xvfb-exec" -s "-screen 0 ${rw}x${rh}x24" "$game" --window "${rw}x${rh}" --seed "$seed" \
    --settings-dir "$settings" "$@" "${options[@]}" >"$out/$name.out" 2>&1 || { cat "$out/$name.out"; exit 1; }
}

if [ "$pictures" = moments ]; then
  for size in 1280x768 1920x1080; do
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
    # Each size starts from no stored settings.
    rm -rf "$settings"; mkdir "$settings"
    run "$size" "${size%x*}" "${size#*x}" --words "$words" --script "$script"
  done
  ls "$out"/*.png
  exit 0
fi

# The four runs of the screens share one settings folder: the menu's changes are stored for the games after it.
# SETTINGS_JSON, when given, is the stored settings they start from (such as '{"High Contrast": 1}').
if [ -n "${SETTINGS_JSON:-}" ]; then printf '%s\n' "$SETTINGS_JSON" >"$settings/settings.json"; fi
cat >"$out/title.script" <<S
wait 2.5
point-object UI/Settings Button
frames 2
screenshot-pair $out/title.png
S
run title "$w" "$h" --scene WordTitle --script "$out/title.script"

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
screenshot-pair $out/menu-reset-ask.png
key confirm
frames 2
screenshot-pair $out/menu-changed.png
S
run menu "$w" "$h" --scene WordMenu --script "$out/menu.script"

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
run play "$w" "$h" --words "$words" --scene WordGame --script "$out/play.script"

cat >"$out/leave.script" <<S
wait-until keyboard-open
key back
frames 2
screenshot-pair $out/play-leave.png
S
run leave "$w" "$h" --words "$words" --scene WordGame --script "$out/leave.script"

{
  echo "wait-until keyboard-open"
  for k in B D E F G H I J K; do echo "click-object UI/Keyboard/Key $k"; echo "wait-until keyboard-open"; done
  echo "click-object UI/Keyboard/Key L"
  echo "wait-until scene WordGameOver"; echo "wait 3"; echo "screenshot-pair $out/results-plain.png"
} >"$out/lose.script"
run lose "$w" "$h" --words "$words" --scene WordGame --script "$out/lose.script"
ls "$out"/*.png | wc -l
