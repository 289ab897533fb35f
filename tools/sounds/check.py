#!/usr/bin/env python3
"""Measures the Ogg files that the sound bank names, prints the figures and fails when one is out of bounds."""
import math
import sys

from effects import EFFECTS
from studio import bank, programs
from studio.programs import RATE, decibels, peak, power
from tunes import TUNES, three_cha

HIGHEST_PEAK = -1
WIDEST_MUSIC_SPREAD = 2
SHORTEST_SECONDS = {"Garland Jazz1": 245, "Garland Jazz2": 245, "Zelk": 120}
REPEATING_SECONDS = {"VnTextTyping": 0.05, "UiCursorMove": 0.15, "Footstep": 0.15, "Tick": 0.1}
faults = []


def expect(condition, fault):
    if not condition:
        faults.append(fault)


def level(samples):
    return decibels(math.sqrt(power(samples)))


def path_of(clip):
    return programs.ASSETS / "audio" / f"{clip}.ogg"


def check_join(name, before, after):
    """Holds the step across a loop's join against the steps beside it, and the level on one side against the other."""
    steps = [abs(b - a) for side in (before[-500:], after[:500]) for a, b in zip(side, side[1:])]
    jump = abs(after[0] - before[-1]) / max(steps)
    expect(jump <= 1, f"{name} clicks at its loop point")
    expect(min(level(before[-2000:]), level(after[:2000])) > -55, f"{name} falls silent at its loop point")
    expect(abs(level(before) - level(after)) < 6, f"{name} changes level at its loop point")
    return f"join {jump:.2f} of the largest step near it, {level(after) - level(before):+.1f} dB"


def check_tune(entry):
    name, path, region = entry["id"], path_of(entry["clips"][0]), entry["loopRegion"]
    left, right = programs.read(path, "remix", 1), programs.read(path, "remix", 2)
    seconds, highest, loudness = len(left) / RATE, decibels(max(peak(left), peak(right))), programs.loudness(path)
    start, end = round(region["start"] * RATE), round((region["start"] + region["length"]) * RATE)
    expect(highest < HIGHEST_PEAK, f"{name} peaks too high")
    expect(seconds >= SHORTEST_SECONDS.get(name, 0), f"{name} is too short")
    expect(region["length"] > 2 and end < len(left), f"{name} has a bad loop region")
    join = check_join(name, left[end - RATE:end], left[start:start + RATE])
    print(f"{name:18} {seconds:6.2f} s  peak {highest:5.1f}  loudness {loudness:5.1f}  {join}")
    return loudness + decibels(entry["vol"])


def check_effect(effect, entry):
    for clip in entry["clips"]:
        samples = programs.read(path_of(clip))
        seconds, highest = len(samples) / RATE, decibels(peak(samples))
        heard = programs.loudest_moment(path_of(clip)) + decibels(entry["vol"])
        expect(-20 < highest < HIGHEST_PEAK, f"{clip} peaks too high or too low")
        expect(abs(heard - effect.loudness) < 3, f"{clip} misses its loudness")
        if effect.id in REPEATING_SECONDS:
            expect(seconds <= REPEATING_SECONDS[effect.id] and heard < -25, f"{clip} repeats, so it must be short and soft")
        join = check_join(clip, samples[-RATE // 2:], samples[:RATE // 2]) if effect.loops else ""
        print(f"{clip.split('/')[1]:18} {seconds:6.2f} s  peak {highest:5.1f}  in game  {heard:5.1f}  {join}")


def check_credits_beat():
    """Finds where the bass and the kick drum strike, against the credits' pulse, early and late in the tune."""
    low = programs.read(path_of(three_cha.TUNE.clip), "channels", 1, "lowpass", 200)
    window = RATE // 100
    for first in (0, 190):
        def rise(milliseconds):
            places = [round((three_cha.FIRST_PULSE + beat * three_cha.BEAT_SECONDS + milliseconds / 1000) * RATE)
                      for beat in range(first, first + 48)]
            return sum(power(low[place:place + window]) - power(low[place - window:place]) for place in places)
        offset = max(range(-200, 200, 2), key=rise)
        print(f"3Cha strikes {offset:+} ms from the credits' pulse, from beat {first} on")
        expect(abs(offset) <= 20, "3Cha is off the credits' pulse")


def main():
    entries = bank.read()
    levels = [check_tune(entries[tune.id]) for tune in TUNES]
    expect(max(levels) - min(levels) <= WIDEST_MUSIC_SPREAD, "The tunes differ too much in loudness")
    check_credits_beat()
    for effect in EFFECTS:
        check_effect(effect, entries[effect.id])
    sys.exit("\n".join(faults) or None)


if __name__ == "__main__":
    main()
