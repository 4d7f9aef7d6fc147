"""The swamp with the van, and the clearing behind the van's anomaly with the Collector's body."""
import random
from kit import *
from talk_fons import place_fon


def water(y, h, seed):
    r = random.Random(seed)
    s = f'<linearGradient id="water" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5a5a44"/><stop offset="0.4" stop-color="#2e3226"/><stop offset="1" stop-color="#14170f"/></linearGradient>'
    b = f'<rect y="{y}" width="1920" height="{h}" fill="url(#water)"/>\n'
    lines = ''.join(f'M{r.uniform(0, 1900):.0f} {r.uniform(y + 6, y + h):.0f}h{r.uniform(40, 260):.0f}' for _ in range(70))
    b += f'<path d="{lines}" stroke="#a8a48a" stroke-opacity="0.16" stroke-width="2"/>\n'
    return s, b


def reeds(y0, y1, n, seed, color='#1b1e14', x0=0, x1=1920):
    r = random.Random(seed)
    out = ''
    for _ in range(n):
        x = r.uniform(x0, x1)
        y = r.uniform(y0, y1)
        h = r.uniform(60, 170) * (0.7 + (y - y0) / max(1, y1 - y0) * 0.6)
        b = r.uniform(-18, 18)
        out += f'<path d="M{x:.0f} {y:.0f}Q{x + b * 0.3:.0f} {y - h * 0.6:.0f} {x + b:.0f} {y - h:.0f}" stroke="{color}" stroke-width="{r.uniform(2, 4):.1f}" fill="none" stroke-linecap="round"/>'
        if r.random() < 0.35:
            out += f'<ellipse cx="{x + b:.0f}" cy="{y - h + 14:.0f}" rx="5" ry="16" fill="#3a2a18" transform="rotate({b:.0f} {x + b:.0f} {y - h + 14:.0f})"/>'
    return out + '\n'


def van(x, y):
    """The old van, nose-down in the mud: box body, cab, rust, a smashed window."""
    return f'''<g transform="rotate(-3 {x + 300} {y + 200})">
<ellipse cx="{x + 320}" cy="{y + 330}" rx="400" ry="40" fill="#0a0c08" opacity="0.6"/>
<path d="M{x} {y + 40}Q{x} {y} {x + 40} {y}H{x + 470}Q{x + 500} {y} {x + 500} {y + 30}V{y + 300}H{x}Z" fill="#3c3f35" stroke="{INK}" stroke-width="7"/>
<path d="M{x} {y + 40}Q{x} {y} {x + 40} {y}H{x + 470}Q{x + 500} {y} {x + 500} {y + 30}V{y + 300}H{x}Z" fill="url(#shine)"/>
<path d="M{x + 500} {y + 60}H{x + 610}Q{x + 660} {y + 70} {x + 680} {y + 150}L{x + 690} {y + 300}H{x + 500}Z" fill="#373a31" stroke="{INK}" stroke-width="7"/>
<path d="M{x + 520} {y + 80}H{x + 600}Q{x + 640} {y + 90} {x + 655} {y + 160}H{x + 520}Z" fill="#1a1f1c" stroke="{INK}" stroke-width="5"/>
<path d="M{x + 560} {y + 90}L{x + 590} {y + 130}L{x + 570} {y + 150}M{x + 590} {y + 130}L{x + 630} {y + 120}" stroke="#9aa6a0" stroke-opacity="0.5" stroke-width="2" fill="none"/>
<rect x="{x + 30}" y="{y + 150}" width="440" height="20" fill="#3e3f34"/>
<path d="M{x + 250} {y + 30}V{y + 290}" stroke="{INK}" stroke-width="4" opacity="0.7"/>
<rect x="{x + 262}" y="{y + 140}" width="24" height="10" rx="3" fill="#2a2b24"/>
<path d="M{x + 20} {y + 200}q60 -30 90 10t120 -20q50 30 110 0t150 20v90H{x + 20}Z" fill="url(#rustg)" opacity="0.42"/>
<path d="M{x + 60} {y + 20}q10 60 -4 120M{x + 180} {y + 16}q6 50 -6 90M{x + 420} {y + 20}q10 70 -2 140" stroke="#7a4420" stroke-width="6" opacity="0.55" fill="none"/>
<path d="M{x + 80} {y + 60}l40 40m-40 0l40 -40M{x + 330} {y + 70}l30 30" stroke="#2a2a22" stroke-width="5" opacity="0.6"/>
<path d="M{x + 40} {y + 60}h120v60h-120z" fill="#2a2e28" stroke="{INK}" stroke-width="4"/>
<path d="M{x + 340} {y + 60}h120v60h-120z" fill="#232824" stroke="{INK}" stroke-width="4"/>
<path d="M{x + 346} {y + 66}l60 50M{x + 420} {y + 64}l-30 52" stroke="#8a948e" stroke-opacity="0.4" stroke-width="2"/>
<circle cx="{x + 110}" cy="{y + 300}" r="58" fill="#17180f" stroke="{INK}" stroke-width="6"/>
<circle cx="{x + 570}" cy="{y + 300}" r="58" fill="#17180f" stroke="{INK}" stroke-width="6"/>
<rect x="{x + 660}" y="{y + 210}" width="36" height="26" rx="6" fill="#c8b070" opacity="0.35"/>
</g>
<path d="M{x - 220} {y + 340}C{x - 120} {y + 300} {x + 40} {y + 296} {x + 200} {y + 306}S{x + 560} {y + 286} {x + 700} {y + 300}S{x + 880} {y + 330} {x + 900} {y + 346}C{x + 700} {y + 366} {x + 200} {y + 370} {x - 220} {y + 340}Z" fill="#23261b" opacity="0.95"/>
<path d="M{x - 220} {y + 340}C{x - 120} {y + 300} {x + 40} {y + 296} {x + 200} {y + 306}S{x + 560} {y + 286} {x + 700} {y + 300}S{x + 880} {y + 330} {x + 900} {y + 346}" stroke="#4a4a36" stroke-width="3" fill="none" opacity="0.6"/>
<path d="M{x - 260} {y + 376}q160 -8 320 0t320 -4t320 4t280 0" stroke="#8a8a70" stroke-opacity="0.22" stroke-width="3" fill="none"/>
'''


