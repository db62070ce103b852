#!/bin/sh
# Removes what install.sh installed for this user. The profile (your progress) is kept in its data folder.
set -eu

case "${HOME:-}" in
  /*) ;;
  *) echo "Rally: HOME does not name your home folder; nothing was removed." >&2; exit 1 ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
target=$HOME/.local/lib/rally

rm -f "$data/applications/rally.desktop" "$data/icons/hicolor/256x256/apps/rally.png"
if [ -L "$HOME/.local/bin/rally" ] && [ "$(readlink "$HOME/.local/bin/rally")" = "$target/Rally" ]; then rm -f "$HOME/.local/bin/rally"; fi
rm -rf "$target"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database "$data/applications" >/dev/null 2>&1 || true; fi

echo "Rally is removed. Your profile is kept in $data/rally; delete that folder to forget it too."
