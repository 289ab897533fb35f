"""Against the clock: a ska romp in A minor for the minigames. It starts at once and runs past two minutes."""
from studio import band
from studio.notation import Sheet
from studio.players import accent, arpeggio, bass, chords, drums, melody, pad, second_voice
from studio.tune import Passage, Tune

INTRO = Sheet("Am", '"Am" Az Az cz ez | "E7" ^gz ez dc B^G')
THEME = Sheet("Am", """
    "Am" Az ce ze dc | "Am" ez Az z2 GA | "F" cz fa za gf | "G" g2 ed z4 |
    "Am" Az ce ze dc | "C" ez gz z2 eg | "Dm" af df "E7" ed B^G | "Am" A2 z2 z4""")
CHORUS = Sheet("Am", """
    "F" a3 g- g2 f2 | "G" g3 d- d2 ef | "Em" g3 e- e2 B2 | "Am" c2 de- e2 z2 |
    "Dm" f3 e- e2 d2 | "G7" B2 dg- g2 f2 | "C" e2 ge "F" f2 af | "E7" e2 ze ^g2 z2""")
CHASE = Sheet("Am", """
    "Dm" dA df af df | "Am" eA ce ae ce | "E7" dB ^GB ed cB | "Am" cB Ac e2 z2 |
    "Dm" dA df af df | "Am" eA ce ae ce | "B7" ^dB d^f af dB | "E7" ez ez e2 z2""")
SNEAK = Sheet("Am", """
    "Am" A2 z2 c2 zA | z2 _e2 d2 cA | "D7" d2 z2 ^f2 zd | z2 c2 A2 z2 |
    "F7" F2 z2 A2 zc | z2 _e2 c2 A2 | "E7" Bz Bz dz dz | ez ez ^f2 ^g2""")
ENDING = Sheet("Am", '"Dm" af df "E7" ed B^G | "Am" A2 z2 a2 z2')

SKANK = chords(band.RHYTHM_GUITAR, ".x", centre=65)
BASS = bass(band.ELECTRIC_BASS, "1-3-5-3-" "1-185-3>", legato=0.8)
FILL = {band.SNARE: "6.56....", band.HIGH_TOM: "....65..", band.LOW_TOM: "......66", band.KICK: "7......."}
BEAT = drums(band.KIT, {band.KICK: "7.......", band.SNARE: "....6...", band.HAT: "3.6."}, FILL)
DRIVE = drums(band.KIT, {band.KICK: "7...", band.SNARE: "....6...", band.HAT: "4...", band.OPEN_HAT: "..4."}, FILL)
TIPTOE = drums(band.KIT, {band.KICK: "7.....5.........", band.RIM: "....7...", band.HAT: "5.3."}, FILL)
CRASH = accent(band.KIT, band.CRASH)
RHYTHM = (SKANK, BASS, BEAT)
FULL_BAND = (SKANK, pad(band.ORGAN), bass(band.ELECTRIC_BASS, "18", legato=0.75), DRIVE, CRASH)

TUNE = Tune(
    "Zelk", tempo=160,
    intro=Passage(INTRO, melody(band.MARIMBA), melody(band.BRASS, -1), BASS, BEAT, CRASH),
    body=[
        Passage(THEME, melody(band.MARIMBA), *RHYTHM, CRASH),
        Passage(THEME, melody(band.ORGAN_LEAD, legato=0.8), second_voice(band.SECOND_SAX), *RHYTHM),
        Passage(CHORUS, melody(band.TRUMPET), melody(band.SECOND_SAX, -1), *FULL_BAND),
        Passage(CHASE, melody(band.XYLOPHONE), chords(band.BRASS, "x..x...."), *RHYTHM),
        Passage(THEME, melody(band.ALTO_SAX, legato=0.8), melody(band.GLOCKENSPIEL), *RHYTHM),
        Passage(CHORUS, melody(band.ORGAN_LEAD), second_voice(band.BRASS), *FULL_BAND),
        Passage(SNEAK, melody(band.MUTED_TRUMPET, legato=0.7), chords(band.ORGAN, "..x."), bass(band.ELECTRIC_BASS, "1..15.8."), TIPTOE),
        Passage(CHASE, melody(band.MARIMBA), pad(band.ORGAN), *RHYTHM),
        Passage(CHORUS, melody(band.TRUMPET), second_voice(band.SECOND_SAX), arpeggio(band.CELESTA, "1234", low=72), *FULL_BAND),
    ],
    ending=Passage(ENDING, melody(band.MARIMBA), melody(band.BRASS, -1), bass(band.ELECTRIC_BASS, "1-1-1-1-1-..1-.."),
                   accent(band.KIT, band.KICK, band.CRASH, beat=6)))
