"""The bar's, the tower's and the checkpoint's people as full figures (360x760, facing right,
light from the upper left), in the cast's flat-lit style and matching their portraits."""
from common import Lit, INK, write
from art_kit import figure as kit
from art_kit.figure import BOOT_L, BOOT_R, EAR, HEAD, NECK

# This cast's slimmer build: legs, torso, arms and hands (boots, neck and head are the kit's).
LEG_L = "M130 420L126 560Q124 640 130 700H172Q174 620 176 560L184 440Z"
LEG_R = "M182 440L190 560Q194 640 196 700H238Q238 620 234 560L238 420Z"
TORSO = "M118 198Q184 184 252 198Q270 206 272 232L264 424Q186 440 116 428L108 232Q108 206 118 198Z"
ARM_L = "M120 202Q96 210 94 250L86 424Q98 434 116 430L126 300Z"
ARM_R = "M250 202Q274 210 278 250L284 424Q272 434 254 430L246 300Z"
HAND_L = "M88 424Q84 446 94 462Q108 470 116 454L116 428Z"
HAND_R = "M284 424Q290 446 280 462Q266 470 256 454L256 428Z"
# A long coat reaching the knees, for the Storyteller.
COAT = "M116 196Q184 180 254 196Q274 206 276 236L284 560Q186 582 100 560L106 236Q106 206 116 196Z"
# The barman's apron over the front.
APRON = "M132 300Q186 292 246 300L252 600Q186 612 124 600Z"


def eyes(l, old=False):
    s = kit.brows('#bdb6aa' if old else '#231b1a') + '\n' + kit.eyes() + '\n' + kit.NOSE + '\n'
    if old:
        s += '<path d="M194 116Q200 120 208 117M186 88Q200 84 214 88" stroke="#6a4a3a" stroke-width="1.6" fill="none" opacity="0.8"/>\n'
    return s


def body(l, c, coat=False):
    """Legs, boots, torso (or a coat), arms and hands in the figure's colours c."""
    s = kit.GROUND + '\n'
    for leg in (LEG_L, LEG_R):
        s += l.part(leg, c['trousers'], c['trousers_lit'], 10, -4)
    s += kit.crease(c['trousers']) + '\n'
    for boot in (BOOT_L, BOOT_R):
        s += l.part(boot, c['boots'], c['boots_lit'], 8, -3)
    s += kit.SOLES + '\n'
    s += l.part(COAT if coat else TORSO, c['jacket'], c['jacket_lit'], 14, -4)
    return s


def arms(l, c):
    s = l.part(ARM_L, c['sleeve'], c['sleeve_lit'], 8, -2)
    s += l.part(ARM_R, c['sleeve'], c['sleeve_lit'], 8, -2)
    s += l.part(HAND_L, c['skin'], c['skin_lit'], 5, -2)
    s += l.part(HAND_R, c['skin'], c['skin_lit'], 5, -2)
    return s


def head(l, c, inner):
    s = l.part(NECK, c['skin'], c['skin_lit'], 6, 0)
    s += inner.get('collar', '')
    s += kit.HEAD_UP + '\n'
    s += l.part(HEAD, c['skin'], c['skin_lit'], 9, -3)
    s += l.part(EAR, c['skin'], c['skin_lit'], 3, 0, 2.5)
    s += inner.get('face', '')
    s += inner.get('hair', '')
    s += '</g>\n'
    return s


def figure(path, prefix, c, coat=False, front='', over='', face='', hair='', collar='', extra_back=''):
    l = Lit(prefix)
    s = extra_back
    s += body(l, c, coat)
    s += front.format(**c) if front else ''
    s += arms(l, c)
    s += over
    s += head(l, c, {'face': face, 'hair': hair, 'collar': collar})
    write(path, 360, 760, s, l.defs)
    return l


SKIN = {'skin': '#a7795f', 'skin_lit': '#c49478'}


