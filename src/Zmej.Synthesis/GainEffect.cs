/*
 * Multiplies samples in place by one fixed factor worked out from decibels.
 */
using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

internal sealed class GainEffect : IEffect
{
    private readonly float _gain;

    /// <summary>
    /// Amplitude decibels: 20 gives a factor of 10, 0 gives 1, -20 gives 0.1.
    /// </summary>
    public GainEffect(float decibels) => _gain = MathF.Pow(10, decibels / 20);

    public double Tail => 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        foreach (var buf in channels)
            for (var i = from; i < to; i++)
                buf[i] *= _gain;
    }
}
