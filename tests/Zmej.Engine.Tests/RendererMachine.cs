using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Platform;
using Zmej.Engine.Rendering;

namespace Zmej.Tests.Engine;

/// <summary>
/// A platform around a renderer the test writes itself, so drawing can be watched quad by quad:
/// no input, no sound, a window whose size a test may change.
/// </summary>
internal sealed class RendererMachine(IRenderer renderer, string dir) : IPlatform
{
    public IRenderer Renderer => renderer;
    public IAudioOutput Audio { get; } = new SilentAudioOutput();
    public string PersistentDataPath => dir;
    public string CachePath => Path.Combine(dir, "cache");
    public string SystemLanguage => "en";
    public (int Width, int Height) ScreenSize { get; set; } = (1920, 1080);
    public float Dpi => 96;
    public bool IsNetworkReachable => false;
    public bool OpenUrl(string url) => false;
    public void PollInput(InputState input) { }
    public bool SaveScreenshot(string path) => false;
    public IReadOnlyList<AppEvent> PollAppEvents() => Array.Empty<AppEvent>();

    /// <summary>A runtime on this platform with one empty scene loaded and started.</summary>
    public Runtime Start(AssetRegistry assets)
    {
        var runtime = new Runtime(this, assets);
        runtime.Scenes.Register("Test", _ => { });
        runtime.Scenes.Load("Test");
        runtime.Frame(0);
        return runtime;
    }
}
