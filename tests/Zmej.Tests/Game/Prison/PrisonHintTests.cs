/*
 * Covers buying hints in the panel that the help button opens over a running stage. Panel starts
 * the stage, moves it to a step with a chosen number of fragments and opens the panel; Button then
 * picks a fragment's button by position. The tests follow the coins in SS.sv and the OpenBuy mark
 * on the fragments of PrisonGame.Save.CurrentHelp.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Prison;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Prison;

/// <summary>The paid hints: prices, their order, and coins that do not reach.</summary>
public sealed class PrisonHintTests
{
    /// <summary>
    /// The place k counts from zero. In a step of three the prices rise by 250 from 250 to 750, and
    /// the fourth of four costs 1000, but a lone fragment costs 500 and not 250.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 500)]
    [InlineData(0, 3, 250)]
    [InlineData(1, 3, 500)]
    [InlineData(2, 3, 750)]
    [InlineData(3, 4, 1000)]
    public void A_fragment_costs_by_its_place_and_the_size_of_its_step(int k, int count, int price) =>
        Assert.Equal(price, QuestionHelp.Price(k, count));

    /// <summary>A hint step of the first stage with exactly <paramref name="n"/> fragments.</summary>
    private static int StepOf(int n) => PrisonContent.Stages[0].HelpList.FindIndex(h => h.Fragments.Count == n);

    /// <summary>
    /// The step is set before the tap, so the panel opens on that step's fragments.
    /// </summary>
    private static QuestionHelp Panel(PrisonFixture f, int step)
    {
        var game = f.Start();
        game.SetStep(step);
        f.Tap(nameof(PrisonGame.ClickHelp));
        f.Wait(0.1);
        return f.T.Scene.FindObjectOfType<QuestionHelp>()!;
    }

    /// <summary>
    /// Here k counts from zero while node names count from one: Fragment1 is Button 0. Destroyed
    /// children are skipped, and the button is looked up anew on each call.
    /// </summary>
    private static HelpButton Button(QuestionHelp panel, int k) =>
        panel._content.Children.Where(c => c.IsAlive).Select(c => c.GetComponent<HelpButton>()!).ElementAt(k);

    [Fact]
    public void Fragments_are_bought_in_order_and_exactly_the_price_is_enough()
    {
        // 750 covers exactly the first two fragments: 750 - 250 = 500, then 500 - 500 = 0.
        using var f = new PrisonFixture(coins: 750);
        var panel = Panel(f, StepOf(3)); // 250, 500, 750
        Assert.Equal(new[] { 250, 500, 750 }, Enumerable.Range(0, 3).Select(k => Button(panel, k).Price));
        Assert.False(f.CanTap("Fragment2")); // locked until the first is bought
        Assert.True(Button(panel, 1)._close.ActiveSelf);
        f.Tap("Fragment1");
        f.Wait(0.1);
        Assert.Equal(500, SS.sv.Coins);
        Assert.Equal(PrisonGame.Save.CurrentHelp!.Fragments[0].Eng, Button(panel, 0)._info.Value);
        Assert.False(Button(panel, 0)._price.ActiveSelf);
        f.Tap("Fragment2"); // 500 with exactly 500
        f.Wait(0.1);
        Assert.Equal(0, SS.sv.Coins);
        Assert.True(PrisonGame.Save.CurrentHelp.Fragments[1].OpenBuy);
    }

    [Fact]
    public void Too_few_coins_are_refused_with_the_notice_and_nothing_is_taken()
    {
        // One coin short of the price of 500, the nearest amount that must be refused.
        using var f = new PrisonFixture(coins: 499);
        var panel = Panel(f, StepOf(1)); // 500
        f.Tap("Fragment1");
        f.Wait(0.1);
        Assert.Equal(499, SS.sv.Coins);
        Assert.False(PrisonGame.Save.CurrentHelp!.Fragments[0].OpenBuy);
        Assert.Equal(LaungeSystem.Word("НетМонет"), f.T.Scene.FindObjectOfType<InfoPanel>()!.OneString);
        Assert.True(Button(panel, 0)._price.ActiveSelf);
    }

    [Fact]
    public void The_panels_coin_display_counts_down_to_what_is_left()
    {
        using var f = new PrisonFixture(coins: 600);
        Panel(f, StepOf(1));
        var display = f.T.Scene.FindObjectOfType<Coins>()!;
        Assert.Equal(600, display.Shown);
        f.Tap("Fragment1");
        // The balance drops by 500, and the wait gives the display time to count from 600 down to
        // 100.
        f.Wait(2);
        Assert.Equal(100, display.Shown);
    }

    [Fact]
    public void Bought_hints_belong_to_the_stage_run_they_were_bought_in()
    {
        using var f = new PrisonFixture(coins: 5000);
        Panel(f, StepOf(1));
        f.Tap("Fragment1");
        Assert.True(PrisonGame.Save.CurrentHelp!.Fragments[0].OpenBuy);
        // The purchase marks the running stage's own hint, while the entry checked in the shared
        // content stays closed.
        Assert.All(PrisonContent.Stages[0].HelpList[3].Fragments, fr => Assert.False(fr.OpenBuy));
    }
}
