"""Zmej as he was at the Cordon: the present portrait, years younger.

Same head, hair, ears and eyes as assets/art/characters/zmej/portrait.svg (so he reads as the
same man); no scar, no stubble, lighter eyes; the dark jacket of the detachment with the
commander's chest rig and radio; the rim light turned to the memories' low amber sun.

    python3 tools/young_art/young_zmej.py
"""
import pathlib
import re

ROOT = pathlib.Path(__file__).resolve().parents[2]
SRC = ROOT / "assets/art/characters/zmej/portrait.svg"
DST = ROOT / "assets/art/characters/zmej/portrait_young.svg"

OUTLINE = "#17171c"

# Present colour -> memories colour. The jacket goes from his worn slate to the detachment's
# dark navy; skin and lit sides warm up; the cold rim becomes the low afternoon sun.
RECOLOUR = {
    # jacket
    "#4d6272": "#2b3344", "#394656": "#1f2533", "#374454": "#1a1f2a", "#717f85": "#8a7358",
    "#303a4a": "#1b202b", "#7b878b": "#7a6a55",
    # collar and lapels
    "#3c4b5b": "#262d3b", "#2f3949": "#1b202b", "#6f767a": "#6f6352",
    "#435565": "#2d3546", "#333f4f": "#1f2533", "#747e81": "#75684f",
    "#949b98": "#b59a72",
    # skin: fresher, warmer
    "#a67c6b": "#b08068", "#6c5552": "#7a5648", "#624e4e": "#6e4f45", "#bd9a86": "#d8a985",
    "#c39479": "#c99878", "#7d635a": "#8a5f4d", "#81665c": "#8e6552", "#d3ac90": "#e6b88f",
    "#786058": "#8a6050", "#d5b094": "#f0c9a0",
    # hair: the same cut, not yet gone dull
    "#2a2622": "#30251d", "#252428": "#2a2420",
    # the cold rim light of the present
    "#c9dbe6": "#ffc47e",
    # his snake on the shoulder, fresh thread
    "#8fc0b0": "#9fd6c2", "#2f424b": "#26343d",
}

# The scar (the cut over the brow and cheek and its healed edges) came later.
SCAR_STROKES = ("#9b6254", "#d8b598")
SCAR_COVER = 'M317.1 162.2'

# The worn look: stubble over the lip and on the chin, the jaw's grey shadow.
STUBBLE = ("M293.6 263C", "M288 300.8C", "M182.7 250.4C186.4")


def insert_before(text: str, anchor: str, what: str, nth: int = 1) -> str:
    i = -1
    for _ in range(nth):
        i = text.index(anchor, i + 1)
    return text[:i + 1] + what + text[i + 1:]


def young(svg: str) -> str:
    lines = svg.splitlines()
    out = []
    for line in lines:
        if any(f'stroke="{c}"' in line for c in SCAR_STROKES) or line.startswith(f'<path d="{SCAR_COVER}'):
            continue
        if any(line.startswith(f'<path d="{s}') for s in STUBBLE):
            continue
        # Tired eyes: the sockets and the lower lids soften.
        if 'fill="#786058" opacity="0.3"' in line:
            line = line.replace('opacity="0.3"', 'opacity="0.14"')
        if 'stroke="#5f4e4d"' in line:
            line = line.replace('opacity="0.8"', 'opacity="0.35"')
        line = line.replace('fill="#c9dbe6" fill-rule="evenodd" opacity="0.38"',
                            'fill="#c9dbe6" fill-rule="evenodd" opacity="0.55"')
        # A hint of a smile at the right corner of the mouth.
        line = line.replace('M285.3 288.2C289 288.2 300 288.4 307.4 288.2C314.8 288 325.9 287.1 329.6 286.9',
                            'M285.3 288.6C289 288.6 300 288.6 307.4 288.2C314.8 287.6 324.9 285.4 330.6 282.9')
        out.append(line)
    text = "\n".join(out)
    text = re.sub(r"#[0-9a-f]{6}", lambda m: RECOLOUR.get(m.group(0), m.group(0)), text)
    text = text.replace("</defs>", DEFS + "</defs>", 1)
    # The rig and radio sit on the jacket, under the neck roll and the sling.
    text = insert_before(text, '\n<path d="M167.8 348C167.8 337', RIG)
    # The sun lies on the skin but under the hair, which the second head clip draws.
    hair = '\n<g clip-path="url(#k13)">'
    text = insert_before(text, hair, HEAD_SUN, nth=2)
    text = text.replace("</svg>", JACKET_SUN + RADIO + "</svg>")
    return text + "\n"


DEFS = """<linearGradient id="ysun" x1="0" y1="0" x2="1" y2="0.3">
<stop offset="0" stop-color="#ffcf87" stop-opacity="0.34"/>
<stop offset="0.45" stop-color="#f2a95c" stop-opacity="0.08"/>
<stop offset="1" stop-color="#8a4a22" stop-opacity="0"/>
</linearGradient>
<clipPath id="yjacket"><path d="M192.2 338C158.4 344 133.6 363.7 111.1 380C88.6 396.3 69.6 421 57 436C44.4 451 40.6 456 35.8 470C30.9 484 28 520 28 520C28 520 470.5 520 470.5 520C470.5 520 467.9 485.7 462.7 470C457.6 454.3 453.1 440.3 439.5 426C426 411.7 402.5 397.7 381.6 384C360.7 370.3 345.5 351.7 314 344C282.4 336.3 226.1 332 192.2 338Z"/></clipPath>
<clipPath id="yhead"><path d="M240.9 71.5C264.9 69.8 298.2 76.9 315.8 86.6C333.3 96.3 339.5 115.6 346.2 129.4C352.9 143.3 355.3 159.7 355.9 169.8C356.6 179.8 350.4 182.4 350.4 189.9C350.4 197.5 356.1 204.2 355.9 215.1C355.8 226 352.2 243.3 349.8 255.4C347.4 267.6 346.6 278.1 341.8 288.2C337 298.3 331.2 308.8 320.9 315.9C310.5 323.1 294.7 330.6 279.7 331C264.8 331.5 247.6 327.3 231 318.4C214.4 309.6 192.4 293.2 180.1 278.1C167.9 263 163.1 247 157.8 227.7C152.4 208.4 145.7 184 148.1 162.2C150.4 140.4 156.1 111.8 171.6 96.7C187.1 81.6 216.9 73.2 240.9 71.5Z"/></clipPath>
"""

