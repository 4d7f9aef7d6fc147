/*
 * Checks what happens between asking for a memory game and the game being on screen: refusal or
 * start, the energy taken, the background and the side panel. Each test builds a MemoryHarness,
 * launches through it or straight through Build.MemorialGame, advances simulated time, then reads
 * the results. Those sit partly in the harness counters Wins and Losses and partly in shared
 * static state such as SS.sv and DialogTablo.Top, so the harness is disposed at the end of each
 * test.
 */
using Zmej.Game;
using Zmej.Game.Minigames.Memory;
using static Zmej.Game.Minigames.Memory.Memorial.IconEnum;
using static Zmej.Game.Minigames.Memory.Memorial.SizeEnum;
using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Dialogs;
using Zmej.Game.Localization;
using Zmej.Game.Ui;
using Zmej.Game.Minigames.Fight;

namespace Zmej.Tests.Game.Minigames;

/// <summary>The memory game's launcher: the question, the detector and energy checks in their order, the cost.</summary>
public sealed class MemoryLauncherTests
{
    /// <summary>
    /// The rows pin the costs from both sides: an artefact search takes 70 (69 is refused, 70
    /// leaves 0) and a place search takes 50 (49 is refused, 50 leaves 0). Импульс with 10 energy
    /// on _6x4 gets the detector notice, not the energy one, which fixes the order of the two
    /// checks. A refused launch leaves the energy as it was.
    /// </summary>
    [Theory]
    [InlineData(Артефакты, _6x4, ItemEnum.Импульс, 100, "НуженНовыйДетектор", 100)]
    [InlineData(Артефакты, _5x4, ItemEnum.Импульс, 100, null, 30)]
    [InlineData(Артефакты, _6x4_veles, ItemEnum.Импульс, 100, null, 30)]
    [InlineData(Артефакты, _4x4, ItemEnum.Импульс, 100, null, 30)]
    [InlineData(Артефакты, _6x4, ItemEnum.Ирбис, 100, null, 30)]
    [InlineData(Артефакты, _4x4, ItemEnum.Сигнал, 100, "НуженНовыйДетектор", 100)]
    [InlineData(Артефакты, _6x4_veles, ItemEnum.Сигнал, 100, "НуженНовыйДетектор", 100)]
    [InlineData(Артефакты, _4x4, ItemEnum.Null, 0, "НуженДетектор", 0)] // the detector is asked for before the energy
    [InlineData(Артефакты, _6x4, ItemEnum.Импульс, 10, "НуженНовыйДетектор", 10)]
    [InlineData(Артефакты, _4x4, ItemEnum.Импульс, 69, "НехватаетЭнергии", 69)]
    [InlineData(Артефакты, _4x4, ItemEnum.Ирбис, 70, null, 0)]
    [InlineData(Поиск, _4x4, ItemEnum.Null, 49, "НехватаетЭнергии", 49)]
    [InlineData(Поиск, _6x4, ItemEnum.Null, 50, null, 0)]
    [InlineData(Поиск, _6x4, ItemEnum.Сигнал, 100, null, 50)] // a place search cares for no detector
    public void A_launch_is_refused_with_its_notice_and_the_loss_or_starts_and_charges(
        Memorial.IconEnum icons, Memorial.SizeEnum size, ItemEnum detector, int energy, string? notice, int energyAfter)
    {
        using var m = new MemoryHarness(detector: detector, energy: energy);
        m.Launch(icons, size);
        m.Advance(1);
        Assert.Equal(energyAfter, SS.sv.Energe);
        if (notice == null)
        {
            Assert.True(m.Game is { Playing: true });
            Assert.Null(DialogTablo.Top);
            Assert.Equal((0, 0), (m.Wins, m.Losses));
            return;
        }
        Assert.Null(m.Game);
        Assert.Equal(LaungeSystem.Word(notice), DialogTablo.Top!._text.Value);
        Assert.Equal(0, m.Losses); // the loss waits for the notice to be closed
        // Closing the notice is what releases the loss continuation, so the counter may change
        // only after this call.
        DialogTablo.Top.BttnClickNextPhrase();
        m.Advance(1);
        Assert.Equal((0, 1), (m.Wins, m.Losses));
        Assert.Null(m.Game);
    }

    [Fact]
    public void The_artefact_search_asks_over_the_geiger_and_no_stops_it_and_runs_the_loss_without_a_charge()
    {
        using var m = new MemoryHarness();
        // Calls the launcher directly, because here the question itself must still be open to be
        // looked at and answered.
        Build.MemorialGame(null, Артефакты, _4x4, () => m.Wins++, () => m.Losses++);
        m.Advance(0.2);
        Assert.Equal(Build.AnomalyQuestion, DialogTablo.Top!.CrntDialog.Name);
        Assert.Contains(m.T.Host.Runtime.Mixer.Voices, v => v.Clip.Name == "sfx/geiger" && v.IsPlaying);
        m.Answer(yes: false);
        m.Advance(1);
        Assert.DoesNotContain(m.T.Host.Runtime.Mixer.Voices, v => v.Clip.Name == "sfx/geiger" && v.IsPlaying);
        Assert.Equal((0, 1), (m.Wins, m.Losses));
        // The detector question comes before the charge, so a "no" leaves all 100.
        Assert.Equal(100, SS.sv.Energe);
        Assert.Null(m.Game);
        Assert.Null(DialogTablo.Top);
    }

