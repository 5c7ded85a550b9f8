# The pause in the real window: a hit's reveal is under way when the Pause key is pressed; two seconds of frames
# and a second of wall-clock time later the game clock has not moved, the score stands and the pause panel is
# seen; the Pause key again lets the reveal finish as it would have.
words="$OUT/pause-words.json"
echo '{"data": {"pets": {"title": "Pets", "words": ["dog"]}}}' >"$words"
script="$OUT/pause.script"
{
  echo "wait-until keyboard-open"
  echo "click-object UI/Keyboard/Key O"; echo "frames 20"
  echo "key pause"; echo "frames 2"; echo "report Game Logic"; echo "screenshot $OUT/pause-shown.png"
  echo "frames 120"; echo "sleep 1"; echo "report Game Logic"
  echo "key pause"; echo "frames 2"; echo "report Game Logic"
  echo "wait-until keyboard-open"; echo "report Game Logic"
} >"$script"
expect_status 0 run_game pause --seed 4 --settings-dir "$SETTINGS" --words "$words" --scene WordGame --script "$script"
log="$OUT/pause.out"
first=$(report_of "Game Logic" 1 "$log"); second=$(report_of "Game Logic" 2 "$log"); third=$(report_of "Game Logic" 3 "$log")
echo "$first"; echo "$second"; echo "$third"
case "$first" in *"score 0 "*"paused True clock "*) ;; *) fail "the game did not pause in the middle of the reveal: $first" ;; esac
clock_of() { local c=${1##*clock }; echo "${c%%,*}"; }
clock1=$(clock_of "$first"); clock2=$(clock_of "$second"); clock3=$(clock_of "$third")
[ "$clock1" = "$clock2" ] || fail "the game clock moved while paused: $clock1 then $clock2"
case "$second" in *"score 0 "*"paused True"*) ;; *) fail "the pause did not hold: $second" ;; esac
case "$third" in *"paused False"*) ;; *) fail "the Pause key did not go on: $third" ;; esac
python3 -c "import sys; sys.exit(0 if float(sys.argv[2]) > float(sys.argv[1]) else 1)" "$clock2" "$clock3" || fail "the clock did not go on after the pause"
expect_report "Game Logic" 4 "score 10 " "$log"
expect_png "$OUT/pause-shown.png" 1280 768
