"""
The band. A player is a function of a sheet and a random source that yields (instrument, beat, length, pitch, velocity).

A rhythm has one character to an eighth note and repeats: "." rests, "-" holds, and anything else strikes.
"""
import math
import re

BASS_FLOOR = 31


def melody(instrument, octave=0, legato=0.94):
    """Plays the written line, leaning on high notes, long notes and the middle of each four-bar phrase."""
    def play(sheet, _):
        centre = sum(note.pitch for note in sheet.notes) / len(sheet.notes)
        for note in sheet.notes:
            arch = math.sin(math.pi * (note.beat / (4 * sheet.metre) % 1))
            velocity = 80 + 0.8 * (note.pitch - centre) + 7 * arch + (6 if note.length > 0.5 else 0)
            yield instrument, note.beat, note.length * legato, note.pitch + 12 * octave, velocity
    return play


def second_voice(instrument, octave=0, legato=0.92):
    """Shadows the melody on the nearest note of the chord that is at least a third below it."""
    def play(sheet, _):
        for note in sheet.notes:
            chord = _chord_under(sheet, note.beat, note.length)
            below = chord.tones(note.pitch - 12, note.pitch - 3)
            sweet = [pitch for pitch in below if note.pitch - pitch in (3, 4, 5, 8, 9)]
            yield instrument, note.beat, note.length * legato, (sweet or below)[-1] + 12 * octave, 76
    return play


def chords(instrument, rhythm, centre=60, strum=0.0):
    """Strikes the chords: "x" firmly, "o" lightly. `strum` is the delay in beats from one string to the next."""
    def play(sheet, _):
        voicing = None
        for beat, length, mark in _strikes(rhythm, sheet):
            voicing = _voice(_chord_under(sheet, beat, length), centre, voicing)
            strings = voicing[::-1] if beat % 1 else voicing
            for index, pitch in enumerate(strings):
                yield instrument, beat + index * strum, length * 0.82, pitch, 74 if mark == "x" else 58
    return play


def pad(instrument, centre=62):
    """Holds each chord for as long as it lasts."""
    def play(sheet, _):
        voicing = None
        for chord, length in sheet.spans():
            voicing = _voice(chord, centre, voicing)
            for pitch in voicing:
                yield instrument, chord.beat, length * 0.97, pitch, 64
    return play


def arpeggio(instrument, rhythm, low=55):
    """Picks the chord's notes, which the rhythm's digits count upwards from `low`, and lets them ring."""
    def play(sheet, _):
        for beat, length, mark in _strikes(rhythm, sheet):
            pitch = sheet.chord_at(beat).tones(low, low + 36)[int(mark) - 1]
            yield instrument, beat, length + 0.4, pitch, 62 if beat % 1 else 72
    return play


def bass(instrument, rhythm, legato=0.9):
    """Plays the degrees "1", "3", "5" and "8"; ">" leads into the next chord. A new chord always starts on its root."""
    def play(sheet, _):
        last = None
        for beat, length, mark in _strikes(rhythm, sheet):
            chord = sheet.chord_at(beat)
            root = _bass_root(chord)
            fifth = root + chord.intervals[2]
            if chord is not last:
                pitch = root
            elif mark == ">" and (coming := sheet.chord_at(beat + length)) is not chord:
                pitch = _bass_root(coming) + (-1 if _bass_root(coming) > root else 1)
            else:
                pitch = {"1": root, "3": root + chord.intervals[1], "8": root + 12}.get(mark, fifth - 12 if fifth > 45 else fifth)
            last = chord
            yield instrument, beat, length * legato, pitch, 78 if beat % 1 else 92
    return play


def walking_bass(instrument):
    """Walks in quarter notes from each root, through the chord, to a neighbour of the next root."""
    def play(sheet, chance):
        for chord, length in sheet.spans():
            root, target = _bass_root(chord), _bass_root(sheet.chord_at(chord.beat + length))
            third, fifth = chord.intervals[1:3]
            steps = chance.choice([(0, third, fifth), (0, fifth, third), (0, 12, fifth), (12, fifth, third)])
            line = [root + steps[index % 3] for index in range(round(length) - 1)]
            line.append(min((pitch for pitch in (target - 1, target + 1, target + 7) if pitch != line[-1]),
                            key=lambda pitch: abs(pitch - line[-1])))
            for index, pitch in enumerate(line):
                yield instrument, chord.beat + index, 0.92, pitch, 94 if index % 2 else 88
    return play


def drums(instrument, groove, fill=None):
    """
    Plays rhythms by drum key, one character to a sixteenth note, each digit a strength from 1 to 9.
    The fill takes over the end of every eighth bar and of the passage.
    """
    def play(sheet, _):
        phrase = min(sheet.beats, 8 * sheet.metre) * 4
        fill_steps = len(next(iter(fill.values()))) if fill else 0
        for step in range(sheet.beats * 4):
            into_fill = step % phrase - (phrase - fill_steps)
            rhythms, place = (fill, into_fill) if into_fill >= 0 else (groove, step)
            for key, rhythm in rhythms.items():
                mark = rhythm[place % len(rhythm)]
                if mark != ".":
                    yield instrument, step / 4, 0.24, key, 22 + 10 * int(mark)
    return play


def accent(instrument, *keys, beat=0):
    """Strikes drums once, such as the cymbal that opens a passage."""
    return lambda sheet, _: [(instrument, beat, 2, key, 72) for key in keys]


def _strikes(rhythm, sheet):
    steps = sheet.beats * 2
    for strike in re.finditer(r"[^.-]-*", (rhythm * steps)[:steps]):
        yield strike.start() / 2, len(strike[0]) / 2, strike[0][0]


def _chord_under(sheet, beat, length):
    """An off-beat note that is held across a change belongs to the coming chord."""
    return sheet.chord_at(beat + 0.5 if beat % 1 and length > 0.5 else beat)


def _voice(chord, centre, previous):
    """The close inversion that lies near the centre, moves least, and has no semitone between its top notes."""
    tones, size = chord.tones(centre - 11, centre + 11), len(chord.intervals)

    def cost(voicing):
        moved = abs(voicing[-1] - previous[-1]) if previous else 0
        return abs(sum(voicing) / size - centre) + 0.5 * moved + (9 if voicing[-1] - voicing[-2] == 1 else 0)

    return min((tones[index:index + size] for index in range(len(tones) - size + 1)), key=cost)


def _bass_root(chord):
    return BASS_FLOOR + (chord.root - BASS_FLOOR) % 12
