"""The second stage: the cell block's corridor, storeroom, control room, lamp room and the room with the window."""
from svg import save, room, door, doorway, digits, INK

TONE = ('#524a3e', '#3a342b', '#26221c')
PATTERN = [(0, 0), (0, 2), (0, 3), (1, 1), (1, 2), (2, 0), (2, 3), (3, 0), (3, 1)]


def bricks(y0, y1):
    s = ''
    for r, y in enumerate(range(y0, y1, 44)):
        off = 0 if r % 2 else 60
        for x in range(-120 + off, 1920, 120):
            s += f'<rect x="{x}" y="{y}" width="116" height="40" fill="#000" opacity="{0.06 + 0.05 * ((x // 120 + r) % 3)}"/>'
    return s


def wood_door(x, y, w, h, open_=False):
    if open_:
        return doorway(x, y, w, h, '#e0cf9a')
    s = f'<rect x="{x-14}" y="{y-14}" width="{w+28}" height="{h+14}" fill="#1d1a15" stroke="{INK}" stroke-width="6"/>'
    s += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#wood)" stroke="{INK}" stroke-width="6"/>'
    s += ''.join(f'<path d="M{xx} {y}V{y+h}" stroke="#3a2814" stroke-width="4"/>' for xx in range(x + 40, x + w, 45))
    s += f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#shine)"/>'
    s += f'<rect x="{x+w-50}" y="{y+h//2-40}" width="26" height="80" fill="url(#darkmetal)" stroke="{INK}" stroke-width="4"/>'
    s += f'<rect x="{x+10}" y="{y+90}" width="{w-20}" height="22" fill="url(#darkmetal)" stroke="{INK}" stroke-width="4"/><rect x="{x+10}" y="{y+h-120}" width="{w-20}" height="22" fill="url(#darkmetal)" stroke="{INK}" stroke-width="4"/>'
    return s


def lamp_grid(x, y, cell, lit, r=22):
    s = ''
    for row in range(4):
        for col in range(4):
            cx, cy = x + col * cell + cell // 2, y + row * cell + cell // 2
            on = (row, col) in lit
            s += f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{"#f0d060" if on else "#2a2d27"}" stroke="{INK}" stroke-width="4"/>'
    return s


def carcer1():
    w = bricks(0, 880)
    w += doorway(40, 230, 240, 650, '#c8b98a')
    w += door(760, 220, 260, 660, '#3a3f38')
    w += '<path d="M360 300h320v220h-320z" fill="#3a342b" opacity="0.5"/>'
    w += wood_door(1640, 220, 250, 660)
    body, defs = room(w, floor_y=880, tone=TONE, floor=('#3a3026', '#17130e'), lamp=(1000, 90))
    save('carcer1/background', 1920, 1080, body, defs)
    save('carcer1/rag', 340, 240, '<path d="M10 20q80-20 160 0t160 0l-10 200q-70 20-150 0t-150 0z" fill="#7a6a4a" stroke="#15160f" stroke-width="7"/><path d="M40 60q60 20 120 0t120 0M30 150q70 20 140 0t140 0" fill="none" stroke="#4a3e2a" stroke-width="6"/><circle cx="30" cy="26" r="9" fill="url(#metal)" stroke="#15160f" stroke-width="3"/><circle cx="310" cy="26" r="9" fill="url(#metal)" stroke="#15160f" stroke-width="3"/><path d="M10 20q80-20 160 0t160 0l-10 200q-70 20-150 0t-150 0z" fill="url(#shine)"/>')
    save('carcer1/write', 340, 240, '' + digits('504', 170, 175, 120, '#d8d0b0', 16, tilt=-6) + '<path d="M40 190q120 20 260 -6" stroke="#d8d0b0" stroke-opacity="0.6" stroke-width="6" fill="none"/>')
    save('carcer1/stone', 130, 120, '<path d="M18 92q-8-40 30-60 30-20 58-6 24 14 20 46-4 30-42 32-48 6-66-12z" fill="#7a7a70" stroke="#15160f" stroke-width="6"/><path d="M38 44q20-12 44-6" stroke="#b8b8aa" stroke-width="5" fill="none"/>')
    save('carcer1/board', 140, 460, '<g transform="rotate(6 70 230)"><rect x="30" y="10" width="80" height="440" fill="url(#wood)" stroke="#15160f" stroke-width="7"/><path d="M50 30V430M90 40V420" stroke="#5a4024" stroke-width="4"/><circle cx="70" cy="40" r="6" fill="#3a3a34"/><circle cx="70" cy="420" r="6" fill="#3a3a34"/></g>')
    save('carcer1/open_door', 250, 660, doorway(14, 14, 222, 646, '#f0dfa0').replace('x="0"', 'x="0"'))


