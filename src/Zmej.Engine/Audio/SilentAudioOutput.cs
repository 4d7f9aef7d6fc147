namespace Zmej.Engine.Audio;

/// <summary>No device: the mixer keeps time but nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool Available => false;
    public int SampleRate => 44100;
    public void Start(AudioRender render) { }
}
