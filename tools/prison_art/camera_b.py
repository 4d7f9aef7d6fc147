"""The first stage, second half: the generator room, the dark room, the upper floor, the loft."""
from svg import save, room, door, doorway, digits, INK


def camera3():
    w = doorway(30, 230, 220, 650, '#c8b98a')
    # extinguisher cabinet
    w += '<rect x="300" y="350" width="220" height="360" fill="#5a2a20" stroke="#15160f" stroke-width="7"/><rect x="314" y="364" width="192" height="332" fill="#1a1410"/>'
    # clock hints the levers: four little levers drawn on its face
    w += '<circle cx="720" cy="330" r="100" fill="#d8cfb0" stroke="#15160f" stroke-width="8"/><circle cx="720" cy="330" r="84" fill="none" stroke="#6a5a44" stroke-width="3"/>'
    for i, (dx, pos) in enumerate(((-45, 1), (-15, 1), (15, -1), (45, 0))):
        x = 720 + dx
        w += f'<path d="M{x} 290V370" stroke="#6a5a44" stroke-width="6"/><circle cx="{x}" cy="{330 + pos * 32}" r="10" fill="#8a2a1a" stroke="#15160f" stroke-width="3"/>'
    w += '<path d="M720 330l0-60M720 330l40 20" stroke="#15160f" stroke-width="5" opacity="0.35"/>'
    # fan housing on the wall
    w += '<rect x="880" y="170" width="280" height="280" rx="20" fill="#2a2d27" stroke="#15160f" stroke-width="8"/><circle cx="1020" cy="310" r="120" fill="#101210" stroke="#15160f" stroke-width="6"/>'
    # the generator
    w += '<rect x="1180" y="520" width="680" height="380" rx="14" fill="#4a5a3a" stroke="#15160f" stroke-width="8"/><rect x="1180" y="520" width="680" height="380" rx="14" fill="url(#shine)"/>'
    w += ''.join(f'<rect x="{x}" y="600" width="24" height="220" rx="6" fill="#2a3422" stroke="#15160f" stroke-width="4"/>' for x in range(1240, 1560, 50))
    w += '<circle cx="1720" cy="700" r="90" fill="#333d2a" stroke="#15160f" stroke-width="7"/><circle cx="1720" cy="700" r="50" fill="#1a2014" stroke="#15160f" stroke-width="5"/><rect x="1200" y="880" width="640" height="30" fill="#2a2d27" stroke="#15160f" stroke-width="5"/>'
    # the control board, high up, with the lever tracks and the battery slot
    w += '<rect x="1240" y="150" width="620" height="360" rx="10" fill="#3a3e36" stroke="#15160f" stroke-width="8"/><rect x="1240" y="150" width="620" height="360" rx="10" fill="url(#shine)"/>'
    for i in range(4):
        x = 1315 + i * 110
        w += f'<rect x="{x-9}" y="190" width="18" height="240" rx="8" fill="#15160f"/>' + digits(str(i + 1), x, 490, 34, '#c8c2a8', 6) + f''
    w += '<rect x="1720" y="200" width="130" height="240" rx="8" fill="#15160f" stroke="#5a5e56" stroke-width="4"/><path d="M1740 220h90M1740 420h90" stroke="#c8a040" stroke-width="6"/>'
    w += '<path d="M1550 150V40M1400 150V40" stroke="#15160f" stroke-width="14"/><path d="M1550 150V40M1400 150V40" stroke="#3c3f38" stroke-width="7"/>'
    body, defs = room(w, floor_y=900, lamp=(700, 90), tone=('#464a40', '#30332c', '#20221c'))
    save('camera3/background', 1920, 1080, body, defs)
    save('camera3/glass', 200, 340, '<rect x="4" y="4" width="192" height="332" fill="#b8d8e0" opacity="0.32" stroke="#15160f" stroke-width="7"/><path d="M30 40l60 80M120 30l50 70M40 220l40 50" stroke="#fff" stroke-width="8" opacity="0.5" stroke-linecap="round"/><rect x="4" y="4" width="192" height="332" fill="none" stroke="#8a3a2a" stroke-width="5"/>')
    save('camera3/extinguisher', 160, 300, '<rect x="40" y="70" width="80" height="210" rx="30" fill="#b0301e" stroke="#15160f" stroke-width="7"/><rect x="40" y="70" width="80" height="210" rx="30" fill="url(#shine)"/><rect x="62" y="40" width="36" height="34" fill="url(#metal)" stroke="#15160f" stroke-width="5"/><path d="M98 50h30l14 40" fill="none" stroke="#15160f" stroke-width="10" stroke-linecap="round"/><rect x="52" y="140" width="56" height="60" fill="#e8e0c8" stroke="#15160f" stroke-width="4"/>')
    save('camera3/fan', 240, 240, '<circle cx="120" cy="120" r="112" fill="#1c1f1b"/>' + ''.join(f'<path d="M120 120q-30-60 0-104 40 20 14 100z" transform="rotate({a} 120 120)" fill="url(#metal)" stroke="#15160f" stroke-width="5"/>' for a in (0, 90, 180, 270)) + '<circle cx="120" cy="120" r="22" fill="#45473f" stroke="#15160f" stroke-width="5"/>')
    save('camera3/lever', 110, 110, '<rect x="30" y="40" width="50" height="30" rx="10" fill="#b8301e" stroke="#15160f" stroke-width="6"/><rect x="10" y="46" width="90" height="18" rx="8" fill="url(#metal)" stroke="#15160f" stroke-width="4"/><rect x="30" y="40" width="50" height="30" rx="10" fill="url(#shine)"/>')
    save('camera3/battery', 130, 240, '<rect x="15" y="20" width="100" height="200" rx="10" fill="#2e4a38" stroke="#15160f" stroke-width="7"/><rect x="15" y="20" width="100" height="50" fill="#c8a040" stroke="#15160f" stroke-width="5"/><path d="M70 110l-20 40h24l-10 30 36-46h-24l12-24z" fill="#e8d070" stroke="#15160f" stroke-width="4"/><circle cx="65" cy="230" r="8" fill="#7cff80"/>')
    save('camera3/block', 620, 360, '<rect width="620" height="360" rx="10" fill="#000" opacity="0.38"/>')
    save('camera3/ladder', 200, 600, '<g stroke="#15160f" stroke-width="7"><path d="M40 590L90 10" stroke-width="24"/><path d="M40 590L90 10" stroke="#8a6a44" stroke-width="12"/><path d="M150 590L170 10" stroke-width="24"/><path d="M150 590L170 10" stroke="#8a6a44" stroke-width="12"/>' + ''.join(f'<path d="M{44+5*k} {560-70*k}L{151+2.5*k} {560-70*k}" stroke-width="16"/><path d="M{44+5*k} {560-70*k}L{151+2.5*k} {560-70*k}" stroke="#7a5a38" stroke-width="8"/>' for k in range(8)) + '</g>')
    save('camera3/stone', 140, 120, '<path d="M20 90q-8-40 30-60 30-20 60-6 26 14 22 46-4 30-44 34-50 6-68-14z" fill="#7a7a70" stroke="#15160f" stroke-width="6"/><path d="M40 44q20-12 46-6" stroke="#b8b8aa" stroke-width="5" fill="none"/>')


