/*
 * Opens the slider and the bolt game with each background their callers can ask for and checks
 * that the asset store has what the screen uses. The cases come from the builders' own caller
 * tables, so a new entry there is tested without a change here. Each test builds a screen,
 * launches it, lets 0.1 s pass and hands it to AllDrawn.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Minigames;

/// <summary>Every picture the slider and the bolt game show is drawn, over each caller's background.</summary>
public sealed class SliderFlappyArtTests : IDisposable
{
    private readonly TestHost _t = new TestHost().Boot();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The added null stands for a caller that names no picture, which must give the default.
    /// </summary>
    public static TheoryData<string?> SliderFons => new(SliderBuilder.CallerFons.Values.Append(null));

    public static TheoryData<string?> FlappyBackgrounds => new(FlappyBuilder.CallerBackgrounds.Values.Append(null));

    private void AllDrawn(Node screen)
    {
        // Walks the screen's whole tree; OfType drops nodes without an image or sprite. The check
        // for an empty list matters because Assert.All passes on one.
        var sprites = screen.SelfAndDescendants().Select(n => n.GetComponent<Image>()?.Sprite).OfType<string>().Distinct().ToList();
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.True(_t.Host.Runtime.Assets.HasSprite(s), s));
    }

    [Theory]
    [MemberData(nameof(SliderFons))]
    public void The_slider_over_each_callers_picture(string? fon)
    {
        var screen = SliderBuilder.Create(fon);
        Build.Launch(screen);
        _t.Host.Advance(0.1);
        Assert.Equal(fon ?? SliderBuilder.DefaultFon, screen.GetComponent<SliderGame>()!.Fon.Sprite);
        AllDrawn(screen);
    }

    [Theory]
    [MemberData(nameof(FlappyBackgrounds))]
    public void The_bolt_game_over_each_callers_strip(string? sprite)
    {
        var screen = FlappyBuilder.Create(30, sprite);
        Build.Launch(screen);
        _t.Host.Advance(0.1);
        Assert.Equal(sprite ?? FlappyBuilder.DefaultBackground, screen.GetComponent<FlappyBoltManager>()!._background._m_Renderer.Sprite);
        AllDrawn(screen);
        // Sounds do not hang on any image node, so AllDrawn cannot find them and they are checked
        // by name.
        Assert.True(_t.Host.Runtime.Assets.HasClip(FlappyBuilder.ThrowClip));
        Assert.True(_t.Host.Runtime.Assets.HasClip(FlappyBuilder.PassClip));
    }
}
