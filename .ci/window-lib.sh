# Shared helpers of the window checks; sourced under `set -euo pipefail`, with GAME, OUT, SETTINGS and ROOT
# set. Every verdict goes through one of the expect_* helpers (or an explicit `if ...; then fail ...; fi`), so a
# wrong result always stops the check with a line that says what was wrong.

# The check has failed: says why on stderr and ends it.
fail() {
  echo "FAIL: $*" >&2
  exit 1
}

# A virtual screen for the command (SCREEN, default 1280x768x24). The time limit only stops a hung game: a
# scripted game of a minute of game time can take minutes on a busy machine with software rendering.
xrun() { timeout "${GAME_TIME_LIMIT:-900}" "$ROOT/.ci/xvfb-exec" -s "-screen 0 ${SCREEN:-1280x768x24}" "$@"; }

# run_game NAME ARGS...: the game in a virtual screen, its output in $OUT/NAME.out and $OUT/NAME.err (both
# shown in the check's log); returns the game's status.
run_game() {
  local name=$1 status=0
  shift
  xrun "$GAME" "$@" >"$OUT/$name.out" 2>"$OUT/$name.err" || status=$?
  sed 's/^/  | /' "$OUT/$name.out" "$OUT/$name.err"
  echo "  $name: status $status"
  return "$status"
}

# expect_status N COMMAND...: runs the command and fails unless it ends with status N.
expect_status() {
  local want=$1 got=0
  shift
  "$@" || got=$?
  if [ "$got" -ne "$want" ]; then fail "expected status $want, got $got: $*"; fi
}

# expect_line PATTERN FILE: some line of the file matches the extended regular expression.
expect_line() {
  if ! grep -qE -- "$1" "$2"; then fail "no line of $2 matches: $1"; fi
}

# expect_no_line PATTERN FILE: no line of the file matches.
expect_no_line() {
  if grep -qE -- "$1" "$2"; then fail "$2 has a line matching: $1: $(grep -m1 -E -- "$1" "$2")"; fi
}

# expect_count N PATTERN FILE: exactly N lines of the file match.
expect_count() {
  local got
  got=$(grep -cE -- "$2" "$3" || true)
  if [ "$got" -ne "$1" ]; then fail "expected $1 lines of $3 matching $2, found $got"; fi
}

# report_of PATH N FILE: the Nth "report PATH:" line of the game's output (empty when there is none).
report_of() { awk -v p="report $1:" -v n="$2" 'index($0, p) == 1 && ++i == n' "$3"; }

# expect_report PATH N TEXT FILE: the Nth report of the object holds the text.
expect_report() {
  local line
  line=$(report_of "$1" "$2" "$4")
  if [ -z "$line" ]; then fail "no report $2 of \"$1\" in $4"; fi
  case "$line" in
    *"$3"*) ;;
    *) fail "report $2 of \"$1\" does not say \"$3\": $line" ;;
  esac
}

# png_check FILE: the picture test on its own (status 1 for a blank picture); a verdict is expect_png.
png_check() { python3 "$ROOT/.ci/png_check.py" "$@"; }

# expect_png FILE: a picture that is not blank.
expect_png() {
  if ! python3 "$ROOT/.ci/png_check.py" "$@"; then fail "$1 is not a picture of the game"; fi
}

# wait_for_line PATTERN FILE PID: waits until a line of the file (the output of the game PID) matches. This
# is how the shell keeps pace with the game: the game says when it is ready. It fails when the game ends
# without the line (its own wait-until gave up), or after WAIT_LIMIT seconds (240), which only a hung game takes.
wait_for_line() {
  local pattern=$1 file=$2 pid=$3 limit=${WAIT_LIMIT:-240}
  local deadline=$((SECONDS + limit))
  until grep -qE -- "$pattern" "$file" 2>/dev/null; do
    if ! kill -0 "$pid" 2>/dev/null; then
      if grep -qE -- "$pattern" "$file" 2>/dev/null; then return 0; fi
      fail "the game ended before it printed a line matching $pattern; its last words: $(tail -3 "$file" | tr '\n' '|')"
    fi
    if [ "$SECONDS" -ge "$deadline" ]; then fail "no line matching $pattern in $limit s; the game's last words: $(tail -3 "$file" | tr '\n' '|')"; fi
    sleep 0.02
  done
}

# with_display FUNCTION: runs the check's function in one virtual screen, for checks that start the game
# and drive it from outside (xdotool) at the same time.
with_display() {
  if ! xrun bash -c "set -euo pipefail; source '$ROOT/.ci/window-lib.sh'; $(declare -f "$1"); $1"; then
    fail "$1: the game driven from outside did not play as expected (see above)"
  fi
}

# game_window: the id of the game's window, for xdotool.
game_window() {
  local win
  win=$(xdotool search --name "Word Splash" | head -1) || true
  if [ -z "$win" ]; then fail "there is no window named Word Splash"; fi
  echo "$win"
}
