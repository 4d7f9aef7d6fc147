/*
 * Plays a stage with pseudo-random taps and then checks rules that must hold whatever was tapped:
 * no logged errors, bar and held list in agreement, an active item that is really held, and no
 * negative coins. The seeds are fixed, so a failing row can be run again with the same taps.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Game.Prison;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Prison;

/// <summary>Random taps all over a running stage: nothing throws, and the bar always shows what is held.</summary>
public sealed class PrisonMonkeyTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void Random_taps_in_a_stage_never_throw_and_the_bar_matches_the_held_items(int seed, int stage)
    {
        using var f = new PrisonFixture(coins: 3000, save: s => s.PrisonIndexStage = stage);
        f.Start();
        var rng = new Random(seed);
        var platform = f.T.Host.Platform;
        for (var frame = 0; frame < 6000; frame++)
        {
            // About 12 in 100 passes tap, roughly 700 taps in 6000.
            if (rng.NextDouble() < 0.12)
            {
                // Everywhere but the gear, which would leave the stage.
                var p = new Vector2(rng.Next(0, 1920), rng.Next(0, 1080));
                if (p.X is > 1560 and < 1730 && p.Y > 900)
                    continue;
                // Press and release are queued together, ahead of the next Step.
                platform.QueuePointer(p, true);
                platform.QueuePointer(p, false);
            }
            f.T.Host.Step();
        }
        // A find in the last frames gets its slot only about a second later, so the bar is
        // compared after a pause.
        f.Wait(2);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("error:"));
        var game = PrisonGame.Statik!;
        Assert.Equal(PrisonGame.Save.Items.OrderBy(i => i), game._itemContent.Slots.Select(s => s.Item.Item).OrderBy(i => i));
        Assert.DoesNotContain(PrisonGame.Item.Null, PrisonGame.Save.Items);
        Assert.True(PrisonGame.Save.ActiveItem == PrisonGame.Item.Null || PrisonGame.Save.Items.Contains(PrisonGame.Save.ActiveItem));
        Assert.True(SS.sv.Coins >= 0);
    }
}