    /// <summary>
    /// The loss continuation may be null. Closing the notice then has nothing to run and must
    /// neither fail nor open another dialog.
    /// </summary>
    [Fact]
    public void A_refusal_without_a_loss_continuation_only_shows_its_notice()
    {
        using var m = new MemoryHarness(energy: 10);
        Build.MemorialGame(null, Поиск, _4x4, () => m.Wins++, null);
        m.Advance(0.5);
        DialogTablo.Top!.BttnClickNextPhrase();
        m.Advance(1);
        Assert.Null(DialogTablo.Top);
        Assert.Equal(0, m.Wins);
        Assert.Equal(10, SS.sv.Energe);
    }

    /// <summary>
    /// The first search leaves 50 energy, exactly the price of the second, so only the open game
    /// can be what stops it; a wrongly accepted launch would show as 0.
    /// </summary>
    [Fact]
    public void A_launch_while_a_game_is_open_starts_nothing_asks_nothing_and_charges_nothing()
    {
        using var m = new MemoryHarness();
        Build.MemorialGame(null, Поиск, _4x4, () => m.Wins++, () => m.Losses++);
        var first = m.Game;
        Build.MemorialGame(null, Поиск, _6x4, () => m.Wins++, () => m.Losses++);
        m.Advance(1);
        Assert.Same(first, m.Game);
        Assert.Single(m.T.Scene.Root.SelfAndDescendants(), n => n.Name == Memorial.ScreenName);
        Assert.Equal(50, SS.sv.Energe);

        // Nor does an artefact search ask its question over it, nor a fight start on top of it.
        Build.MemorialGame(null, Артефакты, _4x4, () => m.Wins++, () => m.Losses++);
        // A pistol is put in hand so that an empty gun slot cannot be the reason the fight stays
        // away.
        SS.sv.Gun = ItemEnum.Пистолет;
        Build.FightBuild(FightType.dogs, () => m.Wins++, () => m.Losses++);
        m.Advance(1);
        Assert.Null(DialogTablo.Top);
        Assert.Null(m.T.Scene.Find(Fight2.ScreenName));
        Assert.Equal((50, 0, 0), (SS.sv.Energe, m.Wins, m.Losses));
    }

    /// <summary>
    /// Names with a leading underscore are translated to a sprite, and not always to a similar one:
    /// _sliderImg gives memory/fon_house. A sprite path passes through unchanged, and null falls
    /// back to the veil.
    /// </summary>
    [Theory]
    [InlineData("_ruins", "memory/fon_ruins")]
    [InlineData("_sliderImg", "memory/fon_house")]
    [InlineData("_towerSprite", "memory/fon_tower")]
    [InlineData("memory/fon_tower", "memory/fon_tower")] // a picture named directly
    [InlineData(null, MemorialBuilder.VeilSprite)]
    public void The_background_is_the_callers_picture_at_full_opacity_or_the_veil_over_the_location(string? fon, string sprite)
    {
        using var m = new MemoryHarness();
        m.Launch(Поиск, _4x4, fon: fon);
        m.Advance(0.1);
        Assert.Equal(sprite, m.Game!._background.Sprite);
        Assert.Equal(1, m.Game._background.Color.A);
    }

    /// <summary>
    /// A null picture means the detector node must be inactive. The third row has Ирбис equipped
    /// and still expects none, so the icon set decides, not the equipment alone.
    /// </summary>
    [Theory]
    [InlineData(Артефакты, ItemEnum.Импульс, "items/impuls", true)]
    [InlineData(Артефакты, ItemEnum.Ирбис, "items/irbis", true)]
    [InlineData(Поиск, ItemEnum.Ирбис, null, false)]
    [InlineData(Поиск, ItemEnum.Null, null, false)]
    public void The_side_panel_shows_the_equipped_detector_and_the_pin_only_in_the_artefact_search(
        Memorial.IconEnum icons, ItemEnum detector, string? picture, bool pin)
    {
        using var m = new MemoryHarness(detector: detector);
        m.Launch(icons, _5x4);
        m.Advance(0.1);
        Assert.Equal(picture != null, m.Game!._detector.Node.ActiveSelf);
        if (picture != null)
            Assert.Equal(picture, m.Game._detector.Sprite);
        Assert.Equal(pin, m.Game._pin.ActiveSelf);
    }
}
