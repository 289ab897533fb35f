"""Records a tune one instrument at a time, balances the recordings by their measured loudness, and masters the mix."""
from . import band, midi, programs
from .programs import RATE

MUSIC_LOUDNESS = -18
QUALITY = 4
LIMITER = ("compand", "0.001,0.08", "-7,-7,0,-3.5", 0, -90, 0.004)


def render_tune(tune, scratch):
    """Writes the tune's Ogg file and returns its entry for the sound bank."""
    inputs = []
    for index, (instrument, notes) in enumerate(tune.perform().items()):
        stem = scratch / f"{index}.wav"
        programs.synthesise(_part(instrument, notes), tune.seconds, stem)
        inputs += ["-v", programs.amplitude(-30 + instrument.level - programs.loudness(stem)), stem]
    mix = scratch / "mix.wav"
    programs.sox("-m", *inputs, mix, "highpass", 35, "treble", 3, 5000, "fade", "h", 0, tune.seconds, 1.2)
    samples = programs.read(mix, "gain", MUSIC_LOUDNESS - programs.loudness(mix), *LIMITER)
    start, length = tune.loop
    _match_loop_end(samples, round(start * RATE), round(length * RATE))
    programs.encode(samples, 2, QUALITY, tune.clip)
    return {"id": tune.id, "clips": [tune.clip], "vol": 0.9, "loopRegion": {"start": start, "length": length}}


def _part(instrument, notes):
    part = midi.Midi()
    channel = midi.DRUM_CHANNEL if instrument.drums else 0
    part.program(channel, instrument.program)
    part.control(channel, 0, midi.PAN, 64 + 63 * instrument.pan)
    part.control(channel, 0, midi.REVERB, instrument.reverb)
    next_strike = {}
    for time, length, pitch, velocity in sorted(notes, reverse=True):
        # A note that outlasted the next one on its key would cut that one short.
        length = max(0.005, min(length, next_strike.get(pitch, time + length + 1) - time - 0.004))
        next_strike[pitch] = time
        part.note(channel, time, length, pitch, velocity + (band.DRUM_TRIM.get(pitch, 0) if instrument.drums else 0))
        if instrument.breathes:
            _breathe(part, time, length)
    return part


def _breathe(part, time, length):
    """A wind player lets a long note swell, warms it with vibrato and tapers it off."""
    part.control(0, time, midi.EXPRESSION, 116)
    part.control(0, time, midi.MODULATION, 0)
    if length > 0.55:
        for step in range(1, 24):
            progress = step / 24
            part.control(0, time + length * progress, midi.EXPRESSION, 116 + 45 * progress - 68 * progress ** 2)
            part.control(0, time + length * progress, midi.MODULATION, 26 * progress)


def _match_loop_end(samples, start, length):
    """Blends the sound around the loop's start over its end: the synthesiser never plays a passage twice quite alike."""
    reach, blend = int(0.04 * RATE), int(0.03 * RATE)
    for offset in range(-reach, reach):
        weight = min(1, (reach - abs(offset)) / blend)
        for channel in (0, 1):
            source = 2 * (start + offset) + channel
            target = source + 2 * length
            samples[target] += weight * (samples[source] - samples[target])
