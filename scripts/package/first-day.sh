#!/usr/bin/env bash
# Plays the first selling day with the keys, from its first task into the weekend, as a player who follows the lessons would.
# The walks are timed for the corner as it is laid out now: if the corner changes, time them again.
# Usage: first-day.sh WINDOW LOG    (LOG is the game's log.txt, which tells when the day is over)
set -euo pipefail

window=$1 log=$2

hold() {
  xdotool keydown "$1"
  sleep "$2"
  xdotool keyup "$1"
  sleep 0.3
}

# press TIMES [PAUSE]: Enter, which reads on, opens what the boy faces and gives what is picked.
press() {
  local i
  for ((i = 0; i < $1; i++)); do
    xdotool key Return
    sleep "${2:-0.8}"
  done
}

xdotool windowfocus --sync "$window" 2>/dev/null || true

# Two garlands from the cooler box, just to the right.
hold d 0.25
hold w 0.15
press 3
xdotool key Escape
sleep 1

# The lessons, while the light turns red and two customers stop.
press 10 1.5

# The saloon in the near lane: up against its window, which faces the pavement.
hold d 0.8
hold s 0.4
press 2 1
sleep 1

# The tuk-tuk in the far lane: past the saloon's bonnet, and down to it.
hold d 0.65
hold s 1.3
press 2 1
press 5 1.5

# The dried garlands that the drivers gave back go into the yellow bin, up on the pavement.
hold w 1.2
hold a 0.32
hold w 0.12
press 4
press 5 1.5

# The rest of the day sells itself, or not; it ends at the evening.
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
