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
run_case() { # name, expected status, expected text on stderr, then arguments
  local name=$1 want=$2 text=$3; shift 3
  local s="$OUT/bad-settings-$name"; seed_settings "$s"
  local start=$SECONDS
  set +e
  timeout 120 xvfb-run -a -s "-screen 0 1280x768x24" "$GAME" --seed 1 --settings-dir "$s" --frames 20 "$@" >"$bad/$name.out" 2>"$bad/$name.err"
  local got=$?
  set -e
  echo "$name: status $got in $((SECONDS - start)) s: $(head -c 300 "$bad/$name.err" | tr '\n' '|')"
  [ "$got" -eq "$want" ] || { echo "  expected status $want"; return 1; }
  grep -q -- "$text" "$bad/$name.err" || { echo "  expected \"$text\" on stderr"; return 1; }
  ! grep -q "   at WordSplash\|Unhandled exception" "$bad/$name.err" || { echo "  stack trace"; return 1; }
  high_kept "$s" || { echo "  high score lost"; return 1; }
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
  set +e
  timeout 120 xvfb-run -a -s "-screen 0 1280x768x24" "$GAME" --seed 1 --settings-dir "$s" --frames 20 >"$bad/$name.out" 2>"$bad/$name.err"
  local got=$?
  set -e
  echo "$name: status $got: $(tr '\n' '|' <"$bad/$name.err")"
  [ "$got" -eq 0 ] && grep -q -- "$text" "$bad/$name.err"
  [ "$content" = dir ] || ls "$s" | grep -q 'settings.json.bad-'
}
settings_case settings-corrupt '{"High Score": 7' "was unusable"
settings_case settings-empty '' "was unusable"
settings_case settings-types '{"High Score": "lots", "Sound Effects": [1]}' "was unusable"
settings_case settings-folder dir "is a folder"
# A folder that cannot be created (its parent is a file): one clear line on the first write, the game plays on.
touch "$bad/a-file"
set +e
timeout 120 xvfb-run -a -s "-screen 0 1280x768x24" "$GAME" --seed 1 --settings-dir "$bad/a-file/WordSplash" --scene WordMenu --script <(printf 'wait 0.5\nclick 640 230\nwait 0.5\nclick 640 230\n') >"$bad/unwritable.out" 2>"$bad/unwritable.err"
got=$?
set -e
echo "settings-unwritable: status $got: $(tr '\n' '|' <"$bad/unwritable.err")"
[ "$got" -eq 0 ] && [ "$(grep -c 'cannot be saved' "$bad/unwritable.err")" -eq 1 ]

# No display at all: one line, status 3.
set +e
env -u DISPLAY -u WAYLAND_DISPLAY "$GAME" --frames 5 >"$bad/nodisplay.out" 2>"$bad/nodisplay.err"
got=$?
set -e
echo "no-display: status $got: $(cat "$bad/nodisplay.err")"
[ "$got" -eq 3 ] && [ "$(wc -l <"$bad/nodisplay.err")" -eq 1 ]
# No audio device is this machine's normal case: the game says so once and plays.
grep -q "No audio device" "$bad/font-missing.err"
