"""The instruments that the tunes share, which is what makes them sound like one band, and the drum keys."""
from .tune import Instrument

FLUTE = Instrument(73, 0, 0.1, 60, breathes=True)
CLARINET = Instrument(71, -0.5, -0.1, 55, breathes=True)
RECORDER = Instrument(74, -0.5, 0.1, 55, breathes=True)
OBOE = Instrument(68, -1, -0.1, 55, breathes=True)
PAN_FLUTE = Instrument(75, -0.5, 0.1, 85, breathes=True)
ALTO_SAX = Instrument(65, -0.5, -0.1, 55, breathes=True)
MUTED_TRUMPET = Instrument(59, -1.5, 0.15, 55, breathes=True)
TRUMPET = Instrument(56, -0.5, 0.15, 55, breathes=True)
HARMONICA = Instrument(22, -1.5, 0.1, 55, breathes=True)
PIANO = Instrument(0, 0, 0.05, 50)
VIBRAPHONE = Instrument(11, 0, -0.15, 60)
MARIMBA = Instrument(12, 0, -0.1, 45)
XYLOPHONE = Instrument(13, -2, 0.2, 50)
JAZZ_GUITAR = Instrument(26, -0.5, -0.1, 45)
NYLON_LEAD = Instrument(24, 0, 0.1, 60)
ORGAN_LEAD = Instrument(17, -1, -0.1, 45)
KOTO = Instrument(107, -0.5, -0.15, 80)

SECOND_CLARINET = Instrument(71, -6, -0.35, 55, breathes=True)
SECOND_SAX = Instrument(66, -5.5, -0.35, 50, breathes=True)
GLOCKENSPIEL = Instrument(9, -10, 0.4, 70)
CELESTA = Instrument(8, -7, 0.35, 80)

NYLON_GUITAR = Instrument(24, -6, -0.4, 40)
STEEL_GUITAR = Instrument(25, -7, -0.4, 40)
RHYTHM_GUITAR = Instrument(27, -8, 0.45, 30)
RHYTHM_PIANO = Instrument(0, -6.5, -0.3, 45)
ELECTRIC_PIANO = Instrument(4, -6.5, 0.35, 55)
ORGAN = Instrument(16, -9, -0.4, 35)
HARP = Instrument(46, -5.5, 0.35, 80)
PIZZICATO = Instrument(45, -6.5, -0.35, 55)
STRINGS = Instrument(49, -11, 0.2, 85)
BRASS = Instrument(61, -7, 0.35, 50)

UPRIGHT_BASS = Instrument(32, -4, 0, 8)
ELECTRIC_BASS = Instrument(33, -3.5, 0, 5)
BASSOON = Instrument(70, -5, 0.1, 30)

KIT = Instrument(0, -6, 0, 22, drums=True)
JAZZ_KIT = Instrument(32, -10, 0, 30, drums=True)
BRUSHES = Instrument(40, -11, 0, 35, drums=True)
PERCUSSION = Instrument(0, -12, 0, 40, drums=True)

KICK, RIM, SNARE, CLAP, BRUSH_SWIRL = 36, 37, 38, 39, 40
HAT, PEDAL_HAT, OPEN_HAT, CRASH, RIDE = 42, 44, 46, 49, 51
LOW_TOM, MID_TOM, HIGH_TOM = 43, 47, 50
TAMBOURINE, COWBELL, SHAKER, CLAVES = 54, 56, 82, 75
MUTED_CONGA, HIGH_CONGA, LOW_CONGA, HIGH_TIMBALE, LOW_TIMBALE = 62, 63, 64, 65, 66
HIGH_BLOCK, LOW_BLOCK, MUTED_TRIANGLE, TRIANGLE = 76, 77, 80, 81

# Added to a drum's velocity: the sound font's kick and low tom would otherwise bury its hi-hats and brushes.
DRUM_TRIM = {KICK: -6, LOW_TOM: -16, CRASH: -6, HAT: 26, PEDAL_HAT: 18, OPEN_HAT: 14, RIDE: 10, RIM: 6, SNARE: 6,
             BRUSH_SWIRL: 20, SHAKER: 6}
