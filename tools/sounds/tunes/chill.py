"""Home in the evening: a slow ballad in E flat that stays out of the way of reading."""
from studio import band
from studio.notation import Sheet
from studio.players import arpeggio, bass, drums, melody, pad
from studio.tune import Passage, Tune

INTRO = Sheet("Eb", '"Abmaj7" z8 | "Bb7sus" z8')
THEME = Sheet("Eb", """
    "Ebmaj7" z2 GB f3 d | "Gm7" d2 B6 | "Abmaj7" z2 Ac g3 e | "Abm6" f2 _c6 |
    "Gm7" B3 d f2 d2 | "Cm7" e3 d c2 G2 | "Fm7" A2 ce- e2 G2 | "Bb7sus" F6 z2""")
ANSWER = Sheet("Eb", """
    "Ebmaj7" z2 GB f3 d | "Bbm7" f2 _d2 "Eb7" B4 | "Abmaj7" z2 ce b3 g | "Db9" a2 f4 e2 |
    "Gm7" d3 B "C7" c2 =e2 | "Fm7" f3 c "Bb7" d2 F2 | "Ebadd9" G2 FE- E4 | z8""")
BRIDGE = Sheet("Eb", """
    "Cm9" g3 f ed c2 | "Gm7" d4 z2 Bd | "Abmaj7" e3 c BA G2 | "Ebmaj7" B4 z2 GB |
    "Fm9" c3 e g2 f2 | "G7" d3 =B G2 f2 | "Cm7" e3 g "F9" c4 | "Bb7sus" e4 "Bb7" d2 z2""")

KEYS = pad(band.ELECTRIC_PIANO, 59)
PICKING = arpeggio(band.NYLON_GUITAR, "1324-324", low=51)
BASS = bass(band.UPRIGHT_BASS, "1----15-")
BRUSHES = drums(band.BRUSHES, {band.KICK: "5.........4.....", band.SNARE: "....4...", band.HAT: "3.2."})
BEAT = drums(band.BRUSHES, {band.KICK: "5.....3...4.....", band.RIM: "....5...", band.RIDE: "3.2."}, {band.SNARE: "4.23"})

TUNE = Tune(
    "Chill", tempo=80, swing=0.54,
    intro=Passage(INTRO, KEYS, PICKING, energy=0.9),
    body=[
        Passage(THEME, melody(band.PIANO, legato=1), KEYS, BASS, BRUSHES, energy=0.85),
        Passage(ANSWER, melody(band.PIANO, legato=1), KEYS, PICKING, BASS, BRUSHES, energy=0.88),
        Passage(BRIDGE, melody(band.CLARINET, -1), pad(band.STRINGS, 67), PICKING, BASS, BEAT, energy=0.9),
        Passage(THEME, melody(band.VIBRAPHONE, legato=1), PICKING, BASS, BEAT, energy=0.88),
        Passage(ANSWER, melody(band.FLUTE), pad(band.STRINGS), PICKING, BASS, BRUSHES, energy=0.88),
    ])
