/*
 * Rounds samples to a coarse grid, repeats each rounded value for a stretch of samples, and blends
 * that with the input in place.
 */
using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>Fewer bits and a lower sample rate: the grit of a cheap radio or a broken speaker.</summary>
internal sealed class BitcrushEffect : IEffect
{
    private readonly float _levels, _hold, _mix;

    public BitcrushEffect(float bits, float rate, float sampleRate, float mix)
    {
        // Steps per unit of amplitude: 8 bits give 2^7 = 128.
        _levels = MathF.Pow(2, bits - 1);
        _hold = Math.Max(1f, sampleRate / rate);
        _mix = mix;
    }

    public double Tail => 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        foreach (var buf in channels)
        {
            // Starts full, so the first sample is captured at once.
            var count = _hold;
            var held = 0f;
            for (var i = from; i < to; i++)
            {
                if (++count >= _hold)
                {
                    // Keeping the remainder preserves fractional holds: at 2.5, captures fall on
                    // samples 0, 2, 4, 7, 9.
                    count -= _hold;
                    held = MathF.Round(buf[i] * _levels) / _levels;
                }
                buf[i] += (held - buf[i]) * _mix;
            }
        }
    }
}
