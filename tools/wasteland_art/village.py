"""The village crossroads, its anomaly field in two states, and the post with the fire barrel."""
import math
import random
from railway import bush
from talk_fons import place_body
from scene import INK, save, screen_defs, sky, ridge, treeline, fog, tree, grass, finish, house, pole


def fence(x0, x1, y, seed, h=70, color='#3a3226'):
    r = random.Random(seed)
    s = f'<g stroke="{INK}" stroke-width="3">'
    x = x0
    while x < x1:
        if r.random() < 0.85:
            tilt = r.uniform(-8, 8)
            s += f'<path d="M{x:.0f} {y}L{x + tilt:.0f} {y - h * r.uniform(0.7, 1.1):.0f}L{x + tilt + 12:.0f} {y - h * r.uniform(0.7, 1.1):.0f}L{x + 12:.0f} {y}Z" fill="{color}"/>'
        x += r.uniform(20, 30)
    s += f'</g><path d="M{x0} {y - h * 0.7:.0f}L{x1} {y - h * 0.65:.0f}M{x0} {y - h * 0.3:.0f}L{x1} {y - h * 0.28:.0f}" stroke="#2a241a" stroke-width="6"/>\n'
    return s


def well(x, y):
    s = f'<g><rect x="{x - 50}" y="{y - 70}" width="100" height="70" fill="url(#slate)" stroke="{INK}" stroke-width="5"/>'
    s += f'<path d="M{x - 40} {y - 70}V{y - 170}M{x + 40} {y - 70}V{y - 170}" stroke="#3a2e20" stroke-width="10"/>'
    s += f'<path d="M{x - 70} {y - 160}L{x} {y - 210}L{x + 70} {y - 160}Z" fill="#3a3430" stroke="{INK}" stroke-width="5"/>'
    s += f'<path d="M{x - 40} {y - 140}H{x + 40}" stroke="#2a2218" stroke-width="8"/><path d="M{x} {y - 140}V{y - 100}" stroke="#555" stroke-width="2"/><rect x="{x - 10}" y="{y - 104}" width="20" height="18" fill="#4a4a44" stroke="{INK}" stroke-width="3"/>'
    return s + '</g>\n'


def village():
    b = sky(700)
    b += ridge(580, 10, '#4a4d3f', 51, step=100, opacity=0.7)
    b += treeline(586, 52, '#3c4032', 0.7, 90, (30, 80))
    b += fog(520, 140, 0.9, 0.25)
    b += ridge(640, 18, '#2e3226', 53, step=80)
    b += treeline(646, 54, '#272b20', 0.9, 50, (60, 140))
    # far houses in the fog
    b += '<g opacity="0.55">' + house(560, 560, 200, 100, 1, roof='#3a3a36', wall='#4a4c44') + house(1180, 570, 240, 110, 2, roof='#363634', wall='#46483f') + '</g>'
    b += fog(600, 100, 0.5)
    b += '<path d="M0 700Q480 650 960 660Q1440 650 1920 690V1080H0Z" fill="url(#ground)"/>'
    b += '<path d="M0 700Q480 650 960 660Q1440 650 1920 690V1080H0Z" filter="url(#dirt)" opacity="0.5"/>'
    # the crossroads: a road from the front, one arm to the left (the field), one to the right (the post)
    b += '<path d="M700 1080Q820 820 900 700L1000 700Q1080 820 1260 1080Z" fill="#3e3a2e"/>'
    b += '<path d="M0 760Q400 720 900 720L1000 740Q500 760 0 860Z" fill="#3a362b"/>'
    b += '<path d="M1920 700Q1500 690 1000 716L960 740Q1500 740 1920 800Z" fill="#3a362b"/>'
    b += '<path d="M700 1080Q820 820 900 700L1000 700Q1080 820 1260 1080Z" filter="url(#dirt)" opacity="0.9"/>'
    b += '<path d="M840 1080Q900 880 940 720M1110 1080Q1020 860 970 720" stroke="#2a271f" stroke-width="10" fill="none" opacity="0.7"/>'
    # near houses
    b += house(330, 560, 330, 190, 3, roof='#3b332c', wall='#4c463a')
    b += house(1180, 540, 300, 180, 4, roof='#332e2a', wall='#4a4438')
    b += fence(120, 620, 790, 5)
    b += fence(1250, 1560, 760, 6)
    b += well(760, 800)
    # the signpost at the crossroads
    b += f'<g><path d="M1060 840V560" stroke="#3a2e20" stroke-width="12"/><path d="M1060 590L940 600L920 620L940 640L1060 630Z" fill="#6a5a44" stroke="{INK}" stroke-width="4"/><path d="M1060 650L1190 656L1210 676L1190 694L1060 690Z" fill="#6a5a44" stroke="{INK}" stroke-width="4"/>'
    b += '<path d="M960 612h80M966 624h60M1080 668h90M1080 680h70" stroke="#2a2418" stroke-width="4"/></g>\n'
    b += tree(140, 800, 560, 55, '#1a1d15', lean=0.06)
    b += tree(1720, 760, 600, 56, '#1b1e16', lean=-0.08)
    # the thicket by the road where the statuette stands
    b += bush(1390, 880, 300, 170, 58, dark='#1b2016', light='#2e3424')
    b += bush(1500, 900, 160, 100, 59, dark='#1a1f15', light='#2c3322')
    b += grass(680, 1080, 58, 900, hmax=40)
    b += fog(860, 200, 0.45, 0.2)
    b += finish()
    save('screens/village/background', 1920, 1080, b, screen_defs(seed=51, glow=(980, 520, '#c0b08c')))


