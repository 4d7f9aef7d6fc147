"""Shared pieces of the bar, water tower and checkpoint art: the memories' late-summer look
(warm amber light low from the left, sepia haze, warm vignette, a light leak at the left edge,
grain) and the flat-lit parts the cast's figures are drawn with."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit import warm  # noqa: E402
from art_kit.paint import blur  # noqa: E402
from art_kit.svg import INK, W, H, Lit, full, write  # noqa: E402,F401 (the bar's art draws with these)


def look_defs(sun_x=160, sun_y=420):
    """Gradients and filters of the memories' light: the low sun on the left, haze, vignette, leak, grain."""
    return warm.paints(sun_at=(sun_x, sun_y, 980)) + blur('blur30', 30)


def look_over(haze_y=560, haze_h=240, leak=True):
    """What lies over every memories picture: haze band, then the memory's frame."""
    return (f'<rect x="0" y="{haze_y - haze_h // 2}" width="{W}" height="{haze_h}" fill="url(#haze)"/>\n'
            + warm.frame(leak, blend='mix-blend-mode:overlay'))
