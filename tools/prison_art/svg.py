"""Small helpers the prison art is drawn with: one light direction (top-left), dark outlines,
muted concrete and rust, warm lamp light, grain and a vignette on every room."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))

from art_kit import cold  # noqa: E402
from art_kit.paint import blur, grain, linear, radial  # noqa: E402
from art_kit.svg import ART, full, write  # noqa: E402

OUT = os.path.join(ART, 'prison')
INK = '#15160f'


def save(path, w, h, body, defs=''):
    write(path, w, h, body, COMMON_DEFS + defs, defs_break=True, root=OUT)


COMMON_DEFS = '\n'.join((
    grain('grain', 0.7, 7, sep='\n '),
    cold.grime(23, sep='\n '),
    blur('soft', 14),
    blur('soft4', 4),
    radial('vignette', ((0.55, '#000', 0), (1, '#000', 0.7)), 0.5, 0.45, 0.75),
    cold.shine(0.16, 0.3),
    linear('metal', ((0, '#9c9e94'), (1, '#464841'))),
    linear('darkmetal', ((0, '#5a5e56'), (1, '#2a2d28'))),
    linear('rust', ((0, '#9a5a30'), (1, '#4a2410')), x2=1, y2=1),
    linear('wood', ((0, '#8a6a44'), (1, '#4e3820'))),
    linear('cloth', ((0, '#c9c2aa'), (1, '#7e7862')), x2=0.4, y2=1),
    radial('lamp', ((0, '#ffd890', 0.55), (1, '#ffb050', 0))),
    radial('cold', ((0, '#9fe8ff', 0.6), (1, '#40a0ff', 0))),
)) + '\n'


def room(walls, floor_y=800, tone=('#4a4d45', '#33362f', '#23251f'), floor=('#2e2f2a', '#151613'), extra_defs='', lamp=(960, 120), dark=0.0):
    """A room seen from the front: back wall, floor, a ceiling lamp's glow; `walls` is drawn between."""
    d = f'''<linearGradient id="wall" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{tone[0]}"/><stop offset="0.6" stop-color="{tone[1]}"/><stop offset="1" stop-color="{tone[2]}"/></linearGradient>
<linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{floor[0]}"/><stop offset="1" stop-color="{floor[1]}"/></linearGradient>
''' + extra_defs
    b = f'<rect width="1920" height="{floor_y}" fill="url(#wall)"/>\n'
    b += f'<rect width="1920" height="{floor_y}" filter="url(#grime)" opacity="0.55"/>\n'
    # panel seams of the concrete
    for x in range(0, 1920, 320):
        b += f'<path d="M{x} 0V{floor_y}" stroke="#000" stroke-opacity="0.16" stroke-width="3"/>'
    b += f'<path d="M0 {floor_y*0.62:.0f}H1920" stroke="#000" stroke-opacity="0.14" stroke-width="3"/>\n'
    b += f'<rect y="{floor_y*0.62:.0f}" width="1920" height="{floor_y*0.38:.0f}" fill="#2f3a30" opacity="0.35"/>\n'
    b += f'<rect y="{floor_y}" width="1920" height="{1080-floor_y}" fill="url(#floor)"/>\n'
    b += f'<path d="M0 {floor_y}H1920" stroke="{INK}" stroke-width="8"/>\n'
    for x in range(-400, 2400, 240):
        b += f'<path d="M{960 + (x-960)*0.55:.0f} {floor_y}L{x} 1080" stroke="#000" stroke-opacity="0.2" stroke-width="3"/>'
    b += '\n' + walls + '\n'
    if lamp:
        lx, ly = lamp
        b += f'<ellipse cx="{lx}" cy="{ly+260}" rx="900" ry="520" fill="url(#lamp)" opacity="0.5"/>\n'
        b += f'<path d="M{lx} 0V{ly-30}" stroke="{INK}" stroke-width="6"/><path d="M{lx-60} {ly}Q{lx} {ly-70} {lx+60} {ly}Z" fill="url(#darkmetal)" stroke="{INK}" stroke-width="5"/><ellipse cx="{lx}" cy="{ly+4}" rx="26" ry="12" fill="#ffe2a0"/>\n'
    if dark:
        b += full('#05060a', opacity=dark)
    b += cold.frame(0.05, vig='vignette')
    return b, d


