# Every package a player can download, checked as a distribution or a school's IT would look at it; sourced by
# .ci/run under `set -euo pipefail` with OUT and ROOT set and the window helpers loaded (`bash .ci/run packages`).
# It builds the portable packages (tools/package.sh --no-aot) and reads them without running them.
cd "$ROOT"
if ! bash tools/package.sh --no-aot; then fail "tools/package.sh --no-aot could not build the packages"; fi
version=$(dotnet msbuild src/Desktop/WordSplash.csproj -nologo -getProperty:Version)
box=$(mktemp -d)
trap 'rm -rf "$box"' EXIT
for archive in artifacts/packages/*.tar.gz; do tar -xzf "$archive" -C "$box"; done
for archive in artifacts/packages/*.zip; do python3 -c "import zipfile,sys; zipfile.ZipFile(sys.argv[1]).extractall(sys.argv[2])" "$archive" "$box"; done

# Windows: a windowed program (no console opens beside the game), aware of each monitor's DPI.
exe="$box/WordSplash-$version-win-x64/WordSplash.exe"
[ -f "$exe" ] || fail "the Windows package lacks WordSplash.exe"
python3 .ci/pe_info.py "$exe" | tee "$OUT/pe-info.txt"
expect_line '^subsystem gui$' "$OUT/pe-info.txt"
expect_line '^dpi-aware PerMonitorV2' "$OUT/pe-info.txt"

# The licences, in every package: the game's, the components' notices and the .NET runtime's own.
for pkg in "$box"/*/; do
  for f in LICENSE.txt THIRD-PARTY-NOTICES.txt dotnet-THIRD-PARTY-NOTICES.txt; do
    [ -s "$pkg$f" ] || fail "$(basename "$pkg") lacks $f"
  done
  grep -q "^MIT License" "$pkg/LICENSE.txt" || fail "$(basename "$pkg")'s LICENSE.txt is not the game's licence"
  for component in ".NET runtime" "System.CommandLine" "Raylib-cs" "raylib 5.5" "GLFW"; do
    grep -qF "$component" "$pkg/THIRD-PARTY-NOTICES.txt" || fail "$(basename "$pkg")'s notices do not name $component"
  done
done
for app in "$box"/*/"Word Splash.app"; do
  for f in LICENSE.txt THIRD-PARTY-NOTICES.txt dotnet-THIRD-PARTY-NOTICES.txt; do
    [ -s "$app/Contents/Resources/$f" ] || fail "$app lacks Contents/Resources/$f"
  done
done
echo "licences: $(ls -d "$box"/*/ | wc -l) packages hold LICENSE.txt, THIRD-PARTY-NOTICES.txt and dotnet-THIRD-PARTY-NOTICES.txt"

# Linux: nothing shipped needs a glibc newer than 2.31 (Debian 11, Ubuntu 20.04, RHEL 9), and the arm64 package
# carries its own raylib, built for arm64.
for pkg in "$box"/*-linux-*/; do
  if ! bash .ci/glibc_need.sh "$pkg" | tee -a "$OUT/glibc-need.txt"; then fail "$(basename "$pkg") needs a glibc newer than 2.31"; fi
done
arm="$box/WordSplash-$version-linux-arm64"
[ -f "$arm/libraylib.so" ] || fail "the linux-arm64 package carries no raylib"
readelf -h "$arm/libraylib.so" | grep -q 'Machine: *AArch64' || fail "the linux-arm64 package's raylib is not built for arm64"
readelf -h "$arm/WordSplash" | grep -q 'Machine: *AArch64' || fail "the linux-arm64 package's program is not built for arm64"

# macOS: one minimum, the one its code needs; data/ in Contents/Resources; a 1024 px icon.
for app in "$box"/*-osx-*/"Word Splash.app"; do
  c="$app/Contents"
  need=$(python3 tools/packaging/macos/minos.py "$c/MacOS/WordSplash" "$c/MacOS/libraylib.dylib" | tee /dev/stderr | sed -n 's/^max //p')
  promised=$(python3 -c "import plistlib,sys; print(plistlib.load(open(sys.argv[1],'rb'))['LSMinimumSystemVersion'])" "$c/Info.plist")
  [ "$need" = "$promised" ] || fail "$app: Info.plist promises macOS $promised, its code needs $need"
  grep -qF "macOS $promised or later" README.md || fail "the README does not say macOS $promised or later"
  [ -f "$c/Resources/data/words.json" ] && [ -f "$c/Resources/data/keyboard.json" ] || fail "$app: no data/ in Contents/Resources"
  [ ! -e "$c/MacOS/data" ] || fail "$app: data/ is still in Contents/MacOS"
  python3 - "$c/Resources/WordSplash.icns" <<'P' || fail "$app: the icon has no 1024 px image"
import struct, sys
d = open(sys.argv[1], 'rb').read(); at = 8; sizes = {}
while at < len(d):
    kind, n = d[at:at + 4].decode(), struct.unpack('>I', d[at + 4:at + 8])[0]
    png = d[at + 8:at + n]
    if png[:8] == b'\x89PNG\r\n\x1a\n': sizes[kind] = struct.unpack('>II', png[16:24])
    at += n
print(sys.argv[1], sizes)
sys.exit(0 if sizes.get('ic10') == (1024, 1024) else 1)
P
done

# The set's checksums, each package's release notes from CHANGELOG.md, and complete AppStream metadata.
(cd artifacts/packages && sha256sum -c SHA256SUMS) || fail "SHA256SUMS does not match the packages"
[ "$(wc -l <artifacts/packages/SHA256SUMS)" -eq "$(find artifacts/packages -maxdepth 1 \( -name '*.tar.gz' -o -name '*.zip' \) | wc -l)" ] \
  || fail "SHA256SUMS does not list every package"
for pkg in "$box"/*/; do
  head -1 "$pkg/RELEASE-NOTES.txt" | grep -q "^Word Splash $version (" || fail "$(basename "$pkg") has no release notes of $version"
done
for meta in "$box"/*-linux-*/share/metainfo/org.wordsplash.WordSplash.metainfo.xml; do
  if command -v appstreamcli >/dev/null 2>&1; then appstreamcli validate --no-net --pedantic "$meta" || fail "$meta is not valid AppStream"; fi
  for part in '<project_license>MIT</project_license>' '<url type="homepage">' '<screenshot type="default">' "<release version=\"$version\""; do
    grep -qF "$part" "$meta" || fail "$meta lacks $part"
  done
done

# The menu entry goes in and out again for a user, and --remove leaves none of its files behind.
linux="$box/WordSplash-$version-linux-x64"
share=$(mktemp -d)
XDG_DATA_HOME="$share" sh "$linux/install-desktop-entry.sh"
[ -f "$share/applications/org.wordsplash.WordSplash.desktop" ] || fail "install-desktop-entry.sh put no menu entry in place"
XDG_DATA_HOME="$share" sh "$linux/install-desktop-entry.sh" --remove
left=$(find "$share" -name 'org.wordsplash.WordSplash*')
[ -z "$left" ] || fail "install-desktop-entry.sh --remove left $left"
rm -rf "$share"
echo "packages: every check passed"
