"""The boards' backgrounds in the prologue's places: the place's own picture with the things a
conversation there is about, dimmed so the portraits and the text read over it."""
import re
from kit import W, H, save, finish


def place_body(body, parts=()):
    """`body` is the place's picture without its frame; each part is (x, y, w, h, its body, its own defs),
    as its screen places it. A part's own ids are renamed, so a place's gradient of the same name stays the place's."""
    s = body
    for k, (x, y, w, h, part, defs) in enumerate(parts):
        for name in re.findall(r'id="([^"]+)"', defs):
            new = f'part{k}_{name}'
            defs = defs.replace(f'id="{name}"', f'id="{new}"').replace(f'url(#{name})', f'url(#{new})')
            part = part.replace(f'url(#{name})', f'url(#{new})')
        s += f'<svg x="{x}" y="{y}" width="{w}" height="{h}" viewBox="0 0 {w} {h}"><defs>{defs}</defs>{part}</svg>\n'
    return s + f'<rect width="{W}" height="{H}" fill="#000" opacity="0.3"/>\n'


def place_fon(name, body, defs, parts=()):
    save('dialog/' + name, place_body(body, parts) + finish(), defs)
