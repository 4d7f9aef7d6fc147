using Zmej.Engine.Audio;

namespace Zmej.Tests.Engine.Audio;

/// <summary>A sound card the test pulls by hand, as a device's thread would, recording what it heard.</summary>
internal sealed class TestSoundCard : IAudioOutput
{
    private AudioRender? _render;
    private float[] _buffer = new float[2048];

    public float Loudest;
    public readonly List<float> Heard = new();
    public bool Record;

    public bool Available => true;
    public int SampleRate => 44100;

    public void Start(AudioRender render) => _render = render;

    /// <summary>Asks the mixer for <paramref name="frames"/> stereo frames, as the device would.</summary>
    public void Pull(int frames = 441)
    {
        if (_render == null)
            throw new InvalidOperationException("the mixer has not started the card");
        if (_buffer.Length < frames * 2)
            _buffer = new float[frames * 2];
        var span = _buffer.AsSpan(0, frames * 2);
        _render(span, frames);
        foreach (var x in span)
            Loudest = Math.Max(Loudest, Math.Abs(x));
        if (Record)
            Heard.AddRange(span.ToArray());
    }
}
