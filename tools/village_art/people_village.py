"""Turbo (red jacket, dark vest with pockets, spiky hair, the grin), Chilly (padded jacket,
blue scarf and bobble hat in summer), Sidorovich (bald, glasses, moustache, ochre vest over a
brown sweater, a trader's belly) and Trailer (orange jacket, goggles on his head, a wrench)."""
from fig import figure, TORSO, NECK, EAR, EYES, NOSE, HEAD_UP as HEAD_IN

FACE = 'M186 54Q234 52 240 104Q243 130 236 148Q224 172 196 176Q166 174 152 150Q138 118 146 86Q158 54 186 54Z'


def turbo():
    f = figure('tu', 'turbo')
    skin, skin_l = '#97705c', '#b88d74'
    f.legs('#272a31', '#363a44', '#1d1712', '#2e241b')
    f.part(TORSO, '#6e3831', '#924f45', 14, -4)
    f.raw('<path d="M186 206V432" stroke="#3f1f1b" stroke-width="3"/>')
    # the vest over the jacket, with its pockets
    f.part('M122 206Q150 198 176 206L176 420Q146 424 120 418Z', '#33362c', '#45483b', 8, -2)
    f.part('M196 206Q224 198 252 208L252 418Q224 424 196 420Z', '#33362c', '#45483b', 8, -2)
    for x in (130, 150, 204, 226):
        f.part(f'M{x} 330H{x+18}V362H{x}Z', '#2b2d25', '#3d4034', 2, -1, sw=2.2)
    f.raw('<path d="M108 410Q186 424 270 410" stroke="#4f2823" stroke-width="12" fill="none"/>')
    f.part('M106 202Q82 210 80 250L72 424Q84 434 102 430L112 300Z', '#6e3831', '#924f45')
    f.part('M264 202Q288 210 292 250L298 424Q286 434 268 430L260 300Z', '#6e3831', '#924f45')
    f.raw('<path d="M73 414Q86 424 103 420M297 414Q284 424 269 420" stroke="#4f2823" stroke-width="8" fill="none"/>')
    f.hands(skin, skin_l)
    f.part(NECK, skin, skin_l, 6, 0)
    f.part('M152 206Q148 178 168 170L206 170Q226 178 222 206Q186 216 152 206Z', '#5a2c28', '#7a3e36', 6, -3)
    f.raw(HEAD_IN)
    f.part(FACE, skin, skin_l, 9, -3)
    f.part(EAR, skin, skin_l, 3, 0, sw=2.5)
    f.raw('<path d="M190 97Q200 91 211 95M222 95Q230 91 237 95" stroke="#2e2218" stroke-width="4.5" fill="none" stroke-linecap="round"/>')
    f.raw(EYES)
    f.raw(NOSE)
    # the grin
    f.part('M204 146Q218 142 232 142Q228 158 214 158Q206 156 204 146Z', '#3a1714', '#3a1714', 0, 0, sw=2.2)
    f.raw('<path d="M206 147Q218 144 230 144L229 149Q218 150 207 151Z" fill="#efe8dc"/>')
    # spiky hair
    f.part('M140 106Q128 84 136 70L124 52L150 58L152 32L170 50L186 24L198 48L218 30L218 56L244 48L234 70Q244 80 240 92Q222 74 196 78Q170 80 156 96Q150 108 140 106Z', '#2e2218', '#47362a', 5, -3)
    f.raw('</g>')
    f.save()


