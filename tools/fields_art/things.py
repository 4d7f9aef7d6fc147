"""The things of the fields drawn in place: the car, the bush, the house, the tunnel's mouth, the
farm bar's door. Each is drawn in its own box, so a screen's background and the tappable copy
over it are the same drawing."""
from fields_look import INK, Lit


def car(lit):
    """The old boxy four-by-four, nose to the left, in a 560x270 box."""
    b = '<ellipse cx="300" cy="258" rx="290" ry="16" fill="#2a1a0a" opacity="0.35"/>'
    b += lit.part('M40 150L70 92Q78 80 96 78L190 74L232 20Q240 10 256 10H430Q452 10 460 26L500 96Q540 104 548 126L552 204Q552 222 534 224H30Q16 222 18 204L22 170Q24 156 40 150Z', '#6a7048', '#8a9060', dx=10, dy=-4)
    b += lit.part('M244 28H330V98H206Z', '#2f3a3c', '#4e5e60', dx=6, dy=-2)
    b += lit.part('M344 28H428Q440 28 446 40L474 98H344Z', '#2f3a3c', '#4e5e60', dx=6, dy=-2)
    b += '<path d="M250 36L300 36L240 92Z" fill="#c8d0c0" opacity="0.25"/>'
    b += '<path d="M340 110V210M200 106V212" stroke="#3c4028" stroke-width="3"/>'
    b += '<path d="M30 160H120" stroke="#2c2c20" stroke-width="6"/><rect x="20" y="150" width="26" height="16" rx="4" fill="#f0d890" stroke="#161110" stroke-width="2"/>'
    b += '<path d="M120 128L140 112" stroke="#8a3a20" stroke-width="5" opacity="0.8"/><circle cx="380" cy="150" r="10" fill="#3a3024" opacity="0.7"/><circle cx="420" cy="132" r="7" fill="#3a3024" opacity="0.7"/>'
    for cx in (130, 440):
        b += f'<circle cx="{cx}" cy="220" r="46" fill="#1c1a16" stroke="{INK}" stroke-width="3"/><circle cx="{cx}" cy="220" r="22" fill="#6a6a5a" stroke="{INK}" stroke-width="2"/><circle cx="{cx - 6}" cy="214" r="8" fill="#9a9a88"/>'
    b += '<path d="M540 120L556 60" stroke="#2a2a22" stroke-width="4"/>'
    return b


def bush(lit, glint=False):
    """A thick hazel bush, lit from the left, in a 430x330 box; with the glint, something caught inside."""
    b = '<ellipse cx="230" cy="312" rx="220" ry="18" fill="#2a1a0a" opacity="0.35"/>'
    b += lit.part('M30 300Q6 250 40 206Q30 150 88 126Q110 60 180 70Q230 20 290 64Q360 60 376 128Q424 160 408 220Q430 270 396 306Z', '#4f6a30', '#76923e', dx=-14, dy=-8)
    for (x, y, r) in ((110, 170, 36), (190, 120, 40), (280, 110, 34), (330, 190, 38), (210, 210, 46), (90, 250, 30), (350, 262, 30)):
        b += f'<ellipse cx="{x - 10}" cy="{y - 8}" rx="{r}" ry="{r * 0.8:.0f}" fill="#8ea64a" opacity="0.55"/><ellipse cx="{x + 8}" cy="{y + 10}" rx="{r * 0.8:.0f}" ry="{r * 0.6:.0f}" fill="#3a5222" opacity="0.5"/>'
    b += '<path d="M150 300L170 230M250 300L236 220M300 300L320 240" stroke="#3a2a18" stroke-width="6" stroke-linecap="round"/>'
    if glint:
        b += '<g transform="translate(236 232) rotate(-18)"><rect x="-34" y="-14" width="68" height="26" rx="4" fill="#40403a" stroke="#161110" stroke-width="3"/><rect x="-28" y="-10" width="18" height="18" fill="#c0b89a"/></g>'
        b += '<path d="M258 206l8 -26l8 26l26 8l-26 8l-8 26l-8 -26l-26 -8Z" fill="#fff6d0"/><circle cx="266" cy="214" r="30" fill="#fff0b0" opacity="0.35"/>'
    return b


