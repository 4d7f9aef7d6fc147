namespace Zmej.Engine.Audio;

/// <summary>
/// Where the engine's mixed sound goes. The engine mixes every voice itself, so a platform only
/// has to move interleaved float frames to its device.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when the machine has no audio device; the mixer still runs, silently.</summary>
    bool Available { get; }

    int SampleRate { get; }

    /// <summary>How many frames the device wants now (0 when its buffer is full).</summary>
    int FramesWanted { get; }

    /// <summary>Hands over <paramref name="frames"/> stereo frames (2 floats each).</summary>
    void Write(ReadOnlySpan<float> interleaved, int frames);
}
