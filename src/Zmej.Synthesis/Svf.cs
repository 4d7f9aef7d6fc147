using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>
/// Two-pole state-variable filter in trapezoidal form. Chosen over a plain biquad because it
/// stays stable and quiet while its cutoff is swept every few samples. The one-pole modes reuse
/// the first integrator.
/// </summary>
internal struct Svf
{
    private float _ic1, _ic2;
    private float _a1, _a2, _a3, _k, _m0, _m1, _m2, _g1;
    private FilterMode _mode;

    public void Set(FilterMode mode, float cutoff, float q, float sampleRate, float gainDb = 0)
    {
        _mode = mode;
        cutoff = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * cutoff / sampleRate);
        if (mode is FilterMode.Lowpass1 or FilterMode.Highpass1)
        {
            _g1 = g / (1 + g);
            return;
        }
        q = Math.Max(q, 0.05f);
        _k = 1f / q;
        _m0 = 0; _m1 = 0; _m2 = 0;
        switch (mode)
        {
            case FilterMode.Lowpass: _m2 = 1; break;
            case FilterMode.Highpass: _m0 = 1; _m1 = -_k; _m2 = -1; break;
            case FilterMode.Bandpass: _m1 = _k; break; // unity gain at the centre
            case FilterMode.Notch: _m0 = 1; _m1 = -_k; break;
            case FilterMode.Bell:
                var a = MathF.Pow(10, gainDb / 40);
                _k = 1f / (q * a);
                _m0 = 1; _m1 = _k * (a * a - 1);
                break;
        }
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float v0)
    {
        if (_mode == FilterMode.Lowpass1 || _mode == FilterMode.Highpass1)
        {
            var v = (v0 - _ic1) * _g1;
            var low = v + _ic1;
            _ic1 = low + v;
            return _mode == FilterMode.Lowpass1 ? low : v0 - low;
        }
        var v3 = v0 - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return _m0 * v0 + _m1 * v1 + _m2 * v2;
    }

    /// <summary>Filters buffer[from..to) in place; the state lives in locals for the loop's sake.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(float[] buffer, int from, int to)
    {
        if ((uint)to > (uint)buffer.Length || from < 0)
            throw new ArgumentOutOfRangeException(nameof(to));
        float ic1 = _ic1, ic2 = _ic2;
        if (_mode is FilterMode.Lowpass1 or FilterMode.Highpass1)
        {
            var g = _g1;
            var high = _mode == FilterMode.Highpass1;
            for (var i = from; i < to; i++)
            {
                var x = buffer[i];
                var v = (x - ic1) * g;
                var low = v + ic1;
                ic1 = low + v;
                buffer[i] = high ? x - low : low;
            }
        }
        else
        {
            float a1 = _a1, a2 = _a2, a3 = _a3, m0 = _m0, m1 = _m1, m2 = _m2;
            for (var i = from; i < to; i++)
            {
                var v0 = buffer[i];
                var v3 = v0 - ic2;
                var v1 = a1 * ic1 + a2 * v3;
                var v2 = ic2 + a2 * ic1 + a3 * v3;
                ic1 = 2 * v1 - ic1;
                ic2 = 2 * v2 - ic2;
                buffer[i] = m0 * v0 + m1 * v1 + m2 * v2;
            }
        }
        // Flush what has decayed below hearing, so long silences do not run on denormal numbers.
        _ic1 = MathF.Abs(ic1) < 1e-20f ? 0 : ic1;
        _ic2 = MathF.Abs(ic2) < 1e-20f ? 0 : ic2;
    }
}