def van_screen():
    wd, wb = water(640, 440, 5)
    defs = common_defs(glow=(1300, 430), seed=21) + wd
    b = sky(640)
    b += ridge(560, 22, '#39402f', 3, opacity=0.8)
    for i, x in enumerate(range(60, 1920, 150)):
        b += tree(x + (i * 37) % 60, 640, 180 + (i * 53) % 120, 40 + i, color='#2c3325')
    b += fog(480, 220, 0.6, 0.25)
    b += ridge(630, 10, '#2a3022', 9, step=30)
    b += wb
    b += reeds(660, 760, 60, 11, '#232719')
    b += van(330, 420)
    b += fog(560, 200, 0.35, 0.15)
    b += tree(120, 900, 900, 77, color='#15180f', lean=0.08)
    b += tree(1760, 940, 760, 78, color='#15180f', lean=-0.1)
    b += reeds(820, 1060, 140, 12)
    b += grass(960, 1080, 400, 13, '#171a11')
    b += fog(820, 200, 0.45, 0.2)
    save('screens/van/background', b + finish(), defs)
    return b, defs


def anomaly_element(path, w=440, h=520, seed=4):
    defs = common_defs()
    cx, cy = w / 2, h / 2
    b = anomaly_glow(cx, cy, w * 0.3, h * 0.34, seed, rings=6, halo=w * 0.48 / (w * 0.3))
    # motes caught in the field
    r = random.Random(seed)
    for _ in range(26):
        a = r.uniform(0, 6.28)
        d = r.uniform(0.1, 0.45)
        b += f'<circle cx="{cx + math.cos(a) * w * d:.0f}" cy="{cy + math.sin(a) * h * d:.0f}" r="{r.uniform(1.5, 4):.1f}" fill="#e8fbff" opacity="{r.uniform(0.3, 0.8):.2f}"/>'
    save(path, b, defs, w, h)
    return b


def jump_screen():
    defs = common_defs(sky=('#1f2520', '#363d33', '#5c5f4c', '#77664c', '#4a4034'), glow=(700, 470), seed=33)
    b = sky(600)
    b += ridge(520, 30, '#333a2c', 5, opacity=0.85)
    b += fog(440, 240, 0.55, 0.25)
    for i, x in enumerate(range(-40, 1960, 210)):
        b += tree(x + (i * 71) % 90, 700, 300 + (i * 41) % 160, 90 + i, color='#262c20')
    b += ridge(640, 26, '#2a2f20', 15)
    b += f'<rect y="700" width="1920" height="380" fill="url(#ground)" opacity="0.85"/>\n'
    b += stones(720, 1000, 30, 17)
    b += tree(1500, 960, 820, 91, color='#15180f', lean=-0.06)
    b += tree(260, 980, 700, 92, color='#15180f', lean=0.1)
    b += grass(700, 1080, 700, 18, '#1d2015')
    b += fog(760, 240, 0.4, 0.2)
    save('screens/van_jump/background', b + finish(), defs)
    return b, defs