def bulat():
    # Dark olive vest over a black roll-neck, dark trousers: the portrait's mercenary broker.
    c = dict(SKIN, trousers='#26262a', trousers_lit='#34343a', boots='#0c0b09', boots_lit='#181612',
             jacket='#202326', jacket_lit='#2e3236', sleeve='#202326', sleeve_lit='#2e3236')
    l = Lit('bu')
    s = body(l, c)
    vest = "M118 206Q150 196 168 200L176 424Q146 430 114 426L110 236Z"
    vest_r = "M206 200Q232 196 254 204Q268 214 268 236L262 420Q230 428 200 424Z"
    s += l.part(vest, '#3f4536', '#535b47', 8, -3)
    s += l.part(vest_r, '#3f4536', '#535b47', 8, -3)
    s += ('<path d="M126 300H166V346H126ZM208 300H250V346H208Z" fill="#353a2d" stroke="#1c1e17" stroke-width="3"/>'
          '<path d="M126 300H166M208 300H250" stroke="#5c6450" stroke-width="2"/>'
          '<rect x="214" y="236" width="30" height="14" rx="2" fill="#7a8290" stroke="#1c1e17" stroke-width="2"/>\n')
    s += '<path d="M112 392Q186 404 268 392" stroke="#1a1a18" stroke-width="12" fill="none"/><rect x="176" y="388" width="22" height="16" rx="2" fill="#6d6a60" stroke="#161110" stroke-width="2"/>\n'
    s += arms(l, c)
    collar = l.part("M156 194Q172 176 186 180Q202 176 220 194L214 214Q186 204 160 214Z", '#1a1c1f', '#2a2d31', 3, -2)
    face = eyes(l)
    face += l.part("M204 138Q216 134 230 138Q236 144 232 150Q222 146 204 148Z", '#1c1614', '#2e2520', 2, -1, 2.5)
    face += l.part("M210 150Q222 150 232 152Q232 170 216 174Q208 166 210 150Z", '#1c1614', '#2e2520', 2, -1, 2.5)
    hair = l.part("M146 96Q140 56 180 46Q226 40 240 72Q236 84 226 80Q196 70 166 80Q156 90 154 112Z", '#141212', '#262222', 4, -2)
    # The earpiece his portrait wears, its wire running down into the collar.
    hair += '<circle cx="142" cy="116" r="4.5" fill="#0e0e10" stroke="#3a3a40" stroke-width="1.5"/><path d="M142 121Q144 150 160 172" stroke="#0e0e10" stroke-width="2.2" fill="none"/>\n'
    s += head(l, c, {'face': face, 'hair': hair, 'collar': collar})
    write('characters/bulat/figure', 360, 760, s, l.defs)


def skazochnik():
    # The Storyteller: a maroon quilted jacket with two patches, a brown knitted hat with ear flaps,
    # a short white beard, ruddy cheeks, and a stick to lean on.
    c = dict(skin='#b08068', skin_lit='#cc9c82', trousers='#2e2a26', trousers_lit='#3e3832', boots='#3a2e24', boots_lit='#4a3c30',
             jacket='#6a3444', jacket_lit='#804456', sleeve='#6a3444', sleeve_lit='#804456')
    l = Lit('sk')
    s = '<path d="M282 330L300 748" stroke="#3a2616" stroke-width="11" stroke-linecap="round"/><path d="M282 330L300 748" stroke="#5a3e26" stroke-width="4" stroke-linecap="round"/>\n'
    s += body(l, c, coat=True)
    # The quilting and the patches.
    s += ''.join(f'<path d="M{106 + (y - 236) * 0.0:.0f} {y}Q186 {y + 8} {282 - 0:.0f} {y}" stroke="#52283a" stroke-width="3" fill="none" opacity="0.7"/>' for y in range(250, 560, 34))
    s += '<path d="M186 206V560" stroke="#52283a" stroke-width="3"/>\n'
    s += '<rect x="124" y="430" width="40" height="36" fill="#4a2432" stroke="' + INK + '" stroke-width="3" transform="rotate(-4 144 448)"/><rect x="214" y="300" width="34" height="30" fill="#8a7a4a" stroke="' + INK + '" stroke-width="3" transform="rotate(5 231 315)"/>\n'
    s += arms(l, c)
    collar = l.part("M150 198Q170 180 186 184Q204 180 224 198L218 216Q186 206 156 216Z", '#52283a', '#64323f', 3, -2)
    face = eyes(l, old=True)
    face += '<ellipse cx="214" cy="126" rx="12" ry="8" fill="#d8605a" opacity="0.35"/><ellipse cx="170" cy="124" rx="10" ry="7" fill="#d8605a" opacity="0.3"/>\n'
    face += l.part("M152 118Q156 166 190 178Q226 178 238 142Q234 156 220 150Q204 146 194 152Q172 150 162 120Z", '#dcd8cf', '#f0ede6', 3, -2, 2.5)
    face += l.part("M202 140Q216 132 234 138Q240 146 234 152Q222 146 204 150Z", '#d2cdc3', '#e8e4dc', 2, -1, 2.5)
    face += '<path d="M190 96Q200 90 212 94M222 94Q230 90 238 94" stroke="#eeeae2" stroke-width="6" fill="none" stroke-linecap="round"/>\n'
    # The hat: a turned-up knitted band, the crown, and the ear flap over the ear.
    hair = l.part("M146 82Q142 36 190 28Q236 26 242 72Z", '#6a5038', '#7e6246', 6, -3)
    hair += l.part("M138 80Q190 60 248 76L246 94Q190 80 140 98Z", '#8a6a48', '#a07e58', 4, -2)
    hair += ''.join(f'<path d="M{x} {72 + (x - 140) * 0.02:.0f}v16" stroke="#6a5038" stroke-width="2" opacity="0.6"/>' for x in range(148, 246, 10))
    hair += l.part("M138 94Q126 100 126 126Q128 150 142 154Q152 148 154 126L150 98Z", '#7a5c3e', '#8e6e4e', 3, -1, 2.5)
    s += head(l, c, {'face': face, 'hair': hair, 'collar': collar})
    write('characters/skazochnik/figure', 360, 760, s, l.defs)


