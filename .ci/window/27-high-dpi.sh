# A high-DPI screen (X's Xft.dpi at 192, two pixels a point): the window opens at its size in points, the
# picture is drawn at the display's pixels, and the layout and the pointer stay in points, also after a
# resize (where raylib 5.5 alone would mix the two). A real click at the key's pixels presses it.
export SCREEN=2600x1600x24
cat >"$OUT/high-dpi.script" <<S
wait-until keyboard-open
report UI/Keyboard/Key A
screenshot $OUT/high-dpi-game.png
resize 1000 700
wait 0.5
wait-until keyboard-open
report UI/Keyboard/Key A
log click A
wait-until UI/Keyboard/Key A has key Disabled within 10
report UI/Keyboard/Key A
screenshot $OUT/high-dpi-resized.png
S
high_dpi() {
  local log="$OUT/high-dpi.out" x y win
  # The server forgets its resources when its last client leaves: one stays connected.
  xprop -root -spy >/dev/null 2>&1 &
  keep=$!
  sleep 0.3
  printf 'Xft.dpi:\t192\n' | xrdb -nocpp -merge
  "$GAME" --seed 2 --settings-dir "$SETTINGS" --scene WordGame --script "$OUT/high-dpi.script" >"$log" 2>&1 &
  game_pid=$!
  trap 'kill "${game_pid:-}" "$keep" 2>/dev/null || true' EXIT
  wait_for_line "^click A$" "$log" "$game_pid"
  read -r x y < <(grep "^report UI/Keyboard/Key A:" "$log" | sed -n 2p | sed -E "s/.* at ([0-9]+) ([0-9]+).*/\1 \2/")
  win=$(game_window)
  xdotool mousemove --window "$win" $((x * 2)) $((y * 2)) mousedown 1 sleep 0.1 mouseup 1 || fail "xdotool could not click"
  expect_status 0 wait "$game_pid"
}
command -v xrdb >/dev/null 2>&1 && command -v xprop >/dev/null 2>&1 || fail "no xrdb (x11-xserver-utils) or xprop (x11-utils) to set the screen's DPI"
with_display high_dpi
log="$OUT/high-dpi.out"
cat "$log"
size() { python3 -c "import struct,sys; d=open(sys.argv[1],'rb').read(24); print('%dx%d' % struct.unpack('>II', d[16:24]))" "$1"; }
[ "$(size "$OUT/high-dpi-game.png")" = 2560x1536 ] || fail "the 1280x768 window's picture is $(size "$OUT/high-dpi-game.png"), not 2560x1536 pixels"
[ "$(size "$OUT/high-dpi-resized.png")" = 2000x1400 ] || fail "the 1000x700 window's picture is $(size "$OUT/high-dpi-resized.png"), not 2000x1400 pixels"
expect_report "UI/Keyboard/Key A" 3 "key Disabled" "$log"
# The key stands where it does in a normal window of the same size in points.
printf 'wait-until keyboard-open\nreport UI/Keyboard/Key A\n' >"$OUT/normal-dpi.script"
SCREEN=1280x768x24 expect_status 0 run_game normal-dpi --seed 2 --settings-dir "$SETTINGS" --scene WordGame --script "$OUT/normal-dpi.script"
at() { report_of "UI/Keyboard/Key A" 1 "$1" | grep -oE ' at -?[0-9]+ -?[0-9]+'; }
[ -n "$(at "$OUT/normal-dpi.out")" ] && [ "$(at "$OUT/high-dpi.out")" = "$(at "$OUT/normal-dpi.out")" ] \
  || fail "the key is$(at "$OUT/high-dpi.out") in points on the high-DPI screen,$(at "$OUT/normal-dpi.out") on a normal one"
expect_png "$OUT/high-dpi-game.png"
expect_png "$OUT/high-dpi-resized.png"
