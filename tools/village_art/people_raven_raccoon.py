"""Raven (beret, black jacket, rifle over the shoulder) and Raccoon (grey hoodie, striped snood,
cap, the dark band over his eyes)."""
from fig import figure, TORSO, NECK, HEAD, HEAD_UP, EAR, EYES, NOSE


def raven():
    f = figure('vo', 'voron')
    skin, skin_l = '#8f6d62', '#b08a7a'
    # rifle behind the right shoulder, muzzle up
    f.part('M256 238L262 40L274 40L272 238Z', '#17181a', '#2b2c29', 3, -2)
    f.part('M259 60L260 26L270 26L270 60Z', '#181a1e', '#30323a', 2, -1, sw=2.5)
    f.raw('<path d="M265 22V10" stroke="#161110" stroke-width="5" stroke-linecap="round"/>'
          '<path d="M268 120V220" stroke="#6f9aa8" stroke-width="2" opacity="0.55"/>')
    f.legs('#1c1f27', '#2c303a', '#111112', '#1f1f22')
    f.part(TORSO, '#1f222b', '#30343d', 14, -4)
    # zip, seams over the shoulders, a pocket flap
    f.raw('<path d="M186 210V432" stroke="#0f1014" stroke-width="3"/><path d="M188 210V432" stroke="#575653" stroke-width="1.6" opacity="0.7"/>'
          '<path d="M110 214Q150 226 172 206M262 214Q224 226 202 206" stroke="#3b404c" stroke-width="5" fill="none" opacity="0.8"/>'
          '<path d="M206 282H252" stroke="#0f1014" stroke-width="3"/>'
          '<path d="M108 410Q186 424 270 410" stroke="#14161c" stroke-width="12" fill="none"/>')
    f.part('M106 202Q82 210 80 250L72 424Q84 434 102 430L112 300Z', '#1f222b', '#30343d')
    f.part('M264 202Q288 210 292 250L298 424Q286 434 268 430L260 300Z', '#1f222b', '#30343d')
    f.raw('<path d="M73 414Q86 424 103 420M297 414Q284 424 269 420" stroke="#14161c" stroke-width="8" fill="none"/>')
    # unit patch on the left sleeve
    f.part('M80 262H106L93 284Z', '#1c1f2a', '#2c3342', 2, -1, sw=2.5)
    f.raw('<circle cx="93" cy="269" r="3" fill="#6f9aa8"/>')
    # rifle sling over the right shoulder
    f.raw('<path d="M258 204L280 332" stroke="#161110" stroke-width="9" stroke-linecap="round"/><path d="M258 204L280 332" stroke="#2b2c29" stroke-width="5" stroke-linecap="round"/>')
    f.hands(skin, skin_l)
    f.part(NECK, skin, skin_l, 6, 0)
    # high collar
    f.part('M154 206Q150 178 170 170L204 170Q224 178 220 206Q186 216 154 206Z', '#1c1f25', '#2a2e38', 6, -3)
    f.raw('<path d="M186 172V210" stroke="#575653" stroke-width="1.6" opacity="0.7"/>')
    f.raw(HEAD_UP)
    f.part('M186 54Q234 52 238 104Q241 128 234 146Q222 170 198 174Q168 172 154 148Q138 116 146 84Q158 54 186 54Z', skin, skin_l, 9, -3)
    f.part(EAR, skin, skin_l, 3, 0, sw=2.5)
    # dark cropped hair below the beret
    f.part('M144 92Q140 112 146 126L154 118Q152 104 158 94Z', '#1c1e25', '#2b2e36', 2, -1, sw=2.5)
    # heavy straight brows, narrowed eyes, thin mouth, the old cut on the cheek
    f.raw('<path d="M189 99Q200 93 212 97M221 97Q230 93 238 97" stroke="#161110" stroke-width="5.5" fill="none" stroke-linecap="round"/>')
    f.raw(EYES)
    f.raw('<path d="M195 106Q201 104 208 106M225 105Q229 103 234 105" stroke="#161110" stroke-width="2.4" fill="none"/>')
    f.raw(NOSE)
    f.raw('<path d="M208 151Q218 150 230 148" stroke="#5a3a32" stroke-width="2.6" fill="none" stroke-linecap="round"/>')
    f.raw('<path d="M214 120L226 136M218 118L228 132" stroke="#6e5b5a" stroke-width="1.6" opacity="0.8"/>')
    f.raw('<path d="M162 150Q176 168 196 170" stroke="#6e5b5a" stroke-width="2" fill="none" opacity="0.5"/>')
    # beret pulled to the right, band and badge
    f.part('M140 96Q130 66 164 50Q202 34 240 46Q266 56 258 74Q244 84 214 82Q176 82 150 98Z', '#232428', '#3a3b3c', 8, -4)
    f.raw('<path d="M144 96Q186 80 246 80" stroke="#161110" stroke-width="6" fill="none" stroke-linecap="round"/>'
          '<path d="M146 94Q186 79 244 79" stroke="#35383f" stroke-width="3" fill="none" stroke-linecap="round"/>')
    f.raw('<path d="M214 52L220 60L214 68L208 60Z" fill="#6f7f96" stroke="#161110" stroke-width="2"/>')
    f.raw('</g>')
    f.save()


