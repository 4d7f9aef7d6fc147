"""The memories' look, shared by every outskirts screen: a late-summer afternoon at the Cordon.
Warm amber light low from the left, dry yellow grass, full green trees, a sepia haze, a warm
vignette and a soft light leak at the left edge. Figures use the cast's flat-lit style: each
part a base colour, a lit copy clipped inside it, and a dark outline."""
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit import warm  # noqa: E402
from art_kit.paint import linear, noise  # noqa: E402
from art_kit.svg import ART as ROOT, INK, W, H, Lit, write  # noqa: E402,F401 (the outskirts draw with these)

# The ground's and the buildings' paints, lit by the same afternoon.
GROUND = (linear('grass', ((0, '#c9a55a'), (0.5, '#9c7c3c'), (1, '#5a4420')))
          + linear('dirt', ((0, '#a58a60'), (1, '#5e4a30')))
          + linear('conc', ((0, '#c4b394'), (1, '#7d6e58')))
          + linear('concShade', ((0, '#8a7a62'), (1, '#54483a')))
          + linear('rustG', ((0, '#b06a38'), (1, '#5a2e14')), x2=1, y2=1)
          + linear('metal', ((0, '#a8a08a'), (1, '#5a5446')))
          + linear('water', ((0, '#c8b888'), (0.4, '#6f8a78'), (1, '#34483e'))))


def sky_defs(top='#7fa6b8', mid='#d9c08a', low='#f0c987'):
    clouds = noise('clouds', '0.0018 0.007', 4, 31, (1, 0.93, 0.8), (1.8, -0.95))
    return (linear('sky', ((0, top), (0.55, mid), (1, low)))
            + warm.paints(sun_at=(180, 430, 900), sun_core=0.9, sun_mid=(0.25, 0.45), haze_peak=0.55, vig_edge=0.8,
                          leak_mid=0.18, grain_at=(0.75, 5), between=clouds)
            + GROUND)


def sky(clouds=True):
    b = f'<rect width="{W}" height="{H}" fill="url(#sky)"/>\n'
    if clouds:
        b += f'<rect width="{W}" height="620" filter="url(#clouds)" opacity="0.6"/>\n'
    b += f'<rect width="{W}" height="{H}" fill="url(#sun)"/>\n'
    return b


def treeline(y, seed, color='#6d7a46', shade='#4b5a30', height=90, step=36, x0=-40, x1=W + 40):
    """A far wood: a row of rounded crowns, lit from the left."""
    rnd = random.Random(seed)
    d = f'M{x0} {y + height}'
    x = x0
    while x < x1:
        r = rnd.uniform(step * 0.6, step * 1.2)
        top = y + rnd.uniform(0, height * 0.55)
        d += f'Q{x + r * 0.5:.0f} {top - r * 0.6:.0f} {x + r:.0f} {top + rnd.uniform(0, 12):.0f}'
        x += r
    d += f'L{x1} {y + height * 2}L{x0} {y + height * 2}Z'
    b = f'<path d="{d}" fill="{shade}"/>'
    b += f'<path d="{d}" fill="{color}" transform="translate(-6 -4)" opacity="0.7"/>\n'
    return b


def tree(x, y, s, seed, trunk='#4a3422', leaf=('#5b6e34', '#7f9444', '#a8b060')):
    """A full summer tree, standing on (x, y), s its scale."""
    rnd = random.Random(seed)
    b = f'<path d="M{x - 10 * s:.0f} {y}Q{x - 6 * s:.0f} {y - 120 * s:.0f} {x - 4 * s:.0f} {y - 200 * s:.0f}H{x + 6 * s:.0f}Q{x + 8 * s:.0f} {y - 120 * s:.0f} {x + 12 * s:.0f} {y}Z" fill="{trunk}" stroke="{INK}" stroke-width="{2 * s:.1f}"/>'
    blobs = [(rnd.uniform(-70, 70) * s, rnd.uniform(-330, -170) * s, rnd.uniform(55, 90) * s) for _ in range(9)]
    for dx, dy, r in blobs:
        b += f'<circle cx="{x + dx:.0f}" cy="{y + dy:.0f}" r="{r:.0f}" fill="{leaf[0]}"/>'
    for dx, dy, r in blobs:
        b += f'<circle cx="{x + dx - r * 0.25:.0f}" cy="{y + dy - r * 0.2:.0f}" r="{r * 0.72:.0f}" fill="{leaf[1]}"/>'
    for dx, dy, r in blobs[:5]:
        b += f'<circle cx="{x + dx - r * 0.4:.0f}" cy="{y + dy - r * 0.35:.0f}" r="{r * 0.35:.0f}" fill="{leaf[2]}" opacity="0.8"/>'
    return b + '\n'


def grass_tufts(y0, y1, n, seed, colors=('#d8b868', '#b8954a', '#8a6a30')):
    """Dry yellow grass, denser and taller toward the front."""
    rnd = random.Random(seed)
    b = ''
    for _ in range(n):
        x = rnd.uniform(-20, W + 20)
        y = rnd.uniform(y0, y1)
        k = 0.4 + 1.2 * (y - y0) / max(1, y1 - y0)
        c = rnd.choice(colors)
        blades = ''
        for _ in range(5):
            dx = rnd.uniform(-14, 14) * k
            h = rnd.uniform(18, 46) * k
            blades += f'M{x:.0f} {y:.0f}q{dx * 0.3:.0f} {-h * 0.6:.0f} {dx:.0f} {-h:.0f}'
        b += f'<path d="{blades}" stroke="{c}" stroke-width="{1.5 + k:.1f}" fill="none" stroke-linecap="round"/>'
    return b + '\n'


def haze(y, h, opacity=0.8):
    return f'<rect y="{y}" width="{W}" height="{h}" fill="url(#haze)" opacity="{opacity}"/>\n'


def finish():
    """The memory's frame: sepia wash, warm vignette, the light leak at the left edge, grain."""
    return warm.frame()


def shadow(x, y, rx, ry=14, opacity=0.35):
    """Shadows fall to the right: the sun is low on the left."""
    return f'<ellipse cx="{x + rx * 0.35:.0f}" cy="{y}" rx="{rx}" ry="{ry}" fill="#3a2810" opacity="{opacity}"/>'