# The commander's chest rig: an olive plate panel, three magazine pouches, shoulder straps.
RIG = f"""<g clip-path="url(#yjacket)">
<path d="M150 372C166 366 188 378 196 392L196 520L128 520L134 404C136 388 140 376 150 372Z" fill="#4a4630" stroke="{OUTLINE}" stroke-width="3" stroke-linejoin="round"/>
<path d="M362 372C346 366 324 378 316 392L316 520L384 520L378 404C376 388 372 376 362 372Z" fill="#4a4630" stroke="{OUTLINE}" stroke-width="3" stroke-linejoin="round"/>
<path d="M166 418C200 410 312 410 346 418L352 520L160 520Z" fill="#555038" stroke="{OUTLINE}" stroke-width="3.4" stroke-linejoin="round"/>
<path d="M166 418C200 410 312 410 346 418L347 430C312 423 200 423 165 430Z" fill="#6c6646" opacity="0.8"/>
<path d="M160 520L166 418C174 416 180 415 186 415L178 520Z" fill="#3d3a28" opacity="0.55"/>
<path d="M178 452L226 452L226 520L178 520Z" fill="#4e4a33" stroke="{OUTLINE}" stroke-width="2.8" stroke-linejoin="round"/>
<path d="M233 452L281 452L281 520L233 520Z" fill="#4e4a33" stroke="{OUTLINE}" stroke-width="2.8" stroke-linejoin="round"/>
<path d="M288 452L336 452L336 520L288 520Z" fill="#4e4a33" stroke="{OUTLINE}" stroke-width="2.8" stroke-linejoin="round"/>
<path d="M176 450L228 450L226 472C212 476 192 476 178 472Z" fill="#645e41" stroke="{OUTLINE}" stroke-width="2.6" stroke-linejoin="round"/>
<path d="M231 450L283 450L281 472C267 476 247 476 233 472Z" fill="#645e41" stroke="{OUTLINE}" stroke-width="2.6" stroke-linejoin="round"/>
<path d="M286 450L338 450L336 472C322 476 302 476 288 472Z" fill="#645e41" stroke="{OUTLINE}" stroke-width="2.6" stroke-linejoin="round"/>
<path d="M196 466L208 466M251 466L263 466M306 466L318 466" fill="none" stroke="#2a281c" stroke-width="4" stroke-linecap="round"/>
<path d="M179 452L226 452M234 452L281 452M289 452L336 452" fill="none" stroke="#ffc47e" stroke-width="1.6" opacity="0.55"/>
<path d="M168 436L344 436" fill="none" stroke="#3a3725" stroke-width="2" stroke-dasharray="7 5" opacity="0.9"/>
<path d="M150 374C142 380 137 392 135 406" fill="none" stroke="#ffc47e" stroke-width="2.2" stroke-linecap="round" opacity="0.6"/>
</g>
"""

# The radio on the right shoulder strap: the commander is the one Raven calls.
RADIO = f"""<g transform="translate(196 -2)">
<path d="M147 396L152 352" fill="none" stroke="{OUTLINE}" stroke-width="4" stroke-linecap="round"/>
<path d="M147 396L152 352" fill="none" stroke="#55524a" stroke-width="1.6" stroke-linecap="round"/>
<path d="M152 352C152 350 154 349 155 350" fill="none" stroke="{OUTLINE}" stroke-width="5" stroke-linecap="round"/>
<path d="M132 396C132 392 135 390 139 390L158 390C162 390 164 392 164 396L164 438C164 442 162 444 158 444L139 444C135 444 132 442 132 438Z" fill="#2b2b2a" stroke="{OUTLINE}" stroke-width="3" stroke-linejoin="round"/>
<path d="M137 398L159 398L159 412L137 412Z" fill="#6b5f3e" stroke="{OUTLINE}" stroke-width="1.6"/>
<path d="M139 418L157 418M139 424L157 424M139 430L157 430" fill="none" stroke="#151517" stroke-width="2.2" stroke-linecap="round"/>
<path d="M134 396C134 393 136 392 139 392L140 392L140 442L139 442C136 442 134 440 134 438Z" fill="#ffc47e" opacity="0.35"/>
<path d="M154 404C154 405 153 406 152 406C151 406 150 405 150 404C150 403 151 402 152 402C153 402 154 403 154 404Z" fill="#e8a64a"/>
</g>
"""

# The memories' sun, low from the left, warms the face and shoulders.
HEAD_SUN = """<g clip-path="url(#yhead)"><rect x="120" y="60" width="260" height="290" fill="url(#ysun)"/></g>
"""
JACKET_SUN = """<g clip-path="url(#yjacket)"><rect x="20" y="330" width="470" height="200" fill="url(#ysun)"/></g>
"""


if __name__ == "__main__":
    DST.write_text(young(SRC.read_text()))
    print(DST)
