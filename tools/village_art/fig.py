"""Standing figures of the village people, drawn the way the bunker figures are: every part a
dark fill, a lighter copy shifted up-right inside it (light from the upper right) and an ink
outline; 360x760, feet at y 748, the head enlarged a little so faces read at a distance."""
import os

INK = '#161110'
OUT = os.path.join(os.path.dirname(__file__), '..', '..', 'assets', 'art', 'characters')

# Body outlines shared by every standing figure (the same silhouette family as the bunker's).
LEG_L = 'M124 420L120 560Q118 640 130 700H172Q174 620 176 560L184 440Z'
LEG_R = 'M182 440L190 560Q194 640 196 700H238Q238 620 240 560L244 420Z'
BOOT_L = 'M126 688H172L176 726Q188 732 190 748H120Q118 716 126 688Z'
BOOT_R = 'M194 688H238L242 720Q262 726 268 748H190Q188 716 194 688Z'
TORSO = 'M104 198Q184 184 266 198Q284 206 286 232L278 428Q186 444 102 432L94 232Q94 206 104 198Z'
ARM_L = 'M106 202Q82 210 80 250L72 424Q84 434 102 430L112 300Z'
ARM_R = 'M264 202Q288 210 292 250L298 424Q286 434 268 430L260 300Z'
HAND_L = 'M74 424Q70 446 80 462Q94 470 102 454L102 428Z'
HAND_R = 'M298 424Q304 446 294 462Q280 470 270 454L270 428Z'
THUMB_L = 'M98 432Q110 436 108 452Q102 456 98 448Z'
THUMB_R = 'M274 432Q262 436 264 452Q270 456 274 448Z'
NECK = 'M170 150L168 200Q186 210 206 198L204 150Z'
HEAD = 'M186 50Q236 50 240 104Q243 128 236 146Q224 170 196 174Q166 172 152 148Q136 116 146 82Q158 50 186 50Z'
EAR = 'M146 102Q136 100 136 114Q138 130 150 132Z'
EYES = ('<ellipse cx="201" cy="108" rx="5" ry="3.6" fill="#cdc3b2"/><ellipse cx="229" cy="107" rx="3.6" ry="3.2" fill="#cdc3b2"/>'
        '<circle cx="203" cy="108" r="2.6" fill="#161110"/><circle cx="230.5" cy="107" r="2.2" fill="#161110"/>'
        '<path d="M195 105Q201 102 208 105M225 104Q229 102 234 104" stroke="#161110" stroke-width="1.8" fill="none"/>')
NOSE = '<path d="M228 110Q238 124 238 130Q234 134 226 133" stroke="#161110" stroke-width="2.2" fill="none" stroke-linejoin="round"/>'


class Figure:
    def __init__(self, key):
        self.key = key
        self.n = 0
        self.defs = []
        self.body = []

    def part(self, d, dark, light, dx=8, dy=-2, sw=3, shade=False, extra=''):
        self.n += 1
        cid = f'{self.key}{self.n}'
        self.defs.append(f'<clipPath id="{cid}"><path d="{d}"/></clipPath>')
        sh = f'<rect x="0" y="420" width="360" height="340" fill="url(#{self.key}ls)"/>' if shade else ''
        self.body.append(f'<path d="{d}" fill="{dark}"/><g clip-path="url(#{cid})"><path d="{d}" fill="{light}" transform="translate({dx} {dy})"/>{sh}{extra}</g>'
                         f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{sw}" stroke-linejoin="round"/>')

    def raw(self, s):
        self.body.append(s)

    def legs(self, dark, light, boot, boot_light):
        self.part(LEG_L, dark, light, 10, -4, shade=True)
        self.part(LEG_R, dark, light, 10, -4, shade=True)
        self.raw(f'<path d="M150 470Q156 560 152 690M214 470Q220 580 216 690" stroke="{dark}" stroke-width="3" fill="none" opacity="0.7"/>')
        self.part(BOOT_L, boot, boot_light, 8, -3)
        self.part(BOOT_R, boot, boot_light, 8, -3)
        self.raw('<path d="M120 742H190M190 742H268" stroke="#0a0808" stroke-width="6"/>')

    def arms(self, dark, light, skin, skin_light):
        self.part(ARM_L, dark, light)
        self.part(ARM_R, dark, light)
        self.raw(f'<path d="M73 414Q86 424 103 420M297 414Q284 424 269 420" stroke="{dark}" stroke-width="8" fill="none"/>')
        self.hands(skin, skin_light)

    def hands(self, skin, skin_light):
        self.part(HAND_L, skin, skin_light, 5, -2)
        self.part(HAND_R, skin, skin_light, 5, -2)
        self.part(THUMB_L, skin, skin_light, 2, -1, sw=2.5)
        self.part(THUMB_R, skin, skin_light, 2, -1, sw=2.5)

    def save(self):
        path = os.path.join(OUT, self.key_dir, 'figure.svg')
        with open(path, 'w') as f:
            f.write('<svg xmlns="http://www.w3.org/2000/svg" width="360" height="760" viewBox="0 0 360 760">\n')
            f.write('<defs>' + ''.join(self.defs) +
                    f'<linearGradient id="{self.key}ls" gradientUnits="userSpaceOnUse" x1="0" y1="430" x2="0" y2="750">'
                    '<stop offset="0" stop-color="#000" stop-opacity="0"/><stop offset="1" stop-color="#000" stop-opacity="0.45"/></linearGradient></defs>\n')
            f.write('<ellipse cx="184" cy="748" rx="104" ry="10" fill="#000" opacity="0.35"/>\n')
            f.write('\n'.join(self.body))
            f.write('\n</svg>\n')


def figure(key, folder):
    f = Figure(key)
    f.key_dir = folder
    return f
