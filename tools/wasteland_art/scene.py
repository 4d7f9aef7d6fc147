"""Helpers the wasteland screens are drawn with: the prologue's late-autumn look (overcast
grey-green sky, rust and slate, fog bands, bare trees, dry grass), a cold vignette and grain.
Every helper returns SVG text; the screens put the layers together far to near."""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit import cold  # noqa: E402
from art_kit.paint import blur, blur_screen, linear, mask_of, noise, radial  # noqa: E402
from art_kit.svg import write  # noqa: E402

INK = '#14150f'


def save(path, w, h, body, defs=''):
    write(path, w, h, body, defs, defs_break=True)


def screen_defs(sky=('#232a22', '#3b4335', '#5f6350', '#6e6652', '#4a4536'), seed=17, glow=(1200, 460, '#c8b088')):
    gx, gy, gc = glow
    return '\n'.join((
        cold.sky((0, 0.35, 0.6, 0.78, 1), sky),
        cold.light('glow', gx, gy, ((0, gc, 0.38), (0.45, gc, 0.12), (1, gc, 0))),
        cold.fog('#9aa092', 0.5),
        linear('ground', ((0, '#34362a'), (1, '#131410'))),
        linear('rustG', ((0, '#8a5430'), (1, '#3e2414')), x2=1, y2=1),
        linear('slate', ((0, '#5a605a'), (1, '#2c302c'))),
        linear('olive', ((0, '#56603e'), (1, '#272c1c'))),
        linear('wood', ((0, '#6a5236'), (1, '#33261a'))),
        cold.vignette('#030405', 0.9),
        radial('fire', ((0, '#ffd07a', 0.7), (0.5, '#f08a30', 0.22), (1, '#e06a20', 0))),
        radial('coldglow', ((0, '#b8f0ff', 0.7), (0.5, '#60b8e8', 0.22), (1, '#4080c0', 0))),
        cold.clouds(seed, (0.12, 0.135, 0.12), (0.6, 0.6, 0.52), (0.62, 0.64, 0.58)),
        noise('dirt', '0.02 0.05', 4, seed + 7, (0.09, 0.085, 0.06), (2.6, -1.2)),
        cold.GRAIN,
        blur('b4', 4),
        blur_screen('b12', 12),
        blur_screen('b30', 30),
        cold.fade('fade'),
        cold.fade_down('fadeDown', 0.6),
        mask_of('mFade', 'fade'),
        mask_of('mDown', 'fadeDown'),
    )) + '\n'


def sky(h=700):
    return (f'<rect width="1920" height="1080" fill="url(#sky)"/>\n<rect width="1920" height="{h}" fill="url(#glow)"/>\n'
            f'<g mask="url(#mDown)"><rect width="1920" height="{h - 60}" filter="url(#clouds)"/></g>\n'
            f'<g mask="url(#mFade)"><rect y="160" width="1920" height="{h - 260}" filter="url(#cloudsL)" opacity="0.33"/></g>\n')


def ridge(y, amp, fill, seed, step=60, opacity=1.0, bottom=1080):
    r = random.Random(seed)
    pts = []
    x = 0
    while x <= 1920 + step:
        pts.append((x, y + r.uniform(-amp, amp)))
        x += step
    d = f'M0 {bottom}L0 {pts[0][1]:.0f}'
    for i in range(1, len(pts)):
        (x0, y0), (x1, y1) = pts[i - 1], pts[i]
        d += f'Q{x0:.0f} {y0:.0f} {(x0 + x1) / 2:.0f} {(y0 + y1) / 2:.0f}'
    d += f'L1920 {bottom}Z'
    return f'<path d="{d}" fill="{fill}" opacity="{opacity}"/>\n'


def treeline(y, seed, color='#3a3e30', opacity=0.8, count=70, height=(30, 90), x0=0, x1=1920):
    """A far band of conifers and bare crowns on the horizon."""
    r = random.Random(seed)
    out = [f'<g fill="{color}" opacity="{opacity}">']
    for _ in range(count):
        x = r.uniform(x0, x1)
        h = r.uniform(*height)
        w = h * r.uniform(0.25, 0.45)
        if r.random() < 0.6:
            out.append(f'<path d="M{x - w:.0f} {y}L{x:.0f} {y - h:.0f}L{x + w:.0f} {y}Z"/>')
        else:
            out.append(f'<ellipse cx="{x:.0f}" cy="{y - h * 0.55:.0f}" rx="{w * 1.3:.0f}" ry="{h * 0.5:.0f}"/>')
    out.append(f'<rect x="{x0}" y="{y - 4}" width="{x1 - x0}" height="20"/></g>\n')
    return ''.join(out)


def fog(y, h, opacity=0.9, tex=0.0):
    return cold.fog_band(y, h, opacity, tex)


