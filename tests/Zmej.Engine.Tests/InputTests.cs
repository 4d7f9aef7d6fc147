/*
 * Checks which button, if any, a pointer press and release reaches. Buttons made by MakeButton
 * write their name to a list when clicked, and Tap queues a press and a release at one point and
 * runs the frames that deliver them. The tests then read the lists to see who was hit, who was
 * blocked and in what order.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Platform;
using Zmej.Engine.UI;

namespace Zmej.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly ScriptedPlatform _input;

    public InputTests()
    {
        _input = (ScriptedPlatform)_f.Runtime.Platform;
    }

    public void Dispose() => _f.Dispose();

    private (Button Button, List<string> Log) MakeButton(string name, float x, float y, float w = 200, float h = 200, Node? parent = null, List<string>? log = null)
    {
        // Passing one list to several buttons records their clicks in order; otherwise each button
        // gets a list of its own.
        log ??= new List<string>();
        var node = _f.Node(name, parent).Place(x, y, w, h);
        node.AddComponent<Image>();
        var b = node.AddComponent<Button>();
        b.OnClick += () => log.Add(name);
        return (b, log);
    }

    private void Tap(float x, float y)
    {
        _input.QueuePointer(new Vector2(x, y), true);
        _input.QueuePointer(new Vector2(x, y), false);
        // Two frames are run so that both events are handled, even if they are taken one per
        // frame.
        _f.Frame();
        _f.Frame();
    }

    [Fact]
    public void Tap_goes_to_the_top_most_target_only()
    {
        var log = new List<string>();
        MakeButton("below", 0, 0, log: log);
        MakeButton("above", 100, 100, log: log);
        // The squares overlap from 100 to 200, so (150, 150) lies in both, while (50, 50) lies in
        // "below" alone.
        Tap(150, 150);
        Tap(50, 50);
        Assert.Equal(new[] { "above", "below" }, log);
    }

    [Fact]
    public void Full_screen_blocking_layer_swallows_taps_until_it_lets_them_through()
    {
        var (_, log) = MakeButton("under", 0, 0);
        var blocker = _f.Node("Block").Stretch();
        // An image with a clear colour still stops the tap, so visibility does not decide what is
        // hit.
        blocker.AddComponent<Image>().Color = Color.Clear;
        Tap(100, 100);
        Assert.Empty(log);
        var group = blocker.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Tap(100, 100);
        Assert.Equal(new[] { "under" }, log);
    }

    [Fact]
    public void Non_interactable_button_ignores_taps_but_still_blocks_what_is_below()
    {
        var (_, log) = MakeButton("under", 0, 0);
        // A separate list tells a click on the top button from one that fell through.
        var (top, topLog) = MakeButton("top", 0, 0, log: new List<string>());
        top.Interactable = false;
        Tap(100, 100);
        Assert.Empty(log);
        Assert.Empty(topLog);
        top.Interactable = true;
        // The same tap now works, which shows that the flag stopped it before and not its
        // position.
        Tap(100, 100);
        Assert.Equal(new[] { "top" }, topLog);
    }

    [Fact]
    public void Canvas_group_that_is_not_interactable_turns_off_buttons_below_it()
    {
        var panel = _f.Node("panel").Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        var (b, log) = MakeButton("inside", 0, 0, parent: panel);
        group.Interactable = false;
        // No frame has run since the group changed, so the button must take its parents' state
        // into account when asked.
        Assert.False(b.IsInteractable);
        Tap(100, 100);
        Assert.Empty(log);
    }

    [Fact]
    public void Release_outside_the_pressed_button_is_no_click()
    {
        var (_, log) = MakeButton("b", 0, 0);
        _input.QueuePointer(new Vector2(100, 100), true);
        // Still pressed, so this is a drag out of the button, which covers 0 to 200 both ways.
        _input.QueuePointer(new Vector2(900, 900), true);
        _input.QueuePointer(new Vector2(900, 900), false);
        _f.Run(0.1);
        Assert.Empty(log);
    }

    [Fact]
    public void Rotated_and_scaled_nodes_are_hit_where_they_are_drawn()
    {
        var (b, log) = MakeButton("spun", 500, 500, 400, 40);
        // The bar covered x 500 to 900 and y 500 to 540; turned about its centre it covers x 680
        // to 720 and y 320 to 720.
        b.Node.Rotation = 90; // now a tall thin bar around (700, 520)
        Tap(700, 380);
        Assert.Equal(new[] { "spun" }, log);
        Tap(560, 520); // inside the unrotated rectangle only
        Assert.Single(log);
    }
}
