"""Reads lead sheets: a melody with chord symbols, in a subset of ABC whose unit is the eighth note."""
import re
from dataclasses import dataclass

LETTERS = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
ACCIDENTALS = {"^": 1, "#": 1, "_": -1, "b": -1, "=": 0, "": 0}
SHARPS_IN_KEY = {"Eb": -3, "Cm": -3, "Bb": -2, "Gm": -2, "F": -1, "Dm": -1, "C": 0, "Am": 0, "G": 1, "D": 2}

# Semitones above the root of the notes that the band plays; the bass supplies the root where it is missing.
QUALITIES = {
    "": (0, 4, 7), "m": (0, 3, 7), "6": (0, 4, 7, 9), "m6": (0, 3, 7, 9), "add9": (0, 4, 7, 2), "maj7": (2, 4, 7, 11),
    "m7": (0, 3, 7, 10), "m9": (2, 3, 7, 10), "7": (0, 4, 7, 10), "9": (2, 4, 7, 10), "7b9": (1, 4, 7, 10),
    "7sus": (0, 5, 7, 10), "m7b5": (0, 3, 6, 10), "dim": (0, 3, 6, 9),
}
TOKEN = re.compile(r'"(?P<chord>[^"]+)"|(?P<triplet>\(3)|'
                   r"(?P<sign>[\^_=]?)(?P<letter>[A-Ga-gz])(?P<octave>[,']*)(?P<length>\d*)(?P<half>/?)(?P<tie>-?)|(?P<stray>\S)")


@dataclass
class Note:
    beat: float
    length: float
    pitch: int


@dataclass
class Chord:
    beat: float
    root: int
    intervals: tuple

    @classmethod
    def parse(cls, beat, symbol):
        letter, sign, quality = re.fullmatch(r"([A-G])([#b]?)(.*)", symbol).groups()
        return cls(beat, (LETTERS[letter] + ACCIDENTALS[sign]) % 12, QUALITIES[quality])

    def tones(self, low, high):
        """Every pitch of the chord from low to high."""
        return [pitch for pitch in range(low, high + 1) if (pitch - self.root) % 12 in self.intervals]


class Sheet:
    """One section of a tune. A bar of the wrong length is an error."""

    def __init__(self, key, text, metre=4):
        self.metre = metre
        self.notes = []
        self.chords = []
        self.beats = 0
        self._tied = False
        sharps = SHARPS_IN_KEY[key]
        signature = dict.fromkeys("FCGDAEB"[:sharps], 1) if sharps >= 0 else dict.fromkeys("BEADGCF"[:-sharps], -1)
        for bar in filter(str.strip, text.split("|")):
            self._read_bar(bar, signature)

    def chord_at(self, beat):
        return [chord for chord in self.chords if chord.beat <= beat + 1e-6][-1]

    def spans(self):
        """Each chord with the number of beats that it lasts."""
        ends = [chord.beat for chord in self.chords[1:]] + [self.beats]
        return [(chord, end - chord.beat) for chord, end in zip(self.chords, ends)]

    def _read_bar(self, bar, signature):
        beat, triplet_notes, accidentals = self.beats, 0, {}
        for token in TOKEN.finditer(bar):
            if token["stray"]:
                raise ValueError(f"Cannot read '{token['stray']}' in the bar {bar.strip()}")
            if token["chord"]:
                self.chords.append(Chord.parse(beat, token["chord"]))
            elif token["triplet"]:
                triplet_notes = 3
            else:
                length = int(token["length"] or 1) / (4 if token["half"] else 2) * (2 / 3 if triplet_notes > 0 else 1)
                triplet_notes -= 1
                if self._tied:
                    self.notes[-1].length += length
                elif token["letter"] != "z":
                    self.notes.append(Note(beat, length, _pitch(token, signature, accidentals)))
                self._tied = bool(token["tie"])
                beat = round(beat + length, 6)
        self.beats += self.metre
        if abs(beat - self.beats) > 1e-3:
            raise ValueError(f"Wrong number of beats in the bar {bar.strip()}")


def _pitch(token, signature, accidentals):
    letter = token["letter"].upper()
    octave = token["letter"].islower() + token["octave"].count("'") - token["octave"].count(",")
    natural = 60 + 12 * octave + LETTERS[letter]
    if token["sign"]:
        accidentals[natural] = ACCIDENTALS[token["sign"]]
    return natural + accidentals.get(natural, signature.get(letter, 0))
