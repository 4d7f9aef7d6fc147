namespace Zmej.Engine.Audio;

/// <summary>
/// Mixes every playing voice into the platform's output. Each voice goes through a group whose
/// volume is an exposed parameter in decibels ("MusicVolume" for the group "Music", and so on).
/// The game thread starts, stops and sets voices; the device's thread pulls the mix through
/// <see cref="Render"/>: gains are ramped per sample, a stopped voice fades out over
/// <see cref="StopFadeSeconds"/>, and the sum goes through a <see cref="PeakLimiter"/>.
/// Without an audio device the voices still advance with the game clock, so whatever waits for
/// a sound to end behaves the same.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDb = -80f;

    /// <summary>How long a voice takes to fade out when it is stopped, paused or replaced.</summary>
    public const float StopFadeSeconds = 0.008f;

    /// <summary>
    /// How long a change of volume is spread over: a little longer than a game frame, so the
    /// steps of a fade the game moves once a frame join into one smooth slope.
    /// </summary>
    public const float RampSeconds = 0.025f;

    private readonly List<Voice> _voices = new();
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _groupParameter = new(StringComparer.Ordinal);
    // What the audio thread sees: the voices, copied under a short lock into an array of its own.
    private readonly object _gate = new();
    private Voice?[] _render = new Voice?[32];
    private PeakLimiter _limiter;
    private IAudioOutput? _started;
    private int _stopFade, _ramp;

    public AudioMixer()
    {
        AddGroup("Master", "MasterVolume");
        AddGroup("Music", "MusicVolume");
        AddGroup("Sound", "SoundVolume");
        _limiter = new PeakLimiter(OutputRate);
        SetRate(OutputRate);
    }

    public int OutputRate { get; private set; } = 44100;

    /// <summary>For tests: the sum goes out unlimited.</summary>
    internal bool BypassLimiter { get; set; }

    /// <summary>How many frames late the limiter lets the mix out.</summary>
    public int LimiterDelayFrames => _limiter.DelayFrames;

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>A group whose volume follows the parameter <paramref name="parameter"/>.</summary>
    public void AddGroup(string group, string parameter)
    {
        _groupParameter[group] = parameter;
        _parameters.TryAdd(parameter, 0);
    }

    public bool SetFloat(string parameter, float decibels)
    {
        if (!_parameters.ContainsKey(parameter))
            return false;
        _parameters[parameter] = float.IsNaN(decibels) ? SilentDb : Math.Clamp(decibels, SilentDb, 20);
        UpdateGains();
        return true;
    }

    public bool GetFloat(string parameter, out float decibels) => _parameters.TryGetValue(parameter, out decibels);

    public static float DbToLinear(float db) => db <= SilentDb ? 0 : MathF.Pow(10, db / 20);

    private float GroupGain(string group)
    {
        var gain = DbToLinear(_parameters["MasterVolume"]);
        if (group != "Master" && _groupParameter.TryGetValue(group, out var p))
            gain *= DbToLinear(_parameters[p]);
        return gain;
    }

    public Voice Play(AudioClip clip, string group = "Sound", float volume = 1, bool loop = false)
    {
        var v = new Voice(clip, _groupParameter.ContainsKey(group) ? group : "Master") { Volume = volume, Loop = loop };
        v.StartAt(volume * GroupGain(v.Group));
        if (_started != null && !clip.IsLoaded)
            clip.LoadInBackground();
        lock (_gate)
        {
            _voices.Add(v);
            if (_render.Length < _voices.Count)
                _render = new Voice?[_voices.Count * 2];
        }
        return v;
    }

    public void StopAll()
    {
        foreach (var v in _voices)
        {
            v.Stop();
            // Nothing is heard without a device: nothing to fade.
            if (_started == null)
                v.Finished = true;
        }
        RemoveFinished();
    }


    /// <summary>
    /// Once a frame on the game thread: hands the device the mix the first time there is one,
    /// passes the game's volumes on, and forgets voices that are done. Without a device it moves
    /// the voices on by the clock instead.
    /// </summary>
    public void Update(float deltaSeconds, IAudioOutput output)
    {
        if (_started == null && output.Available)
        {
            SetRate(output.SampleRate);
            _started = output;
            output.Start(Render);
        }
        UpdateGains();
        if (_started == null)
        {
            // Nothing is heard: time moves on by the clips' lengths alone, nothing is made.
            foreach (var v in _voices)
            {
                v.ApplySeek();
                if (v.Stopping)
                    v.Finished = true;
                else if (v.IsPlaying)
                    Advance(v, deltaSeconds * v.Clip.SampleRate);
            }
        }
        else
        {
            // Samples are made off the audio thread; the voice starts once they are there.
            foreach (var v in _voices)
                if (!v.Finished && !v.Clip.IsLoaded)
                    v.Clip.LoadInBackground();
        }
        RemoveFinished();
    }

    private void SetRate(int rate)
    {
        OutputRate = rate;
        _limiter = new PeakLimiter(rate);
        _stopFade = Math.Max(1, (int)(StopFadeSeconds * rate));
        _ramp = Math.Max(1, (int)(RampSeconds * rate));
    }

    private void UpdateGains()
    {
        foreach (var v in _voices)
            v.TargetGain = v.Volume * GroupGain(v.Group);
    }

    /// <summary>Forgets finished voices; a long clip no voice plays any more gives its samples back.</summary>
    private void RemoveFinished()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Finished)
                continue;
            lock (_gate)
                _voices.RemoveAt(i);
            if (v.Clip.Releasable && !IsPlayed(v.Clip))
                v.Clip.Release();
        }
    }

    private bool IsPlayed(AudioClip clip)
    {
        foreach (var v in _voices)
            if (v.Clip == clip && !v.Finished)
                return true;
        return false;
    }

    private static void Advance(Voice v, double frames)
    {
        var len = v.Clip.Frames;
        v.Position += frames;
        if (v.Position < len)
            return;
        if (v.Loop && len > 0)
            v.Position %= len;
        else
            v.Finished = true;
    }

    /// <summary>
    /// Mixes <paramref name="frames"/> interleaved stereo frames of every voice, limited. Called on
    /// the device's thread (or by a test); allocates nothing and holds the lock only to copy the
    /// list of voices.
    /// </summary>
    public void Render(Span<float> interleaved, int frames)
    {
        frames = Math.Min(frames, interleaved.Length / 2);
        var dst = interleaved[..(frames * 2)];
        dst.Clear();
        int count;
        Voice?[] voices;
        lock (_gate)
        {
            voices = _render;
            count = _voices.Count;
            for (var i = 0; i < count; i++)
                voices[i] = _voices[i];
        }
        for (var i = 0; i < count; i++)
        {
            VoiceRender.Add(voices[i]!, dst, frames, OutputRate, _stopFade, _ramp);
            voices[i] = null;
        }
        if (!BypassLimiter)
            _limiter.Process(dst, frames);
    }
}
