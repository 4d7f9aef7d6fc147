"""The checkpoint with its armoured carrier and ruins, and the empty houses by it with the boar's."""
import random
from railway import bush
from talk_fons import place_body
from scene import INK, save, screen_defs, sky, ridge, treeline, fog, tree, grass, finish, house, pole


def blocks(x, y, n, seed):
    r = random.Random(seed)
    s = ''
    for i in range(n):
        bx = x + i * 130 + r.uniform(-10, 10)
        s += f'<path d="M{bx:.0f} {y}L{bx + 20:.0f} {y - 90}H{bx + 100:.0f}L{bx + 120:.0f} {y}Z" fill="url(#slate)" stroke="{INK}" stroke-width="5"/>'
        s += f'<path d="M{bx + 20:.0f} {y - 60}H{bx + 100:.0f}" stroke="#c8a030" stroke-width="10" opacity="0.5" stroke-dasharray="20 14"/>'
    return s + '\n'


def block_post():
    b = sky(700)
    b += ridge(590, 10, '#484b3d', 81, step=100, opacity=0.7)
    b += treeline(596, 82, '#3a3e31', 0.7, 90, (30, 80))
    b += fog(520, 150, 0.9, 0.25)
    b += ridge(650, 18, '#2d3125', 83, step=80)
    b += treeline(656, 84, '#262a1f', 0.9, 60, (50, 140))
    # a far pylon, and the road running off under the barrier
    b += '<g stroke="#3a3b30" stroke-width="3" fill="none" opacity="0.8"><path d="M1330 640L1360 470L1390 640M1338 590H1382M1346 540H1374M1360 470L1330 500M1360 470L1392 500"/></g>'
    b += fog(600, 100, 0.5)
    b += '<path d="M0 720Q480 680 960 690Q1440 680 1920 720V1080H0Z" fill="url(#ground)"/>'
    b += '<path d="M0 720Q480 680 960 690Q1440 680 1920 720V1080H0Z" filter="url(#dirt)" opacity="0.5"/>'
    b += '<path d="M860 690L940 690L1300 1080H500Z" fill="#34332c"/><path d="M860 690L940 690L1300 1080H500Z" filter="url(#dirt)" opacity="0.8"/>'
    b += '<path d="M900 700L900 1080" stroke="#7a7456" stroke-width="6" stroke-dasharray="40 50" opacity="0.5"/>'
    # the guard booth and the barrier
    b += f'<g><rect x="1250" y="540" width="170" height="190" fill="url(#slate)" stroke="{INK}" stroke-width="6"/><rect x="1274" y="570" width="120" height="70" fill="#141512" stroke="{INK}" stroke-width="4"/><path d="M1234 546L1436 530L1436 548L1234 562Z" fill="#2e2e2a" stroke="{INK}" stroke-width="4"/>'
    b += f'<rect x="1180" y="640" width="40" height="90" fill="#3a3a34" stroke="{INK}" stroke-width="4"/><path d="M1200 650L1540 430" stroke="#c8c0a8" stroke-width="14"/><path d="M1200 650L1540 430" stroke="#a83a2a" stroke-width="14" stroke-dasharray="30 30"/></g>\n'
    b += blocks(1420, 790, 3, 85)
    b += tree(1800, 780, 560, 86, '#191c14', lean=-0.05)
    b += pole(640, 700, 260, '#23241c')
    b += grass(700, 1080, 87, 800, hmax=38)
    b += fog(860, 200, 0.4, 0.2)
    defs = screen_defs(seed=81, glow=(1000, 540, '#c0b08c'))
    save('screens/block_post/background', 1920, 1080, b + finish(), defs)
    return b, defs


WALL = 'M30 500L40 232H72V210H110V250H150V188H190V158H232V198H270V238H318V178H352V138H392V196H430V228H468V258H522V200H560L570 500Z'


