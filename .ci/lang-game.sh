#!/usr/bin/env bash
# A whole game in one language in the real window, every letter typed through xdotool as that language's
# characters: the title, a word solved, a second word with a hit and ten misses, the results, back to the
# title and out. Usage (GAME and OUT set, SETTINGS a fresh folder):
#   lang-game.sh NAME WORDS_JSON "solving keys" "hit key" "ten miss keys"   (keys separated by blanks)
# Screenshots: $OUT/NAME-title.png, NAME-play.png, NAME-results.png; the game's output: $OUT/NAME.out.
set -euo pipefail
name=$1 words=$2
read -r -a solve <<<"$3"
read -r -a hit <<<"$4"
read -r -a miss <<<"$5"
keys=("${solve[@]}" "${hit[@]}" "${miss[@]}")
script="$OUT/$name.script"
log="$OUT/$name.out"
{
  echo "wait 3"; echo "screenshot $OUT/$name-title.png"; echo "report UI/Tap"
  echo "click 640 400"
  for i in "${!keys[@]}"; do
    echo "wait-until Game Logic has playing True"
    # The play screen with a word half found and letters on the platform, before the fourth miss.
    [ "$i" -eq $(( ${#solve[@]} + ${#hit[@]} + 3 )) ] && echo "screenshot $OUT/$name-play.png" && echo "report UI/Texts/Category" && echo "report UI/Texts/Scores"
    echo "log type $i"
    echo "wait-until Game Logic has playing False"
  done
  echo "wait-until scene WordGameOver"; echo "wait 2.5"
  echo "screenshot $OUT/$name-results.png"; echo "report UI/Score"; echo "report UI/Words"; echo "report UI/Heading"
  echo "key back"; echo "wait 3"; echo "key back"; echo "wait 5"; echo "log the game did not quit"
} >"$script"
: >"$log"
LOG="$log" xvfb-run -a -s "-screen 0 1280x768x24" bash -c '
  # The national keyboard of the language, as its players have it, before the game opens.
  [ -n "${XKB_LAYOUT:-}" ] && setxkbmap "$XKB_LAYOUT"
  "$0" --seed 7 --settings-dir "$1" --words "$2" --script "$3" >"$4" 2>&1 &
  pid=$!
  shift 4
  win=""
  for i in $(seq 0 $(($# - 1))); do
    for t in $(seq 1 1200); do grep -qx "type $i" "$LOG" && break; kill -0 $pid 2>/dev/null || break 2; sleep 0.05; done
    if [ -z "$win" ]; then
      win=$(xdotool search --name "Word Splash" | head -1)
      xdotool windowactivate --sync "$win" 2>/dev/null || true
      xdotool windowfocus --sync "$win" 2>/dev/null || true
    fi
    key=${@:$((i + 1)):1}
    # Through the X test extension to the focused window, as a keyboard would: xdotool maps a character the
    # keymap lacks (ä, ñ, ά) to a spare key for the moment, which events sent to a window would not see.
    xdotool type --delay 250 "$key"
  done
  wait $pid' "$GAME" "$SETTINGS" "$words" "$script" "$log" "${keys[@]}"
cat "$log"
! grep -q "the game did not quit" "$log"
! grep -qi "error\|script" "$log" || { grep -i "error\|script" "$log"; exit 1; }
