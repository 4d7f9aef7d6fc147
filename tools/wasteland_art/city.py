"""The ruined city with the prison door and the way in, and the inner city with the scientists' house."""
import random
from kit import *
from talk_fons import place_fon


def street(y=780):
    s = f'<path d="M0 {y}H1920V1080H0Z" fill="#25261f"/>\n'
    s += f'<path d="M0 {y}H1920V1080H0Z" filter="url(#grime)" opacity="0.7"/>\n'
    s += f'<path d="M700 {y}L380 1080M1220 {y}L1560 1080" stroke="#3a3a30" stroke-width="6" opacity="0.6"/>\n'
    s += ''.join(f'<path d="M{960 + (i - 0.5) * 6:.0f} {y + 20 + i * 60}l{(i - 0.5) * 3:.0f} 36" stroke="#8a8670" stroke-opacity="0.25" stroke-width="{6 + i * 2}"/>' for i in range(5))
    return s


def rubble(y0, y1, n, seed):
    r = random.Random(seed)
    s = ''
    for _ in range(n):
        x = r.uniform(0, 1920)
        y = r.uniform(y0, y1)
        k = 0.5 + (y - y0) / max(1, y1 - y0)
        w = r.uniform(20, 70) * k
        h = r.uniform(10, 30) * k
        s += f'<path d="M{x:.0f} {y:.0f}l{w * 0.3:.0f} {-h:.0f}l{w * 0.5:.0f} {h * 0.3:.0f}l{w * 0.2:.0f} {h * 0.7:.0f}Z" fill="{r.choice(["#3a3a32", "#34342c", "#45443a"])}" stroke="{INK}" stroke-width="2"/>'
    return s + '\n'


def prison_door():
    """A steel door in a concrete frame, warning paint worn off, a wheel lock: the way into the old prison."""
    defs = common_defs() + '<linearGradient id="steel" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#4c5048"/><stop offset="0.5" stop-color="#5c6056"/><stop offset="1" stop-color="#3a3d36"/></linearGradient>'
    b = f'''<rect x="0" y="0" width="300" height="460" fill="url(#conc)" stroke="{INK}" stroke-width="7"/>
<rect x="0" y="0" width="300" height="460" filter="url(#grime)" opacity="0.6"/>
<rect x="34" y="40" width="232" height="420" fill="url(#steel)" stroke="{INK}" stroke-width="6"/>
<rect x="34" y="40" width="232" height="420" fill="url(#shine)"/>
<path d="M50 60h200v120h-200zM50 200h200v240h-200z" fill="none" stroke="#2a2c26" stroke-width="5"/>
<path d="M60 120q40 -10 60 30t70 10" stroke="#7a4420" stroke-width="10" opacity="0.5" fill="none"/>
<circle cx="150" cy="300" r="44" fill="none" stroke="#26281f" stroke-width="12"/><circle cx="150" cy="300" r="44" fill="none" stroke="#6e7064" stroke-width="5"/>
<path d="M150 256V344M106 300H194" stroke="#6e7064" stroke-width="6"/>
<rect x="70" y="76" width="160" height="40" fill="#b89a3a" opacity="0.55"/><path d="M80 76l20 40M120 76l20 40M160 76l20 40M200 76l20 40" stroke="#1a1a14" stroke-width="10" opacity="0.55"/>
<ellipse cx="150" cy="10" rx="30" ry="10" fill="#d8b070" opacity="0.4"/>
<path d="M20 470H280" stroke="#0a0b08" stroke-width="10" opacity="0.6"/>
'''
    save('screens/city/prison_door', b, defs, 300, 470)


