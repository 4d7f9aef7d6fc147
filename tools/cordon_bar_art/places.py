"""The bar, the water tower and the checkpoint (1920x1080) in the memories' late-summer look,
their tappable pieces (the bar's counter, the tower's hatch, the officers' car) and the dialog
board's backgrounds for the three places."""
import random
from common import Lit, INK, W, H, write, look_defs, look_over
from art_kit import warm


def planks(x0, y0, x1, y1, w, c1, c2, seed):
    r = random.Random(seed)
    s = ''
    x = x0
    while x < x1:
        ww = w + r.randint(-8, 8)
        c = c1 if r.random() < 0.5 else c2
        s += f'<rect x="{x}" y="{y0}" width="{ww}" height="{y1 - y0}" fill="{c}"/>'
        s += f'<path d="M{x} {y0}V{y1}" stroke="#1e1208" stroke-width="3" opacity="0.55"/>'
        for _ in range(2):
            ky = r.randint(y0 + 20, y1 - 20)
            s += f'<ellipse cx="{x + ww / 2 + r.randint(-10, 10)}" cy="{ky}" rx="5" ry="9" fill="#2a1a0c" opacity="0.35"/>'
        x += ww
    return s + '\n'


def bottles(x0, y, n, seed):
    r = random.Random(seed)
    cols = ['#3c5a2c', '#6a3a1a', '#8a8a70', '#2c4a4a', '#7a5a20', '#c8c0a0']
    s = ''
    x = x0
    for _ in range(n):
        h = r.randint(60, 92)
        w = r.randint(20, 28)
        c = r.choice(cols)
        s += (f'<path d="M{x} {y}V{y - h + 26}Q{x} {y - h + 14} {x + w * 0.35} {y - h + 10}V{y - h}H{x + w * 0.65}V{y - h + 10}Q{x + w} {y - h + 14} {x + w} {y - h + 26}V{y}Z" '
              f'fill="{c}" stroke="{INK}" stroke-width="2.5" opacity="0.95"/>'
              f'<path d="M{x + 5} {y - 8}V{y - h + 28}" stroke="#fff2c8" stroke-width="3" opacity="0.35"/>')
        if r.random() < 0.5:
            s += f'<rect x="{x + 3}" y="{y - h * 0.55}" width="{w - 6}" height="{h * 0.22}" fill="#e8dcc0" opacity="0.8"/>'
        x += w + r.randint(8, 18)
    return s + '\n'


