"""The wounded sergeant as he sits against his wreck once patched up: the uniform, moustache and
head bandage of his portrait, the blood on the shoulder, the cap in the grass beside him."""
from scene import save

INK = '#15130f'
UNI, UNI_D, UNI_L = '#4b5639', '#323826', '#5e6a48'
SKIN, SKIN_D = '#c3a692', '#9a7c68'
HAIR = '#4a3a2c'


def figure():
    d = '<radialGradient id="sh" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#000" stop-opacity="0.45"/><stop offset="1" stop-color="#000" stop-opacity="0"/></radialGradient>'
    s = '<ellipse cx="165" cy="400" rx="160" ry="22" fill="url(#sh)"/>'
    # the cap, dropped in the grass
    s += f'<path d="M260 392Q262 366 292 364Q318 366 318 390Z" fill="{UNI}" stroke="{INK}" stroke-width="5"/><path d="M252 392Q280 384 326 392L322 400Q280 396 256 400Z" fill="{UNI_D}" stroke="{INK}" stroke-width="4"/>'
    # the far leg stretched out, boot up
    s += f'<path d="M120 320Q180 330 250 350L246 384Q170 376 104 364Z" fill="{UNI_D}" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M244 344Q276 340 286 356Q292 380 276 392L244 386Z" fill="#1c1a16" stroke="{INK}" stroke-width="6"/>'
    # the near leg, knee drawn up
    s += f'<path d="M96 300Q150 230 196 246Q214 262 204 286L150 354Q120 360 96 340Z" fill="{UNI}" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M196 250Q214 262 204 286L170 330Q200 352 206 380L170 392L150 352Z" fill="{UNI_D}" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M160 372Q192 366 216 376Q222 396 206 400H156Z" fill="#1c1a16" stroke="{INK}" stroke-width="6"/>'
    # the torso, leaning back
    s += f'<path d="M60 150Q100 128 150 136Q180 150 176 200L170 300Q120 330 70 316Q40 240 60 150Z" fill="{UNI}" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M70 316Q120 330 170 300L172 280Q120 300 74 292Z" fill="#4a3624" stroke="{INK}" stroke-width="4"/><rect x="112" y="292" width="18" height="14" fill="#968150" stroke="{INK}" stroke-width="3"/>'
    s += f'<path d="M108 150L118 178L132 148" fill="none" stroke="{UNI_D}" stroke-width="5"/>'
    s += f'<rect x="134" y="200" width="30" height="30" fill="none" stroke="{UNI_D}" stroke-width="4"/>'
    # shoulder straps
    s += f'<path d="M64 156l30 -10M148 140l24 10" stroke="{UNI_D}" stroke-width="10"/><rect x="74" y="146" width="6" height="6" fill="#c8b060"/><rect x="156" y="142" width="6" height="6" fill="#c8b060"/>'
    # blood soaking the left shoulder
    s += '<path d="M62 170Q80 160 96 176Q104 204 86 220Q66 222 58 200Z" fill="#7a2a22" opacity="0.85"/>'
    # the near arm, hand pressed to the wound
    s += f'<path d="M150 146Q186 160 190 200Q186 220 150 226L108 200Q98 184 110 176Q140 190 150 190Z" fill="{UNI_L}" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M70 190Q90 176 110 180Q118 196 104 208Q84 212 72 204Z" fill="{SKIN}" stroke="{INK}" stroke-width="5"/>'
    # neck and head, tipped back against the hull
    s += f'<path d="M92 130L96 104H128L132 132Z" fill="{SKIN_D}" stroke="{INK}" stroke-width="5"/>'
    s += f'<path d="M78 70Q76 28 110 22Q146 22 150 64Q152 100 132 116Q110 126 92 116Q78 100 78 70Z" fill="{SKIN}" stroke="{INK}" stroke-width="6"/>'
    s += f'<path d="M78 64Q72 30 100 18Q132 10 148 32Q152 44 150 56Q120 40 84 62Z" fill="{HAIR}" stroke="{INK}" stroke-width="5"/>'
    # the bandage round the head, a red spot at the brow
    s += f'<path d="M76 52Q110 36 152 46L152 66Q112 56 78 72Z" fill="#e3dac5" stroke="{INK}" stroke-width="5"/>'
    s += '<ellipse cx="132" cy="54" rx="9" ry="7" fill="#b03a30"/>'
    s += f'<path d="M80 60l-14 10l6 6" fill="#d8d0c0" stroke="{INK}" stroke-width="4"/>'
    # ear, closed tired eyes, moustache
    s += f'<ellipse cx="84" cy="82" rx="8" ry="12" fill="{SKIN_D}" stroke="{INK}" stroke-width="4"/>'
    s += f'<path d="M112 76q8 4 16 0M134 74q6 3 10 0" stroke="{INK}" stroke-width="4" fill="none" stroke-linecap="round"/>'
    s += f'<path d="M108 70q10 -5 20 -1M134 68q6 -3 12 0" stroke="{HAIR}" stroke-width="5" fill="none" stroke-linecap="round"/>'
    s += f'<path d="M110 100Q124 90 146 98Q150 104 142 106Q124 100 114 108Z" fill="{HAIR}" stroke="{INK}" stroke-width="3"/>'
    s += '<path d="M100 40q-2 20 4 34" stroke="#9a2a22" stroke-width="3" fill="none"/>'
    # the radio on his chest
    s += f'<rect x="80" y="226" width="22" height="40" rx="3" fill="#1c1c1a" stroke="{INK}" stroke-width="3"/><path d="M90 226V206" stroke="{INK}" stroke-width="3"/>'
    save('characters/sergeant_potapenko_null/figure', 330, 420, s, d)


if __name__ == '__main__':
    figure()
