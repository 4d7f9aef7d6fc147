namespace Zmej.Engine.Audio;

/// <summary>
/// One clip being played by the mixer. The game sets what it should do (volume, loop, pause,
/// stop); the mixer, on the audio device's thread when there is one, moves it there smoothly:
/// a volume change is ramped, a stop or a pause fades out over a few milliseconds.
/// </summary>
public sealed class Voice
{
    private volatile bool _stopRequested;
    private volatile bool _finished;
    private double _seek = double.NaN;

    internal Voice(AudioClip clip, string group)
    {
        Clip = clip;
        Group = group;
    }

    public AudioClip Clip { get; }
    public string Group { get; }
    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Paused { get; set; }

    /// <summary>True once the mixer is done with it: it ran out, or its stop has faded out.</summary>
    public bool Finished
    {
        get => _finished;
        internal set => _finished = value;
    }

    /// <summary>Stop was asked for; the last few milliseconds may still be fading out.</summary>
    public bool Stopping => _stopRequested;

    /// <summary>Position in the clip's frames; fractional when resampling. Moved by whoever renders the voice.</summary>
    internal double Position;

    /// <summary>Volume times its group's gain, as the game last set it; the mixer ramps towards it.</summary>
    internal volatile float TargetGain;

    // The mixer's own state of the gain ramp (audio thread).
    internal float Gain;
    internal float RampTo;
    internal float RampStep;
    internal int RampLeft;

    /// <summary>Seconds into the clip.</summary>
    public double Time
    {
        get
        {
            var seek = Volatile.Read(ref _seek);
            return (double.IsNaN(seek) ? Position : seek) / Clip.SampleRate;
        }
        set => Volatile.Write(ref _seek, Math.Clamp(value, 0, Clip.Length) * Clip.SampleRate);
    }

    public bool IsPlaying => !_stopRequested && !_finished && !Paused;

    public void Stop() => _stopRequested = true;

    /// <summary>Takes a position the game asked for, on the thread that moves the voice.</summary>
    internal void ApplySeek()
    {
        var seek = Volatile.Read(ref _seek);
        if (double.IsNaN(seek))
            return;
        Position = seek;
        Interlocked.CompareExchange(ref _seek, double.NaN, seek);
    }

    /// <summary>Starts at the gain it is asked for: a clip begins at its own first sample, not with a fade.</summary>
    internal void StartAt(float gain)
    {
        TargetGain = gain;
        Gain = gain;
        RampTo = gain;
    }
}
