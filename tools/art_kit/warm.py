"""The memories' look: a late-summer afternoon with the sun low on the left. Its paints (the sun's
glow, sepia, haze, warm vignette, the light leak at the left edge, grain) and the frame laid over
every memories picture."""
from .paint import band, blur, grain, linear, noise, radial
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
    """The light leak at the left edge; `mid_at` is both where its glow thins and how strong it is there."""
    return linear('leak', ((0, '#ffb070', 0.55), (mid_at, '#ffcf90', mid_at), (0.4, '#ffcf90', 0)), x2=1, y2=0.2)


# Light summer clouds, a dry yellow meadow and a dirt road.
CLOUDS = noise('clouds', '0.0018 0.007', 4, 31, (1, 0.93, 0.8), (1.8, -0.95))
GRASS = linear('grass', ((0, '#c9a55a'), (0.5, '#9c7c3c'), (1, '#5a4420')))
DIRT = linear('dirt', ((0, '#a58a60'), (1, '#5e4a30')))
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


def sky(horizon=620, clouds=0.6):
    """The sky gradient, its clouds down to `horizon` (none when `clouds` is None), the sun's glow."""
    s = full('url(#sky)')
    if clouds is not None:
        s += full(filt='clouds', opacity=clouds, h=horizon)
    return s + full('url(#sun)')


# The outskirts' ground and buildings, lit by the same afternoon.
OUTSKIRTS_GROUND = (GRASS + DIRT
                    + linear('conc', ((0, '#c4b394'), (1, '#7d6e58')))
                    + linear('concShade', ((0, '#8a7a62'), (1, '#54483a')))
                    + linear('rustG', ((0, '#b06a38'), (1, '#5a2e14')), x2=1, y2=1)
                    + linear('metal', ((0, '#a8a08a'), (1, '#5a5446')))
                    + linear('water', ((0, '#c8b888'), (0.4, '#6f8a78'), (1, '#34483e'))))


def outskirts_defs(top='#7fa6b8', mid='#d9c08a', low='#f0c987'):
    """Everything an outskirts or fields picture paints with; the sky's three colours may change."""
    return (linear('sky', ((0, top), (0.55, mid), (1, low)))
            + paints(sun_at=(180, 430, 900), sun_core=0.9, sun_mid=(0.25, 0.45), haze_peak=0.55, vig_edge=0.8,
                     leak_mid=0.18, grain_at=(0.75, 5), between=CLOUDS)
            + OUTSKIRTS_GROUND)


def outskirts_sky(clouds=True):
    return sky(620, 0.6 if clouds else None)