def carcer2():
    w = bricks(0, 880)
    w += doorway(30, 220, 230, 660, '#c8b98a') + doorway(1660, 220, 230, 660, '#c8b98a')
    w += '<rect x="360" y="520" width="260" height="24" fill="url(#wood)" stroke="#15160f" stroke-width="5"/><path d="M380 544l20 40M600 544l-20 40" stroke="#15160f" stroke-width="8"/>'
    w += '<path d="M690 320v20" stroke="#15160f" stroke-width="10"/><circle cx="690" cy="318" r="10" fill="url(#metal)" stroke="#15160f" stroke-width="4"/>'
    w += '<rect x="880" y="860" width="400" height="24" fill="#2a2219" stroke="#15160f" stroke-width="5"/>'
    body, defs = room(w, floor_y=880, tone=TONE, floor=('#3a3026', '#17130e'), lamp=(1080, 90))
    save('carcer2/background', 1920, 1080, body, defs)
    rail = '<g stroke="#15160f" stroke-width="7">{}</g>'
    save('carcer2/frame', 360, 560, rail.format('<rect x="60" y="20" width="26" height="530" fill="#6a5034"/><rect x="274" y="20" width="26" height="530" fill="#6a5034"/>' + ''.join(f'<circle cx="{x}" cy="{y}" r="7" fill="#2a2d27"/>' for x in (73, 287) for y in (120, 260, 400))))
    save('carcer2/part_sticks', 360, 560, rail.format(''.join(f'<rect x="80" y="{y}" width="200" height="18" fill="#a08050"/>' for y in (110, 180))))
    save('carcer2/part_board1', 360, 560, rail.format('<rect x="70" y="250" width="220" height="40" fill="url(#wood)"/>'))
    save('carcer2/part_board2', 360, 560, rail.format('<rect x="70" y="390" width="220" height="40" fill="#9a7a4a"/>'))
    save('carcer2/ladder_done', 360, 560, rail.format('<rect x="60" y="20" width="26" height="530" fill="#6a5034"/><rect x="274" y="20" width="26" height="530" fill="#6a5034"/>' + ''.join(f'<rect x="80" y="{y}" width="200" height="18" fill="#a08050"/>' for y in (110, 180)) + '<rect x="70" y="250" width="220" height="40" fill="url(#wood)"/><rect x="70" y="390" width="220" height="40" fill="#9a7a4a"/>') + '<path d="M60 100l240 30M60 240l240 30M60 380l240 30" stroke="#c8b070" stroke-width="8"/>')
    save('carcer2/rope', 150, 200, '<path d="M75 10v30" stroke="#15160f" stroke-width="10"/><ellipse cx="75" cy="110" rx="55" ry="70" fill="none" stroke="#15160f" stroke-width="22"/><ellipse cx="75" cy="110" rx="55" ry="70" fill="none" stroke="#b8985a" stroke-width="11" stroke-dasharray="10 6"/><ellipse cx="75" cy="110" rx="30" ry="44" fill="none" stroke="#15160f" stroke-width="18"/><ellipse cx="75" cy="110" rx="30" ry="44" fill="none" stroke="#c8a86a" stroke-width="8" stroke-dasharray="10 6"/>')
    save('carcer2/stick', 140, 420, '<path d="M70 20V410" stroke="#15160f" stroke-width="24" stroke-linecap="round"/><path d="M70 20V410" stroke="#8a6a44" stroke-width="12" stroke-linecap="round"/><g transform="rotate(-6 70 90)"><rect x="20" y="50" width="100" height="80" fill="#d8cfae" stroke="#15160f" stroke-width="5"/><path d="M35 75h70M35 95h50" stroke="#6a5a44" stroke-width="5"/></g>')
    cols = ''
    for i, (v, n) in enumerate(((4, 1), (10, 0), (25, 4), (200, 2))):
        x = 110 + i * 110
        cols += f'<rect x="{x}" y="130" width="80" height="230" fill="none" stroke="#3a3020" stroke-width="5"/>' + ''.join(f'<rect x="{x+8}" y="{350-(k+1)*44}" width="64" height="36" fill="none" stroke="#8a2a1a" stroke-width="3" stroke-dasharray="6 5"/>' for k in range(5)) + digits(str(v), x + 40, 415, 36, '#3a3020', 6)
    save('carcer2/note', 600, 500, '<rect x="20" y="20" width="560" height="460" fill="#e0d7b6" stroke="#15160f" stroke-width="8"/><rect x="20" y="20" width="560" height="460" filter="url(#grime)" opacity="0.25"/>' + cols + '' + digits('? = ?', 300, 95, 44, '#3a3020', 6) + '<path d="M80 450h440" stroke="#6a5a44" stroke-width="5"/>')


