namespace Zmej.Engine.Audio;

/// <summary>
/// How loud a clip is to a listener: integrated loudness in LUFS after the ITU-R BS.1770 recipe
/// (K-weighting, 400 ms blocks every 100 ms, an absolute gate at -70 LUFS and a relative one
/// 10 LU under the ungated level), and how its power is spread over the spectrum. A mono clip is
/// measured as the mixer plays it, the same on both sides. A clip shorter than one block is
/// measured as one block of its own length, so a tick is judged by what it is, not by the
/// silence around it.
/// </summary>
public static class Loudness
{
    public const double Silent = -120;
    private const double BlockSeconds = 0.4;
    private const double HopSeconds = 0.1;

    /// <summary>Integrated loudness of interleaved samples, in LUFS.</summary>
    public static double Integrated(ReadOnlySpan<float> interleaved, int channels, int rate) =>
        Integrated(Split(interleaved, channels), rate);

    /// <summary>Integrated loudness of one array per channel, in LUFS.</summary>
    public static double Integrated(float[][] channels, int rate, int frames = -1)
    {
        if (frames < 0)
            frames = channels[0].Length;
        var weighted = new double[channels.Length][];
        for (var c = 0; c < channels.Length; c++)
            weighted[c] = Squares(KWeighted(channels[c], frames, rate));
        return Gated(weighted, frames, rate, channels.Length == 1 ? 2 : 1);
    }

    /// <summary>How many LU are lost when the clip plays through a speaker that gives nothing below <paramref name="hz"/> (a fourth-order high-pass).</summary>
    public static double LossThroughHighPass(ReadOnlySpan<float> interleaved, int channels, int rate, double hz = 150)
    {
        var split = Split(interleaved, channels);
        var before = Integrated(split, rate);
        foreach (var ch in split)
            FourthOrderHighPass(ch, hz, rate);
        var after = Integrated(split, rate);
        return before <= Silent ? 0 : before - after;
    }

    /// <summary>The share (0..1) of the clip's power above <paramref name="hz"/>, unweighted.</summary>
    public static double ShareAbove(ReadOnlySpan<float> interleaved, int channels, int rate, double hz = 2000)
    {
        var split = Split(interleaved, channels);
        double all = 0, high = 0;
        foreach (var ch in split)
        {
            foreach (var x in ch)
                all += (double)x * x;
            FourthOrderHighPass(ch, hz, rate);
            foreach (var x in ch)
                high += (double)x * x;
        }
        return all > 0 ? high / all : 0;
    }

    /// <summary>The loudest sample, in dB of full scale.</summary>
    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var x in samples)
            peak = MathF.Max(peak, MathF.Abs(x));
        return peak > 0 ? 20 * Math.Log10(peak) : Silent;
    }

    private static float[][] Split(ReadOnlySpan<float> interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        var split = new float[channels][];
        for (var c = 0; c < channels; c++)
        {
            var ch = split[c] = new float[frames];
            for (var i = 0; i < frames; i++)
                ch[i] = interleaved[i * channels + c];
        }
        return split;
    }

    private static void FourthOrderHighPass(float[] ch, double hz, int rate)
    {
        // Two sections with the Butterworth qualities of a fourth order.
        var a = Biquad.HighPass(hz, 0.54119610, rate);
        var b = Biquad.HighPass(hz, 1.30656296, rate);
        for (var i = 0; i < ch.Length; i++)
            ch[i] = (float)b.Next(a.Next(ch[i]));
    }

    /// <summary>The two stages of K-weighting: a shelf up by 4 dB above about 1.7 kHz (the head), and a high-pass at 38 Hz.</summary>
    private static double[] KWeighted(float[] x, int frames, int rate)
    {
        // The shelf, worked out for any sample rate from its analogue prototype.
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        const double q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        var shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        // The high-pass as the standard writes it: its numerator is not scaled with the rest.
        var kh = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double qh = 0.5003270373238773;
        var ah = 1 + kh / qh + kh * kh;
        var high = new Biquad(1, -2, 1, 2 * (kh * kh - 1) / ah, (1 - kh / qh + kh * kh) / ah);
        var y = new double[frames];
        for (var i = 0; i < frames; i++)
            y[i] = high.Next(shelf.Next(x[i]));
        return y;
    }

    private static double[] Squares(double[] y)
    {
        // Running sums of squares, so each block's mean is one subtraction.
        var sums = new double[y.Length + 1];
        for (var i = 0; i < y.Length; i++)
            sums[i + 1] = sums[i] + y[i] * y[i];
        return sums;
    }

    private static double Gated(double[][] sums, int frames, int rate, double channelWeight)
    {
        if (frames == 0)
            return Silent;
        var block = Math.Min(frames, (int)Math.Round(BlockSeconds * rate));
        var hop = Math.Max(1, (int)Math.Round(HopSeconds * rate));
        var powers = new List<double>();
        for (var start = 0; start + block <= frames; start += hop)
        {
            double z = 0;
            foreach (var s in sums)
                z += (s[start + block] - s[start]) / block;
            powers.Add(z * channelWeight);
        }
        var absolute = powers.Where(p => Lufs(p) > -70).ToList();
        if (absolute.Count == 0)
            return Silent;
        var relative = Lufs(absolute.Average()) - 10;
        var gated = absolute.Where(p => Lufs(p) > relative).ToList();
        return gated.Count == 0 ? Silent : Lufs(gated.Average());
    }

    private static double Lufs(double power) => power > 0 ? -0.691 + 10 * Math.Log10(power) : Silent;
}