def ruins():
    """A brick house with its roof gone: broken walls, a doorway, rubble and a half-buried crate."""
    s = '<ellipse cx="300" cy="500" rx="300" ry="24" fill="#000" opacity="0.35"/>'
    # the side wall going back into the weeds, in shadow
    s += f'<path d="M556 200L594 236L592 470L566 500Z" fill="#3e2a20" stroke="{INK}" stroke-width="5"/>'
    s += f'<path d="M30 500L40 232H72V210H110V250H150V188H190V158H232V198H270V238H318V178H352V138H392V196H430V228H468V258H522V200H560L570 500Z" fill="#6a4a38" stroke="{INK}" stroke-width="6"/>'
    s += '<g clip-path="url(#wallClip)">'
    for y in range(140, 500, 24):
        s += f'<path d="M40 {y}H560" stroke="#3a2418" stroke-width="3" opacity="0.6"/>'
    for y in range(140, 500, 48):
        for x in range(60, 560, 60):
            s += f'<path d="M{x} {y}v24M{x + 30} {y + 24}v24" stroke="#3a2418" stroke-width="3" opacity="0.5"/>'
    s += '</g>'
    s += '<path d="M30 500L40 232H72V210H110V250H150V188H190V158H232V198H270V238H318V178H352V138H392V196H430V228H468V258H522V200H560L570 500Z" fill="url(#dirtG)" opacity="0.6"/>'
    s += f'<path d="M230 500V300Q280 270 330 300V500Z" fill="#121310" stroke="{INK}" stroke-width="5"/>'
    s += f'<rect x="90" y="300" width="80" height="80" fill="#121310" stroke="{INK}" stroke-width="5"/><rect x="410" y="310" width="80" height="80" fill="#121310" stroke="{INK}" stroke-width="5"/>'
    r = random.Random(91)
    for _ in range(26):
        x = r.uniform(0, 600)
        y = r.uniform(470, 515)
        w = r.uniform(18, 46)
        s += f'<path d="M{x:.0f} {y:.0f}l{w:.0f} {-w * 0.3:.0f}l{w * 0.2:.0f} {w * 0.4:.0f}l{-w:.0f} {w * 0.2:.0f}Z" fill="#5a3a2a" stroke="{INK}" stroke-width="3"/>'
    s += f'<path d="M340 470L410 450L430 500L360 512Z" fill="#4a5a36" stroke="{INK}" stroke-width="4"/><path d="M350 480L416 462" stroke="#2a3420" stroke-width="3"/>'
    s += '<path d="M74 210q16 -24 40 -26M470 258q26 -34 52 -30M232 158q-10 -30 6 -46" stroke="#2a3420" stroke-width="6" fill="none"/>'
    # a roof beam fallen across the doorway, and weeds in the cracks
    s += f'<path d="M180 280L420 420L410 438L170 298Z" fill="#4a3826" stroke="{INK}" stroke-width="4"/>'
    for x, h in ((50, 40), (200, 30), (470, 50), (540, 36), (300, 24)):
        s += f'<path d="M{x} 500q-6 {-h / 2:.0f} -14 {-h}M{x} 500q2 {-h / 2:.0f} 8 {-h - 6}M{x} 500q8 {-h / 3:.0f} 18 {-h + 6}" stroke="#2a3420" stroke-width="4" fill="none"/>'
    d = f'<clipPath id="wallClip"><path d="{WALL}"/></clipPath>'
    d += '<linearGradient id="dirtG" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1a1a14" stop-opacity="0"/><stop offset="1" stop-color="#1a1a14" stop-opacity="0.8"/></linearGradient>'
    part_defs = d
    save('screens/block_post/ruins', 600, 520, s, part_defs)
    return s, part_defs


