#!/usr/bin/env bash
# Plays the real executable in a real window, from the title screen into a new game. Run it under xvfb-run.
# Usage: smoke.sh COMMAND...
set -euo pipefail

XDG_DATA_HOME=$(mktemp -d)
export XDG_DATA_HOME
"$@" &
game=$!
trap 'kill "$game" 2>/dev/null || true; rm -rf "$XDG_DATA_HOME"' EXIT

game_log() { find "$XDG_DATA_HOME" -name log.txt -exec cat {} +; }
fail() {
  echo "Smoke run: $1" >&2
  game_log >&2
  exit 1
}

window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Pellimor$') || fail "no window opened."
xdotool windowfocus --sync "$window"

# Enter takes the first choice of each screen in turn: start, the first slot, a difficulty.
for _ in {1..90}; do
  [[ $(game_log) == *"Loaded scene PlayScene"* ]] && break
  xdotool key Return
  sleep 1
done
[[ $(game_log) == *"Loaded scene PlayScene"* ]] || fail "the keys did not start a game."
[[ -n $(find "$XDG_DATA_HOME" -name 'save_001.sav') ]] || fail "the new game was not saved."

xdotool windowsize "$window" 1024 768
sleep 3
# Another program may ask for any size at all; the game draws no larger than it can, and goes on.
xdotool windowsize "$window" 32767 32767
sleep 3
kill -0 "$game" 2>/dev/null || fail "a window of 32767 by 32767 ended the game."
xdotool windowsize "$window" 1024 768
sleep 2
kill "$game"
wait "$game" || fail "the game closed with code $?."
[[ $(game_log) != *" Warning: "* && $(game_log) != *" Error: "* ]] || fail "the log is not clean."
echo "Smoke run passed."
