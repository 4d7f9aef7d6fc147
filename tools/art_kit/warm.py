"""The memories' look: a late-summer afternoon with the sun low on the left. Its paints (the sun's
glow, sepia, haze, warm vignette, the light leak at the left edge, grain) and the frame laid over
every memories picture."""
from .paint import band, blur, grain, linear, radial
from .svg import full

HAZE = '#f3d9a4'
BROWN, DEEP = '#2a1606', '#1a0c02'


def sun(cx, cy, r, core, mid_at, mid):
    return radial('sun', ((0, '#fff0c0', core), (mid_at, '#ffd590', mid), (1, '#ffb860', 0)), cx, cy, r, user=True)


def haze(peak, gid='haze', color=HAZE):
    return band(gid, color, peak)


def vignette(edge, gid='vig', cx=1000, cy=520, mid_at=0.86, mid=0.42, color=BROWN, deep=DEEP):
    return radial(gid, ((0.5, color, 0), (mid_at, color, mid), (1, deep, edge)), cx, cy, 1150, user=True)


def leak(mid_at):
    return linear('leak', ((0, '#ffb070', 0.55), (mid_at, '#ffcf90', mid_at), (0.4, '#ffcf90', 0)), x2=1, y2=0.2)


SEPIA = linear('sepia', ((0, '#c08040', '0.10'), (1, '#804010', 0.16)))
SOFT = blur('soft', 12) + blur('soft3', 3)


def paints(sun_at=(160, 420, 980), sun_core=0.85, sun_mid=(0.3, 0.38), haze_peak=0.5, vig_edge=0.82, leak_mid=0.16,
           grain_at=(0.8, 7), between=''):
    """The look's gradients and filters; `between` stands after the sun (the sky's clouds)."""
    return (sun(*sun_at, sun_core, *sun_mid) + between + haze(haze_peak) + vignette(vig_edge) + leak(leak_mid) + SEPIA
            + grain('grain', *grain_at) + SOFT)


def frame(leak=True, blend=None):
    """Sepia wash, warm vignette, the light leak, grain: what makes a picture a memory."""
    s = full('url(#sepia)') + full('url(#vig)')
    if leak:
        s += full('url(#leak)')
    return s + full(filt='grain', opacity=0.06, style=blend)
