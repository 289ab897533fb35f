"""Steps, crowds, the policeman's whistle and the pigeons."""
import math
import random

from studio import midi
from studio.effect import effect
from studio.sound import held, mix, noise, played, recorded, ring, shaped, struck, swelled, tone

CHOIR, OOHS, APPLAUSE = 52, 53, 126


def _whistle(seconds):
    """Two pipes, and a pea that rattles between them."""
    def pipe(frequency):
        return tone(seconds, lambda t: frequency * (1 - 0.1 * math.exp(-50 * t)) + 75 * math.sin(math.tau * 37 * t), (1, 0.08))
    blast = mix((0, 1, pipe(2350)), (0, 0.55, pipe(2610)), (0, 0.25, noise(seconds, 1800, 4500)))
    return held(shaped(blast, lambda t: 0.72 + 0.28 * math.sin(math.tau * 37 * t)))


@effect(-32, reach=25, vary_pitch=0.08, takes=4)
def footstep():
    """A rubber sandal: the sole lands, then slaps the heel."""
    return mix((0, 1, ring(0.06, random.uniform(130, 170), random.uniform(330, 420))), (0, 0.6, struck(noise(0.05, 400, 2200))),
               (random.uniform(0.035, 0.05), 0.4, struck(noise(0.035, 900, 3500))))


@effect(-17)
def foul_whistle():
    return mix((0, 0.85, _whistle(0.13)), (0.19, 1, _whistle(0.55)))


@effect(-16)
def foul_whistle_red():
    return mix((0, 0.85, _whistle(0.14)), (0.2, 0.85, _whistle(0.14)), (0.4, 1, _whistle(1.0)))


@effect(-20)
def applause():
    crowd = held(played(APPLAUSE, "C4+F4", 3.2, velocity=110), 0.05, 1.2)
    claps = [(random.triangular(0, 2.2, 0.3), random.uniform(0.15, 0.45), struck(noise(0.04, random.uniform(700, 1300), 2600)))
             for _ in range(50)]
    return mix((0, 1, crowd), *claps)


@effect(-19)
def negative_crowd():
    """A dozen voices, none in tune with another, that rise a little and sag."""
    score = midi.Midi()
    for channel in set(range(13)) - {midi.DRUM_CHANNEL}:
        start, length = random.uniform(0, 0.12), random.uniform(0.95, 1.3)
        score.program(channel, OOHS if channel % 3 else CHOIR)
        for step in range(41):
            progress = step / 40
            bend = 0.6 + 7 * progress if progress < 0.2 else 2 - 5 * (progress - 0.2)
            score.bend(channel, start + progress * (length + 0.2), bend)
        score.note(channel, start, length, 47 + channel + channel // 7 * 3, 100)
    return recorded(score, 1.9)


@effect(-25, reach=25, vary_pitch=0.1, takes=2)
def bird_fly():
    def flap():
        return mix((0, 1, swelled(noise(0.06, 250, 1500))), (0.025, 0.5, struck(noise(0.035, 1000, 4500))))
    return mix(*((0.085 * beat + 0.002 * beat ** 2, 0.78 ** beat, flap()) for beat in range(9)))
