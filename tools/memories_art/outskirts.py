"""The gas station, the northern checkpoint, the Cordon bridge, the river and its footbridge."""
import random
from look import W, H, INK, write, sky_defs, sky, treeline, tree, grass_tufts, haze, finish, shadow, Lit


def road(y_far, y_near, x_far=(860, 1060), x_near=(300, 1620), color='#8a7a62'):
    b = f'<path d="M{x_far[0]} {y_far}H{x_far[1]}L{x_near[1]} {y_near}H{x_near[0]}Z" fill="{color}"/>'
    b += f'<path d="M{x_far[0]} {y_far}H{x_far[1]}L{x_near[1]} {y_near}H{x_near[0]}Z" fill="#000" opacity="0.08"/>'
    mid_far = sum(x_far) / 2
    mid_near = sum(x_near) / 2
    for k in range(6):
        t0, t1 = k / 6, k / 6 + 0.07
        ya, yb = y_far + (y_near - y_far) * t0 ** 1.5, y_far + (y_near - y_far) * t1 ** 1.5
        xa, xb = mid_far + (mid_near - mid_far) * t0 ** 1.5, mid_far + (mid_near - mid_far) * t1 ** 1.5
        b += f'<path d="M{xa:.0f} {ya:.0f}L{xb:.0f} {yb:.0f}" stroke="#d8c9a0" stroke-width="{3 + 12 * t0:.0f}" opacity="0.55"/>'
    return b + '\n'


def field_ground(y, seed):
    b = f'<path d="M0 {y}Q480 {y - 20} 960 {y}T{W} {y - 8}V{H}H0Z" fill="url(#grass)"/>'
    b += grass_tufts(y, H - 10, 150, seed)
    return b


def gas_station():
    b = sky()
    b += treeline(520, 41, height=70)
    # the northern checkpoint far up the road: a tower and a barrier on the horizon
    b += '<g opacity="0.55"><path d="M1500 560V470H1530V560M1490 470H1540L1515 450Z" fill="#5a5040" stroke="#3a3020" stroke-width="3"/><path d="M1420 560H1620" stroke="#5a5040" stroke-width="6"/><path d="M1440 548H1600" stroke="#b04030" stroke-width="5" stroke-dasharray="16 12"/></g>'
    b += haze(460, 200, 0.85)
    b += road(560, H, (900, 1010), (260, 1500))
    b += f'<path d="M0 590Q400 570 880 580L300 {H}H0Z" fill="url(#grass)"/><path d="M1030 580Q1500 570 {W} 585V{H}H1480Z" fill="url(#grass)"/>'
    b += tree(1780, 640, 1.0, 44) + tree(90, 660, 1.2, 45)
    # the station: canopy on two posts, two pumps, a kiosk with a broken window
    b += '<path d="M260 760V470H300V760M900 760V470H940V760" fill="#8a8270" stroke="#161110" stroke-width="4"/>'
    b += '<path d="M260 470h40v290h-40z" fill="#c4b494" opacity="0.5"/>'
    b += '<path d="M180 430H1020L1000 480H200Z" fill="#b8ac90" stroke="#161110" stroke-width="5"/><path d="M200 480H1000" stroke="#a04030" stroke-width="14"/>'
    b += '<path d="M200 430H1020V440H190Z" fill="#e8dcc0" opacity="0.7"/>'
    for px in (450, 700):
        b += f'<rect x="{px}" y="600" width="90" height="160" rx="8" fill="#a04a30" stroke="#161110" stroke-width="4"/><rect x="{px + 14}" y="620" width="62" height="40" fill="#e8d8a8" stroke="#161110" stroke-width="3"/>'
        b += f'<rect x="{px}" y="600" width="18" height="160" fill="#f0c890" opacity="0.35"/><path d="M{px + 90} 660q30 10 28 60" stroke="#161110" stroke-width="5" fill="none"/>'
        b += shadow(px + 45, 764, 70, 10)
    b += '<rect x="380" y="740" width="460" height="30" fill="#6a6252" stroke="#161110" stroke-width="3"/>'
    b += '<path d="M1120 760V540H1420V760Z" fill="url(#conc)" stroke="#161110" stroke-width="5"/><path d="M1100 540H1440L1420 510H1120Z" fill="#7a6a52" stroke="#161110" stroke-width="4"/>'
    b += '<rect x="1160" y="590" width="120" height="90" fill="#2a2620" stroke="#161110" stroke-width="4"/><path d="M1160 590l50 40 -20 50M1280 590l-40 30" stroke="#a89878" stroke-width="3" fill="none"/>'
    b += '<rect x="1310" y="600" width="70" height="160" fill="#5a4a36" stroke="#161110" stroke-width="4"/>'
    b += '<path d="M1120 540h60v220h-60z" fill="#ffe0b0" opacity="0.2"/>'
    b += grass_tufts(760, 1070, 120, 46)
    b += haze(620, 140, 0.3)
    b += finish()
    write('screens/azs/background', W, H, b, sky_defs())


