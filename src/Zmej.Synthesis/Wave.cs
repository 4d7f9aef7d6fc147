using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>Waveform helpers shared by the oscillators and the LFOs. Phases run from 0 to 1.</summary>
internal static class Wave
{
    private const int TableSize = 4096;

    // One extra entry so the interpolation never wraps. Hot loops copy the reference to a local:
    // read through the static field, every sample would pay for a class-initialisation check.
    public static readonly float[] SineTable = BuildSine();

    public const float TableScale = TableSize;

    private static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return t;
    }

    /// <summary>sin(2π·phase) by table; phase must be in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var f = x - i;
        var a = SineTable[i];
        return a + (SineTable[i + 1] - a) * f;
    }

    /// <summary>Polynomial band-limited step: softens the jump of a saw or square so it does not alias.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
