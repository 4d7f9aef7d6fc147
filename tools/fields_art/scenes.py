"""The backgrounds of the fields, the field bridge, the tunnel, the grain elevator, the farm and its
bar, the tappable things drawn over them, and the dialog board's pictures of the same places.
Run: python3 tools/fields_art/scenes.py"""
import random

import things
from look import INK, W, H, Lit, atmosphere, crowns, defs, grass_tufts, ridge, shadow, sky, tree, write

# Where the tappable things stand (the screens' templates place their copies in the same boxes).
HOUSE = (640, 330)
BUSH = (170, 610)
CAR = (1160, 600)
MOUTH = (690, 330)
BAR_DOOR = (1250, 360)


def place(xy, body, scale=1.0):
    return f'<g transform="translate({xy[0]} {xy[1]}) scale({scale})">{body}</g>\n'


def field(with_car):
    lit = Lit('fn')
    b = sky()
    b += ridge(470, 3, '#9aa48a', height=50, step=160)
    b += crowns(500, 5, color='#7d8a52', shade='#5d6a3a', height=70)
    b += '<rect y="560" width="1920" height="520" fill="url(#grass)"/>\n'
    b += ridge(548, 11, '#b89a52', height=24, step=220, bottom=600)
    # The track through the grass, from the near left to the far right.
    b += '<path d="M420 1080Q700 860 1040 760Q1400 660 1920 610V650Q1420 700 1120 790Q820 880 700 1080Z" fill="url(#dirt)" opacity="0.85"/>\n'
    b += '<path d="M560 1080Q800 880 1080 780Q1420 680 1920 628" stroke="#c8aa70" stroke-width="6" fill="none" opacity="0.5"/>\n'
    # Poles of a dead power line along the track.
    for i, x in enumerate((1380, 1560, 1720, 1840)):
        h = 230 - i * 40
        y = 640 - i * 12
        b += f'<path d="M{x} {y}V{y - h}M{x - 30} {y - h + 20}H{x + 30}" stroke="#4a3a28" stroke-width="{8 - i * 1.5}"/>\n'
    b += '<path d="M1380 430Q1470 470 1560 482Q1640 502 1720 514Q1780 526 1840 534" stroke="#3a3028" stroke-width="2" fill="none"/>\n'
    b += tree(1780, 600, 0.9) + tree(90, 590, 1.1) + tree(1620, 580, 0.6)
    b += grass_tufts(600, 1080, 21, n=380)
    b += place(HOUSE, things.house(lit))
    b += place(BUSH, things.bush(lit))
    if with_car:
        b += place(CAR, things.car(lit))
    b += grass_tufts(880, 1080, 33, n=160, colors=('#e0c070', '#c8a050'))
    b += atmosphere(haze_y=470, haze_h=200)
    return lit.defs, b


