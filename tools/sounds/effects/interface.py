"""Menus, the story player and counters. These repeat all the time, so they are short, soft and mostly wooden."""
from studio.effect import effect
from studio.sound import drum, mix, noise, played, ring, struck, swelled, tone

GLOCKENSPIEL, CELESTA, VIBRAPHONE, MARIMBA, KALIMBA = 9, 8, 11, 12, 108


@effect(-27, vary_pitch=0.02)
def ui_cursor_move():
    return struck(played(MARIMBA, "G5", 0.12, reverb=0))


@effect(-20)
def choice():
    return played(MARIMBA, "G5 C6+E5", 0.4, step=0.06)


@effect(-22)
def cancel():
    return played(MARIMBA, "E5 A4", 0.35, step=0.07)


@effect(-19)
def show_warning():
    return played(MARIMBA, "Eb4+A4 Eb4+A4", 0.45, step=0.12)


@effect(-23, vary_pitch=0.03)
def ui_button_press():
    return mix((0, 1, played(MARIMBA, "C5", 0.16, reverb=0)), (0, 0.4, drum(76, 0.08)))


@effect(-25)
def ui_dialog_open():
    return mix((0, 0.25, swelled(noise(0.14, 700, 2600))), (0.03, 1, played(KALIMBA, "C5 G5", 0.4, step=0.05)))


@effect(-26)
def vn_accept():
    return played(KALIMBA, "E5", 0.22)


@effect(-35, vary_pitch=0.07)
def vn_text_typing():
    return mix((0, 1, ring(0.045, 560, 1340)), (0, 0.15, struck(noise(0.01, 1200, 3500))))


@effect(-29)
def tick():
    return ring(0.06, 1047, 2890)


@effect(-23)
def timer_ticking():
    return mix((0, 1, drum(76, 0.14)), (0, 0.3, ring(0.03, 2400, 3900)))


@effect(-17)
def ding2():
    return mix((0, 1, played(VIBRAPHONE, "G5 C6", 1.2, step=0.14)), (0, 0.5, played(GLOCKENSPIEL, "G5 C6", 1.2, step=0.14)))


@effect(-16)
def ding3():
    return mix((0, 1, played(VIBRAPHONE, "E6 E6 E6", 1.3, step=0.15)), (0, 0.5, played(GLOCKENSPIEL, "E5 E5 E6", 1.3, step=0.15)))


@effect(-25, vary_pitch=0.05)
def coin_collect():
    return mix((0, 0.6, ring(0.09, 2350, 5230, 7100)), (0.045, 1, ring(0.28, 3136, 4710, 7480)))


@effect(-25, vary_pitch=0.04)
def exp_collect():
    return played(CELESTA, "E6 B6", 0.4, step=0.045)


@effect(-22, vary_pitch=0.06)
def take_item():
    return mix((0, 1, struck(tone(0.13, lambda t: 380 + 6500 * t, (1, 0.2)), 0.004)), (0, 0.2, struck(noise(0.07, 1500, 5000))))
