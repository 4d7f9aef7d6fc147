"""The prologue's look: late autumn, overcast, grey-green and rust. Its paints (the sky's layered
clouds, fog bands, the cold vignette, grain, the fades that soften cloud and fog edges) and the
frame laid over every present-day picture."""
from .paint import blur, grain, linear, noise, radial, stop
from .svg import full

FAR_CLOUDS, NEAR_CLOUDS, FOG_TEXTURE = ('0.0022 0.009', 5), ('0.003 0.012', 4), ('0.004 0.02', 3)


def sky(offsets, colors, gid='sky'):
    return linear(gid, tuple(zip(offsets, colors)))


def light(gid, cx, cy, rows):
    """The pale patch of the hidden sun (or a far fire) in the cloud cover."""
    return radial(gid, rows, cx, cy, 560, user=True)


def fog(color, peak, gid='fog'):
    return linear(gid, ((0, color, 0), (0.5, color, peak), (1, color, 0)))


def vignette(color, edge, gid='vig'):
    return radial(gid, ((0.5, color, 0), (0.85, color, 0.5), (1, color, edge)), 960, 540, 1120, user=True)


def shine(lit, dark, gid='shine'):
    """Light from the upper left across a surface: pale at the top-left corner, dark at the other."""
    return linear(gid, ((0, '#fff6dc', lit), (0.5, '#000', 0), (1, '#000', dark)), x2=1, y2=1)


def clouds(seed, far, near, fog_rgb):
    """The sky's two cloud layers and the fog's texture, each a tint of the same noise family."""
    return (noise('clouds', *FAR_CLOUDS, seed, far, (2.2, -0.8)) + '\n'
            + noise('cloudsL', *NEAR_CLOUDS, seed + 3, near, (2, -1.05)) + '\n'
            + noise('fogtex', *FOG_TEXTURE, seed + 5, fog_rgb, (1.8, -0.6)))


def grime(seed, sep=''):
    """Dark blotches of dirt on walls and metal."""
    return noise('grime', '0.012 0.03', 4, seed, (0.08, 0.07, 0.05), (3.2, -1.6), sep=sep)


GRAIN = grain('grain', 0.9, 8, srgb=False)


def fade(gid):
    """White fading in and out, for masks that soften a band's top and bottom."""
    return linear(gid, ((0, '#fff', 0), (0.5, '#fff'), (1, '#fff', 0)))


def fade_down(gid, mid=None):
    """White fading out toward the bottom."""
    return f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">{stop(0, "#fff")}{stop(0.7, "#fff", mid)}{stop(1, "#fff", 0)}</linearGradient>'


def blurs(*stds):
    return '\n'.join(blur(f'blur{s}', s) for s in stds)


def fog_band(y, h, opacity, tex):
    """A fog band across the picture; `tex` adds its drifting texture, softened at the edges."""
    s = f'<rect y="{y}" width="1920" height="{h}" fill="url(#fog)" opacity="{opacity}"/>\n'
    if tex:
        s += f'<g mask="url(#mFade)"><rect y="{y}" width="1920" height="{h}" filter="url(#fogtex)" opacity="{tex}"/></g>\n'
    return s


def frame(grain=0.06, vig='vig'):
    """The cold vignette and the grain over the whole picture."""
    return full(f'url(#{vig})') + full(filt='grain', opacity=grain)
