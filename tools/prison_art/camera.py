"""The first stage: the cell, the corridor, the generator room, the dark room, the upper floor, the loft."""
from svg import save, room, door, doorway, digits, INK


def bolt(cx, cy, r=7):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="#74776d" stroke="{INK}" stroke-width="2.5"/>'


def camera1():
    walls = ''
    # bed frame along the left wall
    walls += '<rect x="150" y="640" width="560" height="60" fill="url(#darkmetal)" stroke="#15160f" stroke-width="6"/>'
    walls += '<rect x="160" y="600" width="540" height="50" rx="12" fill="#5b604e" stroke="#15160f" stroke-width="6"/><rect x="160" y="600" width="540" height="50" rx="12" fill="url(#shine)"/>'
    for x in (170, 680):
        walls += f'<rect x="{x}" y="640" width="20" height="190" fill="url(#metal)" stroke="#15160f" stroke-width="5"/>'
    walls += '<rect x="150" y="520" width="24" height="180" fill="url(#metal)" stroke="#15160f" stroke-width="5"/>'
    # poster and the tic-tac-toe scratched into the wall
    walls += '<g transform="rotate(-3 840 375)"><rect x="735" y="235" width="210" height="280" fill="#b9ad88" stroke="#15160f" stroke-width="5"/><rect x="755" y="255" width="170" height="130" fill="#7d5a3a"/><path d="M770 370l40-70 30 40 25-30 45 60z" fill="#3c4a3a"/><circle cx="880" cy="285" r="16" fill="#e8c070"/><rect x="760" y="400" width="160" height="14" fill="#5a4a34"/><rect x="760" y="425" width="120" height="10" fill="#7a6a50"/><rect x="760" y="445" width="140" height="10" fill="#7a6a50"/><path d="M735 235l30 10-10-10z" fill="#d8cca8"/></g>'
    walls += '<g stroke="#c8c2a8" stroke-opacity="0.6" stroke-width="5" fill="none" stroke-linecap="round"><path d="M555 330H665M555 370H665M590 300V400M630 300V400"/><path d="M560 305l18 18M578 305l-18 18"/><circle cx="611" cy="350" r="11"/><path d="M640 345l18 18M658 345l-18 18"/><circle cx="573" cy="387" r="10"/><path d="M602 380l18 18M620 380l-18 18"/></g>'
    # the hole behind the crack (seen once the crack breaks)
    walls += '<path d="M1080 520l60-30 80 10 50 60-10 120-60 60-90-10-40-80z" fill="#0c0d0a" stroke="#15160f" stroke-width="6"/><path d="M1100 560l40-20 60 8 30 40" stroke="#2a2b26" stroke-width="10" fill="none"/>'
    # the sink on the right wall
    walls += '<rect x="1445" y="300" width="36" height="110" fill="url(#metal)" stroke="#15160f" stroke-width="5"/><path d="M1463 330h45v20h-20" fill="none" stroke="#15160f" stroke-width="10"/><path d="M1463 330h45v20h-20" fill="none" stroke="#9c9e94" stroke-width="5"/>'
    walls += '<path d="M1360 410h270l-30 150h-210z" fill="#b8b9ac" stroke="#15160f" stroke-width="6"/><path d="M1360 410h270l-30 150h-210z" fill="url(#shine)"/><path d="M1385 425h220l-20 115h-180z" fill="#6a6c62" stroke="#15160f" stroke-width="4"/>'
    walls += '<path d="M1490 560v180q0 30-40 30h-60" fill="none" stroke="#15160f" stroke-width="22"/><path d="M1490 560v180q0 30-40 30h-60" fill="none" stroke="#7c7e74" stroke-width="12"/>'
    walls += doorway(1690, 240, 220, 640, '#d9c98f')
    body, defs = room(walls, floor_y=820, lamp=(930, 110))
    save('camera1/background', 1920, 1080, body, defs)
    save('camera1/door', 220, 640, door(14, 14, 192, 626).replace('x="0"', 'x="0"'))
    save('camera1/pillow', 260, 140, '<path d="M20 60q0-40 50-45 60-8 120 0 55 6 55 50 0 45-50 55-70 12-130 0-45-10-45-60z" fill="url(#cloth)" stroke="#15160f" stroke-width="6"/><path d="M50 40q70-16 150 0" stroke="#fff" stroke-opacity="0.35" stroke-width="5" fill="none"/><path d="M40 95q60 14 170 0" stroke="#000" stroke-opacity="0.25" stroke-width="6" fill="none"/>')
    save('camera1/icepick', 200, 110, '<g transform="rotate(-12 100 55)"><rect x="30" y="45" width="110" height="26" rx="10" fill="url(#wood)" stroke="#15160f" stroke-width="5"/><path d="M140 58h40l14 0-14 6h-40z" fill="url(#metal)" stroke="#15160f" stroke-width="4"/><rect x="132" y="44" width="14" height="28" fill="#45473f" stroke="#15160f" stroke-width="3"/></g>')
    save('camera1/basket', 170, 220, '<path d="M15 40h140l-18 170h-104z" fill="url(#darkmetal)" stroke="#15160f" stroke-width="6"/><path d="M15 40h140l-18 170h-104z" fill="url(#shine)"/>' + ''.join(f'<path d="M{30+i*22} 55l{6-i*2} 140" stroke="#000" stroke-opacity="0.35" stroke-width="5"/>' for i in range(6)) + '<ellipse cx="85" cy="40" rx="72" ry="14" fill="#2a2d27" stroke="#15160f" stroke-width="5"/><path d="M40 36q20-20 45-8 20-18 45 4" fill="#b8b39a" stroke="#15160f" stroke-width="4"/>')
    save('camera1/basket_empty', 260, 130, '<g transform="rotate(80 70 70)"><path d="M20 20h110l-14 120h-82z" fill="url(#darkmetal)" stroke="#15160f" stroke-width="6"/></g><path d="M110 110q20-30 50-20 30-15 50 10 30 0 40 15z" fill="#8e8872" stroke="#15160f" stroke-width="4"/><path d="M150 100l20-18 14 20zM205 96l18-8 6 16z" fill="#cfc8ad" stroke="#15160f" stroke-width="3"/>')
    save('camera1/box', 290, 300, '<rect x="10" y="20" width="270" height="270" fill="url(#wood)" stroke="#15160f" stroke-width="7"/><rect x="10" y="20" width="270" height="270" fill="url(#shine)"/>' + ''.join(f'<path d="M10 {y}H280" stroke="#3a2814" stroke-width="5"/>' for y in (110, 200)) + '<path d="M20 30L270 280M270 30L20 280" stroke="#5a4024" stroke-width="10"/><rect x="110" y="140" width="70" height="30" fill="#c8b888" opacity="0.7"/>')
    save('camera1/crack', 230, 300, '<path d="M15 40l70-30 90 10 45 70-10 150-60 50-100-10-30-110z" fill="#4b4e46" stroke="#2a2c26" stroke-width="4"/><rect x="0" y="0" width="230" height="300" filter="url(#grime)" opacity="0.5"/><path d="M115 20l-10 60 30 40-40 50 20 60-20 60M105 80l-50 20-30 50M135 120l50-10 30 40M95 170l-40 40" stroke="#15160f" stroke-width="6" fill="none" stroke-linecap="round"/><path d="M118 22l-8 58 30 40" stroke="#8a8c80" stroke-width="2" fill="none"/>')
    save('camera1/hook', 150, 200, '<path d="M75 20v110q0 40-30 40-28 0-28-30" fill="none" stroke="#15160f" stroke-width="20" stroke-linecap="round"/><path d="M75 20v110q0 40-30 40-28 0-28-30" fill="none" stroke="url(#rust)" stroke-width="10" stroke-linecap="round"/><rect x="55" y="10" width="40" height="24" fill="url(#metal)" stroke="#15160f" stroke-width="4"/>')
    save('camera1/water', 240, 130, '<path d="M30 25h180l-14 80h-152z" fill="#3f5a52" stroke="#15160f" stroke-width="4"/><path d="M30 25h180l-14 80h-152z" fill="url(#shine)"/><ellipse cx="90" cy="55" rx="30" ry="8" fill="#a8c8b8" opacity="0.5"/><path d="M120 70q20-10 40 0" stroke="#6a4a2a" stroke-width="8" fill="none"/><circle cx="150" cy="50" r="8" fill="#6a5a3a"/>')
    save('camera1/dust', 230, 230, '<g filter="url(#soft4)" fill="#b6ad96">' + ''.join(f'<circle cx="{cx}" cy="{cy}" r="{r}" opacity="0.7"/>' for cx, cy, r in ((115, 115, 60), (70, 90, 40), (160, 80, 45), (80, 160, 38), (160, 160, 42))) + '</g><g fill="#6a6458">' + ''.join(f'<rect x="{x}" y="{y}" width="12" height="10" transform="rotate({x} {x} {y})"/>' for x, y in ((40, 60), (180, 50), (200, 170), (30, 190), (120, 20))) + '</g>')
    save('ui/marker', 110, 110, '<circle cx="55" cy="55" r="46" fill="#f0c040" stroke="#15160f" stroke-width="6"/><circle cx="55" cy="55" r="46" fill="url(#shine)"/><rect x="48" y="22" width="14" height="44" rx="6" fill="#15160f"/><circle cx="55" cy="82" r="8" fill="#15160f"/>')