def bar_body():
    s = '<rect width="1920" height="1080" fill="#3a2414"/>\n'
    # Back wall of boards, warm in the sun from the window.
    s += planks(0, 0, 1920, 780, 58, '#5c3c22', '#664428', 3)
    s += '<rect x="0" y="0" width="1920" height="60" fill="#2a1a0e"/><path d="M0 60H1920" stroke="#120a04" stroke-width="6"/>\n'
    s += '<path d="M0 180H1920M0 190H1920" stroke="#2a1a0c" stroke-width="4" opacity="0.35"/>\n'
    # The doorway out (left), a brighter yard behind it.
    s += ('<rect x="18" y="250" width="220" height="540" fill="#2a180a"/><rect x="34" y="266" width="188" height="524" fill="#e8c88a"/>'
          '<rect x="34" y="560" width="188" height="230" fill="#b8964e"/><path d="M34 560Q100 540 222 548" stroke="#8a7034" stroke-width="6" fill="none"/>'
          '<rect x="34" y="266" width="188" height="524" fill="url(#doorLight)"/>'
          '<path d="M18 250H238V790" fill="none" stroke="#1a0e06" stroke-width="10"/>\n')
    # The window with the low sun; its beams cross the room toward the floor.
    s += ('<rect x="380" y="170" width="380" height="330" fill="#24160a"/>'
          '<rect x="396" y="186" width="348" height="298" fill="url(#winSky)"/>'
          '<path d="M396 380Q470 350 560 372Q650 340 744 366V484H396Z" fill="#7a8a4a" opacity="0.8"/>'
          '<path d="M396 420Q500 400 600 418Q680 404 744 414V484H396Z" fill="#c8a450"/>'
          '<path d="M570 186V484M396 335H744" stroke="#24160a" stroke-width="14"/>'
          '<rect x="368" y="494" width="404" height="22" fill="#4a2e18" stroke="#1a0e06" stroke-width="3"/>\n')
    s += '<path d="M396 186L744 186L1500 1080L560 1080Z" fill="url(#beam)" opacity="0.55"/>\n'
    s += '<path d="M396 186L570 186L1040 1080L620 1080Z" fill="url(#beam)" opacity="0.35"/>\n'
    # A blank map on the wall and a hanging lamp.
    s += ('<rect x="880" y="190" width="220" height="160" fill="#cdb889" stroke="#3a2410" stroke-width="6" transform="rotate(-2 990 270)"/>'
          '<path d="M900 240Q960 220 1010 260T1080 250M920 320Q980 290 1060 310" stroke="#6a5030" stroke-width="3" fill="none" opacity="0.7" transform="rotate(-2 990 270)"/>'
          '<circle cx="1030" cy="268" r="8" fill="#a03020" transform="rotate(-2 990 270)"/>\n')
    s += ('<path d="M1000 60V140" stroke="#1a120a" stroke-width="4"/><path d="M960 170Q1000 120 1040 170Z" fill="#3a4a2a" stroke="' + INK + '" stroke-width="3"/>'
          '<ellipse cx="1000" cy="176" rx="16" ry="8" fill="#ffe0a0"/><circle cx="1000" cy="190" r="120" fill="url(#lamp)"/>\n')
    # Shelves with bottles behind the counter (right).
    for y in (300, 430):
        s += f'<rect x="1180" y="{y}" width="700" height="16" fill="#3a2412" stroke="#1a0e06" stroke-width="3"/>'
        s += f'<path d="M1200 {y + 16}L1212 {y + 40}M1860 {y + 16}L1848 {y + 40}" stroke="#2a1a0c" stroke-width="8"/>'
    s += bottles(1200, 300, 22, 5) + bottles(1196, 430, 22, 9)
    s += '<rect x="1560" y="470" width="120" height="80" fill="#6a6a5a" stroke="' + INK + '" stroke-width="3"/><circle cx="1620" cy="510" r="26" fill="#3a3a32" stroke="' + INK + '" stroke-width="3"/><path d="M1600 480h40" stroke="#2a2a24" stroke-width="4"/>\n'
    # Floor boards in perspective.
    s += '<path d="M0 780H1920V1080H0Z" fill="#4a3018"/>\n'
    for i in range(-12, 26):
        x = 960 + i * 90
        s += f'<path d="M{960 + i * 40} 780L{x + (x - 960) * 0.9} 1080" stroke="#2a180a" stroke-width="3" opacity="0.7"/>'
    s += '<path d="M0 780H1920" stroke="#1a0e06" stroke-width="8"/><path d="M0 850H1920M0 950H1920" stroke="#2a180a" stroke-width="2" opacity="0.4"/>\n'
    # The sun's patch on the floor.
    s += '<path d="M880 820L1260 820L1480 1040L980 1040Z" fill="#ffd890" opacity="0.22" filter="url(#soft)"/>\n'
    # Tables and stools in the middle of the room.
    s += table(560, 820, 1) + table(1040, 870, 2)
    s += stool(480, 900) + stool(700, 930) + stool(1180, 960)
    # A stove in the far corner and a crate of empties.
    s += ('<rect x="1700" y="610" width="160" height="180" fill="#3a3632" stroke="' + INK + '" stroke-width="4"/><rect x="1730" y="660" width="100" height="60" fill="#1a1614"/>'
          '<path d="M1760 610V80" stroke="#2a2622" stroke-width="26"/><path d="M1760 610V80" stroke="' + INK + '" stroke-width="3" opacity="0.6"/>\n')
    s += '<rect x="250" y="720" width="120" height="70" fill="#7a5a30" stroke="' + INK + '" stroke-width="3"/><path d="M250 744H370" stroke="#4a3018" stroke-width="3"/>'
    s += ''.join(f'<rect x="{262 + i * 26}" y="690" width="14" height="34" rx="4" fill="#3c5a2c" stroke="{INK}" stroke-width="2"/>' for i in range(4)) + '\n'
    # Dust in the beams.
    r = random.Random(4)
    s += ''.join(f'<circle cx="{r.randint(500, 1300)}" cy="{r.randint(250, 950)}" r="{r.uniform(1.2, 3)}" fill="#fff0c0" opacity="{r.uniform(0.2, 0.6):.2f}"/>' for _ in range(70)) + '\n'
    return s


def table(x, y, seed):
    return (f'<path d="M{x - 150} {y - 70}H{x + 150}L{x + 170} {y - 40}H{x - 170}Z" fill="#7a5230" stroke="{INK}" stroke-width="3"/>'
            f'<rect x="{x - 170}" y="{y - 40}" width="340" height="14" fill="#5a3a1e" stroke="{INK}" stroke-width="3"/>'
            f'<path d="M{x - 140} {y - 26}V{y + 60}M{x + 140} {y - 26}V{y + 60}" stroke="#3a2410" stroke-width="14"/>'
            f'<path d="M{x - 60} {y - 70}v-30h18v30M{x + 40} {y - 66}v-22h24v22" fill="#c8c0a0" stroke="{INK}" stroke-width="2.5" opacity="0.9"/>'
            f'<ellipse cx="{x}" cy="{y + 64}" rx="190" ry="12" fill="#000" opacity="0.3"/>\n')


