"""The game's music, one module a tune."""
from . import chill, event2, garland_jazz1, garland_jazz2, school, three_cha, weekend, zelk

TUNES = [module.TUNE for module in (weekend, chill, school, event2, zelk, three_cha, garland_jazz1, garland_jazz2)]
