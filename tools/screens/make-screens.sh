#!/usr/bin/env bash
# Regenerates the screenshots in docs/screens by playing short scripts in the real window
# (under Xvfb when there is no display). Each run takes as long as its game time.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build src/JuiceTilt.Desktop -c Release >/dev/null
exe=(dotnet src/JuiceTilt.Desktop/bin/Release/net10.0/JuiceTilt.Desktop.dll)
run=()
[ -n "${DISPLAY:-}" ] || run=(xvfb-run -a -s "-screen 0 1280x1024x24")
out=docs/screens
mkdir -p "$out"
shoot() { # name exit-after [script]
  local data; data=$(mktemp -d)
  local args=(--data-dir "$data" --exit-after "$2" --screenshot "$out/$1.png" --log-level warning)
  [ $# -ge 3 ] && args+=(--script "tools/screens/$3")
  "${run[@]}" "${exe[@]}" "${args[@]}" >/dev/null 2>&1 &
}
shoot loading 4
shoot home 10.5
shoot choose-juice 12.5 choose-juice.jsonl
shoot gameplay-full 23 gameplay-full.jsonl
shoot gameplay-topping-panel 27 gameplay-topping-panel.jsonl
shoot gameplay-tilt-60 28.3 gameplay-tilt-60.jsonl
shoot gameplay-empty 29 gameplay-empty.jsonl
shoot gameplay-tilt-hint 16 gameplay-full.jsonl
# A slosh: a quick roll to 50° and back, seen at four moments as the wave swings and settles.
shoot slosh-1 21.8 slosh.jsonl
shoot slosh-2 22.2 slosh.jsonl
shoot slosh-3 22.5 slosh.jsonl
shoot slosh-4 23.4 slosh.jsonl
wait
ls -l "$out"