def camera4():
    w = doorway(30, 230, 220, 650, '#c8b98a')
    w += '<rect x="330" y="260" width="260" height="340" fill="#3a3e36" stroke="#15160f" stroke-width="8"/><rect x="350" y="280" width="220" height="120" fill="#15160f"/>' + ''.join(f'<rect x="{x}" y="300" width="22" height="80" fill="#c8a040" opacity="0.6"/>' for x in range(370, 560, 40))
    w += '<path d="M460 260V100H900V560" fill="none" stroke="#15160f" stroke-width="18"/><path d="M460 260V100H900V560" fill="none" stroke="#3c3f38" stroke-width="9"/>'
    w += '<rect x="730" y="560" width="360" height="30" fill="#2a2d27" stroke="#15160f" stroke-width="6"/>'
    # the wardrobe and the elevator shaft with its cage
    w += '<rect x="1180" y="180" width="300" height="590" fill="url(#wood)" stroke="#15160f" stroke-width="7"/><path d="M1330 190V760" stroke="#15160f" stroke-width="5"/><circle cx="1315" cy="480" r="8" fill="url(#metal)"/><circle cx="1345" cy="480" r="8" fill="url(#metal)"/><rect x="1180" y="180" width="300" height="590" fill="url(#shine)"/>'
    w += '<rect x="1530" y="0" width="360" height="900" fill="#15160f"/><rect x="1550" y="160" width="320" height="740" fill="#22251f" stroke="#15160f" stroke-width="6"/>' + ''.join(f'<path d="M{x} 160V900" stroke="#5a5e56" stroke-width="7"/>' for x in range(1580, 1870, 45)) + '<path d="M1550 160H1870M1550 530H1870" stroke="#5a5e56" stroke-width="10"/>'
    w += '<path d="M1710 0V150" stroke="#15160f" stroke-width="8" stroke-dasharray="10 14"/>'
    body, defs = room(w, floor_y=900, lamp=(950, 80), tone=('#3e4139', '#2a2d27', '#1b1d18'))
    save('camera4/background', 1920, 1080, body, defs)
    save('camera4/button', 160, 160, '<rect x="14" y="14" width="132" height="132" rx="18" fill="#2a2d27" stroke="#15160f" stroke-width="6"/><circle cx="80" cy="80" r="44" fill="#b8301e" stroke="#15160f" stroke-width="7"/><circle cx="80" cy="80" r="44" fill="url(#shine)"/><path d="M70 50l-16 34h22l-10 26 30-38h-20l10-22z" fill="#f0d060" stroke="#15160f" stroke-width="3"/>')
    save('camera4/spark', 200, 200, '<circle cx="100" cy="100" r="90" fill="url(#cold)"/><path d="M100 20l12 60 60-30-44 50 60 20-64 6 20 60-44-46-40 50 12-64-56-6 58-24-40-48 54 26z" fill="#e8f8ff" stroke="#7ad0ff" stroke-width="4"/>')
    save('camera4/heap', 420, 300, '<path d="M20 290q10-120 90-150 40-60 110-40 60-30 110 30 70 40 70 160z" fill="#5a4a34" stroke="#15160f" stroke-width="7"/><path d="M60 240q40-50 90-40M180 150q50-20 90 20M260 230q40-10 70 20" stroke="#2a2014" stroke-width="8" fill="none"/><rect x="120" y="170" width="90" height="60" fill="#8a7a5a" stroke="#15160f" stroke-width="5" transform="rotate(-12 165 200)"/><path d="M230 120l60-40 20 30-60 30z" fill="#b8b39a" stroke="#15160f" stroke-width="5"/>')
    save('camera4/fire', 380, 420, '<ellipse cx="190" cy="330" rx="180" ry="90" fill="url(#lamp)"/><path d="M60 400q-40-120 40-200 10 70 40 80-10-120 70-180 -10 110 50 160 10-60 40-70 40 110 0 210z" fill="#e85a20" stroke="#7a2a10" stroke-width="6"/><path d="M110 400q-20-80 30-130 10 50 30 50 0-80 50-110 0 80 40 110 10-30 30-40 20 80-10 120z" fill="#f8b040"/><path d="M160 400q0-50 30-80 20 40 40 80z" fill="#fff0b0"/>')
    save('camera4/wire', 120, 260, '<path d="M60 0q-30 80 0 140t0 120" fill="none" stroke="#15160f" stroke-width="22" stroke-linecap="round"/><path d="M60 0q-30 80 0 140t0 120" fill="none" stroke="#c05a20" stroke-width="11" stroke-linecap="round"/>')
    save('camera4/wire_b', 120, 260, '<path d="M60 0q30 80 0 140t0 120" fill="none" stroke="#15160f" stroke-width="22" stroke-linecap="round"/><path d="M60 0q30 80 0 140t0 120" fill="none" stroke="#2a6aa0" stroke-width="11" stroke-linecap="round"/>')
    save('camera4/long_wire', 80, 300, '<path d="M40 0v300" stroke="#15160f" stroke-width="22"/><path d="M40 0v300" stroke="#c05a20" stroke-width="11"/><rect x="20" y="270" width="40" height="30" fill="url(#metal)" stroke="#15160f" stroke-width="5"/>')


