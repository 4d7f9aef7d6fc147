"""The fields' few additions to the outskirts' memories look (the drawing kit's, which every
outskirts screen shares): far ridges of hills and the wood of the farm's planks."""
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit.land import crowns, grass_tufts, haze, shadow, tree, treeline  # noqa: E402,F401 (the fields draw with these)
from art_kit.svg import INK, W, H, Lit, write  # noqa: E402,F401
from art_kit.warm import outskirts_defs as sky_defs, outskirts_sky as sky, frame as finish  # noqa: E402,F401


def defs():
    return sky_defs() + ('<linearGradient id="wood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8a6038"/><stop offset="1" stop-color="#4a3018"/></linearGradient>'
                         '<radialGradient id="lampPool" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffc878" stop-opacity="0.32"/><stop offset="1" stop-color="#ffc878" stop-opacity="0"/></radialGradient>'
                         '<linearGradient id="silo" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#e2d4b4"/><stop offset="0.45" stop-color="#c4b494"/><stop offset="1" stop-color="#7e7058"/></linearGradient>')


def ridge(y, seed, color, height=60, step=90, x0=-40, x1=W + 40, bottom=None):
    """A far line of hills: soft bumps on a flat base."""
    rnd = random.Random(seed)
    base = y + height if bottom is None else bottom
    d = f'M{x0} {base}L{x0} {y + height * 0.6:.0f}'
    x = x0
    while x < x1:
        nx = x + rnd.uniform(step * 0.6, step * 1.3)
        top = y + rnd.uniform(0, height * 0.7)
        d += f'Q{(x + nx) / 2:.0f} {top - height * 0.3:.0f} {nx:.0f} {y + rnd.uniform(height * 0.3, height * 0.8):.0f}'
        x = nx
    d += f'L{x1} {base}Z'
    return f'<path d="{d}" fill="{color}"/>\n'

