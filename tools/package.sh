#!/usr/bin/env bash
# Builds what players download, into artifacts/packages/:
#   WordSplash-VERSION-RID.tar.gz (.zip for Windows)   a trimmed, self-contained single-file program for
#                                                     linux-x64, linux-arm64, win-x64, osx-x64 and osx-arm64
#   WordSplash-VERSION-HOST-aot.tar.gz                native code (AOT) for the machine this runs on
# Each holds the program, raylib's native library and data/, and runs from wherever it is unpacked.
# Linux packages add a menu entry, icons 16-512 px and AppStream metadata (share/, install-desktop-entry.sh);
# macOS packages are a "Word Splash.app" bundle with Info.plist and an .icns icon; the Windows .exe carries
# an .ico. The icons are painted from the game's own art at build time (tools/AppIcons).
#
# Usage: bash tools/package.sh [--aot-only | --no-aot] [RID...]
#   RIDs default to all five; --aot-only builds only the native package for this machine (what CI does).
# The version is Directory.Build.props' <Version>. Exit status 0 when every asked package was built.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
all_rids=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
aot=1 portable=1 rids=()
for a in "$@"; do
  case "$a" in
    --aot-only) portable=0 ;;
    --no-aot) aot=0 ;;
    linux-x64 | linux-arm64 | win-x64 | osx-x64 | osx-arm64) rids+=("$a") ;;
    *) echo "usage: bash tools/package.sh [--aot-only | --no-aot] [RID...]   (RIDs: ${all_rids[*]})"; exit 2 ;;
  esac
done
[ ${#rids[@]} -eq 0 ] && rids=("${all_rids[@]}")
[ "$portable" -eq 0 ] && rids=()

case "$(uname -s)-$(uname -m)" in
  Linux-x86_64) host=linux-x64 ;;
  Linux-aarch64) host=linux-arm64 ;;
  Darwin-x86_64) host=osx-x64 ;;
  Darwin-arm64) host=osx-arm64 ;;
  *) host="" ;;
esac

out="$root/artifacts/packages"
work="$root/artifacts/package-work"
rm -rf "$out" "$work"; mkdir -p "$out" "$work"
log="$work/build.log"
: >"$log"
step() { echo "== $*"; }
fail() { echo "package.sh: $*"; tail -30 "$log"; exit 1; }

