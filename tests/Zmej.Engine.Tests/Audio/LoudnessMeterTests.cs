using Zmej.Engine.Audio;

namespace Zmej.Tests.Engine.Audio;

/// <summary>The loudness meter reads what the standard's test tones say; the band measures tell dull from bright.</summary>
public sealed class LoudnessMeterTests
{
    private const int Rate = 44100;

    private static float[] Sine(double hz, double dbfs, double seconds, int channels)
    {
        var amp = Math.Pow(10, dbfs / 20);
        var frames = (int)(seconds * Rate);
        var s = new float[frames * channels];
        for (var i = 0; i < frames; i++)
            for (var c = 0; c < channels; c++)
                s[i * channels + c] = (float)(amp * Math.Sin(2 * Math.PI * hz * i / Rate));
        return s;
    }

    [Theory]
    // A 1 kHz tone at -23 dBFS on both sides reads -23 LUFS; a mono clip plays on both sides alike.
    [InlineData(1000, -23, 2, -23.0)]
    [InlineData(1000, -23, 1, -23.0)]
    [InlineData(1000, -40, 2, -40.0)]
    // K-weighting: the head's lift above 2 kHz, the fall below 100 Hz.
    [InlineData(10000, -23, 2, -19.6)]
    [InlineData(40, -23, 2, -29.3)]
    public void A_steady_tone_reads_the_standards_loudness(double hz, double dbfs, int channels, double lufs) =>
        Assert.Equal(lufs, Loudness.Integrated(Sine(hz, dbfs, 3, channels), channels, Rate), 0.25);

    [Fact]
    public void Quiet_stretches_are_gated_out_and_a_tick_is_measured_over_its_own_length()
    {
        var loud = Sine(1000, -23, 2, 2);
        var withTail = loud.Concat(Sine(1000, -60, 20, 2)).ToArray();
        var tick = Sine(1000, -23, 0.05, 2);

        Assert.Equal(-23, Loudness.Integrated(withTail, 2, Rate), 0.5); // blocks across the edge count a little of the quiet
        Assert.Equal(-23, Loudness.Integrated(tick, 2, Rate), 0.3);
        Assert.Equal(Loudness.Silent, Loudness.Integrated(new float[Rate * 2], 2, Rate));
    }

    [Fact]
    public void Band_measures_tell_a_dull_sound_from_a_bright_one()
    {
        var low = Sine(100, -20, 2, 1);
        var high = Sine(4000, -20, 2, 1);

        Assert.True(Loudness.ShareAbove(low, 1, Rate) < 0.001);
        Assert.True(Loudness.ShareAbove(high, 1, Rate) > 0.95);
        Assert.True(Loudness.LossThroughHighPass(low, 1, Rate) > 10, "a 100 Hz tone survives a 150 Hz high-pass");
        Assert.True(Loudness.LossThroughHighPass(high, 1, Rate) < 0.1);
    }
}
