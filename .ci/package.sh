# The player's download, checked as a player gets it; sourced by .ci/run under `set -euo pipefail` with GAME
# (the JIT build of the program), OUT and ROOT set and the window helpers loaded. It builds the native (AOT)
# linux-x64 package, unpacks it into a fresh folder, starts it from another folder, plays one scripted run
# with it and with the JIT build, and requires the same words, scores, screens and stored settings of both.
cd "$ROOT"
if ! bash tools/package.sh --aot-only; then fail "tools/package.sh --aot-only could not build the package"; fi
version=$(dotnet msbuild src/Desktop/WordSplash.csproj -nologo -getProperty:Version)
name="WordSplash-$version-linux-x64-aot"
box=$(mktemp -d)
tar -xzf "artifacts/packages/$name.tar.gz" -C "$box"
pkg="$box/$name"
bytes=$(du -sb "$pkg" | cut -f1)
echo "unpacked package: $((bytes / 1024)) KiB"
if [ "$bytes" -ge $((25 * 1024 * 1024)) ]; then fail "the unpacked package has $bytes bytes, 25 MiB or more"; fi
for f in WordSplash libraylib.so data/words.json data/keyboard.json install-desktop-entry.sh PLAYING.txt TEACHERS.txt \
  word-lists/template.txt word-lists/template.csv \
  share/applications/org.wordsplash.WordSplash.desktop share/metainfo/org.wordsplash.WordSplash.metainfo.xml \
  share/icons/hicolor/16x16/apps/org.wordsplash.WordSplash.png share/icons/hicolor/512x512/apps/org.wordsplash.WordSplash.png; do
  if [ ! -e "$pkg/$f" ]; then fail "the package lacks $f"; fi
done
if command -v desktop-file-validate >/dev/null 2>&1 && ! desktop-file-validate "$pkg/share/applications/org.wordsplash.WordSplash.desktop"; then
  fail "the desktop entry is not valid"
fi
if command -v appstreamcli >/dev/null 2>&1 && ! appstreamcli validate --no-net "$pkg/share/metainfo/org.wordsplash.WordSplash.metainfo.xml"; then
  fail "the AppStream metadata is not valid"
fi
# The templates a teacher starts from are clean as shipped.
for f in word-lists/template.txt word-lists/template.csv; do
  if ! checked=$("$pkg/WordSplash" check-words "$pkg/$f" --language en --settings-dir "$box/settings"); then fail "check-words refuses the shipped $f: $checked"; fi
  if [ "$(printf '%s\n' "$checked" | wc -l)" -ne 3 ]; then fail "check-words finds problems in the shipped $f: $checked"; fi
done
for f in LICENSE.txt THIRD-PARTY-NOTICES.txt dotnet-THIRD-PARTY-NOTICES.txt; do
  if [ ! -s "$pkg/$f" ]; then fail "the native package lacks $f"; fi
done
if ! bash .ci/glibc_need.sh "$pkg"; then fail "the native package needs a glibc newer than 2.31"; fi
shown=$("$pkg/WordSplash" --version | head -1)
if [ "$shown" != "Word Splash $version" ]; then fail "--version says \"$shown\", the project says \"$version\""; fi

# Two whole games on the shipped words (the same seed draws the same words), typed on the keyboard, then a
# settings change and back to the title, in the smallest window (the menu's first entry stands at 400 144).
script="$OUT/package.script"
{
  echo "wait 3"; echo "key confirm"; echo "wait 3"
  for game in 1 2; do
    # The first game solves its first word when the shipped list draws "whale" for this seed.
    if [ "$game" -eq 1 ]; then for k in w h a l e; do echo "type $k"; echo "wait 1.6"; done; fi
    for k in e a o t i n s r h l u d c m y p g b; do echo "type $k"; echo "wait 1.6"; done
    echo "report Game Logic"; echo "wait 12"; echo "report UI/Score"
    if [ "$game" -eq 1 ]; then echo "key confirm"; echo "wait 3"; fi
  done
  echo "screenshot $OUT/package-results.png"
  echo "key back"; echo "wait 3"; echo "key menu"; echo "wait 1"
  echo "click-object UI/Entry Sound Effects"; echo "wait 0.3"; echo "report UI/Entry Sound Effects"
  echo "key back"; echo "wait 2"; echo "screenshot $OUT/package-title.png"
} >"$script"
play() { # label, program: runs the game from a fresh working folder with its own settings
  local dir status=0
  dir=$(mktemp -d)
  (cd "$dir" && timeout 900 "$ROOT/.ci/xvfb-exec" -s "-screen 0 1280x768x24" "$2" --seed 11 --debug --window 800x480 \
    --settings-dir "$OUT/package-settings-$1" --script "$script") >"$OUT/package-$1.raw" 2>&1 || status=$?
  if [ "$status" -ne 0 ]; then fail "the $1 run ended with status $status: $(tail -3 "$OUT/package-$1.raw" | tr '\n' '|')"; fi
  # What the game decided: drawn words, reports and the word summary, without frame timings.
  grep -E '^(report |info: Word: |info: [0-9]+ words in )' "$OUT/package-$1.raw" >"$OUT/package-$1.out" || true
}
rm -rf "$OUT"/package-settings-*
play jit "$GAME"
play aot "$pkg/WordSplash"
cat "$OUT/package-aot.out"
expect_line '^info: Word: ' "$OUT/package-aot.out"
expect_report "UI/Score" 2 "scene WordGameOver" "$OUT/package-aot.out"
expect_report "UI/Entry Sound Effects" 1 "Sound effects are disabled" "$OUT/package-aot.out"
if ! diff "$OUT/package-jit.out" "$OUT/package-aot.out"; then fail "the native package played differently from the JIT build"; fi
if ! diff "$OUT/package-settings-jit/settings.json" "$OUT/package-settings-aot/settings.json"; then
  fail "the native package stored other settings than the JIT build"
fi
cat "$OUT/package-settings-aot/settings.json"
expect_png "$OUT/package-results.png"
expect_png "$OUT/package-title.png"
rm -rf "$box"
