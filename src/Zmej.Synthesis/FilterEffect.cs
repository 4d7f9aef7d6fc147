/*
 * Runs each channel in place through a fresh Svf. With neither a sweep nor an LFO the filter is
 * set once and the range is run whole; otherwise the cutoff is worked out anew for each block. The
 * sweep, when present, replaces the fixed cutoff, and the LFO then scales the result.
 */
using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>A filter whose cutoff may follow a curve over the clip's time (in Hz) and an LFO (in octaves).</summary>
internal sealed class FilterEffect : IEffect
{
    /// <summary>
    /// Samples that share one cutoff; the last block of a range may be shorter.
    /// </summary>
    private const int Block = 16;

    private readonly FilterMode _mode;
    private readonly float _cutoff, _q, _gainDb, _sampleRate;
    private readonly Curve? _sweep;
    private readonly LfoSettings? _lfo;
    private readonly Rng _rng;

    public FilterEffect(FilterMode mode, float cutoff, float q, float gainDb, Curve? sweep, LfoSettings? lfo, float sampleRate, Rng rng)
    {
        _mode = mode;
        _cutoff = cutoff;
        _q = q;
        _gainDb = gainDb;
        _sweep = sweep;
        _lfo = lfo;
        _sampleRate = sampleRate;
        _rng = rng;
    }

    public double Tail => 0.05;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        foreach (var buf in channels)
        {
            var svf = new Svf();
            if (_sweep == null && _lfo == null)
            {
                svf.Set(_mode, _cutoff, _q, _sampleRate, _gainDb);
                svf.Run(buf, from, to);
                continue;
            }
            // Both channels get the same LFO so the stereo image does not wobble.
            var lfo = _lfo != null ? new Lfo(_lfo, _rng) : default;
            for (var b = from; b < to; b += Block)
            {
                // Time comes from the sample index, so index 0 must be the sweep's time zero.
                var cutoff = _sweep?.At(b / _sampleRate) ?? _cutoff;
                // Octaves become a factor: at 1000 Hz and depth 1, LFO values of -1 and 1 give 500
                // and 2000 Hz.
                if (_lfo != null)
                    cutoff *= MathF.Pow(2, lfo.Next(Block / _sampleRate) * _lfo.Depth);
                svf.Set(_mode, cutoff, _q, _sampleRate, _gainDb);
                svf.Run(buf, b, Math.Min(to, b + Block));
            }
        }
    }
}
