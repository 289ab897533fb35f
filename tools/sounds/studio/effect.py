"""Registers effect recipes and renders them."""
import random
from dataclasses import dataclass
from typing import Callable

from . import programs, sound

EFFECTS = []
PEAK = -3
QUALITY = 5


@dataclass
class Effect:
    """
    `loudness` is the level of its loudest moment in the game, where music averages -19. A `reach` in metres makes it 3D.
    A `levelled` clip is stored at its loudness, for callers that take the clip and ignore the bank's volume.
    """
    recipe: Callable
    loudness: float
    reach: float = 0
    vary_pitch: float = 0
    takes: int = 1
    loops: bool = False
    levelled: bool = False

    @property
    def id(self):
        return self.recipe.__name__.title().replace("_", "")

    @property
    def clips(self):
        return [f"effects/{self.id}{take + 1 if self.takes > 1 else ''}" for take in range(self.takes)]


def effect(loudness, **options):
    """Marks a function as the recipe of the sound of the same name: `cash_register` makes "CashRegister"."""
    def register(recipe):
        EFFECTS.append(Effect(recipe, loudness, **options))
        return recipe
    return register


def render_effect(entry):
    """Writes the effect's Ogg files and returns its entry for the sound bank."""
    levels = []
    for clip in entry.clips:
        random.seed(clip)
        samples = entry.recipe() if entry.loops else _trimmed(entry.recipe())
        path = programs.encode(sound.normalised(samples, programs.amplitude(PEAK)), 1, QUALITY, clip)
        if entry.levelled:
            peak = PEAK + entry.loudness - programs.loudest_moment(path)
            programs.encode(sound.normalised(samples, programs.amplitude(peak)), 1, QUALITY, clip)
        levels.append(programs.loudest_moment(path))
    volume = 1 if entry.levelled else min(1, programs.amplitude(entry.loudness - sum(levels) / len(levels)))
    fields = {"id": entry.id, "clips": entry.clips, "vol": round(volume, 2)}
    optional = {"pitchRandomize": entry.vary_pitch, "maxDistance": entry.reach}
    return fields | {name: value for name, value in optional.items() if value}


def _trimmed(samples):
    samples = sound.treated(samples, "highpass 30")
    audible = [index for index, sample in enumerate(samples) if abs(sample) > 0.002]
    return sound.held(samples[max(0, audible[0] - 20):audible[-1]], attack=0.0005, release=0.01)