def carcer3():
    w = bricks(0, 880)
    w += doorway(1660, 220, 230, 660, '#c8b98a')
    w += '<rect x="300" y="300" width="210" height="210" fill="#1a1612" stroke="#15160f" stroke-width="6"/>'
    w += '<rect x="560" y="240" width="300" height="240" rx="12" fill="#2a2d27" stroke="#15160f" stroke-width="8"/><rect x="585" y="265" width="250" height="170" fill="#0d1a14"/><rect x="680" y="480" width="60" height="50" fill="#2a2d27" stroke="#15160f" stroke-width="6"/>'
    w += '<rect x="900" y="250" width="260" height="200" rx="10" fill="#2a2d27" stroke="#15160f" stroke-width="7"/><rect x="920" y="270" width="220" height="160" fill="#0d1a14"/>'
    w += '<rect x="1190" y="270" width="240" height="430" rx="10" fill="#4a4e44" stroke="#15160f" stroke-width="8"/><rect x="1190" y="270" width="240" height="430" rx="10" fill="url(#shine)"/><circle cx="1260" cy="330" r="30" fill="#2a2d27" stroke="#15160f" stroke-width="5"/><circle cx="1360" cy="330" r="30" fill="#2a2d27" stroke="#15160f" stroke-width="5"/>'
    w += '<rect x="600" y="600" width="440" height="280" fill="#3a3e36" stroke="#15160f" stroke-width="8"/>' + ''.join(f'<rect x="{x}" y="640" width="60" height="40" fill="#c8a040" opacity="0.5"/>' for x in range(630, 1010, 90)) + '<rect x="630" y="720" width="380" height="120" fill="#15160f"/>'
    w += '<path d="M180 880q10-160 50-170h100q40 10 50 170z" fill="url(#darkmetal)" stroke="#15160f" stroke-width="6"/><ellipse cx="280" cy="712" rx="52" ry="12" fill="#15160f"/>'
    body, defs = room(w, floor_y=880, tone=TONE, floor=('#3a3026', '#17130e'), lamp=(1000, 90))
    save('carcer3/background', 1920, 1080, body, defs)
    save('carcer3/box_closed', 210, 210, '<rect x="6" y="6" width="198" height="198" fill="url(#darkmetal)" stroke="#15160f" stroke-width="7"/><rect x="6" y="6" width="198" height="198" fill="url(#shine)"/><rect x="160" y="90" width="22" height="34" fill="url(#metal)" stroke="#15160f" stroke-width="4"/>')
    save('carcer3/box_open', 210, 210, '<rect x="6" y="6" width="198" height="198" fill="#15130f" stroke="#15160f" stroke-width="7"/><path d="M6 6l-0 198" stroke="#5a5e56" stroke-width="10"/>')
    save('carcer3/sticks', 170, 170, ''.join(f'<path d="M{30+i*16} {150-i*4}L{130+i*16} {30-i*4}" stroke="#15160f" stroke-width="16" stroke-linecap="round"/><path d="M{30+i*16} {150-i*4}L{130+i*16} {30-i*4}" stroke="#{"8a6a44" if i%2 else "a08050"}" stroke-width="7" stroke-linecap="round"/>' for i in range(3)))
    save('carcer3/board', 200, 200, '<g transform="rotate(-30 100 100)"><rect x="10" y="76" width="180" height="48" fill="#9a7a4a" stroke="#15160f" stroke-width="7"/><path d="M20 92h150M30 110h80" stroke="#5a4024" stroke-width="4"/></g>')
    save('carcer3/hint', 220, 160, '<rect width="220" height="160" fill="#123a2a"/>' + lamp_grid(30, 0, 40, PATTERN, 12).replace('#2a2d27', '#0a1a12').replace('#f0d060', '#8aff9a') + '<rect width="220" height="160" fill="url(#cold)" opacity="0.3"/>')
    save('carcer3/screen_open', 800, 700, '<rect x="6" y="6" width="788" height="688" rx="24" fill="#2a2d27" stroke="#15160f" stroke-width="10"/><rect x="40" y="40" width="720" height="620" fill="#0d2a1e"/>' + lamp_grid(160, 110, 120, PATTERN, 40).replace('#2a2d27', '#0a1a12').replace('#f0d060', '#8aff9a') + '<rect x="40" y="40" width="720" height="620" fill="url(#cold)" opacity="0.25"/>')
    save('carcer3/lamp_red', 60, 60, '<circle cx="30" cy="30" r="24" fill="#ff4030" stroke="#15160f" stroke-width="5"/><circle cx="24" cy="22" r="7" fill="#fff" opacity="0.5"/>')
    save('carcer3/lamp_green', 60, 60, '<circle cx="30" cy="30" r="24" fill="#50ff70" stroke="#15160f" stroke-width="5"/><circle cx="24" cy="22" r="7" fill="#fff" opacity="0.5"/>')
    panel = '<rect x="6" y="6" width="1188" height="808" rx="26" fill="#2f322b" stroke="#15160f" stroke-width="10"/><rect x="24" y="24" width="1152" height="772" rx="16" fill="none" stroke="#8a7448" stroke-width="4"/><rect x="6" y="6" width="1188" height="808" rx="26" fill="url(#shine)"/>'
    for i, v in enumerate((4, 10, 25, 200)):
        x = 150 + i * 250
        panel += f'<rect x="{x}" y="90" width="160" height="400" fill="#15160f" stroke="#5a5e56" stroke-width="5"/>' + digits(str(v), x + 80, 570, 54, '#e8dcc0', 8)
    save('carcer3/tablo', 1200, 820, panel)
    save('carcer3/block', 160, 70, '<rect x="4" y="4" width="152" height="62" rx="6" fill="#d8a030" stroke="#15160f" stroke-width="5"/><rect x="4" y="4" width="152" height="62" rx="6" fill="url(#shine)"/><path d="M70 14l-14 24h16l-8 20 26-30h-16l8-14z" fill="#15160f" opacity="0.6"/>')
    save('carcer3/tablo_button', 160, 120, '<rect x="10" y="20" width="140" height="90" rx="16" fill="#8a3020" stroke="#15160f" stroke-width="7"/><rect x="10" y="20" width="140" height="90" rx="16" fill="url(#shine)"/><path d="M80 40v50M55 65h50" stroke="#f0e0c0" stroke-width="10" stroke-linecap="round"/>')


