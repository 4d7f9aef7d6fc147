using System.Numerics;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.Platform;

/// <summary>
/// Wraps a platform so a script can drive it: queued pointer states and keys replace the real
/// device's input, one pointer state a frame, while anything is queued.
/// </summary>
public sealed class ScriptedPlatform(IPlatform inner) : IPlatform
{
    private readonly Queue<(Vector2 Position, bool Held)> _pointer = new();
    private readonly Queue<Key> _keys = new();

    public IPlatform Inner => inner;
    public IRenderer Renderer => inner.Renderer;
    public IAudioOutput Audio => inner.Audio;
    public string PersistentDataPath => inner.PersistentDataPath;
    public string CachePath => inner.CachePath;
    public string SystemLanguage => inner.SystemLanguage;
    public (int Width, int Height) ScreenSize => inner.ScreenSize;
    public float Dpi => inner.Dpi;
    public bool IsNetworkReachable => NetworkReachable ?? inner.IsNetworkReachable;

    /// <summary>Set, it stands in for the device's network flag (a script going on or off line); null follows the device.</summary>
    public bool? NetworkReachable { get; set; }
    public bool OpenUrl(string url) => inner.OpenUrl(url);
    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
    public IReadOnlyList<AppEvent> PollAppEvents() => inner.PollAppEvents();

    public bool HasQueuedInput => _pointer.Count > 0 || _keys.Count > 0;

    /// <summary>Queues one pointer state, taken at the next frame that has none before it.</summary>
    public void QueuePointer(Vector2 position, bool held) => _pointer.Enqueue((position, held));

    public void QueueKey(Key key) => _keys.Enqueue(key);

    public void PollInput(InputState input)
    {
        if (!HasQueuedInput)
        {
            inner.PollInput(input);
            return;
        }
        if (_pointer.TryDequeue(out var p))
            input.SetPointer(p.Position, p.Held);
        while (_keys.TryDequeue(out var k))
            input.PressKey(k);
    }
}
