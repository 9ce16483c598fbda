#!/usr/bin/env bash
# Builds the packaged game: one self-contained folder (the .NET runtime, the game, its SDL and
# OpenAL libraries for that platform only, every asset, the licences) that runs on a machine
# without .NET installed, and an archive of it.
#   tools/package/publish-linux.sh [OUT]      OUT defaults to dist/juicetilt-linux-x64
#   RID=linux-arm64 tools/package/publish-linux.sh
#   RID=win-x64 tools/package/publish-linux.sh  a Windows folder and zip (test it with smoke-windows.sh)
# Linux: OUT/JuiceTilt.Desktop starts the game, OUT/install-menu-entry.sh puts it in the desktop's
# menu, and dist/juicetilt-VERSION-RID.tar.gz is the folder as one file with the AppStream metadata
# inside. Windows: OUT/JuiceTilt.Desktop.exe and dist/juicetilt-VERSION-win-x64.zip.
set -euo pipefail
cd "$(dirname "$0")/../.."
rid=${RID:-linux-x64}
out=${1:-dist/juicetilt-$rid}
exe=JuiceTilt.Desktop
case "$rid" in win-*) exe=JuiceTilt.Desktop.exe ;; esac
version=$(dotnet msbuild src/JuiceTilt.Desktop -getProperty:Version)

# A folder that is there already is replaced only when it holds an earlier build of the game.
if [ -e "$out" ]; then
  if [ ! -f "$out/$exe" ]; then
    echo "ERROR $out exists and is not a JuiceTilt package for $rid; choose another folder" >&2
    exit 2
  fi
  rm -rf "$out"
fi

# ReadyToRun compiles the game ahead, so the first frames run no JIT; a runtime identifier
# keeps only that platform's native libraries.
dotnet publish src/JuiceTilt.Desktop -c Release -r "$rid" --self-contained true -o "$out" \
  -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false
cp LICENSE THIRD-PARTY-NOTICES "$out/"
name=juicetilt-$version-$rid
mkdir -p dist
case "$rid" in
  win-*)
    rm -f "dist/$name.zip"
    (cd "$out" && python3 -m zipfile -c "$OLDPWD/dist/$name.zip" .)
    ;;
  *)
    cp tools/package/juicetilt.desktop tools/package/install-menu-entry.sh tools/package/com.juicetilt.game.metainfo.xml "$out/"
    chmod +x "$out/$exe" "$out/install-menu-entry.sh"
    tar -czf "dist/$name.tar.gz" -C "$(dirname "$out")" --transform "s|^$(basename "$out")|$name|" "$(basename "$out")"
    ;;
esac
echo "Packaged build: $out ($(du -sh "$out" | cut -f1)), archive dist/$name.$([[ $rid == win-* ]] && echo zip || echo tar.gz)"