def north_checkpoint():
    b = sky()
    b += treeline(530, 51, height=80)
    b += haze(480, 190, 0.8)
    b += road(580, H, (880, 1040), (300, 1560))
    b += f'<path d="M0 600Q400 585 870 590L300 {H}H0Z" fill="url(#grass)"/><path d="M1050 590Q1500 580 {W} 600V{H}H1560Z" fill="url(#grass)"/>'
    # watchtower on the left, booth on the right, the barrier across the road
    b += '<path d="M200 800L240 380H380L420 800" fill="none" stroke="#161110" stroke-width="14"/><path d="M200 800L240 380H380L420 800" fill="none" stroke="#7a6a50" stroke-width="8"/>'
    b += '<path d="M220 600H400M232 480H388M210 700L390 480M410 700L230 480" stroke="#6a5a42" stroke-width="6"/>'
    b += '<path d="M200 300H420V390H200Z" fill="#7a6a4c" stroke="#161110" stroke-width="5"/><path d="M180 300L310 240L440 300Z" fill="#5a4a36" stroke="#161110" stroke-width="5"/>'
    b += '<rect x="220" y="318" width="180" height="50" fill="#2a241c"/><path d="M220 318h40v50h-40z" fill="#ffe0b0" opacity="0.35"/>'
    b += '<path d="M1320 780V520H1560V780Z" fill="url(#conc)" stroke="#161110" stroke-width="5"/><path d="M1300 520H1580L1560 490H1320Z" fill="#6a5a44" stroke="#161110" stroke-width="4"/>'
    b += '<rect x="1350" y="560" width="110" height="80" fill="#2a2620" stroke="#161110" stroke-width="4"/><path d="M1350 560h30v80h-30z" fill="#ffe0b0" opacity="0.3"/>'
    b += '<rect x="1470" y="600" width="60" height="180" fill="#4a4030" stroke="#161110" stroke-width="4"/>'
    b += '<path d="M1290 720H1310V790H1290Z" fill="#5a5446" stroke="#161110" stroke-width="3"/>'
    b += '<path d="M1300 720L700 690" stroke="#161110" stroke-width="20" stroke-linecap="round"/><path d="M1300 720L700 690" stroke="#e8e0cc" stroke-width="13" stroke-linecap="round"/>'
    for k in range(6):
        x0 = 1300 - k * 100
        b += f'<path d="M{x0} {720 - k * 5}L{x0 - 50} {717 - k * 5}" stroke="#b04030" stroke-width="13"/>'
    # concrete blocks and sandbags
    for bx, by in ((560, 760), (760, 770), (1700, 760)):
        b += f'<path d="M{bx} {by}L{bx + 20} {by - 80}H{bx + 160}L{bx + 180} {by}Z" fill="url(#conc)" stroke="#161110" stroke-width="4"/><path d="M{bx + 20} {by - 80}h30l-10 80h-40z" fill="#ffe0b0" opacity="0.25"/>'
    for k in range(7):
        b += f'<ellipse cx="{1560 + k * 48}" cy="790" rx="30" ry="18" fill="#a08858" stroke="#161110" stroke-width="3"/>'
    b += tree(1830, 640, 1.1, 52)
    b += grass_tufts(780, 1070, 110, 53)
    b += haze(640, 140, 0.3)
    b += finish()
    write('screens/north_kpp/background', W, H, b, sky_defs())