def carcer4():
    w = bricks(0, 880)
    w += doorway(30, 220, 230, 660, '#c8b98a')
    w += '<rect x="600" y="300" width="260" height="300" rx="10" fill="#3a3e36" stroke="#15160f" stroke-width="8"/>' + lamp_grid(630, 330, 50, [], 16) + '<rect x="600" y="300" width="260" height="300" rx="10" fill="url(#shine)"/>'
    w += '<rect x="960" y="240" width="300" height="260" fill="#c8bfa0" stroke="#15160f" stroke-width="6"/>'
    w += '<path d="M1300 190h160l20 40h-200z" fill="url(#darkmetal)" stroke="#15160f" stroke-width="6"/><rect x="1320" y="230" width="120" height="70" rx="10" fill="#2a2d27" stroke="#15160f" stroke-width="6" transform="rotate(18 1380 265)"/><circle cx="1350" cy="280" r="14" fill="#101410" stroke="#5a5e56" stroke-width="4"/><circle cx="1350" cy="280" r="5" fill="#ff4030"/>'
    w += wood_door(1620, 220, 250, 660)
    body, defs = room(w, floor_y=880, tone=TONE, floor=('#3a3026', '#17130e'), lamp=(760, 90))
    save('carcer4/background', 1920, 1080, body, defs)
    save('carcer4/cloth', 320, 280, '<path d="M10 10h300l-10 260q-70 10-140 0t-140 0z" fill="#6a5a3a" stroke="#15160f" stroke-width="7"/><path d="M40 60q60 30 120 0t120 0M30 170q70 30 140 0t130 0" fill="none" stroke="#3a2e1e" stroke-width="6"/><path d="M10 10h300l-10 260q-70 10-140 0t-140 0z" fill="url(#shine)"/>')
    save('carcer4/drawing', 300, 260, '<rect width="300" height="260" fill="#d8cfae"/><rect x="60" y="40" width="180" height="130" rx="10" fill="none" stroke="#3a3020" stroke-width="8"/><path d="M110 170v30h80v-30" fill="none" stroke="#3a3020" stroke-width="8"/><circle cx="150" cy="105" r="34" fill="none" stroke="#8a2a1a" stroke-width="7"/><circle cx="150" cy="105" r="12" fill="#8a2a1a"/><path d="M20 230q130 -20 260 0" stroke="#6a5a44" stroke-width="5" fill="none"/>')
    save('carcer4/open_door', 250, 660, doorway(14, 14, 222, 646, '#d0e8f0'))
    board = '<rect x="6" y="6" width="788" height="788" rx="24" fill="#2f322b" stroke="#15160f" stroke-width="10"/><rect x="24" y="24" width="752" height="752" rx="16" fill="none" stroke="#8a7448" stroke-width="4"/>' + lamp_grid(100, 100, 150, [], 56) + '<rect x="6" y="6" width="788" height="788" rx="24" fill="url(#shine)"/>'
    save('carcer4/board', 800, 800, board)
    save('carcer4/lamp', 150, 150, '<circle cx="75" cy="75" r="70" fill="url(#lamp)"/><circle cx="75" cy="75" r="56" fill="#f0d060" stroke="#15160f" stroke-width="6"/><circle cx="60" cy="58" r="16" fill="#fff" opacity="0.55"/>')


