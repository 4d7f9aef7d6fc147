"""The backgrounds of the field, the field bridge, the tunnel, the grain elevator, the farm and its
bar, the tappable things drawn over them, and the dialog board's pictures of the same places.
Run: python3 tools/fields_art/scenes.py"""
import random

import things
from fields_look import INK, W, H, Lit, defs, finish, grass_tufts, haze, ridge, shadow, sky, tree, treeline, write

# Where the tappable things stand (the screens' templates place their copies in the same boxes).
HOUSE = (640, 330)
BUSH = (170, 610)
CAR = (1060, 450)
CAR_SCALE = 1.45
BAR_DOOR = (1250, 360)


def place(xy, body, scale=1.0):
    return f'<g transform="translate({xy[0]} {xy[1]}) scale({scale})">{body}</g>\n'


def field(with_car):
    lit = Lit('fn')
    b = sky()
    b += ridge(470, 3, '#9aa48a', height=50, step=160)
    b += treeline(500, 5, color='#7d8a52', shade='#5d6a3a', height=60)
    b += '<rect y="560" width="1920" height="520" fill="url(#grass)"/>\n'
    b += ridge(548, 11, '#b89a52', height=24, step=220, bottom=600)
    b += haze(470, 180, 0.7)
    # The track through the grass, from the near left to the far right.
    b += '<path d="M420 1080Q700 860 1040 760Q1400 660 1920 610V650Q1420 700 1120 790Q820 880 700 1080Z" fill="url(#dirt)" opacity="0.85"/>\n'
    b += '<path d="M560 1080Q800 880 1080 780Q1420 680 1920 628" stroke="#c8aa70" stroke-width="6" fill="none" opacity="0.5"/>\n'
    # Poles of a dead power line along the track.
    for i, x in enumerate((1380, 1560, 1720, 1840)):
        h = 230 - i * 40
        y = 640 - i * 12
        b += f'<path d="M{x} {y}V{y - h}M{x - 30} {y - h + 20}H{x + 30}" stroke="#4a3a28" stroke-width="{8 - i * 1.5}"/>\n'
    b += '<path d="M1380 430Q1470 470 1560 482Q1640 502 1720 514Q1780 526 1840 534" stroke="#3a3028" stroke-width="2" fill="none"/>\n'
    b += tree(1780, 600, 0.9, 3) + tree(90, 590, 1.1, 4) + tree(1620, 580, 0.6, 7)
    b += grass_tufts(600, 880, 260, 21)
    b += place(HOUSE, things.house(lit))
    b += place(BUSH, things.bush(lit))
    if with_car:
        b += place(CAR, things.car(lit), CAR_SCALE)
    b += grass_tufts(880, 1080, 140, 33, colors=('#e0c070', '#c8a050', '#a8843c'))
    b += finish()
    return lit.defs, b


def field_fight():
    """Behind the fight at the field house: the house with its door torn open, trampled grass, open ground for the boars."""
    lit = Lit('ff')
    b = sky()
    b += ridge(440, 8, '#9aa48a', height=50, step=170)
    b += treeline(470, 19, color='#7d8a52', shade='#5d6a3a', height=70)
    b += '<rect y="540" width="1920" height="540" fill="url(#grass)"/>\n'
    b += haze(430, 200, 0.7)
    b += tree(1700, 600, 1.2, 41) + tree(1500, 570, 0.8, 42) + tree(120, 580, 0.9, 43)
    b += grass_tufts(560, 760, 200, 44)
    b += place((220, 250), things.house(lit, open_door=True), 1.15)
    b += '<path d="M480 640Q700 700 960 760Q1300 840 1600 820" stroke="#7a5c2c" stroke-width="40" fill="none" opacity="0.35"/>\n'
    b += grass_tufts(820, 1080, 160, 45, colors=('#e0c070', '#c8a050', '#a8843c'))
    b += finish()
    return lit.defs, b


