using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>
/// Echo with feedback, darkened by a low-pass in the loop so repeats fade like a far wall's. In
/// stereo the right side can be later (spread) and the repeats can bounce between sides (ping-pong).
/// </summary>
internal sealed class DelayEffect : IEffect
{
    private readonly int _left, _right;
    private readonly float _feedback, _mix, _damp;
    private readonly bool _pingPong;
    private readonly float _sampleRate;

    public DelayEffect(float time, float spread, float feedback, float mix, float damp, bool pingPong, float sampleRate)
    {
        _left = Math.Max(1, (int)(time * sampleRate));
        _right = Math.Max(1, (int)((time + spread) * sampleRate));
        _feedback = feedback;
        _mix = mix;
        _damp = damp;
        _pingPong = pingPong;
        _sampleRate = sampleRate;
    }

    /// <summary>Until the repeats have fallen by 60 dB.</summary>
    public double Tail => (double)Math.Max(_left, _right) / _sampleRate * (1 + (_feedback > 0.001f ? Math.Log(0.001) / Math.Log(_feedback) : 0));

    public void Process(float[][] channels, int from, int to)
    {
        if (channels.Length == 2 && _pingPong)
        {
            PingPong(channels[0], channels[1], from, to);
            return;
        }
        for (var c = 0; c < channels.Length; c++)
            Run(channels[c], c == 0 ? _left : _right, from, to);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Run(float[] buf, int length, int from, int to)
    {
        var line = new float[length];
        var lp = new Svf();
        lp.Set(FilterMode.Lowpass1, _damp, 0.7f, _sampleRate);
        var w = 0;
        for (var i = from; i < to; i++)
        {
            // Filtered on the way out, so even the first repeat is duller than the sound itself.
            var wet = lp.Process(line[w]);
            var x = buf[i];
            line[w] = x + wet * _feedback;
            if (++w == length)
                w = 0;
            buf[i] = x + wet * _mix;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PingPong(float[] l, float[] r, int from, int to)
    {
        var lineL = new float[_left];
        var lineR = new float[_right];
        var lpL = new Svf();
        var lpR = new Svf();
        lpL.Set(FilterMode.Lowpass1, _damp, 0.7f, _sampleRate);
        lpR.Set(FilterMode.Lowpass1, _damp, 0.7f, _sampleRate);
        int wl = 0, wr = 0;
        for (var i = from; i < to; i++)
        {
            var dl = lpL.Process(lineL[wl]);
            var dr = lpR.Process(lineR[wr]);
            // The input enters on the left; every repeat crosses to the other side.
            lineL[wl] = 0.5f * (l[i] + r[i]) + dr * _feedback;
            lineR[wr] = dl * _feedback;
            if (++wl == _left)
                wl = 0;
            if (++wr == _right)
                wr = 0;
            l[i] += dl * _mix;
            r[i] += dr * _mix;
        }
    }
}
