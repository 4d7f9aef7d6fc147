using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zmej.Engine;
using Zmej.Engine.Audio;

namespace Zmej.Desktop;

/// <summary>
/// The engine's mixed stereo floats, pulled by the sound card's own thread through one raylib
/// audio stream with a callback: the device asks for a few milliseconds at a time, so a sound is
/// heard about as soon as it is asked for and a slow game frame never leaves the card empty.
/// Without a device (a server, CI under Xvfb) it reports itself unavailable and the mixer keeps
/// time silently.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // raylib calls back with a bare function pointer, so the one stream's mixer is kept here.
    private static AudioRender? _render;
    private static bool _failed;

    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _playing;

    public RaylibAudioOutput(int sampleRate = 44100)
    {
        SampleRate = sampleRate;
        RaylibLogBridge.Install();
        Raylib.InitAudioDevice();
        _deviceOpen = Raylib.IsAudioDeviceReady();
        if (!_deviceOpen)
        {
            Log.Info("no audio device; running silent");
            return;
        }
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Info("no audio device; running silent");
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
            return;
        }
        Available = true;
    }

    public bool Available { get; private set; }

    public int SampleRate { get; }

    public void Start(AudioRender render)
    {
        if (!Available || _playing)
            return;
        _render = render;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        _playing = true;
    }

    /// <summary>On the device's thread: whatever goes wrong, the card gets silence and the game goes on.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var dst = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (_render is { } render)
                render(dst, (int)frames);
            else
                dst.Clear();
        }
        catch (Exception e)
        {
            dst.Clear();
            if (!_failed)
            {
                _failed = true;
                Log.Error($"audio mixing failed: {e}");
            }
        }
    }

    public void Dispose()
    {
        if (Available)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            Available = false;
            _render = null;
        }
        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
    }
}