def field_bridge():
    lit = Lit('fb')
    b = sky()
    b += ridge(450, 7, '#9ca88e', height=60, step=180)
    b += crowns(480, 9, height=80)
    b += '<rect y="560" width="1920" height="520" fill="url(#grass)"/>\n'
    # The stream comes from the far right and runs out toward the viewer's left.
    b += '<path d="M1920 600Q1500 640 1200 700Q900 760 520 820Q240 870 0 900V1000Q300 960 620 900Q1000 830 1300 740Q1600 660 1920 640Z" fill="url(#water)"/>\n'
    b += '<path d="M1800 620Q1400 680 1100 740M900 800Q600 860 200 920" stroke="#f4e0b0" stroke-width="3" opacity="0.45" fill="none"/>\n'
    # The concrete road bridge over it.
    b += lit.part('M700 560H1500L1480 600H720Z', '#c8b894', '#e0d2ae', dx=-8, dy=-2)
    b += lit.part('M740 600H800V760H740ZM1380 600H1440V700H1380Z', '#9a8a6e', '#b8a888', dx=-6, dy=0)
    b += lit.part('M820 600Q1100 660 1360 600V640Q1100 700 820 660Z', '#6c604c', '#8a7c64', dx=-4, dy=0)
    for x in range(710, 1500, 60):
        b += f'<path d="M{x} 560V520" stroke="#5a5044" stroke-width="6"/>'
    b += '<path d="M700 522H1500" stroke="#5a5044" stroke-width="6"/>\n'
    b += '<path d="M0 620Q300 600 700 570L720 600Q400 630 0 660Z" fill="url(#dirt)"/>\n'
    b += tree(300, 600, 1.2, crown='#66783c') + tree(1700, 620, 1.0) + tree(1560, 600, 0.7)
    # Sedge and reeds along both banks.
    rnd = random.Random(5)
    for _ in range(170):
        x = rnd.uniform(0, 1920)
        y = rnd.uniform(830, 1080) if rnd.random() < 0.7 else rnd.uniform(600, 720)
        h = rnd.uniform(30, 90) * (1.4 if y > 830 else 0.6)
        c = rnd.choice(('#8a9a40', '#a8a850', '#6a7a30', '#c0a858'))
        b += f'<path d="M{x:.0f} {y:.0f}q{rnd.uniform(-8, 8):.0f} {-h / 2:.0f} {rnd.uniform(-16, 16):.0f} {-h:.0f}" stroke="{c}" stroke-width="3" fill="none"/>'
    b += '\n' + grass_tufts(900, 1080, 8, n=200)
    b += atmosphere(haze_y=450, haze_h=220)
    return lit.defs, b


def tunnel():
    lit = Lit('tu')
    b = sky()
    b += crowns(420, 13, height=90)
    # The railway embankment across the picture, the concrete portal in its middle.
    b += lit.part('M0 460L1920 430V840L0 860Z', '#8a7a4c', '#a8965c', dx=0, dy=-6)
    b += '<path d="M0 462L1920 432" stroke="#4a4036" stroke-width="10"/><path d="M0 448L1920 418" stroke="#3a342c" stroke-width="6"/>\n'
    for x in range(0, 1920, 46):
        b += f'<path d="M{x} {461 - x / 64:.0f}l10 -14" stroke="#5a4a36" stroke-width="6"/>'
    b += '\n' + lit.part('M640 860V420Q640 300 960 296Q1280 300 1280 420V860Z', '#a89c84', '#c4b89e', dx=-10, dy=0)
    b += '<path d="M690 860V440Q690 340 960 338Q1230 340 1230 440V860Z" fill="#15110e" stroke="#161110" stroke-width="4"/>\n'
    b += '<path d="M690 440Q690 340 960 338" stroke="#3a302a" stroke-width="14" fill="none" opacity="0.6"/>\n'
    for y in range(470, 860, 70):
        b += f'<path d="M640 {y}H690M1230 {y}H1280" stroke="#7a6e5a" stroke-width="3"/>'
    b += '\n<path d="M700 860Q960 820 1220 860L1520 1080H400Z" fill="url(#dirt)"/>\n'
    b += '<path d="M0 860Q400 840 700 860L400 1080H0ZM1220 860Q1500 840 1920 850V1080H1520Z" fill="url(#grass)"/>\n'
    b += tree(240, 860, 1.3) + tree(1700, 860, 1.2, crown='#66783c') + tree(1880, 820, 0.8)
    b += grass_tufts(860, 1080, 4, n=220)
    b += '<path d="M1000 360Q1040 420 1020 500" stroke="#4a5a28" stroke-width="5" fill="none"/><path d="M880 350Q860 420 900 470" stroke="#4a5a28" stroke-width="4" fill="none"/>\n'
    b += atmosphere(haze_y=760, haze_h=200)
    return lit.defs, b


