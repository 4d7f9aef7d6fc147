using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>Soft saturation: tanh of the boosted signal, scaled so a full-scale input stays full scale.</summary>
internal sealed class DriveEffect : IEffect
{
    private readonly float _amount, _mix, _bias;

    public DriveEffect(float amount, float mix, float bias)
    {
        _amount = amount;
        _mix = mix;
        _bias = bias;
    }

    public double Tail => 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        var norm = 1f / MathF.Tanh(_amount);
        // A bias makes the curve lopsided (even harmonics, a rougher tone); its DC is taken back out.
        var offset = MathF.Tanh(_bias);
        foreach (var buf in channels)
        {
            for (var i = from; i < to; i++)
            {
                var x = buf[i];
                var y = (MathF.Tanh(_amount * x + _bias) - offset) * norm;
                buf[i] = x + (y - x) * _mix;
            }
        }
    }
}