def to_anomaly():
    """The lane to the anomaly field: a broken gate and, beyond, the air shimmering cold."""
    d = '<radialGradient id="cg" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#c0f0ff" stop-opacity="0.6"/><stop offset="1" stop-color="#60a0e0" stop-opacity="0"/></radialGradient>'
    s = '<ellipse cx="200" cy="170" rx="190" ry="120" fill="url(#cg)"/>'
    for i in range(5):
        s += f'<path d="M{90 + i * 50} {260 - i * 6}q20 -60 0 -120q-20 -60 10 -100" stroke="#d8f4ff" stroke-width="3" fill="none" opacity="{0.35 - i * 0.04:.2f}"/>'
    s += f'<path d="M120 460L128 250M330 460L322 250" stroke="#3a2e20" stroke-width="16"/>'
    s += f'<path d="M128 262L220 300L226 320L130 284Z" fill="#5a4a36" stroke="{INK}" stroke-width="4"/><path d="M322 262L280 330L266 322L310 256Z" fill="#5a4a36" stroke="{INK}" stroke-width="4"/>'
    # a warning sign on the gatepost
    s += f'<path d="M96 300L128 244L160 300Z" fill="#c8a030" stroke="{INK}" stroke-width="5"/><path d="M128 262V284M128 290V294" stroke="{INK}" stroke-width="5"/>'
    save('screens/village/to_anomaly', 440, 460, s, d)


def to_post():
    """The road to the post: a watchtower on the rise and the warm flicker of its barrel."""
    d = '<radialGradient id="fg" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffc070" stop-opacity="0.55"/><stop offset="1" stop-color="#e07030" stop-opacity="0"/></radialGradient>'
    s = '<ellipse cx="250" cy="330" rx="160" ry="100" fill="url(#fg)"/>'
    s += f'<g stroke="{INK}" stroke-width="5"><path d="M170 380L200 120M330 380L300 120M180 300L320 260M320 300L180 260" stroke="#33291c" stroke-width="10" fill="none"/>'
    s += f'<rect x="170" y="80" width="160" height="60" fill="#3c3428"/><path d="M150 84L250 30L350 84Z" fill="#2e2a26"/></g>'
    s += '<rect x="226" y="330" width="40" height="54" fill="#3a2a1c" stroke="#14150f" stroke-width="4"/><path d="M236 330q10 -30 6 -50q16 20 10 50Z" fill="#ffb050" opacity="0.9"/>'
    save('screens/village/to_post', 440, 520, s, d)