# The Linux libraries and the native program are built with Zig's C compiler, which npm brings
# (tools/build-raylib.sh); the native program's symbols are stripped with binutils' objcopy. A fresh Debian
# machine may lack either client.
need=()
if [ "$portable" -eq 1 ] || [ "${host%%-*}" = linux ]; then command -v zig >/dev/null 2>&1 || command -v npm >/dev/null 2>&1 || need+=(npm); fi
if [ "$aot" -eq 1 ] && [ "${host%%-*}" = linux ]; then command -v objcopy >/dev/null 2>&1 || need+=(binutils); fi
if [ ${#need[@]} -gt 0 ]; then
  step "installing ${need[*]}"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${need[@]}") >>"$log" 2>&1 \
    || fail "apt-get could not install ${need[*]}"
fi

version=$(dotnet msbuild src/Desktop/WordSplash.csproj -nologo -getProperty:Version)
[ -n "$version" ] || fail "no <Version> in Directory.Build.props"
# Every version is released with its notes: CHANGELOG.md's entry gives the date, RELEASE-NOTES.txt and the
# AppStream releases.
date=$(python3 tools/packaging/changelog.py CHANGELOG.md date "$version" 2>&1) || fail "$date"
python3 tools/packaging/changelog.py CHANGELOG.md notes "$version" >"$work/RELEASE-NOTES.txt"
python3 tools/packaging/changelog.py CHANGELOG.md releases "$version" >"$work/releases.xml"
# The game's page, where the AppStream screenshot (tools/packaging/linux/screenshots/) is published.
homepage=${WORDSPLASH_HOMEPAGE:-https://wordsplash.org/}
step "Word Splash $version"

step "icons from the game's art"
dotnet run --project tools/AppIcons -c Release -- "$work/icons" >>"$log" 2>&1 || fail "the icons could not be painted"
icons="$work/icons"
app_id=org.wordsplash.WordSplash

# dotnet publish for one RID into $work/publish/NAME; extra MSBuild properties follow.
publish() {
  local rid=$1 name=$2; shift 2
  dotnet publish src/Desktop -c Release -r "$rid" -nologo -p:DebugType=none -o "$work/publish/$name" "$@" >>"$log" 2>&1 \
    || fail "dotnet publish for $name failed"
  rm -f "$work/publish/$name"/*.pdb "$work/publish/$name"/*.dbg
}

# Puts the teachers' notes and the two template word lists beside the program (CRLF line ends with "crlf").
teacher_notes() {
  local dir=$1 ends=${2:-}
  mkdir -p "$dir/word-lists"
  if [ "$ends" = crlf ]; then
    sed "s/@VERSION@/$version/g" tools/packaging/TEACHERS.txt | sed 's/$/\r/' >"$dir/TEACHERS.txt"
  else
    sed "s/@VERSION@/$version/g" tools/packaging/TEACHERS.txt >"$dir/TEACHERS.txt"
  fi
  cp src/Game/Data/lists/template.txt src/Game/Data/lists/template.csv "$dir/word-lists/"
}

# Lays out the Linux package folder: program, library, data, menu entry, icons, metadata, notes.
linux_layout() {
  local from=$1 dir=$2
  mkdir -p "$dir/share/applications" "$dir/share/metainfo"
  cp -a "$from"/. "$dir/"
  cp tools/packaging/linux/$app_id.desktop "$dir/share/applications/"
  python3 - tools/packaging/linux/$app_id.metainfo.xml "$work/releases.xml" "$homepage" >"$dir/share/metainfo/$app_id.metainfo.xml" <<'P'
import sys
text = open(sys.argv[1], encoding="utf-8").read()
releases = open(sys.argv[2], encoding="utf-8").read().rstrip("\n")
sys.stdout.write(text.replace("@RELEASES@", releases).replace("@HOMEPAGE@", sys.argv[3]))
P
  for f in "$icons"/icon-*.png; do
    local size=${f##*/icon-}; size=${size%.png}
    mkdir -p "$dir/share/icons/hicolor/${size}x${size}/apps"
    cp "$f" "$dir/share/icons/hicolor/${size}x${size}/apps/$app_id.png"
  done
  cp tools/packaging/linux/install-desktop-entry.sh "$dir/"
  chmod +x "$dir/install-desktop-entry.sh" "$dir/WordSplash"
  sed "s/@VERSION@/$version/g" tools/packaging/PLAYING.txt >"$dir/PLAYING.txt"
  teacher_notes "$dir"
  notices "$dir" "$3"
}

# Lays out "Word Splash.app": the program and raylib's library in Contents/MacOS, data/ and the icon in
# Contents/Resources (the program looks there when it runs from Contents/MacOS). The oldest macOS the app
# promises in Info.plist is the highest that its code says it needs (the program, raylib), read from them.
macos_layout() {
  local from=$1 dir=$2
  local app="$dir/Word Splash.app/Contents"
  mkdir -p "$app/MacOS" "$app/Resources"
  cp -a "$from"/. "$app/MacOS/"
  mv "$app/MacOS/data" "$app/Resources/data"
  chmod +x "$app/MacOS/WordSplash"
  local minos
  minos=$(python3 tools/packaging/macos/minos.py "$app/MacOS/WordSplash" "$app/MacOS/libraylib.dylib" | sed -n 's/^max //p')
  [ -n "$minos" ] || fail "the macOS code names no minimum system version"
  sed -e "s/@VERSION@/$version/g" -e "s/@MINOS@/$minos/g" tools/packaging/macos/Info.plist >"$app/Info.plist"
  printf 'APPL????' >"$app/PkgInfo"
  cp "$icons/WordSplash.icns" "$app/Resources/WordSplash.icns"
  sed -e "s/@VERSION@/$version/g" tools/packaging/PLAYING.txt >"$dir/PLAYING.txt"
  teacher_notes "$dir"
  # Beside the app for whoever unpacks it, and inside it for whoever copies only the app.
  notices "$dir" "$3"
  notices "$app/Resources" "$3"
}

windows_layout() {
  local from=$1 dir=$2
  mkdir -p "$dir"
  cp -a "$from"/. "$dir/"
  sed "s/@VERSION@/$version/g" tools/packaging/PLAYING.txt | sed 's/$/\r/' >"$dir/PLAYING.txt"
  teacher_notes "$dir" crlf
  notices "$dir" "$3" crlf
}

# The licences: the game's, the notices of every component it ships, and the .NET runtime pack's own notices
# (of the exact pack the program was built with: PACK is its NuGet name, such as microsoft.netcore.app.runtime.win-x64).
nuget=$(dotnet nuget locals global-packages -l | sed -E 's/^global-packages: *//')
runtime_version=$(dotnet msbuild src/Desktop/WordSplash.csproj -nologo -getProperty:BundledNETCoreAppPackageVersion)
notices() {
  local dir=$1 pack=$2 crlf=${3:-}
  local from="$nuget/$pack/$runtime_version/THIRD-PARTY-NOTICES.TXT"
  [ -f "$from" ] || fail "no notices of the .NET runtime at $from"
  local f
  for f in LICENSE:LICENSE.txt THIRD-PARTY-NOTICES.txt:THIRD-PARTY-NOTICES.txt "$from":dotnet-THIRD-PARTY-NOTICES.txt; do
    if [ -n "$crlf" ]; then sed 's/\r*$/\r/' "${f%%:*}" >"$dir/${f##*:}"; else cp "${f%%:*}" "$dir/${f##*:}"; fi
  done
  if [ -n "$crlf" ]; then sed 's/$/\r/' "$work/RELEASE-NOTES.txt" >"$dir/RELEASE-NOTES.txt"; else cp "$work/RELEASE-NOTES.txt" "$dir/"; fi
}

# Packs a laid-out folder as a .tar.gz (keeps the executable bit) or a .zip for Windows.
pack() {
  local name=$1 kind=$2
  (cd "$work/pkg" && if [ "$kind" = zip ]; then
      python3 -c "import shutil,sys; shutil.make_archive(sys.argv[1], 'zip', '.', sys.argv[2])" "$out/$name" "$name"
    else
      tar -czf "$out/$name.tar.gz" --owner=0 --group=0 "$name"
    fi)
  local bytes
  bytes=$(du -sb "$work/pkg/$name" | cut -f1)
  awk -v n="$name" -v b="$bytes" 'BEGIN { printf "   %-42s %6.1f MB unpacked\n", n, b / 1048576 }'
}

# The Linux packages' raylib is built here from its source for glibc 2.31 (tools/build-raylib.sh), for x64 and
# arm64 alike: the bindings' own linux-x64 library needs glibc 2.35, and they ship none for arm64.
glibc=2.31
raylib_for() { # RID: the path of the library built for it (built on first use)
  local arch=x86_64
  [ "$1" = linux-arm64 ] && arch=aarch64
  local lib="$work/raylib/$arch/libraylib.so"
  if [ ! -e "$lib" ]; then
    bash tools/build-raylib.sh "$arch" "$lib" >>"$log" 2>&1 || fail "raylib could not be built for $arch (tools/build-raylib.sh)"
  fi
  echo "$lib"
}

mkdir -p "$work/pkg"
for rid in "${rids[@]}"; do
  name="WordSplash-$version-$rid"
  step "$name (self-contained, single file, trimmed)"
  extra=()
  [ "$rid" = win-x64 ] && extra+=("-p:ApplicationIcon=$icons/WordSplash.ico")
  publish "$rid" "$rid" "${extra[@]}"
  case "$rid" in
    linux-*) cp "$(raylib_for "$rid")" "$work/publish/$rid/libraylib.so"
             linux_layout "$work/publish/$rid" "$work/pkg/$name" "microsoft.netcore.app.runtime.$rid"; pack "$name" tar ;;
    osx-*) macos_layout "$work/publish/$rid" "$work/pkg/$name" "microsoft.netcore.app.runtime.$rid"; pack "$name" tar ;;
    win-*) windows_layout "$work/publish/$rid" "$work/pkg/$name" "microsoft.netcore.app.runtime.$rid"; pack "$name" zip ;;
  esac
