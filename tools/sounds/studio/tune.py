"""What a tune is made of, and how its passages become timed notes."""
import random
from dataclasses import dataclass

from .notation import Sheet


@dataclass(frozen=True)
class Instrument:
    """A General MIDI program and its place in the mix. `level` is its loudness in dB against a melody at 0."""
    program: int
    level: float
    pan: float = 0
    reverb: int = 45
    breathes: bool = False
    drums: bool = False


class Passage:
    """A sheet and the players who perform it; `energy` scales how hard they play."""

    def __init__(self, sheet: Sheet, *players, energy=1.0):
        self.sheet = sheet
        self.players = players
        self.energy = energy


@dataclass
class Tune:
    """
    The form is the intro, the body, the body's first passage once more, and the ending. The loop runs from inside that
    passage to the same place in its reprise, so the same notes ring on both sides of the join. A tune that is only ever
    looped has no ending, and its file stops just after the loop.
    """
    id: str
    tempo: float
    intro: Passage
    body: list
    ending: Passage | None = None
    swing: float = 0.5
    first_beat: float = 0.05

    @property
    def clip(self):
        return "music/" + self.id.replace(" ", "")

    @property
    def form(self):
        return [self.intro, *self.body, self.body[0]] + ([self.ending] if self.ending else [])

    @property
    def loop(self):
        """The start and the length of the loop region in seconds. It joins just ahead of a downbeat."""
        start = self.time(self.intro.sheet.beats + 2 * self.intro.sheet.metre) - 0.05
        return round(start, 2), round(sum(passage.sheet.beats for passage in self.body) * 60 / self.tempo, 5)

    @property
    def seconds(self):
        return self.time(sum(passage.sheet.beats for passage in self.form)) + 1.5 if self.ending else sum(self.loop) + 1.5

    def time(self, beat):
        whole, part = divmod(beat, 1)
        if abs(part * 4 - round(part * 4)) < 0.01:  # Triplets are not swung.
            part = part * 2 * self.swing if part <= 0.5 else 1 - (1 - part) * 2 * (1 - self.swing)
        return self.first_beat + (whole + part) * 60 / self.tempo

    def perform(self):
        """The (time, length, pitch, velocity) of every note, by instrument, played a little unevenly as people do."""
        parts, start = {}, 0
        for passage in self.form:
            chance = random.Random(f"{self.id} {self.form.index(passage)}")
            for player in passage.players:
                for instrument, beat, length, pitch, velocity in player(passage.sheet, chance):
                    on, off = self.time(start + beat), self.time(start + beat + length)
                    drift = chance.gauss(0, 0.003 if instrument.drums else 0.006)
                    velocity *= passage.energy * chance.gauss(1, 0.04)
                    parts.setdefault(instrument, []).append((max(0.01, on + drift), off - on, pitch, velocity))
            start += passage.sheet.beats
        return parts
