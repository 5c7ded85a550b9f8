# Control keys tapped inside one frame (press and release sent together, as remote desktops and on-screen
# keyboards do) act like held ones: F1 opens the menu, Escape goes back to the title, Escape there quits.
# Each tap is sent when the game says it is ready for it; a lost tap leaves the game waiting until its limit.
cat >"$OUT/key-tap.script" <<S
wait 3
log tap F1
wait-until scene WordMenu within 30
log tap Escape
wait-until scene WordTitle within 30
wait 3
log tap Escape
wait 30
log still running
S
tap() {
  local log="$OUT/key-tap.out" win k
  "$GAME" --seed 3 --settings-dir "$SETTINGS" --script "$OUT/key-tap.script" >"$log" 2>&1 &
  game_pid=$!
  trap 'kill "${game_pid:-}" 2>/dev/null || true' EXIT
  wait_for_line "^tap F1$" "$log" "$game_pid"
  win=$(game_window)
  xdotool windowfocus "$win" 2>/dev/null || true
  python3 "$ROOT/.ci/keytap.py" F1 || fail "keytap.py could not tap F1"
  wait_for_line "^tap Escape$" "$log" "$game_pid"
  python3 "$ROOT/.ci/keytap.py" Escape || fail "keytap.py could not tap Escape"
  wait_for_line "^tap Escape$" "$log" "$game_pid"
  until [ "$(grep -c '^tap Escape$' "$log")" -ge 2 ] || ! kill -0 "$game_pid" 2>/dev/null; do sleep 0.05; done
  python3 "$ROOT/.ci/keytap.py" Escape || fail "keytap.py could not tap Escape"
  expect_status 0 wait "$game_pid"
}
with_display tap
log="$OUT/key-tap.out"
cat "$log"
expect_count 2 '^tap Escape$' "$log"
expect_no_line '^still running$' "$log"