def chilly():
    f = figure('me', 'merzlyak')
    skin, skin_l = '#98705f', '#b98b78'
    f.legs('#2a2b2a', '#3a3b39', '#1c1814', '#2c251e')
    f.part(TORSO, '#3b3e40', '#505456', 14, -4)
    # the quilting of the padded jacket
    f.raw('<g stroke="#2a2c2e" stroke-width="3" fill="none">' + ''.join(
        f'<path d="M100 {y}Q186 {y+12} 282 {y}"/>' for y in (250, 296, 342, 388)) + '</g>')
    f.raw('<path d="M186 206V432" stroke="#222425" stroke-width="3"/>')
    f.part('M106 202Q82 210 80 250L72 424Q84 434 102 430L112 300Z', '#3b3e40', '#505456')
    f.part('M264 202Q288 210 292 250L298 424Q286 434 268 430L260 300Z', '#3b3e40', '#505456')
    f.raw('<g stroke="#2a2c2e" stroke-width="3" fill="none"><path d="M80 290L110 294M78 340L106 344M76 388L104 392M290 290L262 294M294 340L264 344M296 388L266 392"/></g>')
    f.raw('<path d="M73 414Q86 424 103 420M297 414Q284 424 269 420" stroke="#2a2c2e" stroke-width="8" fill="none"/>')
    f.hands(skin, skin_l)
    f.part(NECK, skin, skin_l, 6, 0)
    # the scarf wound round twice, one end hanging down the chest
    f.part('M146 188Q146 166 186 162Q226 166 228 188Q226 214 186 218Q148 214 146 188Z', '#4f6b76', '#6f8e9a', 4, -2)
    f.raw('<path d="M150 196Q186 206 224 196" stroke="#3e5560" stroke-width="3" fill="none"/>')
    f.part('M196 206L216 210L214 306Q204 312 194 306Z', '#4f6b76', '#6f8e9a', 3, -1, sw=2.6)
    f.raw('<path d="M198 296H212M198 286H212" stroke="#3e5560" stroke-width="2.4"/>')
    f.raw(HEAD_IN)
    f.part(FACE, skin, skin_l, 9, -3)
    f.part(EAR, skin, skin_l, 3, 0, sw=2.5)
    # cold cheeks and nose
    f.raw('<ellipse cx="202" cy="128" rx="12" ry="8" fill="#c86a5e" opacity="0.45"/><circle cx="236" cy="128" r="5" fill="#c86a5e" opacity="0.6"/>')
    f.raw('<path d="M190 99Q200 95 211 99M222 98Q230 95 237 99" stroke="#4a3426" stroke-width="4.5" fill="none" stroke-linecap="round"/>')
    f.raw(EYES)
    f.raw(NOSE)
    f.raw('<path d="M208 154Q218 148 230 153" stroke="#5a3a32" stroke-width="2.6" fill="none" stroke-linecap="round"/>')
    # knitted hat with its bobble
    f.part('M140 104Q132 58 184 48Q236 44 246 92Q214 82 188 84Q160 88 140 104Z', '#4f6b78', '#6a8896', 8, -4)
    f.raw('<g stroke="#3e5560" stroke-width="2.4" fill="none"><path d="M160 60L158 96M180 52L178 88M202 50L202 84M222 56L226 86"/></g>')
    f.part('M138 100Q188 78 248 90L250 104Q190 92 140 114Z', '#435d69', '#5f7f8c', 3, -2, sw=2.6)
    f.part('M184 48m-14 0a14 13 0 1 0 28 0a14 13 0 1 0 -28 0', '#a9b3b6', '#d0d8da', 3, -3, sw=2.6)
    f.raw('</g>')
    f.save()


def sidorovich():
    f = figure('si', 'sidorovich')
    skin, skin_l = '#9c7563', '#bd927c'
    belly = 'M100 198Q184 182 268 198Q292 210 296 250L300 330Q304 400 280 432Q186 452 96 436Q68 400 74 330L84 240Q88 206 100 198Z'
    f.legs('#2c241e', '#3c3128', '#1b1511', '#2b221a')
    f.part(belly, '#56493e', '#716051', 14, -4)
    # the ochre vest, its V and its knit
    f.part('M112 204Q146 196 172 202L186 300L200 202Q228 196 258 206Q282 230 284 300Q288 392 268 426Q186 440 106 428Q84 392 88 300Q90 228 112 204Z', '#8a7044', '#ad9157', 10, -3,
           extra=''.join(f'<path d="M{x} 300V430" stroke="#7a6238" stroke-width="2"/>' for x in range(104, 284, 14)))
    f.raw('<path d="M172 202L186 300L200 202" stroke="#161110" stroke-width="3" fill="none"/>')
    f.part('M102 202Q74 212 72 256L64 420Q76 432 96 428L106 300Z', '#56493e', '#716051')
    f.part('M266 202Q296 212 300 256L306 420Q294 432 274 428L264 300Z', '#56493e', '#716051')
    f.raw('<path d="M66 410Q80 420 97 416M305 410Q290 420 274 416" stroke="#433830" stroke-width="8" fill="none"/>')
    f.raw('<g transform="translate(-8 -4)">')
    f.hands(skin, skin_l)
    f.raw('</g>')
    f.part(NECK, skin, skin_l, 6, 0)
    f.part('M150 206Q148 180 168 172L206 172Q226 180 222 206Q186 216 150 206Z', '#4a3e34', '#5e5044', 6, -3)
    f.raw(HEAD_IN)
    f.part('M186 50Q236 48 242 104Q246 134 238 150Q224 176 194 178Q164 176 150 150Q134 118 144 80Q156 50 186 50Z', skin, skin_l, 9, -3)
    f.part(EAR, skin, skin_l, 3, 0, sw=2.5)
    f.part('M144 88Q136 104 142 128L152 124Q148 106 154 92Z', '#8a8680', '#b0aca4', 2, -1, sw=2.5)
    f.raw('<path d="M172 66Q196 60 222 66M176 76Q198 72 220 76" stroke="#7a5a4c" stroke-width="1.8" fill="none" opacity="0.7"/>')
    f.raw('<path d="M190 97Q200 93 211 97M222 96Q230 93 237 97" stroke="#8a8680" stroke-width="4.5" fill="none" stroke-linecap="round"/>')
    f.raw(EYES)
    f.raw('<rect x="189" y="100" width="24" height="16" rx="4" fill="#d8e2e0" fill-opacity="0.15" stroke="#24231f" stroke-width="2.2"/>'
          '<rect x="219" y="100" width="18" height="15" rx="4" fill="#d8e2e0" fill-opacity="0.15" stroke="#24231f" stroke-width="2.2"/>'
          '<path d="M213 107h6M189 106L150 102" stroke="#24231f" stroke-width="2"/>')
    f.raw(NOSE)
    f.part('M202 146Q214 134 226 138Q236 134 244 146Q240 156 230 150Q222 146 214 150Q204 156 202 146Z', '#5a4a40', '#7a6a60', 2, -1, sw=2.4)
    f.raw('<path d="M210 160Q220 158 230 160" stroke="#5a3a32" stroke-width="2.4" fill="none" stroke-linecap="round"/>')
    f.raw('</g>')
    f.save()


