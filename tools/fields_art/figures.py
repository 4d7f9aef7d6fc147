"""Standing figures of the fields' people (Cactus, Orest, Shilov, Luntik), drawn in the family of
the bunker's figures: every part a dark fill, a lighter copy shifted inside it and an ink
outline; 360x760, feet at y 748, facing right, the head a little enlarged so faces read.
Run: python3 tools/fields_art/figures.py"""
from fields_look import INK  # noqa: F401 (puts the drawing kit on the path)
from art_kit import figure as body
from art_kit.figure import TORSO, NECK, EAR, NOSE  # noqa: F401 (the fields' people draw with these)

# The fields' people have a slightly rounder skull than the village's.
HEAD = 'M186 54Q234 52 238 104Q241 128 234 146Q222 170 198 174Q168 172 154 148Q138 116 146 84Q158 54 186 54Z'


def eyes(iris='#161110', white='#d8cfbe'):
    return body.eyes(iris, white)


class Figure(body.Figure):
    def head(self, skin, skin_light, face, outline=HEAD):
        super().head(skin, skin_light, face, outline)


SKIN, SKIN_L = '#b88a6a', '#d8aa86'


def cactus():
    """Young, spiky dark-olive hair, stubble, the green zip jacket with its round badge."""
    f = Figure('ka', 'kaktus')
    f.legs('#2a2e24', '#3a4032', '#1a1612', '#2a241c')
    f.part(TORSO, '#3f6a2e', '#5a8a40', 14, -4)
    f.raw('<path d="M186 206V432" stroke="#1e3216" stroke-width="3"/><path d="M189 206V432" stroke="#8ab070" stroke-width="1.5" opacity="0.7"/>'
          '<path d="M104 400Q186 414 278 400" stroke="#2c4a20" stroke-width="10" fill="none"/>'
          '<circle cx="118" cy="300" r="9" fill="#2c4a20" stroke="#161110" stroke-width="2.5"/><circle cx="118" cy="300" r="4" fill="#8ab070"/>')
    f.arms('#3f6a2e', '#5a8a40', '#2c4a20')
    f.hands(SKIN, SKIN_L)
    f.part(NECK, SKIN, SKIN_L, 6, 0)
    f.part('M150 206Q146 176 170 166L204 166Q226 176 222 206Q186 218 150 206Z', '#2e5222', '#467032', 6, -3)
    f.raw('<path d="M186 168V210" stroke="#8ab070" stroke-width="1.5" opacity="0.7"/>')

    def face():
        f.raw('<path d="M192 100Q202 95 212 99M223 98Q231 95 238 99" stroke="#2a2a18" stroke-width="4" fill="none" stroke-linecap="round"/>')
        f.raw(eyes('#4a6a3a'))
        f.raw('<path d="M193 113Q201 116 209 113" stroke="#7a5a48" stroke-width="1.5" fill="none"/>')
        f.raw(NOSE)
        f.raw('<path d="M208 150Q219 149 229 146" stroke="#5a3a30" stroke-width="2.4" fill="none" stroke-linecap="round"/>')
        f.raw('<path d="M170 140Q196 176 232 150Q226 168 198 172Q172 168 170 140Z" fill="#6a5a44" opacity="0.35"/>')
        f.part('M146 124Q134 96 142 74Q156 50 190 46Q226 46 240 70Q244 82 240 90Q222 76 196 78Q168 82 158 108Q154 118 146 124Z', '#3e4a22', '#5a6a30', 5, -3)
        f.part('M142 96Q128 86 140 74L130 56L152 60L150 36L170 50L178 26L194 46L210 24L214 48L236 36L230 60L252 58L238 80Q226 70 200 70Q166 72 150 94Z', '#3e4a22', '#5a6a30', 5, -3)
    f.head(SKIN, SKIN_L, face)
    f.save()


def orest():
    """The farm's host: olive bush hat, full brown beard, a many-pocketed vest over a dark shirt."""
    f = Figure('or', 'orest')
    f.legs('#3a3428', '#4a4434', '#1e1a14', '#2c261e')
    f.part(TORSO, '#3a3a30', '#4c4c40', 14, -4)
    f.part('M112 204Q146 196 174 204L176 424Q146 430 110 424Z', '#4f5436', '#6a7048', 8, -2)
    f.part('M198 204Q230 196 262 206L266 420Q232 430 198 426Z', '#4f5436', '#6a7048', 8, -2)
    for (x, y) in ((124, 300), (212, 300), (124, 360), (212, 360)):
        f.part(f'M{x} {y}H{x + 40}V{y + 44}H{x}Z', '#41462c', '#5a603c', 3, -1, sw=2.5)
        f.raw(f'<path d="M{x} {y + 12}H{x + 40}" stroke="#161110" stroke-width="2"/>')
    f.arms('#3a3a30', '#4c4c40')
    f.hands(SKIN, SKIN_L)
    f.part(NECK, SKIN, SKIN_L, 6, 0)

    def face():
        f.raw('<path d="M190 98Q201 92 212 96M222 96Q231 92 238 97" stroke="#4a2e1a" stroke-width="5" fill="none" stroke-linecap="round"/>')
        f.raw(eyes('#3a4a40'))
        f.raw('<path d="M194 114Q200 117 208 114M224 112Q229 115 234 112" stroke="#8a6048" stroke-width="1.4" fill="none"/>')
        f.raw(NOSE)
        f.part('M160 128Q166 158 186 176Q206 196 226 182Q244 166 240 136Q232 146 222 144Q210 150 198 146Q184 146 176 136Q168 132 160 128Z', '#6a3e20', '#8a5630', 5, -2)
        f.raw('<path d="M206 142Q220 138 234 142" stroke="#4a2a14" stroke-width="4" fill="none" stroke-linecap="round"/>')
        f.part('M126 84Q128 70 146 66Q150 36 188 34Q226 34 232 62Q252 64 258 78Q230 86 190 86Q150 88 126 84Z', '#6a6e3e', '#878c52', 6, -3)
        f.raw('<path d="M148 66Q190 72 232 62" stroke="#4a4c2a" stroke-width="5" fill="none"/>')
    f.head(SKIN, SKIN_L, face)
    f.save()


