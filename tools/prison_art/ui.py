"""The mode's interface: the item bar and its slots, the message strip, the hint panel, the chooser."""
from svg import save, room, door, INK


def ui():
    save('ui/bar', 1920, 170, '<linearGradient id="b" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#2a2d27"/><stop offset="1" stop-color="#121410"/></linearGradient><rect width="1920" height="170" fill="url(#b)" opacity="0.92"/><path d="M0 3H1920" stroke="#6a5a3a" stroke-width="6"/><path d="M0 9H1920" stroke="#000" stroke-opacity="0.5" stroke-width="4"/><rect width="1920" height="170" filter="url(#grain)" opacity="0.05"/>')
    save('ui/slot', 132, 132, '<rect x="6" y="6" width="120" height="120" rx="16" fill="#3a3d35" stroke="#15160f" stroke-width="6"/><rect x="14" y="14" width="104" height="104" rx="11" fill="#23251f"/><rect x="6" y="6" width="120" height="120" rx="16" fill="url(#shine)"/>')
    save('ui/slot_glow', 148, 148, '<rect x="6" y="6" width="136" height="136" rx="22" fill="none" stroke="#ffd070" stroke-width="9" opacity="0.95"/><rect x="2" y="2" width="144" height="144" rx="26" fill="none" stroke="#ffb040" stroke-width="4" opacity="0.5" filter="url(#soft4)"/>')
    save('ui/add_panel', 400, 400, '<circle cx="200" cy="200" r="190" fill="url(#lamp)"/><circle cx="200" cy="200" r="150" fill="#2a2d27" stroke="#c8a050" stroke-width="8" opacity="0.92"/><circle cx="200" cy="200" r="150" fill="url(#shine)"/>')
    save('ui/hint_button', 132, 132, '<circle cx="66" cy="66" r="58" fill="#c89a40" stroke="#15160f" stroke-width="7"/><circle cx="66" cy="66" r="58" fill="url(#shine)"/><path d="M48 50q0-22 20-22t20 20q0 14-14 20-6 4-6 14" fill="none" stroke="#15160f" stroke-width="11" stroke-linecap="round"/><circle cx="68" cy="100" r="7" fill="#15160f"/>')
    save('ui/strip', 1400, 120, '<rect x="4" y="4" width="1392" height="112" rx="20" fill="#14150f" opacity="0.86" stroke="#8a7448" stroke-width="4"/><rect x="4" y="4" width="1392" height="112" rx="20" fill="url(#shine)" opacity="0.5"/>')
    save('ui/help_panel', 1200, 800, '<rect x="6" y="6" width="1188" height="788" rx="26" fill="#2a2d27" stroke="#15160f" stroke-width="8"/><rect x="20" y="20" width="1160" height="760" rx="18" fill="none" stroke="#8a7448" stroke-width="4"/><rect x="6" y="6" width="1188" height="788" rx="26" fill="url(#shine)"/><rect x="6" y="6" width="1188" height="788" rx="26" filter="url(#grain)" opacity="0.05"/>')
    save('ui/help_fragment', 1080, 160, '<rect x="3" y="3" width="1074" height="154" rx="16" fill="#3a3d35" stroke="#15160f" stroke-width="5"/><rect x="3" y="3" width="1074" height="154" rx="16" fill="url(#shine)"/>')
    save('ui/lock', 100, 100, '<path d="M30 46V34q0-22 20-22t20 22v12" fill="none" stroke="#15160f" stroke-width="14"/><path d="M30 46V34q0-22 20-22t20 22v12" fill="none" stroke="#9c9e94" stroke-width="7"/><rect x="18" y="44" width="64" height="48" rx="8" fill="#b08a38" stroke="#15160f" stroke-width="6"/><circle cx="50" cy="64" r="7" fill="#15160f"/><path d="M50 66v14" stroke="#15160f" stroke-width="6"/>')


def chooser():
    walls = door(140, 200, 280, 640, '#3a3f38') + door(1500, 200, 280, 640, '#3a3f38')
    walls += '<rect x="0" y="0" width="1920" height="60" fill="#1a1b17"/>' + ''.join(f'<rect x="{x}" y="40" width="18" height="760" fill="url(#darkmetal)" stroke="#15160f" stroke-width="4"/>' for x in range(560, 1400, 70))
    body, defs = room(walls, floor_y=840, lamp=(960, 90), dark=0.35)
    save('chooser/background', 1920, 1080, body, defs)
    save('chooser/card', 640, 780, '<rect x="6" y="6" width="628" height="768" rx="22" fill="#2f322b" stroke="#15160f" stroke-width="8"/><rect x="22" y="22" width="596" height="736" rx="14" fill="none" stroke="#8a7448" stroke-width="4"/><rect x="6" y="6" width="628" height="768" rx="22" fill="url(#shine)"/><rect x="40" y="40" width="560" height="315" fill="#0b0c09" stroke="#15160f" stroke-width="6"/>')
    body, defs = room(door(200, 240, 300, 600, '#434a42') + '<rect x="700" y="300" width="460" height="200" fill="#22251f" stroke="#15160f" stroke-width="6"/>' + ''.join(f'<rect x="{x}" y="300" width="16" height="200" fill="url(#metal)"/>' for x in range(720, 1160, 60)), floor_y=860, lamp=(960, 120))
    save('chooser/stage0', 1920, 1080, body, defs)
    body, defs = room('<rect x="700" y="150" width="520" height="320" fill="#8aa0a8" stroke="#15160f" stroke-width="10"/><path d="M700 310H1220M960 150V470" stroke="#15160f" stroke-width="12"/><rect x="700" y="150" width="520" height="320" fill="url(#cold)" opacity="0.6"/>' + door(200, 260, 300, 600, '#5a4a34'), floor_y=860, tone=('#4e4a40', '#36322a', '#24211b'), lamp=None)
    save('chooser/stage1', 1920, 1080, body, defs)
    save('chooser/stamp', 400, 240, '<g opacity="0.88"><rect x="14" y="14" width="372" height="212" rx="20" fill="none" stroke="#b8301e" stroke-width="14"/><rect x="34" y="34" width="332" height="172" rx="12" fill="none" stroke="#b8301e" stroke-width="5"/><path d="M110 120l50 50 120-110" fill="none" stroke="#b8301e" stroke-width="26" stroke-linecap="round" stroke-linejoin="round"/></g>')
    save('chooser/check_idle', 120, 120, '<circle cx="60" cy="60" r="48" fill="#23251f" stroke="#15160f" stroke-width="6"/><circle cx="60" cy="60" r="36" fill="none" stroke="#5a5d54" stroke-width="5" stroke-dasharray="10 8"/>')
    save('chooser/check_done', 120, 120, '<circle cx="60" cy="60" r="48" fill="#3a6a34" stroke="#15160f" stroke-width="6"/><path d="M36 62l18 18 32-38" fill="none" stroke="#e8f0c8" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/><circle cx="60" cy="60" r="48" fill="url(#shine)"/>')
    save('chooser/back', 130, 130, '<circle cx="65" cy="65" r="58" fill="#3a3d35" stroke="#15160f" stroke-width="7"/><circle cx="65" cy="65" r="58" fill="url(#shine)"/><path d="M80 36L48 65l32 29" fill="none" stroke="#e8dcc0" stroke-width="13" stroke-linecap="round" stroke-linejoin="round"/>')


if __name__ == '__main__':
    ui()
    chooser()
