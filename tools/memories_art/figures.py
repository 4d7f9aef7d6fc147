"""Standing figures of the outskirts' people, in the cast's style (360x760, facing right,
light from the upper right as the other figures have it), each matching its portrait."""
from look import INK, Lit, write
from art_kit.figure import BOOT_L, BOOT_R, EAR, GROUND, HEAD, HEAD_UP, NECK, NOSE, brows, crease, eyes

# This cast's build: legs, torso, arms and hands (boots, neck and head are the kit's).
LEG_L = 'M126 420L122 560Q120 640 130 700H172Q174 620 176 560L184 440Z'
LEG_R = 'M182 440L190 560Q194 640 196 700H238Q238 620 238 560L242 420Z'
TORSO = 'M110 198Q184 184 260 198Q278 206 280 232L272 432Q186 448 108 436L100 232Q100 206 110 198Z'
ARM_L = 'M112 202Q88 210 86 250L78 424Q90 434 108 430L118 300Z'
ARM_R = 'M258 202Q282 210 286 250L292 424Q280 434 262 430L254 300Z'
HAND_L = 'M80 424Q76 446 86 462Q100 470 108 454L108 428Z'
HAND_R = 'M292 424Q298 446 288 462Q274 470 264 454L264 428Z'


def lighter(hexc, k=1.3):
    r, g, b = (int(hexc[i:i + 2], 16) for i in (1, 3, 5))
    return '#%02x%02x%02x' % tuple(min(255, int(c * k)) for c in (r, g, b))


def figure(name, jacket, trousers, boots, skin, head_under='', head_over='', chest='', back='', front='', collar='', face_extra=''):
    L = Lit(name[:2] + 'f')
    P = lambda d, c, dx=8, dy=-3, sw=3.0: L.part(d, c, lighter(c), dx, dy, sw)
    b = GROUND + '\n'
    b += back
    b += P(LEG_L, trousers, 10, -4) + P(LEG_R, trousers, 10, -4)
    b += crease(INK, 2, 0.35)
    b += P(BOOT_L, boots) + P(BOOT_R, boots)
    b += P(TORSO, jacket, 14, -4)
    b += chest
    b += P(ARM_L, jacket) + P(ARM_R, jacket)
    b += P(HAND_L, skin, 5, -2) + P(HAND_R, skin, 5, -2)
    b += P(NECK, skin, 6, 0)
    b += collar
    b += HEAD_UP
    b += head_under
    b += P(HEAD, skin, 9, -3) + P(EAR, skin, 3, 0, 2.5)
    b += face(skin) + face_extra
    b += head_over
    b += '</g>'
    b += front
    write(f'characters/{name}/figure', 360, 760, b, L.defs)
    return L


def face(skin, eye='#cdc3b2', iris='#161110', brow='#2a1e16'):
    b = brows(brow) + eyes(iris, eye, INK) + NOSE
    b += f'<path d="M210 150Q218 149 228 148" stroke="#4a322a" stroke-width="2.6" fill="none" stroke-linecap="round"/>'
    return b


def goga():
    """Goga: a dark flat cap, a full black beard, a burgundy jacket over a dark shirt."""
    L = Lit('gg')
    beard = 'M154 118Q156 166 186 186Q214 196 238 166Q242 150 236 140Q224 152 210 150Q196 152 186 142Q170 128 154 118Z'
    cap = 'M142 84Q150 46 196 44Q236 44 246 76Q262 78 270 86Q256 92 238 88Q200 80 142 96Z'
    over = L.part(beard, '#1d1a18', '#2e2a26', 5, -2) + L.part(cap, '#4a4844', '#66645e', 6, -3)
    over += '<path d="M206 148Q216 144 228 146" stroke="#1d1a18" stroke-width="5" fill="none"/>'
    shirt = '<path d="M160 198L186 260L212 198Q186 206 160 198Z" fill="#1e1e20" stroke="#161110" stroke-width="3"/>'
    lapels = '<path d="M150 200L180 262L160 300M222 200L192 262L212 300" stroke="#3e1a16" stroke-width="5" fill="none"/>'
    seams = '<path d="M112 404Q186 420 268 406" stroke="#3e1a16" stroke-width="4" fill="none"/>'
    g = figure('goga', '#6e2a24', '#2a2824', '#1a1612', '#a6816c', head_over=over, chest=shirt + lapels + seams)
    # the beard's parts were drawn by the second drawer: merge its clip paths into the file
    _merge_defs('goga', L.defs)


