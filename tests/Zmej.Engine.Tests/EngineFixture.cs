using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Platform;

namespace Zmej.Tests.Engine;

/// <summary>
/// A bare runtime on the headless platform with one empty scene, advanced by hand. The game's
/// tests share this file and pass their own statics reset, so components of the game can be
/// tried in a scene without its services.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    private readonly string _dir;
    private readonly Action _resetStatics;

    public EngineFixture(string? assetRoot = null, Action? resetStatics = null)
    {
        _resetStatics = resetStatics ?? ResetEngineStatics;
        _resetStatics();
        _dir = Directory.CreateTempSubdirectory("zmej-engine-").FullName;
        Platform = new HeadlessPlatform(_dir);
        Runtime = new Runtime(new ScriptedPlatform(Platform), new AssetRegistry(assetRoot ?? Path.Combine(_dir, "assets"), null));
        Runtime.Scenes.Register("Test", _ => { });
        Runtime.Scenes.Load("Test");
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
        var frames = (int)Math.Round(seconds / dt);
        for (var i = 0; i < frames; i++)
            Runtime.Frame(dt);
    }

    public void Frame(float dt = 1f / 60) => Runtime.Frame(dt);

    /// <summary>Puts the engine's statics (the log, the current runtime) back to their process-start values.</summary>
    public static void ResetEngineStatics()
    {
        Log.Reset();
        Runtime.ClearCurrent();
    }

    public void Dispose()
    {
        _resetStatics();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