def elevator():
    """The top floor of the grain elevator: a broken wall open on the fields, light through the gaps, sacks."""
    lit = Lit('el')
    b = sky(clouds=False)
    b += ridge(560, 2, '#9ca88a', height=50, step=200) + crowns(590, 4, height=60)
    b += '<rect y="640" width="1920" height="440" fill="url(#grass)"/>\n'
    # The room: concrete everywhere but the big gap to the left.
    b += lit.part('M0 0H1920V1080H0ZM120 220L560 180L600 720L90 760Z', '#6e6252', '#857866', dx=0, dy=0, holes=True)
    b += '<path d="M120 220L560 180L600 720L90 760Z" fill="none" stroke="#161110" stroke-width="5"/>\n'
    b += '<path d="M560 180L620 240L600 720" fill="#4a4036" stroke="#161110" stroke-width="3"/>\n'
    for x in range(700, 1920, 240):
        b += f'<path d="M{x} 0V820" stroke="#5a4e40" stroke-width="26"/><path d="M{x - 13} 0V820" stroke="#7a6e5c" stroke-width="4"/>'
    b += '\n<path d="M620 120H1920V160H620Z" fill="#4a4036"/><path d="M620 820H1920V1080H620ZM0 760L600 720L620 820V1080H0Z" fill="#544838"/>\n'
    b += '<path d="M0 760L600 720L1920 820" stroke="#2a2018" stroke-width="6" fill="none"/>\n'
    # Shafts of the low sun through the gap and the slits.
    b += '<path d="M130 230L560 190L1500 1080H300Z" fill="#ffd890" opacity="0.18"/>\n'
    for x in (900, 1380):
        b += f'<path d="M{x} 200H{x + 30}L{x + 330} 1080H{x + 180}Z" fill="#ffe0a0" opacity="0.12"/><rect x="{x}" y="190" width="30" height="18" fill="#ffe6b0"/>'
    # The old conveyor and its chute.
    b += '\n' + lit.part('M1460 260H1860V300H1460Z', '#6a4a30', '#8a6440', dx=-4, dy=-2)
    b += lit.part('M1600 300L1680 300L1640 560L1580 560Z', '#7a5a3a', '#9a7448', dx=-4, dy=0)
    # Sacks of grain gone grey with years.
    rnd = random.Random(8)
    for (x, y, s) in ((1340, 800, 1.1), (1460, 780, 1.0), (1400, 720, 0.9), (1560, 820, 1.2), (620, 840, 0.9), (1180, 850, 1.0)):
        b += lit.part(f'M{x - 70 * s:.0f} {y + 40 * s:.0f}Q{x - 80 * s:.0f} {y - 20 * s:.0f} {x - 40 * s:.0f} {y - 40 * s:.0f}Q{x} {y - 56 * s:.0f} {x + 40 * s:.0f} {y - 40 * s:.0f}Q{x + 80 * s:.0f} {y - 20 * s:.0f} {x + 70 * s:.0f} {y + 40 * s:.0f}Z', '#a8986e', '#c8b888', dx=-8, dy=-3)
    for _ in range(80):
        b += f'<circle cx="{rnd.uniform(620, 1900):.0f}" cy="{rnd.uniform(880, 1070):.0f}" r="{rnd.uniform(2, 5):.0f}" fill="#c8a860" opacity="0.6"/>'
    b += '\n' + atmosphere(haze_y=560, haze_h=160)
    return lit.defs, b


