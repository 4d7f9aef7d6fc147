"""The wounded stalker sitting against the car, and the dead of the fields lying in the grass:
Klim at the field bridge, Cactus in the elevator, Luntik by the farm fence. Drawn as the standing
figures are (dark fill, lit copy, ink outline); the dead lie still and plain, not dwelt on.
Run: python3 tools/fields_art/bodies.py"""
import random

from figures import Figure

GRASS = ('#d8b868', '#b8954a', '#8a6a30', '#9a9a48')

SKIN, SKIN_L = '#b88a6a', '#d8aa86'
DEAD, DEAD_L = '#a08a78', '#b8a28e'


def wounded_stalker():
    """Chilly before he gives his name: blue beanie and scarf, dark jacket, blood at his side, legs out to the left."""
    f = Figure('ws', 'wounded_stalker', w=360, h=380)
    f.raw('<ellipse cx="170" cy="366" rx="170" ry="12" fill="#000" opacity="0.35"/>')
    # legs stretched out toward the left, boots up
    f.part('M200 300L60 318Q40 322 40 340Q42 356 62 356L210 352Z', '#2e3034', '#40434a', 6, -3)
    f.part('M206 270L80 286Q60 290 60 306L68 320L214 310Z', '#34363c', '#474a52', 6, -3)
    f.part('M40 300Q30 296 22 306L18 356H52L60 330Z', '#1a1612', '#2a241c', 4, -2)
    f.part('M64 272Q54 268 46 278L44 318H76L82 296Z', '#1a1612', '#2a241c', 4, -2)
    # the torso leaning back on the wheel
    f.part('M176 150Q230 130 280 150Q300 160 300 190L296 350Q240 362 184 352L170 190Q168 162 176 150Z', '#2c2e34', '#3e424a', 10, -4)
    f.raw('<path d="M236 150V352" stroke="#16181c" stroke-width="3"/>')
    f.raw('<path d="M250 236Q276 226 290 250Q294 282 268 292Q244 290 240 266Q238 246 250 236Z" fill="#8a1a12" opacity="0.9"/>')
    # the left arm pressing the wound, the right one limp on the ground
    f.part('M186 170Q160 190 168 240L200 276Q226 284 256 262L246 246L206 250L196 200Z', '#2c2e34', '#3e424a', 6, -2)
    f.part('M244 244Q262 238 270 252Q270 270 252 272L240 262Z', SKIN, SKIN_L, 3, -1, sw=2.5)
    f.part('M290 180Q320 200 326 250L332 330Q322 342 308 336L298 260Z', '#2c2e34', '#3e424a', 6, -2)
    f.part('M314 330Q310 350 322 358Q338 360 340 346L334 330Z', SKIN, SKIN_L, 3, -1, sw=2.5)
    # scarf and neck
    f.part('M206 120L204 152Q226 162 250 152L248 120Z', SKIN, SKIN_L, 5, 0)
    f.part('M190 150Q190 128 226 124Q262 128 264 150Q258 172 226 174Q196 172 190 150Z', '#6a8aa0', '#86a8bc', 4, -2)
    f.part('M236 166Q244 200 238 236L224 234Q226 200 222 168Z', '#6a8aa0', '#86a8bc', 3, -1, sw=2.5)
    # the head tipped back against the car, eyes half shut
    f.raw('<g transform="translate(226 92) rotate(-10) scale(1.05) translate(-186 -110)">')
    f.part('M186 54Q234 52 238 104Q241 128 234 146Q222 170 198 174Q168 172 154 148Q138 116 146 84Q158 54 186 54Z', '#b0907e', '#c8a894', 9, -3)
    f.part('M146 102Q136 100 136 114Q138 130 150 132Z', '#b0907e', '#c8a894', 3, 0, sw=2.5)
    f.raw('<path d="M194 106Q202 110 209 106M224 105Q229 108 235 105" stroke="#161110" stroke-width="2.4" fill="none"/>'
          '<path d="M192 98Q201 94 211 98M222 97Q230 94 237 98" stroke="#3a3028" stroke-width="3.4" fill="none" stroke-linecap="round"/>'
          '<path d="M228 110Q238 124 238 130Q234 134 226 133" stroke="#161110" stroke-width="2.2" fill="none"/>'
          '<path d="M204 152Q216 146 230 150Q222 158 210 157Z" fill="#e8e0d0" stroke="#161110" stroke-width="2"/>'
          '<path d="M170 100L176 120" stroke="#8a1a12" stroke-width="3" opacity="0.8"/><ellipse cx="218" cy="128" rx="10" ry="6" fill="#7a6a80" opacity="0.4"/>')
    f.part('M140 98Q132 60 170 46Q210 36 236 58Q246 70 244 92Q214 82 188 84Q160 86 140 98Z', '#5a7a94', '#7898b2', 7, -3)
    f.raw('<path d="M140 96Q188 80 246 90" stroke="#3a5a74" stroke-width="8" fill="none"/>')
    f.raw('</g>')
    f.save(ground=False)


