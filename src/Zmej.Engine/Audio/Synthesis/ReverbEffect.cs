/*
 * Turns a block into room sound in one pass. Process averages the channels to a mono input, has
 * Tank build a wet signal for each channel from it, then blends dry and wet back in place. Tank
 * makes fresh delay lines on each call, so no tail carries from one Process call to the next and
 * the whole range has to come in a single call. The tail is cut at the end of the range.
 */
namespace Zmej.Engine.Audio.Synthesis;

/// <summary>
/// A plain room: eight damped feedback combs in parallel, then four allpasses in series, per
/// channel, the right side with slightly longer lines so the two decorrelate into width.
/// </summary>
internal sealed class ReverbEffect : IEffect
{
    // Mutually prime-ish lengths at 44.1 kHz, so the echoes do not line up into a pitch.
    private static readonly int[] CombLengths = { 1117, 1187, 1277, 1361, 1423, 1493, 1559, 1621 };
    private static readonly int[] AllpassLengths = { 557, 443, 337, 227 };
    private const int StereoOffset = 27;

    private readonly float _feedback, _damp, _mix, _dry, _width, _scale, _sampleRate;
    private readonly int _predelay;

    public ReverbEffect(float size, float damp, float mix, float dry, float predelay, float width, float sampleRate)
    {
        // Size 0 to 1 gives feedback of 0.7 to 0.98. It must stay below 1, or the combs would grow
        // instead of dying away.
        _feedback = 0.7f + 0.28f * size;
        _damp = damp;
        _mix = mix;
        _dry = dry;
        _width = width;
        // Line lengths follow the sample rate and the size: at 44.1 kHz the 1117 comb becomes 670
        // samples at size 0 and 1340 at size 1.
        _scale = sampleRate / 44100f * (0.6f + 0.6f * size);
        _predelay = (int)(predelay * sampleRate);
        _sampleRate = sampleRate;
    }

    public void Process(float[][] channels, int from, int to)
    {
        var n = to - from;
        if (n <= 0)
            return;
        var input = new float[n];
        for (var i = 0; i < n; i++)
        {
            var s = 0f;
            foreach (var ch in channels)
                s += ch[from + i];
            input[i] = s / channels.Length;
        }
        var wet = new float[channels.Length][];
        for (var c = 0; c < channels.Length; c++)
            wet[c] = Tank(input, c == 0 ? 0 : StereoOffset);
        for (var c = 0; c < channels.Length; c++)
        {
            var own = wet[c];
            // With one channel this is the channel itself, and since a + b is 1, width then has no
            // effect.
            var other = wet[channels.Length - 1 - c];
            var buf = channels[c];
            // Width 1 keeps the sides apart; 0 folds them to mono.
            var a = 0.5f + 0.5f * _width;
            var b = 1 - a;
            for (var i = 0; i < n; i++)
                buf[from + i] = buf[from + i] * _dry + (own[i] * a + other[i] * b) * _mix;
        }
    }

    private float[] Tank(float[] input, int offset)
    {
        var n = input.Length;
        var output = new float[n];
        var combs = new float[CombLengths.Length][];
        var store = new float[CombLengths.Length];
        var index = new int[CombLengths.Length];
        for (var k = 0; k < combs.Length; k++)
            combs[k] = new float[Math.Max(1, (int)((CombLengths[k] + offset) * _scale))];
        var pre = new float[Math.Max(1, _predelay)];
        var pw = 0;
        const float inputGain = 0.03f;
        for (var i = 0; i < n; i++)
        {
            var x = input[i];
            // Skipped at zero because the buffer holds at least one sample and would still delay
            // the input by one.
            if (_predelay > 0)
            {
                var d = pre[pw];
                pre[pw] = x;
                if (++pw == pre.Length)
                    pw = 0;
                x = d;
            }
            x *= inputGain;
            var sum = 0f;
            for (var k = 0; k < combs.Length; k++)
            {
                var line = combs[k];
                var j = index[k];
                var y = line[j];
                // One-pole low-pass inside the loop, so highs fade faster than lows. Damp 0 feeds
                // back y unchanged; damp 1 holds the store at zero and leaves no feedback.
                store[k] = y + (store[k] - y) * _damp;
                line[j] = x + store[k] * _feedback;
                index[k] = j + 1 == line.Length ? 0 : j + 1;
                sum += y;
            }
            output[i] = sum;
        }
        foreach (var len in AllpassLengths)
        {
            var line = new float[Math.Max(1, (int)((len + offset) * _scale))];
            var j = 0;
            for (var i = 0; i < n; i++)
            {
                var b = line[j];
                var x = output[i];
                line[j] = x + b * 0.5f;
                output[i] = b - x;
                if (++j == line.Length)
                    j = 0;
            }
        }
        return output;
    }
}
