"""Two days off: an ambling shuffle in G."""
from studio import band
from studio.notation import Sheet
from studio.players import arpeggio, bass, chords, drums, melody, pad, second_voice
from studio.tune import Passage, Tune

INTRO = Sheet("G", '"G" z8 | "Am7" z4 "D7" z4')
THEME = Sheet("G", """
    "G" B2 dB- BA G2 | "B7" F2 AB- B4 | "Em" G2 BG- GF E2 | "G7" D2 =FG- G4 |
    "C" E2 Gc- c2 e2 | "G" d2 BG "E7" ^G2 B2 | "A7" A2 B^c- cA E2 | "D7" A4 z2 GA |
    "G" B2 dB- BA G2 | "B7" F2 AB- B2 ^d2 | "Em" e2 ge- ed B2 | "G7" d2 Bd- d2 =f2 |
    "C" e2 ge "Cm6" _e2 c2 | "G" d2 BG "E7" B2 d2 | "Am7" c2 E2 "D7" F2 A2 | "G" G4 z4""")
BRIDGE = Sheet("G", """
    "Cmaj7" z2 eg e2 dB | "D" A3 d- d4 | "Bm7" z2 df d2 BA | "Em7" G3 B- B4 |
    "Am7" z2 ce a2 ge | "Bm7" f2 d2 "E7" e2 B2 | "Am7" c2 eg- g2 e2 | "D7" f2 e2 d2 c2""")
STROLL = Sheet("G", """
    "Em" EG Bz Bz AG | "A7" AB ^cz e2 z2 | "Em" EG Bz Bz AG | "A7" AG Ez A2 z2 |
    "Fmaj7" =FA cz ez dc | "C" GA cz e2 z2 | "Am7" ed cB A2 G2 | "D7" F2 A2 d2 z2""")

STRUM = chords(band.STEEL_GUITAR, "x-xo-oxo", centre=62, strum=0.02)
BASS = bass(band.UPRIGHT_BASS, "1--.5--." "1--.5->-")
BRUSHES = drums(band.BRUSHES, {band.KICK: "5.......5.....3.", band.SNARE: "....6...", band.HAT: "4.2."},
                {band.SNARE: "5.3.5.6.", band.KICK: "5......."})
TAMBOURINE = drums(band.PERCUSSION, {band.TAMBOURINE: "....4...", band.SHAKER: "4.3."})
BLOCKS = drums(band.PERCUSSION, {band.HIGH_BLOCK: "....4.......4.3.", band.LOW_BLOCK: "4......."})

TUNE = Tune(
    "Weekend", tempo=112, swing=0.61,
    intro=Passage(INTRO, STRUM, BASS, BLOCKS),
    body=[
        Passage(THEME, melody(band.HARMONICA), STRUM, BASS, BRUSHES),
        Passage(BRIDGE, melody(band.FLUTE), arpeggio(band.NYLON_GUITAR, "12343532", low=52), pad(band.STRINGS), BASS, BRUSHES),
        Passage(STROLL, melody(band.MARIMBA), chords(band.PIZZICATO, "..x."), BASS, BLOCKS),
        Passage(THEME, melody(band.FLUTE, 1), second_voice(band.SECOND_CLARINET), STRUM, BASS, BRUSHES, TAMBOURINE, energy=0.96),
        Passage(BRIDGE, melody(band.PIANO), melody(band.GLOCKENSPIEL), STRUM, pad(band.STRINGS), BASS, BRUSHES),
    ])