def lying(key, folder, name, jacket, jacket_l, trousers, trousers_l, head_extra, extra=''):
    """A body on its back, head to the right, in a 520x200 box."""
    f = Figure(key, folder, name=name, w=520, h=200)
    f.raw('<ellipse cx="260" cy="170" rx="250" ry="22" fill="#000" opacity="0.3"/>')
    f.part('M40 150Q30 130 50 122L200 110L206 150Q120 168 40 150Z', trousers, trousers_l, 4, -3)
    f.part('M50 118Q40 100 60 94L204 88L206 120Q130 130 50 118Z', trousers, trousers_l, 4, -3)
    f.part('M14 150Q6 140 12 120L44 118L50 152Z', '#1a1612', '#2a241c', 3, -2)
    f.part('M24 118Q16 108 22 90L54 90L58 120Z', '#1a1612', '#2a241c', 3, -2)
    f.part('M196 84Q260 70 360 80Q382 86 384 110Q384 140 360 152Q280 164 200 156Q186 120 196 84Z', jacket, jacket_l, 6, -4)
    f.part('M300 150Q330 172 380 178Q396 176 396 164Q360 156 330 136Z', jacket, jacket_l, 4, -2)
    f.part('M384 166Q398 160 410 170Q408 184 392 184Z', DEAD, DEAD_L, 2, -1, sw=2.5)
    f.part('M352 86Q320 78 262 84Q246 88 250 98Q290 98 350 104Z', jacket, jacket_l, 4, -2)
    f.part('M262 84Q244 82 238 92Q240 102 252 100Z', DEAD, DEAD_L, 2, -1, sw=2.5)
    f.raw(extra)
    f.raw('<g transform="translate(430 104) rotate(84) scale(0.78) translate(-186 -112)">')
    f.part('M186 54Q234 52 238 104Q241 128 234 146Q222 170 198 174Q168 172 154 148Q138 116 146 84Q158 54 186 54Z', DEAD, DEAD_L, 9, -3)
    f.raw('<path d="M194 108Q202 111 209 108M224 107Q229 110 235 107" stroke="#161110" stroke-width="2.4" fill="none"/>'
          '<path d="M228 110Q238 124 238 130Q234 134 226 133" stroke="#161110" stroke-width="2.2" fill="none"/>'
          '<path d="M208 150Q219 149 229 148" stroke="#4a3028" stroke-width="2.2" fill="none"/>')
    f.raw(head_extra)
    f.raw('</g>')
    # Grass grown up over the edge of him: the field keeps its dead half hidden.
    rnd = random.Random(key)
    blades = ''
    for _ in range(46):
        x = rnd.uniform(10, 510)
        h = rnd.uniform(24, 62)
        lean = rnd.uniform(-12, 12)
        blades += f'<path d="M{x:.0f} 198q{lean / 2:.0f} {-h / 2:.0f} {lean:.0f} {-h:.0f}" stroke="{rnd.choice(GRASS)}" stroke-width="3" fill="none" stroke-linecap="round"/>'
    f.raw(blades)
    f.save(ground=False)


def bodies():
    lying('kl', '../screens/field_bridge', 'klim_body', '#5a5a48', '#72725c', '#3a3a30', '#4c4c40',
          '<path d="M140 98Q132 60 170 46Q210 36 236 58Q246 70 244 92Q214 82 188 84Q160 86 140 98Z" fill="#4a4a3a" stroke="#161110" stroke-width="3"/>',
          extra='<path d="M240 96L270 150M280 92L300 146" stroke="#6a1a10" stroke-width="6" opacity="0.7"/><path d="M220 150Q240 170 300 160" stroke="#2a2a20" stroke-width="10" opacity="0.5" fill="none"/>')
    lying('kd', 'kaktus', 'body', '#3f6a2e', '#5a8a40', '#2a2e24', '#3a4032',
          '<path d="M142 104Q128 86 140 74L130 56L152 60L150 36L170 50L178 26L194 46L210 24L214 48L236 36L230 60L252 58L236 80Q226 70 200 70Q164 70 150 96Z" fill="#3e4a22" stroke="#161110" stroke-width="3"/>',
          extra='<g transform="translate(430 178) rotate(-12)"><path d="M-30 -8H20V6H-8L-12 18H-24Z" fill="#2a2a2a" stroke="#161110" stroke-width="2.5"/></g>')
    lying('ld', 'luntik', 'body', '#5a5080', '#7468a0', '#3a3a48', '#4a4a5a',
          '<path d="M134 140Q118 92 144 58Q170 28 212 34Q250 42 256 84Q250 70 226 64Q190 56 166 70Q146 86 150 120Z" fill="#4e4670" stroke="#161110" stroke-width="3"/>'
          '<path d="M150 72Q166 60 196 62Q220 64 232 80Q214 76 190 80Q164 84 152 96Z" fill="#6a4a30" stroke="#161110" stroke-width="2.5"/>')


if __name__ == '__main__':
    wounded_stalker()
    bodies()
