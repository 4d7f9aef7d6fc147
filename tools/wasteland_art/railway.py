"""The railway and the helicopter's crash site."""
import random
from talk_fons import place_body
from scene import INK, save, screen_defs, sky, ridge, treeline, fog, tree, grass, finish, pole


def rails(vx, vy, left, right, y_bottom=1080):
    """Two rails and their sleepers running to the vanishing point (vx, vy)."""
    s = ''
    # the ballast bed
    s += f'<path d="M{vx - 8} {vy}L{left - 160} {y_bottom}H{right + 160}L{vx + 8} {vy}Z" fill="#3a3630"/>'
    s += f'<path d="M{vx - 8} {vy}L{left - 160} {y_bottom}H{right + 160}L{vx + 8} {vy}Z" filter="url(#dirt)" opacity="0.9"/>'
    # sleepers, closer together toward the far end
    t = 0.02
    while t < 1:
        y = vy + (y_bottom - vy) * t
        xl = vx + (left - 70 - vx) * t
        xr = vx + (right + 70 - vx) * t
        hh = max(1.5, 26 * t)
        s += f'<path d="M{xl:.0f} {y:.0f}H{xr:.0f}L{xr - 6 * t:.0f} {y + hh:.0f}H{xl + 6 * t:.0f}Z" fill="#3c2c20" stroke="#1a140e" stroke-width="{max(0.5, 3 * t):.1f}"/>'
        t *= 1.28
    for x in (left, right):
        s += f'<path d="M{vx:.0f} {vy}L{x} {y_bottom}" stroke="#2a2622" stroke-width="22"/>'
        s += f'<path d="M{vx:.0f} {vy}L{x - 4} {y_bottom}" stroke="#7c6e60" stroke-width="6" opacity="0.9"/>'
        s += f'<path d="M{vx:.0f} {vy}L{x + 8} {y_bottom}" stroke="#5a3a22" stroke-width="10" opacity="0.6"/>'
    return s + '\n'


