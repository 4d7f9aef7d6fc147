"""The memories' look, shared by every outskirts screen: a late-summer afternoon at the Cordon.
Warm amber light low from the left, dry yellow grass, full green trees, a sepia haze, a warm
vignette and a soft light leak at the left edge. Figures use the cast's flat-lit style: each
part a base colour, a lit copy clipped inside it, and a dark outline. All of it is the drawing
kit's (tools/art_kit); this module names what the outskirts' scenes take from it."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit.land import crowns, grass_tufts, haze, shadow, tree, treeline  # noqa: E402,F401 (the outskirts draw with these)
from art_kit.svg import ART as ROOT, INK, W, H, Lit, write  # noqa: E402,F401
from art_kit.warm import outskirts_defs as sky_defs, outskirts_sky as sky, frame as finish  # noqa: E402,F401
