# Stopped from outside: SIGTERM, SIGINT and SIGHUP end the game as its own quit does. What waits for a write
# that failed is saved, one line says so (or says it could not be), and the status is 128 + the signal's
# number. The high score is earned on a full disk (the write fails, the file keeps the 70 it had), the disk is
# freed or not, and only then is the signal sent, with the game still on the play screen.
sig="$OUT/signals"; rm -rf "$sig"; mkdir -p "$sig"
words="$sig/words.json"
echo '{"data": {"cries": {"title": "Cries", "words": ["aaaaaaaaaaaa"]}}}' >"$words"
# One key reveals twelve slots, 10 points each: 120, stored at each step past the old best. The game then
# waits (on the play screen) for the signal.
printf 'wait 2.5\ntype a\nwait 11\nlog scored\nwait 3600\n' >"$sig/play.script"
full="$sig/full"; mkdir -p "$full"

# The game in the background with SIGINT as a terminal would deliver it (a shell without job control starts
# background commands with SIGINT ignored, and an ignored signal stays ignored in the program).
start_game() { # NAME ARGS...: sets $game_pid
  local name=$1; shift
  set -m
  "$GAME" "$@" >"$sig/$name.out" 2>"$sig/$name.err" &
  game_pid=$!
  set +m
}

# stop_game NAME SIGNAL WANT LINE: sends the signal, then checks the status and that exactly one line of stderr
# holds the text.
stop_game() {
  local name=$1 signal=$2 want=$3 text=$4 status=0
  kill -s "$signal" "$game_pid"
  wait "$game_pid" || status=$?
  sed 's/^/  | /' "$sig/$name.out" "$sig/$name.err"
  echo "  $name: SIG$signal, status $status"
  if [ "$status" -ne "$want" ]; then fail "$name: SIG$signal ended the game with status $status, not $want"; fi
  if [ "$(grep -cF -- "$text" "$sig/$name.err" || true)" -ne 1 ]; then fail "$name: no single line saying: $text"; fi
  if grep -q "   at \|Unhandled exception\|Segmentation" "$sig/$name.err"; then fail "$name: a stack trace"; fi
}

high() { python3 -c "import json,sys; print(json.load(open(sys.argv[1])).get('High Score'))" "$1"; }

# NAME SIGNAL STATUS FREE(yes|no) LINE HIGH: the score earned on the full disk, the disk freed (or not), the
# signal; the file must then hold HIGH, whole.
on_full_disk() {
  local name=$1 signal=$2 want=$3 free=$4 text=$5 after=$6
  local s="$full/$name"; mkdir -p "$s"; printf '{"High Score": 70}\n' >"$s/settings.json"
  # Filled only where it is the small tmpfs (never more than 4 MiB, whatever stands there).
  mountpoint -q "$full" || fail "$full is not the small tmpfs"
  dd if=/dev/zero of="$full/filler" bs=4k count=1024 2>/dev/null || true
  start_game "$name" --seed 1 --settings-dir "$s" --progress-dir "$sig/progress" --words "$words" --scene WordGame --script "$sig/play.script"
  wait_for_line '^scored' "$sig/$name.out" "$game_pid"
  expect_line "cannot be saved" "$sig/$name.err"
  if [ "$(high "$s/settings.json")" != 70 ]; then fail "$name: while the disk was full the file held $(high "$s/settings.json"), not 70"; fi
  if [ "$free" = yes ]; then rm -f "$full/filler"; fi
  stop_game "$name" "$signal" "$want" "$text"
  rm -f "$full/filler"
  echo "  $name: the file holds $(tr -d '\n ' <"$s/settings.json")"
  if [ "$(high "$s/settings.json")" != "$after" ]; then fail "$name: after SIG$signal the file holds $(high "$s/settings.json"), not $after"; fi
  if [ "$(ls -A "$s")" != settings.json ]; then fail "$name: files left in the settings folder: $(ls -A "$s")"; fi
}

signals_on_screen() {
  on_full_disk term-freed TERM 143 yes "Word Splash: stopped by SIGTERM; settings saved." 120
  expect_line "saved in .* after all" "$sig/term-freed.err"
  on_full_disk int-still-full INT 130 no "Word Splash: stopped by SIGINT; the settings could not be saved in $full/int-still-full, so their last changes are lost." 70
  # A player's window (vsync, no automation), on the title: nothing waits, and the line says all is stored.
  local s="$sig/player"; mkdir -p "$s"; printf '{"High Score": 70}\n' >"$s/settings.json"
  start_game player --settings-dir "$s"
  local win=""
  for _ in $(seq 120); do win=$(xdotool search --name "^Word Splash$" 2>/dev/null | head -1 || true); [ -n "$win" ] && break; sleep 0.5; done
  if [ -z "$win" ]; then fail "the player's window did not open"; fi
  sleep 1
  stop_game player HUP 129 "Word Splash: stopped by SIGHUP; settings saved."
  if [ "$(high "$s/settings.json")" != 70 ]; then fail "the player's settings lost their 70"; fi
}

# The full disk is a small tmpfs: mounted as root, or in a user namespace of our own.
on_screen() {
  timeout 600 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "$@"
}
vars="GAME='$GAME' sig='$sig' full='$full' words='$words'"
body="set -euo pipefail; source '$ROOT/.ci/window-lib.sh'; $vars; $(declare -f start_game stop_game high on_full_disk signals_on_screen)"
if [ "$(id -u)" -eq 0 ] && mount -t tmpfs -o size=512k wordsplash-signals "$full" 2>/dev/null; then
  status=0
  on_screen bash -c "$body; signals_on_screen" || status=$?
  umount "$full"
else
  status=0
  on_screen unshare --user --map-root-user --mount bash -c "mount -t tmpfs -o size=512k wordsplash-signals '$full' || exit 1; $body; signals_on_screen" || status=$?
fi
if [ "$status" -ne 0 ]; then fail "the game stopped from outside did not end as expected (see above)"; fi
echo "SIGTERM after the disk was freed: 143, the 120 saved; SIGINT on a disk still full: 130, the 70 kept whole, said in one line; SIGHUP to a player's window: 129"
