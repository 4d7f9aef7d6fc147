/*
 * Plays the prison stages from launch to reward through the script runner, then checks the printed
 * output, the static save record and the prison's own save. The tap sequences come from Player and
 * are spliced between a launch line and waits, so their order is the order of play. A
 * PrisonFixture owns the running host for the length of one test.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Prison;
using Zmej.Game.State;
using Zmej.Tests.Game.Story;

namespace Zmej.Tests.Game.Prison;

/// <summary>The way out of the first stage, played headless by tapping the rooms' objects and the item bar.</summary>
public sealed class PrisonWalkthroughTests
{
    [Fact]
    public void The_first_stage_is_escaped_by_tapping_and_pays_its_reward_from_the_chooser()
    {
        using var f = new PrisonFixture();
        // The 2.5 second wait lets the won stage give way to the chooser, where the reward button
        // is tapped.
        var (code, output) = f.T.Run(new[] { "launch prison", "wait 1" }.Concat(Player.PrisonStage0).Concat(new[] { "wait 2.5", "tap TakeRewardItem" }).ToArray());
        Assert.True(code == 0, output);
        Assert.Contains("result: win", output);
        Assert.Equal(1, SS.sv.PrisonIndexStage);
        Assert.Null(PrisonGame.Statik);
        Assert.Contains(SS.sv.Items, i => i.Name == ItemEnum.КанистраСТопливом);
        Assert.Equal(new[] { ItemEnum.КанистраСТопливом }, SS.sv.TakeItemsPrison);
        Assert.Equal(17, PrisonGame.Save.CurrenIndexHelp);
        // Quitting writes the record, so reading the file next shows that the stage index and
        // reward reached the disk and not just memory.
        Assert.Equal(0, f.T.Run("quit").Code);
        var saved = SaveJson.Read(File.ReadAllText(f.T.SavePath));
        Assert.Equal(1, saved.PrisonIndexStage);
        Assert.Equal(new[] { ItemEnum.КанистраСТопливом }, saved.TakeItemsPrison);
    }

    [Fact]
    public void Both_stages_are_escaped_one_after_the_other_and_both_rewards_collected()
    {
        using var f = new PrisonFixture();
        var lines = new[] { "launch prison", "wait 1" }.Concat(Player.PrisonStage0).Append("wait 2.5").Concat(Player.PrisonStage1).Concat(new[] { "wait 1", "tap TakeRewardItem", "wait 0.2" }).ToArray();
        var (code, output) = f.T.Run(lines);
        Assert.True(code == 0, output);
        // Split returns one piece more than there are markers: two wins give three pieces, and 3 -
        // 1 = 2.
        Assert.Equal(2, output.Split("result: win").Length - 1);
        Assert.Equal(2, SS.sv.PrisonIndexStage);
        Assert.True(CarcerLoc3Tablo.OpenCarcerTablo);
        Assert.Equal(8, PrisonGame.Save.CurrenIndexHelp);
        // The script took one reward and this tap takes the other, so both must now be in the
        // list.
        f.Tap("TakeRewardItem");
        // Both sides are sorted, so the order of collecting does not matter.
        Assert.Equal(PrisonContent.Stages.Select(s => s.Reward).OrderBy(r => r), SS.sv.TakeItemsPrison.OrderBy(r => r));
        Assert.False(f.CanTap("StageButton0") || f.CanTap("StageButton1"));
    }
}
