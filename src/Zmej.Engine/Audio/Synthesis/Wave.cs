namespace Zmej.Engine.Audio.Synthesis;

/// <summary>Waveform helpers shared by the oscillators and the LFOs. Phases run from 0 to 1.</summary>
internal static class Wave
{
    private const int TableSize = 4096;

    // One extra entry so the interpolation never wraps.
    private static readonly float[] SineTable = BuildSine();

    private static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return t;
    }

    /// <summary>sin(2π·phase) by table; phase must be in [0, 1).</summary>
    public static float Sine(float phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var f = x - i;
        var a = SineTable[i];
        return a + (SineTable[i + 1] - a) * f;
    }

    /// <summary>Wraps any phase into [0, 1).</summary>
    public static float Wrap(float phase)
    {
        phase -= MathF.Floor(phase);
        return phase >= 1f ? 0f : phase;
    }

    /// <summary>Polynomial band-limited step: softens the jump of a saw or square so it does not alias.</summary>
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

    /// <summary>Frequency ratio of a number of semitones.</summary>
    public static float Semitones(float semis) => MathF.Pow(2f, semis / 12f);
}