def barman():
    # The barman: a striped undershirt, sleeves rolled, a long apron, a towel on the shoulder, grey crop and moustache.
    c = dict(skin='#b07e62', skin_lit='#cc987a', trousers='#2c2a28', trousers_lit='#3a3836', boots='#16120e', boots_lit='#241e18',
             jacket='#d8d4c8', jacket_lit='#ece8dc', sleeve='#d8d4c8', sleeve_lit='#ece8dc')
    l = Lit('bm')
    s = body(l, c)
    stripes = ''.join(f'<path d="M100 {y}H290" stroke="#3a4a6a" stroke-width="6"/>' for y in range(212, 430, 18))
    s = s.replace('</g><path d="' + TORSO, stripes + '</g><path d="' + TORSO, 1)
    s += l.part(APRON, '#8a7c64', '#a09278', 8, -3)
    s += '<path d="M132 300Q120 240 150 206M246 300Q258 240 228 206" stroke="#6a5e48" stroke-width="5" fill="none"/><rect x="160" y="360" width="52" height="40" rx="3" fill="#7a6c56" stroke="#4a4032" stroke-width="3"/>\n'
    s += l.part("M124 596Q186 606 252 596L250 604Q186 616 126 606Z", '#6a5e48', '#7a6c56', 2, -1, 2)
    sleeve_l = "M120 202Q96 210 94 250L92 320Q104 328 122 322L126 300Z"
    sleeve_r = "M250 202Q274 210 278 250L280 320Q268 328 250 322L246 300Z"
    s += l.part("M94 316L86 424Q98 434 116 430L122 318Z", c['skin'], c['skin_lit'], 6, -2)
    s += l.part("M278 316L284 424Q272 434 254 430L250 318Z", c['skin'], c['skin_lit'], 6, -2)
    s += l.part(sleeve_l, c['sleeve'], c['sleeve_lit'], 6, -2)
    s += l.part(sleeve_r, c['sleeve'], c['sleeve_lit'], 6, -2)
    s += l.part(HAND_L, c['skin'], c['skin_lit'], 5, -2)
    s += l.part(HAND_R, c['skin'], c['skin_lit'], 5, -2)
    s += l.part("M226 196Q252 196 262 214L256 300Q244 306 236 298Z", '#e8e0cc', '#f6f0e0', 3, -2, 2.5)
    s += '<path d="M240 220L250 290" stroke="#b04a3a" stroke-width="3"/>\n'
    face = eyes(l)
    face += l.part("M198 140Q214 128 236 136Q246 146 238 156Q228 148 214 152Q204 156 194 150Z", '#8a8478', '#a8a296', 2, -1, 2.5)
    hair = l.part("M144 100Q138 62 176 52Q222 44 238 74Q222 66 196 66Q164 70 156 110Z", '#8a8478', '#a8a296', 3, -2)
    s += head(l, c, {'face': face, 'hair': hair, 'collar': ''})
    write('characters/barman/figure', 360, 760, s, l.defs)


