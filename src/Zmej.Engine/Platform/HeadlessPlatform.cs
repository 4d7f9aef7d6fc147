using System.Numerics;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.Platform;

/// <summary>
/// The machine without a window: nothing is drawn or heard, input comes from a script or a test,
/// and time moves only when the host says so.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<AppEvent> _events = new();
    private readonly Queue<(Vector2 Position, bool Held)> _pointer = new();
    private readonly Queue<Key> _keys = new();

    public HeadlessPlatform(string dataPath, string? cachePath = null)
    {
        PersistentDataPath = dataPath;
        CachePath = cachePath ?? Path.Combine(dataPath, "cache");
    }

    public IRenderer Renderer { get; } = new NullRenderer();
    public IAudioOutput Audio { get; } = new SilentAudioOutput();
    public string PersistentDataPath { get; }
    public string CachePath { get; }
    public string SystemLanguage { get; set; } = "en";
    public (int Width, int Height) ScreenSize { get; set; } = (1920, 1080);
    public float Dpi { get; set; } = 96;
    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>Addresses the game asked to open, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public bool SaveScreenshot(string path) => false;

    /// <summary>Queues a press and release at one point, taken over the next two frames.</summary>
    public void QueueTap(Vector2 position)
    {
        _pointer.Enqueue((position, true));
        _pointer.Enqueue((position, false));
    }

    /// <summary>Queues pointer states, one per frame.</summary>
    public void QueuePointer(Vector2 position, bool held) => _pointer.Enqueue((position, held));

    public void QueueKey(Key key) => _keys.Enqueue(key);

    public void QueueAppEvent(AppEvent e) => _events.Add(e);

    public bool HasQueuedInput => _pointer.Count > 0 || _keys.Count > 0;

    public void PollInput(InputState input)
    {
        if (_pointer.TryDequeue(out var p))
            input.SetPointer(p.Position, p.Held);
        while (_keys.TryDequeue(out var k))
            input.PressKey(k);
    }

    public IReadOnlyList<AppEvent> PollAppEvents()
    {
        if (_events.Count == 0)
            return Array.Empty<AppEvent>();
        var copy = _events.ToArray();
        _events.Clear();
        return copy;
    }
}
