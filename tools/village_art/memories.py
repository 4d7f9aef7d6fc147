"""The memories' look, shared by every screen of the Cordon years before: a late-summer
afternoon, warm amber light low from the left, dry yellow grass and full green trees, a faint
sepia haze, a warm vignette and a soft light leak at the left edge. Same drawing as the present
(flat shapes, dark outlines, layered depth), only remembered warm."""
import os
import random

ROOT = os.path.join(os.path.dirname(__file__), '..', '..', 'assets', 'art')
INK = '#1c140c'

DEFS = '''<linearGradient id="mSky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#7d8d8e"/><stop offset="0.45" stop-color="#c8a670"/><stop offset="0.72" stop-color="#e8bd78"/><stop offset="1" stop-color="#f0cf90"/></linearGradient>
<radialGradient id="mSun" cx="170" cy="470" r="900" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#fff0c0" stop-opacity="0.95"/><stop offset="0.12" stop-color="#ffd890" stop-opacity="0.6"/><stop offset="0.45" stop-color="#f0b060" stop-opacity="0.18"/><stop offset="1" stop-color="#f0b060" stop-opacity="0"/></radialGradient>
<linearGradient id="mGrass" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#b39a4e"/><stop offset="0.5" stop-color="#8e7636"/><stop offset="1" stop-color="#5a4722"/></linearGradient>
<linearGradient id="mDirt" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#a5845a"/><stop offset="1" stop-color="#6a5034"/></linearGradient>
<linearGradient id="mHaze" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f4d6a0" stop-opacity="0"/><stop offset="0.5" stop-color="#f4d6a0" stop-opacity="0.45"/><stop offset="1" stop-color="#f4d6a0" stop-opacity="0"/></linearGradient>
<linearGradient id="mLeak" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#ffb868" stop-opacity="0.55"/><stop offset="0.18" stop-color="#ff9850" stop-opacity="0.16"/><stop offset="0.35" stop-color="#ff9850" stop-opacity="0"/></linearGradient>
<radialGradient id="mVig" cx="960" cy="520" r="1150" gradientUnits="userSpaceOnUse"><stop offset="0.5" stop-color="#2a1606" stop-opacity="0"/><stop offset="0.82" stop-color="#2a1606" stop-opacity="0.38"/><stop offset="1" stop-color="#1e0f04" stop-opacity="0.78"/></radialGradient>
<linearGradient id="mWall" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#c9a878"/><stop offset="1" stop-color="#8e7250"/></linearGradient>
<linearGradient id="mBrick" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#a86a48"/><stop offset="1" stop-color="#6e422c"/></linearGradient>
<linearGradient id="mRoof" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6e5a4a"/><stop offset="1" stop-color="#4a3a30"/></linearGradient>
<linearGradient id="mTin" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#b0a48a"/><stop offset="1" stop-color="#6e6654"/></linearGradient>
<linearGradient id="mWood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#9a7448"/><stop offset="1" stop-color="#5e4428"/></linearGradient>
<radialGradient id="mLamp" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffe0a0" stop-opacity="0.7"/><stop offset="1" stop-color="#ffc060" stop-opacity="0"/></radialGradient>
<filter id="mGrain" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.8" numOctaves="2" seed="11"/><feColorMatrix type="matrix" values="0 0 0 0 0.35  0 0 0 0 0.25  0 0 0 0 0.12  0 0 0 1.4 -0.55"/></filter>
<filter id="mClouds" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.0025 0.011" numOctaves="4" seed="5"/><feComponentTransfer><feFuncR type="linear" slope="0" intercept="1"/><feFuncG type="linear" slope="0" intercept="0.9"/><feFuncB type="linear" slope="0" intercept="0.75"/><feFuncA type="linear" slope="2" intercept="-1.0"/></feComponentTransfer></filter>
<filter id="mSoft" x="-20%" y="-20%" width="140%" height="140%"><feGaussianBlur stdDeviation="6"/></filter>
'''


def save(path, body, w=1920, h=1080, defs=''):
    full = os.path.join(ROOT, path + '.svg')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, 'w') as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n<defs>\n{DEFS}{defs}</defs>\n')
        f.write(body)
        f.write('\n</svg>\n')


def finish(w=1920, h=1080, leak=True):
    """Haze, light leak, warm vignette and grain: what makes a picture a memory."""
    b = f'<rect width="{w}" height="{h}" fill="#e8b470" opacity="0.09"/>\n'
    if leak:
        b += f'<rect width="{w}" height="{h}" fill="url(#mLeak)"/>\n'
    b += f'<rect width="{w}" height="{h}" fill="url(#mVig)"/>\n'
    b += f'<rect width="{w}" height="{h}" filter="url(#mGrain)" opacity="0.15"/>\n'
    return b


def sky(horizon=620):
    b = f'<rect width="1920" height="{horizon + 40}" fill="url(#mSky)"/>\n'
    b += f'<rect width="1920" height="{horizon}" filter="url(#mClouds)" opacity="0.55"/>\n'
    b += '<rect width="1920" height="1080" fill="url(#mSun)"/>\n'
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
