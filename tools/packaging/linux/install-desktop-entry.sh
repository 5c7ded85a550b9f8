#!/bin/sh
# Adds Word Splash to the desktop's application menu for this user: the menu entry, its icons and the
# software-centre description go under ~/.local/share and start the program in this folder. Run it again
# after moving the folder; "--remove" takes the entry away again. Either way the menu's and the icon theme's
# caches are refreshed, so the menu shows the change without logging out.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=org.wordsplash.WordSplash

refresh() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" 2>/dev/null || true; fi
  if [ -d "$data/icons/hicolor" ]; then
    # A theme folder newer than its cache tells GTK to read it again, even where no cache is rebuilt here.
    touch "$data/icons/hicolor"
    if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -f -t "$data/icons/hicolor" 2>/dev/null || true; fi
  fi
  if command -v xdg-desktop-menu >/dev/null 2>&1; then xdg-desktop-menu forceupdate 2>/dev/null || true; fi
  if command -v kbuildsycoca6 >/dev/null 2>&1; then kbuildsycoca6 --noincremental >/dev/null 2>&1 || true
  elif command -v kbuildsycoca5 >/dev/null 2>&1; then kbuildsycoca5 --noincremental >/dev/null 2>&1 || true; fi
}

if [ "${1:-}" = "--remove" ]; then
  rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
  for icon in "$data"/icons/hicolor/*/apps/$id.png; do rm -f "$icon"; done
  refresh
  echo "Word Splash is no longer in the application menu."
  exit 0
fi
mkdir -p "$data/applications" "$data/metainfo"
for dir in "$here"/share/icons/hicolor/*/apps; do
  size=$(basename "$(dirname "$dir")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$dir/$id.png" "$data/icons/hicolor/$size/apps/$id.png"
done
# The menu entry runs this folder's program, quoted as desktop entries want: inside the quotes a backslash,
# a double quote, a backquote and a dollar sign are escaped (a backslash doubled once more for the file's
# own string escapes), so a folder named with any of them still starts the program and nothing else.
exec_path=$(printf '%s/WordSplash' "$here" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g')
EXEC_LINE="Exec=\"$exec_path\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' \
  "$here/share/applications/$id.desktop" >"$data/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml"
refresh
echo "Word Splash is in the application menu (entry: $data/applications/$id.desktop)."
