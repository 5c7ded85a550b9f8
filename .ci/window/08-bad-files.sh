# Bad files and a bare machine, against the program itself: each case gives its clear line and either plays
# on or stops with a non-zero status; none hangs, dumps a stack trace, or loses the stored high score.
bad="$OUT/bad"; rm -rf "$bad"; mkdir -p "$bad"
python3 - "$bad" <<'P'
import os, sys, random
d = sys.argv[1]; random.seed(7)
ok = open(os.path.join(os.environ['ROOT'], 'src/Game/Data/words.json'), 'rb').read()
files = {
  'empty.json': b'',
  'truncated.json': ok[:len(ok) // 2],
  'random.json': bytes(random.randrange(256) for _ in range(4096)),
  'utf8.json': b'{"data": {"a": {"title": "A\xff\xfe", "words": ["cat"]}}}',
  'nested.json': b'[' * 100000 + b']' * 100000,
  'types.json': b'{"data": {"a": {"title": 5, "words": "cat"}}}',
  'duplicate.json': b'{"data": {"a": {"title": "A", "words": ["cat"]}, "a": {"title": "B", "words": ["dog"]}}}',
  'dupkeys.json': b'{"data": {"a": {"title": "A", "title": "B", "words": ["cat", "dog"]}}}',
}
for name, data in files.items():
    open(os.path.join(d, name), 'wb').write(data)
with open(os.path.join(d, 'huge.json'), 'wb') as f:
    f.write(b'{"data": {"a": {"title": "A", "words": [')
    chunk = b'"cat", ' * 150000
    while f.tell() < 100 * 1024 * 1024: f.write(chunk)
    f.write(b'"cat"]}}}')
P
seed_settings() { rm -rf "$1"; mkdir -p "$1"; printf '{"High Score": 70}\n' >"$1/settings.json"; }
high_kept() { python3 -c "import json,sys; sys.exit(json.load(open('$1/settings.json')).get('High Score') != 70)"; }
# One run of the game on a bad file: NAME, expected status, expected text on stderr, then arguments. Its
# output lands in $bad/NAME.out and $bad/NAME.err.
bad_run() {
  local name=$1 want=$2 text=$3 s=$4 got=0 start=$SECONDS
  shift 4
  timeout 300 xvfb-run -a -s "-screen 0 1280x768x24" "$GAME" --seed 1 --settings-dir "$s" "$@" >"$bad/$name.out" 2>"$bad/$name.err" || got=$?
  echo "$name: status $got in $((SECONDS - start)) s: $(head -c 300 "$bad/$name.err" | tr '\n' '|')"
  if [ "$got" -ne "$want" ]; then fail "$name: expected status $want, got $got"; fi
  if ! grep -q -- "$text" "$bad/$name.err"; then fail "$name: expected \"$text\" on stderr"; fi
  expect_no_line "   at WordSplash|Unhandled exception" "$bad/$name.err"
}
run_case() { # name, expected status, expected text on stderr, then arguments
  local name=$1 s="$OUT/bad-settings-$1"
  seed_settings "$s"
  bad_run "$1" "$2" "$3" "$s" --frames 20 "${@:4}"
  if ! high_kept "$s"; then fail "$name: the stored high score 70 was lost"; fi
}
for f in empty truncated random utf8 nested types huge; do
  run_case "words-$f" 5 "error:" --words "$bad/$f.json"
done
run_case words-dupkeys 0 "" --words "$bad/dupkeys.json"
run_case words-duplicate 0 "" --words "$bad/duplicate.json"
run_case font-missing 0 "font" --font "$bad/no-such-font.ttf"

# Settings: damaged files are set aside and the game plays on from defaults.
settings_case() { # name, file content (or "dir"), expected text
  local name=$1 content=$2 text=$3 s="$OUT/bad-settings-$1"
  rm -rf "$s"; mkdir -p "$s"
  if [ "$content" = dir ]; then mkdir "$s/settings.json"; else printf '%s' "$content" >"$s/settings.json"; fi
  bad_run "$name" 0 "$text" "$s" --frames 20
  if [ "$content" != dir ] && ! compgen -G "$s/settings.json.bad-*" >/dev/null; then
    fail "$name: the damaged settings file was not set aside as settings.json.bad-*"
  fi
}
settings_case settings-corrupt '{"High Score": 7' "was unusable"
settings_case settings-empty '' "was unusable"
settings_case settings-types '{"High Score": "lots", "Sound Effects": [1]}' "was unusable"
settings_case settings-folder dir "is a folder"
# A folder that cannot be created (its parent is a file): one clear line on the first write, the game plays on.
touch "$bad/a-file"
printf 'wait 0.5\nclick 640 230\nwait 0.5\nclick 640 230\n' >"$bad/unwritable.script"
bad_run unwritable 0 "cannot be saved" "$bad/a-file/WordSplash" --scene WordMenu --script "$bad/unwritable.script"
expect_count 1 "cannot be saved" "$bad/unwritable.err"

# No display at all: one line, status 3.
got=0
env -u DISPLAY -u WAYLAND_DISPLAY "$GAME" --frames 5 >"$bad/nodisplay.out" 2>"$bad/nodisplay.err" || got=$?
echo "no-display: status $got: $(cat "$bad/nodisplay.err")"
if [ "$got" -ne 3 ]; then fail "without a display the game ended with status $got, not 3"; fi
if [ "$(wc -l <"$bad/nodisplay.err")" -ne 1 ]; then fail "without a display the game said more than one line"; fi
# No audio device is this machine's normal case: the game says so once and plays.
expect_count 1 "No audio device" "$bad/font-missing.err"
