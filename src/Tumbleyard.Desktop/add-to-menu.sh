#!/bin/sh
# Lists the game in the desktop's menu, pointing at this folder; run it again after moving the folder.
set -eu
folder=$(cd "$(dirname "$0")" && pwd)
menu=${XDG_DATA_HOME:-$HOME/.local/share}/applications
mkdir -p "$menu"
sed -e "s|^Exec=.*|Exec=\"$folder/tumbleyard\"|" -e "s|^Icon=.*|Icon=$folder/tumbleyard.png|" \
  "$folder/tumbleyard.desktop" >"$menu/tumbleyard.desktop"
echo "Tumbleyard is in the menu: $menu/tumbleyard.desktop"
