using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;

namespace Zmej.Tests.Game;

public sealed class ScriptTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>Puts a button into the live scene, optionally under a full-screen cover.</summary>
    private List<string> AddButton(string name, string handler, bool covered = false)
    {
        var taps = new List<string>();
        var scene = _t.Host.Runtime.Scenes.Active!;
        var node = scene.CreateNode(name).Place(800, 400, 300, 200);
        node.AddComponent<Image>();
        node.AddComponent<Button>().Bind(handler, () => taps.Add(name));
        if (covered)
            scene.CreateNode("Cover").Stretch().AddComponent<Image>().Color = Color.Clear;
        return taps;
    }

    [Fact]
    public void Tap_finds_an_element_by_name_or_by_handler_and_taps_it_through_input()
    {
        _t.Run("wait 0.1");
        var taps = AddButton("Door", "OpenDoor");
        var (code, output) = _t.Run("tap Door", "tap OpenDoor   # by handler", "tap-if Nothing");
        Assert.Equal(0, code);
        Assert.Equal(new[] { "Door", "Door" }, taps);
        Assert.Contains("> tap OpenDoor", output);
    }

    [Theory]
    [InlineData("tap Nowhere", "tap: nothing named 'Nowhere'")]
    [InlineData("fly away", "unknown command 'fly'")]
    [InlineData("wait soon", "wait: 'soon' is not a number")]
    [InlineData("key Hyperspace", "key: no key named Hyperspace")]
    [InlineData("give Аптечка 0", "give: '0' is not a count from 1 to 999")]
    [InlineData("give Ромашка", "give: 'Ромашка' is not an item")]
    [InlineData("launch match3 now", "launch match3: takes nothing more")]
    [InlineData("launch fight dragons", "launch fight: needs an encounter")]
    [InlineData("screenshot shot.png", "screenshot: there is no window")]
    public void A_failing_command_prints_an_error_and_stops_the_run(string line, string message)
    {
        var (code, output) = _t.Run(line, "wait 1");
        Assert.Equal(1, code);
        Assert.Contains("error: " + message, output);
        Assert.DoesNotContain("> wait 1", output);
    }

    [Fact]
    public void Tap_of_a_covered_element_fails_as_a_finger_would()
    {
        _t.Run("wait 0.1");
        var taps = AddButton("Door", "OpenDoor", covered: true);
        var (code, output) = _t.Run("tap Door");
        Assert.Equal(1, code);
        Assert.Contains("is covered by", output);
        Assert.Empty(taps);
        Assert.Equal(0, _t.Run("tap-if Door").Code);
    }

    [Fact]
    public void Tree_prints_paths_rectangles_and_alpha()
    {
        var (_, output) = _t.Run("wait 0.1", "tree");
        Assert.Contains("scene Load", output);
        Assert.Contains("Load/LoadCanvas/ProgressFrame  Image  [560 906 800x48]  a=1", output);
    }

    [Fact]
    public void Wait_advances_game_time_in_sixtieths()
    {
        var before = _t.Host.Runtime.Clock.Frame;
        _t.Run("wait 2");
        Assert.Equal(120, _t.Host.Runtime.Clock.Frame - before);
    }

    [Fact]
    public void Quit_raises_the_quit_event_and_ends_the_script()
    {
        var quits = 0;
        _t.Host.Runtime.AppEventRaised += e => quits += e == Zmej.Engine.Platform.AppEvent.Quit ? 1 : 0;
        var (code, output) = _t.Run("quit", "wait 1");
        Assert.Equal(0, code);
        Assert.Equal(1, quits);
        Assert.DoesNotContain("> wait 1", output);
    }
}
