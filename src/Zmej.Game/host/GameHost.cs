using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Platform;
using Zmej.Game.Flow;
using Zmej.Game.State;

namespace Zmej.Game.Host;

/// <summary>
/// One running game over a platform: the engine, the scenes, the app events. The desktop loop
/// and the tests drive it the same way, a frame at a time.
/// </summary>
public sealed class GameHost
{
    /// <param name="afterFrame">Runs after every frame the host steps (the window draws here).</param>
    public GameHost(IPlatform platform, GameOptions options, AssetRegistry? assets = null, Action? afterFrame = null)
    {
        Options = options;
        Platform = platform as ScriptedPlatform ?? new ScriptedPlatform(platform);
        GameRandom.Reseed(options.Seed);
        if (assets == null)
        {
            assets = new AssetRegistry(AssetRegistry.FindRoot(), platform.CachePath);
            Zmej.Synthesis.SoundRecipes.Register(assets);
        }
        Runtime = new Runtime(Platform, assets) { WaitForBackgroundWork = !platform.Renderer.NeedsPixels };
        AfterFrame = afterFrame;
        Runtime.AppEventRaised += OnAppEvent;
        GameScenes.Register(Runtime.Scenes);
        GameScenes.RegisterScripts();
        Runtime.Scenes.Load(LoadScene.SceneName);
        Log.Info($"Zmej started: {(options.Headless ? "headless" : "window")}, data in {platform.PersistentDataPath}");
    }

    public GameOptions Options { get; }
    public ScriptedPlatform Platform { get; }
    public Runtime Runtime { get; }
    public Action? AfterFrame { get; set; }

    /// <summary>Set once the application's quit event has been handled.</summary>
    public bool QuitRequested { get; private set; }

    private volatile bool _quitPending;

    /// <summary>
    /// Asks for the application's quit from any thread (a kill signal): the main thread hears
    /// it before its next frame or script line, exactly as a closed window.
    /// </summary>
    public void RequestQuit() => _quitPending = true;

    /// <summary>Runs one frame (1/60 s unless told otherwise).</summary>
    public void Step(float seconds = ScriptRunner.FrameSeconds)
    {
        if (QuitIfRequested())
            return;
        Runtime.Frame(seconds);
        AfterFrame?.Invoke();
    }

    /// <summary>Quits now when a quit was requested from another thread; true when the host has quit.</summary>
    public bool QuitIfRequested()
    {
        if (_quitPending && !QuitRequested)
            Quit();
        return QuitRequested;
    }

    /// <summary>Waits until every save asked for so far is on the disk (before the process ends).</summary>
    public void FlushSaves()
    {
        SS.Flush();
        Log.Flush();
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Round(seconds / ScriptRunner.FrameSeconds);
        for (var i = 0; i < frames && !QuitRequested; i++)
            Step();
    }

    /// <summary>The application's quit: the game hears the event, then the host stops.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        Runtime.Raise(AppEvent.Quit);
    }

    /// <summary>Plays script lines; returns the exit code.</summary>
    /// <remarks>The run ends as if killed (no quit event), but what the game already wrote is on the disk.</remarks>
    public int RunScript(IEnumerable<string> lines, System.IO.TextWriter output)
    {
        try
        {
            return new ScriptRunner(this, output).Run(lines);
        }
        finally
        {
            // A signal that stopped the run still gets its quit write.
            QuitIfRequested();
            FlushSaves();
        }
    }

    private void OnAppEvent(AppEvent e)
    {
        if (e == AppEvent.Quit)
            QuitRequested = true;
    }
}
