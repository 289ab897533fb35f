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

# uses THING: how many different things of that name the boy has used so far.
uses() { { grep -o "Acting with .*$1[^,]*" "$log" || true; } | sort -u | wc -l; }

# use THING WALK...: takes each walk ("key seconds...") in turn and presses Enter, until the log says that the boy used a new thing
# of that name. The last walk is taken again and again, up to 30 tries. Escape closes what he opened by mistake.
use() {
  local thing=$1 before acts tries
  shift
  local walks=("$@")
  before=$(uses "$thing")
  for ((tries = 0; tries < 30; tries++)); do
    # shellcheck disable=SC2086
    walk ${walks[tries < ${#walks[@]} ? tries : ${#walks[@]} - 1]}
    acts=$(grep -c "Acting with" "$log" || true)
    xdotool key Return
    sleep 0.8
    (($(uses "$thing") <= before)) || return 0
    if (($(grep -c "Acting with" "$log" || true) > acts)); then
      xdotool key Escape
      sleep 0.5
    fi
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

# The cars stop in the two lanes, and a driver can be served from anywhere along either side of his car. The near one first: a
# little to the right, then down until the car stops the boy, facing it. Enter then gives the garland picked.
use Customer "d 0.5 s 1.5" "d 0.15 s 0.5" "d 0.15 s 0.5" "a 0.5 s 0.5" "d 0.1 s 0.5"
press 1 1.5

# The far one, from the far pavement: past both bonnets and down to the railing there, then a little to the left and up until
# the car stops him, back to the railing each time he misses.
use Customer "d 0.2 s 2" "a 0.15 w 0.5" "s 0.6 a 0.15 w 0.5"
press 1 1.5
press 5 1.5

# The dried garlands that the drivers gave back go into the yellow bin, on the near pavement, one at a time: past the bonnets and up
# to the shops, then down and to the left until the bin stops him.
use Bin "d 0.4 w 2.5" "s 0.15 a 0.3" "s 0.15 a 0.2" "w 0.5 s 0.3 a 0.2" "d 0.4 s 0.15 a 0.2"
press 1
press 2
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
