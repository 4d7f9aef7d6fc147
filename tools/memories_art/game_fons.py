"""The slider's and the bolt game's pictures for the outskirts' callers, in the memories' look.
The gauge covers the slider's lower half, so its story is told above; the bolt game's picture
scrolls and wraps, so it repeats seamlessly every 1920 pixels and has no edge of its own."""
import random
from look import W, H, INK, write, sky_defs, sky, treeline, grass_tufts, haze, finish, tree, crowns
import outskirts


def slider_gas_station():
    """Raven's view from the gas station: the northern checkpoint up the road, in the scope's ring."""
    b = sky()
    b += treeline(360, 101, height=70)
    b += haze(300, 200, 0.8)
    b += outskirts.road(400, H, (860, 1060), (0, 1920))
    b += f'<path d="M0 420Q400 400 850 410L0 900Z" fill="url(#grass)"/><path d="M1070 410Q1500 400 {W} 420V900Z" fill="url(#grass)"/>'
    # the checkpoint: tower left of the road, barrier across it, a booth, and the men on guard
    b += '<path d="M640 470L660 210H760L780 470" fill="none" stroke="#161110" stroke-width="12"/><path d="M640 470L660 210H760L780 470" fill="none" stroke="#7a6a50" stroke-width="7"/>'
    b += '<path d="M646 340H774M650 420L770 260M770 420L650 260" stroke="#6a5a42" stroke-width="5"/>'
    b += '<path d="M630 150H790V215H630Z" fill="#7a6a4c" stroke="#161110" stroke-width="5"/><path d="M616 150L710 104L804 150Z" fill="#5a4a36" stroke="#161110" stroke-width="5"/>'
    b += '<rect x="648" y="162" width="124" height="38" fill="#2a241c"/>'
    b += '<path d="M690 150v-26h18v26" fill="#2a2420" stroke="#161110" stroke-width="3"/><circle cx="699" cy="118" r="10" fill="#2a2420" stroke="#161110" stroke-width="3"/>'
    b += '<path d="M1180 460V300H1340V460Z" fill="url(#conc)" stroke="#161110" stroke-width="5"/><path d="M1168 300H1352L1338 280H1182Z" fill="#6a5a44" stroke="#161110" stroke-width="4"/>'
    b += '<path d="M1170 440L800 420" stroke="#161110" stroke-width="14" stroke-linecap="round"/><path d="M1170 440L800 420" stroke="#e8e0cc" stroke-width="9" stroke-linecap="round"/>'
    for k in range(5):
        b += f'<path d="M{1170 - k * 76} {440 - k * 4}l-38 -2" stroke="#b04030" stroke-width="9"/>'
    for x in (980, 1080):
        b += f'<path d="M{x} 440v-60h20v60" fill="#2a2420" stroke="#161110" stroke-width="3"/><circle cx="{x + 10}" cy="370" r="13" fill="#2a2420" stroke="#161110" stroke-width="3"/><path d="M{x + 18} 392l30 -10" stroke="#161110" stroke-width="5"/>'
    # the scope's ring, faint, over the checkpoint
    b += '<circle cx="960" cy="300" r="330" fill="none" stroke="#161110" stroke-width="6" opacity="0.35"/><path d="M960 -30V200M960 400V630M630 300H860M1060 300H1290" stroke="#161110" stroke-width="3" opacity="0.35"/>'
    b += grass_tufts(480, 1070, 100, 102)
    b += haze(380, 120, 0.3)
    b += finish()
    write('slider/fon_azs', W, H, b, sky_defs())


