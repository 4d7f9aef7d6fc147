/*
 * Scales samples in place by a gain computed from an LFO at each sample.
 */
namespace Zmej.Engine.Audio.Synthesis;

/// <summary>Loudness moved by an LFO between 1 and 1 - depth.</summary>
internal sealed class TremoloEffect : IEffect
{
    private readonly LfoSpec _lfo;
    private readonly float _sampleRate;
    private readonly Rng _rng;

    public TremoloEffect(LfoSpec lfo, float sampleRate, Rng rng)
    {
        _lfo = lfo;
        _sampleRate = sampleRate;
        _rng = rng;
    }

    public void Process(float[][] channels, int from, int to)
    {
        var dt = 1f / _sampleRate;
        var depth = _lfo.Depth;
        foreach (var buf in channels)
        {
            // A new LFO per channel starts each one at the beginning of the spec, not where the
            // previous channel left off.
            var lfo = new Lfo(_lfo, _rng);
            for (var i = from; i < to; i++)
                buf[i] *= 1f - depth * (0.5f - 0.5f * lfo.Next(dt));
        }
    }
}
