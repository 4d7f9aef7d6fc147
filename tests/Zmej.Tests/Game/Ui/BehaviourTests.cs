/*
 * Checks small interface components one at a time on bare nodes, without booting the whole game.
 * `EngineFixture` supplies the nodes, the clock and a platform that records opened addresses. A
 * test builds a node, adds the component, then runs frames or seconds, because fades, delays and
 * shakes advance with that clock. The fixture is given `GameStatics.Reset`, since the language and
 * other settings are static.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.State;
using Zmej.Game.Ui;
using Zmej.Tests.Engine;

namespace Zmej.Tests.Game.Ui;

public sealed class BehaviourTests : IDisposable
{
    private readonly EngineFixture _f = new(resetStatics: GameStatics.Reset);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The glow child is created before the component is added, so it is already there whenever the
    /// component looks for it.
    /// </summary>
    private (ChacaterEnabler Enabler, Node Glow) Character()
    {
        var node = _f.Node("Fedot");
        var glow = _f.Node("_grow", node);
        return (node.AddComponent<ChacaterEnabler>(), glow);
    }

    [Fact]
    public void Character_starts_hidden_and_show_after_active_loses_the_highlight()
    {
        var (c, glow) = Character();
        Assert.False(c.Node.ActiveSelf);
        c.Enabler(ChacaterEnabler.Type.Active);
        Assert.True(c.Node.ActiveSelf);
        Assert.True(glow.ActiveSelf);
        c.Enabler(ChacaterEnabler.Type.Show);
        Assert.True(c.Node.ActiveSelf);
        Assert.False(glow.ActiveSelf);
        // Hiding twice in a row checks that a repeated call changes nothing.
        c.Enabler(ChacaterEnabler.Type.Hide);
        c.Enabler(ChacaterEnabler.Type.Hide);
        Assert.False(c.Node.ActiveSelf);
    }

    [Fact]
    public void Tapped_character_fades_out_but_stays_active_then_a_show_fades_it_back()
    {
        var (c, glow) = Character();
        c.Enabler(ChacaterEnabler.Type.Active);
        c.Click();
        // By 0.6 seconds the fade must be complete: alpha is compared with exactly 0, and later
        // with exactly 1. The node stays active although it cannot be seen, so a check of
        // ActiveSelf alone would not tell that the character has faded.
        _f.Run(0.6);
        var group = c.Node.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, group.Alpha);
        Assert.True(c.Node.ActiveSelf);
        Assert.False(glow.ActiveSelf);
        c.Enabler(ChacaterEnabler.Type.Show);
        _f.Run(0.6);
        Assert.Equal(1, group.Alpha);
    }

    /// <summary>
    /// Worked through: 1280 by 720 gives 720 / 1080, about 0.6667, while 1080 by 2400 gives 1080 /
    /// 1080 = 1, so turning the screen does not change the scale. Values are compared to four
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1080, 2400, 1f)]
    public void Screen_scale_factor_is_the_smaller_side_over_1080(float w, float h, float expected) =>
        Assert.Equal(expected, AdaptiveObject.Delta(w, h), 4);

    [Fact]
    public void Adaptive_text_with_empty_russian_keeps_the_authored_text()
    {
        SS.sv.Lang = lng.spa;
        // This label has an English text but no Russian one, and the missing Russian is enough to
        // leave it untranslated. The second label has all four and follows the language.
        var keep = _f.Node("keep");
        keep.AddComponent<Text>().Value = "ZMEJ";
        keep.AddComponent<AdaptiveText>()._eng = "ignored";
        var tr = _f.Node("tr");
        tr.AddComponent<Text>().Value = "x";
        var label = tr.AddComponent<AdaptiveText>();
        (label._rus, label._eng, label._por, label._spa) = ("Купить", "Buy", "Comprar", "Comprar");
        _f.Frame();
        Assert.Equal("ZMEJ", keep.GetComponent<Text>()!.Value);
        Assert.Equal("Comprar", tr.GetComponent<Text>()!.Value);
        SS.sv.Lang = lng.eng;
        label.Translate();
        Assert.Equal("Buy", tr.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Has no behaviour of its own; it serves as the owner of the coroutine in the next test.
    /// </summary>
    private sealed class Screen : Component { }

    [Fact]
    public void Delay_on_a_replaced_screen_never_runs()
    {
        var screen = _f.Node("screen").AddComponent<Screen>();
        var ran = false;
        // Due at 1 second, but the owner is destroyed at 0.5 and the clock runs on to 1.5, well
        // past the moment the action would have run.
        screen.StartCoroutine(Delay.Action(1, () => ran = true));
        _f.Run(0.5);
        Objects.Destroy(screen.Node);
        _f.Run(1);
        Assert.False(ran);
    }

    [Fact]
    public void Shake_puts_its_target_back_exactly()
    {
        var pattern = _f.Node("patterns").AddComponent<PatternDG>();
        var target = _f.Node("target");
        // A start away from zero matters: a shake that ended by resetting the position to the
        // origin would fail here.
        target.AnchoredPosition = new Vector2(12.5f, -3);
        _f.Frame();
        PatternDG.Static!.Shack(target);
        _f.Run(0.1);
        Assert.NotEqual(new Vector2(12.5f, -3), target.AnchoredPosition);
        _f.Run(0.3);
        // Compared without tolerance, 0.4 seconds after the start, so even a small leftover offset
        // would be caught.
        Assert.Equal(new Vector2(12.5f, -3), target.AnchoredPosition);
        _ = pattern;
    }

    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org/game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    [InlineData("", false)]
    public void Store_link_opens_only_web_addresses(string url, bool opened)
    {
        // Both the returned value and the platform's record are checked, so a refused address must
        // be reported as refused and must also never reach the platform.
        Assert.Equal(opened, PatterButton.OpenStore(url));
        Assert.Equal(opened ? 1 : 0, _f.Platform.OpenedUrls.Count);
    }
}
