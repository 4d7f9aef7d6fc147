using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>
/// A plain room: eight damped feedback combs in parallel, then four allpasses in series. In
/// stereo both sides share the combs and differ in their allpasses (slightly longer on the
/// right), which decorrelates them into width at half the cost of two full rooms.
/// </summary>
internal sealed class ReverbEffect : IEffect
{
    // Mutually prime-ish lengths at 44.1 kHz, so the echoes do not line up into a pitch.
    private static readonly int[] CombLengths = { 1117, 1187, 1277, 1361, 1423, 1493, 1559, 1621 };
    private static readonly int[] AllpassLengths = { 557, 443, 337, 227 };
    private const int StereoOffset = 27;
    private const int Block = 2048;

    private readonly float _feedback, _damp, _mix, _dry, _width, _scale, _sampleRate;
    private readonly int _predelay;

    public ReverbEffect(float size, float damp, float mix, float dry, float predelay, float width, float sampleRate)
    {
        _feedback = 0.7f + 0.28f * size;
        _damp = damp;
        _mix = mix;
        _dry = dry;
        _width = width;
        _scale = sampleRate / 44100f * (0.6f + 0.6f * size);
        _predelay = (int)(predelay * sampleRate);
        _sampleRate = sampleRate;
    }

    /// <summary>Until the longest comb has fallen by 60 dB.</summary>
    public double Tail => _predelay / _sampleRate + CombLengths[^1] * _scale / _sampleRate * Math.Log(0.001) / Math.Log(_feedback);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        var n = to - from;
        if (n <= 0)
            return;
        // The room hears the sum of the sides, late by the predelay.
        var input = new float[n];
        var gain = 1f / channels.Length;
        for (var i = _predelay; i < n; i++)
        {
            var s = 0f;
            foreach (var ch in channels)
                s += ch[from + i - _predelay];
            input[i] = s * gain;
        }
        var combs = new Line[CombLengths.Length];
        for (var k = 0; k < combs.Length; k++)
            combs[k] = new Line(Math.Max(1, (int)(CombLengths[k] * _scale)));
        var diffusers = new Line[channels.Length][];
        var wet = new float[channels.Length][];
        for (var c = 0; c < channels.Length; c++)
        {
            diffusers[c] = new Line[AllpassLengths.Length];
            for (var k = 0; k < AllpassLengths.Length; k++)
                diffusers[c][k] = new Line(Math.Max(1, (int)((AllpassLengths[k] + c * StereoOffset) * _scale)));
            wet[c] = new float[Block];
        }
        var sum = new float[Block];
        // Width 1 keeps the sides apart; 0 folds them to mono.
        var own = 0.5f + 0.5f * _width;
        var cross = 1 - own;
        // Block by block, each line in its own tight loop: the block stays in cache for all of them.
        for (var b0 = 0; b0 < n; b0 += Block)
        {
            var len = Math.Min(Block, n - b0);
            Array.Clear(sum, 0, len);
            foreach (var comb in combs)
                Comb(comb, input, b0, sum, len);
            for (var c = 0; c < channels.Length; c++)
            {
                Array.Copy(sum, wet[c], len);
                foreach (var ap in diffusers[c])
                    Allpass(ap, wet[c], len);
            }
            for (var c = 0; c < channels.Length; c++)
            {
                var mine = wet[c];
                var other = wet[channels.Length - 1 - c];
                var buf = channels[c];
                for (var i = 0; i < len; i++)
                {
                    var at = from + b0 + i;
                    buf[at] = buf[at] * _dry + (mine[i] * own + other[i] * cross) * _mix;
                }
            }
        }
    }

    private sealed class Line
    {
        public Line(int length) => Buffer = new float[length];

        public readonly float[] Buffer;
        public int Position;
        public float Store;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Comb(Line comb, float[] input, int at, float[] output, int len)
    {
        const float inputGain = 0.03f;
        var line = comb.Buffer;
        var length = line.Length;
        var store = comb.Store;
        var damp = _damp;
        var feedback = _feedback;
        var j = comb.Position;
        for (var i = 0; i < len; i++)
        {
            var y = line[j];
            store = y + (store - y) * damp;
            line[j] = input[at + i] * inputGain + store * feedback;
            if (++j == length)
                j = 0;
            output[i] += y;
        }
        comb.Position = j;
        // Flushed when inaudible, so a long silence does not run on denormal numbers.
        comb.Store = MathF.Abs(store) < 1e-20f ? 0 : store;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Allpass(Line ap, float[] buffer, int len)
    {
        var line = ap.Buffer;
        var length = line.Length;
        var j = ap.Position;
        for (var i = 0; i < len; i++)
        {
            var b = line[j];
            var x = buffer[i];
            line[j] = x + b * 0.5f;
            buffer[i] = b - x;
            if (++j == length)
                j = 0;
        }
        ap.Position = j;
    }
}
