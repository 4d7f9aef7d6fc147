"""Gradients and filters, the paints both looks are mixed from. Values are written as given
(pass '0.10' as text where the trailing zero is wanted)."""


def stop(offset, color, opacity=None):
    o = '' if opacity is None else f' stop-opacity="{opacity}"'
    return f'<stop offset="{offset}" stop-color="{color}"{o}/>'


def stops(*rows):
    """Each row (offset, colour) or (offset, colour, opacity)."""
    return ''.join(stop(*r) for r in rows)


def linear(gid, rows, x1=0, y1=0, x2=0, y2=1):
    return f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{stops(*rows)}</linearGradient>'


def radial(gid, rows, cx=0.5, cy=0.5, r=0.5, user=False):
    """`user` places the gradient in the picture's own pixels instead of the shape's box."""
    units = ' gradientUnits="userSpaceOnUse"' if user else ''
    return f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}"{units}>{stops(*rows)}</radialGradient>'


def band(gid, color, peak):
    """A vertical band that fades in and out: haze and fog."""
    return linear(gid, ((0, color, 0), (0.5, color, peak), (1, color, 0)))


def glow(gid, rows):
    """A round light fading from its centre, sized by the shape it fills."""
    return radial(gid, rows)


def blur(fid, std, margin=50):
    return (f'<filter id="{fid}" x="-{margin}%" y="-{margin}%" width="{100 + 2 * margin}%" height="{100 + 2 * margin}%">'
            f'<feGaussianBlur stdDeviation="{std}"/></filter>')


def blur_screen(fid, std, w=1920, h=1080):
    """A blur over the whole picture, whatever the blurred shape's size."""
    return f'<filter id="{fid}" filterUnits="userSpaceOnUse" x="0" y="0" width="{w}" height="{h}"><feGaussianBlur stdDeviation="{std}"/></filter>'


def _box(srgb):
    return ' x="0" y="0" width="100%" height="100%"' + (' color-interpolation-filters="sRGB"' if srgb else '')


def turbulence(freq, octaves, seed):
    return f'<feTurbulence type="fractalNoise" baseFrequency="{freq}" numOctaves="{octaves}" seed="{seed}"/>'


def noise(fid, freq, octaves, seed, rgb, alpha, srgb=True):
    """Fractal noise of one flat colour `rgb` (0..1 each), its alpha (slope, intercept) cutting it
    into clouds, fog, dirt or grime."""
    funcs = ''.join(f'<feFunc{c} type="linear" slope="0" intercept="{v}"/>' for c, v in zip('RGB', rgb))
    return (f'<filter id="{fid}"{_box(srgb)}>{turbulence(freq, octaves, seed)}<feComponentTransfer>{funcs}'
            f'<feFuncA type="linear" slope="{alpha[0]}" intercept="{alpha[1]}"/></feComponentTransfer></filter>')


def grain(fid, freq, seed, srgb=True, sep=''):
    """Grey film grain; `sep` goes between its steps (the prison writes them a line each)."""
    return (f'<filter id="{fid}"{_box(srgb)}>{sep}{turbulence(freq, 2, seed)}<feColorMatrix type="saturate" values="0"/>{sep}'
            '<feComponentTransfer><feFuncA type="linear" slope="0" intercept="1"/></feComponentTransfer></filter>')


def mask_of(mid, gid):
    """A mask the shape it is put on fills with the gradient `gid`."""
    return f'<mask id="{mid}" maskContentUnits="objectBoundingBox"><rect width="1" height="1" fill="url(#{gid})"/></mask>'