def passage():
    """The gap between two blocks into the inner city: a dark street and two eyes in the dark."""
    defs = common_defs() + '<radialGradient id="deep" cx="0.5" cy="0.7" r="0.6"><stop offset="0" stop-color="#050604"/><stop offset="1" stop-color="#1a1c16" stop-opacity="0.9"/></radialGradient>'
    b = f'''<path d="M40 600V120Q40 40 120 30L360 30Q440 40 440 120V600Z" fill="url(#deep)" stroke="{INK}" stroke-width="8"/>
<path d="M40 600V120Q40 40 120 30L360 30Q440 40 440 120V600Z" filter="url(#grime)" opacity="0.3"/>
<path d="M0 600V60L40 50V600ZM440 50L480 60V600H440Z" fill="#33352c" stroke="{INK}" stroke-width="6"/>
<path d="M120 600L200 330H280L360 600Z" fill="#1a1b15" opacity="0.9"/>
<rect x="160" y="200" width="60" height="90" fill="#0a0b09" opacity="0.7"/><rect x="270" y="170" width="50" height="110" fill="#0a0b09" opacity="0.7"/>
<ellipse cx="232" cy="372" rx="7" ry="4" fill="#e0a040" opacity="0.85"/><ellipse cx="254" cy="370" rx="7" ry="4" fill="#e0a040" opacity="0.85"/>
<ellipse cx="243" cy="371" rx="40" ry="20" fill="#e0a040" opacity="0.12" filter="url(#blur6)"/>
<path d="M0 0H480V40Q400 20 240 24Q80 20 0 40Z" fill="#2a2c24"/>
<path d="M60 590l40 -30 60 20 40 -24 70 30 60 -20 60 22 60 -14V600H60Z" fill="#3a3a30" stroke="{INK}" stroke-width="4"/>
'''
    save('screens/city/passage', b, defs, 480, 600)


def city_screen():
    defs = common_defs(sky=('#20251f', '#353b32', '#575a4a', '#726450', '#4a4236'), glow=(980, 420), seed=41)
    b = sky(560)
    for i, (x, w, h) in enumerate([(-20, 260, 300), (220, 200, 380), (470, 300, 260), (1300, 240, 340), (1560, 380, 300)]):
        b += block(x, 560 - h, w, h + 80, 200 + i, color='#2f342c')
    b += fog(380, 260, 0.6, 0.25)
    b += block(-40, 190, 560, 600, 301, color='#262a23', lit=1)
    b += block(1380, 230, 600, 560, 302, color='#252922')
    b += block(760, 330, 360, 460, 303, color='#2a2e27')
    b += street(780)
    b += tree(640, 800, 520, 44, color='#191c14', lean=-0.05)
    b += tree(1270, 800, 440, 45, color='#191c14', lean=0.06)
    b += rubble(780, 1060, 90, 7)
    b += grass(780, 1080, 300, 8, '#1c1f15', 8, 30)
    b += fog(760, 200, 0.4, 0.18)
    b += finish()
    save('screens/city/background', b, defs)


def inner_screen():
    defs = common_defs(sky=('#1d221d', '#30362e', '#4c5044', '#625a48', '#403a30'), glow=(760, 440), seed=51)
    b = sky(520)
    for i, (x, w, h) in enumerate([(-30, 300, 420), (1140, 300, 380), (1460, 480, 460)]):
        b += block(x, 520 - h, w, h + 80, 400 + i, color='#2e332b')
    b += fog(360, 240, 0.55, 0.25)
    b += block(-60, 140, 520, 660, 501, color='#23271f')
    b += block(1420, 160, 560, 640, 502, color='#22261f', lit=0)
    b += street(800)
    b += rubble(800, 1060, 110, 9)
    # a burnt-out car by the curb
    b += f'''<g><ellipse cx="1240" cy="900" rx="240" ry="24" fill="#0a0b08" opacity="0.6"/>
<path d="M1020 890V830Q1030 800 1080 796L1150 760H1320L1390 800Q1450 806 1460 840V890Z" fill="#2e2a24" stroke="{INK}" stroke-width="6"/>
<path d="M1160 770H1310L1360 806H1130Z" fill="#141512" stroke="{INK}" stroke-width="4"/>
<path d="M1040 860q80 -30 160 0t200 -10" stroke="#6a3a1c" stroke-width="10" opacity="0.5" fill="none"/>
<circle cx="1100" cy="890" r="34" fill="#121310" stroke="{INK}" stroke-width="5"/><circle cx="1390" cy="890" r="34" fill="#121310" stroke="{INK}" stroke-width="5"/></g>
'''
    b += grass(800, 1080, 260, 10, '#1c1f15', 8, 30)
    b += fog(780, 200, 0.4, 0.18)
    save('screens/city_unloc/background', b + finish(), defs)
    return b, defs