def house(lit, open_door=False):
    """The field's farmhouse: whitewash, a slate roof, in a 440x330 box; opened, the door hangs broken and the grass is torn."""
    b = '<ellipse cx="250" cy="316" rx="240" ry="14" fill="#2a1a0a" opacity="0.35"/>'
    b += lit.part('M40 140L220 30L400 140Z', '#5e5a58', '#7e7874', dx=-10, dy=-2)
    b += lit.part('M60 136H380V310H60Z', '#c9b48e', '#e4d0a6', dx=-10, dy=0)
    b += '<path d="M60 260Q120 250 170 268Q240 286 380 270V310H60Z" fill="#9a8660" opacity="0.5"/>'
    b += lit.part('M290 30H320V92L290 76Z', '#7a5444', '#9a6c58', dx=-4, dy=0)
    for x in (96, 300):
        b += lit.part(f'M{x} 170H{x + 50}V226H{x}Z', '#394240', '#56625e', dx=4, dy=-2)
        b += f'<path d="M{x + 25} 170V226M{x} 198H{x + 50}" stroke="{INK}" stroke-width="3"/>'
    if open_door:
        b += lit.part('M186 196H246V310H186Z', '#1a1410', '#2a2018', dx=2, dy=0)
        b += lit.part('M246 198L282 214L282 312L246 310Z', '#7a5a36', '#9a7648', dx=-3, dy=0)
        b += '<path d="M196 214L214 240M204 206L226 236M218 200L240 232" stroke="#e8dcc0" stroke-width="3" opacity="0.8"/>'
        b += '<path d="M150 318Q200 300 230 312Q270 326 320 316" stroke="#5a4422" stroke-width="10" fill="none" opacity="0.7"/>'
        b += '<ellipse cx="216" cy="300" rx="26" ry="8" fill="#000" opacity="0.5"/>'
    else:
        b += lit.part('M186 196H246V310H186Z', '#7a5a36', '#9a7648', dx=-3, dy=0)
        b += '<circle cx="236" cy="256" r="4" fill="#161110"/>'
    return b


def tunnel_mouth(lit):
    """The lit inside of the tunnel's mouth: Skull's lantern, a crate and his painted sign, in a 540x470 box."""
    b = '<radialGradient id="lamp" cx="270" cy="250" r="260" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#ffc870" stop-opacity="0.75"/><stop offset="0.45" stop-color="#ff9a40" stop-opacity="0.25"/><stop offset="1" stop-color="#ff9a40" stop-opacity="0"/></radialGradient>'
    body = '<ellipse cx="270" cy="300" rx="250" ry="190" fill="url(#lamp)"/>'
    body += '<path d="M270 40V150" stroke="#2a2420" stroke-width="4"/>'
    body += lit.part('M250 150H290L296 200H244Z', '#4a3a28', '#6a5436', dx=3, dy=-1)
    body += '<ellipse cx="270" cy="176" rx="16" ry="18" fill="#ffe6a0"/><circle cx="270" cy="176" r="40" fill="#ffd890" opacity="0.35"/>'
    body += lit.part('M120 380H260V460H120Z', '#6a4a2a', '#8a6438', dx=-6, dy=0)
    body += '<path d="M120 420H260M190 380V460" stroke="#161110" stroke-width="3"/>'
    body += lit.part('M320 300H440V390H320Z', '#9a8a6a', '#b8a880', dx=-4, dy=0)
    body += ('<g transform="translate(380 345)"><ellipse cx="0" cy="-6" rx="30" ry="28" fill="#f0ead8" stroke="#161110" stroke-width="3"/>'
             '<ellipse cx="-11" cy="-8" rx="8" ry="9" fill="#161110"/><ellipse cx="11" cy="-8" rx="8" ry="9" fill="#161110"/>'
             '<path d="M-14 14H14V28H-14Z" fill="#f0ead8" stroke="#161110" stroke-width="3"/><path d="M-7 14V28M0 14V28M7 14V28" stroke="#161110" stroke-width="2"/></g>')
    body += '<path d="M330 300L322 470M430 300L438 470" stroke="#3a2a1a" stroke-width="8"/>'
    return b, body


def bar_door(lit):
    """The farm bar's door: planks, a warm gap of light and a hanging sign with a mug, in a 340x470 box."""
    b = '<radialGradient id="doorlight" cx="170" cy="300" r="220" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#ffcf80" stop-opacity="0.55"/><stop offset="1" stop-color="#ffb060" stop-opacity="0"/></radialGradient>'
    body = '<ellipse cx="170" cy="320" rx="180" ry="170" fill="url(#doorlight)"/>'
    body += lit.part('M60 150H280V460H60Z', '#2a1a10', '#3a2818', dx=0, dy=0)
    body += lit.part('M70 160H200V460H70Z', '#7a5430', '#9a6c3e', dx=-4, dy=0)
    body += '<path d="M200 160H270V460H200Z" fill="#ffd088" opacity="0.85"/>'
    body += '<path d="M100 160V460M135 160V460M165 160V460M70 240H200M70 380H200" stroke="#4a321c" stroke-width="3"/>'
    body += '<circle cx="186" cy="320" r="7" fill="#c8a060" stroke="#161110" stroke-width="2"/>'
    body += '<path d="M100 40V70M240 40V70" stroke="#2a2018" stroke-width="4"/>'
    body += lit.part('M70 70H270V140H70Z', '#8a6238', '#aa7c48', dx=-4, dy=-2)
    body += ('<g transform="translate(170 105)"><path d="M-22 -24H18V24H-22Z" fill="#e8d8b0" stroke="#161110" stroke-width="3"/>'
             '<path d="M18 -14Q36 -14 36 0Q36 14 18 14" fill="none" stroke="#161110" stroke-width="5"/><path d="M-22 -24Q-2 -34 18 -24" fill="#fff6e0" stroke="#161110" stroke-width="3"/></g>')
    return b, body