def mrakobes():
    """Fanatic: a dark hood over a bald head, red-lined around the face, the scar across the cheek, a black high-collared jacket, a gas mask hanging on the chest."""
    L = Lit('mk')
    hood_back = ('M126 168Q106 84 156 40Q198 12 238 30Q266 46 266 96L258 156Q254 180 246 198'
                 'Q262 204 272 214L106 218Q118 196 126 168Z')
    under = L.part(hood_back, '#3a1c1e', '#542a2c', 8, -3)
    top = 'M128 150Q118 76 164 44Q204 22 240 40Q256 50 258 70Q236 50 202 50Q160 56 150 96Q144 124 156 150Q142 156 128 150Z'
    over = L.part(top, '#3a1c1e', '#54282a', 6, -3)
    over += '<path d="M156 148Q144 124 150 96Q160 56 202 50Q236 50 258 70" stroke="#9a2a26" stroke-width="7" fill="none" stroke-linecap="round"/>'
    scar = '<path d="M214 126L234 142M218 124l-4 8M224 130l-4 8M230 135l-4 7" stroke="#7a4a44" stroke-width="2.2" fill="none" stroke-linecap="round"/>'
    cold = '<circle cx="203" cy="108" r="1.2" fill="#cfd8dc"/><circle cx="230.5" cy="107" r="1" fill="#cfd8dc"/>'
    collar = L.part('M150 196Q186 186 224 196L228 232Q186 244 146 232Z', '#1c1c20', '#2c2c32', 6, -2)
    strap = '<path d="M168 232L196 300" stroke="#7a1e1e" stroke-width="4"/>'
    mask = (L.part('M176 296Q196 284 216 296Q222 322 196 336Q170 322 176 296Z', '#2a2e2c', '#3e4440', 4, -2)
            + '<circle cx="186" cy="306" r="7" fill="#6a7a70" stroke="#161110" stroke-width="2"/><circle cx="208" cy="306" r="7" fill="#6a7a70" stroke="#161110" stroke-width="2"/>'
            + '<rect x="188" y="322" width="16" height="18" rx="4" fill="#1a1c1a" stroke="#161110" stroke-width="2"/>')
    zip_ = '<path d="M186 236V436" stroke="#0e0e10" stroke-width="3"/>'
    figure('mrakobes', '#1e1e22', '#1a1a1e', '#0e0c0c', '#b4a59a', head_under=under, head_over=over, chest=zip_ + strap + mask,
           face_extra=scar + cold, collar=collar)
    _merge_defs('mrakobes', L.defs)


