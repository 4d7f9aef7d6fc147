"""Standing figures of the village people, drawn the way the bunker figures are: every part a
dark fill, a lighter copy shifted up-right inside it (light from the upper right) and an ink
outline; 360x760, feet at y 748, the head enlarged a little so faces read at a distance."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit import figure as body  # noqa: E402
from art_kit.figure import TORSO, NECK, HEAD, EAR, NOSE  # noqa: E402,F401 (the village people draw with these)

EYES = body.eyes()


class Figure(body.Figure):
    def hands(self, skin, skin_light, thumbs=True):
        super().hands(skin, skin_light, thumbs)


def figure(key, folder):
    return Figure(key, folder)
