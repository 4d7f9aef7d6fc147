namespace Zmej.Engine.Audio;

/// <summary>
/// Mixes every playing voice into the platform's output. Each voice goes through a group whose
/// volume is an exposed parameter in decibels ("MusicVolume" for the group "Music", and so on).
/// Without an audio device the voices still advance with the game clock, so whatever waits for
/// a sound to end behaves the same.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDb = -80f;

    private readonly List<Voice> _voices = new();
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _groupParameter = new(StringComparer.Ordinal);
    private float[] _buffer = Array.Empty<float>();

    public AudioMixer()
    {
        AddGroup("Master", "MasterVolume");
        AddGroup("Music", "MusicVolume");
        AddGroup("Sound", "SoundVolume");
    }

    public int OutputRate { get; private set; } = 44100;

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
        _voices.Add(v);
        return v;
    }

    public void StopAll()
    {
        foreach (var v in _voices)
            v.Finished = true;
        _voices.Clear();
    }

    /// <summary>Feeds the output what it wants, or just moves time on when there is no output.</summary>
    public void Update(float deltaSeconds, IAudioOutput output)
    {
        RemoveFinished();
        if (output.Available)
        {
            OutputRate = output.SampleRate;
            var frames = output.FramesWanted;
            if (frames > 0)
            {
                if (_buffer.Length < frames * 2)
                    _buffer = new float[frames * 2];
                var span = _buffer.AsSpan(0, frames * 2);
                Mix(span, frames);
                output.Write(span, frames);
            }
        }
        else
        {
            // Nothing is heard: time moves on by the clips' lengths alone, nothing is made.
            foreach (var v in _voices)
                if (v.IsPlaying)
                    Advance(v, deltaSeconds * v.Clip.SampleRate);
        }
        RemoveFinished();
    }

    /// <summary>Forgets finished voices; a long clip no voice plays any more gives its samples back.</summary>
    private void RemoveFinished()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Finished)
                continue;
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

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static float Sample(float[]? floats, short[]? pcm, int i) => floats != null ? floats[i] : pcm![i] * (1f / 32768);

    /// <summary>Adds every voice into an interleaved stereo buffer.</summary>
    internal void Mix(Span<float> dst, int frames)
    {
        dst.Clear();
        foreach (var v in _voices)
        {
            if (!v.IsPlaying)
                continue;
            var clip = v.Clip;
            var floats = clip.Floats;
            var pcm = clip.LoadedPcm;
            if (floats == null && pcm == null)
            {
                // Made in the background; the voice starts once its samples are there.
                clip.LoadInBackground();
                continue;
            }
            var gain = v.Volume * GroupGain(v.Group);
            var step = (double)clip.SampleRate / OutputRate;
            var ch = clip.Channels;
            var len = clip.Frames;
            if (len == 0)
            {
                v.Finished = true;
                continue;
            }
            for (var i = 0; i < frames; i++)
            {
                var pos = v.Position;
                var i0 = (int)pos;
                if (i0 >= len)
                {
                    if (!v.Loop)
                    {
                        v.Finished = true;
                        break;
                    }
                    pos %= len;
                    i0 = (int)pos;
                }
                var i1 = i0 + 1 < len ? i0 + 1 : (v.Loop ? 0 : i0);
                var f = (float)(pos - i0);
                if (gain > 0)
                {
                    if (ch == 1)
                    {
                        var a = Sample(floats, pcm, i0);
                        var s = (a + (Sample(floats, pcm, i1) - a) * f) * gain;
                        dst[i * 2] += s;
                        dst[i * 2 + 1] += s;
                    }
                    else
                    {
                        var l = Sample(floats, pcm, i0 * 2);
                        var r = Sample(floats, pcm, i0 * 2 + 1);
                        dst[i * 2] += (l + (Sample(floats, pcm, i1 * 2) - l) * f) * gain;
                        dst[i * 2 + 1] += (r + (Sample(floats, pcm, i1 * 2 + 1) - r) * f) * gain;
                    }
                }
                v.Position = pos + step;
            }
        }
        // Soft limit instead of hard clipping when many sounds stack.
        for (var i = 0; i < dst.Length; i++)
        {
            var x = dst[i];
            if (x > 1 || x < -1)
                dst[i] = MathF.Tanh(x);
        }
    }
}
