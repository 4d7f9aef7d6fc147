"""The railway and the helicopter's crash site."""
import random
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
    s = f'<g><rect x="{x}" y="{y}" width="{w}" height="{h}" fill="url(#rustG)" stroke="{INK}" stroke-width="5"/><rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#1a1c16" opacity="0.45"/>'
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
    b += treeline(660, 12, '#262a1f', 0.95, 60, (60, 150), 0, 760)
    b += treeline(655, 14, '#2a2e22', 0.9, 40, (50, 120), 1480, 1920)
    # telegraph poles along the line
    for i, (x, y, h) in enumerate(((1160, 648, 60), (1230, 662, 96), (1350, 690, 170), (1560, 740, 300))):
        b += pole(x, y, h, '#23241c')
    b += '<path d="M1130 598Q1190 612 1200 604Q1270 622 1320 586Q1420 610 1530 460" stroke="#23241c" stroke-width="1.6" fill="none"/>'
    b += fog(600, 120, 0.6)
    # the embankment
    b += '<path d="M0 760Q500 680 1040 650Q1500 670 1920 740V1080H0Z" fill="url(#ground)"/>'
    b += '<path d="M0 760Q500 680 1040 650Q1500 670 1920 740V1080H0Z" filter="url(#dirt)" opacity="0.6"/>'
    b += rails(1050, 652, 520, 1020)
    # a rusted wagon left on the siding
    b += '<path d="M1120 656L1760 1080" stroke="#2a2622" stroke-width="14"/><path d="M1150 656L1900 1020" stroke="#2a2622" stroke-width="14"/>'
    b += wagon(1450, 520, 470, 200, 4)
    b += tree(1400, 700, 520, 21, '#1d2018', lean=0.08)
    b += tree(240, 760, 640, 22, '#181b14', lean=-0.05)
    b += tree(700, 690, 300, 23, '#22251c', lean=0.1)
    # a signal post with a dead lamp
    b += f'<g><path d="M880 760V470" stroke="#1e1f19" stroke-width="12"/><rect x="850" y="440" width="60" height="110" rx="10" fill="#202219" stroke="{INK}" stroke-width="5"/><circle cx="880" cy="470" r="14" fill="#3a1a14"/><circle cx="880" cy="516" r="14" fill="#1a2a1a"/></g>\n'
    b += grass(700, 1080, 31, 900, hmax=40)
    b += fog(860, 200, 0.45, 0.2)
    b += finish()
    save('screens/jd/background', 1920, 1080, b, screen_defs(seed=21, glow=(1050, 560, '#c0b090')))


def helicopter_path():
    """The way to the crash site: a gap in the bushes, a trampled trail and smoke beyond."""
    d = '''<linearGradient id="smoke" x1="0" y1="1" x2="0" y2="0"><stop offset="0" stop-color="#3a3a34" stop-opacity="0.9"/><stop offset="1" stop-color="#6a6a60" stop-opacity="0"/></linearGradient>
<filter id="b8" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="8"/></filter>'''
    s = '<path d="M200 300Q150 200 210 110Q260 40 230 0" stroke="url(#smoke)" stroke-width="70" fill="none" filter="url(#b8)" stroke-linecap="round"/>'
    s += '<path d="M214 300Q190 220 240 150" stroke="#e08040" stroke-width="6" opacity="0.25" fill="none" filter="url(#b8)"/>'
    s += f'<path d="M60 520Q150 400 190 320Q230 400 300 520Z" fill="#3c3a2c"/>'
    s += f'<path d="M120 520Q170 420 192 330Q214 420 250 520Z" fill="#4c4836" opacity="0.8"/>'
    for i, (x, y, rx, ry) in enumerate(((40, 380, 90, 110), (330, 390, 90, 120), (20, 470, 80, 70), (360, 480, 60, 60))):
        s += f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="#1e2218" stroke="{INK}" stroke-width="3"/>'
        for k in range(12):
            r = random.Random(i * 31 + k)
            a = r.uniform(0, 6.28)
            import math
            s += f'<path d="M{x:.0f} {y:.0f}l{math.cos(a) * rx * 1.05:.0f} {math.sin(a) * ry * 1.05:.0f}" stroke="#171a12" stroke-width="3"/>'
    # a twisted marker stake a stalker left
    s += f'<path d="M250 520L262 360" stroke="#4a3a26" stroke-width="10"/><path d="M262 372l34 8l-4 20l-32 -8Z" fill="#a8442a" stroke="{INK}" stroke-width="3"/>'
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
    b += helicopter_wreck()
    # a snapped rotor blade in the grass
    b += f'<path d="M1280 930L1720 860L1726 880L1290 952Z" fill="#3a3f34" stroke="{INK}" stroke-width="5"/>'
    b += f'<path d="M300 960L640 900L646 916L306 980Z" fill="#343a30" stroke="{INK}" stroke-width="5"/>'
    b += grass(740, 1080, 44, 900, hmax=42)
    b += '<ellipse cx="880" cy="880" rx="260" ry="60" fill="url(#fire)" opacity="0.35"/>'
    b += fog(860, 200, 0.4, 0.2)
    b += finish()
    save('screens/helicopter/background', 1920, 1080, b, screen_defs(seed=33, glow=(900, 420, '#b8a888')))


