/*
 * Checks which layer gets the keys and how sibling nodes are reordered to match. Layers are made
 * by the Layer helper, whose Esc action writes to a shared log and destroys the node, so the log
 * gives the order of closing. Press queues a key and runs a frame; Order reads the sibling order,
 * in which later nodes are drawn above earlier ones.
 */
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.Platform;

namespace Zmej.Tests.Engine;

/// <summary>The focus stack: keys to its top only, one thing per press, drawing in its order.</summary>
public sealed class FocusStackTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly List<string> _log = new();

    public void Dispose() => _f.Dispose();

    private void Press(Key key)
    {
        ((ScriptedPlatform)_f.Runtime.Platform).QueueKey(key);
        // The frame lets the queued key be handled before the caller asserts.
        _f.Frame();
    }

    /// <summary>A layer whose Esc logs its name and closes it.</summary>
    private FocusLayer Layer(string name, Node? parent = null)
    {
        var node = new Node(name);
        var layer = FocusLayer.On(node, () =>
        {
            _log.Add(name);
            Objects.Destroy(node);
        });
        // The layer is already on the node when it joins the scene. Without a parent it goes
        // directly under the scene root.
        node.SetParent(parent ?? _f.Scene.Root);
        return layer;
    }

    private static string Order(Node parent) => string.Join(" ", parent.Children.Select(c => c.Name));

    [Fact]
    public void Each_escape_closes_only_the_top_and_the_next_press_the_one_under_it()
    {
        Layer("window");
        Layer("popup");
        Press(Key.Escape);
        Assert.Equal(new[] { "popup" }, _log);
        Press(Key.Escape);
        Assert.Equal(new[] { "popup", "window" }, _log);
        Assert.Null(_f.Runtime.Focus.Top);
        Press(Key.Escape);
        // With no layer left, a further Esc does nothing.
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void Keys_reach_the_top_only_and_a_layer_that_is_leaving_passes_them_on()
    {
        var keys = new List<string>();
        var under = Layer("under");
        // Returning true reports the key as handled.
        under.KeyPressed = k => { keys.Add("under " + k); return true; };
        var leaving = false;
        var top = Layer("top");
        top.KeyPressed = k => { keys.Add("top " + k); return true; };
        // Reads the local variable at each call, so flipping it later changes who gets the next
        // key without touching the stack.
        top.TakesKeys = () => !leaving;
        Press(Key.Space);
        leaving = true;
        Press(Key.Space);
        Assert.Equal(new[] { "top Space", "under Space" }, keys);
        // Neither layer was closed: the second key was passed on while "top" still existed.
        Assert.Empty(_log);
    }

    [Fact]
    public void A_layer_shown_again_comes_back_on_top_and_is_drawn_above_the_others()
    {
        var a = Layer("a");
        Layer("b");
        Layer("c");
        // Hiding and showing counts as opening anew, so "a" moves from the bottom of the stack to
        // its top.
        a.Node.SetActive(false);
        a.Node.SetActive(true);
        _f.Frame();
        Assert.Equal(a, _f.Runtime.Focus.Top);
        Assert.Equal("b c a", Order(_f.Scene.Root));
    }

    [Fact]
    public void Layers_under_different_parents_are_ordered_by_the_branches_that_hold_them()
    {
        var windows = _f.Node("Windows");
        var boards = _f.Node("Boards");
        _f.Node("Hud");
        Layer("bag", windows);
        Layer("notice", boards);
        _f.Frame();
        // "notice" is the newest and its branch already follows Windows, so nothing moves. Hud
        // holds no layer and keeps its place.
        Assert.Equal("Windows Boards Hud", Order(_f.Scene.Root));
        Layer("pda", windows);
        _f.Frame();
        // "pda" makes Windows the branch of the top layer, so it changes places with Boards while
        // Hud stays third.
        Assert.Equal("Boards Windows Hud", Order(_f.Scene.Root));
    }

    [Fact]
    public void A_popup_inside_its_window_stays_inside_and_nothing_else_moves()
    {
        var window = Layer("window");
        _f.Node("Fade");
        Layer("popup", window.Node);
        _f.Frame();
        Assert.Equal("window Fade", Order(_f.Scene.Root));
        Press(Key.Escape);
        Assert.Equal(new[] { "popup" }, _log);
        // Neither opening nor closing the popup may lift its window over Fade.
        Assert.Equal("window Fade", Order(_f.Scene.Root));
    }

    [Fact]
    public void A_layer_that_stays_on_top_keeps_newer_ones_under_it_for_keys_and_drawing()
    {
        var node = new Node("advert");
        // Built without the Layer helper, which has no way to pass staysOnTop.
        var advert = FocusLayer.On(node, () =>
        {
            _log.Add("advert");
            Objects.Destroy(node);
        }, staysOnTop: true);
        node.SetParent(_f.Scene.Root);
        Layer("info");
        _f.Frame();
        Assert.Equal(advert, _f.Runtime.Focus.Top);
        Assert.Equal("info advert", Order(_f.Scene.Root));
        Press(Key.Escape);
        Press(Key.Escape);
        // The first Esc goes to the advert although "info" opened later.
        Assert.Equal(new[] { "advert", "info" }, _log);
    }
}