def farm():
    lit = Lit('fa')
    b = sky()
    b += ridge(470, 15, '#98a488', height=60, step=170) + crowns(500, 17, height=80)
    b += '<rect y="580" width="1920" height="500" fill="url(#dirt)"/>\n'
    b += '<path d="M0 580H1920V640Q1200 620 0 660Z" fill="url(#grass)"/>\n'
    # The barn on the left, its roof sagging.
    b += lit.part('M40 640V380L250 250L470 380V640Z', '#8a4a2a', '#a8603a', dx=-10, dy=0)
    b += lit.part('M20 390L250 236L490 390L470 404L250 270L40 404Z', '#4a4440', '#6a625c', dx=-6, dy=-2)
    b += '<path d="M170 640V470H330V640Z" fill="#2a1a10" stroke="#161110" stroke-width="3"/><path d="M170 470L330 640M330 470L170 640" stroke="#6a3a20" stroke-width="8"/>\n'
    # The bar: the farmhouse on the right, whitewashed, with its lit windows.
    b += lit.part('M1120 300L1460 170L1820 300Z', '#5a5450', '#7a7470', dx=-10, dy=-2)
    b += lit.part('M1150 296H1790V850H1150Z', '#c8b290', '#e2cea6', dx=-12, dy=0)
    for x in (1190, 1660):
        b += '<path d="M{0} 440H{1}V560H{0}Z" fill="#ffc878" stroke="#161110" stroke-width="3"/><path d="M{2} 440V560M{0} 500H{1}" stroke="#161110" stroke-width="3"/>'.format(x, x + 90, x + 45)
        b += f'<ellipse cx="{x + 45}" cy="500" rx="90" ry="80" fill="#ffc070" opacity="0.15"/>'
    b += '\n<path d="M1150 760H1790V850H1150Z" fill="#9a8660" opacity="0.5"/>\n'
    # The bar's door, shut (the way in, once there is a reason, is drawn over it).
    b += place(BAR_DOOR, lit.part('M60 150H280V460H60Z', '#5a3c22', '#7a5430', dx=-4, dy=0) + '<path d="M100 150V460M135 150V460M170 150V460M205 150V460M240 150V460" stroke="#3a2614" stroke-width="3"/>')
    # The fence where Luntik fell, a well and a cart.
    for x in range(420, 1120, 70):
        b += f'<path d="M{x} 900V780" stroke="#5a4028" stroke-width="12"/><path d="M{x - 4} 900V784" stroke="#7a5a38" stroke-width="3"/>'
    b += '<path d="M400 810H1120M400 860H1120" stroke="#5a4028" stroke-width="10"/>\n'
    b += lit.part('M880 700H1000V760H880Z', '#8a8070', '#a89c88', dx=-4, dy=0)
    b += '<path d="M880 700L940 640L1000 700M940 640V700" stroke="#4a3a28" stroke-width="6" fill="none"/>\n'
    b += tree(620, 640, 1.0) + tree(1880, 700, 1.2, crown='#66783c')
    b += lit.part('M560 640H760L740 700H580Z', '#c8a050', '#e0bc68', dx=-6, dy=-2)
    b += grass_tufts(640, 1080, 12, n=160, colors=('#b89445', '#8d7034', '#a08040'))
    b += shadow(760, 930, 380, 26, 0.25)
    b += atmosphere(haze_y=470, haze_h=220)
    return lit.defs, b


