using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using Raylib_cs;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Platform;
using Zmej.Engine.Rendering;

namespace Zmej.Desktop;

/// <summary>
/// The desktop machine: one resizable raylib window showing the design space letterboxed, the
/// mouse as the finger, the keyboard, the sound card, and the operating system's events.
/// Fullscreen (F11, Alt+Enter) is handled here; the game never sees it as a key.
/// </summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private readonly RaylibPlatformOptions _options;
    private readonly RaylibRenderer _renderer;
    private readonly IAudioOutput _audio;
    private readonly List<AppEvent> _events = new(4);
    private bool _quitQueued;
    private bool _quitDelivered;
    private bool _closed;
    private bool _minimized;
    private bool _swallowEnter;
    private bool _disposed;
    private long _networkCheckedAt;
    private bool _networkReachable;

    private const double NetworkRecheckSeconds = 5;

    public RaylibPlatform(RaylibPlatformOptions options)
    {
        _options = options;
        PersistentDataPath = options.PersistentDataPath;
        CachePath = options.CachePath;
        SystemLanguage = SystemLanguageCode.Normalize(options.SystemLanguage ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

        RaylibLogBridge.Install();
        // Always run: raylib would otherwise stop inside its event poll while minimised,
        // and the game could not hear that it was paused.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (options.TargetFps > 0)
            flags |= ConfigFlags.VSyncHint;
        if (options.Multisampling)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(320, options.WindowWidth), Math.Max(180, options.WindowHeight), options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("cannot open a window (is there a display?)");
        Raylib.SetWindowMinSize(320, 180);
        // Escape belongs to the game (it closes the top panel), not to raylib.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The renderer paces frames itself, the kept ones too (raylib would only time the drawn ones).
        Raylib.SetTargetFPS(0);

        _renderer = new RaylibRenderer(options.FontPath)
        {
            FrameSeconds = FrameSecondsFor(options.TargetFps),
            KeepsCanvas = !options.Multisampling,
        };
        _audio = options.Silent ? new SilentAudioOutput() : new RaylibAudioOutput();
        if (options.Fullscreen)
            ToggleFullscreen();
    }

    /// <summary>One frame of the display's own rate, or of <paramref name="fallbackFps"/> when it does not tell (0: unpaced).</summary>
    private static double FrameSecondsFor(int fallbackFps)
    {
        if (fallbackFps <= 0)
            return 0;
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return 1.0 / (rate is >= 30 and <= 360 ? rate : fallbackFps);
    }

    public IRenderer Renderer => _renderer;
    public RaylibRenderer RaylibRenderer => _renderer;
    public IAudioOutput Audio => _audio;
    public string PersistentDataPath { get; }
    public string CachePath { get; }
    public string SystemLanguage { get; }

    public (int Width, int Height) ScreenSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public float Dpi
    {
        get
        {
            if (_options.Dpi is { } forced && forced > 0)
                return forced;
            var monitor = Raylib.GetCurrentMonitor();
            var millimetres = Raylib.GetMonitorPhysicalHeight(monitor);
            var pixels = Raylib.GetMonitorHeight(monitor);
            return millimetres > 0 && pixels > 0 ? pixels / (millimetres / 25.4f) : _options.FallbackDpi;
        }
    }

    public bool IsNetworkReachable
    {
        get
        {
            if (_options.Offline)
                return false;
            // Asking the system walks every interface; the answer is good for a few seconds.
            var now = Stopwatch.GetTimestamp();
            if (_networkCheckedAt == 0 || Stopwatch.GetElapsedTime(_networkCheckedAt, now).TotalSeconds > NetworkRecheckSeconds)
            {
                _networkReachable = NetworkInterface.GetIsNetworkAvailable();
                _networkCheckedAt = now;
            }
            return _networkReachable;
        }
    }

    /// <summary>The window's pixels per design pixel now.</summary>
    public float PixelsPerDesignPixel => Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Scale;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool IsMinimized => _minimized;

    /// <summary>True once the quit event has been handed to the game, or after <see cref="Close"/>: the loop ends.</summary>
    public bool ShouldClose => _quitDelivered || _closed;

    /// <summary>Draws the current state once more (set by the loop); screenshots use it to catch a whole frame.</summary>
    public Action? Redraw { get; set; }

    public bool OpenUrl(string url) => UrlLauncher.Open(url);

    public void PollInput(InputState input)
    {
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointer(box.ToDesign(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!Raylib.IsKeyDown(KeyboardKey.Enter) && !Raylib.IsKeyDown(KeyboardKey.KpEnter))
            _swallowEnter = false;

        // The queue also holds presses that were released again within this frame.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var pressed = (KeyboardKey)k;
            alt |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (pressed == KeyboardKey.F11 || (alt && pressed is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                ToggleFullscreen();
                // The Enter of Alt+Enter is not the game's, not even while it stays held.
                _swallowEnter |= pressed != KeyboardKey.F11;
                continue;
            }
            var key = KeyMap.ToKey(pressed);
            if (key != Key.None && !(key == Key.Enter && _swallowEnter))
                input.PressKey(key);
        }

        foreach (var (key, keys) in KeyMap.Entries)
        {
            var held = false;
            foreach (var k in keys)
                held |= Raylib.IsKeyDown(k);
            input.SetKey(key, held && !(key == Key.Enter && _swallowEnter));
        }
    }

    public IReadOnlyList<AppEvent> PollAppEvents()
    {
        _events.Clear();
        var minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _renderer.Invalidate();
            _events.Add(minimized ? AppEvent.Pause : AppEvent.Resume);
        }
        if (!_quitDelivered && (_quitQueued || Raylib.WindowShouldClose()))
        {
            _events.Add(AppEvent.Quit);
            _quitDelivered = true;
        }
        return _events;
    }

    /// <summary>As if the window's close button was pressed: the game gets its quit event, then the loop ends.</summary>
    public void RequestQuit() => _quitQueued = true;

    /// <summary>Ends the loop without a quit event, as if the process were killed.</summary>
    public void Close() => _closed = true;

    /// <summary>Borderless fullscreen at the monitor's resolution, and back to the window as it was.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _renderer.Invalidate();
    }

    public bool SaveScreenshot(string path)
    {
        if (_renderer.InFrame)
            return false;
        if (Redraw != null)
        {
            // Draw once more and read the pixels before they are shown: after the swap the
            // back buffer's content is up to the driver.
            _renderer.CaptureNextFrame(path);
            try
            {
                Redraw();
            }
            catch (Exception e)
            {
                Log.Error($"drawing for a screenshot failed: {e}");
                AbortFrame();
            }
            return _renderer.TakeCaptureResult();
        }
        return RaylibRenderer.SaveFramebuffer(path);
    }

    /// <summary>Ends a frame that was cut short by an exception, so the window keeps answering.</summary>
    public void AbortFrame()
    {
        if (_renderer.InFrame)
            _renderer.EndFrame();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _renderer.Dispose();
        (_audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
    }
}
