"""A busier day at the junction: a swing number in B flat that lasts as long as the working day."""
from studio import band
from studio.notation import Sheet
from studio.players import accent, bass, chords, drums, melody, pad, second_voice, walking_bass
from studio.tune import Passage, Tune

INTRO = Sheet("Bb", '"Dm7" zf zd "G7" f2 d=B | "Cm7" ze zc "F7" e2 cA | "Bb6" B2 z2 "G7" z4 | "Cm7" z4 "F7" z4')
THEME = Sheet("Bb", """
    "Bb6" FG Bd- d2 zB | "D7" c2 A^F- F2 z2 | "Gm7" GA Bd- d2 zf | "Bb7" g2 fd- d2 z2 |
    "Eb6" g2 ec "Edim" _d2 BG | "Bb6" F2 Bd "G7" z=B df | "C9" =e2 dc- cG Bd | "F7" c4 z4 |
    "Bb6" FG Bd- d2 zB | "D7" c2 A^F- F2 z2 | "Gm7" GA Bd- d2 zf | "Bb7" _a2 gf- f2 z2 |
    "Eb6" g2 bg "Ebm6" _g2 ec | "Dm7" f2 dc "G7" =B2 df | "Cm7" e2 G2 "F7" Ac dB- | "Bb6" B4 z4""")
BRIDGE = Sheet("Bb", """
    "Fm7" c3 _A- A2 ce | "Bb7" d6 z2 | "Ebmaj7" B3 G- G2 Bd | "Eb6" c6 z2 |
    "Gm7" d3 B- B2 df | "C9" =e4 zg ed | "Cm7" c2 ze- e2 g2 | "F7" f2 z2 z4""")
SOLO = Sheet("Bb", """
    "Bb6" z2 (3FGB d2 cB | "D7" Ac ^FA dc z2 | "Gm7" zB df a2 gf | "Bb7" _af dB _A2 z2 |
    "Eb6" GB ce "Edim" g2 =e_d | "Bb6" d2 z2 "G7" fd =BG | "C9" Bd zd- dc G=E | "F7" F2 z2 zA ce |
    "Bb6" _d=d fg z2 fg | "D7" a2 ^fd cA z2 | "Gm7" _d=d fg z2 fg | "Bb7" b2 _af (3dfd B2 |
    "Eb6" cB ce "Ebm6" _g2 z2 | "Dm7" fd AF "G7" G=B df | "Cm7" ed cB "F7" AF GA | "Bb6" B2 z2 z4""")
SHOUT = Sheet("Bb", """
    "Eb9" f2 zf- f2 _dB | z2 _d2 B2 z2 | "Bb6" g2 zg- g2 fd | z2 f2 d2 z2 |
    "Eb9" f2 zf- f2 _dB | "Edim" z2 _d2 =e2 g2 | "Dm7" f2 zf "G7" z2 d2 | "Cm7" e2 ze "F7" z2 c2""")
ENDING = Sheet("Bb", '"Cm7" e2 G2 "F7" Ac df | "Bb6" b8')

PIANO = chords(band.RHYTHM_PIANO, "x-.o...." ".o..x-.." "x..o-..." "..x-.o..")
GUITAR = chords(band.NYLON_GUITAR, "o.x.", centre=57, strum=0.01)
WALK = walking_bass(band.UPRIGHT_BASS)
TWO_FEEL = bass(band.UPRIGHT_BASS, "1---5---" "1---5->-")
FILL = {band.SNARE: "5.3...6.", band.KICK: "....5...", band.RIDE: "5......."}
BRUSHES = drums(band.BRUSHES, {band.SNARE: "4...6.3.", band.BRUSH_SWIRL: "4.......", band.PEDAL_HAT: "....5...",
                               band.KICK: "3......."}, FILL)
RIDE = drums(band.JAZZ_KIT, {band.RIDE: "5...6.4.", band.PEDAL_HAT: "....6...", band.KICK: "3.......",
                             band.SNARE: "......2...................3....."}, FILL)
CRASH = accent(band.JAZZ_KIT, band.CRASH)

TUNE = Tune(
    "Garland Jazz2", tempo=144, swing=0.64,
    intro=Passage(INTRO, melody(band.PIANO), GUITAR, TWO_FEEL, BRUSHES),
    body=[
        Passage(THEME, melody(band.CLARINET), GUITAR, TWO_FEEL, BRUSHES),
        Passage(BRIDGE, melody(band.VIBRAPHONE), PIANO, WALK, RIDE),
        Passage(THEME, melody(band.MUTED_TRUMPET), second_voice(band.SECOND_SAX), PIANO, WALK, RIDE),
        Passage(SOLO, melody(band.VIBRAPHONE), GUITAR, WALK, RIDE),
        Passage(BRIDGE, melody(band.ALTO_SAX), PIANO, WALK, RIDE),
        Passage(SHOUT, melody(band.PIANO), second_voice(band.RHYTHM_PIANO), WALK, BRUSHES),
        Passage(THEME, melody(band.JAZZ_GUITAR, -1), pad(band.ELECTRIC_PIANO, 66), TWO_FEEL, BRUSHES, energy=0.93),
        Passage(SOLO, melody(band.PIANO), GUITAR, WALK, RIDE),
        Passage(BRIDGE, melody(band.CLARINET), second_voice(band.SECOND_SAX), GUITAR, WALK, RIDE),
        Passage(SHOUT, melody(band.MUTED_TRUMPET), second_voice(band.SECOND_SAX), PIANO, WALK, RIDE, CRASH),
        Passage(SHOUT, melody(band.TRUMPET), second_voice(band.BRASS), melody(band.SECOND_SAX, -1), GUITAR, WALK, RIDE, CRASH),
    ],
    ending=Passage(ENDING, melody(band.CLARINET), pad(band.RHYTHM_PIANO), bass(band.UPRIGHT_BASS, "1---1---1-------"),
                   accent(band.JAZZ_KIT, band.CRASH, band.KICK, beat=4)))
