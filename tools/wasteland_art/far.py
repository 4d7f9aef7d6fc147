"""The dump, the anomaly trap (four depths) and the ravine with its spatial anomaly, and the end screen."""
import random
from kit import *
from talk_fons import place_fon

TOXIC = ('#262a1c', '#3e4428', '#6a6a3a', '#7a6a3a', '#4a4430')


def heap(x, y, w, h, seed, color='#2e2c24', power=0.8):
    """A heap of scrap: a lumpy hill with pipes, sheets and tyres sticking out."""
    r = random.Random(seed)
    pts = []
    n = 14
    for i in range(n + 1):
        t = i / n
        px = x + t * w
        py = y + h - math.sin(t * math.pi) ** power * h * r.uniform(0.8, 1.05)
        pts.append((px, py))
    d = f'M{x} {y + h}' + ''.join(f'L{px:.0f} {py:.0f}' for px, py in pts) + 'Z'
    s = f'<path d="{d}" fill="{color}" stroke="{INK}" stroke-width="5"/>\n' + grime_in(d, (x, y - 10, w, h + 20), 0.9)
    for _ in range(int(w / 30)):
        t = r.uniform(0.1, 0.9)
        px = x + t * w
        top = y + h - math.sin(t * math.pi) ** power * h
        py = r.uniform(top + 10, y + h - 10)
        kind = r.random()
        if kind < 0.35:
            L = r.uniform(40, 120)
            a = r.uniform(-0.8, 0.8)
            s += f'<path d="M{px:.0f} {py:.0f}l{math.sin(a) * L:.0f} {-math.cos(a) * L:.0f}" stroke="#4a4036" stroke-width="{r.uniform(6, 14):.0f}" stroke-linecap="round"/>'
        elif kind < 0.6:
            rr = r.uniform(14, 30)
            s += f'<circle cx="{px:.0f}" cy="{py:.0f}" r="{rr:.0f}" fill="none" stroke="#141410" stroke-width="{rr * 0.5:.0f}"/>'
        else:
            ww = r.uniform(30, 80)
            s += f'<path d="M{px:.0f} {py:.0f}l{ww:.0f} {r.uniform(-20, 10):.0f}l{r.uniform(-10, 10):.0f} {r.uniform(20, 40):.0f}l{-ww:.0f} {r.uniform(-5, 5):.0f}Z" fill="url(#rustg)" opacity="0.5" stroke="{INK}" stroke-width="2"/>'
    return s + '\n'


def crane(x, y):
    s = f'<g stroke="#1c1e16" fill="none"><path d="M{x} {y}V{y - 420}M{x + 40} {y}V{y - 420}" stroke-width="10"/>'
    s += ''.join(f'<path d="M{x} {y - k * 60}L{x + 40} {y - k * 60 - 60}" stroke-width="4"/>' for k in range(7))
    s += f'<path d="M{x - 80} {y - 420}H{x + 420}M{x - 80} {y - 440}H{x + 420}" stroke-width="8"/>'
    s += ''.join(f'<path d="M{x + k * 50} {y - 420}L{x + k * 50 + 50} {y - 440}" stroke-width="3"/>' for k in range(-1, 9))
    s += f'<path d="M{x + 360} {y - 420}V{y - 260}" stroke-width="3"/><path d="M{x + 340} {y - 260}h40l-20 30z" fill="#1c1e16"/></g>\n'
    return s


