# A player's window comes back as it was left: resized and moved from outside, quit, started again, it stands
# at the same place and size; full screen comes back full screen; a place no monitor shows any more gives the
# default size centred on the screen. (Player runs: no script, so the window is remembered.)
export mem="$OUT/window-memory"; rm -rf "$mem"; mkdir -p "$mem"
export SCREEN=1600x1000x24
remember() {
  local s="$mem/settings"
  # NAME: starts the game, waits for its window and its title (sets $win and $game_pid).
  start() {
    "$GAME" --seed 1 --settings-dir "$s" >"$mem/$1.out" 2>&1 &
    game_pid=$!
    trap 'kill "${game_pid:-}" 2>/dev/null || true' EXIT
    win=""
    for _ in $(seq 240); do win=$(xdotool search --name "^Word Splash$" 2>/dev/null | head -1 || true); [ -n "$win" ] && break; sleep 0.25; done
    [ -n "$win" ] || fail "$1: no game window"
    sleep 3
  }
  # NAME: Escape on the title quits; the game must end by itself, with status 0.
  quit() {
    xdotool windowfocus "$win" 2>/dev/null || true
    python3 "$ROOT/.ci/keytap.py" Escape || fail "keytap.py could not tap Escape"
    local n=0
    while kill -0 "$game_pid" 2>/dev/null && [ $n -lt 200 ]; do sleep 0.1; n=$((n + 1)); done
    expect_status 0 wait "$game_pid"
  }
  geometry() { xdotool getwindowgeometry "$win" | sed -nE 's/.*Position: ([0-9-]+),([0-9-]+).*/\1 \2/p; s/.*Geometry: ([0-9]+)x([0-9]+).*/\1 \2/p' | tr '\n' ' ' | sed 's/ $//'; }

  start first
  xdotool windowsize "$win" 1000 640
  xdotool windowmove "$win" 90 70
  sleep 1
  echo "first: $(geometry)"
  quit first
  cat "$s/settings.json"
  start second
  echo "second: $(geometry)"
  [ "$(geometry)" = "90 70 1000 640" ] || fail "the window came back at $(geometry), not 90 70 1000 640"
  quit second

  # Full screen is remembered with the window it came from.
  python3 - "$s/settings.json" <<'P'
import json, sys
d = json.load(open(sys.argv[1])); d["Window Full Screen"] = 1; json.dump(d, open(sys.argv[1], "w"))
P
  start third
  echo "third: $(geometry)"
  [ "$(geometry)" = "0 0 1600 1000" ] || fail "the full-screen window came back at $(geometry), not 0 0 1600 1000"
  quit third
  python3 - "$s/settings.json" <<'P' || fail "after full screen the stored window is not the one it came from"
import json, sys
d = json.load(open(sys.argv[1])); print(d)
sys.exit(0 if (d["Window X"], d["Window Y"], d["Window Width"], d["Window Height"], d["Window Full Screen"]) == (90, 70, 1000, 640, 1) else 1)
P

  # A place off every monitor (one that was unplugged) gives the default window, centred.
  python3 - "$s/settings.json" <<'P'
import json, sys
d = json.load(open(sys.argv[1])); d.update({"Window X": 3200, "Window Y": 40, "Window Full Screen": 0}); json.dump(d, open(sys.argv[1], "w"))
P
  start fourth
  echo "fourth: $(geometry)"
  [ "$(geometry)" = "160 116 1280 768" ] || fail "a window off the screen came back at $(geometry), not centred at 160 116 1280 768"
  quit fourth
}
with_display remember
