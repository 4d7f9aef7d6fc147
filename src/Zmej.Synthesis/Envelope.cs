using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>
/// A note's loudness (or filter sweep) over time: either attack-hold-decay-sustain-release, or
/// a list of breakpoints. Decay and release fall exponentially, as struck and plucked things do.
/// </summary>
internal sealed class Envelope
{
    // Decay and release reach -60 dB in their stated time.
    private const float Ln1000 = 6.9077554f;

    private readonly Curve? _points;

    private Envelope(float attack, float hold, float decay, float sustain, float release, Curve? points)
    {
        Attack = attack;
        Hold = hold;
        Decay = decay;
        Sustain = sustain;
        Release = release;
        _points = points;
    }

    public float Attack { get; }
    public float Hold { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    public static Envelope Adsr(float attack, float hold, float decay, float sustain, float release) =>
        new(attack, hold, decay, sustain, release, null);

    public static Envelope FromPoints(Curve points) => new(0, 0, 0, 0, 0, points);

    /// <summary>A gate with no shape: on for the note, with a few milliseconds either side against clicks.</summary>
    public static Envelope Gate { get; } = Adsr(0.003f, 0, 0, 1, 0.01f);

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, in seconds.</summary>
    public float Length(float gate) => _points != null ? (float)_points.EndTime : gate + Release;

    /// <summary>Writes the envelope of a note held for <paramref name="gate"/> seconds into dst[0..count).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(float[] dst, int count, float gate, float sampleRate)
    {
        if (_points != null)
        {
            _points.Fill(dst, 0, count, 0, 1.0 / sampleRate);
            return;
        }
        var gateEnd = Math.Min(count, (int)(gate * sampleRate));
        var attackEnd = Math.Min(gateEnd, (int)(Attack * sampleRate));
        var holdEnd = Math.Min(gateEnd, attackEnd + (int)(Hold * sampleRate));
        var level = 0f;
        var i = 0;
        if (attackEnd > 0)
        {
            var step = 1f / (Attack * sampleRate);
            for (; i < attackEnd; i++)
                dst[i] = level = Math.Min(1f, (i + 1) * step);
        }
        else if (gateEnd > 0)
            level = 1f;
        for (; i < holdEnd; i++)
            dst[i] = level = 1f;
        if (i < gateEnd)
        {
            var k = Decay > 0 ? MathF.Exp(-Ln1000 / (Decay * sampleRate)) : 0f;
            // Falls from the current level towards the sustain level.
            var d = level - Sustain;
            for (; i < gateEnd; i++)
            {
                d *= k;
                dst[i] = level = Sustain + d;
            }
        }
        if (i < count)
        {
            var k = Release > 0 ? MathF.Exp(-Ln1000 / (Release * sampleRate)) : 0f;
            var releaseEnd = Math.Min(count, gateEnd + (int)(Release * sampleRate));
            for (; i < releaseEnd; i++)
                dst[i] = level *= k;
            for (; i < count; i++)
                dst[i] = 0;
        }
        // The very last samples go to zero linearly so an exponential tail never ends in a step.
        var fade = Math.Min(count, (int)(0.002f * sampleRate));
        for (var j = 0; j < fade; j++)
            dst[count - 1 - j] *= (float)j / fade;
    }
}
