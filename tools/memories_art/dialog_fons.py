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


if __name__ == '__main__':
    cordon()
    hangar()
