#!/bin/sh
# Puts Backswing into the desktop's menu: a launcher entry and the icon, for this user only
# (nothing is copied elsewhere and nothing needs root). Run it from the unpacked folder; run it
# again after moving the folder. ./install.sh --remove takes the entry and the icon away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/backswing.desktop
icon=$data/icons/hicolor/256x256/apps/backswing.png
if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry" "$icon"
  echo "Removed the Backswing menu entry and icon (the game's folder and your progress are left as they are)."
  exit 0
fi
mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/backswing.png" "$icon"
# The entry names the program by its full path, quoted as launcher entries quote.
sed "s|^Exec=.*|Exec=\"$here/Backswing\"|" "$here/backswing.desktop" >"$entry"
chmod 644 "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Backswing is in your desktop's menu (Games). Launcher entry: $entry"
