"""Writes MIDI files that are timed in seconds."""
import struct

TICKS_PER_SECOND = 1920
DRUM_CHANNEL = 9
MODULATION, PAN, EXPRESSION, REVERB, ALL_SOUND_OFF = 1, 10, 11, 91, 120


class Midi:
    def __init__(self):
        self._events = []

    def program(self, channel, program):
        self._events.append((0, bytes([0xC0 | channel, program])))

    def control(self, channel, time, controller, value):
        self._events.append((time, bytes([0xB0 | channel, controller, round(value)])))

    def bend(self, channel, time, semitones):
        """Bends the channel by up to two semitones either way."""
        value = min(16383, max(0, round(8192 + semitones * 4096)))
        self._events.append((time, bytes([0xE0 | channel, value & 127, value >> 7])))

    def note(self, channel, time, length, pitch, velocity):
        self._events.append((time, bytes([0x90 | channel, pitch, min(127, max(1, round(velocity)))])))
        self._events.append((time + length, bytes([0x80 | channel, pitch, 0])))

    def save(self, path, seconds):
        track, last = bytearray(), 0
        events = sorted((event for event in self._events if event[0] < seconds), key=lambda event: event[0])
        # fluidsynth renders for as long as anything sounds, so a note left held at the cut would never end.
        silence = [(seconds, bytes([0xB0 | channel, ALL_SOUND_OFF, 0])) for channel in range(16)]
        for time, message in events + silence + [(seconds, b"\xff\x2f\x00")]:
            tick = max(0, round(time * TICKS_PER_SECOND))
            track += _variable_length(tick - last) + message
            last = tick
        # A file without a tempo plays two quarter notes a second.
        header = struct.pack(">4sIHHH", b"MThd", 6, 0, 1, TICKS_PER_SECOND // 2)
        path.write_bytes(header + struct.pack(">4sI", b"MTrk", len(track)) + track)


def _variable_length(value):
    result = [value & 127]
    while value := value >> 7:
        result.insert(0, value & 127 | 128)
    return bytes(result)