def field_bridge():
    lit = Lit('fb')
    b = sky()
    b += ridge(450, 7, '#9ca88e', height=60, step=180)
    b += treeline(480, 9, height=70)
    b += '<rect y="560" width="1920" height="520" fill="url(#grass)"/>\n'
    b += haze(440, 200, 0.7)
    # The stream runs under the bridge and out to the viewer's left, behind the near bank.
    b += '<path d="M1920 600Q1400 630 1000 672Q600 716 0 770V860Q600 800 1000 744Q1400 690 1920 646Z" fill="url(#water)"/>\n'
    b += '<path d="M1800 616Q1400 648 1040 690M880 722Q520 760 120 810" stroke="#f4e0b0" stroke-width="3" opacity="0.45" fill="none"/>\n'
    # The concrete road bridge: deck, railing, two piers standing in the water.
    b += lit.part('M740 620H800V742H740Z', '#9a8a6e', '#b8a888', dx=-6, dy=0)
    b += lit.part('M1340 600H1400V700H1340Z', '#9a8a6e', '#b8a888', dx=-6, dy=0)
    b += lit.part('M700 560H1460L1440 604H720Z', '#c8b894', '#e0d2ae', dx=-8, dy=-2)
    b += lit.part('M730 604Q1080 650 1430 604V628Q1080 676 730 630Z', '#6c604c', '#8a7c64', dx=-4, dy=0)
    for x in range(712, 1460, 56):
        b += f'<path d="M{x} 560V524" stroke="#5a5044" stroke-width="6"/>'
    b += '<path d="M700 524H1460" stroke="#5a5044" stroke-width="7"/>\n'
    b += '<path d="M0 620Q300 600 700 570L720 604Q400 640 0 666Z" fill="url(#dirt)"/><path d="M1460 560Q1700 556 1920 552V580Q1700 584 1440 604Z" fill="url(#dirt)"/>\n'
    b += tree(300, 620, 1.2, 11) + tree(1720, 640, 1.0, 12) + tree(1560, 610, 0.7, 13)
    # Cattails and sedge along the near bank, where Klim lies.
    rnd = random.Random(5)
    for _ in range(120):
        x = rnd.uniform(0, 1920)
        y = rnd.uniform(820, 1080) if rnd.random() < 0.7 else rnd.uniform(640, 720)
        h = rnd.uniform(40, 110) * (1.3 if y > 820 else 0.6)
        lean = rnd.uniform(-16, 16)
        c = rnd.choice(('#8a9a40', '#a8a850', '#6a7a30'))
        b += f'<path d="M{x:.0f} {y:.0f}q{lean / 2:.0f} {-h / 2:.0f} {lean:.0f} {-h:.0f}" stroke="{c}" stroke-width="3" fill="none"/>'
        if rnd.random() < 0.25 and y > 820:
            b += f'<rect x="{x + lean - 4:.0f}" y="{y - h - 6:.0f}" width="8" height="22" rx="4" fill="#6a4020" stroke="{INK}" stroke-width="1.5"/>'
    b += '\n' + grass_tufts(900, 1080, 150, 8)
    b += finish()
    return lit.defs, b


def tunnel():
    """The railway tunnel through the hill: the portal, the rails running into the dark."""
    lit = Lit('tu')
    b = sky()
    b += treeline(420, 13, height=80)
    # The hill the line cuts through, grassed over, a wood along its top.
    b += '<path d="M0 540Q480 380 960 330Q1440 380 1920 500V880H0Z" fill="#9a8a52"/>\n'
    b += '<path d="M0 540Q480 380 960 330Q1440 380 1920 500V560Q1440 440 960 390Q480 440 0 600Z" fill="#b8a060" opacity="0.7"/>\n'
    b += tree(300, 470, 0.9, 24) + tree(1560, 450, 0.8, 25) + tree(1700, 480, 1.0, 26)
    b += grass_tufts(440, 860, 200, 41, colors=('#c8b060', '#a09040', '#7a8a3a'))
    b += haze(380, 160, 0.6)
    # The concrete portal and the dark mouth.
    b += lit.part('M640 880V420Q640 300 960 296Q1280 300 1280 420V880Z', '#a89c84', '#c4b89e', dx=-10, dy=0)
    b += '<path d="M690 880V440Q690 340 960 338Q1230 340 1230 440V880Z" fill="#15110e" stroke="#161110" stroke-width="4"/>\n'
    b += '<path d="M690 440Q690 340 960 338" stroke="#3a302a" stroke-width="14" fill="none" opacity="0.6"/>\n'
    for y in range(470, 880, 70):
        b += f'<path d="M640 {y}H690M1230 {y}H1280" stroke="#7a6e5a" stroke-width="3"/>'
    b += '<path d="M660 300Q700 240 760 280M1180 280Q1240 240 1270 300" stroke="#5a6a2a" stroke-width="6" fill="none"/>\n'
    b += '<path d="M1000 360Q1040 420 1020 500" stroke="#4a5a28" stroke-width="5" fill="none"/><path d="M880 350Q860 420 900 470" stroke="#4a5a28" stroke-width="4" fill="none"/>\n'
    # The line: ballast, sleepers and the two rails narrowing into the mouth.
    b += '<path d="M820 880H1100L1500 1080H420Z" fill="#6e6450"/>\n'
    for i in range(9):
        t = i / 8
        y = 890 + 190 * t * t + 10 * t
        half = 150 + 420 * t
        b += f'<path d="M{960 - half:.0f} {y:.0f}H{960 + half:.0f}" stroke="#4a3622" stroke-width="{6 + 12 * t:.0f}"/>'
    b += '<path d="M900 880L640 1080M1020 880L1280 1080" stroke="#2e2a26" stroke-width="12"/><path d="M900 878L640 1078M1020 878L1280 1078" stroke="#9a948a" stroke-width="4"/>\n'
    b += '<path d="M0 880Q400 860 820 880L420 1080H0ZM1100 880Q1500 860 1920 870V1080H1500Z" fill="url(#grass)"/>\n'
    b += tree(200, 900, 1.3, 21) + tree(1760, 910, 1.2, 22)
    b += grass_tufts(880, 1080, 140, 4)
    b += finish()
    return lit.defs, b