def helicopter_wreck():
    """The military helicopter on its side: olive hull, the tail boom broken, the cabin door torn open."""
    s = '<g>'
    s += '<ellipse cx="900" cy="880" rx="520" ry="50" fill="#000" opacity="0.35"/>'
    # tail boom, snapped and lying off to the right
    s += f'<path d="M1180 760L1560 700L1570 740L1200 830Z" fill="url(#olive)" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M1540 700L1600 600L1630 610L1590 720Z" fill="url(#olive)" stroke="{INK}" stroke-width="5"/>'
    s += f'<path d="M1200 770l30 -6l20 50l-30 10Z" fill="#1a1a14"/>'
    # the hull
    s += f'<path d="M560 820Q520 700 600 640Q720 580 980 590Q1160 600 1220 700Q1240 800 1180 860Q900 900 640 880Z" fill="url(#olive)" stroke="{INK}" stroke-width="7"/>'
    s += f'<path d="M560 820Q520 700 600 640Q720 580 980 590Q1160 600 1220 700Q1240 800 1180 860Q900 900 640 880Z" filter="url(#dirt)" opacity="0.35"/>'
    # cockpit glass, cracked
    s += f'<path d="M590 700Q600 650 660 630L720 640L700 760Q640 770 600 760Z" fill="#2a3432" stroke="{INK}" stroke-width="5"/>'
    s += '<path d="M620 670l40 30l-20 30M660 640l10 50" stroke="#8a9a98" stroke-width="2" opacity="0.6" fill="none"/>'
    # a red star-less roundel is avoided: only a faded number stencil
    s += '<path d="M1010 660h40v50h-40zM1070 660h20v50" stroke="#b8b494" stroke-width="6" fill="none" opacity="0.45"/>'
    # the open cabin (its dark door is the tappable hatch drawn on top)
    s += f'<path d="M780 650L940 644L944 820L784 830Z" fill="#0e0f0b" stroke="{INK}" stroke-width="6"/>'
    # rotor mast and a bent blade stump
    s += f'<path d="M880 600L890 560L920 560L928 596Z" fill="#2a2d22" stroke="{INK}" stroke-width="5"/><path d="M900 560Q760 520 640 560L644 574Q770 540 904 574Z" fill="#33382c" stroke="{INK}" stroke-width="4"/>'
    # scorch and warm embers at the engine
    s += '<ellipse cx="1080" cy="620" rx="90" ry="40" fill="#0c0c0a" opacity="0.6"/>'
    s += '<ellipse cx="1090" cy="612" rx="50" ry="22" fill="url(#fire)"/>'
    s += '</g>\n'
    return s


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
    save('screens/helicopter/hatch', 240, 240, s, '<linearGradient id="olive" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#56603e"/><stop offset="1" stop-color="#272c1c"/></linearGradient>' + d)


def path_back():
    """The trail back to the railway: trampled grass and a leaning kilometre post."""
    s = f'<path d="M0 300Q120 220 260 200L280 300Z" fill="#3a382a" opacity="0.9"/>'
    s += f'<path d="M170 300L182 110" stroke="#4a4032" stroke-width="14"/><rect x="140" y="80" width="90" height="60" fill="#c8c2aa" stroke="{INK}" stroke-width="5" transform="rotate(-6 185 110)"/>'
    s += f'<path d="M160 104h50M160 120h34" stroke="#3a3a30" stroke-width="6" transform="rotate(-6 185 110)"/>'
    s += f'<path d="M40 300L60 240L80 300ZM240 300L256 230L272 300Z" fill="#23271c"/>'
    save('screens/helicopter/path_back', 280, 300, s)


if __name__ == '__main__':
    jd()
    helicopter_path()
    seriy_body()
    crash_site()
    hatch()
    path_back()
