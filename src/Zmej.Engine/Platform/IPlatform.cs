using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.Platform;

/// <summary>Everything the engine needs from the machine it runs on.</summary>
public interface IPlatform
{
    IRenderer Renderer { get; }
    IAudioOutput Audio { get; }

    /// <summary>The folder for the save file and the log.</summary>
    string PersistentDataPath { get; }

    /// <summary>The folder for rastered art and rendered sound.</summary>
    string CachePath { get; }

    /// <summary>Two-letter ISO code of the system language, such as "ru" or "en".</summary>
    string SystemLanguage { get; }

    /// <summary>Size of the window or screen in real pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>Dots per inch of the screen.</summary>
    float Dpi { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Opens an address in the system browser; false when it could not.</summary>
    bool OpenUrl(string url);

    /// <summary>True while the window fills the screen; a platform without a window never does.</summary>
    bool IsFullscreen => false;

    /// <summary>Between the window and the whole screen; nothing where there is no window.</summary>
    void ToggleFullscreen()
    {
    }

    /// <summary>Reads this frame's input into <paramref name="input"/> (pointer in design space).</summary>
    void PollInput(InputState input);

    /// <summary>Saves what the window shows as a PNG; false where there is no window.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Application events (quit, pause, resume) since the last call.</summary>
    IReadOnlyList<AppEvent> PollAppEvents();
}
