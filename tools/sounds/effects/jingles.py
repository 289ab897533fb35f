"""Short musical signals, played by the same instruments as the tunes."""
from studio.effect import effect
from studio.sound import drum, mix, played, ring

CELESTA, GLOCKENSPIEL, VIBRAPHONE, MARIMBA, XYLOPHONE, TUBULAR_BELLS = 8, 9, 11, 12, 13, 14
GUITAR, BASS, PIZZICATO, HARP, BRASS, BASSOON, FLUTE = 24, 32, 45, 46, 61, 70, 73
CRASH, HIGH_BLOCK, HIGH_TIMBALE, TRIANGLE = 49, 76, 65, 81


@effect(-19)
def craft_done():
    return mix((0, 1, played(MARIMBA, "F5 A5 C6 F6", 0.8, step=0.06)), (0.18, 0.5, played(GLOCKENSPIEL, "F6", 0.8)))


@effect(-15)
def day_ended_open():
    return mix((0, 1, played(VIBRAPHONE, "C6 A5 F5 . G5 . F5+A5+D5", 3, step=0.16)),
               (0, 0.6, played(GUITAR, "Bb3+D4+F4 . . . Bb3+E4+G4 . A3+D4+F4", 3, step=0.16)),
               (0, 0.6, played(BASS, "G2 . . . C2 . F2", 3, step=0.16)), (0.96, 0.15, drum(TRIANGLE, 1.5)))


@effect(-15)
def evening_rush_start():
    return mix((0, 1, played(BRASS, "C4+F4 C4+F4 C4+F4 F4+A4 . F4+A4 F4+A4+C5", 1.9, step=0.12)),
               (0, 0.35, drum(HIGH_TIMBALE, 0.3)), (0.36, 0.35, drum(HIGH_TIMBALE, 0.3)),
               (0.72, 0.35, drum(CRASH, 1.5)), (0.72, 0.5, played(BASS, "F2", 1)))


@effect(-16)
def day_change_jingle():
    return mix((0, 1, played(FLUTE, "G5 B5 D6 . B5 D6 E6 . G6", 2.6, step=0.14)),
               (0, 0.7, played(HARP, "G3 D4 B4 G4 C4 G4 E5 C5 G3+D4+B4+G5", 3, step=0.14)),
               (1.12, 0.35, played(GLOCKENSPIEL, "G6", 1.8)))


@effect(-17)
def school_bell():
    return played(TUBULAR_BELLS, "C5 E5 G5 E5 C5", 4, step=0.38, reverb=70)


@effect(-20)
def temple_bell():
    return mix((0, 1, ring(5, 294, 797, 1490, 2370)), (0, 0.6, ring(5, 296.5, 802, 1502)))


@effect(-17)
def comical_recovery():
    return mix((0, 1, played(HARP, "F4 G4 A4 C5 D5 F5 G5 A5 C6 D6 F6", 1.6, step=0.04)),
               (0.42, 0.8, played(CELESTA, "A6 F6 A6+C7", 1.3, step=0.09, reverb=80)))


@effect(-17)
def minigame_ready():
    return mix((0, 1, played(MARIMBA, "E4+E5 . E4+E5 E4+E5", 0.8, step=0.11)), (0, 0.4, drum(HIGH_BLOCK, 0.2)))


@effect(-15)
def minigame_go():
    return mix((0, 1, played(BRASS, "E4+B4 A4+E5+A5", 0.9, step=0.09)), (0.09, 0.6, played(XYLOPHONE, "A5", 0.6)),
               (0.09, 0.3, drum(CRASH, 0.9)))


@effect(-15)
def minigame_timeout():
    alarm = mix(*((strike * 0.045, 1, ring(0.4, 1760, 4130, 6020)) for strike in range(12)))
    return mix((0, 0.5, alarm), (0.55, 1, played(BRASS, "G4+B4+D5 . E4+G4+C5", 1.3, step=0.1)), (0.75, 0.5, played(BASS, "C2", 1)))


@effect(-18)
def quiz_correct():
    return mix((0, 1, played(VIBRAPHONE, "C6 E6+G5", 0.6, step=0.08)), (0.08, 0.4, played(GLOCKENSPIEL, "E6", 0.55)))


@effect(-18)
def quiz_wrong():
    return mix((0, 1, played(BASSOON, "Eb3+A3 D3+Ab3", 0.55, step=0.14)), (0, 0.6, played(PIZZICATO, "Eb3 D3", 0.5, step=0.14)))
