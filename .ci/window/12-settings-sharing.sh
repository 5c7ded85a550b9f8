# The stored high score against the real program: two windows on one settings folder, and a disk that is
# full at the first write and freed while the game runs.
share="$OUT/share"; rm -rf "$share"; mkdir -p "$share"
words="$share/words.json"
echo '{"data": {"cries": {"title": "Cries", "words": ["aaaaaaaaaaaa"]}}}' >"$words"
# One key reveals twelve slots, 10 points each: the game reaches 120, storing each step past the old best.
play="$share/play.script"
printf 'wait 2.5
type a
wait 11
' >"$play"
high() { python3 -c "import json,sys; print(json.load(open(sys.argv[1])).get('High Score'))" "$1"; }
game() { timeout 300 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "$GAME" "$@"; }

# Two windows on one X server: B opens the menu on the stored 40 and waits; A plays to 120 and quits; then
# B's sound entry is clicked. B's write must keep A's 120, and A's writes must not undo B's layout.
s="$share/two-windows"; mkdir -p "$s"; printf '{"High Score": 40, "Keyboard Layout": "qwerty"}\n' >"$s/settings.json"
two_windows() { # on the screen xvfb-exec made (DISPLAY)
  timeout 120 "$GAME" --seed 2 --settings-dir "$s" --scene WordMenu >"$share/b.out" 2>"$share/b.err" & local b=$!
  local bw=""
  for _ in $(seq 60); do bw=$(xdotool search --name "^Word Splash$" 2>/dev/null | head -1 || true); [ -n "$bw" ] && break; sleep 0.5; done
  if [ -z "$bw" ]; then fail "window B did not open"; fi
  timeout 300 "$GAME" --seed 1 --settings-dir "$s" --progress-dir "$share/progress" --words "$words" --scene WordGame --script "$play" >"$share/a.out" 2>"$share/a.err"
  high "$s/settings.json" >"$share/a.high"
  echo "window A ended with $(tr -d '\n ' <"$s/settings.json")"
  xdotool windowraise "$bw" mousemove --window "$bw" 640 230 mousedown 1 sleep 0.5 mouseup 1
  # The window plays at its own pace: its write may take a while on a busy machine.
  for _ in $(seq 240); do grep -q '"Sound Effects"' "$s/settings.json" && break; sleep 0.25; done
  # B has written; it is closed like a window whose player walked away.
  kill "$b"; wait "$b" || true
}
if ! s="$s" share="$share" words="$words" play="$play" timeout 600 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" \
  bash -c "set -euo pipefail; source '$ROOT/.ci/window-lib.sh'; $(declare -f high two_windows); two_windows"; then
  fail "the two windows on one screen did not play as expected (see above)"
fi
a_high=$(cat "$share/a.high")
echo "window B switched the sound: $(tr -d '\n ' <"$s/settings.json")"
if [ "$a_high" != 120 ]; then fail "window A stored $a_high, not 120"; fi
# A player's window also keeps its place and size as it closes ("Window X" ...), which is no business of this check.
if ! python3 -c 'import json,sys; d={k: v for k, v in json.load(open(sys.argv[1])).items() if not k.startswith("Window ")}; sys.exit(d != {"High Score": 120, "Keyboard Layout": "qwerty", "Sound Effects": 0})' "$s/settings.json"; then
  fail "after window B's write the settings are $(tr -d '\n' <"$s/settings.json"), not A's 120 and layout with B's sound"
fi
expect_no_line "error:" "$share/a.err"
expect_no_line "error:" "$share/b.err"

# A full disk: a small tmpfs, filled up. The game scores past the stored 70; the write fails (one line);
# the disk is freed; leaving the play screen (the back key twice: it asks first) writes the 120 (one line says so).
full="$share/full"; mkdir -p "$full"
in_tmpfs() { # runs "$@" with $full a 512 KiB tmpfs, as root or in a user namespace of our own
  if [ "$(id -u)" -eq 0 ] && mount -t tmpfs -o size=512k wordsplash-full "$full" 2>/dev/null; then
    local got=0; "$@" || got=$?
    umount "$full"; return $got
  fi
  unshare --user --map-root-user --mount bash -c "mount -t tmpfs -o size=512k wordsplash-full '$full' && $(declare -f full_disk game high fail); full_disk" \
    || fail "cannot mount a small tmpfs here (neither root nor user namespaces)"
}
full_disk() {
  local s="$full/WordSplash"; mkdir -p "$s"; printf '{"High Score": 70}\n' >"$s/settings.json"
  dd if=/dev/zero of="$full/filler" bs=4k 2>/dev/null || true
  { cat "$play"; echo "sleep 6"; echo "key back"; echo "frames 2"; echo "key back"; echo "wait 3"; } >"$share/full.script"
  game --seed 1 --settings-dir "$s" --progress-dir "$share/progress" --words "$words" --scene WordGame --script "$share/full.script" >"$share/full.out" 2>"$share/full.err" &
  local g=$! waited=0
  until grep -q "cannot be saved" "$share/full.err" || [ $waited -ge 120 ]; do sleep 0.5; waited=$((waited + 1)); done
  local during; during=$(high "$s/settings.json")
  echo "disk full: $(grep 'cannot be saved' "$share/full.err"); the file holds $during"
  rm -f "$full/filler"
  local status=0; wait "$g" || status=$?
  echo "disk freed: status $status; $(grep 'after all' "$share/full.err"); the file holds $(high "$s/settings.json")"
  if [ "$status" -ne 0 ]; then fail "the game ended with status $status"; fi
  if [ "$during" != 70 ]; then fail "while the disk was full the file held $during, not the 70 stored before"; fi
  if [ "$(high "$s/settings.json")" != 120 ]; then fail "after the disk was freed the file holds $(high "$s/settings.json"), not 120"; fi
  if [ "$(grep -c 'cannot be saved' "$share/full.err" || true)" -ne 1 ]; then fail "the failed write was not said in exactly one line"; fi
  if [ "$(grep -c 'saved in .* after all' "$share/full.err" || true)" -ne 1 ]; then fail "the write after the disk was freed was not said in one line"; fi
  if [ "$(ls "$s")" != settings.json ]; then fail "files left in the settings folder: $(ls "$s")"; fi
}
in_tmpfs full_disk