def collector():
    """The Collector where he fell: face down in a faded coat, one arm out toward his diary, his pack still on."""
    coat_defs = '<linearGradient id="coat" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#56573f"/><stop offset="1" stop-color="#34352a"/></linearGradient>'
    defs = common_defs() + coat_defs
    b = f'''<ellipse cx="300" cy="206" rx="290" ry="30" fill="#0a0b08" opacity="0.55"/>
<path d="M440 168Q470 160 520 166L552 176Q562 190 548 200L446 204Z" fill="#2a2620" stroke="{INK}" stroke-width="5"/>
<path d="M436 188Q480 190 528 196L556 204Q560 214 546 218L440 216Z" fill="#24211b" stroke="{INK}" stroke-width="5"/>
<path d="M536 170Q560 172 566 190L552 198ZM540 200Q566 204 568 216L550 218Z" fill="#161410" stroke="{INK}" stroke-width="3"/>
<path d="M442 187Q490 186 540 194" stroke="#0c0b09" stroke-width="4" fill="none"/>
<path d="M552 176l8 4M556 186l8 4M556 206l8 4" stroke="#4a4436" stroke-width="2"/>
<path d="M150 150Q200 128 300 130L440 160Q452 190 440 214L170 218Q140 206 142 180Z" fill="url(#coat)" stroke="{INK}" stroke-width="6"/>
<path d="M200 140L214 214M300 132L304 216M380 146L376 216" stroke="{INK}" stroke-width="3" opacity="0.45"/>
<path d="M260 132L270 216" stroke="#2a2a20" stroke-width="10" opacity="0.5"/>
<path d="M210 98Q250 78 320 86L360 130Q330 150 262 146Q214 138 210 98Z" fill="#5a5036" stroke="{INK}" stroke-width="5"/>
<path d="M226 100Q262 88 318 98" stroke="#7a6a48" stroke-width="4" fill="none"/>
<path d="M300 130L318 160L280 164Z" fill="#6a5a40" stroke="{INK}" stroke-width="3"/>
<path d="M108 176Q112 148 150 150L160 210Q120 214 108 196Z" fill="#4c4436" stroke="{INK}" stroke-width="5"/>
<path d="M120 156Q134 146 150 152" stroke="#2a241c" stroke-width="6" fill="none"/>
<path d="M150 192Q100 200 66 214L72 226Q110 216 156 210Z" fill="#3e3f30" stroke="{INK}" stroke-width="5"/>
<path d="M62 212Q48 212 46 224Q56 234 72 226Z" fill="#8a7460" stroke="{INK}" stroke-width="4"/>
<g transform="translate(14 -4) rotate(-12 30 226)"><rect x="-4" y="206" width="56" height="40" rx="4" fill="#6a2e22" stroke="{INK}" stroke-width="4"/><path d="M4 214h40" stroke="#c8b89a" stroke-width="3" opacity="0.7"/><path d="M2 210v32" stroke="#2a120c" stroke-width="4"/></g>
<path d="M360 206q40 14 80 4" stroke="#1a1c12" stroke-width="8" opacity="0.5" fill="none"/>
<path d="M170 212q30 8 70 0" stroke="#6a2a1c" stroke-width="5" opacity="0.35" fill="none"/>
'''
    b += grass(196, 236, 70, 3, '#1d2015', 8, 26)
    save('screens/van_jump/collector', b, defs, 580, 260)
    return b, coat_defs


def creature():
    """The swamp creature's back breaking the water in front of Ganik: a warty hump, two dull eyes, rings on the water."""
    defs = common_defs() + '<radialGradient id="hump" cx="0.45" cy="0.3" r="0.7"><stop offset="0" stop-color="#4a5236"/><stop offset="1" stop-color="#1c2014"/></radialGradient>'
    b = '''<g fill="none" stroke="#a8a48a" stroke-width="3"><ellipse cx="260" cy="170" rx="250" ry="26" stroke-opacity="0.18"/><ellipse cx="260" cy="168" rx="190" ry="18" stroke-opacity="0.28"/></g>
<path d="M70 170Q90 80 200 60Q300 50 380 96Q450 136 460 170Z" fill="url(#hump)" stroke="#14160f" stroke-width="6"/>
<path d="M130 110q30 -20 60 -16M230 72q40 0 70 18M330 96q30 14 50 38" stroke="#2a3020" stroke-width="8" fill="none" stroke-linecap="round"/>
'''
    r = random.Random(7)
    for _ in range(22):
        x = r.uniform(100, 430)
        y = r.uniform(80, 160)
        b += f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{r.uniform(4, 10):.0f}" fill="#5a6242" opacity="0.6"/>'
    b += '''<ellipse cx="150" cy="132" rx="16" ry="9" fill="#c8b040" opacity="0.85"/><ellipse cx="196" cy="124" rx="16" ry="9" fill="#c8b040" opacity="0.85"/>
<ellipse cx="150" cy="132" rx="5" ry="8" fill="#141208"/><ellipse cx="196" cy="124" rx="5" ry="8" fill="#141208"/>
<ellipse cx="172" cy="128" rx="70" ry="30" fill="#c8b040" opacity="0.08" filter="url(#blur6)"/>
<path d="M60 172Q260 190 470 172" stroke="#23271b" stroke-width="10" fill="none"/>
'''
    save('screens/van/creature', b, defs, 520, 200)


if __name__ == '__main__':
    swamp, swamp_defs = van_screen()
    anomaly = anomaly_element('screens/van/anomaly')
    place_fon('fon_van', swamp, swamp_defs, [(1420, 280, 440, 520, anomaly, '')])
    behind, behind_defs = jump_screen()
    body, body_defs = collector()
    place_fon('fon_van_jump', behind, behind_defs, [(60, 260, 440, 520, anomaly, ''), (900, 700, 580, 260, body, body_defs)])
    creature()
