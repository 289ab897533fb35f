"""Building blocks for effects. A sound is a list of mono samples, and each block comes out with a peak of 1."""
import math
import random
import tempfile
from array import array
from pathlib import Path

from . import midi, programs
from .programs import RATE

NOTE_NAMES = "C C# D Eb E F F# G Ab A Bb B".split()


def normalised(sound, level=1.0):
    scale = level / programs.peak(sound)
    return [sample * scale for sample in sound]


def treated(sound, effects):
    """Passes the sound through sox effects, written as on its command line."""
    data = array("f", normalised(sound, 0.1)).tobytes()
    return normalised(array("f", programs.sox(*programs.raw(1), *programs.raw(1), *effects.split(), data=data)))


def mix(*layers):
    """Adds up layers of (start in seconds, level, sound)."""
    result = [0.0] * max(int(start * RATE) + len(sound) for start, _, sound in layers)
    for start, level, sound in layers:
        span = slice(int(start * RATE), int(start * RATE) + len(sound))
        result[span] = [under + level * over for under, over in zip(result[span], sound)]
    return normalised(result)


def shaped(sound, envelope):
    """Multiplies the sound by a function of the time in seconds."""
    return [sample * envelope(index / RATE) for index, sample in enumerate(sound)]


def struck(sound, attack=0.001):
    """Makes the sound start at once and die away over its length."""
    seconds = len(sound) / RATE
    return normalised(shaped(sound, lambda t: min(1, t / attack) * math.exp(-5 * t / seconds) * (1 - t / seconds)))


def swelled(sound):
    """Makes the sound rise and fall over its length."""
    return shaped(sound, lambda t: math.sin(math.pi * t * RATE / len(sound)) ** 2)


def held(sound, attack=0.012, release=0.04):
    seconds = len(sound) / RATE
    return shaped(sound, lambda t: min(1, t / attack, (seconds - t) / release))


def noise(seconds, low, high):
    hiss = [random.uniform(-1, 1) for _ in range(int(seconds * RATE))]
    return treated(hiss, f"highpass {low} lowpass {high}")


def tone(seconds, frequency, harmonics=(1,)):
    """A tone of the given harmonic strengths. The frequency may be a function of time."""
    table = [sum(level * math.sin(math.tau * number * step / 2048) for number, level in enumerate(harmonics, 1)) for step in range(2048)]
    phase, result = 0.0, []
    for index in range(int(seconds * RATE)):
        result.append(table[int(phase * 2048) % 2048])
        phase += (frequency(index / RATE) if callable(frequency) else frequency) / RATE
    return normalised(result)


def ring(seconds, *frequencies):
    """A struck object with these resonances, of which the later ones are weaker and shorter."""
    return mix(*((0, 0.7 ** index, struck(tone(seconds * 0.8 ** index, frequency))) for index, frequency in enumerate(frequencies)))


def scatter(seconds, count, make):
    """Sounds from `make` at random times, most of them quiet."""
    choices = [make() for _ in range(min(count, 12))]
    return mix(*((random.uniform(0, seconds), 0.15 + random.random() ** 3, random.choice(choices)) for _ in range(count)))


def looped(sound, seconds, overlap=0.5):
    """Cuts a loop whose start fades in from what followed its end."""
    size, blend = int(seconds * RATE), int(overlap * RATE)
    head = [sound[index] * math.sin(math.pi / 2 * index / blend) + sound[size + index] * math.cos(math.pi / 2 * index / blend)
            for index in range(blend)]
    return head + sound[blend:size]


def recorded(score, seconds):
    """Renders a MIDI score with the sound font."""
    with tempfile.TemporaryDirectory() as scratch:
        path = Path(scratch) / "take.wav"
        programs.synthesise(score, seconds, path)
        return normalised(programs.read(path, "channels", 1, "fade", "h", 0, seconds, seconds * 0.4))


def played(program, notes, seconds, step=0.08, reverb=35, velocity=96):
    """A General MIDI program playing notes such as "C5 . E5+G5", one to a step ("." rests); the last is held."""
    score = midi.Midi()
    score.program(0, program)
    score.control(0, 0, midi.REVERB, reverb)
    words = notes.split()
    for index, word in enumerate(words):
        length = step * 0.9 if index < len(words) - 1 else (seconds - index * step) * 0.6
        for name in word.split("+") if word != "." else ():
            score.note(0, index * step, length, 12 * (int(name[-1]) + 1) + NOTE_NAMES.index(name[:-1]), velocity)
    return recorded(score, seconds)


def drum(key, seconds):
    score = midi.Midi()
    score.note(midi.DRUM_CHANNEL, 0, seconds, key, 100)
    return recorded(score, seconds)
