#!/usr/bin/env bash
# Plays the Windows build headless under wine for twelve game seconds (the loading scene takes nine) and checks that it reached
# Home and quit cleanly: a smoke test of the .exe, its libraries and its assets on a Linux machine.
#   tools/package/smoke-windows.sh [FOLDER]   FOLDER defaults to dist/juicetilt-win-x64 (made by
#                                             RID=win-x64 tools/package/publish-linux.sh)
# Installs Debian's wine64 when it is missing and apt-get can; says so and exits 0 where wine
# cannot be had, so it never fails a machine for lacking it.
set -euo pipefail
cd "$(dirname "$0")/../.."
folder=${1:-dist/juicetilt-win-x64}
[ -f "$folder/JuiceTilt.Desktop.exe" ] || { echo "ERROR no Windows build in $folder; run RID=win-x64 tools/package/publish-linux.sh first" >&2; exit 2; }

wine=$(command -v wine64 || true)
[ -n "$wine" ] || [ ! -x /usr/lib/wine/wine64 ] || wine=/usr/lib/wine/wine64
if [ -z "$wine" ] && command -v apt-get >/dev/null 2>&1; then
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq wine64 >/dev/null 2>&1 || true
  [ -x /usr/lib/wine/wine64 ] && wine=/usr/lib/wine/wine64
fi
if [ -z "$wine" ]; then echo "SKIPPED: wine64 is not installed and could not be installed"; exit 0; fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export WINEPREFIX=$work/prefix WINEDEBUG=-all
# The CLR's write-xor-execute mapping trips an internal error under wine: map code plainly.
export DOTNET_EnableWriteXorExecute=0
mkdir -p "$work/data"
set +e
"$wine" "$folder/JuiceTilt.Desktop.exe" --headless --exit-after 12 --consent accept \
  --log-level debug --data-dir "Z:${work//\//\\}\\data" > "$work/out.txt" 2>&1
code=$?
set -e
if [ "$code" -ne 0 ]; then tail -20 "$work/out.txt"; echo "FAILED: the Windows build exited $code"; exit 1; fi
if ! grep -q '\[scene\] Home' "$work/out.txt"; then tail -20 "$work/out.txt"; echo "FAILED: no Home scene in the log"; exit 1; fi
echo "OK: the Windows build reached Home under $("$wine" --version 2>/dev/null || echo wine) and exited 0"
