/*
 * Scales a range of each channel in place by a moving gain, worked out in chunks, with a fresh Lfo
 * per channel from the same settings and generator copy so that the channels move together.
 */
using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>Loudness moved by an LFO between 1 and 1 - depth.</summary>
internal sealed class TremoloEffect : IEffect
{
    private readonly LfoSettings _lfo;
    private readonly float _sampleRate;
    private readonly Rng _rng;

    public TremoloEffect(LfoSettings lfo, float sampleRate, Rng rng)
    {
        _lfo = lfo;
        _sampleRate = sampleRate;
        _rng = rng;
    }

    public double Tail => 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        var depth = _lfo.Depth;
        var wave = new float[Math.Min(4096, Math.Max(0, to - from))];
        foreach (var buf in channels)
        {
            var lfo = new Lfo(_lfo, _rng);
            for (var b = from; b < to; b += wave.Length)
            {
                var len = Math.Min(wave.Length, to - b);
                lfo.Fill(wave, 0, len, _sampleRate);
                // With depth 0.4 a wave of 1 gives gain 1, 0 gives 0.8 and -1 gives 0.6.
                for (var i = 0; i < len; i++)
                    buf[b + i] *= 1f - depth * (0.5f - 0.5f * wave[i]);
            }
        }
    }
}
