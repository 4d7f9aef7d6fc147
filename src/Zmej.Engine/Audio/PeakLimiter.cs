namespace Zmej.Engine.Audio;

/// <summary>
/// The mixer's last stage: keeps the stereo sum under a ceiling without a corner in the sound.
/// It delays the signal a few milliseconds, so the gain can ease down over that time before a
/// peak arrives (a linear attack as long as the delay), and lets it come back slowly. Both sides
/// share one gain, so the image does not move. Runs on the audio thread: all state is allocated
/// up front.
/// </summary>
public sealed class PeakLimiter
{
    public const float CeilingDb = -1f;
    public const float LookaheadSeconds = 0.003f;
    public const float ReleaseSeconds = 0.15f;

    private readonly float _ceiling;
    private readonly float _release;
    private readonly int _look;
    // The delayed signal, a ring of _look frames.
    private readonly float[] _delayL, _delayR;
    // The sliding minimum of the needed gain over the last _look + 1 frames: a monotone queue.
    private readonly float[] _queueGain;
    private readonly long[] _queueAt;
    private int _queueHead, _queueCount;
    // The box average of the held gain over the last _look frames.
    private readonly float[] _held;
    private double _heldSum;
    private float _hold = 1;
    private long _n;

    public PeakLimiter(int sampleRate, float ceilingDb = CeilingDb)
    {
        _ceiling = MathF.Pow(10, ceilingDb / 20);
        _look = Math.Max(1, (int)MathF.Round(LookaheadSeconds * sampleRate));
        _release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        _delayL = new float[_look];
        _delayR = new float[_look];
        _queueGain = new float[_look + 1];
        _queueAt = new long[_look + 1];
        _held = new float[_look];
        Array.Fill(_held, 1f);
        _heldSum = _look;
    }

    /// <summary>How many frames late the limited signal comes out.</summary>
    public int DelayFrames => _look;

    /// <summary>Limits interleaved stereo frames in place.</summary>
    public void Process(Span<float> interleaved, int frames)
    {
        var look = _look;
        var cap = _queueGain.Length;
        for (var i = 0; i < frames; i++)
        {
            var l = interleaved[i * 2];
            var r = interleaved[i * 2 + 1];
            if (!float.IsFinite(l))
                l = 0;
            if (!float.IsFinite(r))
                r = 0;
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            var need = peak > _ceiling ? _ceiling / peak : 1f;

            // Sliding minimum: drop what this frame undercuts, and what has left the window.
            while (_queueCount > 0 && _queueGain[(_queueHead + _queueCount - 1) % cap] >= need)
                _queueCount--;
            _queueGain[(_queueHead + _queueCount) % cap] = need;
            _queueAt[(_queueHead + _queueCount) % cap] = _n;
            _queueCount++;
            while (_queueAt[_queueHead] < _n - look)
            {
                _queueHead = (_queueHead + 1) % cap;
                _queueCount--;
            }
            var lowest = _queueGain[_queueHead];

            // Down at once to what the window needs, back up slowly.
            _hold = MathF.Min(lowest, _hold + (1 - _hold) * _release);

            // Averaged over the window: every held value in it is at most what the frame leaving
            // the delay needs, so the ceiling holds and the gain moves in straight ramps.
            var slot = (int)(_n % look);
            _heldSum += _hold - _held[slot];
            _held[slot] = _hold;
            var gain = (float)(_heldSum / look);

            var outL = _delayL[slot];
            var outR = _delayR[slot];
            _delayL[slot] = l;
            _delayR[slot] = r;
            interleaved[i * 2] = outL * gain;
            interleaved[i * 2 + 1] = outR * gain;
            _n++;
        }
        // Sums of floats drift; recount now and then (cheap, and no allocation).
        if ((_n & 0xFFFF) < (uint)frames)
        {
            double sum = 0;
            foreach (var h in _held)
                sum += h;
            _heldSum = sum;
        }
    }
}