def door(x, y, w, h, color='#3b423c', window=True, rust=True):
    """A heavy metal door in its frame."""
    s = f'<rect x="{x-14}" y="{y-14}" width="{w+28}" height="{h+14}" fill="#1d1f1b" stroke="{INK}" stroke-width="6"/>'
    s += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{color}" stroke="{INK}" stroke-width="6"/>'
    s += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#shine)"/>'
    s += f'<rect x="{x+18}" y="{y+h*0.55:.0f}" width="{w-36}" height="{h*0.38:.0f}" fill="none" stroke="#000" stroke-opacity="0.35" stroke-width="4"/>'
    if window:
        s += f'<rect x="{x+w*0.3:.0f}" y="{y+50}" width="{w*0.4:.0f}" height="90" fill="#101410" stroke="{INK}" stroke-width="5"/>'
        for i in range(1, 4):
            s += f'<path d="M{x+w*0.3+w*0.1*i:.0f} {y+50}V{y+140}" stroke="#5b5f55" stroke-width="5"/>'
    s += f'<circle cx="{x+w-34}" cy="{y+h*0.5:.0f}" r="13" fill="url(#metal)" stroke="{INK}" stroke-width="4"/>'
    for yy in (y+30, y+h-30):
        for xx in (x+16, x+w-16):
            s += f'<circle cx="{xx}" cy="{yy}" r="5" fill="#6a6d63" stroke="{INK}" stroke-width="2"/>'
    if rust:
        s += f'<path d="M{x+w*0.2:.0f} {y+h*0.5:.0f}q10 60 0 140" stroke="#7a4420" stroke-opacity="0.6" stroke-width="12" stroke-linecap="round"/>'
    return s


def doorway(x, y, w, h, light='#c8b98a'):
    """An open doorway with the light of the next room."""
    s = f'<rect x="{x-14}" y="{y-14}" width="{w+28}" height="{h+14}" fill="#1d1f1b" stroke="{INK}" stroke-width="6"/>'
    s += f'<linearGradient id="dw{x}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}" stop-opacity="0.55"/><stop offset="1" stop-color="#2a2820"/></linearGradient>'
    s += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#1a1b16"/><rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#dw{x})"/>'
    s += f'<path d="M{x} {y+h}L{x+w*0.2:.0f} {y+h*0.72:.0f}H{x+w*0.8:.0f}L{x+w} {y+h}" fill="#00000055" stroke="#000" stroke-opacity="0.4" stroke-width="3"/>'
    return s


# Seven-segment digits drawn as strokes: the SVG rasterizer is given no fonts.
_SEG = {'0': 'abcdef', '1': 'bc', '2': 'abged', '3': 'abgcd', '4': 'fgbc', '5': 'afgcd', '6': 'afgedc',
        '7': 'abc', '8': 'abcdefg', '9': 'abcdfg', '=': 'gd', '?': 'abg', '-': 'g'}


def digits(text, x, y, h, color='#3a3020', width=None, anchor='middle', tilt=0):
    """`text` in stroke digits `h` tall, centred on x (or starting at it), baseline at y."""
    w = h * 0.55
    gap = h * 0.25
    sw = width or h * 0.13
    total = len(text) * w + (len(text) - 1) * gap
    x0 = x - total / 2 if anchor == 'middle' else x
    out = f'<g fill="none" stroke="{color}" stroke-width="{sw:.1f}" stroke-linecap="round" stroke-linejoin="round" transform="skewX({tilt})">'
    for i, ch in enumerate(text):
        if ch == ' ':
            continue
        l, t = x0 + i * (w + gap), y - h
        m, b, r = t + h / 2, y, l + w
        seg = {'a': (l, t, r, t), 'b': (r, t, r, m), 'c': (r, m, r, b), 'd': (l, b, r, b),
               'e': (l, m, l, b), 'f': (l, t, l, m), 'g': (l, m, r, m)}
        for s in _SEG.get(ch, ''):
            x1, y1, x2, y2 = seg[s]
            out += f'<path d="M{x1:.1f} {y1:.1f}L{x2:.1f} {y2:.1f}"/>'
        if ch == '?':
            out += f'<path d="M{l + w / 2:.1f} {m:.1f}V{b - h * 0.22:.1f}"/><circle cx="{l + w / 2:.1f}" cy="{b:.1f}" r="{sw * 0.5:.1f}" fill="{color}"/>'
    return out + '</g>'