def slider_bubble():
    """The bubble on the bridge close up: it fills the sky over the deck, cold in the warm light."""
    b = sky()
    b += treeline(420, 111, height=80)
    b += haze(360, 220, 0.8)
    b += outskirts.river(520, 112)
    b += '<path d="M-20 470L1940 430V480L-20 530Z" fill="url(#conc)" stroke="#161110" stroke-width="5"/>'
    b += '<path d="M-20 455L1940 415" stroke="#161110" stroke-width="8"/><path d="M-20 455L1940 415" stroke="#a89878" stroke-width="4"/>'
    for k in range(40):
        b += f'<path d="M{-20 + k * 50} {455 - k * 1.0:.0f}v22" stroke="#6a5e4a" stroke-width="4"/>'
    d = ('<radialGradient id="bub" cx="0.42" cy="0.38" r="0.6"><stop offset="0" stop-color="#e8fbff" stop-opacity="0.12"/>'
         '<stop offset="0.72" stop-color="#9fdcf0" stop-opacity="0.22"/><stop offset="0.93" stop-color="#bff0ff" stop-opacity="0.7"/><stop offset="1" stop-color="#bff0ff" stop-opacity="0"/></radialGradient>'
         '<radialGradient id="glow" cx="0.5" cy="0.5" r="0.5"><stop offset="0.6" stop-color="#8fe0ff" stop-opacity="0.3"/><stop offset="1" stop-color="#8fe0ff" stop-opacity="0"/></radialGradient>'
         '<filter id="wob" x="-20%" y="-20%" width="140%" height="140%"><feTurbulence type="fractalNoise" baseFrequency="0.008" numOctaves="2" seed="3"/><feDisplacementMap in="SourceGraphic" scale="30"/></filter>')
    b += '<circle cx="960" cy="300" r="420" fill="url(#glow)"/>'
    b += '<g filter="url(#wob)"><circle cx="960" cy="300" r="300" fill="url(#bub)"/><circle cx="960" cy="300" r="300" fill="none" stroke="#dff8ff" stroke-width="4" opacity="0.7"/></g>'
    b += '<path d="M800 160Q880 80 1000 76" stroke="#ffffff" stroke-width="16" stroke-linecap="round" fill="none" opacity="0.6"/>'
    rnd = random.Random(113)
    for _ in range(30):
        b += f'<circle cx="{rnd.uniform(700, 1220):.0f}" cy="{rnd.uniform(60, 560):.0f}" r="{rnd.uniform(2, 6):.1f}" fill="#e8fbff" opacity="0.7"/>'
    b += f'<path d="M0 800Q600 760 1200 820T{W} 800V{H}H0Z" fill="url(#grass)"/>'
    b += outskirts.reeds(0, 1920, 820, 114, 40)
    b += finish()
    write('slider/fon_bridge_bubble', W, H, b, sky_defs() + d)


def flappy_bridge():
    """The bridge's deck seen from the side, scrolling: truss, piers, river, the far wood; every shape repeats in 1920."""
    b = f'<rect width="{W}" height="{H}" fill="url(#sky)"/>'
    b += f'<rect width="{W}" height="{H}" fill="#ffd590" opacity="0.18"/>'
    rnd = random.Random(121)
    clouds = [(rnd.uniform(0, W), rnd.uniform(60, 360), rnd.uniform(120, 260)) for _ in range(9)]
    for x, y, r in clouds:
        for dx in (-W, 0, W):
            b += f'<ellipse cx="{x + dx:.0f}" cy="{y:.0f}" rx="{r:.0f}" ry="{r * 0.22:.0f}" fill="#fff2d8" opacity="0.35"/>'
    # the far wood: one 480-wide run of crowns, four times
    wood = crowns(480, 560, 122, (22, 40), 30)
    for k in range(-1, 5):
        b += f'<g transform="translate({k * 480} 0)" fill="#7a8448">{wood}</g>'
    b += '<rect y="560" width="1920" height="60" fill="#7a8448"/>'
    b += '<rect y="520" width="1920" height="120" fill="#f3d9a4" opacity="0.35"/>'
    b += f'<rect y="620" width="{W}" height="{H - 620}" fill="url(#water)"/>'
    for k in range(48):
        x = (k * 157) % W
        y = 640 + (k * 37) % 380
        b += f'<path d="M{x} {y}h{60 + (k * 13) % 100}" stroke="#f4e0b0" stroke-width="2" opacity="0.35"/>'
    # the truss: period 240, so 8 bays fill the picture exactly
    for k in range(0, 9):
        x = k * 240
        b += f'<path d="M{x} 420V760" stroke="{INK}" stroke-width="18"/><path d="M{x} 420V760" stroke="#8a7a60" stroke-width="11"/>'
        b += f'<path d="M{x} 420L{x + 240} 760M{x} 760L{x + 240} 420" stroke="#6e6048" stroke-width="8"/>'
        b += f'<rect x="{x + 90}" y="760" width="60" height="240" fill="url(#concShade)" stroke="{INK}" stroke-width="4"/>'
    b += f'<path d="M0 420H{W}" stroke="{INK}" stroke-width="16"/><path d="M0 420H{W}" stroke="#9a8a6e" stroke-width="9"/>'
    b += f'<path d="M0 760H{W}" stroke="{INK}" stroke-width="22"/><path d="M0 760H{W}" stroke="#a89878" stroke-width="14"/>'
    b += f'<rect width="{W}" height="{H}" fill="url(#sepia)"/>'
    write('flappy/fon_bridge', W, H, b, sky_defs())


if __name__ == '__main__':
    slider_gas_station()
    slider_bubble()
    flappy_bridge()
