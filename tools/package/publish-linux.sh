#!/usr/bin/env bash
# Builds the packaged Linux game: one self-contained folder (the .NET runtime, the game, its SDL
# and OpenAL libraries and every asset) that runs on a machine without .NET installed, with a
# menu entry and its icons.
#   tools/package/publish-linux.sh [OUT]     OUT defaults to dist/juicetilt-linux-x64
#   RID=linux-arm64 tools/package/publish-linux.sh
# Then start OUT/JuiceTilt.Desktop, or put the game in the desktop's menu with OUT/install-menu-entry.sh.
set -euo pipefail
cd "$(dirname "$0")/../.."
rid=${RID:-linux-x64}
out=${1:-dist/juicetilt-$rid}

# A folder that is there already is replaced only when it holds an earlier build of the game.
if [ -e "$out" ]; then
  if [ ! -f "$out/JuiceTilt.Desktop" ]; then
    echo "ERROR $out exists and is not a JuiceTilt package; choose another folder" >&2
    exit 2
  fi
  rm -rf "$out"
fi

dotnet publish src/JuiceTilt.Desktop -c Release -r "$rid" --self-contained true -o "$out" \
  -p:DebugType=none -p:GenerateDocumentationFile=false
cp tools/package/juicetilt.desktop tools/package/install-menu-entry.sh "$out/"
chmod +x "$out/JuiceTilt.Desktop" "$out/install-menu-entry.sh"
echo "Packaged build: $out ($(du -sh "$out" | cut -f1))"