def tree(x, y, h, seed, color='#1f2219', lean=0.0, width=None):
    """A bare tree: a trunk that forks into thinner and thinner branches."""
    r = random.Random(seed)
    segs = []

    def branch(px, py, angle, length, w, depth):
        if depth == 0 or length < 6:
            return
        nx = px + math.cos(angle) * length
        ny = py - math.sin(angle) * length
        cx = (px + nx) / 2 + r.uniform(-length, length) * 0.12
        cy = (py + ny) / 2 + r.uniform(-length, length) * 0.12
        segs.append(f'<path d="M{px:.0f} {py:.0f}Q{cx:.0f} {cy:.0f} {nx:.0f} {ny:.0f}" stroke-width="{w:.1f}"/>')
        n = 2 if depth > 2 else r.choice((2, 3))
        for i in range(n):
            a = angle + r.uniform(-0.75, 0.75) + (i - (n - 1) / 2) * 0.35
            branch(nx, ny, a, length * r.uniform(0.6, 0.78), w * 0.62, depth - 1)

    base = width or h / 16
    branch(x, y, math.pi / 2 + lean, h * 0.38, base, 7)
    return f'<g stroke="{color}" fill="none" stroke-linecap="round">' + ''.join(segs) + '</g>\n'


def grass(y0, y1, seed, count=700, color='#262a1c', light='#4a4a30', x0=0, x1=1920, hmax=34):
    """Dry blades, shorter toward the back; one in five catches the grey light."""
    r = random.Random(seed)
    dark, lit = [], []
    for _ in range(count):
        x = r.uniform(x0, x1)
        y = r.uniform(y0, y1)
        k = (y - y0) / max(1, y1 - y0)
        h = r.uniform(0.4, 1) * hmax * (0.4 + k)
        bend = r.uniform(-0.5, 0.5) * h
        w = 1.5 + 2.5 * k
        d = f'M{x - w:.0f} {y:.0f}Q{x + bend * 0.3:.0f} {y - h * 0.6:.0f} {x + bend:.0f} {y - h:.0f}Q{x + bend * 0.3 + w:.0f} {y - h * 0.5:.0f} {x + w:.0f} {y:.0f}Z'
        (lit if r.random() < 0.2 else dark).append(d)
    return f'<path fill="{color}" d="{"".join(dark)}"/>\n<path fill="{light}" opacity="0.7" d="{"".join(lit)}"/>\n'


def finish():
    return cold.frame()


def house(x, y, w, h, seed, roof='#3a3430', wall='#4a4a40', broken=True, window_glow=False):
    """An empty village house: log or plank walls, a sagging roof, dark windows."""
    r = random.Random(seed)
    rh = h * 0.55
    s = f'<g>'
    s += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{wall}" stroke="{INK}" stroke-width="4"/>'
    for i in range(1, int(h / 18)):
        s += f'<path d="M{x} {y + i * 18}H{x + w}" stroke="#000" stroke-opacity="0.22" stroke-width="2"/>'
    sag = r.uniform(4, 16)
    s += f'<path d="M{x - 18} {y + 4}L{x + w / 2:.0f} {y - rh:.0f}L{x + w + 18} {y + 4}Q{x + w / 2:.0f} {y - sag:.0f} {x - 18} {y + 4}Z" fill="{roof}" stroke="{INK}" stroke-width="4"/>'
    if broken:
        hx = x + w * r.uniform(0.55, 0.75)
        s += f'<path d="M{hx:.0f} {y - rh * 0.55:.0f}l26 10l-10 26l-30 -6Z" fill="#15160f"/>'
    nwin = max(1, int(w / 110))
    for i in range(nwin):
        wx = x + (i + 0.5) * w / nwin - 22
        wy = y + h * 0.3
        fill = '#e0a050' if window_glow else '#111310'
        s += f'<rect x="{wx:.0f}" y="{wy:.0f}" width="44" height="54" fill="{fill}" stroke="#5a4a34" stroke-width="6"/>'
        s += f'<path d="M{wx + 22:.0f} {wy:.0f}V{wy + 54:.0f}M{wx:.0f} {wy + 27:.0f}H{wx + 44:.0f}" stroke="#5a4a34" stroke-width="4"/>'
    s += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" filter="url(#dirt)" opacity="0.5"/>'
    s += '</g>\n'
    return s


def pole(x, y, h, color='#2a2a22', wires_to=None):
    s = f'<path d="M{x} {y}V{y - h}M{x - 34} {y - h + 14}H{x + 34}M{x - 24} {y - h + 36}H{x + 24}" stroke="{color}" stroke-width="7" fill="none"/>'
    if wires_to:
        for tx, ty in wires_to:
            s += f'<path d="M{x - 30} {y - h + 14}Q{(x + tx) / 2:.0f} {(y - h + ty) / 2 + 40:.0f} {tx - 30} {ty}" stroke="{color}" stroke-width="1.6" fill="none"/>'
    return s + '\n'
