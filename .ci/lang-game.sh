# A whole game in one language in the real window, every letter typed through xdotool as that language's
# characters: the title, a word solved, a second word with a hit and ten misses, the results, back to the
# title and out. Sourced after window-lib.sh, with GAME, OUT and SETTINGS set (the settings name the language).
#   lang_game NAME WORDS_JSON "solving keys" "hit key" "ten miss keys"   (keys separated by blanks)
# Screenshots: $OUT/NAME-title.png, NAME-play.png (a word half found, letters on the platform), NAME-results.png;
# the game's output: $OUT/NAME.out. PLAY_REPORTS (object paths, one a line) are reported beside the play picture.
lang_game() {
  local name=$1 words=$2 i
  local -a solve hit miss keys
  read -r -a solve <<<"$3"
  read -r -a hit <<<"$4"
  read -r -a miss <<<"$5"
  keys=("${solve[@]}" "${hit[@]}" "${miss[@]}")
  local script="$OUT/$name.script" before_play=$(( ${#solve[@]} + ${#hit[@]} + 3 ))
  {
    echo "wait 3"; echo "screenshot $OUT/$name-title.png"; echo "report UI/Tap"; echo "report UI/Hint"
    echo "click 640 400"
    for i in "${!keys[@]}"; do
      echo "wait-until keyboard-open"
      if [ "$i" -eq "$before_play" ]; then
        echo "screenshot $OUT/$name-play.png"; echo "report UI/Texts/Category"; echo "report UI/Texts/Scores"
        if [ -n "${PLAY_REPORTS:-}" ]; then printf '%s\n' "$PLAY_REPORTS" | sed 's/^/report /'; fi
      fi
      echo "log type $i"
      echo "wait-until Game Logic has playing False"
    done
    echo "wait-until scene WordGameOver"; echo "wait 3"
    echo "screenshot $OUT/$name-results.png"
    echo "report UI/Heading"; echo "report UI/Score"; echo "report UI/Words"; echo "report UI/Tap"
    echo "key back"; echo "wait-until scene WordTitle"; echo "wait 2"; echo "key back"; echo "wait 5"
    echo "log the game did not quit"
  } >"$script"
  LANG_NAME=$name LANG_WORDS=$words LANG_KEYS="${keys[*]}" with_display lang_game_typed
  sed 's/^/  | /' "$OUT/$name.out"
  expect_no_line "the game did not quit" "$OUT/$name.out"
  expect_no_line "^Word Splash: script" "$OUT/$name.out"
  expect_line "^report UI/Heading: scene WordGameOver" "$OUT/$name.out"
  for p in title play results; do expect_png "$OUT/$name-$p.png"; done
}

# Inside the virtual screen: the game runs its script while this types each key when the game asks for it.
lang_game_typed() {
  local out="$OUT/$LANG_NAME.out" i=0 key win
  local -a keys
  read -r -a keys <<<"$LANG_KEYS"
  "$GAME" --seed 7 --settings-dir "$SETTINGS" --words "$LANG_WORDS" --script "$OUT/$LANG_NAME.script" >"$out" 2>&1 &
  local pid=$!
  for key in "${keys[@]}"; do
    wait_for_line "^type $i\$" "$out" "$pid"
    if [ -z "${win:-}" ]; then
      win=$(xdotool search --name "Word Splash" | head -1)
      xdotool windowactivate --sync "$win" >/dev/null 2>&1 || true
      xdotool windowfocus --sync "$win" >/dev/null 2>&1 || true
    fi
    # Through the X test extension to the focused window, as a keyboard types: xdotool lends a spare key to a
    # character the keymap lacks (ä, ñ, ά) for a moment, and the delay keeps it lent until the game has read it.
    xdotool type --delay 500 "$key"
    i=$((i + 1))
  done
  wait "$pid"
}
