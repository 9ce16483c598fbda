#!/usr/bin/env bash
# The window's start-up, memory and frame-rate figures (Release, under Xvfb with Mesa's software
# GL when there is no display): the median time from launch to the first drawn frame over seven
# starts, then the scripted free-play session (bench/scripts/free-play.jsonl: every free-play
# scene, toppings, backgrounds, tilting, drinking, a refill) with its peak memory and the frames
# of every second, and the same session headless for its peak memory.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/JuiceTilt.Desktop -c Release >/dev/null
exe=(dotnet src/JuiceTilt.Desktop/bin/Release/net10.0/JuiceTilt.Desktop.dll)
if [ -z "${DISPLAY:-}" ]; then
  Xvfb :93 -screen 0 1280x1024x24 >/dev/null 2>&1 & xvfb=$!
  trap 'kill $xvfb' EXIT
  export DISPLAY=:93
  sleep 1
fi
fresh() { local d; d=$(mktemp -d); echo '{"fillRate":0}' > "$d/ads.json"; echo "$d"; }
times=()
for _ in 1 2 3 4 5 6 7; do
  start=$(date +%s%N)
  "${exe[@]}" --data-dir "$(fresh)" --exit-after 1 --log-level info --consent accept 2>/dev/null \
    | while read -r line; do if [[ $line == *"Window ready"* ]]; then echo $(( ($(date +%s%N) - start) / 1000000 )); fi; done > /tmp/juicetilt-start.$$
  times+=("$(cat /tmp/juicetilt-start.$$)")
done
rm -f /tmp/juicetilt-start.$$
echo "start-up to the first drawn frame: median $(printf '%s\n' "${times[@]}" | sort -n | sed -n 4p) ms (runs: ${times[*]})"
session=(--exit-after 66 --log-level error --consent accept --script bench/scripts/free-play.jsonl)
/usr/bin/time -f "window session: peak memory %M KB" "${exe[@]}" --data-dir "$(fresh)" "${session[@]}" --frame-rates 2>&1 \
  | grep -E "frame-rate summary|peak memory|: [0-5][0-9] frames" || true
/usr/bin/time -f "headless session: peak memory %M KB" "${exe[@]}" --headless --data-dir "$(fresh)" "${session[@]}" 2>&1 | grep "peak memory"