def btr():
    """The armoured carrier: eight wheels, a sloped olive hull, a small turret, numbers scrawled in chalk."""
    d = '''<linearGradient id="hull" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5c6644"/><stop offset="1" stop-color="#2a2f1e"/></linearGradient>
<linearGradient id="rustG" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#8a5430" stop-opacity="0.45"/><stop offset="1" stop-color="#3e2414" stop-opacity="0"/></linearGradient>
<clipPath id="hullClip"><path d="M20 250L80 170H640L740 240L720 320H40Z"/></clipPath>
<filter id="mud" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.02 0.05" numOctaves="4" seed="91"/><feComponentTransfer><feFuncR type="linear" slope="0" intercept="0.09"/><feFuncG type="linear" slope="0" intercept="0.085"/><feFuncB type="linear" slope="0" intercept="0.06"/><feFuncA type="linear" slope="2.6" intercept="-1.2"/></feComponentTransfer></filter>'''
    s = '<ellipse cx="380" cy="380" rx="370" ry="22" fill="#000" opacity="0.4"/>'
    s += f'<path d="M20 250L80 170H640L740 240L720 320H40Z" fill="url(#hull)" stroke="{INK}" stroke-width="7"/>'
    s += f'<path d="M80 170L120 120H560L640 170Z" fill="#4c5538" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M300 120L320 70H440L460 120Z" fill="#445034" stroke="{INK}" stroke-width="6"/><path d="M440 90H660" stroke="#232619" stroke-width="14"/>'
    s += '<path d="M20 250L80 170H640L740 240L720 320H40Z" fill="url(#rustG)"/>'
    for x in (130, 250, 490, 610):
        s += f'<circle cx="{x}" cy="320" r="52" fill="#1a1a16" stroke="{INK}" stroke-width="6"/><circle cx="{x}" cy="320" r="20" fill="#3a3a30" stroke="{INK}" stroke-width="4"/>'
    s += f'<rect x="160" y="190" width="80" height="40" fill="#22261a" stroke="{INK}" stroke-width="4"/><rect x="520" y="190" width="80" height="40" fill="#22261a" stroke="{INK}" stroke-width="4"/>'
    # weathering: a lit top edge, rivets, hatches, rust runs, a dead headlight, mud on the wheels
    s += '<path d="M82 172H638L736 240" stroke="#8a9468" stroke-width="4" fill="none" opacity="0.6"/>'
    s += '<path d="M40 300H722L720 320H40Z" fill="#14150f" opacity="0.5"/>'
    for x in range(110, 640, 36):
        s += f'<circle cx="{x}" cy="182" r="3" fill="#23261a"/>'
    s += f'<rect x="190" y="132" width="70" height="26" rx="4" fill="#3a4430" stroke="{INK}" stroke-width="4"/><rect x="480" y="132" width="70" height="26" rx="4" fill="#3a4430" stroke="{INK}" stroke-width="4"/>'
    for x, l in ((200, 60), (260, 40), (560, 70), (620, 46), (420, 34)):
        s += f'<path d="M{x} 232q4 {l / 2:.0f} -2 {l}" stroke="#6a3a1c" stroke-width="6" opacity="0.55" fill="none"/>'
    s += f'<circle cx="706" cy="236" r="12" fill="#2a2c24" stroke="{INK}" stroke-width="4"/><path d="M700 232l10 8" stroke="#8a8a80" stroke-width="2"/>'
    s += '<path d="M30 270l30 -6M30 290l26 -2" stroke="#1a1c14" stroke-width="6"/>'
    for x in (130, 250, 490, 610):
        s += f'<path d="M{x - 48} 332Q{x} 380 {x + 48} 332" stroke="#3a3022" stroke-width="10" fill="none" opacity="0.8"/>'
    s += '<g clip-path="url(#hullClip)"><rect x="20" y="170" width="720" height="150" filter="url(#mud)" opacity="0.35"/></g>'
    # the chalk numbers the hero reads off the hull
    digits = {'7': 'M0 0h22l-14 44', '5': 'M22 0h-22v20q22 -6 22 12q0 14 -22 12', '6': 'M20 0q-20 6 -20 30q0 14 11 14q11 0 11 -12q0 -12 -20 -6', '9': 'M22 14q0 -14 -11 -14q-11 0 -11 12q0 12 20 4l-4 28', '1': 'M4 8l8 -8v44'}
    s += '<g stroke="#e8e4d0" stroke-width="5" fill="none" opacity="0.85" stroke-linecap="round" stroke-linejoin="round">'
    for i, ch in enumerate('75691'):
        s += f'<path transform="translate({300 + i * 34} {204}) rotate({(-4 + i * 3) % 7 - 3})" d="{digits[ch]}"/>'
    s += '<path d="M296 266Q380 260 470 270" stroke-width="3"/></g>'
    part_defs = d
    save('screens/block_post/btr', 760, 400, s, part_defs)
    return s, part_defs


def to_village():
    """The road sign at the side track to the empty houses."""
    s = f'<path d="M160 460V150" stroke="#5a5a50" stroke-width="10"/><rect x="80" y="110" width="200" height="90" fill="#e8e4d8" stroke="{INK}" stroke-width="6"/><rect x="90" y="120" width="180" height="70" fill="none" stroke="#2a3a6a" stroke-width="4"/>'
    s += '<path d="M110 150h100M110 170h70M226 140l20 15l-20 15" stroke="#2a3a6a" stroke-width="7" fill="none"/><path d="M100 130l160 60" stroke="#a83a2a" stroke-width="8"/>'
    save('screens/block_post/to_village', 320, 460, s)