def dump_screen():
    defs = common_defs(sky=TOXIC, glow=(1100, 460), seed=61)
    b = sky(600)
    b += ridge(540, 24, '#3a3e28', 19, opacity=0.8)
    b += crane(1380, 600)
    b += fog(400, 260, 0.6, 0.3)
    b += heap(-60, 420, 720, 260, 3, '#34322a')
    b += heap(520, 470, 640, 220, 4, '#2e2d25')
    b += heap(1380, 440, 620, 260, 5, '#302e26')
    b += f'<rect y="660" width="1920" height="420" fill="url(#ground)"/>\n'
    b += heap(-120, 660, 700, 300, 6, '#2a2820')
    b += heap(1480, 700, 560, 260, 8, '#28261f')
    b += grass(680, 1080, 360, 9, '#23261a', 8, 28)
    # the poison haze: a yellow-green veil low over the heaps
    b += '<rect y="420" width="1920" height="500" fill="#9aa040" opacity="0.1" filter="url(#blur40)"/>\n'
    b += fog(620, 300, 0.5, 0.25)
    b += finish()
    save('screens/dump/background', b, defs)


def scrap():
    """The heap where the wire is: cable coils and a rusted control box among the scrap, a faint glint."""
    defs = common_defs()
    b = '<ellipse cx="310" cy="356" rx="300" ry="12" fill="#0a0b08" opacity="0.5"/>' + heap(10, 90, 600, 270, 21, '#3a362c', power=0.45)
    b += '''<g stroke="#b07a40" fill="none" stroke-width="6"><ellipse cx="300" cy="220" rx="60" ry="26"/><ellipse cx="300" cy="214" rx="52" ry="22"/><ellipse cx="300" cy="208" rx="44" ry="18"/></g>
<path d="M356 222q40 20 70 -10t60 10" stroke="#b07a40" stroke-width="5" fill="none"/>
<rect x="150" y="160" width="90" height="70" fill="#4a4c40" stroke="#14160f" stroke-width="5"/><circle cx="176" cy="186" r="8" fill="#1a1a14"/><circle cx="212" cy="186" r="8" fill="#1a1a14"/>
<path d="M280 190l8 -16 8 16 -8 16z" fill="#fff0c0" opacity="0.8"/>
'''
    save('screens/dump/scrap', b, defs, 620, 370)