def soldier(path, prefix, helmet=True, goggles=True, rifle=False, armband=False):
    """A soldier of the Cordon in olive uniform: Sergeant Tsikavy (helmet and goggles) or the checkpoint's guard."""
    c = dict(SKIN, trousers='#3a4230', trousers_lit='#4c5640', boots='#0c0b09', boots_lit='#181612',
             jacket='#46503a', jacket_lit='#5a664a', sleeve='#46503a', sleeve_lit='#5a664a')
    l = Lit(prefix)
    s = ''
    if rifle:
        s += '<path d="M262 196L132 436" stroke="#2a2016" stroke-width="5"/>\n'
    s += body(l, c)
    s += '<path d="M112 392Q186 404 268 392" stroke="#4a3220" stroke-width="14" fill="none"/><rect x="176" y="388" width="22" height="18" rx="2" fill="#968150" stroke="#161110" stroke-width="2"/>\n'
    s += '<path d="M186 200V392" stroke="#38402e" stroke-width="3"/><g fill="#6a7058"><circle cx="192" cy="240" r="4"/><circle cx="192" cy="290" r="4"/><circle cx="192" cy="340" r="4"/></g>\n'
    s += '<path d="M132 262H168V300H132ZM206 262H242V300H206Z" fill="#4c5640" stroke="#2e3426" stroke-width="3"/>\n'
    if rifle:
        # Carried across the chest on its sling: stock at the right hip, muzzle over the left shoulder.
        gun = ('<g transform="translate(128 440) rotate(-52)">'
               + l.part("M0 -10L58 -16L62 14L4 20Z", '#5a3c22', '#704c2c', 3, -2, 2.5)
               + l.part("M58 -16H176V8H62Z", '#1e1c1a', '#34302c', 3, -2, 2.5)
               + l.part("M120 6Q126 40 142 60L158 52Q144 32 142 6Z", '#26221e', '#3a3430', 2, -1, 2.5)
               + l.part("M176 -10H290V0H176Z", '#1e1c1a', '#34302c', 2, -1, 2)
               + l.part("M150 -18H230V-6H150Z", '#5a3c22', '#704c2c', 2, -1, 2)
               + '<path d="M282 -10v-10" stroke="#1e1c1a" stroke-width="5"/></g>\n')
        s += gun
    s += arms(l, c)
    if armband:
        s += '<path d="M96 300L124 304L122 326L94 322Z" fill="#8a2a22" stroke="#161110" stroke-width="2"/><path d="M100 312L120 315" stroke="#e0c080" stroke-width="2"/>\n'
    s += '<path d="M116 200L150 194L152 208L118 214Z" fill="#46503a" stroke="#161110" stroke-width="2"/><path d="M122 202l4 8M132 200l4 8" stroke="#c8a860" stroke-width="3"/>\n'
    s += '<path d="M220 194L254 200L252 214L218 208Z" fill="#46503a" stroke="#161110" stroke-width="2"/><path d="M228 196l-2 10M238 198l-2 10" stroke="#c8a860" stroke-width="3"/>\n'
    collar = l.part("M150 196Q170 176 186 180Q206 176 226 196L206 214L186 196L166 214Z", '#3a4230', '#4c5640', 4, -2)
    face = eyes(l)
    face += '<path d="M212 150Q220 152 228 149" stroke="#6a3a2e" stroke-width="2.6" fill="none" stroke-linecap="round"/>\n'
    if helmet:
        hair = l.part("M140 94Q138 42 190 36Q240 36 246 90Q244 100 236 98Q192 86 148 100Q140 102 140 94Z", '#4e5a3c', '#64724c', 8, -3)
        hair += '<path d="M142 96Q192 84 244 92" stroke="#2e3426" stroke-width="4" fill="none"/>\n'
        if goggles:
            hair += ('<path d="M150 70Q196 58 240 68" stroke="#2a2a26" stroke-width="7" fill="none"/>'
                     '<ellipse cx="196" cy="64" rx="14" ry="9" fill="#8ab8c8" stroke="#161110" stroke-width="3"/><ellipse cx="224" cy="66" rx="12" ry="8" fill="#8ab8c8" stroke="#161110" stroke-width="3"/>'
                     '<path d="M190 60l8 -2M219 62l7 -2" stroke="#e8f4f8" stroke-width="2.5"/>\n')
    else:
        hair = l.part("M148 116Q140 90 150 78Q160 96 162 118Z", '#2a2220', '#3c322e', 2, 0, 2.5)
        hair += l.part("M148 82Q150 54 192 50Q232 52 238 80Q192 70 148 82Z", '#46503a', '#5a664a', 6, -2)
        hair += '<path d="M160 66h10" stroke="#c8a860" stroke-width="4"/>\n'
    s += head(l, c, {'face': face, 'hair': hair, 'collar': collar})
    write(path, 360, 760, s, l.defs)


if __name__ == '__main__':
    bulat()
    skazochnik()
    barman()
    soldier('characters/sergeant_tsikavy/figure', 'ts', helmet=True, goggles=True, armband=True)
    soldier('screens/kpp/soldier', 'kg', helmet=False, goggles=False, rifle=True)
