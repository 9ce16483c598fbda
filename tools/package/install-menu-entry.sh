#!/usr/bin/env bash
# Puts the packaged game in this user's desktop menu: the entry (pointing at the game in this
# folder) goes to ~/.local/share/applications, the icons to the hicolor theme under
# ~/.local/share/icons. Run it again after moving the folder; --remove takes both away.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$share/applications/juicetilt.desktop"
sizes=(48 64 128 256 512)

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for size in "${sizes[@]}"; do rm -f "$share/icons/hicolor/${size}x${size}/apps/juicetilt.png"; done
  echo "JuiceTilt removed from the menu"
  exit 0
fi

mkdir -p "$share/applications"
for size in "${sizes[@]}"; do
  install -D -m 644 "$here/assets/icons/juicetilt-$size.png" "$share/icons/hicolor/${size}x${size}/apps/juicetilt.png"
done
# Exec gets the game's full path, quoted as the desktop entry format asks (and escaped for sed).
game=$(printf '%s' "$here/JuiceTilt.Desktop" | sed 's/[&|\\]/\\&/g')
sed "s|^Exec=.*|Exec=\"$game\"|" "$here/juicetilt.desktop" > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
echo "JuiceTilt is in the menu: $entry"