def camera2(lit=False):
    walls = ''
    walls += doorway(30, 230, 220, 650, '#c8b98a')
    walls += '<rect x="440" y="250" width="400" height="400" fill="#3a3e36" stroke="#15160f" stroke-width="8"/><rect x="455" y="265" width="370" height="370" fill="#22251f" stroke="#15160f" stroke-width="4"/>'
    for r in range(3):
        for c in range(3):
            x, y = 445 + c * 130, 275 + r * 130
            walls += f'<rect x="{x+20}" y="{y+20}" width="80" height="80" rx="8" fill="#3c3f38" stroke="#15160f" stroke-width="4"/><rect x="{x+45}" y="{y+55}" width="30" height="34" rx="5" fill="#5e5247" stroke="#15160f" stroke-width="3"/>'
    walls += '<path d="M640 250V120H1920" fill="none" stroke="#15160f" stroke-width="16"/><path d="M640 250V120H1920" fill="none" stroke="#3c3f38" stroke-width="8"/>'
    walls += door(1060, 220, 260, 660, '#454c44')
    walls += '<rect x="1380" y="620" width="240" height="280" fill="url(#wood)" stroke="#15160f" stroke-width="6"/><rect x="1380" y="620" width="240" height="24" fill="#6a5034" stroke="#15160f" stroke-width="5"/><rect x="1400" y="660" width="200" height="210" fill="#1c1610" stroke="#15160f" stroke-width="4"/>'
    if lit:
        walls += doorway(1680, 200, 220, 700, '#f0e0a0')
    else:
        walls += '<rect x="1666" y="186" width="248" height="714" fill="#0d0e0b" stroke="#15160f" stroke-width="6"/><rect x="1680" y="200" width="220" height="700" fill="#050604"/>'
    body, defs = room(walls, floor_y=880, lamp=(1500, 100), dark=0 if lit else 0.18)
    if lit:
        body = body.replace('<rect width="1920" height="1080" fill="url(#vignette)"/>', '<ellipse cx="1790" cy="560" rx="300" ry="420" fill="url(#lamp)"/><rect width="1920" height="1080" fill="url(#vignette)"/>')
    save('camera2/background_lit' if lit else 'camera2/background', 1920, 1080, body, defs)


