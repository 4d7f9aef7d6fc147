"""The memories' look, shared by every screen of the Cordon years before: a late-summer
afternoon, warm amber light low from the left, dry yellow grass and full green trees, a faint
sepia haze, a warm vignette and a soft light leak at the left edge. Same drawing as the present
(flat shapes, dark outlines, layered depth), only remembered warm."""
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit import warm  # noqa: E402
from art_kit.paint import blur, linear, noise, radial, turbulence  # noqa: E402
from art_kit.svg import full, write  # noqa: E402

INK = '#1c140c'


def _across(gid, rows):
    return linear(gid, rows, x2=1, y2=0)


DEFS = '\n'.join((
    linear('mSky', ((0, '#7d8d8e'), (0.45, '#c8a670'), (0.72, '#e8bd78'), (1, '#f0cf90'))),
    radial('mSun', ((0, '#fff0c0', 0.95), (0.12, '#ffd890', 0.6), (0.45, '#f0b060', 0.18), (1, '#f0b060', 0)), 170, 470, 900, user=True),
    linear('mGrass', ((0, '#b39a4e'), (0.5, '#8e7636'), (1, '#5a4722'))),
    linear('mDirt', ((0, '#a5845a'), (1, '#6a5034'))),
    warm.haze(0.45, 'mHaze', '#f4d6a0'),
    _across('mLeak', ((0, '#ffb868', 0.55), (0.18, '#ff9850', 0.16), (0.35, '#ff9850', 0))),
    warm.vignette(0.78, 'mVig', cx=960, mid_at=0.82, mid=0.38, deep='#1e0f04'),
    _across('mWall', ((0, '#c9a878'), (1, '#8e7250'))),
    _across('mBrick', ((0, '#a86a48'), (1, '#6e422c'))),
    linear('mRoof', ((0, '#6e5a4a'), (1, '#4a3a30'))),
    _across('mTin', ((0, '#b0a48a'), (1, '#6e6654'))),
    linear('mWood', ((0, '#9a7448'), (1, '#5e4428'))),
    radial('mLamp', ((0, '#ffe0a0', 0.7), (1, '#ffc060', 0))),
    # a warm brown grain, not the grey one the outskirts use
    '<filter id="mGrain" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB">' + turbulence(0.8, 2, 11)
    + '<feColorMatrix type="matrix" values="0 0 0 0 0.35  0 0 0 0 0.25  0 0 0 0 0.12  0 0 0 1.4 -0.55"/></filter>',
    noise('mClouds', '0.0025 0.011', 4, 5, (1, 0.9, 0.75), (2, '-1.0')),
    blur('mSoft', 6, 20),
)) + '\n'


def save(path, body, w=1920, h=1080, defs=''):
    write(path, w, h, body, DEFS + defs, defs_break=True)


def finish(w=1920, h=1080, leak=True):
    """Haze, light leak, warm vignette and grain: what makes a picture a memory."""
    b = full('#e8b470', opacity=0.09, w=w, h=h)
    if leak:
        b += full('url(#mLeak)', w=w, h=h)
    b += full('url(#mVig)', w=w, h=h)
    b += full(filt='mGrain', opacity=0.15, w=w, h=h)
    return b


def sky(horizon=620):
    b = full('url(#mSky)', h=horizon + 40)
    b += full(filt='mClouds', opacity=0.55, h=horizon)
    b += full('url(#mSun)')
    return b


def tree(x, y, s, tone=('#5f6a34', '#86903e'), seed=1):
    """A full summer tree: trunk and branches, a crown of blobs under one outline, lit from the left."""
    r = random.Random(seed)
    b = f'<path d="M{x-7*s:.0f} {y}L{x-3*s:.0f} {y-80*s:.0f}L{x+4*s:.0f} {y-80*s:.0f}L{x+8*s:.0f} {y}Z" fill="#3e2e1e" stroke="{INK}" stroke-width="{max(2, 3*s):.1f}"/>'
    b += f'<path d="M{x:.0f} {y-60*s:.0f}L{x-30*s:.0f} {y-100*s:.0f}M{x:.0f} {y-70*s:.0f}L{x+34*s:.0f} {y-110*s:.0f}" stroke="#3e2e1e" stroke-width="{4*s:.1f}" stroke-linecap="round"/>'
    blobs = []
    for _ in range(11):
        bx = x + r.uniform(-62, 62) * s
        by = y - 100 * s - r.uniform(-30, 62) * s
        br = r.uniform(26, 44) * s
        blobs.append((bx, by, br))
    # one outline round the whole crown: every blob stroked, then every blob filled over the inner strokes
    b += ''.join(f'<circle cx="{bx:.0f}" cy="{by:.0f}" r="{br:.0f}" fill="{tone[0]}" stroke="{INK}" stroke-width="{max(2, 3.5*s):.1f}"/>' for bx, by, br in blobs)
    b += ''.join(f'<circle cx="{bx:.0f}" cy="{by:.0f}" r="{br:.0f}" fill="{tone[0]}"/>' for bx, by, br in blobs)
    # the shaded right side, the sunlit left
    b += ''.join(f'<circle cx="{bx + br*0.3:.0f}" cy="{by + br*0.25:.0f}" r="{br*0.62:.0f}" fill="#2e3418" opacity="0.35"/>' for bx, by, br in blobs if bx > x)
    b += ''.join(f'<circle cx="{bx - br*0.3:.0f}" cy="{by - br*0.3:.0f}" r="{br*0.55:.0f}" fill="{tone[1]}" opacity="0.85"/>' for bx, by, br in blobs if bx <= x + 20 * s)
    b += ''.join(f'<circle cx="{bx - br*0.45:.0f}" cy="{by - br*0.45:.0f}" r="{br*0.22:.0f}" fill="#c8c070" opacity="0.35"/>' for bx, by, br in blobs[:4])
    return b + '\n'


def tree_line(y, seed, tone, count=14, scale=(0.6, 1.0), x0=-40, x1=1960):
    r = random.Random(seed)
    b = ''
    for i in range(count):
        x = x0 + (x1 - x0) * i / max(1, count - 1) + r.uniform(-40, 40)
        b += tree(x, y + r.uniform(-8, 8), r.uniform(*scale), tone, seed * 100 + i)
    return b


def grass(y0, y1, n, seed, colors=('#c8b060', '#a08a40', '#7a6430')):
    """Tufts of dry grass scattered over a band of the ground."""
    r = random.Random(seed)
    b = '<g stroke-linecap="round" fill="none">'
    for _ in range(n):
        x = r.uniform(0, 1920)
        y = r.uniform(y0, y1)
        h = 10 + (y - y0) / max(1, (y1 - y0)) * 30
        c = r.choice(colors)
        b += f'<path d="M{x:.0f} {y:.0f}l{r.uniform(-8, -2):.0f} {-h:.0f}M{x:.0f} {y:.0f}l{r.uniform(-2, 2):.0f} {-h*1.2:.0f}M{x:.0f} {y:.0f}l{r.uniform(2, 9):.0f} {-h*0.9:.0f}" stroke="{c}" stroke-width="{1.5 + h/20:.1f}"/>'
    return b + '</g>\n'
