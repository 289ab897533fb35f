"""Engines and horns. The game bends an engine's pitch with its speed, so these idle at a steady rate."""
import math
import random

from studio.effect import effect
from studio.programs import RATE
from studio.sound import held, mix, noise, ring, struck, tone, treated

ENGINE_SECONDS = 2


def honk(seconds, *frequencies):
    reed = [1 / number ** 0.7 for number in range(1, 13)]
    horns = [(0, 1, tone(seconds, lambda t, pitch=pitch: pitch * (1 - 0.05 * math.exp(-60 * t)), reed)) for pitch in frequencies]
    return held(treated(mix(*horns), "highpass 300 equalizer 1900 1q 5 lowpass 3200"))


def _engine(firings_per_second, cylinders, fire, effects):
    """Lays one round of firings three times and keeps the middle one, which therefore joins itself exactly."""
    bangs = [fire() for _ in range(10)]
    firings = [((index + random.gauss(0, 0.02)) / firings_per_second + 0.01, cylinders[index % len(cylinders)] * random.uniform(0.85, 1),
                random.choice(bangs)) for index in range(firings_per_second * ENGINE_SECONDS)]
    once = mix(*firings)
    thrice = treated(mix(*((turn * ENGINE_SECONDS, 1, once) for turn in range(3))), effects)
    return thrice[ENGINE_SECONDS * RATE:2 * ENGINE_SECONDS * RATE]


@effect(-26, reach=22, loops=True, levelled=True)
def car_engine():
    return _engine(46, (1, 0.75, 0.9, 0.7), lambda: mix((0, 1, ring(0.07, 92, 184, 320)), (0, 0.6, struck(noise(0.06, 150, 1100)))),
                   "highpass 45 lowpass 1400")


@effect(-25, reach=24, loops=True, levelled=True)
def tuk_tuk_engine():
    return _engine(21, (1, 0.7), lambda: mix((0, 1, ring(0.07, 140, 335, 720, 1380)), (0, 0.7, struck(noise(0.05, 400, 2600)))),
                   "highpass 70 overdrive 22 highpass 60 lowpass 3200")


@effect(-17, reach=70, vary_pitch=0.03)
def horn():
    return mix((0, 1, honk(0.14, 349, 440)), (0.2, 1, honk(0.42, 349, 440)))


@effect(-18, reach=70, vary_pitch=0.04)
def horn_high():
    return mix((0, 1, honk(0.12, 494, 622)), (0.18, 1, honk(0.2, 494, 622)))


@effect(-18, reach=70, vary_pitch=0.04)
def tuk_tuk_horn():
    return mix((0, 1, honk(0.09, 698, 705)), (0.14, 1, honk(0.09, 698, 705)), (0.28, 1, honk(0.26, 784, 792)))
