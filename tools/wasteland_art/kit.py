"""Drawing kit for the wasteland screens: the prologue's overcast look (grey-green and rust,
fog bands, vignette, grain), layered from sky to the near ground. Every helper returns SVG text."""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit import cold  # noqa: E402
from art_kit.paint import linear, mask_of, radial  # noqa: E402
from art_kit.svg import write  # noqa: E402

INK = '#14160f'
W, H = 1920, 1080


def save(path, body, defs='', w=W, h=H):
    write(path, w, h, body, defs, defs_break=True)


def common_defs(sky=('#23291f', '#3c4334', '#6a6548', '#8a6a48', '#5a4a38'), glow=(1180, 470), seed=17, vig=0.88):
    return '\n'.join((
        cold.sky((0, 0.35, 0.62, 0.8, 1), sky),
        cold.fog('#9a9a86', 0.45),
        linear('ground', ((0, '#30301f'), (1, '#12130d'))),
        linear('rustg', ((0, '#8a5028'), (1, '#3e200e')), x2=1, y2=1),
        linear('conc', ((0, '#55564a'), (1, '#2a2a24'))),
        cold.shine(0.14, 0.32),
        cold.light('sun', *glow, ((0, '#d8b078', 0.4), (0.4, '#b08050', 0.13), (1, '#b08050', 0))),
        radial('halo', ((0, '#ffd080', 0.75), (1, '#ffd080', 0))),
        radial('cold', ((0, '#dff8ff', 0.85), (0.35, '#8fd8ff', 0.45), (1, '#3a80c0', 0))),
        cold.vignette('#030403', vig),
        cold.clouds(seed, (0.12, 0.13, 0.1), (0.62, 0.55, 0.42), (0.62, 0.62, 0.55)),
        cold.grime(seed + 7),
        cold.fade('fadeV'),
        mask_of('mFade', 'fadeV'),
        cold.fade_down('fadeD'),
        mask_of('mFadeDown', 'fadeD'),
        cold.GRAIN,
        cold.blurs(6, 18, 40),
    )) + '\n'


def sky(horizon=620):
    return (f'<rect width="1920" height="1080" fill="#23251d"/>\n'
            f'<rect width="1920" height="{horizon + 80}" fill="url(#sky)"/>\n'
            f'<rect width="1920" height="{horizon + 80}" fill="url(#sun)"/>\n'
            f'<g mask="url(#mFadeDown)"><rect width="1920" height="{horizon + 40}" filter="url(#clouds)" opacity="0.85"/></g>\n'
            f'<g mask="url(#mFade)"><rect y="{horizon * 0.25:.0f}" width="1920" height="{horizon * 0.75:.0f}" filter="url(#cloudsL)" opacity="0.35"/></g>\n')


def ridge(y, amp, color, seed, step=40, opacity=1.0, base=1080):
    r = random.Random(seed)
    pts = []
    x = -40
    v = 0.0
    while x <= 1960:
        v = v * 0.7 + r.uniform(-1, 1) * 0.6
        pts.append((x, y + v * amp + math.sin(x / 310 + seed) * amp * 0.6))
        x += step
    d = f'M-40 {base}' + ''.join(f'L{px:.0f} {py:.0f}' for px, py in pts) + f'L1960 {base}Z'
    return f'<path d="{d}" fill="{color}" opacity="{opacity}"/>\n'


def fog(y, h, opacity=0.5, tex=0.2):
    return cold.fog_band(y, h, opacity, tex)


def finish(grain=0.06):
    return cold.frame(grain)


def tree(x, y, h, seed, color='#1a1d15', lean=0.0, width=None):
    """A bare autumn tree: a trunk and forking branches, thinner toward the tips."""
    r = random.Random(seed)
    out = []
    width = width or max(4, h / 26)

    def branch(x0, y0, ang, length, w, depth):
        x1 = x0 + math.sin(ang) * length
        y1 = y0 - math.cos(ang) * length
        cx = (x0 + x1) / 2 + r.uniform(-0.12, 0.12) * length
        cy = (y0 + y1) / 2
        out.append(f'<path d="M{x0:.1f} {y0:.1f}Q{cx:.1f} {cy:.1f} {x1:.1f} {y1:.1f}" stroke="{color}" stroke-width="{w:.1f}" stroke-linecap="round" fill="none"/>')
        if depth == 0 or length < 8:
            return
        n = 2 if r.random() < 0.75 else 3
        for i in range(n):
            da = r.uniform(0.25, 0.62) * (1 if i % 2 == 0 else -1) + r.uniform(-0.1, 0.1)
            branch(x1, y1, ang + da, length * r.uniform(0.6, 0.78), w * 0.62, depth - 1)

    branch(x, y, lean, h * 0.36, width, 6)
    return '<g>' + ''.join(out) + '</g>\n'