def statuette():
    """A small stone figure no hand here carved: warm-grey, with a cold glint in its eye."""
    d = '<radialGradient id="gl" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#d8f8ff" stop-opacity="0.9"/><stop offset="1" stop-color="#70c0ff" stop-opacity="0"/></radialGradient>'
    s = '<ellipse cx="75" cy="176" rx="56" ry="12" fill="#000" opacity="0.4"/>'
    s += f'<path d="M40 176Q30 120 50 90Q40 60 60 40Q75 20 92 40Q110 60 100 90Q122 120 110 176Z" fill="#7a7464" stroke="{INK}" stroke-width="5"/>'
    s += '<path d="M50 90Q75 100 100 90M56 130Q75 140 96 128" stroke="#4a463c" stroke-width="3" fill="none"/>'
    s += '<path d="M60 40Q75 26 92 40" stroke="#a8a28e" stroke-width="3" fill="none"/>'
    s += '<circle cx="84" cy="56" r="18" fill="url(#gl)"/><circle cx="84" cy="56" r="4" fill="#e8fcff"/>'
    s += '<path d="M84 30v-14M84 82v14M58 56h-14M110 56h14" stroke="#d8f8ff" stroke-width="2" opacity="0.7"/>'
    save('screens/village/statuette', 150, 190, s, d)


def field(active):
    """The anomaly field: a hollow of dead grass where the air bends; alive, it glows and swirls."""
    b = sky(680)
    b += ridge(570, 12, '#484b3d', 61, step=100, opacity=0.7)
    b += treeline(576, 62, '#3a3e31', 0.7, 90, (30, 80))
    b += fog(510, 150, 0.9, 0.3)
    b += ridge(630, 20, '#2c3024', 63, step=80)
    b += treeline(636, 64, '#25291e', 0.9, 60, (50, 130))
    b += '<path d="M0 680Q480 640 960 650Q1440 640 1920 680V1080H0Z" fill="url(#ground)"/>'
    b += '<path d="M0 680Q480 640 960 650Q1440 640 1920 680V1080H0Z" filter="url(#dirt)" opacity="0.5"/>'
    # the hollow: flattened grass in a ring
    b += '<ellipse cx="960" cy="860" rx="620" ry="150" fill="#24261c"/>'
    b += '<ellipse cx="960" cy="860" rx="560" ry="124" fill="none" stroke="#3a3a2a" stroke-width="14" opacity="0.6"/>'
    # stones lifted off the ground and fallen again
    r = random.Random(65)
    for _ in range(18):
        x = 960 + r.uniform(-560, 560)
        y = 860 + r.uniform(-110, 110)
        lift = r.uniform(60, 200) if active and r.random() < 0.5 else 0
        w = r.uniform(14, 34)
        b += f'<ellipse cx="{x:.0f}" cy="{y - lift:.0f}" rx="{w:.0f}" ry="{w * 0.6:.0f}" fill="#4a4a42" stroke="{INK}" stroke-width="3"/>'
        if lift:
            b += f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="{w:.0f}" ry="{w * 0.25:.0f}" fill="#000" opacity="0.35"/>'
    b += tree(300, 760, 520, 66, '#191c14', lean=0.12)
    b += tree(1640, 740, 560, 67, '#191c14', lean=-0.1)
    # the dead tree in the middle, bent toward the centre
    b += tree(1260, 800, 340, 68, '#1c1f16', lean=0.5)
    if active:
        b += '<ellipse cx="960" cy="640" rx="520" ry="380" fill="url(#coldglow)" opacity="0.55"/>'
        for i in range(7):
            a = i * 0.9
            b += f'<ellipse cx="960" cy="{700 - i * 20}" rx="{420 - i * 46}" ry="{120 - i * 12}" fill="none" stroke="#c8f4ff" stroke-width="{3 + i % 2}" opacity="{0.12 + i * 0.03:.2f}" transform="rotate({-8 + i * 3} 960 700)"/>'
    else:
        b += '<ellipse cx="960" cy="860" rx="300" ry="60" fill="#1a1c14" opacity="0.6"/>'
        b += '<path d="M940 880q6 -40 0 -70M960 880q-4 -30 4 -54" stroke="#3a3424" stroke-width="5" fill="none"/>'
    b += grass(660, 1080, 69, 800, hmax=40)
    b += fog(840, 220, 0.5, 0.25)
    b += finish()
    save('screens/village_anomaly/' + ('active' if active else 'spent'), 1920, 1080, b,
         screen_defs(seed=61, sky=('#1f2824', '#35403a', '#556058', '#646858', '#444638') if active else ('#232a22', '#3b4335', '#5f6350', '#6e6652', '#4a4536'),
                     glow=(960, 560, '#a8d8e8' if active else '#b8ac8c')))


