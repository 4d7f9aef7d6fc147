"""The body every standing figure of the cast shares (360x760, feet at y 748, facing right, the
head enlarged a little about the neck so faces read at a distance) and the figure drawer that
gathers its flat-lit parts."""
from .svg import INK, clip, lit_part, write

# The broad build: outlines of legs, torso, arms and hands.
LEG_L = 'M124 420L120 560Q118 640 130 700H172Q174 620 176 560L184 440Z'
LEG_R = 'M182 440L190 560Q194 640 196 700H238Q238 620 240 560L244 420Z'
TORSO = 'M104 198Q184 184 266 198Q284 206 286 232L278 428Q186 444 102 432L94 232Q94 206 104 198Z'
ARM_L = 'M106 202Q82 210 80 250L72 424Q84 434 102 430L112 300Z'
ARM_R = 'M264 202Q288 210 292 250L298 424Q286 434 268 430L260 300Z'
HAND_L = 'M74 424Q70 446 80 462Q94 470 102 454L102 428Z'
HAND_R = 'M298 424Q304 446 294 462Q280 470 270 454L270 428Z'
THUMB_L = 'M98 432Q110 436 108 452Q102 456 98 448Z'
THUMB_R = 'M274 432Q262 436 264 452Q270 456 274 448Z'
# Every build's boots, neck, head and ear.
BOOT_L = 'M126 688H172L176 726Q188 732 190 748H120Q118 716 126 688Z'
BOOT_R = 'M194 688H238L242 720Q262 726 268 748H190Q188 716 194 688Z'
NECK = 'M170 150L168 200Q186 210 206 198L204 150Z'
HEAD = 'M186 50Q236 50 240 104Q243 128 236 146Q224 170 196 174Q166 172 152 148Q136 116 146 82Q158 50 186 50Z'
EAR = 'M146 102Q136 100 136 114Q138 130 150 132Z'

GROUND = '<ellipse cx="184" cy="748" rx="104" ry="10" fill="#000" opacity="0.35"/>'
HEAD_UP = '<g transform="translate(186 178) scale(1.22) translate(-186 -178)">'
SOLES = '<path d="M120 742H190M190 742H268" stroke="#0a0808" stroke-width="6"/>'
NOSE = '<path d="M228 110Q238 124 238 130Q234 134 226 133" stroke="#161110" stroke-width="2.2" fill="none" stroke-linejoin="round"/>'


def crease(color, width=3, opacity=0.7):
    """The trousers' fold down each leg."""
    return f'<path d="M150 470Q156 560 152 690M214 470Q220 580 216 690" stroke="{color}" stroke-width="{width}" fill="none" opacity="{opacity}"/>'


def brows(color):
    return f'<path d="M190 98Q200 92 210 96M222 96Q230 92 236 96" stroke="{color}" stroke-width="4.5" fill="none" stroke-linecap="round"/>'


def eyes(iris='#161110', white='#cdc3b2', lid='#161110'):
    return (f'<ellipse cx="201" cy="108" rx="5" ry="3.6" fill="{white}"/><ellipse cx="229" cy="107" rx="3.6" ry="3.2" fill="{white}"/>'
            f'<circle cx="203" cy="108" r="2.6" fill="{iris}"/><circle cx="230.5" cy="107" r="2.2" fill="{iris}"/>'
            f'<path d="M195 105Q201 102 208 105M225 104Q229 102 234 104" stroke="{lid}" stroke-width="1.8" fill="none"/>')


class Figure:
    """A figure gathered part by part; `save` writes characters/FOLDER/NAME.svg."""

    def __init__(self, key, folder, name='figure', w=360, h=760):
        self.key, self.folder, self.name, self.w, self.h = key, folder, name, w, h
        self.n = 0
        self.defs = []
        self.body = []

    def part(self, d, dark, light, dx=8, dy=-2, sw=3, shade=False, extra=''):
        """`shade` darkens the part toward the feet."""
        self.n += 1
        cid = f'{self.key}{self.n}'
        self.defs.append(clip(cid, d))
        sh = f'<rect x="0" y="420" width="{self.w}" height="340" fill="url(#{self.key}ls)"/>' if shade else ''
        self.body.append(lit_part(cid, d, dark, light, dx, dy, sw, sh + extra, INK))

    def raw(self, s):
        self.body.append(s)

    def legs(self, dark, light, boot, boot_light):
        self.part(LEG_L, dark, light, 10, -4, shade=True)
        self.part(LEG_R, dark, light, 10, -4, shade=True)
        self.raw(crease(dark))
        self.part(BOOT_L, boot, boot_light, 8, -3)
        self.part(BOOT_R, boot, boot_light, 8, -3)
        self.raw(SOLES)

    def arms(self, dark, light, cuff=None):
        self.part(ARM_L, dark, light)
        self.part(ARM_R, dark, light)
        self.raw(f'<path d="M73 414Q86 424 103 420M297 414Q284 424 269 420" stroke="{cuff or dark}" stroke-width="8" fill="none"/>')

    def hands(self, skin, skin_light, thumbs=False):
        self.part(HAND_L, skin, skin_light, 5, -2)
        self.part(HAND_R, skin, skin_light, 5, -2)
        if thumbs:
            self.part(THUMB_L, skin, skin_light, 2, -1, sw=2.5)
            self.part(THUMB_R, skin, skin_light, 2, -1, sw=2.5)

    def head(self, skin, skin_light, face, outline=HEAD):
        """The head group, enlarged about the neck; `face` draws inside it."""
        self.raw(HEAD_UP)
        self.part(outline, skin, skin_light, 9, -3)
        self.part(EAR, skin, skin_light, 3, 0, sw=2.5)
        face()
        self.raw('</g>')

    def save(self, ground=True):
        shade = (f'<linearGradient id="{self.key}ls" gradientUnits="userSpaceOnUse" x1="0" y1="430" x2="0" y2="750">'
                 '<stop offset="0" stop-color="#000" stop-opacity="0"/><stop offset="1" stop-color="#000" stop-opacity="0.45"/></linearGradient>')
        body = (GROUND + '\n' if ground else '') + '\n'.join(self.body)
        write(f'characters/{self.folder}/{self.name}', self.w, self.h, body, ''.join(self.defs) + shade)