def stool(x, y):
    return (f'<ellipse cx="{x}" cy="{y - 60}" rx="46" ry="14" fill="#6a4626" stroke="{INK}" stroke-width="3"/>'
            f'<path d="M{x - 34} {y - 52}L{x - 42} {y + 20}M{x + 34} {y - 52}L{x + 42} {y + 20}M{x} {y - 48}V{y + 24}" stroke="#3a2410" stroke-width="9"/>'
            f'<ellipse cx="{x}" cy="{y + 24}" rx="60" ry="8" fill="#000" opacity="0.3"/>\n')


def bar_defs():
    return look_defs(560, 300) + (
        '<linearGradient id="winSky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f0d8a0"/><stop offset="1" stop-color="#ffc870"/></linearGradient>'
        '<linearGradient id="doorLight" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#fff0c8" stop-opacity="0.5"/><stop offset="1" stop-color="#fff0c8" stop-opacity="0"/></linearGradient>'
        '<linearGradient id="beam" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="#ffe0a0" stop-opacity="0.7"/><stop offset="1" stop-color="#ffd080" stop-opacity="0"/></linearGradient>'
        '<radialGradient id="lamp" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffd080" stop-opacity="0.45"/><stop offset="1" stop-color="#ffd080" stop-opacity="0"/></radialGradient>')


def counter():
    """The bar's counter, drawn over the barman so he stands behind it: a worn top seen a little from
    above, a panelled front, its left end turned toward the room, a foot rail."""
    l = Lit('ct')
    s = l.part("M40 96H790V470H40Z", '#5e3c20', '#6e4828', 0, 0, 4)
    s += ''.join(f'<path d="M{x} 130H{x + 150}V430H{x}Z" fill="none" stroke="#3a2410" stroke-width="5"/><path d="M{x + 6} 136H{x + 144}" stroke="#8a5c32" stroke-width="3" opacity="0.6"/>' for x in (80, 260, 440, 620)) + '\n'
    s += l.part("M0 110L40 96V470L0 470Z", '#3e2712', '#4a3018', 2, 0, 4)
    s += l.part("M0 84L40 44H790V96H40L0 110Z", '#8a5c32', '#a0703e', 4, -3, 4)
    s += '<path d="M40 96H790" stroke="#2a180a" stroke-width="6"/><path d="M60 58H780" stroke="#b88650" stroke-width="3" opacity="0.5"/>\n'
    s += '<path d="M0 420L40 408H790" stroke="#b8904a" stroke-width="10" fill="none"/><path d="M0 420L40 408H790" stroke="' + INK + '" stroke-width="2" fill="none" opacity="0.6"/>\n'
    s += '<path d="M140 50v-36h28v36M560 50v-26q0-8 8-10v-12h12v12q8 2 8 10v26Z" fill="#c8c0a0" stroke="' + INK + '" stroke-width="3"/><path d="M566 22v24" stroke="#fff" stroke-width="3" opacity="0.5"/>\n'
    s += '<path d="M300 50l6 -40h84l6 40Z" fill="#7a746a" stroke="' + INK + '" stroke-width="3"/><path d="M316 20h64" stroke="#a8a296" stroke-width="3"/>\n'
    s += '<rect x="40" y="380" width="750" height="90" fill="#000" opacity="0.22"/>\n'
    write('screens/village_bar/counter', 790, 470, s, l.defs)


def sky_defs():
    return ('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#86a8b4"/><stop offset="0.5" stop-color="#dcc48e"/><stop offset="1" stop-color="#f2c886"/></linearGradient>'
            + warm.GRASS + warm.DIRT +
            '<linearGradient id="brick" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#c87a4a"/><stop offset="0.45" stop-color="#a05a34"/><stop offset="1" stop-color="#5a2e18"/></linearGradient>'
            '<linearGradient id="tank" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#b09070"/><stop offset="0.4" stop-color="#8a6a4a"/><stop offset="1" stop-color="#4a3422"/></linearGradient>'
            + warm.CLOUDS)