def house():
    """The two-storey house where the scientists stayed: boarded windows, an antenna mast, a door ajar with lamp light."""
    house_defs = '<linearGradient id="brick" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5a4a3c"/><stop offset="1" stop-color="#3a3028"/></linearGradient><linearGradient id="roof" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3a3e36"/><stop offset="1" stop-color="#24271f"/></linearGradient>'
    defs = common_defs() + house_defs
    b = f'''<ellipse cx="350" cy="650" rx="360" ry="30" fill="#0a0b08" opacity="0.55"/>
<path d="M60 250L350 70L640 250Z" fill="url(#roof)" stroke="{INK}" stroke-width="8"/>
<path d="M420 150L470 120L480 170" fill="#141612" opacity="0.8"/>
<rect x="90" y="250" width="520" height="400" fill="url(#brick)" stroke="{INK}" stroke-width="8"/>
<rect x="90" y="250" width="520" height="400" filter="url(#grime)" opacity="0.7"/>
<rect x="90" y="250" width="520" height="400" fill="url(#shine)"/>
''' + ''.join(f'<path d="M90 {y}H610" stroke="#2a221c" stroke-width="2" opacity="0.5"/>' for y in range(270, 650, 22)) + f'''
<rect x="140" y="300" width="110" height="110" fill="#0e0f0c" stroke="{INK}" stroke-width="6"/><path d="M130 320l130 30M132 380l126 -24" stroke="#6a5438" stroke-width="14"/>
<rect x="450" y="300" width="110" height="110" fill="#0e0f0c" stroke="{INK}" stroke-width="6"/><path d="M446 344l118 -10" stroke="#6a5438" stroke-width="14"/>
<rect x="140" y="470" width="110" height="110" fill="#0e0f0c" stroke="{INK}" stroke-width="6"/>
<rect x="300" y="450" width="110" height="200" fill="#120e0a" stroke="{INK}" stroke-width="6"/>
<path d="M300 450L356 462V648L300 650Z" fill="#4a3a2a" stroke="{INK}" stroke-width="5"/>
<path d="M362 470H404V646H362Z" fill="#d89a50" opacity="0.45"/>
<ellipse cx="385" cy="640" rx="70" ry="14" fill="#e0a050" opacity="0.25" filter="url(#blur6)"/>
<path d="M520 70V250M500 90H540M505 120H535" stroke="#1e201a" stroke-width="6"/>
<path d="M520 70L600 250M520 70L450 250" stroke="#1e201a" stroke-width="2" opacity="0.7"/>
<path d="M460 500h110v90h-110z" fill="#2a3430" stroke="{INK}" stroke-width="5"/><circle cx="515" cy="545" r="8" fill="#c8c0a0" opacity="0.7"/><path d="M515 545L497 514A36 36 0 0 1 533 514ZM515 545L551 545A36 36 0 0 1 533 576ZM515 545L497 576A36 36 0 0 1 479 545Z" fill="#c8c0a0" opacity="0.7"/>
<path d="M96 640q40 -20 80 0t90 -4" stroke="#7a4420" stroke-width="6" opacity="0.4" fill="none"/>
'''
    b += grass(620, 660, 80, 4, '#1d2015', 8, 30, 30, 680)
    save('screens/city_unloc/home', b, defs, 700, 670)
    return b, house_defs


if __name__ == '__main__':
    city_screen()
    prison_door()
    passage()
    inner, inner_defs = inner_screen()
    home, home_defs = house()
    place_fon('fon_city_unloc', inner, inner_defs, [(560, 230, 700, 670, home, home_defs)])