def river(y, seed):
    rnd = random.Random(seed)
    b = f'<rect y="{y}" width="{W}" height="{H - y}" fill="url(#water)"/>'
    for _ in range(60):
        x = rnd.uniform(0, W)
        yy = rnd.uniform(y + 10, H)
        w = rnd.uniform(40, 160) * (0.5 + (yy - y) / (H - y))
        b += f'<path d="M{x:.0f} {yy:.0f}h{w:.0f}" stroke="#f4e0b0" stroke-width="{1 + 3 * (yy - y) / (H - y):.1f}" opacity="{rnd.uniform(0.2, 0.5):.2f}"/>'
    return b + '\n'


def reeds(x0, x1, y, seed, n=40):
    rnd = random.Random(seed)
    b = ''
    for _ in range(n):
        x = rnd.uniform(x0, x1)
        h = rnd.uniform(90, 190)
        lean = rnd.uniform(-20, 20)
        b += f'<path d="M{x:.0f} {y}q{lean * 0.3:.0f} {-h * 0.6:.0f} {lean:.0f} {-h:.0f}" stroke="#8a8a3c" stroke-width="4" fill="none"/>'
        if rnd.random() < 0.5:
            b += f'<ellipse cx="{x + lean:.0f}" cy="{y - h:.0f}" rx="5" ry="18" fill="#6a4a28" transform="rotate({lean * 0.8:.0f} {x + lean:.0f} {y - h:.0f})"/>'
    return b


def cordon_bridge():
    b = sky()
    b += treeline(470, 61, height=80)
    b += haze(420, 200, 0.9)
    b += river(600, 62)
    # far bank
    b += f'<path d="M0 610Q500 590 960 600T{W} 596V612H0Z" fill="#7a8040"/>'
    # the road bridge: deck from the left bank to the right, piers into the water
    b += '<path d="M-20 600L1940 520V560L-20 650Z" fill="url(#conc)" stroke="#161110" stroke-width="5"/>'
    b += '<path d="M-20 650L1940 560V580L-20 676Z" fill="url(#concShade)" stroke="#161110" stroke-width="4"/>'
    for k in range(7):
        x = 100 + k * 300
        yt = 668 - k * 12.4
        b += f'<path d="M{x} {yt:.0f}V{yt + 170:.0f}H{x + 70}V{yt - 3:.0f}Z" fill="url(#concShade)" stroke="#161110" stroke-width="4"/>'
        b += f'<path d="M{x - 20} {yt + 170:.0f}h110" stroke="#f4e0b0" stroke-width="3" opacity="0.5"/>'
    # railings
    b += '<path d="M-20 590L1940 510" stroke="#161110" stroke-width="8"/><path d="M-20 590L1940 510" stroke="#a89878" stroke-width="4"/>'
    for k in range(0, 40):
        x = -20 + k * 50
        y = 590 - k * 2.04
        b += f'<path d="M{x} {y:.0f}v{26}" stroke="#6a5e4a" stroke-width="4"/>'
    # a burned-out car on the deck
    b += '<path d="M1180 560L1200 520H1330L1360 540H1400L1410 566Z" fill="#7a4a2c" stroke="#161110" stroke-width="4"/><circle cx="1220" cy="566" r="16" fill="#1e1c18"/><circle cx="1370" cy="562" r="16" fill="#1e1c18"/>'
    # near bank: grass, reeds, a tree
    b += f'<path d="M0 860Q300 820 700 880T1400 900T{W} 860V{H}H0Z" fill="url(#grass)"/>'
    b += reeds(0, 600, 900, 63, 30) + reeds(1300, 1920, 900, 64, 30)
    b += tree(1800, 900, 1.3, 65)
    b += grass_tufts(880, 1070, 90, 66)
    b += haze(500, 160, 0.35)
    b += finish()
    write('screens/bridge_kordon/background', W, H, b, sky_defs())


