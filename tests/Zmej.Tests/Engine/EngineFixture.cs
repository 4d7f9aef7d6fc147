/*
 * Builds a runtime in a fresh temporary directory and lets engine tests move time forward frame by
 * frame. `GameStatics` is reset before building and again on disposal, so a test neither inherits
 * nor leaves static game state.
 */
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Platform;
using Zmej.Game;

namespace Zmej.Tests.Engine;

/// <summary>A bare runtime on the headless platform with one empty scene, advanced by hand.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly string _dir;

    public EngineFixture(string? assetRoot = null)
    {
        GameStatics.Reset();
        _dir = Directory.CreateTempSubdirectory("zmej-engine-").FullName;
        Platform = new HeadlessPlatform(_dir);
        Runtime = new Runtime(new ScriptedPlatform(Platform), new AssetRegistry(assetRoot ?? Path.Combine(_dir, "assets"), null));
        Runtime.Scenes.Register("Test", _ => { });
        Runtime.Scenes.Load("Test");
        // A frame of zero seconds gives the runtime a turn after the load, before `Active` is
        // read.
        Runtime.Frame(0);
        Scene = Runtime.Scenes.Active!;
    }

    public HeadlessPlatform Platform { get; }
    public Runtime Runtime { get; }
    public Scene Scene { get; }

    public Node Node(string name = "n", Node? parent = null) => Scene.CreateNode(name, parent);

    /// <summary>Runs frames of <paramref name="dt"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, float dt = 1f / 60)
    {
        // Rounds to whole frames: 0.5 seconds at 1/60 makes 30 calls.
        var frames = (int)Math.Round(seconds / dt);
        for (var i = 0; i < frames; i++)
            Runtime.Frame(dt);
    }

    public void Frame(float dt = 1f / 60) => Runtime.Frame(dt);

    public void Dispose()
    {
        GameStatics.Reset();
        try
        {
            // A file still held open leaves the directory behind instead of failing the test.
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