def elevator():
    """The grain elevator: concrete silos and the head house against the sky, sacks at its foot."""
    lit = Lit('el')
    b = sky()
    b += ridge(560, 2, '#9ca88a', height=50, step=200) + treeline(600, 4, height=60)
    b += '<rect y="660" width="1920" height="420" fill="url(#grass)"/>\n'
    b += haze(540, 200, 0.7)
    b += grass_tufts(660, 860, 120, 8)
    # The head house, tall and square, with its gallery running to the silos.
    b += lit.part('M260 120H560V860H260Z', '#b8a888', '#d4c4a2', dx=-12, dy=0)
    b += lit.part('M240 100H580V130H240Z', '#8a7a62', '#a89878', dx=-6, dy=-2)
    for y in range(190, 820, 110):
        b += f'<path d="M300 {y}H350V{y + 50}H300ZM470 {y}H520V{y + 50}H470Z" fill="#3a3430" stroke="{INK}" stroke-width="3"/>'
    b += '\n' + lit.part('M560 200H1820V250H560Z', '#9a8a6e', '#b8a888', dx=-6, dy=-2)
    for x in range(600, 1820, 60):
        b += f'<path d="M{x} 210V240" stroke="#5a4e40" stroke-width="3"/>'
    # The row of silos, rounded and stained.
    for i, x in enumerate(range(640, 1820, 240)):
        b += f'<path d="M{x} 270Q{x} 250 {x + 110} 250Q{x + 220} 250 {x + 220} 270V860H{x}Z" fill="url(#silo)" stroke="{INK}" stroke-width="4"/>'
        # Pour seams ring the silo; rust runs down from the top.
        for y in range(330, 860, 84):
            b += f'<path d="M{x + 2} {y}Q{x + 110} {y + 10} {x + 218} {y}" stroke="#8a7a5a" stroke-width="2.5" fill="none" opacity="0.55"/>'
        b += f'<path d="M{x + 150} 262Q{x + 160} 480 {x + 140} {700 - i * 40}" stroke="#7a4a28" stroke-width="{10 + i % 2 * 6}" opacity="0.3" fill="none"/>'
    # The rusty ladder up the second silo and the gallery's windows.
    b += '<path d="M936 260V860M964 260V860" stroke="#5a3a22" stroke-width="5"/>' + ''.join(f'<path d="M936 {y}H964" stroke="#5a3a22" stroke-width="4"/>' for y in range(280, 860, 26))
    b += ''.join(f'<rect x="{x}" y="212" width="36" height="22" fill="#3a3430" stroke="{INK}" stroke-width="2"/>' for x in range(620, 1800, 120))
    b += '\n' + lit.part('M900 700H1060V860H900Z', '#2a2018', '#3a2e22', dx=0, dy=0)
    b += '<path d="M0 860H1920V1080H0Z" fill="url(#dirt)"/>\n' + shadow(1100, 880, 900, 24, 0.3)
    # Sacks of grain gone grey with years, by the door.
    for (x, y, k) in ((1420, 850, 0.9), (1360, 905, 1.1), (1500, 890, 1.0), (1590, 915, 1.2), (560, 930, 0.9)):
        # A sack standing on its bottom, tied at the neck.
        b += lit.part(f'M{x - 54 * k:.0f} {y + 40 * k:.0f}Q{x - 70 * k:.0f} {y - 20 * k:.0f} {x - 30 * k:.0f} {y - 56 * k:.0f}L{x - 14 * k:.0f} {y - 64 * k:.0f}H{x + 14 * k:.0f}L{x + 30 * k:.0f} {y - 56 * k:.0f}Q{x + 70 * k:.0f} {y - 20 * k:.0f} {x + 54 * k:.0f} {y + 40 * k:.0f}Z', '#a8986e', '#c8b888', dx=-8, dy=-3)
        b += lit.part(f'M{x - 16 * k:.0f} {y - 62 * k:.0f}L{x - 22 * k:.0f} {y - 84 * k:.0f}H{x + 22 * k:.0f}L{x + 16 * k:.0f} {y - 62 * k:.0f}Z', '#a8986e', '#c8b888', dx=-3, dy=-1, stroke=2.5)
        b += f'<path d="M{x - 18 * k:.0f} {y - 64 * k:.0f}H{x + 18 * k:.0f}" stroke="#5a4026" stroke-width="5"/>'
    b += grass_tufts(940, 1080, 90, 18)
    b += finish()
    return lit.defs, b