def wagon(x, y, w, h, seed):
    r = random.Random(seed)
    s = f'<g><rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#rustG)" stroke="{INK}" stroke-width="5"/><rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#1a1c16" opacity="0.6"/>'
    for i in range(1, 9):
        s += f'<path d="M{x + i * w / 9:.0f} {y}V{y + h}" stroke="#2a180c" stroke-width="4" opacity="0.6"/>'
    s += f'<rect x="{x + w * 0.38:.0f}" y="{y + 12}" width="{w * 0.24:.0f}" height="{h - 24}" fill="#3a2416" stroke="{INK}" stroke-width="4"/>'
    s += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" filter="url(#dirt)" opacity="0.8"/>'
    for wx in (x + 60, x + 140, x + w - 140, x + w - 60):
        s += f'<circle cx="{wx}" cy="{y + h + 22}" r="26" fill="#1c1a16" stroke="#0c0b09" stroke-width="5"/>'
    s += f'<path d="M{x - 10} {y + h + 4}H{x + w + 10}" stroke="#1a1812" stroke-width="12"/>'
    s += f'<path d="M{x + 20} {y + 30}l{w * 0.2:.0f} 4" stroke="#c8c0a8" stroke-width="3" opacity="0.35"/>'
    s += '</g>\n'
    return s


def jd():
    b = sky(720)
    b += ridge(600, 10, '#4a4c3e', 3, step=90, opacity=0.7)
    b += treeline(604, 11, '#3b3f31', 0.75, 90, (30, 80))
    b += fog(540, 140, 0.9, 0.25)
    b += ridge(650, 16, '#2f3326', 5, step=80)
    b += treeline(660, 12, '#262a1f', 0.95, 60, (60, 150), 0, 700)
    b += treeline(655, 14, '#2a2e22', 0.9, 40, (50, 120), 1480, 1920)
    # telegraph poles along the line
    for i, (x, y, h) in enumerate(((1160, 648, 60), (1230, 662, 96), (1350, 690, 170), (1560, 740, 300))):
        b += pole(x, y, h, '#23241c')
    b += '<path d="M1130 598Q1190 612 1200 604Q1270 622 1320 586Q1420 610 1530 460" stroke="#23241c" stroke-width="1.6" fill="none"/>'
    b += fog(600, 120, 0.6)
    # the embankment
    b += '<path d="M0 760Q500 680 1040 650Q1500 670 1920 740V1080H0Z" fill="url(#ground)"/>'
    b += '<path d="M0 760Q500 680 1040 650Q1500 670 1920 740V1080H0Z" filter="url(#dirt)" opacity="0.3"/>'
    b += rails(960, 652, 640, 1240)
    # a rusted wagon left on the siding
    b += '<path d="M1010 654L1800 1080" stroke="#24211d" stroke-width="12"/><path d="M1040 654L1920 1010" stroke="#24211d" stroke-width="12"/>'
    b += wagon(1500, 560, 430, 180, 4)
    b += tree(1400, 700, 520, 21, '#1d2018', lean=0.08)
    b += tree(240, 760, 640, 22, '#181b14', lean=-0.05)
    b += tree(700, 690, 300, 23, '#22251c', lean=0.1)
    # a signal post with a dead lamp
    b += f'<g><path d="M880 760V470" stroke="#1e1f19" stroke-width="12"/><rect x="850" y="440" width="60" height="110" rx="10" fill="#202219" stroke="{INK}" stroke-width="5"/><circle cx="880" cy="470" r="14" fill="#3a1a14"/><circle cx="880" cy="516" r="14" fill="#1a2a1a"/></g>\n'
    b += grass(700, 1080, 31, 900, hmax=40)
    b += fog(860, 200, 0.45, 0.2)
    b += finish()
        # the trampled way into the bushes toward the crash site, and the smoke over it
    b += '<path d="M60 1080Q170 900 240 780L300 780Q280 900 320 1080Z" fill="#3a372c" opacity="0.45" filter="url(#b12)"/>'
    save('screens/jd/background', 1920, 1080, b, screen_defs(seed=21, glow=(960, 560, '#c0b090')))


def bush(cx, cy, w, h, seed, dark='#1c2117', light='#2a3122'):
    """A leafless thicket: a dark mass of overlapping clumps with twigs sticking out."""
    r = random.Random(seed)
    out = ''
    for _ in range(14):
        x = cx + r.uniform(-w / 2, w / 2)
        y = cy + r.uniform(-h / 2, h / 3)
        out += f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="{r.uniform(w * 0.16, w * 0.3):.0f}" ry="{r.uniform(h * 0.18, h * 0.32):.0f}" fill="{dark}"/>'
    for _ in range(8):
        x = cx + r.uniform(-w / 2.4, w / 2.4)
        y = cy + r.uniform(-h / 2.2, 0)
        out += f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="{r.uniform(w * 0.08, w * 0.16):.0f}" ry="{r.uniform(h * 0.08, h * 0.14):.0f}" fill="{light}" opacity="0.35"/>'
    for _ in range(22):
        import math
        a = r.uniform(math.pi * 0.1, math.pi * 0.9)
        x = cx + r.uniform(-w / 3, w / 3)
        y = cy - r.uniform(0, h / 4)
        ln = r.uniform(h * 0.3, h * 0.6)
        out += f'<path d="M{x:.0f} {y:.0f}l{math.cos(a) * ln:.0f} {-math.sin(a) * ln:.0f}" stroke="{dark}" stroke-width="{r.uniform(1.5, 3.5):.1f}"/>'
    return out


def helicopter_path():
    """The way to the crash site: a gap in the thicket, a stalker's rag on a stake, smoke beyond."""
    d = '''<linearGradient id="smoke" x1="0" y1="1" x2="0" y2="0"><stop offset="0" stop-color="#3a3a34" stop-opacity="0.85"/><stop offset="1" stop-color="#6a6a60" stop-opacity="0"/></linearGradient>
<filter id="b8" filterUnits="userSpaceOnUse" x="0" y="0" width="400" height="520"><feGaussianBlur stdDeviation="10"/></filter>'''
    s = '<path d="M200 330Q150 220 210 130Q260 60 230 0" stroke="url(#smoke)" stroke-width="80" fill="none" filter="url(#b8)" stroke-linecap="round"/>'
    s += '<path d="M206 330Q186 250 230 170" stroke="#e08040" stroke-width="10" opacity="0.25" fill="none" filter="url(#b8)"/>'
    # the thickets either side of the gap, and the dark gap itself
    s += '<path d="M150 520Q170 420 196 350Q220 420 250 520Z" fill="#15170f" opacity="0.7"/>'
    s += '<ellipse cx="200" cy="470" rx="190" ry="40" fill="#0e100b" opacity="0.5"/>'
    s += bush(110, 370, 150, 190, 3)
    s += bush(295, 380, 150, 180, 4)
    s += bush(90, 440, 110, 80, 5, dark='#181c13')
    s += bush(320, 450, 100, 70, 6, dark='#181c13')
    # a stake with a red rag a stalker left on the way
    s += f'<path d="M244 520L258 330" stroke="#4a3a26" stroke-width="10"/><path d="M258 344q22 4 40 20q-18 2 -26 18q-8 -16 -16 -20Z" fill="#a8442a" stroke="{INK}" stroke-width="3"/>'
    save('screens/jd/helicopter_path', 400, 520, s, d)


def seriy_body():
    """Grey where the dogs caught him: face down by the tracks, his bag with the notebook beside him."""
    s = '<ellipse cx="260" cy="170" rx="250" ry="26" fill="#000" opacity="0.35"/>'
    # legs
    s += f'<path d="M40 150Q90 132 150 138L200 150Q150 168 60 172Z" fill="#3b3f33" stroke="{INK}" stroke-width="4"/>'
    s += f'<path d="M30 164Q20 150 40 146L60 172Z" fill="#1c1a16" stroke="{INK}" stroke-width="4"/>'
    s += f'<path d="M60 120Q110 112 160 124L170 140Q110 140 64 138Z" fill="#353a2e" stroke="{INK}" stroke-width="4"/>'
    s += f'<path d="M40 124Q46 112 64 118L64 138Q44 138 40 124Z" fill="#1c1a16" stroke="{INK}" stroke-width="4"/>'
    # body in a grey-green stalker jacket, torn
    s += f'<path d="M150 110Q230 86 330 100Q360 120 350 160Q260 176 170 162Q140 140 150 110Z" fill="#5a5e52" stroke="{INK}" stroke-width="5"/>'
    s += f'<path d="M200 110l20 30l-16 8M270 104l-6 34" stroke="#2a2a22" stroke-width="4" fill="none"/>'
    s += f'<path d="M230 150q30 -8 50 6" stroke="#6a1a14" stroke-width="8" opacity="0.7" fill="none"/>'
    # arm reaching out
    s += f'<path d="M320 104Q380 80 430 96L432 112Q380 104 340 126Z" fill="#5a5e52" stroke="{INK}" stroke-width="4"/>'
    s += f'<ellipse cx="446" cy="104" rx="18" ry="12" fill="#b89478" stroke="{INK}" stroke-width="4"/>'
    # head with a grey knitted cap
    s += f'<ellipse cx="370" cy="146" rx="34" ry="28" fill="#a88a70" stroke="{INK}" stroke-width="4"/>'
    s += f'<path d="M340 140Q350 110 384 116Q406 126 402 146Q380 130 340 140Z" fill="#7a7c78" stroke="{INK}" stroke-width="4"/>'
    # his bag with the notebook sticking out
    s += f'<path d="M420 150L470 130L500 166L450 184Z" fill="#4a4030" stroke="{INK}" stroke-width="4"/>'
    s += f'<path d="M452 138l34 -12l10 18l-34 12Z" fill="#c8b89a" stroke="{INK}" stroke-width="3"/><path d="M458 142l28 -10" stroke="#6a5a44" stroke-width="2"/>'
    save('characters/seriy/body', 520, 200, s)


def crash_site():
    b = sky(700)
    b += ridge(590, 12, '#474a3c', 8, step=100, opacity=0.7)
    b += treeline(596, 15, '#3a3e31', 0.7, 80, (30, 80))
    b += fog(520, 160, 0.95, 0.3)
    b += ridge(660, 22, '#2c3024', 9, step=70)
    b += treeline(668, 17, '#23271c', 0.95, 70, (70, 170))
    # smoke still rising from the wreck
    b += '<path d="M900 500Q860 360 940 250Q1000 160 960 0" stroke="#2e2f2a" stroke-width="150" fill="none" opacity="0.55" filter="url(#b30)"/>'
    b += '<path d="M980 520Q1040 400 1000 300Q980 200 1060 80" stroke="#3e3f38" stroke-width="90" fill="none" opacity="0.4" filter="url(#b30)"/>'
    b += fog(620, 120, 0.6)
    # the clearing the rotor cut
    b += '<path d="M0 760Q480 690 980 700Q1480 690 1920 770V1080H0Z" fill="url(#ground)"/>'
    b += '<path d="M0 760Q480 690 980 700Q1480 690 1920 770V1080H0Z" filter="url(#dirt)" opacity="0.7"/>'
    b += '<path d="M420 860Q800 780 1300 820Q1500 880 1700 960" stroke="#191a14" stroke-width="60" fill="none" opacity="0.6"/>'
    b += tree(220, 780, 620, 41, '#171a13', lean=0.1)
    b += tree(1760, 800, 560, 42, '#181b14', lean=-0.12)
    # broken tree tops the rotor sheared
    b += f'<path d="M1480 720L1496 520L1510 560L1520 500L1528 720Z" fill="#1c1f16" stroke="{INK}" stroke-width="3"/><path d="M1380 760L1520 700L1540 716L1400 780Z" fill="#2a2418"/>'
    wreck_defs, wreck = helicopter_wreck()
    b += wreck
    # a snapped rotor blade in the grass
    b += f'<path d="M1280 930L1720 860L1726 880L1290 952Z" fill="#3a3f34" stroke="{INK}" stroke-width="5"/>'
    b += f'<path d="M300 960L640 900L646 916L306 980Z" fill="#343a30" stroke="{INK}" stroke-width="5"/>'
    b += grass(740, 1080, 44, 900, hmax=42)
    b += '<ellipse cx="880" cy="880" rx="260" ry="60" fill="url(#fire)" opacity="0.35"/>'
    b += fog(860, 200, 0.4, 0.2)
    defs = screen_defs(seed=33, glow=(900, 420, '#b8a888')) + wreck_defs
    save('screens/helicopter/background', 1920, 1080, b + finish(), defs)
    return b, defs


def helicopter_wreck():
    """The military helicopter down on its belly: glazed nose, cabin with its door torn off, the
    engine hump still smouldering, a blade drooping to the grass, the tail boom snapped."""
    d = '''<linearGradient id="hullG" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5c6648"/><stop offset="0.45" stop-color="#434c33"/><stop offset="1" stop-color="#22271a"/></linearGradient>
<linearGradient id="boomG" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5e6848"/><stop offset="1" stop-color="#2a3020"/></linearGradient>
<linearGradient id="glass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#7a8c8a"/><stop offset="0.5" stop-color="#34403e"/><stop offset="1" stop-color="#1a2220"/></linearGradient>'''
    s = '<ellipse cx="900" cy="872" rx="560" ry="46" fill="#000" opacity="0.45"/>'
    # a rotor blade drooping to the grass behind the hull
    s += f'<path d="M950 560Q700 600 420 800L410 786Q690 580 946 546Z" fill="#2e3326" stroke="{INK}" stroke-width="5"/>'
    # the tail boom, broken at its joint; the fin lies apart in the grass
    s += f'<path d="M1160 660L1500 640L1504 668L1170 744Z" fill="url(#boomG)" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M1500 640l16 -6l10 40l-22 4Z" fill="#1a1c14" stroke="{INK}" stroke-width="4"/>'
    s += f'<path d="M1560 760L1640 640L1672 650L1640 770Z" fill="url(#boomG)" stroke="{INK}" stroke-width="5"/><path d="M1540 770H1700" stroke="#2a3020" stroke-width="16"/>'
    s += f'<circle cx="1656" cy="650" r="10" fill="#222" stroke="{INK}" stroke-width="3"/><path d="M1600 600L1712 700M1712 600L1600 700" stroke="#2e3326" stroke-width="7"/>'
    s += '<path d="M1260 676h30v22h-30zM1304 672h14v24" stroke="#c8c4a4" stroke-width="4" fill="none" opacity="0.35"/>'
    # the hull
    hull = 'M610 872Q556 850 556 780Q556 700 606 660Q660 622 760 612H1090Q1170 620 1200 680L1206 800Q1200 860 1140 872Z'
    s += f'<path d="{hull}" fill="url(#hullG)" stroke="{INK}" stroke-width="7"/>'
    s += f'<path d="{hull}" fill="#1a1e14" opacity="0.25"/><path d="{hull}" filter="url(#dirt)" opacity="0.3"/>'
    s += '<path d="M610 630Q700 612 760 614H1090Q1150 620 1180 650" stroke="#8a966a" stroke-width="5" fill="none" opacity="0.5"/>'
    s += '<path d="M560 800Q800 830 1206 800" stroke="#1c2014" stroke-width="4" fill="none"/>'
    # the glazed nose, cracked
    s += f'<path d="M566 770Q566 700 610 664L690 640L712 770Z" fill="url(#glass)" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M600 672L640 766M652 648L676 768M568 720L706 714" stroke="{INK}" stroke-width="4"/>'
    s += '<path d="M612 690l24 18l-8 26M626 700l18 -8" stroke="#c8d8d4" stroke-width="2" fill="none" opacity="0.6"/>'
    s += '<path d="M590 690Q600 676 620 668" stroke="#e0ece8" stroke-width="4" fill="none" opacity="0.35"/>'
    # the cabin opening (the tappable hatch is drawn over it) and a row of portholes
    s += f'<path d="M774 634L940 630L942 826L778 830Z" fill="#0e0f0b" stroke="{INK}" stroke-width="6"/>'
    for x in (990, 1050, 1110):
        s += f'<circle cx="{x}" cy="690" r="17" fill="url(#glass)" stroke="{INK}" stroke-width="5"/>'
    s += f'<path d="M960 640V826M1150 650V820" stroke="#2a3020" stroke-width="3" opacity="0.7"/>'
    # the engine hump, its exhausts and the embers still glowing
    s += f'<path d="M800 614Q810 566 860 560H1060Q1110 566 1120 614Z" fill="url(#hullG)" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M1060 574q30 -10 50 8l-6 22q-24 -12 -44 -4Z" fill="#1e1e1a" stroke="{INK}" stroke-width="4"/>'
    s += '<path d="M1080 578q10 -40 -10 -70" stroke="#101010" stroke-width="24" opacity="0.5" fill="none"/>'
    s += '<ellipse cx="1086" cy="590" rx="40" ry="18" fill="url(#fire)"/>'
    s += f'<path d="M930 560L934 530H970L974 560Z" fill="#2a2d22" stroke="{INK}" stroke-width="5"/>'
    # the other blade, snapped short
    s += f'<path d="M952 536L1180 520L1184 536L956 552Z" fill="#2e3326" stroke="{INK}" stroke-width="4"/>'
    # soot and scratches, a crushed wheel under the nose
    s += '<path d="M1000 614q40 30 110 20M820 760l60 10M1000 780l90 -6" stroke="#15170f" stroke-width="3" opacity="0.6" fill="none"/>'
    s += f'<ellipse cx="660" cy="874" rx="34" ry="18" fill="#1a1a16" stroke="{INK}" stroke-width="5"/>'
    return d, s


def hatch():
    """The torn-open cabin door with a hand on its sill: someone inside is alive."""
    d = '<radialGradient id="inside" cx="0.5" cy="0.6" r="0.6"><stop offset="0" stop-color="#3a3224"/><stop offset="1" stop-color="#0c0c09"/></radialGradient>'
    s = f'<path d="M10 14L170 6L176 190L14 200Z" fill="url(#inside)" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M20 150L160 142" stroke="#26281e" stroke-width="8"/>'
    # a sleeve and a hand over the sill
    s += f'<path d="M40 150Q70 130 110 140L112 160Q80 156 44 168Z" fill="#3f4a32" stroke="{INK}" stroke-width="4"/>'
    s += f'<path d="M106 138Q130 134 140 146Q136 160 112 162Z" fill="#b88c6c" stroke="{INK}" stroke-width="4"/>'
    s += '<path d="M120 150l20 4M118 156l18 4" stroke="#6a4a36" stroke-width="2"/>'
    s += '<path d="M60 168q6 14 2 26" stroke="#7a1a12" stroke-width="6" opacity="0.8" fill="none"/>'
    # the torn door hanging off below
    s += f'<path d="M176 40L226 70L222 230L172 196Z" fill="url(#olive)" stroke="{INK}" stroke-width="5"/>'
    part_defs = '<linearGradient id="olive" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#56603e"/><stop offset="1" stop-color="#272c1c"/></linearGradient>' + d
    save('screens/helicopter/hatch', 240, 240, s, part_defs)
    return s, part_defs


def path_back():
    """The trail back to the railway: trampled grass and a leaning kilometre post."""
    s = f'<path d="M170 300L182 110" stroke="#4a4032" stroke-width="14"/><rect x="140" y="80" width="90" height="60" fill="#c8c2aa" stroke="{INK}" stroke-width="5" transform="rotate(-6 185 110)"/>'
    s += f'<path d="M160 104h50M160 120h34" stroke="#3a3a30" stroke-width="6" transform="rotate(-6 185 110)"/>'
    s += f'<path d="M40 300L60 240L80 300ZM240 300L256 230L272 300Z" fill="#23271c"/>'
    save('screens/helicopter/path_back', 280, 300, s)


if __name__ == '__main__':
    jd()
    helicopter_path()
    seriy_body()
    site, site_defs = crash_site()
    lid, lid_defs = hatch()
    # the wounded sergeant's conversations are read over the wreck itself
    save('dialog/fon_helicopter', 1920, 1080, place_body(site, [(764, 626, 240, 240, lid, lid_defs)]) + finish(), site_defs)
    path_back()
