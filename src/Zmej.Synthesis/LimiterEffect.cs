using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>
/// Keeps peaks under a ceiling without audible clipping: it looks a few milliseconds ahead, eases
/// the gain down before a peak arrives and lets it recover slowly. Stereo sides share one gain.
/// </summary>
internal sealed class LimiterEffect : IEffect
{
    private readonly float _ceiling, _release, _sampleRate;

    public LimiterEffect(float ceilingDb, float release, float sampleRate)
    {
        _ceiling = MathF.Pow(10, ceilingDb / 20);
        _release = release;
        _sampleRate = sampleRate;
    }

    public double Tail => 0.01;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        var n = to - from;
        if (n <= 0)
            return;
        var look = Math.Max(1, (int)(0.004f * _sampleRate));
        // The gain each sample needs on its own.
        var need = new float[n];
        for (var i = 0; i < n; i++)
        {
            var peak = 0f;
            foreach (var ch in channels)
                peak = Math.Max(peak, MathF.Abs(ch[from + i]));
            need[i] = peak > _ceiling ? _ceiling / peak : 1f;
        }
        // The lowest need within the next `look` samples, by a monotone queue.
        var ahead = new float[n];
        var queue = new int[n];
        int head = 0, tail = 0;
        for (var i = n - 1; i >= 0; i--)
        {
            while (tail > head && need[queue[tail - 1]] >= need[i])
                tail--;
            queue[tail++] = i;
            while (queue[head] > i + look)
                head++;
            ahead[i] = need[queue[head]];
        }
        var attack = 1f - MathF.Exp(-3f / look);
        var release = 1f - MathF.Exp(-1f / (_release * _sampleRate));
        var g = 1f;
        for (var i = 0; i < n; i++)
        {
            var target = ahead[i];
            g += (target - g) * (target < g ? attack : release);
            // Never above what this very sample needs: the ceiling holds exactly.
            var gain = Math.Min(g, need[i]);
            foreach (var ch in channels)
                ch[from + i] *= gain;
        }
    }
}
