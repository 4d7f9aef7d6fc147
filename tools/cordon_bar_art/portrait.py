"""The barman's portrait (512x512, turned a little to the right, light from the upper left),
drawn like the cast's other portraits: a striped undershirt, the apron's bib, a towel on the
shoulder, a grey crop and a heavy moustache."""
from common import Lit, INK, write


def barman():
    l = Lit('bp')
    skin, skin_lit = '#b07e62', '#cc987a'
    s = ''
    # Shoulders in the striped undershirt.
    shirt = "M196 336C160 342 128 362 104 382C78 404 58 428 46 450C36 470 32 520 32 520H476C474 490 470 466 458 446C444 424 420 402 396 384C372 366 346 342 312 336C276 330 232 330 196 336Z"
    stripes = ''.join(f'<path d="M0 {y}H512" stroke="#34466a" stroke-width="9"/>' for y in range(352, 520, 24))
    s += l.part(shirt, '#d6d2c6', '#ebe7db', 10, -4, 3.6, stripes)
    # The apron's bib and its straps.
    bib = "M170 420C210 410 300 410 342 420L350 520H162Z"
    s += l.part(bib, '#8a7c64', '#a09278', 8, -3, 3.2)
    s += '<path d="M176 420L150 352M336 420L360 352" stroke="#6a5e48" stroke-width="9" stroke-linecap="round"/><path d="M176 420L150 352M336 420L360 352" stroke="' + INK + '" stroke-width="2" opacity="0.6"/>\n'
    s += '<rect x="226" y="452" width="60" height="44" rx="4" fill="#7a6c56" stroke="#4a4032" stroke-width="3"/>\n'
    # A towel over the left shoulder (the viewer's right).
    towel = "M330 340C362 332 404 346 424 372L410 470C396 478 380 476 372 468L364 384C352 370 340 360 330 352Z"
    s += l.part(towel, '#e8e0cc', '#f6f0e0', 5, -3, 3.2)
    s += '<path d="M394 380L386 464" stroke="#b04a3a" stroke-width="4"/><path d="M404 384L398 462" stroke="#b04a3a" stroke-width="2"/>\n'
    # Neck and head.
    neck = "M214 270L210 350C236 366 282 366 304 348L300 270Z"
    s += l.part(neck, skin, skin_lit, 8, 0, 3.4)
    head = "M256 70C322 70 350 118 352 180C354 220 344 256 322 284C300 310 276 320 254 320C226 320 200 306 184 280C164 248 156 210 160 170C166 108 196 70 256 70Z"
    s += l.part(head, skin, skin_lit, 12, -4, 3.6)
    ear = "M166 168C148 162 140 180 144 200C148 222 162 232 174 226Z"
    s += l.part(ear, skin, skin_lit, 4, 0, 3)
    s += '<path d="M156 184C160 194 162 204 168 212" stroke="#7a5040" stroke-width="2.5" fill="none"/>\n'
    # Crop of grey hair, receding.
    hair = "M160 172C154 116 184 74 242 70C300 66 338 92 348 140C330 124 300 116 268 118C232 120 204 130 186 150C176 162 170 176 170 196Z"
    s += l.part(hair, '#8a8478', '#a8a296', 6, -3, 3.2)
    s += '<path d="M200 112C226 100 268 96 304 104" stroke="#6c675d" stroke-width="2.5" fill="none" opacity="0.8"/>\n'
    # Brows, eyes, nose, the heavy moustache.
    s += '<path d="M232 160C246 152 262 152 274 158M296 156C308 152 322 154 330 162" stroke="#5e5a52" stroke-width="7" fill="none" stroke-linecap="round"/>\n'
    s += ('<ellipse cx="256" cy="178" rx="10" ry="6" fill="#d6ccbc"/><ellipse cx="312" cy="176" rx="8" ry="5.5" fill="#d6ccbc"/>'
          '<circle cx="259" cy="178" r="4.6" fill="' + INK + '"/><circle cx="314" cy="176" r="4" fill="' + INK + '"/>'
          '<path d="M244 174C252 168 264 168 270 173M302 171C310 167 320 168 324 172" stroke="' + INK + '" stroke-width="2.6" fill="none"/>'
          '<path d="M246 190C254 194 264 194 270 190M304 188C310 191 318 191 322 188" stroke="#8a5a46" stroke-width="2" fill="none" opacity="0.8"/>\n')
    s += '<path d="M300 184C312 208 318 222 316 232C308 238 296 238 288 234" stroke="' + INK + '" stroke-width="3.2" fill="none" stroke-linejoin="round"/>\n'
    moustache = "M256 250C272 236 298 236 312 244C326 236 346 240 354 256C346 274 330 268 318 262C308 270 296 268 286 262C272 270 256 270 246 262Z"
    s += l.part(moustache, '#8a8478', '#a8a296', 3, -2, 3)
    s += '<path d="M272 286C290 290 308 290 322 284" stroke="#7a4a3a" stroke-width="3" fill="none" stroke-linecap="round"/>\n'
    s += '<ellipse cx="236" cy="226" rx="22" ry="12" fill="#c86a58" opacity="0.18"/>\n'
    write('characters/barman/portrait', 512, 512, s, l.defs)


if __name__ == '__main__':
    barman()
