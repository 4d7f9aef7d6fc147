namespace Zmej.Engine.Audio;

/// <summary>Decoded sound: interleaved float samples from -1 to 1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    /// <summary>A clip of silence, for a sound that could not be made.</summary>
    public static AudioClip Silence(string name, double seconds = 0.1, int sampleRate = 44100) =>
        new(name, new float[(int)(seconds * sampleRate)], 1, sampleRate);
}