def outdoor_base(horizon, seed):
    r = random.Random(seed)
    s = warm.sky(horizon, 0.55)
    # Far treeline, blue with distance, then a fuller green one nearer.
    far = f'M0 {horizon}'
    for x in range(0, 1981, 40):
        far += f'L{x} {horizon - 40 - r.randint(0, 36)}'
    s += f'<path d="{far}L1920 {horizon + 10}H0Z" fill="#7c8c76" opacity="0.85"/>\n'
    near = f'M0 {horizon + 20}'
    for x in range(0, 1981, 30):
        near += f'Q{x + 15} {horizon - 50 - r.randint(0, 40)} {x + 30} {horizon + 4 - r.randint(0, 20)}'
    s += f'<path d="{near}L1920 {horizon + 30}H0Z" fill="#56683e"/>\n'
    s += f'<rect x="0" y="{horizon - 70}" width="1920" height="140" fill="url(#haze)"/>\n'
    s += f'<path d="M0 {horizon + 20}H1920V1080H0Z" fill="url(#grass)"/>\n'
    return s


def grass_tufts(y0, y1, n, seed, keep=lambda x, y: True):
    """Clumps of dry grass, larger and warmer toward the viewer; keep(x, y) says where a clump may stand."""
    r = random.Random(seed)
    s = ''
    placed = 0
    while placed < n:
        x = r.randint(-20, 1940)
        y = r.randint(y0, y1)
        if not keep(x, y):
            continue
        placed += 1
        near = (y - y0) / (y1 - y0 + 1)
        h = 10 + near * 46 * r.uniform(0.6, 1.2)
        c = r.choice(['#d8b868', '#c4a050', '#a8883e', '#e4c878', '#b89448'])
        blades = ''
        for _ in range(r.randint(4, 7)):
            a = r.uniform(-0.55, 0.55)
            hh = h * r.uniform(0.6, 1.1)
            tx, ty = x + a * hh, y - hh
            blades += f'M{x + r.uniform(-4, 4):.0f} {y}Q{x + a * hh * 0.3:.0f} {y - hh * 0.6:.0f} {tx:.0f} {ty:.0f}'
        s += f'<path d="{blades}" stroke="{c}" stroke-width="{1.5 + near * 2:.1f}" fill="none" stroke-linecap="round" opacity="{0.55 + near * 0.4:.2f}"/>'
    return s + '\n'


def near_grass(x0, x1, seed):
    """Tall grass right in front of the viewer, dark against the light, along the bottom edge."""
    r = random.Random(seed)
    d = ''
    for _ in range(70):
        x = r.uniform(x0, x1)
        h = r.uniform(60, 170)
        a = r.uniform(-0.4, 0.4)
        d += f'M{x:.0f} 1090Q{x + a * h * 0.4:.0f} {1090 - h * 0.6:.0f} {x + a * h:.0f} {1090 - h:.0f}'
    return (f'<path d="{d}" stroke="#4a3818" stroke-width="7" fill="none" stroke-linecap="round" opacity="0.85"/>'
            f'<path d="{d}" stroke="#8a6a30" stroke-width="2.5" fill="none" stroke-linecap="round" opacity="0.6" transform="translate(-2 -2)"/>\n')


def fence(x0, x1, y, seed):
    """An old wooden fence with a missing board or two."""
    r = random.Random(seed)
    s = f'<path d="M{x0} {y - 40}H{x1}M{x0} {y - 14}H{x1}" stroke="#5a4028" stroke-width="7"/>'
    x = x0
    while x < x1:
        if r.random() > 0.18:
            lean = r.uniform(-4, 4)
            s += f'<path d="M{x} {y + 8}L{x + lean:.0f} {y - 60 - r.randint(0, 12)}" stroke="#6a4c30" stroke-width="12"/><path d="M{x - 3} {y + 8}L{x + lean - 3:.0f} {y - 60}" stroke="#8a6a44" stroke-width="3"/>'
        x += 34
    return s + '\n'


def barrel(x, y):
    return (f'<path d="M{x - 40} {y}V{y - 110}Q{x} {y - 124} {x + 40} {y - 110}V{y}Q{x} {y + 12} {x - 40} {y}Z" fill="#7a3e1e" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M{x - 40} {y - 30}Q{x} {y - 20} {x + 40} {y - 30}M{x - 40} {y - 80}Q{x} {y - 70} {x + 40} {y - 80}" stroke="#3a2414" stroke-width="5" fill="none"/>'
            f'<path d="M{x - 28} {y - 100}V{y - 10}" stroke="#b06a3a" stroke-width="6" opacity="0.5"/><ellipse cx="{x}" cy="{y + 6}" rx="54" ry="10" fill="#000" opacity="0.3"/>\n')


