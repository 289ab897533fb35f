"""The classroom: a tiptoeing march in D for recorder, plucked strings and bassoon."""
from studio import band
from studio.notation import Sheet
from studio.players import arpeggio, bass, chords, drums, melody, pad, second_voice
from studio.tune import Passage, Tune

INTRO = Sheet("D", '"D" z8 | "A7" z8')
THEME = Sheet("D", """
    "D" Az dz fe dz | "G" Bz dz B2 z2 | "D" Az dz fe df | "A" e4 z2 fg |
    "Bm" fz dz Bc dz | "F#m" cz Az F2 z2 | "G" GA Bd "E7" ^GB ed | "A7" c2 B2 A2 z2 |
    "D" Az dz fe dz | "G" Bz dz g2 z2 | "F#7" fz ez c^A ce | "Bm" d4 z2 ef |
    "G" gz bz "Gm" _b2 g2 | "D" fz az "B7" f2 ^d2 | "Em" ef ge "A7" cA Bc | "D" d2 A2 D2 z2""")
DAYDREAM = Sheet("D", """
    "Gmaj7" B3 d f4 | "A" e3 c A4 | "F#m7" A3 c e4 | "Bm7" d3 c B4 |
    "Em7" G3 B e2 g2 | "F#m7" f3 e "Bm7" d4 | "Cmaj7" e3 d B2 G2 | "A7sus" A4 "A7" c2 z2""")
MISCHIEF = Sheet("D", """
    "Bm" Bz Bc dz Bz | "F#7" cz ^Az F2 z2 | "Bm" Bz Bc dz fz | "Em" gf ed e2 z2 |
    "G" dz de dz Bz | "D" Az AB Az Fz | "E7" E^G Bd ez dz | "A7" cz Az GF E2""")

PLUCKS = chords(band.PIZZICATO, "..x...xo" "..x...x.")
BASSOON = bass(band.BASSOON, "1.5.1.5." "1...5.3.", legato=0.8)
BASS = bass(band.UPRIGHT_BASS, "1--.5--.")
MARCH = drums(band.BRUSHES, {band.KICK: "4.......", band.SNARE: "....5.......5.33"}, {band.SNARE: "5.335.5."})
CLOCK = drums(band.PERCUSSION, {band.HIGH_BLOCK: "4.......", band.LOW_BLOCK: "....4..."}, {band.TRIANGLE: "4..."})

TUNE = Tune(
    "School", tempo=108,
    intro=Passage(INTRO, PLUCKS, BASS, CLOCK),
    body=[
        Passage(THEME, melody(band.RECORDER, legato=0.9), PLUCKS, BASS, MARCH),
        Passage(DAYDREAM, melody(band.OBOE), arpeggio(band.HARP, "12345432"), pad(band.STRINGS), bass(band.UPRIGHT_BASS, "1-------")),
        Passage(MISCHIEF, melody(band.CLARINET, -1), chords(band.PIZZICATO, "..x.", centre=67), BASSOON, CLOCK),
        Passage(THEME, melody(band.MARIMBA), melody(band.GLOCKENSPIEL), second_voice(band.SECOND_CLARINET), PLUCKS, BASS, MARCH),
        Passage(DAYDREAM, melody(band.FLUTE), second_voice(band.SECOND_CLARINET), arpeggio(band.HARP, "13243542"), BASS, MARCH),
    ])