def raccoon():
    f = figure('en', 'enot')
    skin, skin_l = '#93766a', '#b59584'
    f.legs('#2c2d2a', '#3c3d39', '#1a1714', '#2a2520')
    # the hood lying behind the shoulders
    f.part('M132 204Q140 178 186 176Q232 178 240 204Q222 226 186 228Q150 226 132 204Z', '#4c4d52', '#5e5e5a', 4, -3)
    f.part(TORSO, '#5e5e5a', '#7a7872', 14, -4)
    # hem band with its knit stripes, kangaroo pocket, chest badge
    f.part('M100 398Q186 412 280 398L278 428Q186 444 102 432Z', '#6e6e6a', '#8b887f', 4, -2)
    f.raw('<path d="M104 410Q186 424 278 410M104 420Q186 434 278 420" stroke="#4c4d52" stroke-width="2" fill="none"/>')
    f.raw('<path d="M132 338Q186 328 242 338L248 392Q186 402 126 392Z" fill="none" stroke="#434448" stroke-width="3"/>')
    f.part('M118 254H140V290H118Z', '#9a968c', '#b4ae9e', 2, -1, sw=2.5)
    f.raw('<path d="M122 262H136M122 270H132" stroke="#5c5a5a" stroke-width="2"/>')
    f.part('M106 202Q82 210 80 250L72 424Q84 434 102 430L112 300Z', '#5e5e5a', '#7a7872')
    f.part('M264 202Q288 210 292 250L298 424Q286 434 268 430L260 300Z', '#5e5e5a', '#7a7872')
    f.raw('<path d="M74 412Q86 422 103 418M296 412Q284 422 269 418" stroke="#8b887f" stroke-width="8" fill="none"/>')
    f.hands(skin, skin_l)
    # drawstrings
    f.raw('<path d="M176 214Q172 244 178 270M198 214Q202 244 196 270" stroke="#161110" stroke-width="5" fill="none" stroke-linecap="round"/>'
          '<path d="M176 214Q172 244 178 270M198 214Q202 244 196 270" stroke="#d8d0c0" stroke-width="2.6" fill="none" stroke-linecap="round"/>')
    f.part(NECK, skin, skin_l, 6, 0)
    # striped snood round the neck
    f.part('M146 190Q144 170 186 164Q228 170 228 190Q226 212 186 216Q148 212 146 190Z', '#8a8478', '#a8a08f', 4, -2,
           extra='<path d="M144 184Q186 172 230 184M144 196Q186 186 230 196M146 208Q186 198 228 208" stroke="#2a2624" stroke-width="6" fill="none"/>')
    f.raw(HEAD_UP)
    f.part('M186 54Q234 52 240 104Q243 130 236 148Q224 172 196 176Q166 174 152 150Q138 118 146 86Q158 54 186 54Z', skin, skin_l, 9, -3)
    f.part(EAR, skin, skin_l, 3, 0, sw=2.5)
    f.part('M146 96Q140 112 146 124L152 118Q150 106 156 98Z', '#8a8478', '#a8a08f', 2, -1, sw=2.5)
    # the dark band across the eyes that gave him the name
    f.raw('<path d="M184 106Q186 94 204 93Q226 90 244 95Q248 106 244 117Q226 123 206 121Q186 120 184 106Z" fill="#3a3028" opacity="0.6"/>')
    f.raw('<path d="M190 97Q200 92 211 95M222 95Q230 92 237 95" stroke="#8a8478" stroke-width="4.5" fill="none" stroke-linecap="round"/>')
    f.raw(EYES)
    f.raw(NOSE)
    f.raw('<path d="M206 150Q218 155 230 148" stroke="#6f4133" stroke-width="2.6" fill="none" stroke-linecap="round"/>')
    # soft cap with the peak turned to the right
    f.part('M142 102Q134 60 174 46Q214 36 238 58Q248 72 246 88Q214 80 188 82Q162 86 142 102Z', '#7c776c', '#9c968a', 8, -4)
    f.part('M228 86Q254 80 270 92Q262 102 238 100Z', '#6a665c', '#8a8478', 3, -2, sw=2.5)
    f.raw('<path d="M176 52Q208 44 232 62" stroke="#b4ae9e" stroke-width="3" fill="none" opacity="0.6"/>')
    f.raw('</g>')
    f.save()


if __name__ == '__main__':
    raven()
    raccoon()