def radar_spot():
    """The spot on the bridge where the radar goes: a chalk cross and a flag on a stake."""
    b = '<ellipse cx="120" cy="200" rx="100" ry="26" fill="#3a2810" opacity="0.3"/>'
    b += '<path d="M40 190L200 210M60 220L180 180" stroke="#f0e8d0" stroke-width="9" stroke-linecap="round"/>'
    b += '<path d="M118 200V30" stroke="#161110" stroke-width="9"/><path d="M118 200V30" stroke="#8a6a44" stroke-width="5"/>'
    b += '<path d="M120 34L196 56L120 80Z" fill="#d04830" stroke="#161110" stroke-width="4"/><path d="M120 34l30 9v14l-30 -9z" fill="#f08060" opacity="0.6"/>'
    b += '<circle cx="118" cy="200" r="30" fill="none" stroke="#ffe090" stroke-width="4" stroke-dasharray="10 8" opacity="0.9"/>'
    write('screens/bridge_kordon/radar_spot', 240, 240, b)


def bubble():
    """The anomaly bubble: a cold, trembling sphere (anomalies glow cold even in summer)."""
    d = ('<radialGradient id="bub" cx="0.42" cy="0.38" r="0.6"><stop offset="0" stop-color="#e8fbff" stop-opacity="0.15"/>'
         '<stop offset="0.7" stop-color="#9fdcf0" stop-opacity="0.25"/><stop offset="0.92" stop-color="#bff0ff" stop-opacity="0.75"/><stop offset="1" stop-color="#bff0ff" stop-opacity="0"/></radialGradient>'
         '<radialGradient id="glow" cx="0.5" cy="0.5" r="0.5"><stop offset="0.6" stop-color="#8fe0ff" stop-opacity="0.35"/><stop offset="1" stop-color="#8fe0ff" stop-opacity="0"/></radialGradient>'
         '<filter id="wob" x="-20%" y="-20%" width="140%" height="140%"><feTurbulence type="fractalNoise" baseFrequency="0.02" numOctaves="2" seed="3"/><feDisplacementMap in="SourceGraphic" scale="14"/></filter>')
    b = '<circle cx="200" cy="200" r="196" fill="url(#glow)"/>'
    b += '<g filter="url(#wob)"><circle cx="200" cy="200" r="150" fill="url(#bub)"/><circle cx="200" cy="200" r="150" fill="none" stroke="#dff8ff" stroke-width="3" opacity="0.7"/></g>'
    b += '<path d="M120 130Q160 86 220 84" stroke="#ffffff" stroke-width="10" stroke-linecap="round" fill="none" opacity="0.7"/>'
    b += '<path d="M130 170Q150 140 176 130" stroke="#ffffff" stroke-width="5" stroke-linecap="round" fill="none" opacity="0.5"/>'
    rnd = random.Random(9)
    for _ in range(14):
        b += f'<circle cx="{rnd.uniform(90, 310):.0f}" cy="{rnd.uniform(90, 310):.0f}" r="{rnd.uniform(2, 5):.1f}" fill="#e8fbff" opacity="0.7"/>'
    write('screens/bridge_kordon/bubble', 400, 400, b, d)


