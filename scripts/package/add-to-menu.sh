#!/bin/sh
# Adds Pellimor, as it lies in this folder, to the applications menu of this user, with its icon.
set -e
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$share/applications" "$share/icons"
cp -r "$here/icons/hicolor" "$share/icons"
sed "s|^Exec=.*|Exec=\"$here/Pellimor\"|" "$here/pellimor.desktop" >"$share/applications/pellimor.desktop"
command -v update-desktop-database >/dev/null && update-desktop-database "$share/applications" 2>/dev/null || true
echo "Pellimor is in the applications menu. It starts the game in $here."
