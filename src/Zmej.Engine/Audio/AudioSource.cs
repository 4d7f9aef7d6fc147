namespace Zmej.Engine.Audio;

/// <summary>A channel on a node: one clip at a time, routed through a mixer group.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private float _volume = 1;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    /// <summary>The mixer group ("Music" or "Sound").</summary>
    public string Group { get; set; } = "Sound";

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (_voice != null)
                _voice.Volume = _volume;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null)
                _voice.Loop = value;
        }
    }

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Seconds into the clip.</summary>
    public double Time
    {
        get => _voice?.Time ?? 0;
        set
        {
            if (_voice != null)
                _voice.Time = value;
        }
    }

    /// <summary>Plays the clip from its start, replacing whatever this source played.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled)
            return;
        _voice = Runtime.Mixer.Play(Clip, Group, _volume, _loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    public void Pause()
    {
        if (_voice != null)
            _voice.Paused = true;
    }

    public void UnPause()
    {
        if (_voice != null)
            _voice.Paused = false;
    }

    /// <summary>Plays a clip on top of this source's own, without replacing it.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (IsActiveAndEnabled)
            Runtime.Mixer.Play(clip, Group, _volume * volumeScale);
    }

    protected override void OnDisable() => Stop();

    protected override void OnCloned(Component original) => _voice = null;
}