def birch(x, y, h):
    s = f'<path d="M{x} {y}V{y - h}" stroke="#e8e0cc" stroke-width="16"/><path d="M{x - 6} {y}V{y - h}" stroke="#b8ae98" stroke-width="4"/>'
    s += ''.join(f'<path d="M{x - 8} {y - k}h10" stroke="#2a2418" stroke-width="4"/>' for k in range(30, h, 46))
    s += f'<ellipse cx="{x}" cy="{y - h}" rx="110" ry="130" fill="#6a8a3e"/><ellipse cx="{x - 30}" cy="{y - h - 30}" rx="70" ry="80" fill="#8aa852" opacity="0.9"/><ellipse cx="{x + 40}" cy="{y - h + 40}" rx="70" ry="60" fill="#4e6a30"/>\n'
    return s


def tower_body():
    s = outdoor_base(560, 11)
    # Telegraph poles and a sagging wire toward the horizon.
    for x, top in ((1060, 330), (1420, 380), (1700, 410)):
        s += f'<path d="M{x} 600V{top}" stroke="#4a3422" stroke-width="10"/><path d="M{x - 34} {top + 20}H{x + 34}" stroke="#4a3422" stroke-width="7"/>'
    s += '<path d="M1026 350Q1240 420 1386 400Q1560 440 1666 430" stroke="#2a2018" stroke-width="2" fill="none"/>\n'
    s += birch(1000, 640, 260) + birch(1860, 660, 300)
    # Dirt road to the car.
    s += '<path d="M1920 640C1700 660 1400 700 1200 760C1000 820 900 900 860 1080H1920Z" fill="url(#dirt)"/>\n'
    s += '<path d="M1900 660C1650 690 1330 740 1160 800M1920 720C1700 760 1440 820 1300 900" stroke="#7a6242" stroke-width="6" fill="none" opacity="0.6"/>\n'
    on_road = lambda x, y: x > 860 + (1080 - y) * 0.9 and y > 640 + max(0, 1920 - x) * 0.06
    s += grass_tufts(600, 1060, 170, 3, lambda x, y: not on_road(x, y))
    # The water tower: brick shaft, the tank with its cone roof and a ladder, rust streaks.
    s += '<ellipse cx="570" cy="990" rx="230" ry="26" fill="#2a1a0c" opacity="0.35"/>\n'
    s += '<path d="M440 330L420 990H720L700 330Z" fill="url(#brick)" stroke="' + INK + '" stroke-width="4"/>\n'
    s += ''.join(f'<path d="M{440 - (y - 330) * 0.03:.0f} {y}H{700 + (y - 330) * 0.03:.0f}" stroke="#6a3a1e" stroke-width="2" opacity="0.5"/>' for y in range(350, 990, 22))
    s += '<path d="M470 420h24v50h-24ZM640 520h22v46h-22Z" fill="#2a1a10" stroke="' + INK + '" stroke-width="3"/>\n'
    s += '<path d="M330 140H810V330H330Z" fill="url(#tank)" stroke="' + INK + '" stroke-width="5"/>\n'
    s += ''.join(f'<path d="M{x} 140V330" stroke="#3a2618" stroke-width="3" opacity="0.6"/>' for x in range(370, 810, 44))
    s += '<path d="M330 200H810M330 270H810" stroke="#3a2618" stroke-width="4" opacity="0.7"/>\n'
    s += '<path d="M400 150q6 80 -4 170M520 160q4 60 -2 160M720 150q-4 90 6 170" stroke="#7a3a14" stroke-width="10" opacity="0.45" fill="none"/>\n'
    s += '<path d="M310 140L570 40L830 140Z" fill="#6a4a32" stroke="' + INK + '" stroke-width="5"/><path d="M570 40L830 140H700Z" fill="#4a3222" opacity="0.7"/>\n'
    s += '<path d="M300 330H840V344H300Z" fill="#4a3222" stroke="' + INK + '" stroke-width="3"/><path d="M310 344V380M840 344V380M430 344V380M710 344V380" stroke="#3a2618" stroke-width="5"/>\n'
    s += '<path d="M740 330V990M770 330V990" stroke="#3a2618" stroke-width="6"/>' + ''.join(f'<path d="M740 {y}H770" stroke="#3a2618" stroke-width="5"/>' for y in range(350, 990, 28)) + '\n'
    s += '<path d="M330 140H470V330H330Z" fill="#ffe0a0" opacity="0.18"/>\n'
    # Bushes at the foot of the tower and in front.
    s += '<ellipse cx="300" cy="960" rx="140" ry="70" fill="#5a6e34"/><ellipse cx="260" cy="930" rx="80" ry="50" fill="#7a9040"/><ellipse cx="860" cy="980" rx="120" ry="56" fill="#4e6030"/>\n'
    s += fence(830, 1160, 690, 4) + barrel(930, 760)
    s += grass_tufts(980, 1080, 50, 8, lambda x, y: not on_road(x, y))
    s += near_grass(-20, 300, 2) + near_grass(1700, 1940, 6)
    # The door at the foot of the shaft, shut; the search opens it.
    s += '<rect x="480" y="680" width="180" height="300" fill="#1a100a" stroke="' + INK + '" stroke-width="5"/><path d="M498 694H620L634 970H498Z" fill="#4a4a42" stroke="' + INK + '" stroke-width="4"/>'
    s += '<path d="M510 740H616M510 820H620M510 900H626" stroke="#32322c" stroke-width="4"/><circle cx="608" cy="840" r="7" fill="#2a2a24"/><path d="M500 710q40 40 10 120" stroke="#7a3a14" stroke-width="9" opacity="0.45" fill="none"/>\n'
    return s