def anomaly():
    """The live anomaly: a knot of bent light over the hollow and the poisonous flower under it."""
    d = '''<radialGradient id="core" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#f4feff" stop-opacity="0.95"/><stop offset="0.3" stop-color="#a8e8ff" stop-opacity="0.55"/><stop offset="1" stop-color="#3a80c0" stop-opacity="0"/></radialGradient>
<radialGradient id="halo" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#80d0ff" stop-opacity="0.3"/><stop offset="1" stop-color="#80d0ff" stop-opacity="0"/></radialGradient>
<filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="6"/></filter>'''
    s = '<ellipse cx="270" cy="300" rx="270" ry="280" fill="url(#halo)"/>'
    for i in range(9):
        rr = 60 + i * 22
        s += f'<path d="M{270 - rr} 300A{rr} {rr * 0.8:.0f} 0 0 1 {270 + rr} 300" stroke="#d8f8ff" stroke-width="{4 - i * 0.3:.1f}" fill="none" opacity="{0.5 - i * 0.045:.2f}" transform="rotate({i * 37} 270 300)"/>'
    s += '<circle cx="270" cy="300" r="110" fill="url(#core)" filter="url(#soft)"/>'
    # the flower: a dark stem and violet-white petals that shine
    s += f'<path d="M270 560Q262 480 272 420" stroke="#2a3a20" stroke-width="8" fill="none"/><path d="M268 500q-30 -10 -40 -30q30 0 40 20M272 470q30 -14 40 -34q-32 2 -40 26" fill="#3a5a2a" stroke="{INK}" stroke-width="3"/>'
    for k in range(6):
        a = k * math.pi / 3
        x = 272 + math.cos(a) * 22
        y = 410 + math.sin(a) * 16
        s += f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="18" ry="10" fill="#c8a8f0" stroke="{INK}" stroke-width="3" transform="rotate({math.degrees(a):.0f} {x:.0f} {y:.0f})"/>'
    s += '<circle cx="272" cy="410" r="9" fill="#f8f0a0" stroke="#14150f" stroke-width="3"/>'
    s += '<circle cx="272" cy="410" r="40" fill="url(#core)" opacity="0.5"/>'
    save('screens/village_anomaly/anomaly', 540, 600, s, d)


def post():
    b = sky(700)
    b += ridge(590, 10, '#484b3d', 71, step=100, opacity=0.7)
    b += treeline(596, 72, '#3a3e31', 0.7, 90, (30, 80))
    b += fog(530, 140, 0.9, 0.25)
    b += ridge(650, 16, '#2d3125', 73, step=80)
    b += treeline(656, 74, '#262a1f', 0.9, 60, (50, 140))
    b += '<path d="M0 720Q480 680 960 690Q1440 680 1920 720V1080H0Z" fill="url(#ground)"/>'
    b += '<path d="M0 720Q480 680 960 690Q1440 680 1920 720V1080H0Z" filter="url(#dirt)" opacity="0.5"/>'
    # the watchtower
    b += f'<g><path d="M260 820L300 300M520 820L480 300M290 420L510 380M510 460L280 500M300 620L500 580" stroke="#2e2418" stroke-width="16" fill="none"/>'
    b += f'<rect x="250" y="250" width="280" height="90" fill="#3c3428" stroke="{INK}" stroke-width="6"/><path d="M220 254L390 170L560 254Z" fill="#2c2926" stroke="{INK}" stroke-width="6"/><rect x="280" y="270" width="220" height="40" fill="#121310"/></g>\n'
    # a corrugated shack
    b += f'<g><rect x="1260" y="560" width="420" height="260" fill="url(#slate)" stroke="{INK}" stroke-width="6"/>'
    for i in range(1, 21):
        b += f'<path d="M{1260 + i * 21} 560V820" stroke="#000" stroke-opacity="0.25" stroke-width="3"/>'
    b += f'<path d="M1240 566L1700 540L1700 560L1240 584Z" fill="#3a3430" stroke="{INK}" stroke-width="5"/><rect x="1420" y="660" width="100" height="160" fill="#171812" stroke="{INK}" stroke-width="5"/><rect x="1260" y="560" width="420" height="260" fill="url(#rustG)" opacity="0.25"/></g>\n'
    # sandbags around the barrel's place
    r = random.Random(75)
    for row in range(3):
        for i in range(7):
            x = 640 + i * 86 + (row % 2) * 40
            y = 900 - row * 34
            if 800 < x < 1080 and row > 0:
                continue
            b += f'<path d="M{x} {y}q40 -16 80 0q6 16 0 30q-40 10 -80 0q-6 -16 0 -30Z" fill="#6a6248" stroke="{INK}" stroke-width="4"/>'
    # the fire's warm light on the ground and walls
    b += '<ellipse cx="960" cy="840" rx="520" ry="240" fill="url(#fire)" opacity="0.6"/>'
    b += pole(1780, 760, 320, '#23241c')
    b += tree(120, 800, 560, 76, '#191c14', lean=0.06)
    b += grass(700, 1080, 77, 800, hmax=38)
    b += fog(860, 200, 0.4, 0.2)
    defs = screen_defs(seed=71, glow=(900, 560, '#c8a880'))
    save('screens/village_post/background', 1920, 1080, b + finish(), defs)
    return b, defs