def camera5():
    w = '<rect x="30" y="180" width="300" height="720" fill="#15160f"/><rect x="44" y="194" width="272" height="706" fill="#22251f"/>' + ''.join(f'<path d="M{x} 194V900" stroke="#5a5e56" stroke-width="7"/>' for x in range(60, 320, 45))
    w += '<rect x="540" y="620" width="340" height="260" fill="#0b0c09" stroke="#15160f" stroke-width="8"/>'
    w += '<rect x="940" y="660" width="340" height="24" fill="url(#darkmetal)" stroke="#15160f" stroke-width="5"/>'
    w += '<rect x="960" y="420" width="320" height="20" fill="url(#wood)" stroke="#15160f" stroke-width="5"/><path d="M980 440l30 40M1260 440l-30 40" stroke="#15160f" stroke-width="8"/>'
    w += '<rect x="1000" y="810" width="220" height="80" rx="8" fill="#2a2d27" stroke="#15160f" stroke-width="6"/>'
    w += '<rect x="1330" y="300" width="220" height="300" fill="#3a3e36" stroke="#15160f" stroke-width="8"/><rect x="1350" y="320" width="180" height="90" fill="#101410" stroke="#15160f" stroke-width="4"/>' + ''.join(f'<rect x="{1356+i*44}" y="340" width="36" height="50" fill="{c}" opacity="0.7"/>' for i, c in enumerate(('#c03020', '#2a6ab0', '#3a9a40', '#d8b030')))
    w += door(1620, 180, 280, 720, '#2e332d', window=False)
    w += '<rect x="1700" y="130" width="120" height="40" fill="#1e3a1e" stroke="#15160f" stroke-width="5"/>'
    body, defs = room(w, floor_y=900, lamp=(1100, 80), tone=('#484b43', '#31342d', '#21231e'))
    save('camera5/background', 1920, 1080, body, defs)
    save('camera5/stick', 120, 480, '<path d="M60 10L60 470" stroke="#15160f" stroke-width="26" stroke-linecap="round"/><path d="M60 10L60 470" stroke="#8a6a44" stroke-width="14" stroke-linecap="round"/>')
    save('camera5/grid', 340, 260, '<rect x="4" y="4" width="332" height="252" fill="#5a5e56" stroke="#15160f" stroke-width="8"/>' + ''.join(f'<rect x="20" y="{y}" width="300" height="14" fill="#2a2d27"/>' for y in range(24, 240, 30)) + '<rect x="4" y="4" width="332" height="252" fill="url(#shine)"/>' + ''.join(f'<circle cx="{x}" cy="{y}" r="8" fill="url(#metal)" stroke="#15160f" stroke-width="3"/>' for x in (20, 320) for y in (20, 240)))
    save('camera5/grid_down', 340, 70, '<path d="M10 60L40 10H330L300 60z" fill="#5a5e56" stroke="#15160f" stroke-width="6"/>' + ''.join(f'<path d="M{50+i*34} 16L{26+i*34} 56" stroke="#2a2d27" stroke-width="8"/>' for i in range(8)))
    save('camera5/box', 260, 240, '<rect x="10" y="10" width="240" height="225" fill="url(#wood)" stroke="#15160f" stroke-width="7"/><path d="M10 120H250M130 10V235" stroke="#3a2814" stroke-width="6"/><rect x="10" y="10" width="240" height="225" fill="url(#shine)"/>')
    save('camera5/box_down', 340, 220, '<g transform="rotate(18 170 110)"><rect x="50" y="20" width="240" height="180" fill="url(#wood)" stroke="#15160f" stroke-width="7"/><path d="M50 110H290M170 20V200" stroke="#3a2814" stroke-width="6"/></g><path d="M40 210h260" stroke="#000" stroke-opacity="0.4" stroke-width="12"/>')
    save('camera5/plate', 220, 80, '<rect x="10" y="10" width="200" height="60" rx="8" fill="#8a3020" stroke="#15160f" stroke-width="6"/><rect x="10" y="10" width="200" height="60" rx="8" fill="url(#shine)"/>')
    save('camera5/lock', 140, 140, '<path d="M40 64V46q0-30 30-30t30 30v18" fill="none" stroke="#15160f" stroke-width="18"/><path d="M40 64V46q0-30 30-30t30 30v18" fill="none" stroke="#9c9e94" stroke-width="9"/><rect x="22" y="60" width="96" height="70" rx="10" fill="#b08a38" stroke="#15160f" stroke-width="7"/><circle cx="70" cy="90" r="10" fill="#15160f"/><path d="M70 92v22" stroke="#15160f" stroke-width="8"/>')
    save('camera5/exit', 280, 720, '<rect x="14" y="14" width="252" height="706" fill="#e8e0a8" opacity="0.55"/><rect x="14" y="14" width="252" height="706" fill="url(#lamp)"/><rect x="80" y="-40" width="120" height="40" fill="#60ff70" opacity="0.8"/>')
    save('camera5/panel', 1000, 700, '<rect x="6" y="6" width="988" height="688" rx="24" fill="#2f322b" stroke="#15160f" stroke-width="10"/><rect x="24" y="24" width="952" height="652" rx="16" fill="none" stroke="#8a7448" stroke-width="4"/><rect x="6" y="6" width="988" height="688" rx="24" fill="url(#shine)"/>')
    for name, c in (('red', '#c03020'), ('blue', '#2a6ab0'), ('green', '#3a9a40'), ('yellow', '#d8b030')):
        save('camera5/digit_' + name, 180, 300, f'<rect x="6" y="6" width="168" height="288" rx="18" fill="{c}" stroke="#15160f" stroke-width="8"/><rect x="24" y="40" width="132" height="180" rx="10" fill="#101410" stroke="#15160f" stroke-width="5"/><path d="M60 262l30-22 30 22" fill="none" stroke="#15160f" stroke-width="10" stroke-linecap="round"/><rect x="6" y="6" width="168" height="288" rx="18" fill="url(#shine)"/>')


