"""The memories' look for the fields and the farm: a late-summer afternoon at the Cordon. Warm
amber light low from the left, dry yellow grass, full green trees, a sepia haze, a warm vignette
and a soft light leak at the left edge. Figures and objects are drawn flat-lit, as the cast is:
each part a base colour, a lit copy shifted toward the light and clipped inside it, a dark outline."""
import os
import random

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'assets', 'art')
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

    def part(self, d, base, light, dx=8, dy=-3, stroke=3.0, extra='', holes=False):
        """holes: the path's inner rings are cut out of it (a wall around a gap)."""
        self.n += 1
        cid = f'{self.prefix}{self.n}'
        rule = ' fill-rule="evenodd" clip-rule="evenodd"' if holes else ''
        self.defs += f'<clipPath id="{cid}"><path d="{d}"{rule}/></clipPath>'
        return (f'<path d="{d}" fill="{base}"{rule}/><g clip-path="url(#{cid})"><path d="{d}" fill="{light}"{rule} transform="translate({dx} {dy})"/>{extra}</g>'
                f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{stroke}" stroke-linejoin="round"/>\n')

    def flat(self, d, fill, stroke=3.0):
        return f'<path d="{d}" fill="{fill}" stroke="{INK}" stroke-width="{stroke}" stroke-linejoin="round"/>\n'


def defs(sun_x=160, sun_y=420, top='#86a9b4', mid='#dcc28c', low='#f2ca88'):
    """The gradients and filters every memories background shares."""
    return (f'<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="0.58" stop-color="{mid}"/><stop offset="1" stop-color="{low}"/></linearGradient>'
            f'<radialGradient id="sun" cx="{sun_x}" cy="{sun_y}" r="950" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#fff2c4" stop-opacity="0.95"/>'
            '<stop offset="0.22" stop-color="#ffd592" stop-opacity="0.45"/><stop offset="1" stop-color="#ffb860" stop-opacity="0"/></radialGradient>'
            '<filter id="clouds" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.0016 0.0065" numOctaves="4" seed="17"/>'
            '<feComponentTransfer><feFuncR type="linear" slope="0" intercept="1"/><feFuncG type="linear" slope="0" intercept="0.94"/><feFuncB type="linear" slope="0" intercept="0.82"/>'
            '<feFuncA type="linear" slope="1.7" intercept="-0.92"/></feComponentTransfer></filter>'
            '<linearGradient id="haze" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f4dba6" stop-opacity="0"/><stop offset="0.5" stop-color="#f4dba6" stop-opacity="0.6"/><stop offset="1" stop-color="#f4dba6" stop-opacity="0"/></linearGradient>'
            '<radialGradient id="vig" cx="980" cy="520" r="1160" gradientUnits="userSpaceOnUse"><stop offset="0.5" stop-color="#2a1606" stop-opacity="0"/>'
            '<stop offset="0.86" stop-color="#2a1606" stop-opacity="0.42"/><stop offset="1" stop-color="#1a0c02" stop-opacity="0.82"/></radialGradient>'
            '<linearGradient id="leak" x1="0" y1="0" x2="1" y2="0.2"><stop offset="0" stop-color="#ffae6c" stop-opacity="0.55"/><stop offset="0.17" stop-color="#ffcf90" stop-opacity="0.18"/><stop offset="0.4" stop-color="#ffcf90" stop-opacity="0"/></linearGradient>'
            '<linearGradient id="sepia" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c08040" stop-opacity="0.10"/><stop offset="1" stop-color="#804010" stop-opacity="0.17"/></linearGradient>'
            '<filter id="grain" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.8" numOctaves="2" seed="9"/>'
            '<feColorMatrix type="saturate" values="0"/><feComponentTransfer><feFuncA type="linear" slope="0" intercept="1"/></feComponentTransfer></filter>'
            '<filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="12"/></filter>'
            '<filter id="soft3" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="3"/></filter>'
            '<linearGradient id="grass" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#cfab5c"/><stop offset="0.5" stop-color="#a0803e"/><stop offset="1" stop-color="#5c4622"/></linearGradient>'
            '<linearGradient id="dirt" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#a88c60"/><stop offset="1" stop-color="#5e4a30"/></linearGradient>'
            '<linearGradient id="conc" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c8b798"/><stop offset="1" stop-color="#7d6e58"/></linearGradient>'
            '<linearGradient id="concShade" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8a7a62"/><stop offset="1" stop-color="#54483a"/></linearGradient>'
            '<linearGradient id="rustG" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#b26c38"/><stop offset="1" stop-color="#5a2e14"/></linearGradient>'
            '<linearGradient id="water" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#d2bf8c"/><stop offset="0.4" stop-color="#71907a"/><stop offset="1" stop-color="#34483e"/></linearGradient>'
            '<linearGradient id="wood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8a6038"/><stop offset="1" stop-color="#4a3018"/></linearGradient>')


def sky(clouds=True):
    b = f'<rect width="{W}" height="{H}" fill="url(#sky)"/>\n'
    if clouds:
        b += f'<rect width="{W}" height="600" filter="url(#clouds)" opacity="0.55"/>\n'
    return b + f'<rect width="{W}" height="{H}" fill="url(#sun)"/>\n'


def ridge(y, seed, color, height=60, step=90, x0=-40, x1=W + 40, bottom=None):
    """A far line of hills or woods: soft bumps on a flat base."""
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


def crowns(y, seed, color='#6e7c46', shade='#4b5a30', height=90, step=40, x0=-40, x1=W + 40):
    """A wood seen from afar: rounded crowns lit from the left, with their shadow side."""
    rnd = random.Random(seed)
    d = f'M{x0} {y + height}'
    x = x0
    while x < x1:
        r = rnd.uniform(step * 0.6, step * 1.2)
        top = y + rnd.uniform(0, height * 0.55)
        d += f'L{x:.0f} {top + r * 0.6:.0f}A{r:.0f} {r * 0.8:.0f} 0 0 1 {x + r * 1.6:.0f} {top + r * 0.5:.0f}'
        x += r * 1.5
    d += f'L{x1} {y + height}Z'
    return (f'<path d="{d}" fill="{shade}"/>'
            f'<path d="{d}" fill="{color}" transform="translate(-6 -4)" opacity="0.85"/>\n')


def tree(x, y, s=1.0, crown='#6f7f42', lit='#9aa456', trunk='#4a3520'):
    """A single full summer tree, its lit side to the left."""
    return (f'<g transform="translate({x} {y}) scale({s})">'
            f'<path d="M-9 0L-6 -120L6 -120L10 0Z" fill="{trunk}" stroke="{INK}" stroke-width="3"/>'
            f'<ellipse cx="0" cy="-170" rx="95" ry="80" fill="{crown}" stroke="{INK}" stroke-width="3"/>'
            f'<ellipse cx="-40" cy="-210" rx="60" ry="50" fill="{crown}" stroke="{INK}" stroke-width="3"/>'
            f'<ellipse cx="45" cy="-220" rx="55" ry="48" fill="{crown}" stroke="{INK}" stroke-width="3"/>'
            f'<ellipse cx="-45" cy="-215" rx="36" ry="28" fill="{lit}" opacity="0.8"/>'
            f'<ellipse cx="-30" cy="-165" rx="50" ry="34" fill="{lit}" opacity="0.55"/>'
            '</g>\n')


def grass_tufts(y0, y1, seed, n=240, colors=('#d9b868', '#b89445', '#8d7034'), x0=0, x1=W):
    """Dry blades over the near ground, longer toward the viewer."""
    rnd = random.Random(seed)
    out = []
    for _ in range(n):
        x = rnd.uniform(x0, x1)
        y = rnd.uniform(y0, y1)
        h = 10 + (y - y0) / max(1, y1 - y0) * 40 * rnd.uniform(0.6, 1.3)
        lean = rnd.uniform(-10, 14)
        c = rnd.choice(colors)
        out.append(f'<path d="M{x:.0f} {y:.0f}q{lean / 2:.0f} {-h / 2:.0f} {lean:.0f} {-h:.0f}M{x + 4:.0f} {y:.0f}q{lean / 3:.0f} {-h / 2.5:.0f} {lean * 0.6 + 6:.0f} {-h * 0.8:.0f}" stroke="{c}" stroke-width="2.4" fill="none" stroke-linecap="round"/>')
    return ''.join(out) + '\n'


def atmosphere(haze_y=520, haze_h=220, leak=True):
    """The memory's veil over a whole picture: haze band, sepia, the light leak, vignette, grain."""
    b = f'<rect y="{haze_y}" width="{W}" height="{haze_h}" fill="url(#haze)"/>\n'
    b += f'<rect width="{W}" height="{H}" fill="url(#sepia)"/>\n'
    if leak:
        b += f'<rect width="{W}" height="{H}" fill="url(#leak)"/>\n'
    b += f'<rect width="{W}" height="{H}" fill="url(#vig)"/>\n'
    b += f'<rect width="{W}" height="{H}" filter="url(#grain)" opacity="0.06" style="mix-blend-mode:multiply"/>\n'
    return b


def shadow(cx, cy, rx, ry, opacity=0.35):
    """A cast shadow stretched to the right, away from the low sun."""
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="#2a1a0a" opacity="{opacity}"/>\n'