def trap(path, depth, seed):
    """The trap seen from its mouth (depth 0) and from deeper inside (1 at the edge, 2 the middle, 3 the far side)."""
    sky_t = [('#1f2621', '#37413a', '#5a6658', '#6a705c', '#3e4438'),
             ('#1c2428', '#30404a', '#4c6270', '#5a6a70', '#33404a'),
             ('#1a2030', '#2a3a58', '#44608a', '#5a6a8a', '#2c3a50'),
             ('#18182c', '#2a2a50', '#4a4a88', '#6a5a90', '#2a2440')][depth]
    defs = common_defs(sky=sky_t, glow=(960, 520), seed=seed, vig=0.9)
    b = sky(600)
    b += ridge(520 - depth * 10, 40, '#2a3230', seed + 1, opacity=0.85)
    if depth == 0:
        # the hollow and its mouth, the air above it bent by the anomalies inside
        b += ridge(620, 30, '#262c22', seed + 2)
        b += '<path d="M1100 720Q1300 560 1620 600Q1840 640 1920 700V1080H1000Z" fill="#1a1e16"/>\n'
        b += anomaly_glow(1460, 560, 260, 120, seed, rings=4)
        for i, x in enumerate(range(0, 1000, 160)):
            b += tree(x + (i * 47) % 50, 700, 300 + (i * 43) % 120, seed + 10 + i, color='#20251b')
        b += f'<rect y="700" width="1920" height="380" fill="url(#ground)" opacity="0.9"/>\n'
        b += stones(720, 1040, 26, seed)
        b += '<path d="M1280 1080L1400 760H1520L1700 1080Z" fill="#2c2c22" opacity="0.7"/>\n'
        # a warning sign by the path in, leaning
        b += f'<g transform="rotate(-8 470 800)"><path d="M470 560V880" stroke="#1e1f18" stroke-width="14"/><rect x="380" y="520" width="180" height="120" fill="#8a7a3a" stroke="{INK}" stroke-width="6"/><path d="M390 530l40 100M450 530l40 100M510 530l40 100" stroke="#1a1a14" stroke-width="16" opacity="0.55"/></g>\n'
        b += grass(700, 1080, 500, seed + 3, '#1c2015')
    else:
        k = depth
        b += ridge(640, 40 + k * 20, '#1c2226', seed + 2)
        r = random.Random(seed)
        for i in range(3 + k * 2):
            b += anomaly_glow(r.uniform(200, 1720), r.uniform(380, 760), r.uniform(90, 200), r.uniform(60, 140), seed + i, rings=3 + k)
        b += '<linearGradient id="deepground" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#232a30"/><stop offset="1" stop-color="#0a0c0f"/></linearGradient>'
        b += '<path d="M0 700Q480 670 960 690T1920 680V1080H0Z" fill="url(#deepground)"/>\n'
        b += stones(720, 1060, 30 + 8 * k, seed + 4, '#1e2329')
        # scorched rings where the anomalies touch the ground
        for i in range(2 + k):
            x = r.uniform(200, 1720)
            y = r.uniform(760, 1000)
            b += f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="{90 + 30 * k:.0f}" ry="{18 + 6 * k:.0f}" fill="none" stroke="#9fd8ff" stroke-opacity="0.25" stroke-width="4" filter="url(#blur6)"/><ellipse cx="{x:.0f}" cy="{y:.0f}" rx="{60 + 20 * k:.0f}" ry="{10 + 4 * k:.0f}" fill="#0a0c0e" opacity="0.5"/>'
        # rocks that float a little off the ground, deeper in
        for i in range(6 * k):
            x = r.uniform(0, 1920)
            y = r.uniform(520, 900)
            s = r.uniform(20, 60)
            b += f'<path d="M{x:.0f} {y:.0f}l{s:.0f} {-s * 0.4:.0f}l{s * 0.6:.0f} {s * 0.5:.0f}l{-s * 0.4:.0f} {s * 0.5:.0f}l{-s:.0f} {-s * 0.1:.0f}Z" fill="#2a2e34" stroke="{INK}" stroke-width="3"/><ellipse cx="{x + s * 0.5:.0f}" cy="{y + s * 1.4:.0f}" rx="{s * 0.7:.0f}" ry="{s * 0.12:.0f}" fill="#000" opacity="0.4"/>'
        b += tree(140, 1000, 640, seed + 20, color='#0c0e12', lean=0.12)
        b += tree(1800, 1020, 560, seed + 21, color='#0c0e12', lean=-0.1)
        b += '\n' + grass(720, 1080, 700, seed + 3, '#10141a')
        b += f'<rect width="1920" height="1080" fill="#6a8ad0" opacity="{0.04 * k:.2f}"/>\n'
    b += fog(700, 260, 0.45, 0.22)
    b += finish()
    save(path, b, defs)


def rock_wall(edge, inner, seed, light):
    """A steep wall of the ravine: a jagged rim, layered strata and cracks; `edge` and `inner` are its outline points."""
    r = random.Random(seed)
    pts = edge + inner
    d = 'M' + 'L'.join(f'{x:.0f} {y:.0f}' for x, y in pts) + 'Z'
    s = f'<path d="{d}" fill="#2b2c23" stroke="#14160f" stroke-width="6"/>\n'
    xs = [p[0] for p in pts]
    ys = [p[1] for p in pts]
    s += grime_in(d, (min(xs), min(ys), max(xs) - min(xs), max(ys) - min(ys)), 0.9)
    s += f'<clipPath id="wall{seed}"><path d="{d}"/></clipPath><g clip-path="url(#wall{seed})">'
    for k in range(14):
        y = 430 + k * 48 + r.uniform(-10, 10)
        s += f'<path d="M-20 {y:.0f}' + ''.join(f'L{x} {y + r.uniform(-14, 14):.0f}' for x in range(0, 1960, 80)) + f'" stroke="{light if k % 3 == 0 else "#1a1b15"}" stroke-opacity="{0.35 if k % 3 == 0 else 0.55}" stroke-width="{r.uniform(3, 7):.0f}" fill="none"/>'
    for _ in range(18):
        x = r.uniform(0, 1920)
        y = r.uniform(440, 1000)
        s += f'<path d="M{x:.0f} {y:.0f}l{r.uniform(-20, 20):.0f} {r.uniform(30, 70):.0f}l{r.uniform(-16, 16):.0f} {r.uniform(30, 60):.0f}" stroke="#0e0f0b" stroke-width="4" fill="none" opacity="0.8"/>'
    s += '</g>\n'
    # roots and dry grass hanging over the rim
    for x, y in edge[1:-1:2]:
        s += f'<path d="M{x:.0f} {y:.0f}q{r.uniform(-10, 10):.0f} {r.uniform(20, 40):.0f} {r.uniform(-20, 20):.0f} {r.uniform(50, 90):.0f}" stroke="#1a1c14" stroke-width="3" fill="none"/>'
    return s + '\n'