def carcer5():
    w = bricks(0, 880)
    w += doorway(30, 220, 230, 660, '#c8b98a')
    w += '<rect x="786" y="106" width="388" height="288" fill="#1d1a15" stroke="#15160f" stroke-width="8"/>'
    w += '<rect x="300" y="250" width="220" height="300" fill="#b9ad88" stroke="#15160f" stroke-width="5" transform="rotate(3 410 400)"/><path d="M330 300h160M330 340h120M330 380h140" stroke="#5a4a34" stroke-width="8" transform="rotate(3 410 400)"/><rect x="340" y="420" width="140" height="100" fill="#7a3a2a" transform="rotate(3 410 400)"/>'
    w += '<path d="M400 880q20-80 100-90 60-40 120 0 80 10 80 90z" fill="#4a3e2a" stroke="#15160f" stroke-width="6"/><path d="M450 820l40-20 20 30zM580 800l30 10-10 24z" fill="#b8b39a" stroke="#15160f" stroke-width="3"/>'
    w += '<path d="M1400 400h260l-30 150h-200z" fill="#b8b9ac" stroke="#15160f" stroke-width="6"/><path d="M1425 415h210l-20 115h-170z" fill="#5a5c52" stroke="#15160f" stroke-width="4"/><path d="M1530 550v200" stroke="#15160f" stroke-width="20"/><path d="M1530 550v200" stroke="#7c7e74" stroke-width="10"/>'
    body, defs = room(w, floor_y=880, tone=TONE, floor=('#3a3026', '#17130e'), lamp=(1300, 90))
    save('carcer5/background', 1920, 1080, body, defs)
    sky = '<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8aa0a0"/><stop offset="1" stop-color="#c8c8a8"/></linearGradient>'
    frame = '<path d="M0 130H360M180 0V260" stroke="#3a3020" stroke-width="16"/><rect x="4" y="4" width="352" height="252" fill="none" stroke="#3a3020" stroke-width="14"/>'
    save('carcer5/window', 360, 260, '<rect width="360" height="260" fill="url(#sky)"/><path d="M0 200q90-50 180-20t180-30V260H0z" fill="#4a5a3a" opacity="0.8"/><rect width="360" height="260" fill="#c8e0e8" opacity="0.35"/><path d="M40 30l60 60M220 40l40 40" stroke="#fff" stroke-width="8" opacity="0.5"/>' + frame, sky)
    save('carcer5/window_crash', 360, 260, '<rect width="360" height="260" fill="url(#sky)"/><path d="M0 200q90-50 180-20t180-30V260H0z" fill="#4a5a3a" opacity="0.8"/><path d="M8 8l60 30 40-30 30 50 50-50 20 40 60-40 40 30 40-30v60l-40 20 40 40-50 20 40 60-60-10 10 50-60-40-30 60-30-50-60 40 10-60-60 10 40-50-40-40 50-20z" fill="#c8e0e8" opacity="0.4" stroke="#fff" stroke-width="4"/>' + frame, sky)
    save('carcer5/window_exit', 360, 260, '<rect width="360" height="260" fill="url(#sky)"/><path d="M0 200q90-50 180-20t180-30V260H0z" fill="#4a5a3a" opacity="0.8"/><path d="M0 220q90-30 180 0t180 0V260H0z" fill="#7a6a4a" stroke="#15160f" stroke-width="6"/><rect x="4" y="4" width="352" height="252" fill="none" stroke="#3a3020" stroke-width="14"/><rect width="360" height="260" fill="url(#lamp)" opacity="0.6"/>', sky)
    save('carcer5/ladder', 320, 520, '<g stroke="#15160f" stroke-width="7"><rect x="80" y="10" width="24" height="500" fill="#6a5034"/><rect x="216" y="10" width="24" height="500" fill="#6a5034"/>' + ''.join(f'<rect x="96" y="{y}" width="128" height="18" fill="#a08050"/>' for y in (60, 140)) + '<rect x="90" y="230" width="140" height="40" fill="url(#wood)"/><rect x="90" y="370" width="140" height="40" fill="#9a7a4a"/></g><path d="M80 50l160 30M80 220l160 30M80 360l160 30" stroke="#c8b070" stroke-width="8"/>')


if __name__ == '__main__':
    carcer1()
    carcer2()
    carcer3()
    carcer4()
    carcer5()