def trailer():
    f = figure('pr', 'pritsep')
    skin, skin_l = '#97705c', '#b88d74'
    f.legs('#2c2a26', '#3c3a34', '#1d1712', '#2e241b')
    f.part(TORSO, '#9a5836', '#b86e48', 14, -4)
    f.raw('<path d="M186 206V432" stroke="#5e3320" stroke-width="3"/><path d="M188 206V432" stroke="#d8a080" stroke-width="1.4" opacity="0.5"/>')
    f.raw('<path d="M106 300Q186 312 274 300" stroke="#7a4128" stroke-width="8" fill="none"/>')
    f.part('M118 250H140V264H118Z', '#32291f', '#4a3d2c', 1, -1, sw=2.2)
    f.raw('<path d="M122 257H136" stroke="#d8b040" stroke-width="2.4"/>')
    f.raw('<path d="M108 410Q186 424 270 410" stroke="#6a3822" stroke-width="12" fill="none"/>')
    f.part('M106 202Q82 210 80 250L72 424Q84 434 102 430L112 300Z', '#9a5836', '#b86e48')
    # the wrench in his right hand, head up
    f.part('M264 202Q288 210 292 250L298 424Q286 434 268 430L260 300Z', '#9a5836', '#b86e48')
    f.raw('<path d="M73 414Q86 424 103 420M297 414Q284 424 269 420" stroke="#6a3822" stroke-width="8" fill="none"/>')
    f.part('M296 460L300 268L310 268L310 460Z', '#6a6a6a', '#9a9a9a', 3, -1, sw=2.6)
    f.part('M290 276Q286 250 300 242L300 226L312 226L312 242Q326 250 322 276Z', '#6a6a6a', '#9a9a9a', 3, -1, sw=2.6)
    f.raw('<path d="M302 226V250H310V226" fill="#1a1613"/>')
    f.hands(skin, skin_l)
    f.part(NECK, skin, skin_l, 6, 0)
    f.part('M152 206Q148 178 168 170L206 170Q226 178 222 206Q186 216 152 206Z', '#322927', '#4a3d33', 6, -3)
    f.raw(HEAD_IN)
    f.part(FACE, skin, skin_l, 9, -3)
    f.part(EAR, skin, skin_l, 3, 0, sw=2.5)
    f.raw('<path d="M190 97Q200 91 211 95M222 95Q230 91 237 95" stroke="#3a281c" stroke-width="4.5" fill="none" stroke-linecap="round"/>')
    f.raw(EYES)
    f.raw(NOSE)
    f.raw('<ellipse cx="176" cy="132" rx="6" ry="4" fill="#5a3a2c" opacity="0.7"/>')
    f.part('M206 146Q218 143 230 143Q226 156 214 156Q207 154 206 146Z', '#3a1714', '#3a1714', 0, 0, sw=2.2)
    f.raw('<path d="M208 147Q218 145 228 145L227 149Q218 150 209 151Z" fill="#efe8dc"/>')
    # hair and the goggles pushed up on it
    f.part('M142 104Q132 60 176 46Q220 38 240 72Q244 86 238 92Q220 76 196 80Q170 82 156 100Q150 110 142 104Z', '#4a3424', '#654a34', 6, -3)
    f.raw('<path d="M140 92Q186 60 246 70" stroke="#161110" stroke-width="9" fill="none" stroke-linecap="round"/><path d="M140 92Q186 60 246 70" stroke="#3a3230" stroke-width="5" fill="none" stroke-linecap="round"/>')
    f.part('M196 66m-14 0a14 12 0 1 0 28 0a14 12 0 1 0 -28 0', '#5a5040', '#7a6a54', 2, -2, sw=2.6)
    f.part('M228 66m-12 0a12 11 0 1 0 24 0a12 11 0 1 0 -24 0', '#5a5040', '#7a6a54', 2, -2, sw=2.6)
    f.raw('<circle cx="196" cy="66" r="8" fill="#5e9a9a"/><circle cx="228" cy="66" r="7" fill="#5e9a9a"/><path d="M191 62l5 -3M224 62l4 -3" stroke="#cfe8e6" stroke-width="2"/>')
    f.raw('</g>')
    f.save()


if __name__ == '__main__':
    turbo()
    chilly()
    sidorovich()
    trailer()
