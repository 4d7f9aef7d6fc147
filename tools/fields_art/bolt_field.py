"""The bolt game's strip for the bush in the field, in the memories' look: it scrolls sideways, so
every shape repeats within its 1920 width (what leaves one edge comes back at the other).
Run: python3 tools/fields_art/bolt_field.py"""
import random

from fields_look import INK, W, H, sky_defs, write


def wrap(x, draw):
    """A shape drawn at x and again one strip over on either side, so the seam never shows."""
    return ''.join(draw(x + dx) for dx in (-W, 0, W))


def strip():
    b = f'<rect width="{W}" height="{H}" fill="url(#sky)"/><rect width="{W}" height="{H}" fill="#ffd590" opacity="0.16"/>'
    rnd = random.Random(131)
    for _ in range(9):
        x, y, r = rnd.uniform(0, W), rnd.uniform(60, 340), rnd.uniform(120, 260)
        b += wrap(x, lambda cx: f'<ellipse cx="{cx:.0f}" cy="{y:.0f}" rx="{r:.0f}" ry="{r * 0.22:.0f}" fill="#fff2d8" opacity="0.35"/>')
    # Far hills and the wood along the field's edge: one 640-wide run, three times.
    hills = ''.join(f'<ellipse cx="{x}" cy="560" rx="{rx}" ry="{ry}"/>' for x, rx, ry in ((80, 200, 50), (330, 160, 40), (560, 180, 56)))
    wood = ''
    x = 0
    rnd = random.Random(132)
    while x < 640:
        r = rnd.uniform(22, 42)
        wood += f'<circle cx="{x:.0f}" cy="{590 - rnd.uniform(0, 26):.0f}" r="{r:.0f}"/>'
        x += r * 1.1
    for k in range(-1, 4):
        b += f'<g transform="translate({k * 640} 0)" fill="#a4ac90">{hills}</g>'
        b += f'<g transform="translate({k * 640} 0)" fill="#7a8448">{wood}</g>'
    b += '<rect y="590" width="1920" height="490" fill="url(#grass)"/>'
    b += '<rect y="540" width="1920" height="140" fill="#f3d9a4" opacity="0.35"/>'
    # A hedge of bushes across the middle: period 480.
    bush = ''.join(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="#4f6a30" stroke="{INK}" stroke-width="3"/><circle cx="{cx - r * 0.3:.0f}" cy="{cy - r * 0.3:.0f}" r="{r * 0.6:.0f}" fill="#76923e"/>'
                   for cx, cy, r in ((60, 700, 70), (150, 680, 80), (250, 706, 64), (340, 690, 74)))
    for k in range(-1, 5):
        b += f'<g transform="translate({k * 480} 0)">{bush}</g>'
    # Dry grass in front, each tuft wrapped round the seam.
    rnd = random.Random(133)
    for _ in range(260):
        x, y = rnd.uniform(0, W), rnd.uniform(760, 1080)
        h = 20 + (y - 760) / 320 * 50
        lean = rnd.uniform(-12, 12)
        c = rnd.choice(('#d8b868', '#b8954a', '#8a6a30'))
        b += wrap(x, lambda bx: f'<path d="M{bx:.0f} {y:.0f}q{lean / 2:.0f} {-h / 2:.0f} {lean:.0f} {-h:.0f}" stroke="{c}" stroke-width="3" fill="none" stroke-linecap="round"/>')
    b += f'<rect width="{W}" height="{H}" fill="url(#sepia)"/>'
    write('flappy/fon_field', W, H, b, sky_defs())


if __name__ == '__main__':
    strip()
