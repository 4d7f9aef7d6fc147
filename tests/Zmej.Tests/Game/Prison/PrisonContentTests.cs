/*
 * Checks the prison mode's data against the assets and rules it relies on, so that a missing
 * template, icon, clip or handler fails here and not in the middle of play. Most tests walk the
 * tables of PrisonContent and PrisonSounds and ask the host's assets for each name. One test opens
 * the real screens to gather their pictures, and the last feeds a broken template to PrisonChecks
 * to show that the checks do report.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Prison;

namespace Zmej.Tests.Game.Prison;

/// <summary>The mode's data resolves: rooms build clean, every item has its icon, every sound its recipe.</summary>
public sealed class PrisonContentTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Remembers the length of the log and reads only the lines added after it, so warnings logged
    /// before the build are not blamed on it.
    /// </summary>
    private static List<string> WarningsOf(Action build)
    {
        var before = Log.Lines.Count;
        build();
        return Log.Lines.Skip(before).Where(l => l.StartsWith("warning: ", StringComparison.Ordinal)).ToList();
    }

    [Fact]
    public void Every_room_of_every_stage_has_a_template_that_builds_without_a_warning()
    {
        PrisonMode.RegisterScripts();
        var warnings = WarningsOf(() =>
        {
            foreach (var t in PrisonContent.Rooms.Values)
                PrisonBuilder.Room(t);
        });
        Assert.Empty(warnings);
        // Both sides are sorted and compared as whole sequences. A room without a template, a
        // template that no stage uses and a room listed by two stages would each fail.
        Assert.Equal(PrisonContent.Stages.SelectMany(s => s.Rooms).OrderBy(r => r), PrisonContent.Rooms.Keys.OrderBy(r => r));
    }

    [Fact]
    public void The_catalogue_names_every_puzzle_item_with_an_icon_and_every_stage_reward_is_an_item()
    {
        Assert.Empty(PrisonChecks.Faults(PrisonContent.Data));
        Assert.All(PrisonContent.Data.Items, i => Assert.True(_t.Host.Runtime.Assets.HasSprite(i.Sprite), i.Sprite));
        Assert.All(PrisonContent.Stages, s => Assert.Contains(Inventory.Catalogue, d => d.Name == s.Reward));
    }

    [Fact]
    public void Every_puzzle_sound_and_room_sound_has_its_recipe()
    {
        // Comparing counts catches a Sound value added without a clip. The four room sounds are
        // not in Clips, so they are appended by hand below.
        Assert.Equal(Enum.GetValues<PrisonGame.Sound>().Length, PrisonSounds.Clips.Count);
        var clips = PrisonSounds.Clips.Values.Concat(new[] { PrisonSounds.Fan, PrisonSounds.Fire, PrisonSounds.Cart, PrisonSounds.CodeButton });
        Assert.All(clips, c => Assert.True(_t.Host.Runtime.Assets.HasClip(c), c));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_picture_of_the_chooser_the_stage_and_the_hint_panel_exists(int stage)
    {
        using var f = new PrisonFixture(save: s => s.PrisonIndexStage = stage);
        var game = f.Start();
        game.ClickHelp();
        f.Wait(0.1);
        // The stage and the hint panel hang under the chooser's node, so one walk covers all
        // three. Nodes without an image yield null, which OfType drops.
        var pictures = ChoicestagePrison.Static!.Node.SelfAndDescendants()
            .Select(n => n.GetComponent<Zmej.Engine.UI.Image>()?.Sprite)
            .OfType<string>()
            .Distinct()
            .ToList();
        // Proves that the walk reached the stage, since Assert.All would also pass on an empty
        // list.
        Assert.Contains("prison/ui/hint_button", pictures);
        Assert.All(pictures, p => Assert.True(f.T.Host.Runtime.Assets.HasSprite(p), p));
    }

    [Fact]
    public void A_room_template_that_would_break_in_play_is_reported()
    {
        var faults = PrisonChecks.RoomFaults(new[]
        {
            new PrisonRoomTemplate
            {
                // An enum accepts a cast from an undefined number, so 42 compiles and only the
                // check can catch it. The two Levers add a missing handler and a repeated name,
                // giving three faults from one template.
                Loc = (PrisonLoc.loc)42,
                Elements = { new() { Name = "Lever", Kind = "Button", Rect = new float[] { 0, 0, 100, 100 } }, new() { Name = "Lever" } },
            },
        }).ToList();
        Assert.Contains("prison room 42: no such room", faults);
        Assert.Contains("prison room 42 element Lever: a button with no handler", faults);
        Assert.Contains("prison room 42: element Lever is listed 2 times", faults);
    }
}
