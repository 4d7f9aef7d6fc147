"""The motor depot of the memories, outside and inside."""
import random
from look import W, H, INK, write, sky_defs, sky, treeline, tree, grass_tufts, haze, finish, shadow


def garage_row(x, y, n, w=230, h=250):
    """Concrete boxes with rusty double gates, lit from the left."""
    b = f'<rect x="{x}" y="{y - 40}" width="{n * w}" height="40" fill="#9c8a6c" stroke="{INK}" stroke-width="4"/>'
    b += f'<rect x="{x}" y="{y}" width="{n * w}" height="{h}" fill="url(#conc)" stroke="{INK}" stroke-width="4"/>'
    for i in range(n):
        gx = x + i * w + 30
        gw = w - 60
        b += f'<rect x="{gx}" y="{y + 40}" width="{gw}" height="{h - 40}" fill="url(#rustG)" stroke="{INK}" stroke-width="4"/>'
        b += f'<path d="M{gx + gw / 2} {y + 40}V{y + h}" stroke="{INK}" stroke-width="3"/>'
        for k in range(1, 5):
            b += f'<path d="M{gx} {y + 40 + k * (h - 40) / 5:.0f}H{gx + gw}" stroke="#3a1e0c" stroke-width="2" opacity="0.6"/>'
        b += f'<rect x="{gx}" y="{y + 40}" width="{gw * 0.18:.0f}" height="{h - 40}" fill="#ffd9a0" opacity="0.18"/>'
        b += f'<rect x="{x + i * w}" y="{y}" width="14" height="{h}" fill="#6a5a44" opacity="0.6"/>'
    return b + '\n'


def truck(x, y, s=1.0, flip=False):
    """An old flatbed truck, long past driving, rust on the cab."""
    t = f'translate({x} {y}) scale({-s if flip else s} {s})'
    b = f'<g transform="{t}">'
    b += '<ellipse cx="200" cy="10" rx="260" ry="18" fill="#3a2810" opacity="0.35"/>'
    b += f'<path d="M-40 -60H300V-30H-40Z" fill="#6a5a3a" stroke="{INK}" stroke-width="4"/>'
    b += f'<path d="M-30 -130H290V-60H-30Z" fill="#7f6c4a" stroke="{INK}" stroke-width="4"/>'
    for k in range(1, 8):
        b += f'<path d="M{-30 + k * 40} -130V-60" stroke="#4a3a22" stroke-width="3"/>'
    b += f'<path d="M300 -60V-190Q300 -215 325 -215H400Q430 -215 440 -180L460 -110V-40H300Z" fill="#5e7050" stroke="{INK}" stroke-width="4"/>'
    b += '<path d="M300 -60V-190Q300 -215 325 -215H340V-60Z" fill="#8aa070" opacity="0.6"/>'
    b += f'<path d="M330 -195H400Q418 -195 425 -170L435 -130H330Z" fill="#2a2a22" stroke="{INK}" stroke-width="4"/>'
    b += '<path d="M336 -190H360L345 -134H336Z" fill="#ffe2b0" opacity="0.35"/>'
    b += '<path d="M360 -110q20 30 10 60M420 -120q10 40 -6 70" stroke="#7a4420" stroke-width="10" opacity="0.6" fill="none"/>'
    for wx in (40, 160, 380):
        b += f'<circle cx="{wx}" cy="-20" r="44" fill="#1e1c18" stroke="{INK}" stroke-width="4"/><circle cx="{wx}" cy="-20" r="20" fill="#6a6250" stroke="{INK}" stroke-width="3"/>'
    b += '<path d="M-10 -130l40 -30 30 30M200 -130l20 -20 10 20" stroke="#c9a55a" stroke-width="3" fill="none"/>'
    return b + '</g>\n'


