"""The spirit house: a hushed pentatonic waltz in D minor with finger cymbals."""
from studio import band
from studio.notation import Sheet
from studio.players import arpeggio, bass, drums, melody, pad
from studio.tune import Passage, Tune

INTRO = Sheet("Dm", '"Dm9" z6 | z6', metre=3)
THEME = Sheet("Dm", """
    "Dm7" A2 d3 c | A4 GF | "Cadd9" G2 c3 A | G6 | "Bbmaj7" F2 A3 c | d2 f2 dc | "Am7" A3 c AG | A6 |
    "Dm7" A2 d3 f | a4 gf | "G9" g2 d3 f | d6 | "Bbmaj7" c2 d2 A2 | "Cadd9" G3 A GF | "Dm7" D6- | D2 z4""", metre=3)
INCENSE = Sheet("Dm", """
    "Fadd9" c2 fg a2 | "Cadd9" g4 c2 | "Gm7" d2 fg fd | "Fadd9" c4 A2 |
    "Bbmaj7" d2 fa c'2 | "Am7" a3 g c2 | "Gm7" d3 c dg | "A7sus" a6""", metre=3)

HARP = arpeggio(band.HARP, "135453", low=50)
BASS = bass(band.UPRIGHT_BASS, "1-----", legato=0.98)
CYMBALS = {band.TRIANGLE: "4.......................", band.MUTED_TRIANGLE: "............4..........."}
BELLS = drums(band.PERCUSSION, CYMBALS)
HAND_DRUMS = drums(band.PERCUSSION, CYMBALS | {band.LOW_CONGA: "5...........", band.HIGH_CONGA: "......2.3...........3.2."})

TUNE = Tune(
    "Event2", tempo=100,
    intro=Passage(INTRO, HARP, pad(band.STRINGS), BELLS, energy=0.9),
    body=[
        Passage(THEME, melody(band.KOTO, legato=1), HARP, BASS, pad(band.STRINGS), BELLS, energy=0.9),
        Passage(INCENSE, melody(band.PAN_FLUTE), HARP, BASS, pad(band.STRINGS), HAND_DRUMS),
        Passage(THEME, melody(band.PAN_FLUTE), arpeggio(band.CELESTA, "..3-5-" "..4-2-", low=72), HARP, BASS, HAND_DRUMS, energy=0.92),
        Passage(INCENSE, melody(band.VIBRAPHONE, legato=1), arpeggio(band.HARP, "1-3-5-", low=50), BASS, pad(band.STRINGS), BELLS,
                energy=0.9),
    ])