def grass(y0, y1, n, seed, color='#1e2116', hmin=12, hmax=46, x0=0, x1=1920):
    r = random.Random(seed)
    parts = []
    for _ in range(n):
        x = r.uniform(x0, x1)
        y = r.uniform(y0, y1)
        k = (y - y0) / max(1, (y1 - y0))
        hh = r.uniform(hmin, hmax) * (0.6 + k * 0.8)
        bend = r.uniform(-0.5, 0.5) * hh
        wdt = 1.5 + k * 2.5
        parts.append(f'M{x:.0f} {y:.0f}Q{x + bend * 0.3:.0f} {y - hh * 0.6:.0f} {x + bend:.0f} {y - hh:.0f}Q{x + bend * 0.2 + wdt:.0f} {y - hh * 0.5:.0f} {x + wdt * 2:.0f} {y:.0f}Z')
    return f'<path d="{"".join(parts)}" fill="{color}"/>\n'


def stones(y0, y1, n, seed, color='#2a2a22'):
    r = random.Random(seed)
    s = ''
    for _ in range(n):
        x = r.uniform(0, 1920)
        y = r.uniform(y0, y1)
        rx = r.uniform(8, 26) * (0.6 + (y - y0) / max(1, y1 - y0))
        s += f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="{rx:.0f}" ry="{rx * 0.45:.0f}" fill="{color}"/><ellipse cx="{x - rx * 0.2:.0f}" cy="{y - rx * 0.15:.0f}" rx="{rx * 0.55:.0f}" ry="{rx * 0.2:.0f}" fill="#6a6a5a" opacity="0.18"/>'
    return s + '\n'


def block(x, y, w, h, seed, floors=None, color='#2b2e27', broken=True, lit=0):
    """A ruined apartment block: slab, rows of dark windows, a broken top edge."""
    r = random.Random(seed)
    floors = floors or max(3, int(h / 70))
    s = ''
    top = [(x, y)]
    if broken:
        cx = x
        while cx < x + w:
            cx += r.uniform(30, 90)
            top.append((min(cx, x + w), y + r.choice([0, 0, r.uniform(10, 60)])))
    top.append((x + w, y))
    d = f'M{x} {y + h}' + ''.join(f'L{px:.0f} {py:.0f}' for px, py in top) + f'L{x + w} {y + h}Z'
    s += f'<path d="{d}" fill="{color}"/>\n'
    s += grime_in(d, (x, y - 10, w, h + 20))
    s += f'<path d="{d}" fill="url(#shine)" opacity="0.5"/>\n'
    cols = max(2, int(w / 60))
    fh = h / floors
    cw = w / cols
    wins = []
    for f in range(floors):
        for c in range(cols):
            wx = x + c * cw + cw * 0.28
            wy = y + f * fh + fh * 0.3
            if wy < y + 50 and broken and r.random() < 0.5:
                continue
            if r.random() < 0.12:
                continue
            ww = cw * r.uniform(0.38, 0.46)
            wins.append(f'M{wx:.0f} {wy:.0f}h{ww:.0f}v{fh * 0.42:.0f}h{-ww:.0f}Z')
    s += f'<path d="{"".join(wins)}" fill="#0c0d0a" opacity="0.85"/>\n'
    for _ in range(lit):
        f = r.randrange(floors)
        c = r.randrange(cols)
        wx = x + c * cw + cw * 0.28
        wy = y + f * fh + fh * 0.3
        s += f'<rect x="{wx:.0f}" y="{wy:.0f}" width="{cw * 0.44:.0f}" height="{fh * 0.42:.0f}" fill="#c88a48" opacity="0.55"/>'
    # floor slabs
    s += ''.join(f'<path d="M{x} {y + f * fh:.0f}H{x + w}" stroke="#000" stroke-opacity="0.22" stroke-width="3"/>' for f in range(1, floors))
    return s + '\n'


def anomaly_glow(cx, cy, rx, ry, seed, rings=5, tint='#bfeaff', halo=1.6):
    """A spatial anomaly: a cold lens of light, its rings bending the air."""
    r = random.Random(seed)
    s = f'<ellipse cx="{cx}" cy="{cy}" rx="{rx * halo:.0f}" ry="{ry * halo:.0f}" fill="url(#cold)" opacity="0.55"/>\n'
    for i in range(rings):
        k = 1 - i / rings
        rot = r.uniform(-25, 25)
        s += f'<ellipse cx="{cx}" cy="{cy}" rx="{rx * k:.0f}" ry="{ry * k * r.uniform(0.8, 1.1):.0f}" fill="none" stroke="{tint}" stroke-opacity="{0.18 + 0.5 * (1 - k):.2f}" stroke-width="{2 + 5 * k:.1f}" transform="rotate({rot:.0f} {cx} {cy})" filter="url(#blur6)"/>\n'
    s += f'<ellipse cx="{cx}" cy="{cy}" rx="{rx * 0.22:.0f}" ry="{ry * 0.22:.0f}" fill="#f4fdff" opacity="0.7" filter="url(#blur18)"/>\n'
    return s


_clip = [0]


def grime_in(d, box, opacity=0.8):
    """The grime texture inside the outline `d` only (a filter alone would fill its whole box)."""
    _clip[0] += 1
    cid = f'gclip{_clip[0]}'
    x, y, w, h = box
    return (f'<clipPath id="{cid}"><path d="{d}"/></clipPath>'
            f'<rect x="{x:.0f}" y="{y:.0f}" width="{w:.0f}" height="{h:.0f}" filter="url(#grime)" opacity="{opacity}" clip-path="url(#{cid})"/>\n')
