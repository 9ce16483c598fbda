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
# A few windows at a time: the loading scene waits for the home scene's pictures, and a machine
# drawing dozens of windows in software GL decodes them so slowly that the scripts' taps miss.
room() { while [ "$(jobs -rp | wc -l)" -ge "${AT_ONCE:-3}" ]; do sleep 0.3; done; }
shoot() { # name exit-after [script [prefs]]: the game's own screens, with ad networks that never fill
  local data; data=$(mktemp -d)
  echo '{"fillRate":0}' > "$data/ads.json"
  [ $# -ge 4 ] && cp "tools/screens/$4" "$data/prefs.json"
  [ -z "${UNSAVED:-}" ] || mkdir "$data/prefs.json" "$data/saves.json" # UNSAVED=1: stores that cannot be written
  local args=(--data-dir "$data" --exit-after "$2" --screenshot "$out/$1.png" --log-level warning --consent accept)
  [ $# -ge 3 ] && args+=(--script "tools/screens/$3")
  read -ra extra <<< "${EXTRA:-}" && args+=("${extra[@]}") # more options: EXTRA="--liquid mask-follow" shoot ...
  room; "${run[@]}" "${exe[@]}" "${args[@]}" >/dev/null 2>&1 &
}
shoot_ads() { # name exit-after [script]: with the test ad networks filling every request at once
  local data; data=$(mktemp -d)
  echo '{"loadSeconds":0.2,"fillRate":1,"adSeconds":5}' > "$data/ads.json"
  local args=(--data-dir "$data" --exit-after "$2" --screenshot "$out/$1.png" --log-level warning)
  [ "$1" = ads-consent ] || args+=(--consent accept)
  [ $# -ge 3 ] && args+=(--script "tools/screens/$3")
  room; "${run[@]}" "${exe[@]}" "${args[@]}" >/dev/null 2>&1 &
}
shoot loading 4
shoot home 10.5
shoot choose-juice 12.5 choose-juice.jsonl
shoot gameplay-full 23 gameplay-full.jsonl
shoot gameplay-topping-panel 27 gameplay-topping-panel.jsonl
shoot gameplay-tilt-60 28.3 gameplay-tilt-60.jsonl
shoot gameplay-empty 29 gameplay-empty.jsonl
shoot gameplay-tilt-hint 16 gameplay-full.jsonl
# The tilt hint once the gamepad is the latest input: its stick in place of the keys.
shoot gameplay-tilt-hint-gamepad 16 gameplay-tilt-hint-gamepad.jsonl
# The settings panel opened from home's gear, music at seven notches and effects at five.
shoot settings 11.5 settings.jsonl
EXTRA="--liquid mask-follow" shoot mask-follow 27.5 mask-follow.jsonl
# A slosh: a quick roll to 50° and back, seen at four moments as the wave swings and settles.
shoot slosh-1 21.8 slosh.jsonl
shoot slosh-2 22.2 slosh.jsonl
shoot slosh-3 22.5 slosh.jsonl
shoot slosh-4 23.4 slosh.jsonl
# The unlock popup of a locked topping, the rating panel after a finished glass (three stars chosen), the offline panel.
shoot unlock-popup 23.5 unlock-popup.jsonl
shoot rating-panel 28.3 rating-panel.jsonl
# Rate with three stars: the panel closes and the thank-you toast shows.
shoot toast 29.2 toast.jsonl
shoot offline-panel 13 offline-panel.jsonl
UNSAVED=1 shoot save-notice 4
shoot rating-sheet 12.2 rating-sheet.jsonl
# The focus ring by keyboard: on home after Tab and Down, on the unlock popup's main button after Tab,
# and on a padlock of the topping list that Tab scrolled into view.
shoot focus-home 11 focus-home.jsonl
shoot focus-unlock-popup 23.5 focus-unlock-popup.jsonl
shoot focus-topping-list 24.6 focus-topping-list.jsonl
# The camera background with the synthetic test camera's moving picture behind the glass.
EXTRA="--camera synthetic" shoot camera-background 25 camera-background.jsonl
# DIY: the list with three saved mixes (one locked), the full list's warning, then every step of a new mix.
shoot diy-list 11.5 diy-list.jsonl diy-three-saved.json
shoot diy-list-full 11.5 diy-list-full.jsonl diy-eight-saved.json
shoot diy-select-drink 12.5 diy-steps.jsonl
shoot diy-pour-hint 14.5 diy-steps.jsonl
shoot diy-pour 21 diy-steps.jsonl
shoot diy-toppings 29 diy-steps.jsonl
shoot diy-shake 32.3 diy-steps.jsonl
shoot diy-ready 35.5 diy-steps.jsonl
shoot diy-drink 48 diy-steps.jsonl
shoot_pressing() { # name exit-after ads-json key-at key [script]: a key pressed in the window at a moment (needs xdotool)
  command -v xdotool >/dev/null 2>&1 || { echo "xdotool not found: $1 not made" >&2; return; }
  local data; data=$(mktemp -d)
  echo "$3" > "$data/ads.json"
  local game="${exe[*]} --data-dir $data --exit-after $2 --screenshot $out/$1.png --log-level warning --consent accept"
  [ $# -ge 6 ] && game+=" --script tools/screens/$6"
  # Held for a fifth of a second, so a frame sees it down whatever the frame rate.
  local hands="sleep $4; xdotool mousemove 640 512; sleep 0.5; xdotool keydown $5; sleep 0.2; xdotool keyup $5"
  room
  if [ ${#run[@]} -gt 0 ]; then "${run[@]}" bash -c "$game & $hands; wait" >/dev/null 2>&1 &
  else bash -c "$game & $hands; wait" >/dev/null 2>&1 & fi
}
# A rewarded test ad asked for with F8 on the home screen, and the help overlay (F1) over it.
shoot_rewarded() { shoot_pressing "$1" 13.5 '{"loadSeconds":0.2,"fillRate":1,"adSeconds":5}' 11 F8 ads-close-app-open.jsonl; }
shoot_pressing help-overlay 11.5 '{"fillRate":0}' 9.5 F1
# The same once the gamepad is the latest input: its buttons and stick drawn as pictures.
shoot_pressing help-overlay-gamepad 11.5 '{"fillRate":0}' 9.5 F1 help-overlay-gamepad.jsonl
shoot_ads ads-consent 2
shoot_ads ads-app-open 8.5
shoot_ads ads-home-banner-mrec 11 ads-close-app-open.jsonl
# Play waits out the 20 s call interval from the start, so its interstitial shows.
shoot_ads ads-interstitial 21.5 ads-start-game.jsonl
# The topping panel open with the banner up: the panels and their buttons sit above the banner.
shoot_ads gameplay-topping-panel-banner 28 gameplay-topping-panel-banner.jsonl
shoot_rewarded ads-rewarded
wait
ls -l "$out"