def shilov():
    """The artifact buyer: bald, round glasses, a grey goatee, a beige coat over a teal shirt, a glowing vial."""
    f = Figure('sh', 'shilov')
    f.legs('#4a4638', '#5c5848', '#2a221a', '#3a3024')
    f.part('M104 198Q184 184 266 198Q284 206 286 232L292 520Q186 540 96 520L94 232Q94 206 104 198Z', '#b0a07c', '#cab896', 14, -4)
    f.raw('<path d="M186 220V530" stroke="#7a6c50" stroke-width="3"/>')
    f.part('M160 198L186 262L212 198Z', '#2a6a6a', '#3a8a88', 4, -1)
    f.raw('<path d="M140 200L186 270L232 200" fill="none" stroke="#8a7a5a" stroke-width="6"/>')
    f.part('M120 300H160V346H120Z', '#9a8a68', '#b4a482', 3, -1, sw=2.5)
    f.raw('<path d="M130 286Q140 278 150 286V304H130Z" fill="#6ae0a0" stroke="#161110" stroke-width="2.5"/><circle cx="140" cy="296" r="18" fill="#8affc0" opacity="0.35"/>')
    f.part('M214 420H258V462H214Z', '#9a8a68', '#b4a482', 3, -1, sw=2.5)
    f.arms('#b0a07c', '#cab896', '#8a7a5a')
    f.hands(SKIN, SKIN_L)
    f.part(NECK, SKIN, SKIN_L, 6, 0)

    def face():
        f.raw('<path d="M192 99Q201 95 211 98M223 98Q231 95 237 99" stroke="#8a8070" stroke-width="3.5" fill="none" stroke-linecap="round"/>')
        f.raw(eyes('#4a6a7a'))
        f.raw('<circle cx="203" cy="108" r="11" fill="#e0f0f0" fill-opacity="0.18" stroke="#5a5a5a" stroke-width="2.2"/><circle cx="231" cy="107" r="9" fill="#e0f0f0" fill-opacity="0.18" stroke="#5a5a5a" stroke-width="2.2"/>'
              '<path d="M214 107H222M192 106L150 102" stroke="#5a5a5a" stroke-width="2"/>')
        f.raw(NOSE)
        f.raw('<path d="M210 150Q219 149 228 147" stroke="#6a4232" stroke-width="2.2" fill="none" stroke-linecap="round"/>')
        f.part('M204 156Q216 158 228 154Q230 172 216 184Q204 176 204 156Z', '#8a8478', '#a8a294', 3, -1, sw=2.5)
        f.raw('<path d="M150 96Q150 84 158 76" stroke="#a08a7a" stroke-width="3" fill="none" opacity="0.6"/><ellipse cx="196" cy="68" rx="22" ry="8" fill="#fff" opacity="0.25"/>')
    f.head(SKIN, SKIN_L, face)
    f.save()


def luntik():
    """The newcomer: a big purple hoodie with the hood up, a freckled boy's face."""
    f = Figure('lu', 'luntik')
    f.legs('#3a3a48', '#4a4a5a', '#2a2420', '#3a322a')
    f.part(TORSO, '#5a5080', '#7468a0', 14, -4)
    f.raw('<path d="M132 338Q186 328 242 338L248 392Q186 402 126 392Z" fill="none" stroke="#3e3660" stroke-width="3"/>'
          '<path d="M104 404Q186 418 278 404" stroke="#4a4270" stroke-width="12" fill="none"/>')
    f.arms('#5a5080', '#7468a0', '#4a4270')
    f.hands('#c89c7c', '#e4b898')
    f.part(NECK, '#c89c7c', '#e4b898', 6, 0)
    f.raw('<path d="M176 214Q172 244 178 270M198 214Q202 244 196 270" stroke="#161110" stroke-width="5" fill="none" stroke-linecap="round"/>'
          '<path d="M176 214Q172 244 178 270M198 214Q202 244 196 270" stroke="#d8d0e8" stroke-width="2.6" fill="none" stroke-linecap="round"/>')

    def face():
        f.raw('<path d="M150 72Q166 60 196 62Q220 64 232 80Q214 76 190 80Q164 84 152 96Z" fill="#6a4a30" stroke="#161110" stroke-width="2.5"/>')
        f.raw('<path d="M192 99Q201 95 210 98M223 98Q230 95 237 99" stroke="#5a3a24" stroke-width="3.4" fill="none" stroke-linecap="round"/>')
        f.raw(eyes('#4a5a7a'))
        f.raw(NOSE)
        f.raw(''.join(f'<circle cx="{x}" cy="{y}" r="1.6" fill="#a0603a" opacity="0.7"/>' for (x, y) in ((196, 122), (203, 126), (210, 122), (226, 124), (232, 120))))
        f.raw('<path d="M212 150Q220 154 228 150Q224 158 216 157Z" fill="#5a2020" stroke="#161110" stroke-width="2"/>')
        f.part('M134 140Q118 92 144 58Q170 28 212 34Q250 42 256 84Q258 108 246 124Q246 92 226 74Q200 58 170 66Q146 76 150 118Q154 150 170 176Q148 168 134 140Z', '#4e4670', '#6a6094', 6, -3)
    f.head('#c89c7c', '#e4b898', face)
    f.save()


if __name__ == '__main__':
    cactus()
    orest()
    shilov()
    luntik()
