"""Background loops for the street and the story's places."""
import math
import random

from studio.effect import effect
from studio.sound import held, looped, mix, noise, ring, scatter, shaped, struck, swelled, tone, treated

from .traffic import honk

VOWELS = ((730, 1100), (530, 1840), (300, 2200), (570, 840), (330, 870))


def _sparrow():
    pitch = random.uniform(3200, 4300)
    chirp = swelled(tone(0.07, lambda t: pitch + 900 * math.sin(48 * t), (1, 0.1)))
    return mix(*((0.13 * call, random.uniform(0.6, 1), chirp) for call in range(random.randint(2, 4))))


def _passing_motor(seconds, pitch):
    motor = tone(seconds, lambda t: pitch * (1 - 0.09 * math.tanh(2 * t - seconds)), [1 / number for number in range(1, 12)])
    return swelled(mix((0, 0.45, treated(motor, "lowpass 600")), (0, 1, noise(seconds, 200, 1300))))


def _syllable():
    pitch, slide = random.uniform(170, 310), random.uniform(-1.2, 0.8)
    voice = tone(random.uniform(0.12, 0.28), lambda t: pitch * (1 + slide * t), [1 / number for number in range(1, 12)])
    first, second = random.choice(VOWELS)
    return swelled(treated(voice, f"equalizer {first} 3q 13 equalizer {second} 4q 12"))


def _murmur(seconds):
    """Children talking, too far off to make out."""
    voices = mix(*((0, 1, scatter(seconds, int(seconds * 5), _syllable)) for _ in range(6)))
    return treated(voices, "highpass 180 lowpass 1500 reverb 65 50 60")


def _cricket(seconds, pitch, period):
    def chirping(t):
        return math.sin(math.pi * (t % period) / 0.035) ** 2 if t % period < 0.14 else 0
    return shaped(tone(seconds, pitch), chirping)


def _frog():
    throat = tone(0.2, random.uniform(210, 270), (0.4, 1, 0.8, 0.3))
    croak = swelled(shaped(throat, lambda t: math.sin(math.pi * 42 * t) ** 4))
    return mix((0, 1, croak), (0.28, 0.8, croak))


@effect(-29, loops=True)
def street_ambience():
    motors = [(start, level, _passing_motor(seconds, pitch))
              for start, level, seconds, pitch in ((0.5, 0.6, 6, 74), (6, 0.5, 4, 128), (10, 0.7, 7, 58), (17.5, 0.5, 5, 105))]
    horns = [(start, 0.13, treated(honk(seconds, pitch, pitch * 1.26), "lowpass 1400 pad 0 1 reverb 70"))
             for start, seconds, pitch in ((4.2, 0.3, 370), (15.1, 0.12, 470), (15.3, 0.2, 470))]
    return looped(mix((0, 0.6, noise(25, 50, 320)), (0, 0.12, noise(25, 300, 2000)), (0, 0.12, _murmur(25)),
                      (0, 0.16, scatter(23, 9, _sparrow)), *motors, *horns), 24)


@effect(-31, loops=True)
def classroom_ambience():
    fan = shaped(noise(17, 70, 450), lambda t: 0.85 + 0.15 * math.sin(math.tau * 4 * t))
    pencils = scatter(16, 30, lambda: swelled(noise(random.uniform(0.06, 0.2), 2200, 5000)))
    desks = scatter(16, 5, lambda: ring(0.12, random.uniform(160, 240), 520, 910))
    return looped(mix((0, 1, _murmur(17)), (0, 0.25, fan), (0, 0.07, pencils), (0, 0.2, desks)), 16)


@effect(-28, loops=True)
def rain_ambience():
    downpour = shaped(noise(13, 400, 3000), lambda t: 0.9 + 0.1 * math.sin(math.tau * t / 6))
    patter = scatter(13, 1300, lambda: struck(noise(random.uniform(0.006, 0.02), 900, 6000)))
    tin_roof = scatter(13, 70, lambda: ring(0.07, random.uniform(700, 1500), random.uniform(2000, 3200)))
    return looped(mix((0, 0.25, downpour), (0, 0.25, noise(13, 70, 400)), (0, 1, patter), (0, 0.45, tin_roof)), 12)


@effect(-33, loops=True)
def night_ambience():
    near = shaped(_cricket(17, 4150, 0.5), lambda t: 0.65 + 0.35 * math.sin(math.tau * t / 8))
    far = [(start, level, held(_cricket(seconds, pitch, period), 1, 1))
           for start, level, seconds, pitch, period in ((0.2, 0.2, 9, 3720, 0.37), (7, 0.16, 10, 4600, 0.29))]
    creatures = treated(mix((0, 0.35, near), *far, (0, 0.4, scatter(15, 6, _frog))), "reverb 55")
    return looped(mix((0, 1, creatures), (0, 0.55, noise(17, 50, 260)), (0, 0.04, noise(17, 3500, 5000))), 16)