def river_bank():
    b = sky()
    b += treeline(480, 71, height=90)
    b += haze(430, 200, 0.8)
    b += river(560, 72)
    b += f'<path d="M0 575Q500 555 960 565T{W} 560V580H0Z" fill="#6e7a3c"/>'
    # the footbridge far down the river, the way to it
    b += '<g opacity="0.8"><path d="M1280 600L1700 585" stroke="#161110" stroke-width="10"/><path d="M1280 600L1700 585" stroke="#8a6a44" stroke-width="6"/>'
    for k in range(8):
        x = 1290 + k * 56
        b += f'<path d="M{x} {600 - k * 2}v40" stroke="#4a3a24" stroke-width="6"/>'
    b += '<path d="M1280 580L1700 565" stroke="#6a5234" stroke-width="4"/></g>'
    b += tree(200, 600, 1.3, 73) + tree(900, 580, 0.9, 74)
    # near bank with reeds, a willow leaning over the water
    b += f'<path d="M0 780Q500 740 1000 800T{W} 780V{H}H0Z" fill="url(#grass)"/>'
    b += f'<path d="M0 780Q500 740 1000 800T{W} 780" stroke="#5a4420" stroke-width="6" fill="none"/>'
    b += reeds(50, 800, 820, 75, 45) + reeds(1500, 1900, 810, 76, 25)
    # a willow on the near bank, its strands hanging to the water
    b += '<path d="M1480 840Q1470 700 1420 560" stroke="#161110" stroke-width="34" fill="none"/><path d="M1480 840Q1470 700 1420 560" stroke="#5a4028" stroke-width="26" fill="none"/>'
    b += '<path d="M1440 620Q1380 560 1330 540" stroke="#4a3422" stroke-width="12" fill="none"/>'
    rnd = random.Random(78)
    for k in range(34):
        x = 1250 + k * 12 + rnd.uniform(-6, 6)
        top = 430 + abs(x - 1440) * 0.35 + rnd.uniform(-10, 10)
        length = rnd.uniform(180, 300)
        b += f'<path d="M{x:.0f} {top:.0f}q{rnd.uniform(-8, 8):.0f} {length * 0.5:.0f} {rnd.uniform(-14, 4):.0f} {length:.0f}" stroke="{("#7f9444", "#5b6e34", "#a8b060", "#6d8040")[k % 4]}" stroke-width="9" fill="none" stroke-linecap="round"/>'
    for k in range(9):
        b += f'<circle cx="{1290 + k * 36}" cy="{440 + abs(1290 + k * 36 - 1440) * 0.3:.0f}" r="{46 - abs(k - 4) * 3}" fill="{("#6d8040", "#7f9444")[k % 2]}"/>'
    b += grass_tufts(800, 1070, 100, 77)
    b += haze(560, 150, 0.3)
    b += finish()
    write('screens/flow/background', W, H, b, sky_defs())


