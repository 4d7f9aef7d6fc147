"""Sidorovich's cellar room and Trailer's workshop, remembered: warm sun through a small window
on the left, dust in the beam, lamp light, the same warm vignette and grain as outdoors."""
import random
from memories import save, finish

ROOM_DEFS = '''<linearGradient id="rWall" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6a4e38"/><stop offset="1" stop-color="#3e2c1e"/></linearGradient>
<linearGradient id="rFloor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5e4630"/><stop offset="1" stop-color="#2e2216"/></linearGradient>
<linearGradient id="rBeam" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#ffe0a0" stop-opacity="0.55"/><stop offset="1" stop-color="#ffc870" stop-opacity="0"/></linearGradient>
<linearGradient id="rCounter" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8a6440"/><stop offset="1" stop-color="#4a3220"/></linearGradient>
<linearGradient id="rSteel" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#8a8a80"/><stop offset="1" stop-color="#44443e"/></linearGradient>
'''


def walls(floor_y=780, seed=1):
    b = f'<rect width="1920" height="{floor_y}" fill="url(#rWall)"/>'
    r = random.Random(seed)
    # brick courses, worn plaster patches
    b += '<g stroke="#3a2a1c" stroke-width="2" opacity="0.45">'
    for y in range(30, floor_y, 34):
        b += f'<path d="M0 {y}H1920"/>'
        off = 0 if (y // 34) % 2 else 40
        for x in range(off, 1920, 80):
            b += f'<path d="M{x} {y}V{y+34}"/>'
    b += '</g>'
    # damp stains low on the wall, darker where the floor meets it
    for _ in range(7):
        x = r.uniform(60, 1860)
        b += f'<path d="M{x - 70:.0f} {floor_y}Q{x - 40:.0f} {floor_y - r.uniform(60, 140):.0f} {x:.0f} {floor_y - r.uniform(80, 180):.0f}T{x + 80:.0f} {floor_y}Z" fill="#2a1c10" opacity="0.22"/>'
    b += f'<rect y="{floor_y - 60}" width="1920" height="60" fill="#1c120a" opacity="0.25"/>'
    b += f'<path d="M0 {floor_y}H1920V1080H0Z" fill="url(#rFloor)"/>'
    b += '<g stroke="#2a1c10" stroke-width="3" opacity="0.5">' + ''.join(
        f'<path d="M{x} {floor_y}L{(x - 960) * 1.8 + 960:.0f} 1080"/>' for x in range(0, 1921, 160)) + '</g>'
    b += f'<path d="M0 {floor_y}H1920" stroke="#2a1c10" stroke-width="6"/>'
    return b + '\n'


def door_left():
    b = '<path d="M30 370H230V772H30Z" fill="#2e2016" stroke="#1c140c" stroke-width="8"/>'
    b += '<path d="M48 388H212V772H48Z" fill="#6a4a2e" stroke="#1c140c" stroke-width="4"/>'
    b += '<path d="M64 404H196V560H64ZM64 580H196V756H64Z" fill="none" stroke="#4a3220" stroke-width="4"/>'
    b += '<circle cx="186" cy="580" r="8" fill="#c8a060" stroke="#1c140c" stroke-width="2"/>'
    b += '<path d="M48 388L120 388L48 600Z" fill="#ffd890" opacity="0.12"/>'
    return b + '\n'


def rug(cx, cy, w, h):
    b = f'<ellipse cx="{cx}" cy="{cy}" rx="{w/2}" ry="{h/2}" fill="#7a3a2a" stroke="#1c140c" stroke-width="4"/>'
    b += f'<ellipse cx="{cx}" cy="{cy}" rx="{w/2 - 30}" ry="{h/2 - 14}" fill="none" stroke="#c89a50" stroke-width="5" opacity="0.7"/>'
    b += f'<ellipse cx="{cx}" cy="{cy}" rx="{w/2 - 70}" ry="{h/2 - 34}" fill="#5a2a20" opacity="0.8"/>'
    return b + '\n'


def window_beam(x, y, w, h):
    b = f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#f8dca0" stroke="#2a1c10" stroke-width="8"/>'
    b += f'<path d="M{x + w/2} {y}V{y+h}M{x} {y + h/2}H{x+w}" stroke="#3a2a1c" stroke-width="6"/>'
    b += f'<path d="M{x} {y}L{x+w} {y}L{x + w + 700} {y + 760}L{x + 300} {y + 820}Z" fill="url(#rBeam)"/>'
    r = random.Random(x)
    b += ''.join(f'<circle cx="{x + r.uniform(60, 600):.0f}" cy="{y + r.uniform(60, 600):.0f}" r="{r.uniform(1.5, 3.5):.1f}" fill="#fff0c8" opacity="0.6"/>' for _ in range(40))
    return b + '\n'


def lamp(x, y):
    return (f'<path d="M{x} 0V{y-30}" stroke="#2a1c10" stroke-width="4"/><path d="M{x-40} {y}L{x-20} {y-30}H{x+20}L{x+40} {y}Z" fill="#4a4030" stroke="#1c140c" stroke-width="3"/>'
            f'<circle cx="{x}" cy="{y+40}" r="320" fill="url(#mLamp)" opacity="0.7"/><ellipse cx="{x}" cy="{y+4}" rx="16" ry="9" fill="#fff0c0"/>\n')


def shelves(x, y, w, rows, seed):
    r = random.Random(seed)
    b = ''
    for i in range(rows):
        yy = y + i * 120
        b += f'<rect x="{x}" y="{yy + 100}" width="{w}" height="14" fill="#6a4a2c" stroke="#1c140c" stroke-width="3"/>'
        cx = x + 10
        while cx < x + w - 40:
            kind = r.choice(['can', 'box', 'bottle', 'jar'])
            if kind == 'can':
                b += f'<rect x="{cx}" y="{yy + 58}" width="34" height="42" rx="4" fill="{r.choice(["#8a9a6a", "#b07048", "#9a8a60"])}" stroke="#1c140c" stroke-width="2.5"/><path d="M{cx} {yy + 70}h34" stroke="#e8d8a8" stroke-width="4" opacity="0.6"/>'
                cx += 42
            elif kind == 'box':
                bw = r.choice([60, 80])
                b += f'<rect x="{cx}" y="{yy + 40}" width="{bw}" height="60" fill="#a88a5a" stroke="#1c140c" stroke-width="2.5"/><path d="M{cx} {yy + 52}h{bw}" stroke="#7a6038" stroke-width="3"/>'
                cx += bw + 8
            elif kind == 'bottle':
                b += f'<path d="M{cx + 8} {yy + 100}V{yy + 50}L{cx + 13} {yy + 36}V{yy + 22}H{cx + 19}V{yy + 36}L{cx + 24} {yy + 50}V{yy + 100}Z" fill="#6a8a6a" stroke="#1c140c" stroke-width="2.5" opacity="0.9"/>'
                cx += 34
            else:
                b += f'<rect x="{cx}" y="{yy + 64}" width="30" height="36" rx="8" fill="#c89a50" stroke="#1c140c" stroke-width="2.5"/>'
                cx += 38
    return b + '\n'


def trader():
    b = walls(760, 2)
    b += door_left()
    b += window_beam(290, 110, 180, 130)
    b += shelves(560, 120, 800, 4, 5)
    b += shelves(1480, 200, 360, 3, 6)
    b += rug(960, 930, 1100, 180)
    # a map of the Cordon pinned up, a radio on a crate
    b += '<path d="M1560 40H1750V180H1560Z" fill="#d8c8a0" stroke="#1c140c" stroke-width="4"/><path d="M1580 70Q1630 90 1660 60T1730 110M1590 140L1650 120L1700 150" stroke="#8a5a30" stroke-width="3" fill="none"/><circle cx="1670" cy="100" r="6" fill="#b03020"/>'
    b += '<rect x="1520" y="640" width="220" height="130" fill="#6a5238" stroke="#1c140c" stroke-width="4"/><rect x="1550" y="590" width="150" height="60" rx="6" fill="#4a5040" stroke="#1c140c" stroke-width="4"/><circle cx="1580" cy="620" r="14" fill="#2a2a22"/><path d="M1620 600h60M1620 614h60" stroke="#8a9070" stroke-width="4"/><path d="M1690 590L1720 520" stroke="#1c140c" stroke-width="4"/>'
    b += lamp(960, 150)
    b += finish()
    return b


def counter():
    b = '<path d="M10 60H790V370H10Z" fill="url(#rCounter)" stroke="#1c140c" stroke-width="5"/>'
    b += '<path d="M0 30H800V70H0Z" fill="#9a7448" stroke="#1c140c" stroke-width="5"/>'
    b += '<g stroke="#3a2616" stroke-width="3">' + ''.join(f'<path d="M{x} 74V366"/>' for x in range(90, 790, 110)) + '</g>'
    # the trader's things on top: an abacus, a ledger, a jar of bolts
    b += '<rect x="90" y="-30" width="150" height="60" fill="#7a5030" stroke="#1c140c" stroke-width="3"/>'
    b += ''.join(f'<path d="M96 {y}H234" stroke="#2a1a10" stroke-width="2"/>' for y in (-16, 0, 16))
    b += ''.join(f'<circle cx="{x}" cy="{y}" r="5" fill="#d8b060" stroke="#1c140c" stroke-width="1.5"/>' for x, y in [(110, -16), (122, -16), (170, -16), (130, 0), (142, 0), (200, 0), (112, 16), (180, 16), (192, 16)])
    b += '<path d="M520 30L540 0H680L660 30Z" fill="#6a3a2a" stroke="#1c140c" stroke-width="3"/><path d="M548 8H664" stroke="#e8d8b0" stroke-width="3"/>'
    b += '<rect x="380" y="-22" width="60" height="52" rx="8" fill="#a8b8a8" fill-opacity="0.5" stroke="#1c140c" stroke-width="3"/>'
    b += ''.join(f'<circle cx="{x}" cy="{y}" r="5" fill="#8a8478"/>' for x, y in [(396, 10), (410, 16), (424, 8), (402, 22), (418, 22)])
    return b


def workshop():
    b = walls(780, 3)
    b += door_left()
    b += window_beam(270, 120, 150, 130)
    # tool board with hanging tools
    b += '<rect x="420" y="180" width="520" height="300" fill="#8a6a48" stroke="#1c140c" stroke-width="5"/>'
    b += '<g stroke="#1c140c" stroke-width="3">'
    b += '<path d="M470 220V380" stroke-width="10"/><rect x="452" y="200" width="36" height="40" fill="#6a6a62"/>'
    b += '<path d="M560 220V400" stroke-width="8"/><path d="M540 400H580L574 440H546Z" fill="#9a3a28"/>'
    b += '<path d="M650 210L700 400M700 210L650 400" stroke-width="6"/><circle cx="675" cy="300" r="8" fill="#6a6a62"/>'
    b += '<path d="M780 220V360M820 220V380M860 220V340" stroke-width="7"/>'
    b += '</g>'
    # workbench with a vice, a lamp and parts
    b += '<path d="M380 600H1100V630H380Z" fill="#7a5a38" stroke="#1c140c" stroke-width="5"/><path d="M400 630V780M1080 630V780" stroke="#3a2a1a" stroke-width="18"/>'
    b += '<rect x="440" y="540" width="90" height="60" fill="#5a6a5a" stroke="#1c140c" stroke-width="4"/><path d="M450 540V520H520V540" fill="none" stroke="#1c140c" stroke-width="5"/>'
    b += '<path d="M900 600L940 520L990 540" stroke="#2a2a22" stroke-width="8" fill="none"/><path d="M970 520L1020 540L1000 570Z" fill="#4a4a40" stroke="#1c140c" stroke-width="3"/><circle cx="1000" cy="600" r="140" fill="url(#mLamp)" opacity="0.6"/>'
    b += ''.join(f'<circle cx="{x}" cy="592" r="{r}" fill="#8a8a80" stroke="#1c140c" stroke-width="2"/>' for x, r in [(620, 8), (650, 6), (700, 10), (760, 7)])
    # the pantry at the right: a doorway into a darker room where the safe stands
    b += '<path d="M1400 260H1860V780H1400Z" fill="#2e2218" stroke="#1c140c" stroke-width="6"/>'
    b += '<path d="M1400 260H1860V300H1400Z" fill="#5a4430"/>'
    b += shelves(1420, 300, 420, 2, 9)
    b += '<path d="M1390 250V790M1870 250V790" stroke="#5a4028" stroke-width="16"/><path d="M1380 250H1880" stroke="#5a4028" stroke-width="20"/>'
    b += '<path d="M1420 720H1560V780H1420ZM1600 740H1700V780H1600Z" fill="#8a6a40" stroke="#1c140c" stroke-width="4"/>'
    # the pantry lies in shadow, out of the lamp's reach
    b += '<path d="M1398 258H1862V780H1398Z" fill="#0c0804" opacity="0.4"/>'
    b += '<ellipse cx="1630" cy="790" rx="200" ry="24" fill="#000" opacity="0.3"/>'
    b += lamp(820, 120)
    b += finish()
    return b


def safe():
    b = '<path d="M20 40H240V290H20Z" fill="url(#rSteel)" stroke="#1c140c" stroke-width="6"/>'
    b += '<path d="M40 60H220V270H40Z" fill="#5e5e56" stroke="#1c140c" stroke-width="4"/>'
    b += '<circle cx="130" cy="150" r="40" fill="#8a8a80" stroke="#1c140c" stroke-width="5"/><circle cx="130" cy="150" r="12" fill="#2a2a24"/>'
    b += ''.join(f'<path d="M130 150L{130 + 34 * c:.0f} {150 + 34 * s:.0f}" stroke="#2a2a24" stroke-width="3"/>' for c, s in [(1, 0), (0, 1), (-1, 0), (0, -1)])
    b += '<rect x="180" y="200" width="20" height="50" rx="5" fill="#c8a860" stroke="#1c140c" stroke-width="3"/>'
    b += '<path d="M20 290L36 310H224L240 290" fill="#3a3a34" stroke="#1c140c" stroke-width="4"/>'
    b += '<path d="M46 66H200" stroke="#d8d8c8" stroke-width="4" opacity="0.4"/>'
    return b


if __name__ == '__main__':
    from memories import DEFS
    t = trader()
    save('screens/trader_room/background', t, defs=ROOM_DEFS)
    save('dialog/fon_trader', t, defs=ROOM_DEFS)
    save('screens/trader_room/counter', '<g transform="translate(0 40)">' + counter() + '</g>', 800, 440, defs=ROOM_DEFS)
    w = workshop()
    save('screens/workshop/background', w, defs=ROOM_DEFS)
    save('dialog/fon_workshop', w, defs=ROOM_DEFS)
    save('screens/workshop/safe', safe(), 260, 320, defs=ROOM_DEFS)
