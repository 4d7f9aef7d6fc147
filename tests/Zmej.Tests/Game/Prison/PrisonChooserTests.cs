/*
 * Exercises the stage chooser through the running game: each test builds a PrisonFixture, whose
 * save callback edits the save before boot, then taps nodes by name and reads progress from SS.sv.
 * PrisonIndexStage there is both the stage to play and the suffix of the card that can be tapped,
 * while TakeItemsPrison lists the rewards already dealt with. Some tests go on into a stage and
 * compare what outlives it with what is built anew. The waits let timed openings, finds and
 * closings finish, and a tap sent too early fails the test.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Missions;
using Zmej.Game.Prison;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Prison;

/// <summary>The stage chooser, its rewards, and the way back from a running stage.</summary>
public sealed class PrisonChooserTests
{
    /// <summary>
    /// Either sign is enough alone: the item in the bag or the finished mission. Opening the
    /// chooser then moves the save to stage 1 and marks the reward as taken without adding it, so
    /// the canister count stays 1 in the first row and 0 in the second.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_hero_who_has_the_fuel_already_finds_the_first_stage_played_and_its_reward_taken(bool canister, bool missionDone)
    {
        using var f = new PrisonFixture(save: s =>
        {
            if (canister)
                s.Items.Add(new Inventory.Item { Name = ItemEnum.КанистраСТопливом, Cound = 1 });
            if (missionDone)
                s.CompliteMissions.Add(Mission.ТопливоДляГенераора);
        });
        f.OpenChooser();
        f.Wait(1);
        Assert.Equal(1, SS.sv.PrisonIndexStage);
        Assert.Equal(new[] { ItemEnum.КанистраСТопливом }, SS.sv.TakeItemsPrison);
        Assert.Equal(canister ? 1 : 0, SS.sv.Items.Where(i => i.Name == ItemEnum.КанистраСТопливом).Sum(i => i.Cound)); // not given
        // Counting live nodes by name shows that moving the save on leaves one chooser on screen,
        // not two stacked ones.
        Assert.Single(f.T.Scene.Root.SelfAndDescendants(), n => n.Name == ChoicestagePrison.ChooserName && n.IsAlive);
        Assert.False(f.CanTap("StageButton0"));
        Assert.False(f.CanTap("TakeRewardItem"));
        Assert.True(f.CanTap("StageButton1"));
    }

    [Fact]
    public void With_both_stages_done_no_card_plays_and_an_uncollected_reward_is_collected_once()
    {
        using var f = new PrisonFixture(save: s =>
        {
            // Stage indices are 0 and 1, so 2 means that both are finished. Only the first reward
            // is listed as taken, which leaves the second one owed.
            s.PrisonIndexStage = 2;
            s.TakeItemsPrison.Add(ItemEnum.КанистраСТопливом);
        });
        var chooser = f.OpenChooser();
        f.Wait(0.2);
        Assert.False(f.CanTap("StageButton0"));
        Assert.False(f.CanTap("StageButton1"));
        // The expected reward is read from the content, so the test still holds if stage 1 gets
        // another prize. It must land in the bag and also be appended to TakeItemsPrison, which is
        // what stops a second collection.
        var reward = PrisonContent.Stages[1].Reward;
        f.Tap("TakeRewardItem");
        Assert.Contains(SS.sv.Items, i => i.Name == reward);
        Assert.Equal(new[] { ItemEnum.КанистраСТопливом, reward }, SS.sv.TakeItemsPrison);
        Assert.False(f.CanTap("TakeRewardItem"));
        Assert.All(chooser.Cards, c => Assert.Equal(c._checkMarkSprite, c._checkMark.Sprite));
    }

    [Fact]
    public void Answering_no_to_the_way_back_keeps_the_stage_with_the_lasting_room_flags_already_reset()
    {
        using var f = new PrisonFixture();
        f.Start();
        // These flags are static and belong to no single room instance, so they are raised by hand
        // here to make a reset visible.
        PrisonLoc3.GeneratorEnable = true;
        PrisonLoc6.CrashCart = true;
        CarcerLoc3Tablo.OpenCarcerTablo = true;
        f.Tap(nameof(PrisonGame.ClickPref));
        f.Wait(0.5);
        f.Tap(nameof(Preferens.ExitToCity));
        f.Wait(1.5);
        // Choice 2 declines and choice 1, used in the next test, confirms. The stage goes on after
        // the refusal, yet the flags are down, so their reset does not depend on leaving.
        Assert.Equal(0, f.T.Run("choose 2", "talk").Code);
        f.Wait(1);
        Assert.NotNull(PrisonGame.Statik);
        Assert.Equal(PrisonLoc.loc.camera1, f.Room);
        Assert.False(PrisonLoc3.GeneratorEnable || PrisonLoc6.CrashCart || CarcerLoc3Tablo.OpenCarcerTablo);
    }

    [Fact]
    public void Leaving_mid_stage_returns_to_the_chooser_and_the_next_run_starts_afresh_but_keeps_the_held_list()
    {
        using var f = new PrisonFixture();
        f.Start();
        f.Tap("Pillow");
        f.Wait(1.1);
        f.Tap("Pistil");
        f.Wait(1.1);
        f.Tap(nameof(PrisonGame.ClickPref));
        f.Wait(0.5);
        f.Tap(nameof(Preferens.ExitToCity));
        f.Wait(1.5);
        Assert.Equal(0, f.T.Run("choose 1", "talk").Code);
        f.Wait(1);
        Assert.Null(PrisonGame.Statik);
        Assert.NotNull(ChoicestagePrison.Static);
        Assert.Equal(0, SS.sv.PrisonIndexStage);
        // The held list lives in PrisonGame.Save and not in the stage, so the ice pick is still
        // listed after the exit. The new run below starts with an empty bar all the same: list and
        // slots disagree at that point.
        Assert.Equal(new[] { PrisonGame.Item.Ледокол }, PrisonGame.Save.Items);

        var again = f.Start();
        Assert.Equal(PrisonLoc.loc.camera1, f.Room);
        Assert.Empty(again._itemContent.Slots);
        Assert.Equal(0, again.GetStep());
        Assert.True(f.CanTap("Pillow")); // the room is as new
        Assert.Equal(new[] { PrisonGame.Item.Ледокол }, PrisonGame.Save.Items);
    }

    [Fact]
    public void Quitting_mid_stage_keeps_only_the_record_and_the_next_run_of_the_game_starts_the_stage_afresh()
    {
        Save saved;
        // The block disposes the first game before the second one boots. Only the save, read back
        // from disk after quit, is carried out of it.
        using (var f = new PrisonFixture())
        {
            f.Start();
            f.Tap("Pillow");
            f.Wait(1.1);
            f.Tap("Pistil");
            f.Wait(1.1);
            Assert.Equal(0, f.T.Run("quit").Code);
            saved = SaveJson.Read(File.ReadAllText(f.T.SavePath));
        }
        Assert.Equal(0, saved.PrisonIndexStage);
        Assert.Empty(saved.TakeItemsPrison);
        using var again = new PrisonFixture(save: s =>
        {
            // The second fixture writes a save of its own, so the two prison fields are copied
            // over to stand for the same player coming back.
            s.PrisonIndexStage = saved.PrisonIndexStage;
            s.TakeItemsPrison = saved.TakeItemsPrison;
        });
        Assert.Empty(PrisonGame.Save.Items); // the mode's own state lived only in the last run
        var game = again.Start();
        Assert.Equal(PrisonLoc.loc.camera1, again.Room);
        Assert.Empty(game._itemContent.Slots);
        Assert.True(again.CanTap("Pillow"));
    }

    [Fact]
    public void The_chooser_closes_back_to_the_city()
    {
        using var f = new PrisonFixture();
        f.OpenChooser();
        f.Tap(nameof(ChoicestagePrison.Close));
        f.Wait(0.8);
        Assert.Null(ChoicestagePrison.Static);
        Assert.Equal(Location.BunkerLoc, f.T.Screen!.CrntLocation);
    }
}
