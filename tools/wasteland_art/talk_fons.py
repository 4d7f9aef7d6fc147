"""The boards' backgrounds in the prologue's places: the place's own picture with the things a
conversation there is about, dimmed so the portraits and the text read over it."""
from kit import W, H, save, finish


def place_fon(name, body, defs, parts=()):
    """`body` is the place's picture without its frame; each part is (x, y, w, h, its body)."""
    s = body
    for x, y, w, h, part in parts:
        s += f'<svg x="{x}" y="{y}" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{part}</svg>\n'
    s += f'<rect width="{W}" height="{H}" fill="#000" opacity="0.3"/>\n'
    save('dialog/' + name, s + finish(), defs)