def camera6():
    w = '<path d="M0 0L960 -60 1920 0V160H0z" fill="#2a2219"/>' + ''.join(f'<path d="M{x} 0L{x+40} 240" stroke="#4e3820" stroke-width="30"/>' for x in range(100, 1900, 300))
    w += '<rect x="0" y="230" width="1920" height="40" fill="url(#wood)" stroke="#15160f" stroke-width="6"/>'
    w += '<rect x="1440" y="400" width="300" height="24" fill="url(#wood)" stroke="#15160f" stroke-width="5"/>'
    w += '<path d="M1150 840h520l40 60h-600z" fill="#050604" stroke="#15160f" stroke-width="6"/>'
    w += '<rect x="60" y="780" width="300" height="130" fill="#0b0c09" stroke="#15160f" stroke-width="6"/><path d="M90 800h240M90 850h240" stroke="#5a5e56" stroke-width="8"/>'
    w += '<path d="M300 720h900" stroke="#5a5e56" stroke-width="10"/><path d="M300 735h900" stroke="#2a2d27" stroke-width="6"/>'
    body, defs = room(w, floor_y=880, lamp=(900, 280), tone=('#4a3e30', '#342a20', '#221b14'), floor=('#3a2e20', '#1a140e'))
    save('camera6/background', 1920, 1080, body, defs)
    save('camera6/oil', 130, 160, '<path d="M25 60h80l8 90h-96z" fill="#3a5a30" stroke="#15160f" stroke-width="6"/><path d="M40 60l14-30h22l14 30" fill="#2e4a28" stroke="#15160f" stroke-width="5"/><rect x="38" y="90" width="54" height="34" fill="#d8c880" stroke="#15160f" stroke-width="4"/>')
    save('camera6/cart', 380, 300, '<rect x="20" y="60" width="340" height="150" fill="url(#rust)" stroke="#15160f" stroke-width="8"/><rect x="20" y="60" width="340" height="150" fill="url(#shine)"/><path d="M40 80h300" stroke="#c07a4a" stroke-width="4" opacity="0.5"/>' + ''.join(f'<circle cx="{x}" cy="240" r="42" fill="#2a2d27" stroke="#15160f" stroke-width="8"/><circle cx="{x}" cy="240" r="14" fill="url(#metal)" stroke="#15160f" stroke-width="4"/>' for x in (90, 290)) + '<path d="M360 100l20-40" stroke="#15160f" stroke-width="12" stroke-linecap="round"/>')
    save('camera6/cart_down', 400, 260, '<g transform="rotate(38 200 130)"><rect x="40" y="40" width="320" height="140" fill="url(#rust)" stroke="#15160f" stroke-width="8"/><circle cx="100" cy="200" r="38" fill="#2a2d27" stroke="#15160f" stroke-width="8"/><circle cx="300" cy="200" r="38" fill="#2a2d27" stroke="#15160f" stroke-width="8"/></g>')
    save('camera6/box', 260, 200, '<rect x="10" y="10" width="240" height="185" fill="url(#wood)" stroke="#15160f" stroke-width="7"/><path d="M10 100H250M130 10V195" stroke="#3a2814" stroke-width="6"/><rect x="10" y="10" width="240" height="185" fill="url(#shine)"/>')
    save('camera6/note', 200, 220, '<rect x="14" y="14" width="172" height="192" fill="#d8cfae" stroke="#15160f" stroke-width="6"/>' + ''.join(f'<path d="M34 {y}h{120 - (y % 4) * 10}" stroke="#6a5a44" stroke-width="6"/>' for y in (60, 95, 130, 165)) + '<circle cx="100" cy="22" r="8" fill="#a03020" stroke="#15160f" stroke-width="3"/>')


if __name__ == '__main__':
    camera3()
    camera4()
    camera5()
    camera6()
