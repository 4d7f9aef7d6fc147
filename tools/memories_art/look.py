"""The memories' look, shared by every outskirts screen: a late-summer afternoon at the Cordon.
Warm amber light low from the left, dry yellow grass, full green trees, a sepia haze, a warm
vignette and a soft light leak at the left edge. Figures use the cast's flat-lit style: each
part a base colour, a lit copy clipped inside it, and a dark outline."""
import os
import random

ROOT = os.path.join(os.path.dirname(__file__), '..', '..', 'assets', 'art')
INK = '#161110'
W, H = 1920, 1080


def write(path, w, h, body, defs=''):
    full = os.path.join(ROOT, path + '.svg')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, 'w') as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n')
        f.write('<defs>' + defs + '</defs>\n')
        f.write(body)
        f.write('\n</svg>\n')


class Lit:
    """Parts drawn as the cast's figures are: base, a lit copy shifted toward the light, outline."""

    def __init__(self, prefix):
        self.prefix = prefix
        self.n = 0
        self.defs = ''

    def part(self, d, base, light, dx=8, dy=-3, stroke=3.0, extra=''):
        self.n += 1
        cid = f'{self.prefix}{self.n}'
        self.defs += f'<clipPath id="{cid}"><path d="{d}"/></clipPath>'
        return (f'<path d="{d}" fill="{base}"/><g clip-path="url(#{cid})"><path d="{d}" fill="{light}" transform="translate({dx} {dy})"/>{extra}</g>'
                f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{stroke}" stroke-linejoin="round"/>\n')


def sky_defs(top='#7fa6b8', mid='#d9c08a', low='#f0c987'):
    return (f'<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="0.55" stop-color="{mid}"/><stop offset="1" stop-color="{low}"/></linearGradient>'
            '<radialGradient id="sun" cx="180" cy="430" r="900" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#fff0c0" stop-opacity="0.9"/>'
            '<stop offset="0.25" stop-color="#ffd590" stop-opacity="0.45"/><stop offset="1" stop-color="#ffb860" stop-opacity="0"/></radialGradient>'
            '<filter id="clouds" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.0018 0.007" numOctaves="4" seed="31"/>'
            '<feComponentTransfer><feFuncR type="linear" slope="0" intercept="1"/><feFuncG type="linear" slope="0" intercept="0.93"/><feFuncB type="linear" slope="0" intercept="0.8"/>'
            '<feFuncA type="linear" slope="1.8" intercept="-0.95"/></feComponentTransfer></filter>'
            '<linearGradient id="haze" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f3d9a4" stop-opacity="0"/><stop offset="0.5" stop-color="#f3d9a4" stop-opacity="0.55"/><stop offset="1" stop-color="#f3d9a4" stop-opacity="0"/></linearGradient>'
            '<radialGradient id="vig" cx="1000" cy="520" r="1150" gradientUnits="userSpaceOnUse"><stop offset="0.5" stop-color="#2a1606" stop-opacity="0"/>'
            '<stop offset="0.86" stop-color="#2a1606" stop-opacity="0.42"/><stop offset="1" stop-color="#1a0c02" stop-opacity="0.8"/></radialGradient>'
            '<linearGradient id="leak" x1="0" y1="0" x2="1" y2="0.2"><stop offset="0" stop-color="#ffb070" stop-opacity="0.55"/><stop offset="0.18" stop-color="#ffcf90" stop-opacity="0.18"/><stop offset="0.4" stop-color="#ffcf90" stop-opacity="0"/></linearGradient>'
            '<linearGradient id="sepia" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c08040" stop-opacity="0.10"/><stop offset="1" stop-color="#804010" stop-opacity="0.16"/></linearGradient>'
            '<filter id="grain" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.75" numOctaves="2" seed="5"/>'
            '<feColorMatrix type="saturate" values="0"/><feComponentTransfer><feFuncA type="linear" slope="0" intercept="1"/></feComponentTransfer></filter>'
            '<filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="12"/></filter>'
            '<filter id="soft3" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="3"/></filter>'
            '<linearGradient id="grass" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c9a55a"/><stop offset="0.5" stop-color="#9c7c3c"/><stop offset="1" stop-color="#5a4420"/></linearGradient>'
            '<linearGradient id="dirt" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#a58a60"/><stop offset="1" stop-color="#5e4a30"/></linearGradient>'
            '<linearGradient id="conc" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c4b394"/><stop offset="1" stop-color="#7d6e58"/></linearGradient>'
            '<linearGradient id="concShade" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8a7a62"/><stop offset="1" stop-color="#54483a"/></linearGradient>'
            '<linearGradient id="rustG" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#b06a38"/><stop offset="1" stop-color="#5a2e14"/></linearGradient>'
            '<linearGradient id="metal" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#a8a08a"/><stop offset="1" stop-color="#5a5446"/></linearGradient>'
            '<linearGradient id="water" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c8b888"/><stop offset="0.4" stop-color="#6f8a78"/><stop offset="1" stop-color="#34483e"/></linearGradient>')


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
    return (f'<rect width="{W}" height="{H}" fill="url(#sepia)"/>\n'
            f'<rect width="{W}" height="{H}" fill="url(#vig)"/>\n'
            f'<rect width="{W}" height="{H}" fill="url(#leak)"/>\n'
            f'<rect width="{W}" height="{H}" filter="url(#grain)" opacity="0.06"/>\n')


def shadow(x, y, rx, ry=14, opacity=0.35):
    """Shadows fall to the right: the sun is low on the left."""
    return f'<ellipse cx="{x + rx * 0.35:.0f}" cy="{y}" rx="{rx}" ry="{ry}" fill="#3a2810" opacity="{opacity}"/>'
