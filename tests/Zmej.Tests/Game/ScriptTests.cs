/*
 * Tests the script runner's own behaviour: finding and tapping elements, waiting, printing the
 * scene tree, quitting, and stopping at the first error. Buttons are planted in the live scene by
 * two helpers, whose handlers add to a list that the test reads after the run. The helpers take
 * the active scene as present, so each test that uses them first runs a short wait.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;

namespace Zmej.Tests.Game;

public sealed class ScriptTests : IDisposable
{
    /// <summary>
    /// Boot is not called here, so commands that need the inventory or a dialog board find none and
    /// give the errors expected below.
    /// </summary>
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
        // The cover comes after the button and so lies over it. Its colour is clear, which shows
        // that an invisible image still blocks a tap.
        if (covered)
            scene.CreateNode("Cover").Stretch().AddComponent<Image>().Color = Color.Clear;
        return taps;
    }

    [Fact]
    public void Tap_finds_an_element_by_name_or_by_handler_and_taps_it_through_input()
    {
        _t.Run("wait 0.1");
        var taps = AddButton("Door", "OpenDoor");
        // The node name and the handler name lead to the same button, so "Door" is recorded twice.
        // The text after # is ignored, and tap-if passes over a name that is not there.
        var (code, output) = _t.Run("tap Door", "tap OpenDoor   # by handler", "tap-if Nothing");
        Assert.Equal(0, code);
        Assert.Equal(new[] { "Door", "Door" }, taps);
        Assert.Contains("> tap OpenDoor", output);
    }

    /// <summary>
    /// Each row is a script line and the start of its error. The rows mark the limits: a wait runs
    /// from 0 to 3600 seconds, so 3600.5 is refused, and a count from 1 to 999, so 0 is refused.
    /// NaN would parse as a floating-point number but is turned down all the same.
    /// </summary>
    [Theory]
    [InlineData("tap Nowhere", "tap: nothing named 'Nowhere'")]
    [InlineData("fly away", "unknown command 'fly'")]
    [InlineData("wait soon", "wait: 'soon' is not a number")]
    [InlineData("wait NaN", "wait: 'NaN' is not a number")]
    [InlineData("wait -1", "wait: '-1' is not a wait from 0 to 3600 seconds")]
    [InlineData("wait 3600.5", "wait: '3600.5' is not a wait from 0 to 3600 seconds")]
    [InlineData("take Аптечка", "take: the inventory is not running")]
    [InlineData("choose yes", "choose: no dialog board is open")]
    [InlineData("key Hyperspace", "key: no key named Hyperspace")]
    [InlineData("give Аптечка 0", "give: '0' is not a count from 1 to 999")]
    [InlineData("give Ромашка", "give: 'Ромашка' is not an item")]
    [InlineData("launch match3 now", "launch match3: takes nothing more")]
    [InlineData("launch fight dragons", "launch fight: needs an encounter")]
    [InlineData("screenshot shot.png", "screenshot: there is no window")]
    public void A_failing_command_prints_an_error_and_stops_the_run(string line, string message)
    {
        // The trailing wait is a probe: each line that runs is echoed with "> ", so a missing echo
        // proves that the run stopped at the error.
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
        // tap-if treats an element that cannot be reached like one that is absent, and the script
        // goes on.
        Assert.Equal(0, _t.Run("tap-if Door").Code);
    }

    /// <summary>
    /// A button placed in a scrolling list of 300x400 at (100, 100), or loose in the scene when
    /// <paramref name="inList"/> is false, at (x, y) of its parent.
    /// </summary>
    private (List<string> Taps, ScrollArea? Scroll) AddPlacedButton(float x, float y, bool inList)
    {
        var taps = new List<string>();
        var scene = _t.Host.Runtime.Scenes.Active!;
        Node parent = scene.Root;
        ScrollArea? scroll = null;
        // The mask shows 400 units of a content node 1200 high, so a button can be inside the list
        // and still out of sight until it is scrolled.
        if (inList)
        {
            var view = scene.CreateNode("List").Place(100, 100, 300, 400);
            view.AddComponent<RectMask>();
            view.AddComponent<Image>().Color = Color.Clear;
            parent = view.CreateChild("_content").Place(0, 0, 300, 1200);
            scroll = view.AddComponent<ScrollArea>();
            scroll.Content = parent;
        }
        var node = parent.CreateChild("Far").Place(x, y, 200, 150);
        node.AddComponent<Image>();
        node.AddComponent<Button>().Bind("Reach", () => taps.Add("Far"));
        return (taps, scroll);
    }

    /// <summary>
    /// Reach is judged at the button's centre, which is its position plus (100, 75): 1850 and 400
    /// give (1950, 475). In the list, at (100, 100) and 400 high, the visible part ends at 500. A
    /// button at y 360 has its centre at 100 + 360 + 75 = 535 and is clipped, though its top edge
    /// at 460 still shows.
    /// </summary>
    [Theory]
    [InlineData(1850, 400, false, @"is off screen at \(1950, 475\)")]
    [InlineData(800, -140, false, @"is off screen at \(900, -65\)")]
    [InlineData(800, 1020, false, @"is off screen at \(900, 1095\)")]
    [InlineData(50, 700, true, "is clipped away by '[^']*/List'")]
    [InlineData(50, 360, true, "is clipped away by '[^']*/List'")]
    public void Tap_of_an_element_a_mouse_cannot_reach_fails_and_tap_if_lets_it_be(float x, float y, bool inList, string message)
    {
        _t.Run("wait 0.1");
        var (taps, _) = AddPlacedButton(x, y, inList);
        var (code, output) = _t.Run("tap Reach");
        Assert.Equal(1, code);
        // The rows are regular expressions, hence the escaped brackets. The tap goes by handler,
        // while the error names the node.
        Assert.Matches("error: tap: 'Far' " + message, output);
        Assert.Equal(0, _t.Run("tap-if Far").Code);
        Assert.Empty(taps);
    }

    [Fact]
    public void A_list_element_scrolled_into_view_can_be_tapped()
    {
        _t.Run("wait 0.1");
        var (taps, scroll) = AddPlacedButton(50, 700, inList: true);
        // The centre starts at 100 + 700 + 75 = 875; scrolling by 600 brings it to 275, inside the
        // visible 100 to 500.
        scroll!.ScrollBy(600);
        Assert.Equal(0, _t.Run("wait 0.1", "tap Reach").Code);
        Assert.Equal(new[] { "Far" }, taps);
    }

    [Fact]
    public void Tree_prints_paths_rectangles_and_alpha()
    {
        var (_, output) = _t.Run("wait 0.1", "tree");
        Assert.Contains("scene Load", output);
        // A tree line gives the path, the component, the rectangle as x, y and size, and the
        // alpha.
        Assert.Contains("Load/LoadCanvas/ProgressFrame  Image  [560 906 800x48]  a=1", output);
    }

    [Fact]
    public void Wait_advances_game_time_in_sixtieths()
    {
        var before = _t.Host.Runtime.Clock.Frame;
        _t.Run("wait 2");
        // Two seconds at sixty frames each make 120. The difference is taken so that frames run
        // earlier do not count.
        Assert.Equal(120, _t.Host.Runtime.Clock.Frame - before);
    }

    [Fact]
    public void Quit_raises_the_quit_event_and_ends_the_script()
    {
        var quits = 0;
        // Counts Quit events and ignores other application events.
        _t.Host.Runtime.AppEventRaised += e => quits += e == Zmej.Engine.Platform.AppEvent.Quit ? 1 : 0;
        // Quit ends the run like an error does, with later lines not echoed, but the exit code
        // stays 0.
        var (code, output) = _t.Run("quit", "wait 1");
        Assert.Equal(0, code);
        Assert.Equal(1, quits);
        Assert.DoesNotContain("> wait 1", output);
    }
}
