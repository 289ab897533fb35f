"""Runs sox, fluidsynth and oggenc, and measures sound files."""
import math
import operator
import os
import subprocess
from array import array
from pathlib import Path

RATE = 44100
ASSETS = Path(__file__).resolve().parents[3] / "assets"
SOUND_FONT = os.environ.get("SOUND_FONT", "/usr/share/sounds/sf2/FluidR3_GM.sf2")
SYNTH_SETTINGS = ("synth.dynamic-sample-loading=1", "synth.chorus.active=0", "synth.reverb.room-size=0.55",
                  "synth.reverb.damp=0.4", "synth.reverb.width=0.9", "synth.reverb.level=0.7")


def run(*arguments, data=None):
    result = subprocess.run([str(argument) for argument in arguments], input=data, capture_output=True, check=False)
    if result.returncode:
        raise RuntimeError(f"{arguments[0]} failed: {result.stderr.decode()}")
    return result.stdout


def sox(*arguments, data=None):
    return run("sox", "-R", *arguments, data=data)


def raw(channels):
    """The sox arguments for floating-point samples on a pipe."""
    return "-t", "f32", "-r", RATE, "-c", channels, "-"


def read(path, *effects):
    """The samples of a file after the sox effects, with the channels interleaved."""
    return array("f", sox(path, "-t", "f32", "-", *effects))


def synthesise(midi, seconds, path):
    midi.save(path.with_suffix(".mid"), seconds)
    settings = [word for setting in SYNTH_SETTINGS for word in ("-o", setting)]
    run("fluidsynth", "-niq", "-g", 0.4, "-r", RATE, "-O", "float", *settings, "-F", path, SOUND_FONT, path.with_suffix(".mid"))


def encode(samples, channels, quality, clip):
    path = ASSETS / "audio" / f"{clip}.ogg"
    path.parent.mkdir(parents=True, exist_ok=True)
    pcm = sox("-D", *raw(channels), "-t", "s16", "-", data=array("f", samples).tobytes())
    run("oggenc", "-Q", "-r", "-C", channels, "-R", RATE, "-q", quality, "--serial", 1, "-o", path, "-", data=pcm)
    return path


def decibels(amplitude):
    return 20 * math.log10(max(amplitude, 1e-9))


def amplitude(level):
    return 10 ** (level / 20)


def peak(samples):
    return max(max(samples), -min(samples))


def power(samples):
    return sum(map(operator.mul, samples, samples)) / len(samples)


def _block_powers(path, seconds):
    """The power of each stretch of the file as the ear weighs it. A mono file counts as played on both speakers."""
    stride = 5  # Unfiltered decimation keeps the power and spares Python four samples in five.
    samples = read(path, "gain", -6, "channels", 2, "highpass", 60, "treble", 4, 1500, "pad", 0, seconds, "downsample", stride,
                   "rate", RATE // stride)
    size = 2 * int(seconds * RATE / stride)
    return [8 * power(samples[start:start + size]) for start in range(0, len(samples) - size + 1, size // 2)]


def loudness(path):
    """The mean level in dB, close to LUFS, of the stretches in which something plays."""
    blocks = _block_powers(path, 0.4)
    gate = max(blocks) / 100
    playing = [block for block in blocks if block > gate]
    return decibels(math.sqrt(sum(playing) / len(playing))) - 0.7


def loudest_moment(path):
    """The level of the loudest fifth of a second, on the scale of `loudness`."""
    return decibels(math.sqrt(max(_block_powers(path, 0.2)))) - 0.7
