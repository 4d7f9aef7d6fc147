"""The SVG document every generator writes, and the flat-lit part the cast is drawn with: a base
fill, a lit copy shifted toward the light and clipped inside it, an ink outline."""
import os

ART = os.path.join(os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__)))), 'assets', 'art')
INK = '#161110'
W, H = 1920, 1080


def document(w, h, body, defs='', defs_break=False):
    """A whole file: `defs_break` starts the defs on their own line, as the present-day art has it."""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            + ('<defs>\n' if defs_break else '<defs>') + defs + '</defs>\n'
            + body + '\n</svg>\n')


def write(path, w, h, body, defs='', defs_break=False, root=ART):
    """Writes `path` (under assets/art, no extension) as an SVG file."""
    full = os.path.join(root, path + '.svg')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, 'w') as f:
        f.write(document(w, h, body, defs, defs_break))


def lit_part(cid, d, base, light, dx, dy, stroke, inner='', ink=INK):
    """One part of a figure; its clip path `cid` is the caller's to define (see clip)."""
    return (f'<path d="{d}" fill="{base}"/><g clip-path="url(#{cid})"><path d="{d}" fill="{light}" transform="translate({dx} {dy})"/>{inner}</g>'
            f'<path d="{d}" fill="none" stroke="{ink}" stroke-width="{stroke}" stroke-linejoin="round"/>')


def clip(cid, d):
    return f'<clipPath id="{cid}"><path d="{d}"/></clipPath>'


class Lit:
    """Parts drawn as the cast's figures are; the clip paths they need gather in `defs`."""

    def __init__(self, prefix, ink=INK):
        self.prefix = prefix
        self.ink = ink
        self.n = 0
        self.defs = ''

    def part(self, d, base, light, dx=8, dy=-3, stroke=3.0, extra=''):
        self.n += 1
        cid = f'{self.prefix}{self.n}'
        self.defs += clip(cid, d)
        return lit_part(cid, d, base, light, dx, dy, stroke, extra, self.ink) + '\n'


def full(fill=None, filt=None, opacity=None, style=None, y=None, w=W, h=H):
    """A rectangle over the whole picture (or a band of it, from `y`): washes, vignettes, grain."""
    s = '<rect'
    if y is not None:
        s += f' y="{y}"'
    s += f' width="{w}" height="{h}"'
    if fill:
        s += f' fill="{fill}"'
    if filt:
        s += f' filter="url(#{filt})"'
    if opacity is not None:
        s += f' opacity="{opacity}"'
    if style:
        s += f' style="{style}"'
    return s + '/>\n'
