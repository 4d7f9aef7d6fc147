"""The boards' backgrounds in the prologue's places: the place's own picture with the things a
conversation there is about, dimmed so the portraits and the text read over it."""
from kit import W, H, save, finish


def place_body(body, parts=()):
    """`body` is the place's picture without its frame; each part is (x, y, w, h, its body), as its screen places it."""
    s = body
    for x, y, w, h, part in parts:
        s += f'<svg x="{x}" y="{y}" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{part}</svg>\n'
    return s + f'<rect width="{W}" height="{H}" fill="#000" opacity="0.3"/>\n'


def place_fon(name, body, defs, parts=()):
    save('dialog/' + name, place_body(body, parts) + finish(), defs)