def farm():
    lit = Lit('fa')
    b = sky()
    b += ridge(470, 15, '#98a488', height=60, step=170) + treeline(500, 17, height=70)
    b += '<rect y="580" width="1920" height="500" fill="url(#dirt)"/>\n'
    b += '<path d="M0 580H1920V640Q1200 620 0 660Z" fill="url(#grass)"/>\n'
    b += haze(460, 200, 0.7)
    b += grass_tufts(600, 700, 90, 12, colors=('#b89445', '#8d7034', '#a08040'))
    # The barn on the left, its roof sagging.
    b += lit.part('M40 640V380L250 250L470 380V640Z', '#8a4a2a', '#a8603a', dx=-10, dy=0)
    b += lit.part('M20 390L250 236L490 390L470 404L250 270L40 404Z', '#4a4440', '#6a625c', dx=-6, dy=-2)
    b += '<path d="M170 640V470H330V640Z" fill="#2a1a10" stroke="#161110" stroke-width="3"/><path d="M170 470L330 640M330 470L170 640" stroke="#6a3a20" stroke-width="8"/>\n'
    # The bar: the farmhouse on the right, whitewashed, with its lit windows.
    b += lit.part('M1120 300L1460 170L1820 300Z', '#5a5450', '#7a7470', dx=-10, dy=-2)
    b += lit.part('M1150 296H1790V850H1150Z', '#c8b290', '#e2cea6', dx=-12, dy=0)
    for x in (1190, 1660):
        b += '<path d="M{0} 440H{1}V560H{0}Z" fill="#ffc878" stroke="#161110" stroke-width="3"/><path d="M{2} 440V560M{0} 500H{1}" stroke="#161110" stroke-width="3"/>'.format(x, x + 90, x + 45)
        b += f'<ellipse cx="{x + 45}" cy="500" rx="110" ry="90" fill="url(#lampPool)"/>'
    b += '\n<path d="M1150 760Q1300 740 1450 770Q1600 790 1790 760V850H1150Z" fill="#9a8660" opacity="0.5"/>\n'
    # The bar's door, shut (the way in, once there is a reason, is drawn over it).
    b += place(BAR_DOOR, lit.part('M60 150H280V460H60Z', '#5a3c22', '#7a5430', dx=-4, dy=0) + '<path d="M100 150V460M135 150V460M170 150V460M205 150V460M240 150V460" stroke="#3a2614" stroke-width="3"/>')
    # A hay trough and a well in the yard, the fence where Luntik fell.
    b += lit.part('M560 660H760L740 720H580Z', '#c8a050', '#e0bc68', dx=-6, dy=-2)
    b += '<path d="M590 720V744M730 720V744" stroke="#4a3018" stroke-width="8"/>\n'
    b += lit.part('M880 700H1000V770H880Z', '#8a8070', '#a89c88', dx=-4, dy=0)
    b += '<path d="M880 700L940 640L1000 700M940 640V700" stroke="#4a3a28" stroke-width="6" fill="none"/>\n'
    b += tree(620, 650, 1.0, 31) + tree(1880, 720, 1.2, 32)
    for x in range(420, 1120, 70):
        b += f'<path d="M{x} 900V780" stroke="#5a4028" stroke-width="12"/><path d="M{x - 4} 900V784" stroke="#7a5a38" stroke-width="3"/>'
    b += '<path d="M400 810H1120M400 860H1120" stroke="#5a4028" stroke-width="10"/>\n'
    b += shadow(760, 930, 380, 26, 0.25)
    b += grass_tufts(900, 1080, 110, 14, colors=('#b89445', '#8d7034', '#a08040'))
    b += finish()
    return lit.defs, b


