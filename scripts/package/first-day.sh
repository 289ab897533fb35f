#!/usr/bin/env bash
# Plays the first selling day with the keys, from its first lesson into the weekend, as a player who follows the lessons would.
# It walks by time, and reads in the game's log whether the boy reached what he meant to use; if not, it steps a little and tries
# again.
# Usage: first-day.sh WINDOW LOG    (LOG is the game's log.txt)
set -euo pipefail

window=$1 log=$2

# walk KEY SECONDS...: holds each key in turn for its time.
walk() {
  while (($# >= 2)); do
    xdotool keydown "$1"
    sleep "$2"
    xdotool keyup "$1"
    sleep 0.3
    shift 2
  done
}

# press TIMES [PAUSE]: Enter, which reads on, uses what the boy faces and gives what is picked.
press() {
  local i
  for ((i = 0; i < $1; i++)); do
    xdotool key Return
    sleep "${2:-0.8}"
  done
}

uses() { grep -c "Acting with .*$1" "$log" || true; }

# use THING WALK...: takes each walk ("key seconds...") in turn and presses Enter, until the log says that the boy used the thing.
use() {
  local thing=$1 before walk
  shift
  before=$(uses "$thing")
  for walk in "$@"; do
    # shellcheck disable=SC2086
    walk $walk
    xdotool key Return
    sleep 0.8
    (($(uses "$thing") <= before)) || return 0
  done
  echo "The boy never reached the $thing." >&2
  return 1
}

xdotool windowfocus --sync "$window" 2>/dev/null || true

# Two garlands from the cooler box, beside the boy, whose box may be open already.
grep -q "Acting with .*Cooler" "$log" || use Cooler "d 0.25 w 0.15" "w 0.1" "d 0.1 w 0.1"
press 2
xdotool key Escape
sleep 1

# The lessons, while the light turns red and two customers stop; Escape closes the box if Enter opened it again.
press 10 1.5
xdotool key Escape
sleep 1

# The saloon in the near lane: up against its window, which faces the pavement; Enter then gives the garland picked.
use Customer "d 0.8 s 0.4" "s 0.15" "d 0.1 s 0.1" "a 0.2 s 0.1" "d 0.1 s 0.1" "a 0.1 s 0.1" "d 0.3 s 0.1"
press 1 1.5

# The tuk-tuk in the far lane: along the saloon to its bonnet, and down to the tuk-tuk.
use Tuktuk "d 0.35 s 0.6" "d 0.3 s 0.5" "s 0.2" "d 0.1 s 0.2" "a 0.2 s 0.2" "d 0.2 s 0.2" "a 0.3 s 0.2" "d 0.4 s 0.3"
press 1 1.5
press 5 1.5

# The dried garlands that the drivers gave back go into the yellow bin, up on the pavement, one at a time.
use Bin "w 0.7 w 0.5 a 0.12 a 0.2 w 0.12" "w 0.1" "a 0.1 w 0.1" "d 0.2 w 0.1" "a 0.2 w 0.1" "d 0.3 w 0.1"
press 1
use Bin "" "w 0.1" "a 0.1 w 0.1" "d 0.1 w 0.1"
press 1
press 5 1.5

# The rest of the day sells itself, or not; it ends in the evening.
for _ in {1..600}; do
  grep -qF "Loaded scene InterDayScene" "$log" && break
  sleep 1
done
grep -qF "Loaded scene InterDayScene" "$log" || { echo "The day did not end." >&2; exit 1; }

# The evening's story, then the weekend's first choice.
for _ in {1..90}; do
  grep -qF "OnInterDayAction" "$log" && exit 0
  xdotool key Return
  sleep 1
done
echo "The weekend did not begin." >&2
exit 1
