# Bad files, hostile paths, broken environments and malformed options, against the program itself. Each row
# of the table below is one case: the exit status it must end with, and the one line it must print (a
# fragment of it, found on exactly one line of stderr; "-" when the case must print no problem at all). No
# case may hang, print a stack trace, or lose the stored high score (70) when the row says "keep". Every row is
# run and listed; the check fails at the end when any row did.
bad="$OUT/bad"; rm -rf "$bad"; mkdir -p "$bad"
table="$OUT/bad-files-table.txt"; : >"$table"
font=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
words="$ROOT/src/Game/Data/words.json"
python3 - "$bad" "$words" "$font" <<'P'
import os, sys, random
d, words, font = sys.argv[1:4]; random.seed(7)
ok = open(words, 'rb').read()
files = {
  'empty.json': b'',
  'truncated.json': ok[:len(ok) // 2],
  'random.json': bytes(random.randrange(256) for _ in range(4096)),
  'utf8.json': b'{"data": {"a": {"title": "A\xff\xfe", "words": ["cat"]}}}',
  'nested.json': b'[' * 100000 + b']' * 100000,
  'types.json': b'{"data": {"a": {"title": 5, "words": "cat"}}}',
  'duplicate.json': b'{"data": {"a": {"title": "A", "words": ["cat"]}, "a": {"title": "B", "words": ["dog"]}}}',
  'dupkeys.json': b'{"data": {"a": {"title": "A", "title": "B", "words": ["cat", "dog"]}}}',
  # A title of 20 000 different characters: the game shows (and the font holds) only the first few.
  'long-title.json': ('{"data": {"a": {"title": "' + ''.join(chr(0x4E00 + i) for i in range(20000)) + '", "words": ["cat"]}}}').encode(),
  # A title that fills the whole 8 MiB a list may have; the game shows its first 48 characters.
  'huge-title.json': b'{"data": {"a": {"title": "' + b'Title ' * (8 * 1024 * 1024 // 6 - 20) + b'", "words": ["cat"]}}}',
  # A word of a million letters, and one of 40, the longest the game shows.
  'long-word.json': b'{"data": {"a": {"title": "A", "words": ["cat", "' + b'ab' * 500000 + b'"]}}}',
  'word-40.json': b'{"data": {"a": {"title": "A", "words": ["a quick brown fox jumps over a lazy frog"]}}}',
}
for name, data in files.items():
    open(os.path.join(d, name), 'wb').write(data)
def list_of(path, item, n):
    with open(path, 'wb') as f:
        f.write(b'{"data": {"a": {"title": "A", "words": [')
        f.write(b', '.join([item] * n)); f.write(b']}}}')
list_of(os.path.join(d, 'huge.json'), b'"cat"', 20 * 1024 * 1024 // 7)
# Just under 8 MiB each: one with an error in every word (a blank one), one a list the game can play.
list_of(os.path.join(d, 'errors-8mib.json'), b'" "', 8 * 1024 * 1024 // 5 - 10)
list_of(os.path.join(d, 'playable-8mib.json'), b'"cat"', 8 * 1024 * 1024 // 7 - 10)
f = open(font, 'rb').read()
open(os.path.join(d, 'cut-100k.ttf'), 'wb').write(f[:100 * 1024])
open(os.path.join(d, 'cut-400k.ttf'), 'wb').write(f[:400 * 1024])
damaged = bytearray(f); damaged[12:12 + 16 * 4] = bytes(random.randrange(256) for _ in range(64))
open(os.path.join(d, 'scrambled.ttf'), 'wb').write(bytes(damaged))
open(os.path.join(d, 'noise.ttf'), 'wb').write(bytes(random.randrange(256) for _ in range(50000)))
P
touch "$bad/a-file"
printf '{"High Score": "120", "Future": {"rounds": [1, 2]}, "Keyboard Layout": "qwerty"}\n' >"$bad/types-settings.json"

# The game under its own X server (.ci/xvfb-exec); SCREEN and XVFB_ARGS change the screen.
x() { timeout 120 "$ROOT/.ci/xvfb-exec" -s "-screen 0 ${SCREEN:-1280x768x24} ${XVFB_ARGS:-}" "$GAME" "$@"; }
xo() { x "$@"; }
toggle=$(printf 'wait 0.5\nclick 640 230\nwait 0.5\n')  # the menu's sound entry: one settings write
failed_rows=0
row() { # name, status, expected line ("-" for none), keep|any, then the command (eval'd; $S is the row's settings folder)
  local name=$1 want=$2 text=$3 keep=$4; shift 4
  S="$bad/settings-$name"; rm -rf "$S"; mkdir -p "$S"; printf '{"High Score": 70}\n' >"$S/settings.json"
  if [ -n "${PREP:-}" ]; then eval "$PREP"; fi
  local start=$SECONDS got
  set +e
  (cd "$bad" && eval "$*") >"$bad/$name.out" 2>"$bad/$name.err"
  got=$?
  set -e
  local line
  if [ "$text" = "-" ]; then line=$(grep -av '^info: No audio device' "$bad/$name.err" | head -1 | cut -c1-220 || true)
  else line=$(cat "$bad/$name.err" "$bad/$name.out" | grep -aF -- "$text" | head -1 | cut -c1-220 || true); fi
  printf '%-26s %3s  %s\n' "$name" "$got" "${line:--}" >>"$table"
  local why=""
  [ "$got" -eq "$want" ] || why="status $got, expected $want"
  if [ "$text" = "-" ]; then
    [ -z "$(grep -av '^info: No audio device' "$bad/$name.err" || true)" ] || why="$why; printed a problem where none was expected"
  elif [ "$(cat "$bad/$name.err" "$bad/$name.out" | grep -acF -- "$text")" -ne 1 ]; then
    why="$why; expected one line with \"$text\""
  fi
  ! grep -q "   at \|Unhandled exception\|Segmentation" "$bad/$name.err" || why="$why; stack trace"
  # One clear line: besides the audio notice, only the checker's own report may run to more lines.
  # (A title in a script no font here has also lists each font passed over: that is the font choice's report.)
  # (Mesa itself says "libGL error: failed to load driver" before our line when its driver is missing.)
  # (A mistake on the command line is followed by the pointer to --help, as command-line programs do.)
  case $name in words-* | title-play) ;; *) [ "$(grep -av '^info: No audio device\|^libGL error:\|^Try "WordSplash --help"' "$bad/$name.err" | grep -ac . || true)" -le 1 ] || why="$why; more than one line" ;; esac
  if [ "$keep" = keep ]; then
    python3 -c "import json,sys; sys.exit(json.load(open('$S/settings.json')).get('High Score') != 70)" 2>/dev/null || why="$why; high score lost"
  fi
  if [ -n "${CHECK:-}" ]; then eval "$CHECK" || why="$why; $CHECK failed"; fi
  echo "$name: status $got in $((SECONDS - start)) s: $(grep -av '^info: No audio' "$bad/$name.err" | head -c 300 | tr '\n' '|' || true)"
  [ -z "$why" ] || { echo "  FAILED: $why"; failed_rows=$((failed_rows + 1)); }
  PREP=""; CHECK=""
}

# Word lists: refused before the window opens, with the checker's lines and status 5.
for f in empty truncated random utf8 nested types; do
  row "words-$f" 5 "The word list is not playable." keep 'x --seed 1 --settings-dir "$S" --frames 20 --words "$bad/$f.json"'
done
row words-huge 5 "larger than 8 MiB" keep 'x --settings-dir "$S" --frames 20 --words "$bad/huge.json"'
row words-dev-zero 5 "larger than 8 MiB" keep 'x --settings-dir "$S" --frames 20 --words /dev/zero'
row words-duplicate 0 - keep 'x --seed 1 --settings-dir "$S" --frames 20 --words "$bad/duplicate.json"'
row words-dupkeys 0 - keep 'x --seed 1 --settings-dir "$S" --frames 20 --words "$bad/dupkeys.json"'
# Streams are read once: the checker and the game see the same words.
row words-pipe 0 - keep 'x --settings-dir "$S" --frames 20 --words <(cat "$words")'
row words-stdin 0 - keep 'x --settings-dir "$S" --frames 20 --words /dev/stdin <"$words"'
PREP='rm -f "$bad/words-fifo"; mkfifo "$bad/words-fifo"; (cat "$words" >"$bad/words-fifo" &)'
row words-fifo 0 - keep 'x --settings-dir "$S" --frames 20 --words "$bad/words-fifo"'
# A runaway title: check-words warns, the game cuts it and draws at speed (20 frames well within the time).
row title-check 0 "has 20000 characters; the game shows only the first 48" keep '"$GAME" check-words "$bad/long-title.json"'
row title-play 0 "the font holds the first 1024" keep 'timeout 60 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "$GAME" --settings-dir "$S" --frames 200 --words "$bad/long-title.json"'
row title-8mib-play 0 - keep 'timeout 60 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "$GAME" --settings-dir "$S" --frames 200 --words "$bad/huge-title.json"'
# A runaway word: an error of check-words and --words with the limit in its line, refused before the window
# opens (a million slots would take seconds a frame); 40 characters play.
row word-check 1 "has 1000000 characters; the game shows words of at most 40" keep '"$GAME" check-words "$bad/long-word.json"'
row words-long 5 "has 1000000 characters; the game shows words of at most 40" keep 'x --settings-dir "$S" --frames 20 --words "$bad/long-word.json"'
row word-40-play 0 - keep 'x --seed 1 --settings-dir "$S" --frames 20 --words "$bad/word-40.json"'
# A half-copied install: a file of the program's own data/ cut short or gone, in a copy of the program ($I).
# One line names the file: without keyboard.json nothing can be played (status 5, check-words 1); without
# a language's file or words that language is left out and the game plays on, in English.
install_copy() { I="$bad/install-$1"; rm -rf "$I"; cp -r "$(dirname "$GAME")" "$I"; }
cut_keyboard='printf "{\"keyboard\": {\n  \"qwerty\": [\"qwertyuiop\" \"asdfghjkl\"]\n" >"$I/data/keyboard.json"'
PREP="install_copy keyboard-cut; $cut_keyboard"
row data-keyboard-cut 5 "data/keyboard.json is damaged (line 2, column 27): reinstall the game" keep 'GAME="$I/WordSplash" x --settings-dir "$S" --frames 20 --words "$words"'
PREP='install_copy keyboard-missing; rm "$I/data/keyboard.json"'
row data-keyboard-missing 5 "data/keyboard.json is missing: reinstall the game" keep 'GAME="$I/WordSplash" x --settings-dir "$S" --frames 20'
PREP="install_copy keyboard-check; $cut_keyboard"
row data-keyboard-check 1 "data/keyboard.json is damaged (line 2, column 27): reinstall the game" keep '"$I/WordSplash" check-words "$words"'
tap_in_english='printf "wait-until scene WordTitle\nreport UI/Tap\n"'
CHECK='grep -q "label \"Click to play\"" "$bad/data-language-cut.out"'
PREP='install_copy language-cut; printf "{\"language\": {\"name\": \"Deutsch\",\n" >"$I/data/language.de.json"; printf "{\"High Score\": 70, \"Language\": \"de\"}\n" >"$S/settings.json"'
row data-language-cut 0 'data/language.de.json is damaged (line 2, column 1): reinstall the game; the language "de" is left out' keep 'GAME="$I/WordSplash" x --settings-dir "$S" --script <(eval "$tap_in_english")'
CHECK='grep -q "label \"Click to play\"" "$bad/data-words-cut.out"'
PREP='install_copy words-cut; printf "{\"data\": {\"tiere\": {\"title\": \"Tiere\", \"words\": [\"bär\",\n" >"$I/data/words.de.json"; printf "{\"High Score\": 70, \"Language\": \"de\"}\n" >"$S/settings.json"'
row data-words-cut 0 'data/words.de.json is damaged (line 2, column 1): reinstall the game; Deutsch (de) is left out' keep 'GAME="$I/WordSplash" x --settings-dir "$S" --script <(eval "$tap_in_english")'
rm -rf "$bad"/install-*
# Millions of problems: a few hundred lines, then a count; memory stays a small multiple of the file.
rss_of() { python3 -c 'import resource,subprocess,sys; r=subprocess.run(sys.argv[2:]).returncode; open(sys.argv[1],"w").write(str(resource.getrusage(resource.RUSAGE_CHILDREN).ru_maxrss) + "\n"); sys.exit(r)' "$@"; }
# (ru_maxrss is in KiB. The runtime alone takes about 35 MB; each word is held once while it is judged, as a
# text and its place, which with the collector's slack comes to about 25 times the file: 3 GB before the cap.)
CHECK='[ "$(grep -cE ": (error|warning): " "$bad/errors-8mib.out")" -eq 300 ] && [ "$(cat "$bad/errors-8mib.rss")" -lt $((35 * 1024 + 32 * 8 * 1024)) ]'
row errors-8mib 1 " more problems (" keep 'rss_of "$bad/errors-8mib.rss" "$GAME" check-words "$bad/errors-8mib.json"'
CHECK='[ "$(cat "$bad/playable-8mib.rss")" -lt $((35 * 1024 + 32 * 8 * 1024)) ]'
row playable-8mib 0 "The word list is playable." keep 'rss_of "$bad/playable-8mib.rss" "$GAME" check-words "$bad/playable-8mib.json"'

# Fonts: checked before raylib sees them; a bad one gives one line and the next font.
row font-missing 0 "cannot be used (there is no such file)" keep 'x --settings-dir "$S" --frames 20 --font "$bad/no-such-font.ttf"'
row font-cut-100k 0 "runs past the end of the file" keep 'x --settings-dir "$S" --frames 20 --font "$bad/cut-100k.ttf"'
row font-cut-400k 0 "runs past the end of the file" keep 'x --settings-dir "$S" --frames 20 --font "$bad/cut-400k.ttf"'
row font-scrambled 0 "cannot be used (its " keep 'x --settings-dir "$S" --frames 20 --font "$bad/scrambled.ttf"'
row font-noise 0 "not a TrueType or OpenType font" keep 'x --settings-dir "$S" --frames 20 --font "$bad/noise.ttf"'
row font-dev-zero 0 "larger than 64 MiB" keep 'x --settings-dir "$S" --frames 20 --font /dev/zero'
row font-pipe 0 - keep 'x --settings-dir "$S" --frames 20 --font <(cat "$font")'

# Scripts: read once with a size cap; resizes clamped to the screen; screenshots that cannot be saved.
row script-pipe 0 - keep 'x --settings-dir "$S" --script <(printf "wait 0.2\n")'
row script-dev-zero 4 "larger than 1 MiB" keep 'x --settings-dir "$S" --script /dev/zero'
row resize-100000 0 "does not fit this screen; the window is made 1280 768" keep 'x --settings-dir "$S" --script <(printf "resize 100000 100000\nwait 0.3\n")'
row resize-32768 0 "does not fit this screen; the window is made 1280 768" keep 'x --settings-dir "$S" --script <(printf "resize 32768 32768\nwait 0.3\n")'
row screenshot-in-a-file 4 "could not be saved" keep 'x --settings-dir "$S" --script <(printf "screenshot /etc/passwd/x.png\n")'
row screenshot-nul 4 "holds a NUL character" keep 'x --settings-dir "$S" --script <(printf "screenshot a\0b.png\n")'
row screenshot-proc 7 "could not be saved" keep 'xo --settings-dir "$S" --screenshot /proc/x.png'
# A byte-order mark before the first line, as any text file the game reads may have.
row script-bom 0 - keep 'x --settings-dir "$S" --script <(printf "\357\273\277wait 0.2\n")'
# A saved picture is looked at again: a device is never written to or replaced, and a full disk leaves no cut
# picture (an older one stays as it was).
PREP='ln -sfn /dev/full "$bad/full.png"'
CHECK='[ -c /dev/full ] && [ "$(readlink "$bad/full.png")" = /dev/full ]'
row screenshot-dev-full 7 "full.png could not be saved (it is not a regular file)" keep 'xo --settings-dir "$S" --screenshot "$bad/full.png"'
PREP='ln -sfn /dev/full "$bad/full.png"'
CHECK='[ -c /dev/full ] && [ "$(readlink "$bad/full.png")" = /dev/full ]'
row script-screenshot-dev-full 4 "line 2: the screenshot $bad/full.png could not be saved (it is not a regular file)" keep 'x --settings-dir "$S" --script <(printf "wait 0.1\nscreenshot %s\n" "$bad/full.png")'
small="$bad/small-disk"; mkdir -p "$small"
if [ "$(id -u)" -eq 0 ] && mount -t tmpfs -o size=16k wordsplash-small "$small" 2>/dev/null; then
  CHECK='[ -z "$(ls -A "$small")" ]'
  row screenshot-full-disk 7 "shot.png could not be saved (No space left on device)" keep 'xo --settings-dir "$S" --screenshot "$small/shot.png"'
  # (Whatever a failed row above left there is cleared first, so the older picture fits.)
  PREP='find "$small" -mindepth 1 -delete; printf "an older picture" >"$small/old.png"'
  CHECK='[ "$(cat "$small/old.png")" = "an older picture" ] && [ "$(ls -A "$small")" = old.png ]'
  row script-screenshot-full-disk 4 "line 2: the screenshot $small/old.png could not be saved (No space left on device)" keep 'x --settings-dir "$S" --script <(printf "wait 0.1\nscreenshot %s\n" "$small/old.png")'
  umount "$small"
else
  printf '%-26s %3s  %s\n' screenshot-full-disk - "not run: no small tmpfs can be mounted here" >>"$table"
fi

# Options: status 2 with the option's own error.
row frames-abc 2 '--frames wants a whole number' keep '"$GAME" --settings-dir "$S" --frames abc'
row frames-huge 2 '--frames wants a whole number' keep '"$GAME" --settings-dir "$S" --frames 99999999999'
row frames-1e3 2 '--frames wants a whole number' keep '"$GAME" --settings-dir "$S" --frames 1e3'
row frames-empty 2 '--frames wants a whole number' keep '"$GAME" --settings-dir "$S" --frames ""'
row bench-abc 2 '--bench wants a number of seconds' keep '"$GAME" --settings-dir "$S" --bench abc'
row settings-dir-empty 2 '--settings-dir wants a folder name' keep '"$GAME" --settings-dir ""'

# Settings files: only a regular file of settings size is read; anything else is set aside in one line.
CHECK='ls "$S" | grep -q "settings.json.bad-"'
PREP='printf "{\"High Score\": 7" >"$S/settings.json"'
row settings-corrupt 0 "was unusable: it is not valid JSON" any 'x --settings-dir "$S" --frames 20'
CHECK='ls "$S" | grep -q "settings.json.bad-"'
PREP=': >"$S/settings.json"'
row settings-empty 0 "was unusable: it is empty" any 'x --settings-dir "$S" --frames 20'
CHECK='ls "$S" | grep -q "settings.json.bad-" && [ -c /dev/zero ]'
PREP='rm "$S/settings.json"; ln -s /dev/zero "$S/settings.json"'
row settings-dev-zero 0 "was unusable: it is empty, or not a regular file" any 'x --settings-dir "$S" --frames 20'
CHECK='ls "$S" | grep -q "settings.json.bad-"'
PREP='rm "$S/settings.json"; mkfifo "$S/settings.json"'
row settings-fifo 0 "was unusable: it is empty, or not a regular file" any 'x --settings-dir "$S" --frames 20'
CHECK='ls "$S" | grep -q "settings.json.bad-"'
PREP='truncate -s 1200M "$S/settings.json"'
row settings-1200mb 0 "more than a settings file can be" any 'x --settings-dir "$S" --frames 20'
PREP='rm "$S/settings.json"; mkdir "$S/settings.json"'
row settings-folder 0 "is a folder, not a file" any 'x --settings-dir "$S" --scene WordMenu --script <(echo "$toggle")'
row settings-unwritable 0 "cannot be saved in" any 'x --settings-dir "$bad/a-file/WordSplash" --scene WordMenu --script <(printf "wait 0.5\nclick 640 230\nwait 0.5\nclick 640 230\n")'
# Known keys of another type and members of other versions are kept; a planted temp link is never followed.
CHECK='python3 -c "import json,sys; s=json.load(open(\"$S/settings.json\")); sys.exit(not (s[\"High Score\"] == \"120\" and s[\"Future\"] == {\"rounds\": [1, 2]} and s[\"Sound Effects\"] == 0))"'
PREP='cp "$bad/types-settings.json" "$S/settings.json"'
row settings-types 0 - any 'x --settings-dir "$S" --scene WordMenu --script <(echo "$toggle")'
CHECK='[ "$(cat "$bad/victim")" = precious ] && [ "$(ls "$S" | wc -l)" -eq 2 ]'
PREP='echo precious >"$bad/victim"; ln -s "$bad/victim" "$S/settings.json.tmp"'
row settings-tmp-link 0 - keep 'x --settings-dir "$S" --scene WordMenu --script <(echo "$toggle")'
CHECK='[ -L "$S/settings.json" ] && python3 -c "import json,sys; s=json.load(open(\"$bad/linked-target.json\")); sys.exit(not (s[\"High Score\"] == 70 and s[\"Sound Effects\"] == 0))"'
PREP='mv "$S/settings.json" "$bad/linked-target.json"; ln -s "$bad/linked-target.json" "$S/settings.json"'
row settings-symlink 0 - keep 'x --settings-dir "$S" --scene WordMenu --script <(echo "$toggle")'
# A file this user may not read is left as it is, mode and all; the run keeps its settings in memory (the
# menu's write changes nothing on disk). Root reads any file, so as root the game runs as nobody.
echo "$toggle" >"$bad/toggle.script"; mkdir -p "$bad/nobody-home"; chmod 777 "$bad/nobody-home"
as_reader() { if [ "$(id -u)" -eq 0 ]; then setpriv --reuid=65534 --regid=65534 --clear-groups env HOME="$bad/nobody-home" "$@"; else "$@"; fi; }
CHECK='[ "$(stat -c %a "$S/settings.json")" = 0 ] && [ "$(ls -A "$S")" = settings.json ]'
PREP='chmod 777 "$S"; chmod 000 "$S/settings.json"'
row settings-unreadable 0 "cannot be read (permission denied); it is left as it is" keep 'as_reader timeout 120 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "$GAME" --settings-dir "$S" --scene WordMenu --script "$bad/toggle.script"'
# What a run killed in the middle of a write leaves (its temporary file, and the lock file it held) is
# removed at the next start, quietly; a temporary file of another name is not ours to touch.
CHECK='[ "$(ls -A "$S" | tr "\n" " ")" = "settings.json settings.json.old.tmp " ]'
PREP='printf "{\"High Sc" >"$S/settings.json.0123456789ab.tmp"; : >"$S/.lock"; echo theirs >"$S/settings.json.old.tmp"'
row settings-crash-left 0 - keep 'x --settings-dir "$S" --frames 20'
# Folders that are not there stand in a temporary folder of this check's own, deleted after the rows that use
# them: the audio library makes $HOME/.config/pulse in a missing home, and a fixed path made so once would be
# there for every later run on the machine.
missing=$(mktemp -d "${TMPDIR:-/tmp}/wordsplash-missing.XXXXXX")
# No usable home folder: said in one line; nothing is written under the current folder.
CHECK='[ ! -e "$bad/.config" ]'
row home-missing 0 "kept in memory for this run only: the home folder $missing/home does not exist" keep 'env -u XDG_CONFIG_HOME HOME="$missing/home" timeout 120 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "$GAME" --scene WordMenu --script <(echo "$toggle")'
# Nor does the sound client the game loads make that home ($HOME/.config/pulse), with the audio device
# started on ALSA's null device; the run's stand-in for the home is gone afterwards.
PREP='mkdir -p "$missing/tmp"; printf "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\n" >"$missing/alsa.conf"'
CHECK='[ ! -e "$missing/home" ] && [ -z "$(ls -A "$missing/tmp")" ]'
row home-missing-audio 0 "kept in memory for this run only: the home folder $missing/home does not exist" keep 'env -u XDG_CONFIG_HOME -u XDG_RUNTIME_DIR HOME="$missing/home" ALSA_CONFIG_PATH="$missing/alsa.conf" timeout 120 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" env TMPDIR="$missing/tmp" "$GAME" --scene WordMenu --script <(echo "$toggle")'

# Broken environments: named in one line, status 3 (no display) or 6 (no usable OpenGL), never a crash.
row no-display 3 "needs a graphical display" keep 'env -u DISPLAY -u WAYLAND_DISPLAY "$GAME" --settings-dir "$S" --frames 5'
XVFB_ARGS="-extension GLX" row no-glx 6 "has no GLX" keep 'xo --settings-dir "$S" --frames 5'
row gl-indirect 6 "LIBGL_ALWAYS_INDIRECT is set" keep 'LIBGL_ALWAYS_INDIRECT=1 xo --settings-dir "$S" --frames 5'
row gl-version-2.1 6 "offers an older OpenGL" keep 'MESA_GL_VERSION_OVERRIDE=2.1 xo --settings-dir "$S" --frames 5'
row gl-no-driver 6 "LIBGL_DRIVERS_PATH is $missing/dri" keep 'LIBGL_DRIVERS_PATH="$missing/dri" xo --settings-dir "$S" --frames 5'
rm -rf "$missing"
SCREEN=1280x768x8 row screen-8bit 6 "needs OpenGL 3.3" keep 'xo --settings-dir "$S" --frames 5'
# The X server killed mid-run: Xlib ends the program with status 1; the settings file is untouched.
# The game says when it is playing, and only then is the server (xvfb-exec's XVFB_PID) killed.
xkilled_on_screen() {
  local gout="$bad/xkilled.out"
  : >"$gout"
  "$GAME" --settings-dir "$S" --script <(printf 'wait 1\nlog playing\nwait 3600\n') >"$gout" 2>&1 & local gpid=$!
  wait_for_line '^playing' "$gout" "$gpid" >&2
  kill "$XVFB_PID"; local status=0; wait "$gpid" || status=$?
  cat "$gout"; return "$status"
}
xkilled() { S="$S" bad="$bad" xrun bash -c "set -uo pipefail; source '$ROOT/.ci/window-lib.sh'; $(declare -f xkilled_on_screen); xkilled_on_screen"; }
row x-server-killed 1 "X connection" keep 'xkilled'

rm -f "$bad/settings-settings-1200mb/"settings.json*
echo; echo "case                    status  line"; cat "$table"
if [ "$failed_rows" -ne 0 ]; then fail "$failed_rows cases of the table ended otherwise than they should"; fi