def ravine_screen():
    defs = common_defs(sky=('#1d231f', '#333b33', '#545a4a', '#6a604a', '#3e3a30'), glow=(980, 420), seed=71)
    b = sky(560)
    b += ridge(500, 26, '#343b2f', 23, opacity=0.8)
    for i, x in enumerate(range(560, 1400, 140)):
        b += tree(x + (i * 31) % 40, 560, 140 + (i * 37) % 60, 120 + i, color='#2c3326')
    b += fog(380, 260, 0.6, 0.25)
    # the floor far below, narrowing into the distance
    b += '<linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#34362a"/><stop offset="1" stop-color="#121410"/></linearGradient>'
    b += '<path d="M300 540Q960 590 1620 540L1620 1080H300Z" fill="url(#floor)"/>\n'
    b += '<path d="M640 640Q960 660 1280 640" stroke="#3a3a2c" stroke-width="4" opacity="0.5" fill="none"/>\n'
    b += stones(640, 1060, 30, 24, '#26271f')
    r = random.Random(3)
    left_edge = [(-20, 400)] + [(x, 400 + x * 0.12 + r.uniform(-16, 16)) for x in range(40, 460, 40)] + [(470, 470)]
    left_inner = [(470 + k * 14 + r.uniform(-18, 18) + 60 * math.sin(k / 2.2), 470 + k * 42) for k in range(16)] + [(-20, 1100)]
    b += rock_wall(left_edge, left_inner, 5, '#6a6450')
    right_edge = [(1940, 390)] + [(x, 390 + (1920 - x) * 0.12 + r.uniform(-16, 16)) for x in range(1880, 1460, -40)] + [(1450, 470)]
    right_inner = [(1450 - k * 14 + r.uniform(-18, 18) - 60 * math.sin(k / 2.5), 470 + k * 42) for k in range(16)] + [(1940, 1100)]
    b += rock_wall(right_edge, right_inner, 6, '#7a6e54')
    b += tree(200, 430, 360, 81, color='#1b1e15', lean=0.1)
    b += tree(1720, 420, 420, 82, color='#1b1e15', lean=-0.12)
    b += grass(380, 470, 160, 25, '#1a1d13', 8, 30, 0, 480)
    b += grass(380, 470, 160, 26, '#1a1d13', 8, 30, 1440, 1920)
    b += grass(900, 1080, 200, 27, '#14160f', 8, 30, 520, 1400)
    b += fog(760, 260, 0.4, 0.2)
    save('screens/ravine/background', b + finish(), defs)
    return b, defs


