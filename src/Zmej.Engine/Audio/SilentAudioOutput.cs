namespace Zmej.Engine.Audio;

/// <summary>No device: the mixer keeps time but nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool Available => false;
    public int SampleRate => 44100;
    public int FramesWanted => 0;
    public void Write(ReadOnlySpan<float> interleaved, int frames) { }
}
