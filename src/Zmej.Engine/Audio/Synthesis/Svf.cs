/*
 * Filters a signal one sample at a time. Set turns mode, cutoff and Q into coefficients, and
 * Process or Run applies them, so Set must come first. Set leaves the integrators alone, which
 * lets a caller change the cutoff mid-signal without a restart.
 */
namespace Zmej.Engine.Audio.Synthesis;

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
        // The tangent below shoots up towards half the sample rate, so the cutoff stops at 0.45 of
        // it, 19845 Hz at 44.1 kHz.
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
                // The centre gain comes out as a squared: 6 dB gives a = 1.41 and a gain of about
                // 2, while 0 dB makes _m1 zero and passes the input through.
                _k = 1f / (q * a);
                _m0 = 1; _m1 = _k * (a * a - 1);
                break;
        }
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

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

    public void Run(float[] buffer, int from, int to)
    {
        for (var i = from; i < to; i++)
            buffer[i] = Process(buffer[i]);
    }
}
