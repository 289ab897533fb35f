"""Writes the sound bank, one entry a line, and reads back what it wrote."""
import json
import re

from .programs import ASSETS

PATH = ASSETS / "text" / "SoundBank.yaml"
HEADER = """\
# Written by tools/sounds/render.py: change the tunes and recipes there, not this file.
# A clip is the path of an Ogg file under assets/audio, without its extension.
bankVolumeMultiplier: 1
bankDefault3dDistance: 30
"""


def write(entries):
    lists = {"soundList": [], "soundList2d": [], "bgmList": []}
    for entry in entries:
        name = "bgmList" if "loopRegion" in entry else "soundList" if "maxDistance" in entry else "soundList2d"
        lists[name].append("  - " + re.sub(r'"(\w+)":', r"\1:", json.dumps(entry)) + "\n")
    PATH.parent.mkdir(parents=True, exist_ok=True)
    PATH.write_text(HEADER + "".join(f"\n{name}:\n" + "".join(lines) for name, lines in lists.items()))


def read():
    """The bank's entries by id."""
    lines = re.findall(r"^  - (.*)$", PATH.read_text(), re.MULTILINE)
    entries = [json.loads(re.sub(r"(\w+):", r'"\1":', line)) for line in lines]
    return {entry["id"]: entry for entry in entries}
