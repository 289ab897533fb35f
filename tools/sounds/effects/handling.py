"""Things being handled: money, paper, the bin, the garland table and the grill."""
import math
import random

from studio.effect import effect
from studio.sound import held, looped, mix, noise, ring, scatter, shaped, struck, swelled, tone


def _crackle(low=1800, high=7000):
    return struck(noise(random.uniform(0.004, 0.016), low, high))


def _rustle(seconds, low, high):
    return swelled(mix((0, 0.5, noise(seconds, low, high)), (0, 1, scatter(seconds, int(seconds * 130), lambda: _crackle(low, high)))))


def _thump(seconds, frequency):
    return struck(tone(seconds, lambda t: frequency * (1 + math.exp(-45 * t))))


@effect(-17, vary_pitch=0.015)
def cash_register():
    drawer = mix((0, 1, struck(noise(0.05, 900, 5000))), (0, 0.6, ring(0.07, 310, 740)), (0.05, 0.7, struck(noise(0.06, 1500, 7000))))
    coins = scatter(0.25, 9, lambda: ring(0.12, random.uniform(3600, 5200), random.uniform(6500, 8500)))
    return mix((0, 0.8, drawer), (0.1, 1, ring(1.1, 2093, 2099, 5020, 7390)), (0.14, 0.35, coins))


@effect(-20, vary_pitch=0.06)
def confetti_pop():
    return mix((0, 1, _thump(0.12, 230)), (0, 0.9, struck(noise(0.09, 600, 5000))), (0.05, 0.2, _rustle(0.6, 3000, 9000)))


@effect(-24, vary_pitch=0.05, takes=2)
def paper():
    return mix((0, 0.7, _rustle(0.16, 900, 4500)), (0.12, 1, _rustle(0.24, 1400, 6500)))


@effect(-25, vary_pitch=0.05)
def card_draw():
    return mix((0, 1, swelled(noise(0.2, 1400, 4500))), (0.16, 0.5, _crackle()))


@effect(-24, vary_pitch=0.05)
def card_flip():
    return mix((0, 0.5, swelled(noise(0.09, 1000, 4000))), (0.07, 1, struck(noise(0.06, 500, 4500))), (0.07, 0.4, _thump(0.06, 220)))


@effect(-20)
def door_knock():
    return mix(*((start, level, mix((0, 1, ring(0.14, 170, 310, 540, 890)), (0, 0.4, struck(noise(0.03, 400, 2200)))))
                 for start, level in ((0, 1), (0.19, 0.8), (0.37, 0.95))))


@effect(-23, reach=25, vary_pitch=0.04)
def bin_open():
    hinge = swelled(tone(0.2, lambda t: 520 + 1300 * t + 25 * math.sin(260 * t), (0.5, 1, 0.6, 0.4, 0.2)))
    return mix((0, 1, ring(0.16, 260, 610, 1130)), (0, 0.5, struck(noise(0.04, 600, 4000))), (0.04, 0.22, hinge))


@effect(-21, reach=25, vary_pitch=0.04)
def bin_close():
    lid = mix((0, 1, ring(0.3, 150, 372, 655, 1210, 1930)), (0, 0.6, struck(noise(0.06, 300, 3500))))
    return mix((0, 1, lid), (0.1, 0.35, lid), (0.16, 0.12, lid))


@effect(-18, vary_pitch=0.05)
def fire_impact():
    return mix((0, 1, struck(noise(0.9, 90, 700), 0.04)), (0, 0.5, _thump(0.3, 80)), (0.02, 0.4, struck(noise(0.7, 900, 4000), 0.05)),
               (0.1, 0.25, scatter(0.6, 16, _crackle)))


@effect(-27, reach=25, loops=True)
def craft_loop():
    """Flowers being threaded: a rustle and the tap of the needle, over and over."""
    rustles = [(0.4 * turn, random.uniform(0.6, 1), _rustle(0.36, 900, 4200)) for turn in range(8)]
    taps = [(0.4 * turn + 0.3, 0.45, ring(0.06, (880, 1175)[turn % 2], 2600)) for turn in range(8)]
    return looped(mix((0, 0.1, noise(3.2, 800, 3500)), *rustles, *taps), 2.4, 0.1)


@effect(-27, reach=14, loops=True)
def cooking_loop():
    sizzle = shaped(noise(6, 2200, 7000), lambda t: 0.85 + 0.15 * math.sin(7.3 * t) * math.sin(2.1 * t))
    return looped(mix((0, 0.25, sizzle), (0, 1, scatter(6, 420, _crackle)), (0, 0.15, noise(6, 120, 600))), 5)


@effect(-19)
def thunder():
    roll = shaped(struck(noise(5, 40, 190), 0.12), lambda t: 1 + 0.4 * math.sin(9 * t) * math.sin(3.7 * t))
    return mix((0, 0.45, struck(noise(1.2, 150, 1500), 0.02)), (0.05, 1, roll), (0.9, 0.45, held(struck(noise(4, 40, 260)), 0.3)))