def hatch():
    l = Lit('ht')
    s = '<rect x="60" y="110" width="180" height="300" fill="#1a100a" stroke="' + INK + '" stroke-width="5"/>\n'
    s += l.part("M78 124H200L214 400H78Z", '#5a5a50', '#727266', 6, -3, 4)
    s += '<path d="M90 170H196M90 250H200M90 330H206" stroke="#3a3a32" stroke-width="4"/><circle cx="188" cy="270" r="8" fill="#2a2a24" stroke="' + INK + '" stroke-width="3"/>\n'
    s += '<path d="M80 140q40 40 10 120M160 130q-6 90 20 180" stroke="#8a4a1e" stroke-width="9" opacity="0.5" fill="none"/>\n'
    s += '<path d="M200 124L238 118L240 404L214 400Z" fill="#0a0604"/><path d="M206 130L232 126L234 396" stroke="#ffd080" stroke-width="3" opacity="0.5"/>\n'
    s += '<path d="M56 106H244V414H56Z" fill="none" stroke="#ffd890" stroke-width="6" opacity="0.55" filter="url(#glow)"/>\n'
    s += '<path d="M120 60l10 30M150 50v34M180 60l-10 30" stroke="#ffe0a0" stroke-width="6" stroke-linecap="round" opacity="0.85"/>\n'
    write('screens/water_tower/hatch', 300, 420, s, l.defs + '<filter id="glow" x="-30%" y="-30%" width="160%" height="160%"><feGaussianBlur stdDeviation="6"/></filter>')