def camera2_parts():
    save('camera2/door', 260, 660, door(14, 14, 232, 646, '#454c44') + '<rect x="70" y="300" width="120" height="40" fill="#7a2a1a" stroke="#15160f" stroke-width="4"/><path d="M90 320h80" stroke="#e8c070" stroke-width="6"/>')
    save('camera2/cover', 400, 400, '<rect x="4" y="4" width="392" height="392" fill="#5a5f55" stroke="#15160f" stroke-width="8"/><rect x="4" y="4" width="392" height="392" fill="url(#shine)"/><rect x="4" y="4" width="392" height="392" filter="url(#grime)" opacity="0.4"/><path d="M140 150l60-70 0 70 60-10-70 110 10-60z" fill="#e8c040" stroke="#15160f" stroke-width="5"/><rect x="60" y="300" width="280" height="34" fill="#2a2c26"/><path d="M80 317h240" stroke="#c8c2a8" stroke-width="5" stroke-dasharray="18 10"/>')
    save('camera2/screw', 130, 130, '<circle cx="65" cy="65" r="26" fill="url(#metal)" stroke="#15160f" stroke-width="5"/><path d="M45 65h40" stroke="#15160f" stroke-width="7" stroke-linecap="round"/><circle cx="65" cy="65" r="26" fill="url(#shine)"/>')
    save('camera2/switch_on', 120, 120, '<rect x="20" y="20" width="80" height="80" rx="8" fill="#40483c" stroke="#15160f" stroke-width="4"/><rect x="45" y="28" width="30" height="34" rx="5" fill="#e8d8a0" stroke="#15160f" stroke-width="3"/><circle cx="60" cy="85" r="7" fill="#7cff80"/><circle cx="60" cy="85" r="16" fill="url(#cold)"/>')
    save('camera2/note_small', 130, 160, '<g transform="rotate(4 65 80)"><rect x="15" y="15" width="100" height="130" fill="#d8cfae" stroke="#15160f" stroke-width="5"/>' + ''.join(f'<path d="M30 {y}h70" stroke="#6a5a44" stroke-width="4"/>' for y in (45, 65, 85, 105)) + '<circle cx="65" cy="20" r="7" fill="#a03020" stroke="#15160f" stroke-width="3"/></g>')
    grid = ''
    on = {(0, 0), (0, 2), (1, 2), (2, 1)}
    for r in range(3):
        for c in range(3):
            x, y = 150 + c * 110, 230 + r * 110
            grid += f'<rect x="{x}" y="{y}" width="90" height="90" fill="none" stroke="#3a3020" stroke-width="5"/>'
            if (r, c) in on:
                grid += f'<path d="M{x+18} {y+48}l20 22 36-48" fill="none" stroke="#8a2a1a" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>'
    grid += '<path d="M258 248q22 24 0 50" fill="none" stroke="#3a3020" stroke-width="4" stroke-dasharray="6 6"/>' + digits('?', 278, 290, 36, '#3a3020', 5, anchor='start') + ''
    save('camera2/note', 600, 700, '<rect x="20" y="20" width="560" height="660" fill="#e0d7b6" stroke="#15160f" stroke-width="8"/><rect x="20" y="20" width="560" height="660" filter="url(#grime)" opacity="0.25"/>' + grid + ''.join(f'<path d="M80 {y}h{440 - (y % 3) * 40}" stroke="#6a5a44" stroke-width="5"/>' for y in (110, 150, 600, 635)) + '<circle cx="300" cy="40" r="12" fill="#a03020" stroke="#15160f" stroke-width="4"/>')
    save('camera2/bedside_door', 220, 200, '<rect x="6" y="6" width="208" height="188" fill="url(#wood)" stroke="#15160f" stroke-width="6"/><rect x="6" y="6" width="208" height="188" fill="url(#shine)"/><rect x="24" y="24" width="172" height="152" fill="none" stroke="#3a2814" stroke-width="5"/><rect x="150" y="85" width="26" height="34" rx="4" fill="url(#metal)" stroke="#15160f" stroke-width="4"/><circle cx="163" cy="98" r="5" fill="#15160f"/><path d="M163 100v10" stroke="#15160f" stroke-width="4"/>')
    save('camera2/ladder', 130, 560, '<g stroke="#15160f" stroke-width="6"><rect x="14" y="10" width="20" height="540" fill="url(#wood)"/><rect x="96" y="10" width="20" height="540" fill="url(#wood)"/>' + ''.join(f'<rect x="30" y="{y}" width="70" height="16" fill="#7a5a38"/>' for y in range(50, 540, 70)) + '</g>')


