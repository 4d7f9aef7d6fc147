namespace Zmej.Engine.Audio;

/// <summary>Fills <paramref name="interleaved"/> with <paramref name="frames"/> stereo frames (2 floats each).</summary>
public delegate void AudioRender(Span<float> interleaved, int frames);

/// <summary>
/// Where the engine's mixed sound goes. The engine mixes every voice itself; a platform only
/// has to ask for interleaved float frames from its device's own thread, a few milliseconds at a
/// time, so what is heard neither waits for nor starves with the game's frames.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when the machine has no audio device; the mixer still runs, silently.</summary>
    bool Available { get; }

    int SampleRate { get; }

    /// <summary>
    /// Starts pulling sound through <paramref name="render"/>, on the device's thread. Called once.
    /// The callback never allocates and never waits long.
    /// </summary>
    void Start(AudioRender render);
}