def car():
    """The officers' field car: a boxy olive four-by-four with a canvas top, facing the tower; the
    lieutenant's cap shows in the front window, the major's red-banded one behind him."""
    l = Lit('cr')
    s = '<ellipse cx="370" cy="412" rx="350" ry="22" fill="#000" opacity="0.35"/>\n'
    # Whip antenna and the spare wheel at the back.
    s += '<path d="M640 200Q650 90 676 10" stroke="#1a1a16" stroke-width="4" fill="none"/>\n'
    s += f'<rect x="662" y="176" width="44" height="150" rx="14" fill="#1a1a16" stroke="{INK}" stroke-width="4"/><rect x="670" y="200" width="28" height="102" rx="8" fill="#3a3a30"/>\n'
    # Canvas top over the cabin and the load bed.
    s += l.part("M262 70Q270 56 290 54H640Q660 56 664 76L668 206H256Z", '#8a8462', '#a09a74', 10, -4, 4)
    s += '<path d="M400 56V206M530 56V206" stroke="#6a654a" stroke-width="4" opacity="0.8"/><path d="M262 80H664" stroke="#6a654a" stroke-width="3" opacity="0.6"/>\n'
    # Windscreen frame, then the two side windows with the officers.
    s += l.part("M206 206L250 62H272L238 206Z", '#3e4630', '#525c3e', 4, -2, 3.5)
    s += l.part("M284 92H388V192H272Z", '#8fb2b8', '#aac8cc', 10, -4, 3.5)
    s += l.part("M412 92H518V192H412Z", '#86a8b0', '#a2c0c6', 10, -4, 3.5)
    s += ('<path d="M300 192V150Q300 124 332 122Q366 122 368 150V192Z" fill="#3a4230" stroke="' + INK + '" stroke-width="3"/>'
          '<path d="M294 126Q334 98 372 126Z" fill="#3e4834" stroke="' + INK + '" stroke-width="3"/><path d="M290 126Q274 130 270 136L300 132Z" fill="#1a1c14"/>'
          '<path d="M296 126H372" stroke="#1a1c14" stroke-width="5"/><circle cx="334" cy="114" r="4" fill="#c8a860"/>\n')
    s += ('<path d="M430 192V148Q430 122 462 120Q496 120 498 148V192Z" fill="#343c2c" stroke="' + INK + '" stroke-width="3"/>'
          '<path d="M424 124Q464 94 502 124Z" fill="#3e4834" stroke="' + INK + '" stroke-width="3"/><path d="M426 124H502" stroke="#8a2a22" stroke-width="7"/>'
          '<path d="M420 126Q404 130 400 136L430 132Z" fill="#1a1c14"/>\n')
    s += '<path d="M300 100L360 188M430 100L486 188" stroke="#fff" stroke-width="6" opacity="0.22"/>\n'
    # The body: a flat bonnet at the front, the doors, the rear.
    body = "M24 230Q26 212 44 210H206L238 200H668Q690 202 692 222L696 350H22Z"
    s += l.part(body, '#525c3e', '#66724c', 8, -4, 4.5)
    s += '<path d="M64 214H204V232Q134 238 64 236Z" fill="#ffe0a0" opacity="0.12"/>\n'
    s += '<path d="M44 210H206" stroke="#66724c" stroke-width="6"/><path d="M258 206V346M400 206V346M530 206V346" stroke="#3a4230" stroke-width="4"/>\n'
    s += '<rect x="360" y="250" width="28" height="9" rx="3" fill="#2a2a22"/><rect x="490" y="250" width="28" height="9" rx="3" fill="#2a2a22"/>\n'
    s += '<path d="M24 236H60V330H24Z" fill="#2e3426" stroke="' + INK + '" stroke-width="3"/>' + ''.join(f'<path d="M{x} 242V324" stroke="#1a1c14" stroke-width="4"/>' for x in (32, 42, 52)) + '\n'
    s += f'<circle cx="70" cy="246" r="16" fill="#ffe6a0" stroke="{INK}" stroke-width="4"/><circle cx="66" cy="242" r="5" fill="#fff"/>\n'
    s += f'<rect x="8" y="328" width="120" height="24" rx="4" fill="#2a2a22" stroke="{INK}" stroke-width="3"/><rect x="40" y="300" width="60" height="22" rx="2" fill="#d8d0b8" stroke="{INK}" stroke-width="2"/>\n'
    s += '<path d="M24 350H696" stroke="#2a2e22" stroke-width="10"/>\n'
    for cx in (170, 560):
        s += f'<path d="M{cx - 86} 336Q{cx - 80} 266 {cx} 262Q{cx + 80} 266 {cx + 86} 336Z" fill="#1e2218" stroke="{INK}" stroke-width="3"/>'
        s += f'<circle cx="{cx}" cy="356" r="60" fill="#1a1a16" stroke="{INK}" stroke-width="4"/><circle cx="{cx}" cy="356" r="28" fill="#4e5244" stroke="{INK}" stroke-width="3"/><circle cx="{cx - 8}" cy="348" r="8" fill="#7a7e68"/>'
        s += ''.join(f'<path d="M{cx + 42 * __import__("math").cos(k * 0.785):.0f} {356 + 42 * __import__("math").sin(k * 0.785):.0f}l4 4" stroke="#3a3a30" stroke-width="6"/>' for k in range(8))
    write('screens/water_tower/car', 720, 440, s, l.defs)