def items():
    """The puzzle items' icons: one light from the top left, dark outline, on a transparent square."""
    def icon(name, body):
        save('items/' + name, 256, 256, '<ellipse cx="128" cy="226" rx="84" ry="10" fill="#000" opacity="0.45" filter="url(#soft4)"/>' + body)
    icon('icepick', '<g transform="rotate(-35 128 128)"><rect x="36" y="112" width="120" height="34" rx="12" fill="url(#wood)" stroke="#15160f" stroke-width="7"/><path d="M156 120h60l22 9-22 9h-60z" fill="url(#metal)" stroke="#15160f" stroke-width="6"/><rect x="148" y="108" width="18" height="42" fill="#45473f" stroke="#15160f" stroke-width="5"/><path d="M48 120h90" stroke="#c89a60" stroke-width="4" opacity="0.6"/></g>')
    icon('coin', '<circle cx="128" cy="128" r="78" fill="#c8a040" stroke="#15160f" stroke-width="8"/><circle cx="128" cy="128" r="58" fill="none" stroke="#8a6a20" stroke-width="6"/>' + digits('5', 128, 158, 60, '#7a5a18', 10) + '<circle cx="128" cy="128" r="78" fill="url(#shine)"/>')
    icon('paperclip', '<path d="M100 200V70q0-30 28-30t28 30v110q0 18-16 18t-16-18V80" fill="none" stroke="#15160f" stroke-width="20" stroke-linecap="round"/><path d="M100 200V70q0-30 28-30t28 30v110q0 18-16 18t-16-18V80" fill="none" stroke="#c8ccc4" stroke-width="9" stroke-linecap="round"/>')
    icon('hook', '<path d="M140 36v110q0 52-42 52-36 0-36-38" fill="none" stroke="#15160f" stroke-width="26" stroke-linecap="round"/><path d="M140 36v110q0 52-42 52-36 0-36-38" fill="none" stroke="url(#rust)" stroke-width="13" stroke-linecap="round"/><rect x="118" y="26" width="44" height="26" fill="url(#metal)" stroke="#15160f" stroke-width="5"/>')
    icon('key1', '<circle cx="80" cy="128" r="42" fill="none" stroke="#15160f" stroke-width="26"/><circle cx="80" cy="128" r="42" fill="none" stroke="#b89a50" stroke-width="13"/><path d="M120 128h100v34M190 128v28" fill="none" stroke="#15160f" stroke-width="24" stroke-linecap="square"/><path d="M120 128h100v34M190 128v28" fill="none" stroke="#b89a50" stroke-width="11" stroke-linecap="square"/>')
    icon('key2', '<circle cx="92" cy="128" r="30" fill="none" stroke="#15160f" stroke-width="22"/><circle cx="92" cy="128" r="30" fill="none" stroke="#a8aaa0" stroke-width="10"/><path d="M120 128h80v24M176 128v18" fill="none" stroke="#15160f" stroke-width="20" stroke-linecap="square"/><path d="M120 128h80v24M176 128v18" fill="none" stroke="#a8aaa0" stroke-width="8" stroke-linecap="square"/>')
    icon('ladder', '<g transform="rotate(20 128 128)" stroke="#15160f" stroke-width="7"><rect x="86" y="20" width="18" height="210" fill="url(#wood)"/><rect x="152" y="20" width="18" height="210" fill="url(#wood)"/>' + ''.join(f'<rect x="100" y="{y}" width="56" height="14" fill="#7a5a38"/>' for y in (50, 100, 150, 200)) + '</g>')
    icon('battery', '<rect x="50" y="70" width="156" height="130" rx="10" fill="#2e4a38" stroke="#15160f" stroke-width="8"/><rect x="50" y="70" width="156" height="40" fill="#c8a040" stroke="#15160f" stroke-width="6"/><rect x="74" y="48" width="30" height="24" fill="url(#metal)" stroke="#15160f" stroke-width="5"/><rect x="152" y="48" width="30" height="24" fill="url(#metal)" stroke="#15160f" stroke-width="5"/><path d="M120 130l-20 40h24l-10 30 36-46h-24l12-24z" fill="#e8d070" stroke="#15160f" stroke-width="4"/><rect x="50" y="70" width="156" height="130" rx="10" fill="url(#shine)"/>')
    icon('stone', '<path d="M50 170q-10-60 40-90 40-30 90-10 40 20 36 70-4 50-60 58-70 10-106-28z" fill="#7a7a70" stroke="#15160f" stroke-width="8"/><path d="M80 100q30-20 70-10" stroke="#b8b8aa" stroke-width="6" fill="none"/><path d="M50 170q-10-60 40-90 40-30 90-10 40 20 36 70-4 50-60 58-70 10-106-28z" fill="url(#shine)"/>')
    icon('extinguisher', '<rect x="88" y="70" width="80" height="150" rx="30" fill="#b0301e" stroke="#15160f" stroke-width="8"/><rect x="88" y="70" width="80" height="150" rx="30" fill="url(#shine)"/><rect x="112" y="44" width="32" height="30" fill="url(#metal)" stroke="#15160f" stroke-width="6"/><path d="M144 52h36l16 30" fill="none" stroke="#15160f" stroke-width="12" stroke-linecap="round"/><path d="M144 52h36l16 30" fill="none" stroke="#3a3a34" stroke-width="5" stroke-linecap="round"/><rect x="100" y="120" width="56" height="40" fill="#e8e0c8" stroke="#15160f" stroke-width="4"/>')
    icon('wire', '<path d="M50 190q-10-80 60-80t60-50 40-30" fill="none" stroke="#15160f" stroke-width="22" stroke-linecap="round"/><path d="M50 190q-10-80 60-80t60-50 40-30" fill="none" stroke="#c05a20" stroke-width="10" stroke-linecap="round"/><path d="M204 34l14-10M208 40l16-4" stroke="#d8a060" stroke-width="5"/>')
    icon('cutters', '<g transform="rotate(-30 128 128)"><path d="M120 130l-70 70M136 130l70 70" stroke="#15160f" stroke-width="28" stroke-linecap="round"/><path d="M120 130l-70 70M136 130l70 70" stroke="#c03020" stroke-width="16" stroke-linecap="round"/><path d="M112 140L112 50q16-30 32 0v90z" fill="url(#metal)" stroke="#15160f" stroke-width="6"/><circle cx="128" cy="132" r="9" fill="#45473f" stroke="#15160f" stroke-width="4"/></g>')
    icon('stick', '<path d="M50 210L206 46" stroke="#15160f" stroke-width="26" stroke-linecap="round"/><path d="M50 210L206 46" stroke="#8a6a44" stroke-width="14" stroke-linecap="round"/><path d="M120 136l-14-30" stroke="#15160f" stroke-width="10" stroke-linecap="round"/>')
    icon('oil', '<path d="M70 100h110l10 110h-130z" fill="#3a5a30" stroke="#15160f" stroke-width="8"/><path d="M90 100l20-40h30l20 40" fill="#2e4a28" stroke="#15160f" stroke-width="7"/><path d="M150 66l60-20" stroke="#15160f" stroke-width="12" stroke-linecap="round"/><path d="M150 66l60-20" stroke="url(#metal)" stroke-width="5" stroke-linecap="round"/><rect x="90" y="130" width="70" height="44" fill="#d8c880" stroke="#15160f" stroke-width="4"/><path d="M210 50q8 20 0 30" fill="#c8a030" stroke="#15160f" stroke-width="3"/><path d="M70 100h110l10 110h-130z" fill="url(#shine)"/>')
    icon('scissors', '<g transform="rotate(35 128 128)"><circle cx="100" cy="190" r="24" fill="none" stroke="#15160f" stroke-width="18"/><circle cx="156" cy="190" r="24" fill="none" stroke="#15160f" stroke-width="18"/><circle cx="100" cy="190" r="24" fill="none" stroke="#2a6a8a" stroke-width="8"/><circle cx="156" cy="190" r="24" fill="none" stroke="#2a6a8a" stroke-width="8"/><path d="M108 168L140 40l6 4-24 126zM148 168L116 40l-6 4 24 126z" fill="url(#metal)" stroke="#15160f" stroke-width="5"/></g>')
    icon('cloth', '<path d="M40 90q40-30 90-10 50-20 90 10l-10 110q-40 20-80 0-40 20-80 0z" fill="#8a7a5a" stroke="#15160f" stroke-width="8"/><path d="M70 110q30 20 60 0 30 20 60 0" fill="none" stroke="#5a4a34" stroke-width="5"/><path d="M40 90q40-30 90-10 50-20 90 10l-10 110q-40 20-80 0-40 20-80 0z" fill="url(#shine)"/>')
    icon('board1', '<g transform="rotate(-25 128 128)"><rect x="20" y="104" width="216" height="48" fill="url(#wood)" stroke="#15160f" stroke-width="7"/><path d="M30 118h190M40 138h120" stroke="#5a4024" stroke-width="4"/><circle cx="44" cy="128" r="5" fill="#3a3a34"/><circle cx="212" cy="128" r="5" fill="#3a3a34"/></g>')
    icon('board2', '<g transform="rotate(20 128 128)"><rect x="50" y="104" width="156" height="48" fill="#9a7a4a" stroke="#15160f" stroke-width="7"/><path d="M60 120h130M70 138h80" stroke="#5a4024" stroke-width="4"/><circle cx="72" cy="128" r="5" fill="#3a3a34"/></g>')
    icon('ladder_carcer', '<g transform="rotate(15 128 128)" stroke="#15160f" stroke-width="7"><rect x="88" y="16" width="16" height="220" fill="#9a7a4a"/><rect x="152" y="16" width="16" height="220" fill="url(#wood)"/>' + ''.join(f'<rect x="98" y="{y}" width="60" height="12" fill="#7a5a38"/>' for y in (50, 110, 170)) + '<path d="M100 40l56 16M100 100l56 16M100 160l56 16" stroke="#c8b070" stroke-width="5"/></g>')
    icon('rope', '<ellipse cx="128" cy="140" rx="80" ry="60" fill="none" stroke="#15160f" stroke-width="24"/><ellipse cx="128" cy="140" rx="80" ry="60" fill="none" stroke="#b8985a" stroke-width="12" stroke-dasharray="10 6"/><ellipse cx="128" cy="140" rx="50" ry="36" fill="none" stroke="#15160f" stroke-width="20"/><ellipse cx="128" cy="140" rx="50" ry="36" fill="none" stroke="#c8a86a" stroke-width="9" stroke-dasharray="10 6"/><path d="M200 150q30 40 10 70" fill="none" stroke="#15160f" stroke-width="16" stroke-linecap="round"/><path d="M200 150q30 40 10 70" fill="none" stroke="#b8985a" stroke-width="7" stroke-linecap="round"/>')
    icon('sticks', ''.join(f'<path d="M{50+i*14} {200-i*6}L{190+i*14} {60-i*6}" stroke="#15160f" stroke-width="18" stroke-linecap="round"/><path d="M{50+i*14} {200-i*6}L{190+i*14} {60-i*6}" stroke="#{"8a6a44" if i%2 else "a08050"}" stroke-width="8" stroke-linecap="round"/>' for i in range(3)) + '<path d="M108 150l30 -10" stroke="#c8b070" stroke-width="10"/>')


if __name__ == '__main__':
    camera1()
    camera2()
    camera2(lit=True)
    camera2_parts()
    items()
