"""A day at the junction: a bossa nova in F that lasts as long as the working day."""
from studio import band
from studio.notation import Sheet
from studio.players import accent, arpeggio, bass, chords, drums, melody, pad, second_voice
from studio.tune import Passage, Tune

INTRO = Sheet("F", '"Fmaj7" z8 | "Gbmaj7" z8 | "Fmaj7" z8 | "Gm7" z4 "C7" z4')
THEME = Sheet("F", """
    "Fmaj7" zA ce- e2 dc | "Dm7" A3 c- c4 | "Gm7" zG Bd- d2 cB | "C7" G3 A- A4 |
    "Am7" zc eg- g2 ed | "D7b9" _e2 dc- cA ^FA | "Gm7" B3 d- d2 A2 | "C7" G6 z2 |
    "Fmaj7" zA ce- e2 dc | "Cm7" g3 f- "F7" f2 _e2 | "Bbmaj7" dz fa- a2 gf | "Bbm6" g3 _d- d2 f2 |
    "Am7" e2 cA- "D7" A2 cd | "Gm7" f2 dB- "C7" B2 AG | "F6" F6 z2 | "Gm7" z4 "C7" z4""")
BRIDGE = Sheet("F", """
    "Bbm7" f4- f_e _dc | "Eb9" B3 c- c4 | "Abmaj7" _e4- ec B_A | "Dbmaj7" F6 z2 |
    "Gm7b5" _d4- dc BG | "C7b9" E3 G- G2 B2 | "Fmaj7" A8 | z4 zA cd |
    "Bm7b5" f4- fe dA | "E7" ^G3 =B- B2 d2 | "Am7" e4- ed cG | "D7" ^F3 A- A2 c2 |
    "Gm7" d2 zd- df a2 | "G7" g2 ze- ed =B2 | "C7sus" c2 df- f2 g2 | "C7" e4 z4""")
SOLO = Sheet("F", """
    "Fmaj7" z2 cd ec AG | "Dm7" Ac zd- d2 z2 | "Gm7" z2 de fd BA | "C7" Bd ze- e2 z2 |
    "Am7" ze ga ge cA | "D7b9" ^FA c_e- ed cA | "Gm7" B2 (3dfa g2 fd | "C7" e2 zc- c2 z2 |
    "Fmaj7" za za ge ce | "Cm7" g2 _ec "F7" Ac eg | "Bbmaj7" f2 zd fa c'a | "Bbm6" b2 gf _d2 BG |
    "Am7" Ac eg "D7" ^f2 dc | "Gm7" Bd fa "C7" ge cB | "F6" A2 cd- d2 cA | "Gm7" G2 z2 "C7" z4""")
SHADE = Sheet("F", """
    "Dm9" a3 e- e4 | "G9" zd ef e2 d2 | "Dm9" a3 e- e4 | "G9" zd ef g2 a2 |
    "Bbmaj7" f3 c- c4 | "Am7" zG Ac e2 c2 | "Gm7" d3 A- A2 B2 | "A7" ^c4 "F7" _e4""")
ENDING = Sheet("F", '"Am7" e2 cA- "D7" A2 cd | "Gm7" f2 dB- B4 | "Gbmaj7" _d4 B2 _A2 | "Fmaj7" A8')

GUITAR = chords(band.NYLON_GUITAR, "x-o-.x-o-.x-o-x-", strum=0.015)
BASS = bass(band.UPRIGHT_BASS, "1--15--5" "1--15-->")
SHAKER = drums(band.PERCUSSION, {band.SHAKER: "5.3.4.6."})
CONGAS = drums(band.PERCUSSION, {band.MUTED_CONGA: "....4...........", band.HIGH_CONGA: "............5.4.",
                                 band.LOW_CONGA: "......................4........."})
CLAVE = {band.KICK: "5.....3.", band.RIM: "6.....6.....6.......6.....6....."}
FILL = {band.KICK: "5.....3.", band.RIM: "6.5...6.", band.LOW_TOM: "....4..."}
RHYTHM = (GUITAR, BASS, drums(band.JAZZ_KIT, CLAVE | {band.HAT: "4.2.3.2."}, FILL))
OPEN_RHYTHM = (GUITAR, BASS, drums(band.JAZZ_KIT, CLAVE | {band.RIDE: "5...4.4.", band.PEDAL_HAT: "....4..."}, FILL))
KEYS = chords(band.ELECTRIC_PIANO, "x--o--.." "...x-.o-", centre=64)

TUNE = Tune(
    "Garland Jazz1", tempo=132,
    intro=Passage(INTRO, GUITAR, BASS, SHAKER, arpeggio(band.ELECTRIC_PIANO, ".1235---", low=64), energy=0.92),
    body=[
        Passage(THEME, melody(band.FLUTE), *RHYTHM),
        Passage(THEME, melody(band.VIBRAPHONE), pad(band.STRINGS), SHAKER, *RHYTHM),
        Passage(BRIDGE, melody(band.ALTO_SAX), KEYS, *OPEN_RHYTHM),
        Passage(THEME, melody(band.FLUTE), second_voice(band.SECOND_CLARINET), SHAKER, CONGAS, *RHYTHM),
        Passage(SOLO, melody(band.PIANO), *OPEN_RHYTHM),
        Passage(SHADE, melody(band.NYLON_LEAD, -1), pad(band.ELECTRIC_PIANO), bass(band.UPRIGHT_BASS, "1-----5-"), SHAKER, energy=0.92),
        Passage(SHADE, melody(band.VIBRAPHONE), pad(band.STRINGS), CONGAS, *RHYTHM),
        Passage(BRIDGE, melody(band.FLUTE), second_voice(band.SECOND_SAX, -1), pad(band.STRINGS), KEYS, SHAKER, *OPEN_RHYTHM,
                accent(band.JAZZ_KIT, band.CRASH), energy=1.05),
    ],
    ending=Passage(ENDING, melody(band.FLUTE), pad(band.STRINGS), pad(band.NYLON_GUITAR),
                   bass(band.UPRIGHT_BASS, "1---1---" + "1-------" * 3), accent(band.JAZZ_KIT, band.RIDE, beat=12)))
