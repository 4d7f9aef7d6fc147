using Zmej.Engine.Assets;
using Zmej.Engine.Platform;
using Zmej.Game;
using Zmej.Game.Flow;
using Zmej.Game.Host;
using Zmej.Game.State;

namespace Zmej.Tests.Game;

/// <summary>The whole game on the headless platform, in a fresh data folder, as a new process would run it.</summary>
public sealed class TestHost : IDisposable
{
    // Sounds take a while to make; every host of the test run shares the ones already made.
    private static readonly Lazy<AssetRegistry> _assets = new(() =>
    {
        var assets = new AssetRegistry(AssetRegistry.FindRoot(), null);
        Zmej.Synthesis.SoundRecipes.Register(assets);
        return assets;
    });

    public TestHost(GameOptions? options = null, Action<HeadlessPlatform>? setup = null)
    {
        GameStatics.Reset();
        DataDir = Directory.CreateTempSubdirectory("zmej-game-").FullName;
        Platform = new HeadlessPlatform(DataDir);
        setup?.Invoke(Platform);
        Host = new GameHost(Platform, (options ?? new GameOptions()) with { Headless = true }, _assets.Value);
    }

    public string DataDir { get; }
    public HeadlessPlatform Platform { get; }
    public GameHost Host { get; }

    /// <summary>Runs through the loading picture into the game scene and its first screen's fade.</summary>
    public TestHost Boot()
    {
        Host.Advance(LoadScene.Hold + 0.05);
        Host.Advance(1.1);
        return this;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, for at most
    /// <paramref name="timeoutSeconds"/> of game time; fails naming <paramref name="what"/>
    /// when it never does. Returns the game time it took.
    /// </summary>
    public double AdvanceUntil(Func<bool> condition, string what, double timeoutSeconds = 10)
    {
        var frames = 0;
        var limit = (int)Math.Ceiling(timeoutSeconds / ScriptRunner.FrameSeconds);
        while (!condition())
        {
            if (frames >= limit || Host.QuitRequested)
                throw new Xunit.Sdk.XunitException($"waited {frames * ScriptRunner.FrameSeconds:0.##} s of game time for {what}, and it never came");
            Host.Step();
            frames++;
        }
        return frames * ScriptRunner.FrameSeconds;
    }

    public Zmej.Engine.Scene Scene => Host.Runtime.Scenes.Active!;

    /// <summary>The location screen on show.</summary>
    public LocChoice? Screen => Scene.FindObjectOfType<LocMng>()?.Current;

    public string SavePath => Path.Combine(DataDir, SS.FileName);

    /// <summary>Plays script lines and returns what they printed and the exit code.</summary>
    public (int Code, string Output) Run(params string[] lines)
    {
        var sw = new StringWriter();
        var code = Host.RunScript(lines, sw);
        return (code, sw.ToString());
    }

    public void Dispose()
    {
        GameStatics.Reset();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