def skif():
    """Scythian: fair hair with goggles pushed up on a strap, a drooping fair moustache, a khaki cloth jacket with a sheepskin collar, a strap across the chest."""
    L = Lit('sk')
    hair = L.part('M140 100Q134 60 170 46Q206 36 232 52Q246 64 244 86Q220 70 190 72Q166 74 156 96Q154 116 158 132L148 134Q138 120 140 100Z', '#d6b050', '#ecd070', 4, -2, 2.5)
    strap = '<path d="M150 80Q196 60 244 76" stroke="#2a2a26" stroke-width="9" fill="none"/>'
    goggles = (L.part('M170 58Q190 44 214 52L212 72Q190 66 172 74Z', '#3e4a40', '#56645a', 3, -2)
               + '<circle cx="184" cy="60" r="9" fill="#7a9a90" stroke="#161110" stroke-width="2"/><circle cx="204" cy="58" r="9" fill="#7a9a90" stroke="#161110" stroke-width="2"/>'
               + '<circle cx="182" cy="57" r="2.5" fill="#e8fff8"/><circle cx="202" cy="55" r="2.5" fill="#e8fff8"/>')
    tache = L.part('M205 150Q210 138 222 140Q232 138 238 146Q240 156 236 166Q232 156 228 152Q218 148 212 154Q208 162 204 168Q200 160 205 150Z', '#b08a44', '#d2ae62', 2, -1, 2)
    over = hair + strap + goggles + tache
    collar = L.part('M132 210Q150 180 186 184Q224 180 246 206Q240 232 218 230Q200 220 186 228Q168 220 150 232Q132 226 132 210Z', '#8a7448', '#b09664', 6, -4)
    strap = '<path d="M120 214L262 420" stroke="#161110" stroke-width="12"/><path d="M120 214L262 420" stroke="#6a5434" stroke-width="7"/>'
    pockets = '<path d="M128 300h44v34h-44zM206 300h44v34h-44z" fill="none" stroke="#6e5c38" stroke-width="3"/>'
    figure('skif', '#9a8250', '#4a4232', '#2a2018', '#b48e70', head_over=over, chest=pockets + strap, collar=collar)
    _merge_defs('skif', L.defs)


def roald():
    """Roald, the bandits' boss: bald, stubble and a cigarette, a long dark leather coat with a fur collar over a brown vest, a pistol in hand."""
    L = Lit('ro')
    skirt = L.part('M102 410L82 640Q116 654 150 642L170 452H198L214 642Q252 654 294 640L274 410Q186 430 102 410Z', '#2e3428', '#44503c', 10, -4)
    vest = L.part('M156 204L186 214L216 204L212 430Q186 440 160 430Z', '#6a4a30', '#86603e', 4, -2)
    belt = '<path d="M158 420H214" stroke="#161110" stroke-width="10"/><rect x="180" y="414" width="14" height="12" fill="#b09050" stroke="#161110" stroke-width="2"/>'
    lapels = '<path d="M150 206L164 330M222 206L208 330" stroke="#1a1e16" stroke-width="6"/>'
    fur = L.part('M128 214Q150 182 186 186Q222 182 246 210Q236 236 216 226Q200 214 186 224Q170 214 154 228Q134 230 128 214Z', '#6a5a44', '#8a7860', 4, -3)
    stubble = '<path d="M160 130Q176 170 200 176Q224 172 236 150" stroke="#4a3a30" stroke-width="10" fill="none" opacity="0.45"/><path d="M150 70Q170 54 198 56" stroke="#4a3a30" stroke-width="4" fill="none" opacity="0.25"/>'
    smoke = ('<path d="M222 150L250 146" stroke="#f0ece0" stroke-width="5" stroke-linecap="round"/><path d="M248 146l4 -1" stroke="#e07030" stroke-width="5" stroke-linecap="round"/>'
             '<path d="M254 140q8 -12 0 -22q-8 -10 2 -22" stroke="#d8d4c8" stroke-width="3" fill="none" opacity="0.6"/>')
    gun = (L.part('M270 452L328 438L332 452L282 466Z', '#24221e', '#3a3632', 3, -2)
           + L.part('M268 446L290 442L296 480L276 484Z', '#2e2a26', '#44403a', 3, -2))
    figure('roald', '#2e3428', '#2a2824', '#141210', '#b08e78', chest=skirt + vest + belt + lapels, collar=fur, face_extra=stubble + smoke, front=gun)
    _merge_defs('roald', L.defs)


def _merge_defs(name, extra):
    """The second drawer's clip paths go into the same file's defs."""
    import os
    from look import ROOT
    p = os.path.join(ROOT, 'characters', name, 'figure.svg')
    s = open(p).read().replace('<defs>', '<defs>' + extra, 1)
    open(p, 'w').write(s)


if __name__ == '__main__':
    goga()
    mrakobes()
    skif()
    roald()
