/*
 * Writes each channel into a circular delay line and mixes in a read taken a varying distance
 * behind the write position. The constructor converts the times to samples, and Process derives
 * the line size and the sweep from them. The line is cleared and the positions restart for each
 * channel, so a call carries nothing over from the one before.
 */
using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>
/// A short delay swept by a slow sine, mixed with the dry sound: thickens and, in stereo (the two
/// sides sweep a quarter-cycle apart), widens.
/// </summary>
internal sealed class ChorusEffect : IEffect
{
    private readonly float _rate, _delay, _depth, _mix, _sampleRate;

    public ChorusEffect(float rate, float delaySeconds, float depthSeconds, float mix, float sampleRate)
    {
        _rate = rate;
        _delay = delaySeconds * sampleRate;
        _depth = depthSeconds * sampleRate;
        _mix = mix;
        _sampleRate = sampleRate;
    }

    public double Tail => (_delay + _depth) / _sampleRate;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        var size = (int)(_delay + _depth) + 4;
        var line = new float[size];
        for (var c = 0; c < channels.Length; c++)
        {
            Array.Clear(line);
            var buf = channels[c];
            var phase = c * 0.25f;
            var inc = _rate / _sampleRate;
            var w = 0;
            for (var i = from; i < to; i++)
            {
                line[w] = buf[i];
                // Maps the sine from -1..1 to 0..1, so a delay of 480 samples with a depth of 240
                // sweeps between 480 and 720.
                var d = _delay + _depth * (0.5f + 0.5f * Wave.Sine(phase));
                phase += inc;
                if (phase >= 1)
                    phase -= 1;
                var rp = w - d;
                if (rp < 0)
                    rp += size;
                var i0 = (int)rp;
                var f = rp - i0;
                // The delay is rarely a whole number of samples, so two neighbouring slots are
                // interpolated, wrapping past the last one.
                var i1 = i0 + 1 == size ? 0 : i0 + 1;
                var wet = line[i0] + (line[i1] - line[i0]) * f;
                if (++w == size)
                    w = 0;
                buf[i] += (wet - buf[i]) * _mix;
            }
        }
    }
}
