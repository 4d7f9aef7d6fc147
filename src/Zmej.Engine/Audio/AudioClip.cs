namespace Zmej.Engine.Audio;

/// <summary>
/// A sound: interleaved samples, mono or stereo; decoded floats, or 16-bit where kept long. A clip made from a file or a recipe
/// knows its length at once and makes its samples only when something is to be heard, so a
/// run without a sound device never renders anything; a long one (music) lets them go again
/// once it stops playing.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Clips at least this long are given back after playing; shorter ones stay ready.</summary>
    public const double KeepLoadedBelowSeconds = 10;

    private readonly Func<short[]>? _load;
    private readonly object _gate = new();
    private short[]? _pcm;
    private readonly float[]? _floats;
    private Task? _loading;

    /// <summary>A clip from decoded samples from -1 to 1.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, channels, sampleRate, samples.Length / Math.Max(1, channels), null)
    {
        _floats = samples;
    }

    /// <summary>A clip from 16-bit samples.</summary>
    public AudioClip(string name, short[] pcm, int channels, int sampleRate)
        : this(name, channels, sampleRate, pcm.Length / Math.Max(1, channels), null)
    {
        _pcm = pcm;
    }

    /// <summary>A clip whose samples <paramref name="load"/> makes when they are first needed.</summary>
    public AudioClip(string name, int channels, int sampleRate, int frames, Func<short[]>? load)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = Math.Max(0, frames);
        _load = load;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    /// <summary>Whether the samples are in memory now.</summary>
    public bool IsLoaded => _floats != null || Volatile.Read(ref _pcm) != null;

    /// <summary>Whether <see cref="Release"/> may drop the samples (a lazy clip that is long).</summary>
    public bool Releasable => _load != null && Length >= KeepLoadedBelowSeconds;

    /// <summary>The samples from -1 to 1 (made now if need be); for 16-bit clips a copy, for tools and checks.</summary>
    public float[] Samples
    {
        get
        {
            if (_floats != null)
                return _floats;
            var pcm = Pcm;
            var result = new float[pcm.Length];
            for (var i = 0; i < pcm.Length; i++)
                result[i] = pcm[i] / 32768f;
            return result;
        }
    }

    /// <summary>The 16-bit samples, made now if they are not yet.</summary>
    public short[] Pcm => Volatile.Read(ref _pcm) ?? (_floats != null ? ToPcm(_floats) : Load());

    /// <summary>The 16-bit samples if they are in memory, else null (and nothing is made).</summary>
    internal short[]? LoadedPcm => Volatile.Read(ref _pcm);

    /// <summary>The samples of a clip made from floats.</summary>
    internal float[]? Floats => _floats;

    /// <summary>Makes the samples on a worker thread unless they are there or on their way.</summary>
    public Task LoadInBackground()
    {
        lock (_gate)
        {
            if (_pcm != null || _floats != null)
                return Task.CompletedTask;
            return _loading ??= Task.Run(Load);
        }
    }

    private short[] Load()
    {
        lock (_gate)
        {
            if (_pcm != null)
                return _pcm;
            short[] pcm;
            try
            {
                pcm = _load?.Invoke() ?? Array.Empty<short>();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning($"broken sound {Name}: {e.Message}");
                pcm = Array.Empty<short>();
            }
            // The length told at the start is the one everything timed by it relies on.
            if (pcm.Length != Frames * Channels)
                Array.Resize(ref pcm, Frames * Channels);
            Volatile.Write(ref _pcm, pcm);
            _loading = null;
            return pcm;
        }
    }

    /// <summary>Drops the samples of a long clip; they are made again when next played.</summary>
    public void Release()
    {
        if (!Releasable)
            return;
        lock (_gate)
        {
            if (_loading == null)
                _pcm = null;
        }
    }

    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            pcm[i] = float.IsNaN(x) ? (short)0 : (short)Math.Clamp(MathF.Round(x * 32768f), -32768f, 32767f);
        }
        return pcm;
    }

    /// <summary>A clip of silence, for a sound that could not be made.</summary>
    public static AudioClip Silence(string name, double seconds = 0.1, int sampleRate = 44100) =>
        new(name, new short[(int)(seconds * sampleRate)], 1, sampleRate);
}