def fire_barrel():
    """A rusted drum with fire in it that nobody feeds, and a grill of rebar across the top."""
    d = '''<linearGradient id="drum" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#3a2214"/><stop offset="0.35" stop-color="#8a4e28"/><stop offset="0.6" stop-color="#6a3a1e"/><stop offset="1" stop-color="#2a180e"/></linearGradient>
<radialGradient id="flame" cx="0.5" cy="0.8" r="0.7"><stop offset="0" stop-color="#fff0b0"/><stop offset="0.4" stop-color="#ffb040"/><stop offset="1" stop-color="#c03a10" stop-opacity="0"/></radialGradient>
<radialGradient id="heat" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffc070" stop-opacity="0.6"/><stop offset="1" stop-color="#ff8030" stop-opacity="0"/></radialGradient>
<filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="5"/></filter>'''
    s = '<ellipse cx="140" cy="170" rx="140" ry="150" fill="url(#heat)"/>'
    s += '<ellipse cx="140" cy="404" rx="110" ry="14" fill="#000" opacity="0.4"/>'
    s += f'<path d="M50 200L54 396Q140 414 226 396L230 200Z" fill="url(#drum)" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M52 260Q140 276 228 260M53 330Q140 346 227 330" stroke="{INK}" stroke-width="5" fill="none"/>'
    for x, y in ((90, 300), (180, 230), (150, 360), (70, 370)):
        s += f'<circle cx="{x}" cy="{y}" r="6" fill="#ffb050" opacity="0.9"/>'
    s += f'<ellipse cx="140" cy="200" rx="90" ry="18" fill="#1a0e08" stroke="{INK}" stroke-width="5"/>'
    s += '<path d="M70 200Q80 120 110 90Q104 140 130 150Q126 90 150 40Q160 110 180 130Q190 100 200 90Q214 150 210 200Z" fill="url(#flame)" filter="url(#soft)"/>'
    s += '<path d="M96 200Q104 150 124 130Q124 160 140 166Q140 120 156 96Q164 150 184 200Z" fill="#fff2c0" opacity="0.8" filter="url(#soft)"/>'
    s += f'<path d="M40 196L240 190M60 208L230 214" stroke="#2a2420" stroke-width="7"/>'
    part_defs = d
    save('screens/village_post/fire_barrel', 280, 420, s, part_defs)
    return s, part_defs


if __name__ == '__main__':
    village()
    to_anomaly()
    to_post()
    statuette()
    field(True)
    field(False)
    anomaly()
    yard, yard_defs = post()
    barrel, barrel_defs = fire_barrel()
    save('dialog/fon_village_post', 1920, 1080, place_body(yard, [(820, 520, 280, 420, barrel, barrel_defs)]) + finish(), yard_defs)
