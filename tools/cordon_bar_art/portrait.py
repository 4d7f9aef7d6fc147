"""The barman's portrait (512x512, turned a little to the right), drawn like the cast's other
portraits: a striped undershirt under the apron's bib, a towel on the shoulder, a receding grey
crop, heavy brows and a walrus moustache."""
from common import Lit, INK, write


def barman():
    l = Lit('bp')
    skin, skin_lit, skin_dark = '#b07e62', '#c99679', '#8e5f48'
    s = ''
    # Shoulders in the striped undershirt; the stripes bend round the chest.
    shirt = "M196 336C160 342 128 362 104 382C78 404 58 428 46 450C36 470 32 520 32 520H476C474 490 470 466 458 446C444 424 420 402 396 384C372 366 346 342 312 336C276 330 232 330 196 336Z"
    stripes = ''.join(f'<path d="M0 {y + 10}Q256 {y - 8} 512 {y + 10}" stroke="#34466a" stroke-width="10" fill="none"/>' for y in range(356, 530, 26))
    s += l.part(shirt, '#d6d2c6', '#ebe7db', 10, -4, 3.6, stripes + '<path d="M330 336C380 350 430 400 470 520H512V330Z" fill="#000" opacity="0.12"/>')
    # The neckline of the undershirt round the neck.
    s += '<path d="M206 340Q256 376 308 340" stroke="#34466a" stroke-width="12" fill="none"/><path d="M206 340Q256 376 308 340" stroke="' + INK + '" stroke-width="2.5" fill="none"/>\n'
    # The apron's bib and its straps.
    bib = "M172 424C212 414 300 414 340 424L350 520H162Z"
    s += l.part(bib, '#8a7c64', '#9e9076', 8, -3, 3.2, '<path d="M300 416L350 520H400V400Z" fill="#000" opacity="0.12"/>')
    s += '<path d="M180 424L152 352M334 424L360 352" stroke="#6a5e48" stroke-width="10" stroke-linecap="round"/><path d="M180 424L152 352M334 424L360 352" stroke="' + INK + '" stroke-width="2" opacity="0.55"/>\n'
    s += '<rect x="226" y="452" width="60" height="44" rx="4" fill="#7a6c56" stroke="#4a4032" stroke-width="3"/><path d="M232 462h48" stroke="#5e5242" stroke-width="2"/>\n'
    # A towel over the shoulder on the viewer's right, two red stripes.
    towel = "M330 340C362 332 404 346 424 372L410 470C396 478 380 476 372 468L364 384C352 370 340 360 330 352Z"
    s += l.part(towel, '#e4dcc8', '#f4eedf', 5, -3, 3.2, '<path d="M396 360L388 476H430V360Z" fill="#000" opacity="0.1"/>')
    s += '<path d="M394 382L386 464" stroke="#b04a3a" stroke-width="4"/><path d="M404 386L398 462" stroke="#b04a3a" stroke-width="2"/>\n'
    # Neck, with the shadow under the jaw.
    neck = "M212 262L208 350C236 368 282 368 304 350L300 262Z"
    s += l.part(neck, skin, skin_lit, 8, 0, 3.4, '<path d="M200 262Q256 318 312 262V300Q256 330 200 300Z" fill="' + skin_dark + '" opacity="0.55"/>')
    # The head: a broad jaw, the far cheek in shade.
    head = "M258 66C320 64 352 108 354 170C356 214 348 250 330 278C312 304 286 320 258 322C228 322 204 308 188 284C170 256 160 220 160 176C162 110 196 68 258 66Z"
    shade = ('<path d="M338 110C362 170 356 250 304 324H380V80Z" fill="' + skin_dark + '" opacity="0.45"/>'
             '<path d="M190 280C214 312 256 326 300 312C286 324 270 328 254 328C226 326 204 310 190 280Z" fill="' + skin_dark + '" opacity="0.5"/>')
    s += l.part(head, skin, skin_lit, 12, -4, 3.6, shade)
    ear = "M168 166C148 160 138 180 142 202C146 226 160 236 176 230Z"
    s += l.part(ear, skin, skin_lit, 4, 0, 3)
    s += '<path d="M160 182C150 188 152 204 160 214" stroke="#7a5040" stroke-width="3" fill="none"/>\n'
    # Receding grey crop: a band round the back and sides, the scalp showing on top.
    hair = "M162 196C154 134 176 90 222 74C252 66 292 66 320 78C336 86 346 100 350 118C328 104 302 98 276 100C246 102 220 112 202 130C188 146 180 168 180 200Z"
    stubble = ''.join(f'<path d="M{x} {y}l3 -7" stroke="#6c675d" stroke-width="2"/>' for x, y in
                      ((186, 150), (196, 132), (210, 118), (228, 104), (248, 96), (270, 92), (292, 92), (314, 94), (176, 172), (190, 118), (214, 98), (240, 84), (300, 80)))
    s += l.part(hair, '#8f897c', '#aaa498', 6, -3, 3.2, stubble)
    s += '<path d="M228 86C252 78 286 76 314 84" stroke="#c8a488" stroke-width="5" fill="none" opacity="0.6"/>\n'
    # Forehead lines and crow's feet.
    s += '<path d="M226 128C252 120 286 120 316 128M232 142C256 136 284 136 310 142" stroke="#7a5040" stroke-width="2.4" fill="none" opacity="0.7"/>'
    s += '<path d="M228 186L216 190M228 194L218 200M340 182L350 186" stroke="#7a5040" stroke-width="2" opacity="0.7"/>\n'
    # Heavy grey brows.
    s += l.part("M226 158C238 146 258 144 276 150L274 162C258 158 242 160 228 166Z", '#7a756a', '#948e82', 2, -1, 2.4)
    s += l.part("M296 150C310 144 326 146 338 156L334 164C322 158 310 158 298 160Z", '#7a756a', '#948e82', 2, -1, 2.4)
    # Eyes under heavy lids, bags below.
    s += ('<path d="M240 180C248 172 264 172 272 178C266 186 250 188 240 180Z" fill="#e2d8c8" stroke="' + INK + '" stroke-width="2.4"/>'
          '<circle cx="260" cy="179" r="5" fill="#3a3028"/><circle cx="261" cy="179" r="2.4" fill="' + INK + '"/><circle cx="258" cy="177" r="1.2" fill="#fff"/>'
          '<path d="M302 176C308 170 322 170 328 176C322 182 310 184 302 176Z" fill="#e2d8c8" stroke="' + INK + '" stroke-width="2.4"/>'
          '<circle cx="317" cy="176" r="4.4" fill="#3a3028"/><circle cx="318" cy="176" r="2.1" fill="' + INK + '"/>'
          '<path d="M238 176C248 168 264 168 274 175M300 173C310 166 322 167 330 173" stroke="' + INK + '" stroke-width="3.4" fill="none" stroke-linecap="round"/>'
          '<path d="M244 192C252 197 264 197 272 192M304 188C311 192 320 192 326 188" stroke="#7a5040" stroke-width="2.2" fill="none" opacity="0.8"/>\n')
    # A broad nose, then the fold of the cheek.
    nose = "M296 180C304 200 318 218 320 232C320 244 306 248 294 246C286 246 280 240 282 234C288 226 292 206 290 186Z"
    s += l.part(nose, skin, skin_lit, 4, -2, 3)
    s += '<path d="M294 240C298 236 304 236 306 240" stroke="' + INK + '" stroke-width="2.5" fill="none"/>'
    s += '<path d="M268 222C260 240 258 254 262 266M338 220C342 236 340 250 334 262" stroke="#7a5040" stroke-width="2.4" fill="none" opacity="0.7"/>\n'
    s += '<ellipse cx="238" cy="226" rx="22" ry="12" fill="#c86a58" opacity="0.2"/><ellipse cx="332" cy="224" rx="12" ry="8" fill="#c86a58" opacity="0.16"/>\n'
    # The walrus moustache over the mouth, and the chin.
    moustache = "M252 260C266 244 290 240 306 248C322 240 344 244 354 262C350 282 334 286 322 278C312 274 306 270 304 264C300 272 290 280 276 284C262 286 250 280 252 260Z"
    s += l.part(moustache, '#8f897c', '#aaa498', 3, -2, 3,
                ''.join(f'<path d="M{x} 256l{d} 20" stroke="#6c675d" stroke-width="1.8"/>' for x, d in ((264, -4), (276, -3), (288, -2), (316, 2), (330, 3), (342, 4))))
    s += '<path d="M276 294C292 298 308 298 320 292" stroke="#6a3a2e" stroke-width="3" fill="none" stroke-linecap="round"/>'
    s += '<path d="M284 310C294 314 306 314 314 310" stroke="#7a5040" stroke-width="2.2" fill="none" opacity="0.7"/>\n'
    write('characters/barman/portrait', 512, 512, s, l.defs)


if __name__ == '__main__':
    barman()
