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

    public HeadlessPlatform(string dataPath, string? cachePath = null)
    {
        PersistentDataPath = dataPath;
        CachePath = cachePath ?? Path.Combine(dataPath, "cache");
    }

    public IRenderer Renderer { get; } = new NullRenderer();
    public IAudioOutput Audio { get; } = new SilentAudioOutput();
    public string PersistentDataPath { get; }
    public string CachePath { get; }
    private string _systemLanguage = SystemLanguageCode.Fallback;

    /// <summary>Set as the command line gives it; read as the two-letter code the window reports too.</summary>
    public string SystemLanguage
    {
        get => _systemLanguage;
        set => _systemLanguage = SystemLanguageCode.Normalize(value);
    }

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

    public void QueueAppEvent(AppEvent e) => _events.Add(e);

    /// <summary>No device to read: input comes from a script through <see cref="ScriptedPlatform"/>.</summary>
    public void PollInput(InputState input) { }

    public IReadOnlyList<AppEvent> PollAppEvents()
    {
        if (_events.Count == 0)
            return Array.Empty<AppEvent>();
        var copy = _events.ToArray();
        _events.Clear();
        return copy;
    }
}
