#!/usr/bin/env bash
# The window's start-up, memory and frame-rate figures (Release, under Xvfb with Mesa's software
# GL when there is no display): the median time from launch to the first whole frame on screen over
# seven starts, beside the same for an empty MonoGame window (bench/JuiceTilt.EmptyWindow, the
# floor), the two taking turns so both see the machine alike; then the scripted free-play session
# (bench/scripts/free-play.jsonl: every free-play scene, toppings, backgrounds, tilting, drinking,
# a refill) with its peak memory and the frames of every second, and the same session headless
# for its peak memory.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/JuiceTilt.Desktop -c Release >/dev/null
dotnet build bench/JuiceTilt.EmptyWindow -c Release >/dev/null
exe=(dotnet src/JuiceTilt.Desktop/bin/Release/net10.0/JuiceTilt.Desktop.dll)
floor=(dotnet bench/JuiceTilt.EmptyWindow/bin/Release/net10.0/JuiceTilt.EmptyWindow.dll)
if [ -z "${DISPLAY:-}" ]; then
  Xvfb :93 -screen 0 1280x1024x24 >/dev/null 2>&1 & xvfb=$!
  trap 'kill $xvfb' EXIT
  export DISPLAY=:93
  sleep 1
fi
fresh() { local d; d=$(mktemp -d); echo '{"fillRate":0}' > "$d/ads.json"; echo "$d"; }
# Milliseconds from launching "$@" to its "Window ready" line.
ready_ms() {
  local start
  start=$(date +%s%N)
  "$@" 2>/dev/null | while read -r line; do if [[ $line == *"Window ready"* ]]; then echo $(( ($(date +%s%N) - start) / 1000000 )); fi; done
}
median() { printf '%s\n' "$@" | sort -n | sed -n 4p; }
times=()
floors=()
for _ in 1 2 3 4 5 6 7; do
  times+=("$(ready_ms "${exe[@]}" --data-dir "$(fresh)" --exit-after 1 --log-level info --consent accept)")
  floors+=("$(ready_ms "${floor[@]}")")
done
echo "start-up to the first whole frame: median $(median "${times[@]}") ms (runs: ${times[*]})"
echo "  floor, an empty MonoGame window: median $(median "${floors[@]}") ms (runs: ${floors[*]})"
session=(--exit-after 66 --log-level error --consent accept --script bench/scripts/free-play.jsonl)
/usr/bin/time -f "window session: peak memory %M KB" "${exe[@]}" --data-dir "$(fresh)" "${session[@]}" --frame-rates 2>&1 \
  | grep -E "frame-rate summary|peak memory|: [0-5][0-9] frames" || true
/usr/bin/time -f "headless session: peak memory %M KB" "${exe[@]}" --headless --data-dir "$(fresh)" "${session[@]}" 2>&1 | grep "peak memory"
