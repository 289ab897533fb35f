"""The recipes of the game's sound effects. Importing a module registers its recipes."""
from studio.effect import EFFECTS

from . import ambience, handling, interface, jingles, people, traffic
