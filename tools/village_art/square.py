"""The newcomers' village square in the memories: Sidorovich's cellar house on the left, the bar
at the back, Trailer's tin workshop on the right; dry grass, a fire barrel, the low sun."""
import random
from memories import save, finish, sky, tree_line, tree, grass, INK


def house_sidorovich():
    # a low brick house half sunk into the ground, the cellar door under a concrete porch
    b = '<path d="M-20 420L380 400L420 430L420 800L-20 800Z" fill="url(#mBrick)" stroke="#2a1810" stroke-width="4"/>'
    r = random.Random(3)
    b += '<g stroke="#5a3222" stroke-width="2" opacity="0.6">'
    for y in range(450, 800, 26):
        b += f'<path d="M-20 {y}H420"/>'
        off = 0 if (y // 26) % 2 else 30
        for x in range(-20 + off, 420, 60):
            b += f'<path d="M{x} {y}V{y+26}"/>'
    b += '</g>'
    b += '<path d="M-40 430L200 330L440 432L420 444L200 352L-20 446Z" fill="url(#mRoof)" stroke="#2a1810" stroke-width="4" stroke-linejoin="round"/>'
    b += '<path d="M-40 430L200 330L440 432" fill="none" stroke="#8a7060" stroke-width="3" opacity="0.7"/>'
    # porch slab and its posts over the cellar door
    b += '<path d="M70 430H380L392 452H58Z" fill="#8e8a7e" stroke="#2a1810" stroke-width="3"/>'
    b += '<path d="M84 452V770M366 452V770" stroke="#3a2a20" stroke-width="10"/>'
    # a small lit window and a lamp over the door
    b += '<rect x="10" y="500" width="50" height="60" fill="#3a2a1a" stroke="#2a1810" stroke-width="4"/><rect x="16" y="506" width="38" height="48" fill="#e8b060" opacity="0.55"/>'
    b += '<circle cx="225" cy="468" r="70" fill="url(#mLamp)"/><rect x="214" y="458" width="22" height="14" rx="3" fill="#f8e0a0" stroke="#2a1810" stroke-width="2"/>'
    # sandbags by the wall
    for i, (x, y) in enumerate([(10, 760), (60, 766), (0, 738), (48, 742), (380, 770), (420, 776)]):
        b += f'<ellipse cx="{x}" cy="{y}" rx="34" ry="16" fill="#a89468" stroke="#3a2a18" stroke-width="3"/>'
    return b + '\n'


def bar():
    # a long wooden house at the back: lit windows, a sign with a mug on it
    b = '<path d="M700 380H1280V660H700Z" fill="url(#mWood)" stroke="#2a1810" stroke-width="4"/>'
    b += '<g stroke="#4a3420" stroke-width="2" opacity="0.55">' + ''.join(f'<path d="M700 {y}H1280"/>' for y in range(400, 660, 22)) + '</g>'
    b += '<path d="M680 388L990 290L1300 388Z" fill="url(#mRoof)" stroke="#2a1810" stroke-width="4" stroke-linejoin="round"/>'
    for x in (740, 800, 1140, 1200):
        b += f'<rect x="{x}" y="450" width="44" height="60" fill="#3a2a1a" stroke="#2a1810" stroke-width="3"/><rect x="{x+5}" y="455" width="34" height="50" fill="#f0b860" opacity="0.7"/>'
        b += f'<circle cx="{x+22}" cy="480" r="50" fill="url(#mLamp)" opacity="0.5"/>'
    b += '<rect x="930" y="320" width="120" height="56" rx="6" fill="#6e4e30" stroke="#2a1810" stroke-width="4"/>'
    b += '<path d="M972 334h26v28h-26zM998 340q12 0 12 8t-12 8" fill="#e0c080" stroke="#2a1810" stroke-width="2.5"/>'
    return b + '\n'


def workshop():
    # a corrugated tin shed with a chimney pipe and a pile of scrap
    b = '<path d="M1460 360L1940 330V800H1460Z" fill="url(#mTin)" stroke="#2a1810" stroke-width="4"/>'
    b += '<g stroke="#5e5646" stroke-width="3" opacity="0.6">' + ''.join(f'<path d="M{x} {362 - (x-1460)*0.06:.0f}V800"/>' for x in range(1480, 1940, 18)) + '</g>'
    b += '<path d="M1440 366L1940 318V296L1430 350Z" fill="#7a5a40" stroke="#2a1810" stroke-width="4"/>'
    b += '<path d="M1880 300V200" stroke="#3a3028" stroke-width="18"/><path d="M1880 200q20 -40 -10 -80q-30 -40 10 -80" stroke="#d8c8a8" stroke-width="10" fill="none" opacity="0.25"/>'
    b += '<path d="M1470 770L1500 740L1540 756L1560 730L1590 770Z" fill="#6a5a48" stroke="#2a1810" stroke-width="3"/>'
    b += '<rect x="1470" y="690" width="60" height="70" fill="#8a3a28" stroke="#2a1810" stroke-width="3"/><path d="M1470 712H1530M1470 738H1530" stroke="#2a1810" stroke-width="3"/>'
    return b + '\n'


def sunflower(x, y, h, seed):
    r = random.Random(seed)
    lean = r.uniform(-12, 12)
    b = f'<path d="M{x} {y}Q{x + lean/2:.0f} {y - h/2:.0f} {x + lean:.0f} {y - h}" stroke="#5a6a2a" stroke-width="6" fill="none"/>'
    b += f'<path d="M{x + lean/3:.0f} {y - h*0.4:.0f}q-26 -6 -34 8q22 8 34 -8zM{x + lean/2:.0f} {y - h*0.6:.0f}q26 -8 36 6q-24 10 -36 -6z" fill="#6a7a30" stroke="#2a3010" stroke-width="2"/>'
    cx, cy = x + lean, y - h
    for i in range(12):
        import math
        a = i * math.pi / 6
        b += f'<ellipse cx="{cx + 16*math.cos(a):.0f}" cy="{cy + 16*math.sin(a):.0f}" rx="10" ry="5" transform="rotate({i*30} {cx + 16*math.cos(a):.0f} {cy + 16*math.sin(a):.0f})" fill="#e8b030" stroke="#8a5a10" stroke-width="1.5"/>'
    b += f'<circle cx="{cx:.0f}" cy="{cy:.0f}" r="11" fill="#5a3a1a" stroke="#2a1a0a" stroke-width="2"/>'
    return b


def background():
    b = sky(600)
    # far: hazy hills, the water tower beyond the fields
    b += '<path d="M0 600Q300 560 640 586T1300 570T1920 590V680H0Z" fill="#a4a070" opacity="0.7"/>'
    b += '<g opacity="0.5" stroke="#6a6048" stroke-width="5" fill="none"><path d="M1642 600L1660 470M1718 600L1700 470M1650 540H1710"/></g><path d="M1636 470h88l-8 -46h-72z" fill="#7a7058" opacity="0.55"/>'
    b += tree_line(620, 7, ('#7e8a50', '#a0a462'), 16, (0.5, 0.8))
    b += '<rect y="560" width="1920" height="120" fill="url(#mHaze)"/>'
    b += tree_line(660, 9, ('#5a6630', '#84903c'), 9, (0.9, 1.3), 420, 1500)
    # ground: grass and the trodden square
    b += '<path d="M0 640Q960 620 1920 646V1080H0Z" fill="url(#mGrass)"/>'
    b += '<path d="M300 1080L600 700Q960 672 1340 700L1700 1080Z" fill="url(#mDirt)" opacity="0.85"/>'
    b += grass(650, 760, 220, 1)
    # a fence across the back, between the houses
    b += '<g stroke="#5a4028" stroke-width="7">' + ''.join(f'<path d="M{x} 700V640"/>' for x in range(440, 700, 36)) + ''.join(f'<path d="M{x} 690V634"/>' for x in range(1290, 1460, 36)) + '</g>'
    b += '<path d="M430 660H700M430 684H700M1280 652H1460M1280 676H1460" stroke="#6a4c30" stroke-width="6"/>'
    b += ''.join(sunflower(x, 700, h, i) for i, (x, h) in enumerate([(470, 120), (520, 150), (565, 110), (1300, 130), (1340, 100)]))
    # a line of washing between the bar and the workshop
    b += '<path d="M1270 470Q1360 500 1450 462" stroke="#3a2a1a" stroke-width="3" fill="none"/>'
    b += '<path d="M1300 478h34v46h-34zM1350 484h26v36h-26zM1392 478h38v52h-38z" fill="#c8c0a8" stroke="#3a2a1a" stroke-width="2"/><path d="M1392 478h38v12h-38z" fill="#7a8a9a"/>'
    b += house_sidorovich()
    # the trader's aerial on the roof
    b += '<path d="M300 390V260M270 290H330M280 320H320" stroke="#2a1810" stroke-width="5"/>\n'

    b += bar()
    b += workshop()
    # a tree leaning over the workshop, lit from the left
    b += tree(1410, 720, 2.2, ('#4e5a2a', '#7c8a38'), 77)
    # near: fire barrel with its glow, a bench, crates
    b += '<ellipse cx="880" cy="930" rx="120" ry="30" fill="#3a2410" opacity="0.35"/>'
    b += '<circle cx="880" cy="820" r="150" fill="url(#mLamp)" opacity="0.8"/>'
    b += '<path d="M836 830H924L918 930H842Z" fill="#6a3a22" stroke="#2a1810" stroke-width="4"/><path d="M838 856H922M840 900H920" stroke="#2a1810" stroke-width="3"/>'
    b += '<path d="M846 832Q856 790 870 812Q880 770 892 808Q904 786 914 832Z" fill="#f0a040" stroke="#a04a1a" stroke-width="2"/>'
    b += '<path d="M1010 880H1180L1172 900H1018Z" fill="#7a5a38" stroke="#2a1810" stroke-width="4"/><path d="M1030 900V940M1160 900V940" stroke="#2a1810" stroke-width="8"/>'
    b += '<path d="M1150 872h14v-30l4 -8v-10h6v10l4 8v30h-28z" fill="#5a7a5a" stroke="#1c140c" stroke-width="2" opacity="0.9"/>'
    b += '<path d="M40 880H190V1000H40Z" fill="#8a6a40" stroke="#2a1810" stroke-width="4"/><path d="M40 880L190 1000M190 880L40 1000" stroke="#5a4028" stroke-width="4"/>'
    b += grass(900, 1080, 160, 2, ('#c8b060', '#a08a40', '#6a5428'))
    b += finish()
    return b


def door_sidorovich():
    # the cellar door: iron, riveted, steps going down
    b = '<path d="M10 20H230V320H10Z" fill="#3a3430" stroke="#1c140c" stroke-width="5"/>'
    b += '<path d="M26 36H214V304H26Z" fill="#5a524a" stroke="#1c140c" stroke-width="4"/>'
    b += '<path d="M40 50H200V170H40ZM40 184H200V290H40Z" fill="#6a6258" stroke="#2a221c" stroke-width="3"/>'
    b += ''.join(f'<circle cx="{x}" cy="{y}" r="4" fill="#2a221c"/>' for x in (48, 192) for y in (60, 120, 200, 280))
    b += '<rect x="176" y="160" width="12" height="40" rx="4" fill="#b89a60" stroke="#1c140c" stroke-width="2"/>'
    b += '<path d="M26 36L214 36L214 80Q120 60 26 90Z" fill="#f0c070" opacity="0.18"/>'
    return b


def door_bar():
    b = '<path d="M10 10H160V250H10Z" fill="#4a321c" stroke="#1c140c" stroke-width="5"/>'
    b += '<path d="M22 22H148V238H22Z" fill="#7a5430" stroke="#1c140c" stroke-width="3"/>'
    b += '<g stroke="#5a3c22" stroke-width="3">' + ''.join(f'<path d="M{x} 24V236"/>' for x in (52, 84, 116)) + '</g>'
    b += '<rect x="56" y="40" width="58" height="50" fill="#f0b860" opacity="0.8" stroke="#1c140c" stroke-width="3"/>'
    b += '<circle cx="130" cy="140" r="7" fill="#c8a060" stroke="#1c140c" stroke-width="2"/>'
    return b


def door_workshop():
    b = '<path d="M10 10H270V370H10Z" fill="#3a3228" stroke="#1c140c" stroke-width="5"/>'
    for x0 in (22, 144):
        b += f'<path d="M{x0} 22H{x0+114}V358H{x0}Z" fill="#6e6652" stroke="#1c140c" stroke-width="3"/>'
        b += '<g stroke="#4e4838" stroke-width="3">' + ''.join(f'<path d="M{x} 24V356"/>' for x in range(x0 + 14, x0 + 114, 16)) + '</g>'
    b += '<path d="M22 180H258" stroke="#2a2218" stroke-width="8"/><rect x="124" y="166" width="32" height="30" rx="4" fill="#9a8a60" stroke="#1c140c" stroke-width="3"/>'
    b += '<path d="M40 60L100 40L96 52L140 48" stroke="#d8c8a0" stroke-width="4" fill="none" opacity="0.55"/>'
    return b


if __name__ == '__main__':
    bg = background()
    save('screens/village_square/background', bg)
    save('dialog/fon_village', bg)
    save('screens/village_square/sidorovich_door', door_sidorovich(), 240, 330)
    save('screens/village_square/bar_door', door_bar(), 170, 260)
    save('screens/village_square/workshop_door', door_workshop(), 280, 380)
