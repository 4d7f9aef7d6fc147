/*
 * Checks when the loading scene gives way to the game scene: after both a hold of three seconds
 * and the end of preparation. The host is not booted, so each test starts in the loading scene and
 * moves the game clock itself. Preparation runs in real time, and SpinUntil waits for it without
 * advancing that clock. One test instead checks which pictures are prepared before the title.
 */
using Zmej.Engine.Assets;
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Flow;

namespace Zmej.Tests.Game;

public sealed class LoadSceneTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private string SceneName => _t.Host.Runtime.Scenes.Active!.Name;

    [Fact]
    public void Game_scene_waits_for_the_hold_even_when_everything_is_ready()
    {
        // One step is needed before the LoadScene object can be found and its Async operation
        // read.
        _t.Host.Step();
        var load = _t.Host.Runtime.Scenes.Active!.FindObjectOfType<LoadScene>()!;
        // With preparation finished, the hold is the one thing left that can delay the scene.
        SpinUntil(() => load.Async!.IsPrepared);
        _t.Host.Advance(2.9);
        Assert.Equal(LoadScene.SceneName, SceneName);
        _t.Host.Advance(0.2);
        Assert.Equal(LoadScene.GameSceneName, SceneName);
    }

    [Fact]
    public void Game_scene_waits_for_preparation_past_the_hold()
    {
        _t.Host.Step();
        _t.Host.Runtime.WaitForBackgroundWork = false; // as in the window: real time passes while it prepares
        var scenes = _t.Host.Runtime.Scenes;
        // Stands for preparation that ends exactly when the test says so, through SetResult.
        var slow = new TaskCompletionSource();
        var op = scenes.LoadAsync(LoadScene.GameSceneName, slow.Task);
        // Activation is allowed from the start, so the unfinished task alone keeps the scene back
        // for the five seconds.
        op.AllowSceneActivation = true;
        _t.Host.Advance(5);
        Assert.NotEqual(LoadScene.GameSceneName, SceneName);
        slow.SetResult();
        _t.Host.Step();
        Assert.Equal(LoadScene.GameSceneName, SceneName);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void Only_the_title_the_shared_pieces_and_the_hud_are_made_before_the_title_shows()
    {
        var art = Path.Combine(AssetRegistry.FindRoot(), "art");
        // Turns file paths into the form NeededFirst expects: relative to the art folder, without
        // extension and with forward slashes on each platform, as in screens/start/background.
        var pictures = Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(art, f), null).Replace('\\', '/'))
            .ToList();
        var first = pictures.Where(LoadScene.NeededFirst).ToList();
        Assert.Contains("screens/start/background", first);
        Assert.Contains(first, p => p.StartsWith("hud/", StringComparison.Ordinal));
        // The locations come in the background: a start must not wait for every screen of the story.
        Assert.DoesNotContain(first, p => p.StartsWith("screens/", StringComparison.Ordinal)
            && !p.StartsWith("screens/start/", StringComparison.Ordinal) && !p.StartsWith("screens/common/", StringComparison.Ordinal));
        // Less than a quarter may come first: 24 of 100 passes and 25 does not.
        Assert.True(first.Count * 4 < pictures.Count, $"{first.Count} of {pictures.Count} pictures are made before the title");
    }

    [Fact]
    public void Reset_level_starts_again_from_the_loading_scene()
    {
        _t.Host.Step();
        // Waits out the first preparation, so the 3.1 s below is enough to reach the game scene
        // before the reset.
        SpinUntil(() => _t.Host.Runtime.Scenes.Active!.FindObjectOfType<LoadScene>()!.Async!.IsPrepared);
        _t.Host.Advance(3.1);
        Assert.Equal(LoadScene.GameSceneName, SceneName);
        LoadScene.ResetLevel();
        _t.Host.Step();
        Assert.Equal(LoadScene.SceneName, SceneName);
        _t.Host.Advance(3.1);
        Assert.Equal(LoadScene.GameSceneName, SceneName);
    }

    /// <summary>
    /// Polls every 5 ms and gives up after 60 s of real time, so a stuck preparation fails the test
    /// and does not hang the run.
    /// </summary>
    private static void SpinUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("preparation did not finish");
            Thread.Sleep(5);
        }
    }
}