done

if [ "$aot" -eq 1 ]; then
  [ -n "$host" ] || fail "no native build for $(uname -s) $(uname -m)"
  name="WordSplash-$version-$host-aot"
  step "$name (native AOT)"
  aot_extra=()
  if [ "${host%%-*}" = linux ]; then
    # Linked by Zig's C compiler for the same glibc as raylib (tools/zig-aot-cc), not the machine's newer one.
    zig=$(bash tools/build-raylib.sh --zig 2>>"$log") || fail "no Zig for the native build (tools/build-raylib.sh --zig)"
    arch=x86_64
    [ "$host" = linux-arm64 ] && arch=aarch64
    export ZIG="$zig" ZIG_TARGET="$arch-linux-gnu.$glibc"
    aot_extra+=("-p:CppCompilerAndLinker=$root/tools/zig-aot-cc" -p:ObjCopyName=objcopy)
  fi
  publish "$host" "$host-aot" -p:PublishAot=true "${aot_extra[@]}"
  [ "${host%%-*}" = linux ] && cp "$(raylib_for "$host")" "$work/publish/$host-aot/libraylib.so"
  case "$host" in
    linux-*) linux_layout "$work/publish/$host-aot" "$work/pkg/$name" "microsoft.netcore.app.runtime.nativeaot.$host" ;;
    osx-*) macos_layout "$work/publish/$host-aot" "$work/pkg/$name" "microsoft.netcore.app.runtime.nativeaot.$host" ;;
  esac
  pack "$name" tar
fi
# One checksum file for the set, as `sha256sum -c SHA256SUMS` reads it.
(cd "$out" && shopt -s nullglob && sha256sum -- *.tar.gz *.zip >SHA256SUMS)
echo "packages in $out, with SHA256SUMS ($SECONDS s)"
