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


def hangar():
    # the hangar's inside, dimmed under the board
    depot.depot_inside()
    import os
    from look import ROOT
    src = os.path.join(ROOT, 'screens', 'atp_include', 'background.svg')
    s = open(src).read().replace('\n</svg>', f'<rect width="{W}" height="{H}" fill="#000" opacity="0.28"/>\n</svg>')
    with open(os.path.join(ROOT, 'dialog', 'fon_depot.svg'), 'w') as f:
        f.write(s)


if __name__ == '__main__':
    cordon()
    hangar()