def ravine_anomaly():
    defs = common_defs()
    w, h = 620, 720
    b = anomaly_glow(w / 2, h / 2, 200, 240, 9, rings=8, halo=1.45)
    b += f'<ellipse cx="{w / 2}" cy="{h / 2}" rx="120" ry="200" fill="none" stroke="#f0fcff" stroke-opacity="0.55" stroke-width="5" filter="url(#blur6)"/>'
    b += f'<ellipse cx="{w / 2}" cy="{h / 2}" rx="70" ry="140" fill="#0c1620" opacity="0.35" filter="url(#blur18)"/>'
    r = random.Random(5)
    for _ in range(40):
        a = r.uniform(0, 6.28)
        d = r.uniform(0.15, 0.46)
        b += f'<circle cx="{w / 2 + math.cos(a) * w * d:.0f}" cy="{h / 2 + math.sin(a) * h * d:.0f}" r="{r.uniform(1.5, 4.5):.1f}" fill="#e8fbff" opacity="{r.uniform(0.3, 0.8):.2f}"/>'
    save('screens/ravine/anomaly', b, defs, w, h)
    return b


def end_screen():
    """After the ravine: the hero's silhouette on the rim at dusk, the city behind, the anomaly's cold light below."""
    defs = common_defs(sky=('#141820', '#262c34', '#46464a', '#6a5444', '#2a2420'), glow=(1200, 520), seed=91, vig=0.95)
    b = sky(620)
    for i, (x, w, h) in enumerate([(100, 160, 200), (280, 120, 260), (420, 200, 170), (1500, 140, 230), (1660, 180, 180)]):
        b += block(x, 650 - h, w, h + 60, 700 + i, color='#15181b', broken=True)
    b += fog(460, 260, 0.55, 0.25)
    b += ridge(700, 30, '#16181a', 31)
    b += anomaly_glow(960, 880, 420, 120, 12, rings=4)
    b += '<path d="M0 780Q480 740 760 800L900 1080H0Z" fill="#0e1012"/><path d="M1920 850Q1600 840 1160 860L1020 1080H1920Z" fill="#0e1012"/>\n'
    # the hero on the rim, seen from behind: hood, pack, the rifle's barrel over his shoulder
    b += '''<g fill="#06070a" stroke="#06070a" stroke-linejoin="round">
<path d="M1262 640Q1262 606 1290 602Q1318 606 1318 640Q1316 656 1290 660Q1264 656 1262 640Z"/>
<path d="M1246 668Q1252 650 1290 650Q1328 650 1336 668L1344 750Q1340 770 1326 772L1256 772Q1242 770 1240 750Z"/>
<path d="M1258 672h64v66q-32 10 -64 0Z" fill="#0c0d10"/>
<path d="M1322 660L1380 588L1388 594L1332 668Z"/>
<path d="M1244 676Q1230 700 1232 744L1244 746Q1246 710 1254 690Z"/>
<path d="M1336 676Q1350 700 1348 744L1336 746Q1334 710 1326 690Z"/>
<path d="M1262 770L1254 850H1276L1288 772ZM1294 772L1306 850H1328L1320 770Z"/>
<path d="M1248 846h34v10h-38ZM1302 846h34l4 10h-38Z"/>
</g>
<ellipse cx="1292" cy="858" rx="70" ry="8" fill="#000" opacity="0.5"/>
'''
    b += tree(300, 780, 520, 93, color='#0b0c0d', lean=0.08)
    save('screens/end/background', b + finish(0.07), defs)
    # The closing words are read over this same picture, lifted so the man on the rim and the light
    # below stand clear of the board over the lower third.
    lifted = f'<rect width="{W}" height="{H}" fill="#0e1012"/><g transform="translate(0 -300)">{b}</g>'
    save('dialog/fon_end', lifted + finish(0.07), defs)


if __name__ == '__main__':
    dump_screen()
    scrap()
    trap('screens/anomaly_trap/background', 0, 100)
    trap('screens/anomaly_trap/right', 1, 110)
    trap('screens/anomaly_trap/centre', 2, 120)
    trap('screens/anomaly_trap/left', 3, 130)
    ravine, ravine_defs = ravine_screen()
    # as the screen places it: the lens in the ravine's floor
    place_fon('fon_ravine', ravine, ravine_defs, [(650, 300, 620, 720, ravine_anomaly(), '')])
    end_screen()