def kpp_body():
    s = outdoor_base(540, 23)
    s += birch(160, 620, 280) + birch(1780, 600, 240)
    # The road runs through the barrier to the horizon.
    s += '<path d="M900 560L1020 560L1500 1080H420Z" fill="#8a7e66"/><path d="M960 560L960 1080" stroke="#d8ccaa" stroke-width="6" stroke-dasharray="40 50" opacity="0.6"/>\n'
    s += '<path d="M900 560L420 1080M1020 560L1500 1080" stroke="#5e5440" stroke-width="5"/>\n'
    road = lambda x, y: 900 - (y - 560) * 0.93 - 10 < x < 1020 + (y - 560) * 0.93 + 10
    s += grass_tufts(580, 1070, 170, 17, lambda x, y: not road(x, y))
    # Barbed-wire fence along the line.
    for x in range(0, 1921, 120):
        if 600 < x < 1320:
            continue
        s += f'<path d="M{x} 700V560" stroke="#4a3422" stroke-width="8"/>'
    s += '<path d="M0 580H600M0 620H600M0 660H600M1320 580H1920M1320 620H1920M1320 660H1920" stroke="#3a3028" stroke-width="2.5"/>'
    s += ''.join(f'<path d="M{x} 574l8 12M{x + 8} 574l-8 12" stroke="#3a3028" stroke-width="2"/>' for x in list(range(10, 600, 30)) + list(range(1330, 1920, 30))) + '\n'
    # A watchtower behind the fence on the left.
    s += '<path d="M300 560L330 260H450L480 560" fill="none" stroke="#4a3422" stroke-width="12"/><path d="M320 360L470 460M460 360L310 460" stroke="#4a3422" stroke-width="6"/>'
    s += '<path d="M290 200H490V270H290Z" fill="#5a4430" stroke="' + INK + '" stroke-width="4"/><path d="M310 216H470V250H310Z" fill="#1a1410"/><path d="M276 200L390 150L504 200Z" fill="#46503a" stroke="' + INK + '" stroke-width="4"/>\n'
    # Sandbags and concrete blocks on both sides of the road.
    s += sandbags(520, 760, 5) + sandbags(1300, 740, 4)
    s += '<path d="M380 700H540V800H360Z" fill="#b8ae98" stroke="' + INK + '" stroke-width="4"/><path d="M380 700L400 690H560L540 700Z" fill="#d0c6ae" stroke="' + INK + '" stroke-width="3"/>\n'
    s += '<path d="M1380 690H1540L1560 790H1380Z" fill="#b0a690" stroke="' + INK + '" stroke-width="4"/>\n'
    # The guard booth on the right and the no-entry sign.
    s += '<path d="M1560 380H1860V820H1560Z" fill="#6a7656" stroke="' + INK + '" stroke-width="5"/><path d="M1540 380L1710 320L1880 380Z" fill="#46503a" stroke="' + INK + '" stroke-width="5"/>'
    s += '<path d="M1600 440H1820V580H1600Z" fill="#2a2a22" stroke="' + INK + '" stroke-width="4"/><path d="M1610 450H1700V570H1610Z" fill="#e8c880" opacity="0.35"/><path d="M1560 640H1860" stroke="#4a5640" stroke-width="6"/>\n'
    s += '<path d="M1320 470V700" stroke="#5a5a52" stroke-width="10"/><circle cx="1320" cy="440" r="54" fill="#b8301e" stroke="' + INK + '" stroke-width="5"/><rect x="1284" y="430" width="72" height="20" fill="#f0e8d8"/>\n'
    # The barrier across the road, red and white.
    s += '<rect x="560" y="640" width="40" height="150" fill="#4a4a42" stroke="' + INK + '" stroke-width="4"/><circle cx="580" cy="656" r="14" fill="#2a2a24"/>\n'
    bar = ''.join(f'<path d="M{x} 646L{x + 56} 646L{x + 56} 670L{x} 670Z" fill="{"#c83a26" if i % 2 == 0 else "#f0e8d8"}"/>' for i, x in enumerate(range(600, 1360, 56)))
    s += bar + '<path d="M600 646H1360V670H600Z" fill="none" stroke="' + INK + '" stroke-width="4"/>\n'
    s += '<path d="M1360 650V790" stroke="#4a4a42" stroke-width="12"/>\n'
    s += grass_tufts(900, 1080, 60, 31, lambda x, y: not road(x, y))
    s += near_grass(-20, 330, 12) + near_grass(1600, 1940, 14)
    return s


def sandbags(x, y, n):
    s = ''
    for row in range(3):
        for i in range(n - (row % 2)):
            bx = x + i * 70 + (35 if row % 2 else 0)
            by = y - row * 36
            s += f'<ellipse cx="{bx}" cy="{by}" rx="38" ry="22" fill="#a8966a" stroke="{INK}" stroke-width="3"/><path d="M{bx - 26} {by - 6}q26 -10 52 0" stroke="#c8b88a" stroke-width="3" fill="none"/>'
    return s + '\n'


def fon(path, body, defs, blur=5, dark=0.28):
    """A board's background (a dialog's, the tower search's): the place itself, softened and
    darkened so what is drawn over it reads."""
    body = body.replace('filter="url(#clouds)"', 'fill="none"')
    write(path, W, H, '<g filter="url(#dblur)">' + body + f'</g><rect width="1920" height="1080" fill="#1a0e04" opacity="{dark}"/>\n' + look_over(),
          defs + f'<filter id="dblur" x="0" y="0" width="100%" height="100%"><feGaussianBlur stdDeviation="{blur}"/></filter>')


if __name__ == '__main__':
    b = bar_body()
    write('screens/village_bar/background', W, H, b + look_over(520, 300), bar_defs())
    fon('dialog/fon_bar', b, bar_defs())
    counter()
    t = tower_body()
    write('screens/water_tower/background', W, H, t + look_over(560, 220), look_defs() + sky_defs())
    fon('dialog/fon_water_tower', t, look_defs() + sky_defs())
    fon('memory/fon_tower', t, look_defs() + sky_defs(), blur=3, dark=0.4)
    hatch()
    car()
    k = kpp_body()
    write('screens/kpp/background', W, H, k + look_over(540, 220), look_defs() + sky_defs())
    fon('dialog/fon_kpp', k, look_defs() + sky_defs())
