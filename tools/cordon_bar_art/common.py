"""Shared pieces of the bar, water tower and checkpoint art: the memories' late-summer look
(warm amber light low from the left, sepia haze, warm vignette, a light leak at the left edge,
grain) and the flat-lit parts the cast's figures are drawn with."""
import os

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
    """A part as the cast draws it: base colour, a lit copy shifted toward the light and clipped inside, an outline."""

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


def look_defs(sun_x=160, sun_y=420):
    """Gradients and filters of the memories' light: the low sun on the left, haze, vignette, leak, grain."""
    return (f'<radialGradient id="sun" cx="{sun_x}" cy="{sun_y}" r="980" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#fff0c0" stop-opacity="0.85"/>'
            '<stop offset="0.3" stop-color="#ffd590" stop-opacity="0.38"/><stop offset="1" stop-color="#ffb860" stop-opacity="0"/></radialGradient>'
            '<linearGradient id="haze" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f3d9a4" stop-opacity="0"/><stop offset="0.5" stop-color="#f3d9a4" stop-opacity="0.5"/><stop offset="1" stop-color="#f3d9a4" stop-opacity="0"/></linearGradient>'
            '<radialGradient id="vig" cx="1000" cy="520" r="1150" gradientUnits="userSpaceOnUse"><stop offset="0.5" stop-color="#2a1606" stop-opacity="0"/>'
            '<stop offset="0.86" stop-color="#2a1606" stop-opacity="0.42"/><stop offset="1" stop-color="#1a0c02" stop-opacity="0.82"/></radialGradient>'
            '<linearGradient id="leak" x1="0" y1="0" x2="1" y2="0.2"><stop offset="0" stop-color="#ffb070" stop-opacity="0.55"/><stop offset="0.16" stop-color="#ffcf90" stop-opacity="0.16"/><stop offset="0.4" stop-color="#ffcf90" stop-opacity="0"/></linearGradient>'
            '<linearGradient id="sepia" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c08040" stop-opacity="0.10"/><stop offset="1" stop-color="#804010" stop-opacity="0.16"/></linearGradient>'
            '<filter id="grain" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.8" numOctaves="2" seed="7"/>'
            '<feColorMatrix type="saturate" values="0"/><feComponentTransfer><feFuncA type="linear" slope="0" intercept="1"/></feComponentTransfer></filter>'
            '<filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="12"/></filter>'
            '<filter id="soft3" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="3"/></filter>'
            '<filter id="blur30" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="30"/></filter>')


def look_over(haze_y=560, haze_h=240, leak=True):
    """What lies over every memories picture: sepia, haze band, warm vignette, the leak, grain."""
    s = f'<rect x="0" y="{haze_y - haze_h // 2}" width="{W}" height="{haze_h}" fill="url(#haze)"/>\n'
    s += f'<rect width="{W}" height="{H}" fill="url(#sepia)"/>\n'
    s += f'<rect width="{W}" height="{H}" fill="url(#vig)"/>\n'
    if leak:
        s += f'<rect width="{W}" height="{H}" fill="url(#leak)"/>\n'
    s += f'<rect width="{W}" height="{H}" filter="url(#grain)" opacity="0.06" style="mix-blend-mode:overlay"/>\n'
    return s