def depot_outside():
    b = sky()
    b += treeline(520, 3, height=80)
    b += haze(470, 180, 0.7)
    # the depot's back fence of concrete slabs
    for i in range(0, 14):
        x = i * 150 - 30
        b += f'<rect x="{x}" y="560" width="146" height="120" fill="url(#concShade)" stroke="{INK}" stroke-width="3"/>'
        b += f'<path d="M{x + 10} 580h126M{x + 10} 600h126" stroke="#5a4c3a" stroke-width="2" opacity="0.5"/>'
    b += tree(120, 640, 1.1, 7) + tree(1120, 620, 0.9, 9) + tree(1700, 640, 1.25, 11)
    b += haze(540, 160, 0.5)
    b += garage_row(240, 470, 4)
    # the main hangar on the right; its gate is the button drawn on top
    b += f'<path d="M1250 700V330L1530 250L1810 330V700Z" fill="url(#conc)" stroke="{INK}" stroke-width="5"/>'
    b += f'<path d="M1250 330L1530 250L1810 330" stroke="#5a4c3a" stroke-width="22" fill="none"/>'
    b += f'<path d="M1250 330L1530 250L1530 700H1250Z" fill="#ffe0b0" opacity="0.16"/>'
    for k in range(5):
        b += f'<rect x="{1290 + k * 100}" y="345" width="70" height="44" fill="#3a3428" stroke="{INK}" stroke-width="3"/><rect x="{1292 + k * 100}" y="347" width="20" height="40" fill="#ffe2b0" opacity="0.35"/>'
    b += f'<rect x="1330" y="420" width="400" height="290" fill="#2a241c" stroke="{INK}" stroke-width="5"/>'
    # ground: cracked asphalt going to dry grass at the edges
    b += f'<path d="M0 690H{W}V{H}H0Z" fill="url(#dirt)"/>'
    b += f'<path d="M0 700Q600 680 1300 705T{W} 700V{H}H0Z" fill="#8d7a5c" opacity="0.7"/>'
    rnd = random.Random(4)
    for _ in range(26):
        x = rnd.uniform(0, W)
        y = rnd.uniform(740, 1060)
        b += f'<path d="M{x:.0f} {y:.0f}l{rnd.uniform(20, 60):.0f} {rnd.uniform(-8, 8):.0f}l{rnd.uniform(10, 40):.0f} {rnd.uniform(-10, 10):.0f}" stroke="#4a3a26" stroke-width="2" fill="none" opacity="0.7"/>'
    # dry verges creeping in over the asphalt at both sides
    b += f'<path d="M0 720L140 716L300 760L240 860L330 1080H0Z" fill="url(#grass)" opacity="0.8"/>'
    b += f'<path d="M{W} 716L1780 720L1640 780L1720 900L1600 1080H{W}Z" fill="url(#grass)" opacity="0.8"/>'
    b += grass_tufts(720, 1075, 60, 3)
    b += grass_tufts(690, 720, 60, 1)
    b += grass_tufts(760, 1070, 90, 2)
    b += truck(420, 760, 0.95)
    # tyres and a barrel by the garages
    for tx, ty in ((1150, 735), (1195, 740), (1170, 705)):
        b += f'<ellipse cx="{tx}" cy="{ty}" rx="34" ry="16" fill="#211e18" stroke="{INK}" stroke-width="3"/><ellipse cx="{tx}" cy="{ty}" rx="14" ry="6" fill="#5a4c3a"/>'
    b += f'<rect x="1000" y="650" width="58" height="86" rx="6" fill="#6a7a4c" stroke="{INK}" stroke-width="4"/><path d="M1000 672h58M1000 712h58" stroke="{INK}" stroke-width="3"/><rect x="1004" y="652" width="14" height="82" fill="#e8d8a0" opacity="0.3"/>'
    b += shadow(1029, 738, 40, 10)
    # a lamp post leaning over the yard
    b += f'<path d="M860 740L872 380Q874 360 900 358H950" stroke="{INK}" stroke-width="12" fill="none"/><path d="M860 740L872 380Q874 360 900 358H950" stroke="#7a7260" stroke-width="7" fill="none"/><path d="M940 350h40l-8 16h-26Z" fill="#4a4436" stroke="{INK}" stroke-width="3"/>'
    b += haze(660, 120, 0.35)
    b += finish()
    write('screens/atp/background', W, H, b, sky_defs())


def hangar_gate():
    """The hangar's gate ajar, the way inside (a button of its own)."""
    b = f'<rect x="0" y="0" width="400" height="290" fill="#2a241c"/>'
    b += f'<rect x="0" y="0" width="170" height="290" fill="url(#g)" stroke="{INK}" stroke-width="5"/>'
    b += f'<rect x="250" y="0" width="150" height="290" fill="url(#g)" stroke="{INK}" stroke-width="5"/>'
    b += '<rect x="170" y="0" width="80" height="290" fill="#0e0c08"/><rect x="180" y="150" width="60" height="140" fill="#3a2a14" opacity="0.6"/>'
    for k in range(1, 6):
        b += f'<path d="M0 {k * 48}H170M250 {k * 48}H400" stroke="#3a1e0c" stroke-width="3" opacity="0.7"/>'
    b += '<rect x="0" y="0" width="40" height="290" fill="#ffe0b0" opacity="0.2"/>'
    b += '<path d="M60 120q16 60 0 120M300 80q10 50 -4 110" stroke="#5a2a10" stroke-width="12" opacity="0.55" fill="none"/>'
    defs = '<linearGradient id="g" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#b47a44"/><stop offset="1" stop-color="#6a3a1a"/></linearGradient>'
    write('screens/atp/gate', 400, 290, b, defs)


