using System.Numerics;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Platform;
using Zmej.Engine.Rendering;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Engine;

/// <summary>
/// The engine: one clock, one scene at a time, input, tweens, coroutines, sound and assets,
/// run one frame at a time by whichever host owns the loop.
/// </summary>
public sealed class Runtime
{
    /// <summary>The design space every layout is written in.</summary>
    public static readonly Vector2 DesignSize = new(1920, 1080);

    private static Runtime? _current;
    private readonly SceneRenderer _sceneRenderer = new();
    private readonly FrameRecorder _recorder = new();

    public Runtime(IPlatform platform, AssetRegistry assets)
    {
        Platform = platform;
        Assets = assets;
        Clock = new GameClock();
        Tweens = new TweenManager(Clock);
        Coroutines = new CoroutineRunner();
        Mixer = new AudioMixer();
        Input = new InputState();
        Pointer = new PointerRouter();
        Focus = new FocusStack();
        Scenes = new SceneManager(this);
        _current = this;
    }

    /// <summary>The runtime of this process (statics of the game reach it through here).</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("no runtime is running");

    public static bool HasCurrent => _current != null;

    public IPlatform Platform { get; }
    public AssetRegistry Assets { get; }
    public GameClock Clock { get; }
    public TweenManager Tweens { get; }
    public CoroutineRunner Coroutines { get; }
    public AudioMixer Mixer { get; }
    public InputState Input { get; }
    public PointerRouter Pointer { get; }
    public FocusStack Focus { get; }
    public SceneManager Scenes { get; }

    /// <summary>The viewport the canvases are fitted to, in design pixels (the platform letterboxes to it).</summary>
    public Vector2 Viewport { get; set; } = DesignSize;

    /// <summary>
    /// True where game time is virtual (headless): a step that needs background work to be
    /// finished waits for it rather than letting game time outrun it.
    /// </summary>
    public bool WaitForBackgroundWork { get; set; }

    /// <summary>Pause, resume and quit, as the platform reports them.</summary>
    public event Action<AppEvent>? AppEventRaised;

    /// <summary>How many graphics the last frame drew.</summary>
    public int LastDrawCount => _sceneRenderer.DrawnGraphics;

    /// <summary>
    /// When false (the default) a frame that would draw exactly what the window shows is not
    /// drawn again: an idle screen costs its update only. Benchmarks of the draw turn this on.
    /// </summary>
    public bool RedrawUnchanged { get; set; }

    /// <summary>Whether the last <see cref="Render"/> sent a frame to the renderer (false: the shown one was kept).</summary>
    public bool LastFrameSent { get; private set; }

    /// <summary>Drawing commands in the last frame.</summary>
    public int LastCommandCount => _recorder.Count;

    /// <summary>Raises an application event as if the platform had (scripts and tests use this).</summary>
    public void Raise(AppEvent e)
    {
        try
        {
            AppEventRaised?.Invoke(e);
        }
        catch (Exception ex)
        {
            Log.Error($"{e} handler failed: {ex}");
        }
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> game time.</summary>
    public void Frame(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        Platform.PollInput(Input);
        var events = Platform.PollAppEvents();
        for (var i = 0; i < events.Count; i++)
            Raise(events[i]);
        var scene = Scenes.Active;
        if (scene != null)
        {
            try
            {
                Pointer.Process(scene.Root, Input);
            }
            catch (Exception e)
            {
                Log.Error($"input handler failed: {e}");
            }
            Focus.Dispatch(Input);
            scene.Update();
        }
        Coroutines.Tick(Clock.Time);
        Tweens.Tick();
        if (scene != null)
        {
            Layout(scene.Root);
            scene.FlushDestroyed();
            Focus.SyncDrawOrder();
        }
        Scenes.EndFrame();
        Mixer.Update(deltaSeconds, Platform.Audio);
        Input.EndFrame();
    }

    /// <summary>Draws the active scene; nothing happens on a renderer that shows nothing.</summary>
    public void Render()
    {
        var renderer = Platform.Renderer;
        if (!renderer.NeedsPixels)
            return;
        // A window grown past what the pictures were made for gets sharper copies in the background.
        var (width, height) = Platform.ScreenSize;
        var fit = MathF.Min(width / DesignSize.X, height / DesignSize.Y);
        if (fit > Assets.RasterScale)
            Assets.RasterScale = fit;
        Assets.PumpUploads(renderer);
        // Taken down first and compared with what is on screen: only a different frame is drawn.
        _recorder.Begin(renderer);
        try
        {
            // A scene activated at the end of this frame waits for its first update (and so its
            // start steps) before it is shown: one black frame rather than a half-made picture.
            if (Scenes.Active is { HasUpdated: true } scene)
                _sceneRenderer.Draw(scene.Root, _recorder, Assets);
            // A stale window is drawn again even when nothing changed (its renderer may copy a kept picture).
            var part = _recorder.ChangedArea();
            LastFrameSent = RedrawUnchanged || part is not { Width: <= 0 } || renderer.FrameIsStale;
            if (LastFrameSent)
                _recorder.Send(Color.Black, RedrawUnchanged ? null : part);
            else
                renderer.KeepFrame();
        }
        catch
        {
            // Half a frame is not what is shown.
            _recorder.Invalidate();
            throw;
        }
        finally
        {
            _recorder.End();
        }
    }

    /// <summary>Fits canvases and aspect boxes, then arranges layout groups, parents before children.</summary>
    private void Layout(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        foreach (var c in node.ComponentList)
        {
            if (!c.Enabled || c.Destroyed)
                continue;
            try
            {
                switch (c)
                {
                    case CanvasScaler s: s.Fit(Viewport); break;
                    case AspectRatioFitter f: f.Fit(); break;
                    case LayoutGroup g: g.Arrange(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"layout of '{node.Path}' failed: {e}");
            }
        }
        foreach (var child in node.ChildList)
            Layout(child);
    }

    /// <summary>Forgets the process-wide runtime (tests start each case afresh).</summary>
    public static void ClearCurrent() => _current = null;
}
