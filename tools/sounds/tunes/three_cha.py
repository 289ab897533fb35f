"""The credits: a temple-fair dance in G minor pentatonic, with the "cha-cha-cha" on the cowbell."""
from studio import band
from studio.notation import Sheet
from studio.players import accent, bass, chords, drums, melody, pad, second_voice
from studio.tune import Passage, Tune

# The credits' props pulse to these two figures. The game's first pulse also allows for the music's start delay of 0.3 s.
BEAT_SECONDS = 0.4252
FIRST_PULSE = 0.848

# The clip opens on the second half of this sheet's first bar: a pick-up of two beats.
INTRO = Sheet("Gm", '"Gm" z4 DF GB | d2 d2 dd d2 | "F" c2 c2 cc c2 | "Eb" B2 B2 "F" cB GF | "Gm" G2 z2 GG G2')
THEME = Sheet("Gm", """
    "Gm" G2 Bc d2 df | d2 cB G4 | "Bb" B2 df g2 fd | f4 ff f2 |
    "Cm7" g2 fd c2 cd | "Bb" f2 dc B2 GB | "F" c2 dc BG F2 | "Gm" G4 GG G2""")
CHORUS = Sheet("Gm", """
    "Bb" f3 g f2 d2 | f2 gb- b4 | "Eb" g3 b g2 fd | "F" c4 cc c2 |
    "Bb" d3 f d2 cB | "Cm7" c2 dg- g4 | "Dm7" f2 dc "F" fd cB | "Gm" G4 GG G2""")
LUTE = Sheet("Gm", """
    "Gm" gd fd gd fd | cd BG B/c/d G2 | "F" fc dc fc dc | Bc GF G/B/c F2 |
    "Eb" GB cB GB eg | "F" fg fd cd cB | "Gm" GB cd fd fg | "Dm7" f2 d2 dd d2""")
ENDING = Sheet("Gm", '"F" c2 dc BG F2 | "Gm" G2 z2 gg g2')

OFFBEATS = chords(band.RHYTHM_GUITAR, ".x.x.xx.", centre=64)
BASS = bass(band.ELECTRIC_BASS, "1--35-5." "1--5881.", legato=0.85)
BEAT = drums(band.KIT, {band.KICK: "7...6...7...6...", band.SNARE: "....5.......5...", band.HAT: "3.5."},
             {band.KICK: "7...7...", band.SNARE: "6.6.7...", band.HIGH_TIMBALE: "5.5.6..."})
BELL = drums(band.PERCUSSION, {band.COWBELL: "6...5...6.5.6...", band.HIGH_CONGA: "......5.......55", band.LOW_CONGA: "..4.......5....."})
CLAPS = drums(band.PERCUSSION, {band.CLAP: "........5.5.6...", band.TAMBOURINE: "..4."})
CRASH = accent(band.KIT, band.CRASH)
RHYTHM = (OFFBEATS, BASS, BEAT, BELL)
COUNT_IN = {band.HIGH_TIMBALE: "........6.55...." + "." * 64, band.LOW_TIMBALE: "............6.6." + "." * 64,
            band.KICK: "." * 16 + "7..." * 16, band.COWBELL: "." * 16 + "5...5...5.5.5..." * 4}

TUNE = Tune(
    "3Cha", tempo=60 / BEAT_SECONDS, first_beat=FIRST_PULSE - 4 * BEAT_SECONDS,
    intro=Passage(INTRO, melody(band.TRUMPET, legato=0.75), melody(band.SECOND_SAX, -1, legato=0.75), drums(band.KIT, COUNT_IN),
                  bass(band.ELECTRIC_BASS, "." * 8 + "1-1-111." * 4), accent(band.KIT, band.CRASH, beat=4)),
    body=[
        Passage(THEME, melody(band.ALTO_SAX, legato=0.85), *RHYTHM, CRASH),
        Passage(THEME, melody(band.ORGAN_LEAD, legato=0.85), chords(band.BRASS, "........" "....xxx."), *RHYTHM),
        Passage(CHORUS, melody(band.TRUMPET, legato=0.85), melody(band.SECOND_SAX, -1), pad(band.ORGAN), CLAPS, *RHYTHM, CRASH),
        Passage(LUTE, melody(band.JAZZ_GUITAR), melody(band.XYLOPHONE), *RHYTHM),
        Passage(CHORUS, melody(band.ALTO_SAX, legato=0.85), second_voice(band.BRASS), pad(band.ORGAN), CLAPS, *RHYTHM, CRASH),
        Passage(LUTE, melody(band.ORGAN_LEAD, legato=0.8), chords(band.BRASS, "x......." "....xxx."), CLAPS, *RHYTHM),
    ],
    ending=Passage(ENDING, melody(band.TRUMPET, legato=0.75), second_voice(band.BRASS), bass(band.ELECTRIC_BASS, "1--35-5-1-..111-"),
                   drums(band.KIT, {band.KICK: "7...7...7...7...7.......7.7.8...", band.CRASH: "." * 28 + "6..."})))
