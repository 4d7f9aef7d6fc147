"""The boards' backgrounds in the memories: the Cordon outdoors, and inside the depot's hangar.
Kept quiet and soft, so the portraits and the text read over them."""
from look import W, H, write, sky_defs, sky, treeline, tree, grass_tufts, haze, finish
import depot


def cordon():
    b = sky()
    b += treeline(560, 21, height=70)
    b += haze(500, 200, 0.8)
    b += tree(300, 760, 1.3, 5) + tree(1650, 740, 1.1, 6)
    b += f'<path d="M0 720Q500 690 960 720T{W} 710V{H}H0Z" fill="url(#grass)"/>'
    b += grass_tufts(720, 1070, 120, 8)
    b += haze(640, 200, 0.5)
    b += f'<rect width="{W}" height="{H}" fill="#000" opacity="0.18"/>'
    b += finish()
    write('dialog/fon_cordon', W, H, b, sky_defs())


def dimmed(screen, target, opacity):
    """A screen's own picture, darkened to sit behind a board or a fight."""
    import os
    from look import ROOT
    src = os.path.join(ROOT, 'screens', screen, 'background.svg')
    s = open(src).read().replace('\n</svg>', f'<rect width="{W}" height="{H}" fill="#000" opacity="{opacity}"/>\n</svg>')
    with open(os.path.join(ROOT, target + '.svg'), 'w') as f:
        f.write(s)


def hangar():
    depot.depot_inside()
    dimmed('atp_include', 'dialog/fon_depot', 0.28)
    # the memories' two fights happen where they are told: inside the hangar, at the gas station
    dimmed('atp_include', 'fight/bg_hangar', 0.12)
    dimmed('azs', 'fight/bg_gas_station', 0.12)


def places():
    """Each outskirts screen talks over its own place, dimmed; the depot's last evening is a dusk."""
    for screen, name in (('atp', 'fon_depot_yard'), ('azs', 'fon_gas_station'), ('north_kpp', 'fon_north_kpp'), ('flow', 'fon_river')):
        dimmed(screen, 'dialog/' + name, 0.25)
    import os
    from look import ROOT
    src = os.path.join(ROOT, 'screens', 'atp', 'background.svg')
    dusk = ('<linearGradient id="dusk" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3a1a3a" stop-opacity="0.55"/>'
            '<stop offset="0.55" stop-color="#c0502a" stop-opacity="0.35"/><stop offset="1" stop-color="#1a0a06" stop-opacity="0.7"/></linearGradient>'
            '<radialGradient id="lampGlow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffd890" stop-opacity="0.8"/><stop offset="1" stop-color="#ffb050" stop-opacity="0"/></radialGradient>')
    s = open(src).read().replace('<defs>', '<defs>' + dusk, 1)
    s = s.replace('\n</svg>', f'<rect width="{W}" height="{H}" fill="url(#dusk)"/><rect width="{W}" height="{H}" fill="#000" opacity="0.2"/>'
                  '<ellipse cx="960" cy="420" rx="260" ry="200" fill="url(#lampGlow)"/><ellipse cx="960" cy="364" rx="26" ry="10" fill="#ffe8b0"/>\n</svg>')
    with open(os.path.join(ROOT, 'dialog', 'fon_depot_dusk.svg'), 'w') as f:
        f.write(s)


if __name__ == '__main__':
    cordon()
    hangar()
    places()
