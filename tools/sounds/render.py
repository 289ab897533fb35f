#!/usr/bin/env python3
"""Renders the named tunes and effects, or all of them, into assets/audio and brings the sound bank up to date."""
import sys
import tempfile
from concurrent.futures import ProcessPoolExecutor
from pathlib import Path

from effects import EFFECTS
from studio import bank
from studio.effect import render_effect
from studio.mixing import render_tune
from tunes import TUNES

WORKERS = 3
SOURCES = {source.id: source for source in TUNES + EFFECTS}


def render(name):
    if SOURCES[name] in EFFECTS:
        return render_effect(SOURCES[name])
    with tempfile.TemporaryDirectory() as scratch:
        return render_tune(SOURCES[name], Path(scratch))


def main(names):
    if unknown := [name for name in names if name not in SOURCES]:
        sys.exit(f"No tune or effect is called {', '.join(unknown)}")
    entries = bank.read() if names else {}
    with ProcessPoolExecutor(WORKERS) as pool:
        for entry in pool.map(render, names or SOURCES):
            entries[entry["id"]] = entry
            print(entry["id"], flush=True)
    bank.write([entries[name] for name in SOURCES if name in entries])


if __name__ == "__main__":
    main(sys.argv[1:])
