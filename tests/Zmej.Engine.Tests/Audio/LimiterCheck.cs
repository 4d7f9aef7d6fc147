using Zmej.Engine.Audio;

namespace Zmej.Tests.Engine.Audio;

/// <summary>Renders voices through the mixer with and without its limiter and checks what the limiter did to them.</summary>
internal static class LimiterCheck
{
    /// <summary>The same voices through the mixer with and without its limiter, lined up frame by frame.</summary>
    public static (float[] Limited, float[] Dry) MixBoth(Action<AudioMixer> play, int frames)
    {
        float[] Run(bool bypass)
        {
            var mixer = new AudioMixer { BypassLimiter = bypass };
            var card = new TestSoundCard { Record = true };
            mixer.Update(0, card);
            play(mixer);
            for (var done = 0; done < frames; done += 512)
                card.Pull(512);
            return card.Heard.ToArray();
        }
        var limited = Run(false);
        var dry = Run(true);
        var delay = new AudioMixer().LimiterDelayFrames * 2;
        return (limited[delay..], dry[..^delay]);
    }

    public static void AssertSmooth(float[] limited, float[] dry, bool expectLimiting)
    {
        var ceiling = AudioMixer.DbToLinear(PeakLimiter.CeilingDb);
        Assert.True(limited.Max(MathF.Abs) <= ceiling * 1.0001f, $"peak {limited.Max(MathF.Abs)} above the ceiling");
        if (expectLimiting)
            Assert.True(dry.Max(MathF.Abs) > 1, "the fixture does not pass full scale");
        // The gain the limiter applied, frame by frame, where the signal is loud enough to tell.
        var worst = 0f;
        var last = float.NaN;
        for (var i = 0; i < dry.Length; i += 2)
        {
            var x = MathF.Abs(dry[i]) > MathF.Abs(dry[i + 1]) ? i : i + 1;
            if (MathF.Abs(dry[x]) < 0.1f)
            {
                last = float.NaN;
                continue;
            }
            var gain = limited[x] / dry[x];
            if (!float.IsNaN(last))
                worst = Math.Max(worst, MathF.Abs(gain - last));
            last = gain;
        }
        // A 3 ms attack moves a gain by well under one percent a sample; the old soft clip jumped by a quarter.
        Assert.True(worst < 0.01f, $"the gain jumped by {worst} in one frame");
    }
}