def depot_inside():
    b = ''
    # the hall: brick walls, high windows with the low sun coming through
    b += f'<rect width="{W}" height="{H}" fill="#5a4430"/>'
    for row in range(0, 40):
        y = row * 22
        off = 0 if row % 2 else 30
        for x in range(-60 + off, W, 60):
            c = ('#7a5438', '#6e4a30', '#825c3e', '#704c34')[(row * 7 + x // 60) % 4]
            b += f'<rect x="{x}" y="{y}" width="58" height="20" fill="{c}"/>'
    b += f'<rect width="{W}" height="{H}" fill="#2a1a0c" opacity="0.35"/>'
    for k in range(6):
        x = 140 + k * 300
        b += f'<rect x="{x}" y="110" width="200" height="230" fill="#f6d9a0" stroke="{INK}" stroke-width="6"/>'
        b += f'<path d="M{x + 100} 110V340M{x} 225H{x + 200}" stroke="{INK}" stroke-width="6"/>'
        b += f'<path d="M{x} 110h60l-60 80Z" fill="#3a2a1a" opacity="0.7"/>'
        b += f'<path d="M{x} 340L{x + 200} 340L{x + 520} 1080L{x + 160} 1080Z" fill="#ffdca0" opacity="0.10"/>'
        if k == 5:
            # the pane the last bandit went out through
            b += f'<path d="M{x + 104} 230L{x + 196} 230V336H{x + 104}Z" fill="#3a2a1a"/><path d="M{x + 104} 230l40 30 -14 30 30 14 -4 32M{x + 196} 250l-30 20 10 30" stroke="#f6d9a0" stroke-width="4" fill="none"/>'
    # roof trusses
    b += f'<path d="M0 60H{W}" stroke="{INK}" stroke-width="18"/><path d="M0 60H{W}" stroke="#6a5a48" stroke-width="10"/>'
    for k in range(9):
        x = k * 240
        b += f'<path d="M{x} 60L{x + 120} 0L{x + 240} 60" stroke="#4a3e30" stroke-width="8" fill="none"/>'
    # floor with an inspection pit
    b += f'<path d="M0 760H{W}V{H}H0Z" fill="#6e6250"/>'
    b += f'<path d="M0 760H{W}" stroke="{INK}" stroke-width="6"/>'
    for x in range(-600, 2600, 200):
        b += f'<path d="M{960 + (x - 960) * 0.5:.0f} 760L{x} 1080" stroke="#3a3024" stroke-width="2" opacity="0.5"/>'
    b += f'<path d="M760 820H1180L1260 1080H680Z" fill="#1c1610" stroke="{INK}" stroke-width="5"/>'
    b += '<path d="M760 820H1180L1190 850H750Z" fill="#8a7a5c"/>'
    # an old bus on the left, the bandits' barricade of crates and drums on the right
    b += f'<path d="M40 760V470Q40 440 70 440H600Q630 440 640 470L660 760Z" fill="#c2a050" stroke="{INK}" stroke-width="5"/>'
    b += '<path d="M40 600H660" stroke="#8a3a20" stroke-width="26"/>'
    for k in range(5):
        b += f'<rect x="{70 + k * 110}" y="470" width="90" height="90" fill="#2e2a22" stroke="{INK}" stroke-width="4"/><path d="M{74 + k * 110} 474h30l-30 40Z" fill="#ffe2b0" opacity="0.3"/>'
    for wx in (150, 540):
        b += f'<circle cx="{wx}" cy="760" r="52" fill="#1e1c18" stroke="{INK}" stroke-width="4"/><circle cx="{wx}" cy="760" r="22" fill="#5a5446"/>'
    for cx, cy, cw, ch in ((1380, 640, 170, 130), (1560, 660, 150, 110), (1460, 540, 140, 100), (1720, 620, 160, 150)):
        b += f'<rect x="{cx}" y="{cy}" width="{cw}" height="{ch}" fill="#8a6a40" stroke="{INK}" stroke-width="4"/><path d="M{cx} {cy}L{cx + cw} {cy + ch}M{cx + cw} {cy}L{cx} {cy + ch}" stroke="#5a4024" stroke-width="5"/><rect x="{cx}" y="{cy}" width="20" height="{ch}" fill="#ffe0b0" opacity="0.2"/>'
    for dx in (1320, 1640):
        b += f'<rect x="{dx}" y="680" width="64" height="92" rx="6" fill="#4e5a3c" stroke="{INK}" stroke-width="4"/><path d="M{dx} 704h64M{dx} 744h64" stroke="{INK}" stroke-width="3"/>'
    # dust in the light
    rnd = random.Random(12)
    for _ in range(70):
        b += f'<circle cx="{rnd.uniform(100, 1900):.0f}" cy="{rnd.uniform(200, 900):.0f}" r="{rnd.uniform(1, 3):.1f}" fill="#fff0c8" opacity="{rnd.uniform(0.2, 0.6):.2f}"/>'
    b += finish()
    write('screens/atp_include/background', W, H, b, sky_defs())


if __name__ == '__main__':
    depot_outside()
    hangar_gate()
    depot_inside()