def footbridge():
    b = sky()
    b += treeline(460, 81, height=90)
    b += haze(420, 200, 0.85)
    b += river(540, 82)
    b += f'<path d="M0 555Q500 535 960 545T{W} 540V560H0Z" fill="#6e7a3c"/>'
    # the wooden footbridge crossing in front of us, left bank to right
    b += '<path d="M-20 760Q960 690 1940 760V800Q960 730 -20 800Z" fill="#8a6a44" stroke="#161110" stroke-width="5"/>'
    for k in range(0, 49):
        x = -20 + k * 40
        y = 760 - 70 * (1 - ((x - 960) / 980) ** 2)
        b += f'<path d="M{x} {y:.0f}v40" stroke="#5a4028" stroke-width="3"/>'
    for k in range(9):
        x = 40 + k * 230
        y = 760 - 70 * (1 - ((x - 960) / 980) ** 2)
        # a pile into the water, and the railing post above the deck
        b += f'<path d="M{x} {y + 40:.0f}V{y + 230:.0f}" stroke="#161110" stroke-width="18"/><path d="M{x} {y + 40:.0f}V{y + 230:.0f}" stroke="#5a4028" stroke-width="12"/>'
        b += f'<path d="M{x - 8} {y + 228:.0f}h44" stroke="#f4e0b0" stroke-width="3" opacity="0.5"/>'
        b += f'<path d="M{x} {y - 96:.0f}V{y:.0f}" stroke="#161110" stroke-width="13"/><path d="M{x} {y - 96:.0f}V{y:.0f}" stroke="#7a5a38" stroke-width="8"/>'
    rail = ' '.join(f'{x},{760 - 70 * (1 - ((x - 960) / 980) ** 2) - 92:.0f}' for x in range(-20, 1960, 40))
    mid = ' '.join(f'{x},{760 - 70 * (1 - ((x - 960) / 980) ** 2) - 46:.0f}' for x in range(-20, 1960, 40))
    b += f'<polyline points="{rail}" stroke="#161110" stroke-width="12" fill="none"/><polyline points="{rail}" stroke="#9a7a50" stroke-width="7" fill="none"/>'
    b += f'<polyline points="{mid}" stroke="#161110" stroke-width="8" fill="none"/><polyline points="{mid}" stroke="#8a6a44" stroke-width="4" fill="none"/>'
    b += tree(1700, 570, 1.0, 83) + tree(300, 560, 0.8, 84)
    b += f'<path d="M0 960Q600 930 1100 970T{W} 950V{H}H0Z" fill="url(#grass)"/>'
    b += reeds(0, 1920, 990, 85, 50)
    b += grass_tufts(960, 1075, 60, 86)
    b += haze(520, 150, 0.3)
    b += finish()
    write('screens/flow_bridge/background', W, H, b, sky_defs())


def fallen():
    """The checkpoint's bandits Raven's rifle stopped, lying in the grass by the barrier, dressed as
    the fights draw them (balaclavas, brown jackets, striped track trousers); no blood, only stillness."""
    L = Lit('fa')
    b = ''

    def body(x, y, ang, flip=False):
        t = f'translate({x} {y}) rotate({ang}) scale({-1 if flip else 1} 1)'
        s = f'<g transform="{t}">'
        s += '<ellipse cx="10" cy="46" rx="190" ry="20" fill="#3a2810" opacity="0.35"/>'
        s += L.part('M-180 10Q-186 30 -170 40H-60L-50 14Z', '#2e3440', '#3e4656', 4, -3)
        s += L.part('M-176 -12Q-180 6 -166 12H-58L-52 -10Z', '#2e3440', '#3e4656', 4, -3)
        s += '<path d="M-172 34H-62M-170 6H-60" stroke="#e8e4da" stroke-width="3"/>'
        s += L.part('M-210 -16H-176V44H-210Q-222 14 -210 -16Z', '#d8d4c8', '#f0ece0', 2, -2)
        s += L.part('M-60 -30Q10 -44 70 -30Q86 0 70 40Q0 54 -60 40Z', '#5a3a26', '#7a5236', 6, -3)
        s += L.part('M-20 38Q20 60 60 70L54 84Q14 74 -26 52Z', '#5a3a26', '#7a5236', 3, -2)
        s += L.part('M54 70Q66 72 70 84Q62 92 52 86Z', '#a6816c', '#c49a80', 2, -1, 2.5)
        s += L.part('M80 -6Q100 -34 128 -22Q142 0 126 24Q96 34 82 12Z', '#1c1c1e', '#2e2e32', 4, -2)
        s += '<path d="M104 -10q10 -3 18 2" stroke="#a6816c" stroke-width="7" stroke-linecap="round"/>'
        return s + '</g>'

    b += body(250, 110, -4)
    b += body(640, 160, 6, flip=True)
    b += grass_tufts(60, 250, 40, 91)
    write('screens/north_kpp/corpses', 900, 260, b, L.defs)

if __name__ == '__main__':
    gas_station()
    north_checkpoint()
    cordon_bridge()
    radar_spot()
    bubble()
    river_bank()
    footbridge()
    fallen()
