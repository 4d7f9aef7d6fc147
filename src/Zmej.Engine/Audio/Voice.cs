namespace Zmej.Engine.Audio;

/// <summary>One clip being played by the mixer.</summary>
public sealed class Voice
{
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
    public bool Finished { get; internal set; }

    /// <summary>Position in the clip's frames; fractional when resampling.</summary>
    internal double Position;

    /// <summary>Seconds into the clip.</summary>
    public double Time
    {
        get => Position / Clip.SampleRate;
        set => Position = Math.Clamp(value, 0, Clip.Length) * Clip.SampleRate;
    }

    public bool IsPlaying => !Finished && !Paused;

    public void Stop() => Finished = true;
}
