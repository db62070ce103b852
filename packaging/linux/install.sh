#!/bin/sh
# Installs Rally for this user, from the folder this script is in: the game into ~/.local/lib/rally, an entry in
# the applications menu, its icon, and the command "rally" in ~/.local/bin. Nothing needs root. Run it again to
# update; ~/.local/lib/rally/uninstall.sh removes it (the profile stays).
set -eu

here=$(cd "$(dirname "$0")" && pwd)
case "${HOME:-}" in
  /*) [ -d "$HOME" ] || { echo "Rally: your home folder $HOME does not exist; nothing was installed." >&2; exit 1; } ;;
  *) echo "Rally: HOME does not name your home folder; nothing was installed." >&2; exit 1 ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
target=$HOME/.local/lib/rally

if [ "$here" != "$target" ]; then
  mkdir -p "$HOME/.local/lib"
  rm -rf "$target.new"
  cp -R "$here/." "$target.new"
  rm -rf "$target"
  mv "$target.new" "$target"
fi

mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps" "$HOME/.local/bin"
cp "$target/rally.png" "$data/icons/hicolor/256x256/apps/rally.png"
# The menu entry starts the installed program by its full path, quoted as desktop entries quote.
exec_path=$(printf '%s' "$target/Rally" | sed 's/[\\"`$]/\\&/g')
EXEC_LINE="Exec=\"$exec_path\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' "$target/rally.desktop" > "$data/applications/rally.desktop"
ln -sfn "$target/Rally" "$HOME/.local/bin/rally"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database "$data/applications" >/dev/null 2>&1 || true; fi

echo "Rally is installed in $target."
echo "Start it from your applications menu, or with the command rally (when ~/.local/bin is on your PATH)."
echo "To remove it: $target/uninstall.sh"