def farm_bar():
    """Inside the farm bar: beams, the counter, shelves of bottles, lamps, the window on the afternoon."""
    lit = Lit('ba')
    b = '<rect width="1920" height="1080" fill="#4a3220"/>\n'
    b += '<rect x="120" y="200" width="300" height="320" fill="url(#sky)"/><rect x="120" y="200" width="300" height="320" fill="url(#sun)"/>'
    b += ridge(380, 3, '#9aa486', height=30, step=80, x0=120, x1=420, bottom=520) + '<rect x="120" y="430" width="300" height="90" fill="url(#grass)"/>'
    b += '<path d="M120 200H420V520H120ZM270 200V520M120 360H420" fill="none" stroke="#2a1a10" stroke-width="14"/>\n'
    b += '<path d="M120 200L900 1080H300L120 520Z" fill="#ffd890" opacity="0.14"/>\n'
    for x in range(500, 1920, 120):
        b += f'<path d="M{x} 0V760" stroke="#3a2616" stroke-width="4" opacity="0.6"/>'
    b += '\n' + lit.part('M0 60H1920V110H0Z', '#3a2414', '#5a3a20', dx=0, dy=-3)
    for x in (300, 900, 1500):
        b += lit.part(f'M{x} 110H{x + 40}V200H{x}Z', '#3a2414', '#5a3a20', dx=-3, dy=0)
    # Shelves and bottles behind the counter.
    for y in (300, 420):
        b += lit.part(f'M760 {y}H1400V{y + 18}H760Z', '#6a4428', '#8a5c36', dx=-4, dy=-1)
        rnd = random.Random(y)
        for x in range(780, 1390, 46):
            c = rnd.choice(('#3a6a48', '#6a3a2a', '#c8c0a0', '#4a5a70', '#8a6a30'))
            hgt = rnd.uniform(50, 80)
            b += f'<path d="M{x} {y}V{y - hgt * 0.6:.0f}Q{x} {y - hgt * 0.75:.0f} {x + 8} {y - hgt * 0.8:.0f}V{y - hgt:.0f}H{x + 16}V{y - hgt * 0.8:.0f}Q{x + 24} {y - hgt * 0.75:.0f} {x + 24} {y - hgt * 0.6:.0f}V{y}Z" fill="{c}" stroke="#161110" stroke-width="2"/><path d="M{x + 5} {y - 8}V{y - hgt * 0.55:.0f}" stroke="#ffffff" stroke-width="3" opacity="0.3"/>'
    b += '\n' + lit.part('M640 620H1560V820H640Z', '#6a4226', '#8a5a34', dx=-8, dy=-2)
    b += lit.part('M610 590H1590V630H610Z', '#8a5a34', '#aa7444', dx=-6, dy=-2)
    b += '<path d="M640 700H1560M640 760H1560" stroke="#4a2e18" stroke-width="3"/>\n'
    b += '<path d="M0 820H1920V1080H0Z" fill="#3a2818"/>' + ''.join(f'<path d="M0 {y}H1920" stroke="#2a1a10" stroke-width="3"/>' for y in range(860, 1080, 50)) + '\n'
    # The lamps and their warm pools.
    for x in (700, 1300):
        b += f'<path d="M{x} 110V220" stroke="#2a1a10" stroke-width="3"/><path d="M{x - 40} 260L{x - 20} 220H{x + 20}L{x + 40} 260Z" fill="#3a3a2a" stroke="#161110" stroke-width="3"/>'
        b += f'<ellipse cx="{x}" cy="266" rx="20" ry="10" fill="#ffe8a8"/><circle cx="{x}" cy="300" r="260" fill="#ffc070" opacity="0.10"/>'
    # A table and stools on the right where Shilov sits.
    b += '\n' + lit.part('M1560 800H1860V830H1560Z', '#7a5030', '#9a6a40', dx=-4, dy=-2)
    b += '<path d="M1590 830V960M1830 830V960" stroke="#4a2e18" stroke-width="14"/>\n'
    b += '<path d="M1700 800V770H1716V800Z" fill="#3a6a48" stroke="#161110" stroke-width="2"/><path d="M1650 800V780H1680V800Z" fill="#c8c0a0" stroke="#161110" stroke-width="2"/>\n'
    b += atmosphere(haze_y=200, haze_h=300, leak=True)
    return lit.defs, b


def background(path, scene):
    extra, body = scene
    write(path, W, H, body, defs() + extra)
    return extra, body


def dialog_fon(name, scene):
    """The dialog board's picture of a place: the screen itself, a little darker, so the board reads."""
    extra, body = scene
    write('dialog/' + name, W, H, body + '<rect width="1920" height="1080" fill="#1a0e04" opacity="0.22"/>', defs() + extra)


def thing(path, w, h, draw):
    lit = Lit(path.split('/')[-1][:3])
    body = draw(lit)
    extra = ''
    if isinstance(body, tuple):
        extra, body = body
    write(path, w, h, body, lit.defs + extra)


if __name__ == '__main__':
    plain = background('screens/field_niva/background', field(False))
    with_car = background('screens/field_niva/background_car', field(True))
    bridge = background('screens/field_bridge/background', field_bridge())
    mouth = background('screens/tunnel/background', tunnel())
    silo = background('screens/elevator/background', elevator())
    yard = background('screens/farm/background', farm())
    bar = background('screens/farm_bar/background', farm_bar())
    dialog_fon('fon_cordon_field', with_car)
    dialog_fon('fon_cordon_field_bridge', bridge)
    dialog_fon('fon_cordon_tunnel', mouth)
    dialog_fon('fon_cordon_elevator', silo)
    dialog_fon('fon_cordon_farm', yard)
    dialog_fon('fon_cordon_farm_bar', bar)
    thing('screens/field_niva/house', 440, 330, lambda lit: things.house(lit, open_door=True))
    thing('screens/field_niva/bush', 430, 330, lambda lit: things.bush(lit, glint=True))
    thing('screens/tunnel/entrance', 540, 470, things.tunnel_mouth)
    thing('screens/farm/bar_door', 340, 470, things.bar_door)
