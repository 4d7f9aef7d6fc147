namespace Zmej.Synthesis;

/// <summary>Running state of an <see cref="LfoSettings"/>; gives values from -1 to 1.</summary>
internal struct Lfo
{
    private readonly LfoShape _shape;
    private readonly float _rate;
    private float _phase;
    private float _from, _to;
    private Rng _rng;

    public Lfo(LfoSettings settings, Rng rng)
    {
        _shape = settings.Shape;
        _rate = settings.Rate;
        _phase = settings.Phase;
        _rng = rng;
        _from = _rng.NextSigned();
        _to = _rng.NextSigned();
    }

    /// <summary>
    /// Fills dst[from..to) with the LFO, one true value every 16 samples and straight lines
    /// between: an LFO is slow, and per-sample evaluation was a large share of render time.
    /// </summary>
    public void Fill(float[] dst, int from, int to, float sampleRate)
    {
        const int step = 16;
        var dt = step / sampleRate;
        var a = Next(dt);
        for (var i = from; i < to; i += step)
        {
            var b = Next(dt);
            var end = Math.Min(to, i + step);
            var slope = (b - a) / step;
            for (var j = i; j < end; j++)
                dst[j] = a + slope * (j - i);
            a = b;
        }
    }

    /// <summary>The value now, then moves on by <paramref name="seconds"/>.</summary>
    public float Next(float seconds)
    {
        var p = _phase;
        var v = _shape switch
        {
            LfoShape.Sine => Wave.Sine(p),
            LfoShape.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            LfoShape.Square => p < 0.5f ? 1f : -1f,
            LfoShape.Saw => 2f * p - 1f,
            // Smoothstep between random targets: wandering, never jumping.
            LfoShape.Random => _from + (_to - _from) * p * p * (3f - 2f * p),
            _ => _from,
        };
        _phase += _rate * seconds;
        if (_phase >= 1f)
        {
            _phase -= MathF.Floor(_phase);
            _from = _shape == LfoShape.Random ? _to : _rng.NextSigned();
            _to = _rng.NextSigned();
        }
        return v;
    }
}
