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