def farm_bar():
    """Inside the farm bar: beams, the counter, shelves of bottles, lamps, the window on the afternoon."""
    lit = Lit('ba')
    b = '<rect width="1920" height="1080" fill="#4a3220"/>\n'
    for x in range(0, 1920, 120):
        b += f'<path d="M{x} 110V820" stroke="#3a2616" stroke-width="4" opacity="0.6"/><path d="M{x + 60} 110V820" stroke="#5a3c26" stroke-width="2" opacity="0.4"/>'
    b += '\n<rect x="120" y="200" width="300" height="320" fill="url(#sky)"/><rect x="120" y="200" width="300" height="320" fill="url(#sun)"/>'
    b += ridge(380, 3, '#9aa486', height=30, step=80, x0=120, x1=420, bottom=520) + '<rect x="120" y="430" width="300" height="90" fill="url(#grass)"/>'
    b += '<path d="M120 200H420V520H120ZM270 200V520M120 360H420" fill="none" stroke="#2a1a10" stroke-width="14"/>\n'
    b += '<path d="M120 200L900 1080H300L120 520Z" fill="#ffd890" opacity="0.14"/>\n'
    b += lit.part('M0 60H1920V110H0Z', '#3a2414', '#5a3a20', dx=0, dy=-3)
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
        b += f'<ellipse cx="{x}" cy="330" rx="340" ry="280" fill="url(#lampPool)"/>'
        b += f'<path d="M{x} 110V220" stroke="#2a1a10" stroke-width="3"/><path d="M{x - 40} 260L{x - 20} 220H{x + 20}L{x + 40} 260Z" fill="#3a3a2a" stroke="#161110" stroke-width="3"/>'
        b += f'<ellipse cx="{x}" cy="266" rx="20" ry="10" fill="#ffe8a8"/>'
    # A table on the right where Shilov keeps his things.
    b += '\n' + lit.part('M1560 800H1860V830H1560Z', '#7a5030', '#9a6a40', dx=-4, dy=-2)
    b += '<path d="M1590 830V960M1830 830V960" stroke="#4a2e18" stroke-width="14"/>\n'
    b += '<path d="M1700 800V770H1716V800Z" fill="#3a6a48" stroke="#161110" stroke-width="2"/><path d="M1650 800V780H1680V800Z" fill="#c8c0a0" stroke="#161110" stroke-width="2"/>\n'
    b += finish()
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
    background('screens/field_niva/background', field(False))
    with_car = background('screens/field_niva/background_car', field(True))
    dialog_fon('fon_cordon_field', with_car)
    dialog_fon('fon_cordon_field_bridge', background('screens/field_bridge/background', field_bridge()))
    dialog_fon('fon_cordon_tunnel', background('screens/tunnel/background', tunnel()))
    dialog_fon('fon_cordon_elevator', background('screens/elevator/background', elevator()))
    dialog_fon('fon_cordon_farm', background('screens/farm/background', farm()))
    dialog_fon('fon_cordon_farm_bar', background('screens/farm_bar/background', farm_bar()))
    background('fight/bg_field', field_fight())
    thing('screens/field_niva/house', 440, 330, lambda lit: things.house(lit, open_door=True))
    thing('screens/field_niva/bush', 430, 330, lambda lit: things.bush(lit, glint=True))
    thing('screens/tunnel/entrance', 540, 470, things.tunnel_mouth)
    thing('screens/farm/bar_door', 340, 470, things.bar_door)
