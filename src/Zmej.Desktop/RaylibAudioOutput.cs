using Raylib_cs;
using Zmej.Engine;
using Zmej.Engine.Audio;

namespace Zmej.Desktop;

/// <summary>
/// The engine's mixed stereo floats, streamed to the sound card through one raylib audio
/// stream. Without a device (a server, CI under Xvfb) it reports itself unavailable and the
/// mixer keeps time silently.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int DefaultBufferFrames = 2048;

    private readonly int _bufferFrames;
    private AudioStream _stream;
    private bool _deviceOpen;

    public RaylibAudioOutput(int bufferFrames = DefaultBufferFrames, int sampleRate = 44100)
    {
        _bufferFrames = Math.Max(256, bufferFrames);
        SampleRate = sampleRate;
        RaylibLogBridge.Install();
        Raylib.InitAudioDevice();
        _deviceOpen = Raylib.IsAudioDeviceReady();
        if (!_deviceOpen)
        {
            Log.Info("no audio device; running silent");
            return;
        }
        // The stream keeps two halves of this size; the mixer refills one whenever it has played.
        Raylib.SetAudioStreamBufferSizeDefault(_bufferFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Info("no audio device; running silent");
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
            return;
        }
        Raylib.PlayAudioStream(_stream);
        Available = true;
    }

    public bool Available { get; private set; }

    public int SampleRate { get; }

    public int FramesWanted => Available && Raylib.IsAudioStreamProcessed(_stream) ? _bufferFrames : 0;

    public void Write(ReadOnlySpan<float> interleaved, int frames)
    {
        if (!Available || frames <= 0 || !Raylib.IsAudioStreamProcessed(_stream))
            return;
        frames = Math.Min(Math.Min(frames, _bufferFrames), interleaved.Length / 2);
        fixed (float* data = interleaved)
            Raylib.UpdateAudioStream(_stream, data, frames);
    }

    public void Dispose()
    {
        if (Available)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            Available = false;
        }
        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
    }
}
