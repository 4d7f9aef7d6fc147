/*
 * Pushes coins and stack counts to the ends of the int range through the game's own actions and
 * checks that they stop there. Each test boots a host from a fresh save, sets the extreme value
 * straight into SS.sv, then runs a reward, sale, advertisement, pickup or display update. The last
 * test looks at the animated coin display, not the stored balance.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Economy;

/// <summary>Coins and stack counts stop at the top of their range; nothing wraps round to negative.</summary>
public sealed class SaturationTests : IDisposable
{
    private readonly TestHost _t;

    public SaturationTests()
    {
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Each start leaves less room than the gain needs: 100 below the top, a reward of 300 would
    /// overshoot by 200. Starting at the top itself shows that a full balance is not disturbed.
    /// </summary>
    public static TheoryData<string, int> CoinGains => new()
    {
        { "reward", int.MaxValue - 100 },
        { "reward", int.MaxValue },
        { "sale", int.MaxValue - 1 },
        { "sale", int.MaxValue },
        { "ad", int.MaxValue - 199 },
    };

    [Theory]
    [MemberData(nameof(CoinGains))]
    public void Coins_gained_near_the_top_stay_at_the_top(string how, int before)
    {
        SS.sv.Coins = before;
        switch (how)
        {
            case "reward":
                LaungeSystem.RewardCoins(300);
                break;
            case "sale":
                // The sale needs a pistol in the bag first, and its price comes from the game's
                // own catalogue.
                Inventory.Add!(ItemEnum.Пистолет);
                ItemActions.Sell(Inventory.ItemsDic[ItemEnum.Пистолет]);
                break;
            case "ad":
                Coins.PayAdvertisement();
                break;
        }
        Assert.Equal(int.MaxValue, SS.sv.Coins);
    }

    private static void Full(List<Inventory.Item> list, ItemEnum kind)
    {
        // Drops any existing entry first, so that Single finds exactly one stack of the kind
        // later.
        list.RemoveAll(i => i.Name == kind);
        list.Add(new Inventory.Item { Name = kind, Cound = int.MaxValue });
    }

    [Fact]
    public void A_full_stack_stays_full_and_survives_the_next_load()
    {
        Full(SS.sv.Items, ItemEnum.Аптечка);
        Full(SS.sv.ItemsShop, ItemEnum.Пистолет);
        Inventory.Add!(ItemEnum.Аптечка);
        Inventory.Add!(ItemEnum.Пистолет);
        ItemActions.Sell(Inventory.ItemsDic[ItemEnum.Пистолет]);
        // Removing a negative count amounts to adding. The + 1 matters: int.MinValue has no
        // positive counterpart in an int, while int.MinValue + 1 negates to int.MaxValue.
        Inventory.RemoveCound!(ItemEnum.Аптечка, int.MinValue + 1);
        Assert.Equal(int.MaxValue, SS.sv.Items.Single(i => i.Name == ItemEnum.Аптечка).Cound);
        Assert.Equal(int.MaxValue, SS.sv.ItemsShop.Single(i => i.Name == ItemEnum.Пистолет).Cound);
        // A write, a read and a repair stand for the next load; the repair must not take the full
        // count for damage.
        var back = SaveJson.Read(SaveJson.Write(SS.sv));
        SaveRepair.Repair(back);
        Assert.Equal(int.MaxValue, back.Items.Single(i => i.Name == ItemEnum.Аптечка).Cound);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void The_coin_display_counts_toward_a_balance_at_either_end(int balance)
    {
        Build.CreateInventory();
        _t.Host.Advance(0.1);
        var display = _t.Scene.FindObjectOfType<Coins>()!;
        var before = display.Shown;
        SS.sv.Coins = balance;
        display.CoinsUpdate();
        _t.Host.Advance(0.2);
        // Widened to long because the difference from an extreme balance may not fit an int. Just
        // the direction is compared, since the count need not be finished.
        Assert.Equal(Math.Sign((long)balance - before), Math.Sign((long)display.Shown - before));
    }
}
