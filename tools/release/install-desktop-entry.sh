#!/bin/sh
# Puts Hush in the applications menu: a desktop entry for the game in the folder this script is in.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications"
# The entry starts the program by its full path, quoted for a folder with spaces in its name; the characters
# that mean something to sed are escaped first.
path="$(printf '%s' "$here" | sed 's/[&|\\]/\\&/g')"
sed -e "s|^Exec=.*|Exec=\"$path/Hush\"|" -e "s|^TryExec=.*|TryExec=$path/Hush|" -e "s|^Icon=.*|Icon=$path/hush.png|" \
  "$here/hush.desktop" >"$data/applications/hush.desktop"
echo "Hush is in the applications menu ($data/applications/hush.desktop)."
