# The player's download, checked as a player gets it; sourced by .ci/run with GAME (the JIT build of the
# program), OUT and ROOT set, and the window helpers loaded. It builds the native (AOT) linux-x64 package,
# unpacks it into a fresh folder, starts it from another folder, plays one scripted game with it and with the
# JIT build, and requires the same words, scores, screens and stored settings of both.
cd "$ROOT"
bash tools/package.sh --aot-only
version=$(dotnet msbuild src/Desktop/WordSplash.csproj -nologo -getProperty:Version)
name="WordSplash-$version-linux-x64-aot"
box=$(mktemp -d)
tar -xzf "artifacts/packages/$name.tar.gz" -C "$box"
pkg="$box/$name"
bytes=$(du -sb "$pkg" | cut -f1)
echo "unpacked package: $((bytes / 1024)) KiB"
[ "$bytes" -lt $((25 * 1024 * 1024)) ]
for f in WordSplash libraylib.so data/words.json data/keyboard.json install-desktop-entry.sh PLAYING.txt \
  share/applications/org.wordsplash.WordSplash.desktop share/metainfo/org.wordsplash.WordSplash.metainfo.xml \
  share/icons/hicolor/16x16/apps/org.wordsplash.WordSplash.png share/icons/hicolor/512x512/apps/org.wordsplash.WordSplash.png; do
  [ -e "$pkg/$f" ] || { echo "the package lacks $f"; exit 1; }
done
! command -v desktop-file-validate >/dev/null 2>&1 || desktop-file-validate "$pkg/share/applications/org.wordsplash.WordSplash.desktop"
! command -v appstreamcli >/dev/null 2>&1 || appstreamcli validate --no-net "$pkg/share/metainfo/org.wordsplash.WordSplash.metainfo.xml"
[ "$("$pkg/WordSplash" --version)" = "$version" ]

# Two whole games on the shipped words (the same seed draws the same words), typed on the keyboard, then a settings change and back to the title,
# in the smallest window (the menu's first entry stands at 400 144 there).
script="$OUT/package.script"
{
  echo "wait 3"; echo "key confirm"; echo "wait 3"
  for game in 1 2; do
    # The first game solves its first word when the shipped list draws "whale" for this seed.
    [ "$game" -eq 1 ] && for k in w h a l e; do echo "type $k"; echo "wait 1.6"; done
    for k in e a o t i n s r h l u d c m y p g b; do echo "type $k"; echo "wait 1.6"; done
    echo "report Game Logic"; echo "wait 12"; echo "report UI/Score"
    [ "$game" -eq 1 ] && { echo "key confirm"; echo "wait 3"; }
  done
  echo "screenshot $OUT/package-results.png"
  echo "key back"; echo "wait 3"; echo "key menu"; echo "wait 1"
  echo "click 400 144"; echo "wait 0.3"; echo "report UI/Entry 1"
  echo "key back"; echo "wait 2"; echo "screenshot $OUT/package-title.png"
} >"$script"
play() { # label, program: runs the game from a fresh working folder with its own settings
  local dir
  dir=$(mktemp -d)
  (cd "$dir" && xrun "$2" --seed 11 --debug --window 800x480 --settings-dir "$OUT/package-settings-$1" --script "$script") >"$OUT/package-$1.raw" 2>&1
  # What the game decided: drawn words, reports and the summary, without frame timings.
  grep -E '^(report |info: Word: |info: [0-9]+ words in )' "$OUT/package-$1.raw" >"$OUT/package-$1.out" || true
}
rm -rf "$OUT"/package-settings-*
play jit "$GAME"
play aot "$pkg/WordSplash"
cat "$OUT/package-aot.out"
grep -q '^info: Word: ' "$OUT/package-aot.out"
grep -q '^report UI/Score: scene WordGameOver' "$OUT/package-aot.out"
diff "$OUT/package-jit.out" "$OUT/package-aot.out"
diff "$OUT/package-settings-jit/settings.json" "$OUT/package-settings-aot/settings.json"
cat "$OUT/package-settings-aot/settings.json"
png_check "$OUT/package-results.png"
png_check "$OUT/package-title.png"
rm -rf "$box"