def block_post_village():
    b = sky(700)
    b += ridge(580, 10, '#484b3d', 101, step=100, opacity=0.7)
    b += treeline(586, 102, '#3a3e31', 0.7, 90, (30, 80))
    b += fog(520, 140, 0.9, 0.25)
    b += ridge(640, 16, '#2d3125', 103, step=80)
    b += treeline(646, 104, '#262a1f', 0.9, 60, (50, 140))
    b += '<g opacity="0.6">' + house(120, 560, 240, 120, 11, roof='#363432', wall='#474840') + house(1500, 560, 260, 130, 12, roof='#363432', wall='#474840') + '</g>'
    b += fog(600, 100, 0.5)
    b += '<path d="M0 720Q480 690 960 700Q1440 690 1920 730V1080H0Z" fill="url(#ground)"/>'
    b += '<path d="M0 720Q480 690 960 700Q1440 690 1920 730V1080H0Z" filter="url(#dirt)" opacity="0.5"/>'
    b += '<path d="M0 900Q400 840 960 900Q1400 940 1920 880V960Q1400 1000 960 970Q400 920 0 980Z" fill="#3a362b"/>'
    b += house(1420, 600, 380, 200, 13, roof='#332e2a', wall='#4a4438')
    b += tree(420, 820, 560, 105, '#191c14', lean=0.08)
    b += tree(1860, 800, 500, 106, '#191c14', lean=-0.1)
    # the overgrown yard fence
    b += '<g stroke="#14150f" stroke-width="3">' + ''.join(f'<path d="M{x} 880l4 -70h12l4 70Z" fill="#3a3226"/>' for x in range(360, 1420, 34) if x % 5) + '</g>'
    b += grass(720, 1080, 107, 900, hmax=42)
    b += fog(860, 200, 0.45, 0.2)
    defs = screen_defs(seed=101, glow=(900, 520, '#b8a888'))
    save('screens/block_post_village/background', 1920, 1080, b + finish(), defs)
    return b, defs


def boar_house():
    """The boar's house: the door broken in, the porch dug up by tusks, tracks in the mud."""
    s = '<ellipse cx="360" cy="600" rx="360" ry="24" fill="#000" opacity="0.35"/>'
    s += house(70, 270, 580, 320, 21, roof='#3a3430', wall='#4e4638').replace('<g>', '<g>', 1)
    s += f'<path d="M296 590V350H424V590Z" fill="#0e0f0b" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M424 350L486 392L476 600L424 590Z" fill="#5a4a36" stroke="{INK}" stroke-width="5"/><path d="M440 380L470 400M436 470L468 480" stroke="#2a2218" stroke-width="4"/>'
    # boards nailed across the windows long ago
    for wx in (106, 222, 454, 570):
        s += f'<path d="M{wx - 6} 374L{wx + 50} 412M{wx - 6} 410L{wx + 50} 378" stroke="#6a5a40" stroke-width="7" stroke-linecap="round"/>'
    # two small eyes in the dark doorway
    s += '<circle cx="345" cy="470" r="7" fill="#d8a040"/><circle cx="375" cy="470" r="7" fill="#d8a040"/>'
    # dug earth and hoof tracks
    s += '<path d="M220 600Q300 560 400 570Q480 580 540 610Z" fill="#3a2e20"/>'
    r = random.Random(22)
    for i in range(8):
        x = 250 + i * 40 + r.uniform(-8, 8)
        y = 604 + r.uniform(-6, 8)
        s += f'<path d="M{x:.0f} {y:.0f}q4 -10 8 0M{x + 10:.0f} {y:.0f}q4 -10 8 0" stroke="#1a140e" stroke-width="4" fill="none"/>'
    s += bush(140, 560, 170, 110, 23, dark='#1b2016', light='#2e3424')
    s += bush(600, 566, 150, 100, 24, dark='#1b2016', light='#2e3424')
    part_defs = '<filter id="dirt" x="0" y="0" width="100%" height="100%" color-interpolation-filters="sRGB"><feTurbulence type="fractalNoise" baseFrequency="0.02 0.05" numOctaves="4" seed="9"/><feComponentTransfer><feFuncR type="linear" slope="0" intercept="0.09"/><feFuncG type="linear" slope="0" intercept="0.085"/><feFuncB type="linear" slope="0" intercept="0.06"/><feFuncA type="linear" slope="2.6" intercept="-1.2"/></feComponentTransfer></filter>'
    save('screens/block_post_village/boar_house', 720, 620, s, part_defs)
    return s, part_defs


def to_checkpoint():
    """The track back to the checkpoint: the barrier's striped pole seen over the grass."""
    s = f'<rect x="60" y="140" width="30" height="120" fill="#3a3a34" stroke="{INK}" stroke-width="4"/><path d="M76 150L290 90" stroke="#c8c0a8" stroke-width="12"/><path d="M76 150L290 90" stroke="#a83a2a" stroke-width="12" stroke-dasharray="24 24"/>'
    save('screens/block_post_village/to_checkpoint', 300, 380, s)


if __name__ == '__main__':
    post, post_defs = block_post()
    walls, walls_defs = ruins()
    carrier, carrier_defs = btr()
    to_village()
    houses, houses_defs = block_post_village()
    den, den_defs = boar_house()
    to_checkpoint()
    save('dialog/fon_block_post', 1920, 1080, place_body(post, [(60, 360, 600, 520, walls, walls_defs), (760, 540, 760, 400, carrier, carrier_defs)]) + finish(), post_defs)
    save('dialog/fon_block_post_village', 1920, 1080, place_body(houses, [(640, 300, 720, 620, den, den_defs)]) + finish(), houses_defs)
