/*
 * Exercises wearing, using, selling, buying and gifting items against a small item table with
 * known numbers. The constructor boots a game from a prepared save and then replaces the item
 * table, so expected results can be worked out from the values listed there. Tests put items in
 * the bag with Give, act through ItemActions, and read the outcome from the shared save SS.sv.
 * Refusals show up as a false result, an unchanged bag or an info panel, which needs one host step
 * before it can be read.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Economy;

public sealed class EconomyTests : IDisposable
{
    private readonly TestHost _t;

    /// <summary>
    /// NameEng repeats the enum name, so English messages in these tests contain the Russian key.
    /// Parameters left out mean no bonus, no price and no rank requirement.
    /// </summary>
    private static ItemData Item(ItemEnum k, int attak = 0, int armor = 0, int hill = 0, int sale = 0, int rang = -1, bool over = false, bool shop = false, int rep = 0) =>
        new() { Name = k, NameEng = k.ToString(), Sprite = "items/x", Attak = attak, Armor = armor, Hill = hill, Sale = sale, IndexRang = rang, OverCound = over, BuyShop = shop, Reputation = rep };

    public EconomyTests()
    {
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng })));
        _t.Boot();
        // Replaced after Boot, so the game's own item values cannot affect the expected numbers.
        Inventory.ItemsDic = new[]
        {
            Item(ItemEnum.Пистолет, attak: 30, sale: 75, shop: true),
            Item(ItemEnum.Автомат, attak: 90, sale: 3000, rang: 3, shop: true),
            Item(ItemEnum.Куртка, armor: 20),
            Item(ItemEnum.СердцеВселенной, attak: 10, armor: 10),
            Item(ItemEnum.Аптечка, hill: 50, over: true, shop: true),
            Item(ItemEnum.Оазис, hill: 100),
            Item(ItemEnum.Энергетик),
            Item(ItemEnum.Цветок, rep: 300),
        }.ToDictionary(i => i.Name);
        // The inventory component keeps its own array, which must hold the same objects as the
        // dictionary.
        _t.Scene.FindObjectOfType<Inventory>()!.Items = Inventory.ItemsDic.Values.ToArray();
    }

    public void Dispose() => _t.Dispose();

    private static ItemData D(ItemEnum k) => Inventory.ItemsDic[k];

    /// <summary>
    /// Goes through Inventory.Add one piece at a time, so stacking follows the same path as in
    /// play.
    /// </summary>
    private static void Give(ItemEnum k, int n = 1)
    {
        for (var i = 0; i < n; i++)
            Inventory.Add!(k);
    }

    [Fact]
    public void Gun_armour_and_the_heart_of_the_universe_set_the_fight_values()
    {
        Give(ItemEnum.Пистолет);
        ItemActions.Use(D(ItemEnum.Пистолет));
        // Damage becomes a fraction by division: 30 gives 0.1, so the scale is 300.
        Assert.Equal(0.1f, SS.sv.GunStat, 4);
        Assert.Equal(30, SS.sv.Attak);
        Give(ItemEnum.Куртка);
        ItemActions.Use(D(ItemEnum.Куртка));
        Assert.Equal(200, SS.sv.MaxHealth);
        // The heart counts towards both sides: 30 + 10 = 40 damage, and 20 + 10 = 30 armour, read
        // as 0.3.
        Give(ItemEnum.СердцеВселенной);
        ItemActions.Use(D(ItemEnum.СердцеВселенной));
        Assert.Equal(40, SS.sv.Attak);
        Assert.Equal(0.3f, SS.sv.ArmorStat, 4);
        Assert.Equal(450, SS.sv.MaxHealth);
        Assert.Empty(SS.sv.Items); // everything worn, nothing carried twice
    }

    [Fact]
    public void Worn_heart_without_a_gun_gives_its_damage_once_however_often_the_stats_are_recomputed()
    {
        Give(ItemEnum.Пистолет);
        Give(ItemEnum.СердцеВселенной);
        ItemActions.Use(D(ItemEnum.Пистолет));
        ItemActions.Use(D(ItemEnum.СердцеВселенной));
        Assert.Equal(40, SS.sv.Attak);
        // The slot is passed by reference so that TakeOff can empty the field itself. The gun's 30
        // goes and the heart's 10 remains; Apply must rebuild the values from what is worn, since
        // adding to the stored ones would give 20, 30 and 40 in this loop.
        ItemActions.TakeOff(ref SS.sv.Gun, isArtefactSlot: false);
        for (var i = 0; i < 3; i++)
        {
            Equipment.Apply(SS.sv, Inventory.ItemsDic);
            Assert.Equal((10, 10 / Equipment.GunScale), (SS.sv.Attak, SS.sv.GunStat));
        }
        ItemActions.TakeOff(ref SS.sv.Artefact, isArtefactSlot: true);
        // No explicit Apply is needed here: TakeOff recomputes the stats itself, back to the bare
        // values of 0, 0 and 100.
        Assert.Equal((0, 0f, 100), (SS.sv.Attak, SS.sv.GunStat, SS.sv.MaxHealth));
    }

    /// <summary>
    /// Health ends as the larger of its old value and 1: 0.5 rises to 1, while 1.3 stays. The third
    /// case starts with full energy, showing that low health alone is enough for the oasis to be
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(40, 0.5f, 1f)]
    [InlineData(40, 1.3f, 1.3f)]
    [InlineData(100, 0.2f, 1f)]
    public void The_oasis_fills_energy_and_health_up_and_never_lowers_health(int energy, float health, float after)
    {
        Give(ItemEnum.Оазис);
        (SS.sv.Energe, SS.sv.HealthFill) = (energy, health);
        Assert.True(ItemActions.Use(D(ItemEnum.Оазис)));
        Assert.Equal(100, SS.sv.Energe);
        Assert.Equal(after, SS.sv.HealthFill, 4);
    }

    [Fact]
    public void A_second_gun_sends_the_first_back_to_the_bag()
    {
        Give(ItemEnum.Пистолет);
        Give(ItemEnum.Автомат);
        ItemActions.Use(D(ItemEnum.Пистолет));
        ItemActions.Use(D(ItemEnum.Автомат));
        Assert.Equal(ItemEnum.Автомат, SS.sv.Gun);
        Assert.Equal(new[] { ItemEnum.Пистолет }, SS.sv.Items.Select(i => i.Name));
        // Copied first, because TakeOff resets the slot to Null and the bag is searched for the
        // old value afterwards.
        var gun = SS.sv.Gun;
        ItemActions.TakeOff(ref SS.sv.Gun, isArtefactSlot: false);
        Assert.Equal(ItemEnum.Null, SS.sv.Gun);
        Assert.Equal(0, SS.sv.GunStat);
        Assert.Contains(SS.sv.Items, i => i.Name == gun);
    }

    [Fact]
    public void Healing_is_not_capped_and_refused_at_full_health_the_oasis_stays_the_drink_goes()
    {
        Give(ItemEnum.Аптечка, 2);
        // At full health the kit is refused and the stack keeps both pieces.
        Assert.False(ItemActions.Use(D(ItemEnum.Аптечка)));
        Assert.Equal(2, SS.sv.Items.Single().Cound);
        // Hill is a percentage of the bar: 0.8 + 50 / 100 = 1.3, above full and deliberately left
        // there.
        SS.sv.HealthFill = 0.8f;
        ItemActions.Use(D(ItemEnum.Аптечка));
        Assert.Equal(1.3f, SS.sv.HealthFill, 4);
        Give(ItemEnum.Оазис);
        Give(ItemEnum.Энергетик);
        SS.sv.Energe = 40;
        ItemActions.Use(D(ItemEnum.Оазис));
        Assert.Equal(100, SS.sv.Energe);
        Assert.Equal(1.3f, SS.sv.HealthFill, 4); // the kit's extra stays: the oasis only fills up
        Assert.True(Inventory.Contains!(ItemEnum.Оазис));
        SS.sv.Energe = 10;
        ItemActions.Use(D(ItemEnum.Энергетик));
        Assert.False(Inventory.Contains!(ItemEnum.Энергетик));
        Assert.Equal(100, SS.sv.Energe);
    }

    [Fact]
    public void Selling_pays_half_rounded_down_and_stocks_the_shop_but_not_with_endless_goods()
    {
        Give(ItemEnum.Пистолет);
        var coins = SS.sv.Coins;
        ItemActions.Sell(D(ItemEnum.Пистолет));
        // Half of 75 is 37.5, paid as 37.
        Assert.Equal(coins + 37, SS.sv.Coins);
        Assert.Contains(SS.sv.ItemsShop, i => i.Name == ItemEnum.Пистолет);
        var shop = SS.sv.ItemsShop.Count;
        // The kit is marked OverCound, unlike the pistol, so selling it adds no entry to the
        // shop's stock.
        Give(ItemEnum.Аптечка);
        ItemActions.Sell(D(ItemEnum.Аптечка));
        Assert.Equal(shop, SS.sv.ItemsShop.Count);
    }

    [Fact]
    public void Buying_checks_coins_before_rank_and_charges_nothing_when_refused()
    {
        // 100 coins against a price of 3000 yields only the money message. With 5000 coins the
        // rank check is reached, and rank 1 fails against the required 3. At rank 3 the full price
        // is taken, leaving 2000.
        SS.sv.Coins = 100;
        ItemActions.Buy(D(ItemEnum.Автомат));
        _t.Host.Step();
        Assert.Equal(new[] { LaungeSystem.Word("НетМонет"), LaungeSystem.Word("МонетыПолучить") }, _t.Scene.FindObjectOfType<InfoPanel>()!.Lines);
        SS.sv.Coins = 5000;
        SS.sv.Rang = 1;
        ItemActions.Buy(D(ItemEnum.Автомат));
        _t.Host.Step();
        Assert.Contains(LaungeSystem.Word("НедостаточенРанг"), _t.Scene.FindObjectsOfType<InfoPanel>().Last().Lines);
        Assert.Equal(5000, SS.sv.Coins);
        Assert.False(Inventory.Contains!(ItemEnum.Автомат));
        SS.sv.Rang = 3;
        ItemActions.Buy(D(ItemEnum.Автомат));
        Assert.Equal(2000, SS.sv.Coins);
        Assert.True(Inventory.Contains!(ItemEnum.Автомат));
    }

    [Fact]
    public void Stacks_count_up_remove_down_and_a_large_remove_takes_the_entry()
    {
        Give(ItemEnum.Аптечка, 2);
        Assert.Equal(2, Assert.Single(SS.sv.Items).Cound);
        Assert.True(Inventory.ContainsCound!(ItemEnum.Аптечка, 2));
        Inventory.Remove!(ItemEnum.Аптечка);
        Inventory.Remove!(ItemEnum.Аптечка);
        Assert.Empty(SS.sv.Items);
        Give(ItemEnum.Аптечка, 2);
        // Asking for 5 when 2 are held removes the entry instead of leaving a count of -3.
        Inventory.RemoveCound!(ItemEnum.Аптечка, 5);
        Assert.Empty(SS.sv.Items);
    }

    [Fact]
    public void Fedot_takes_gifts_only_where_he_is_and_they_count_as_rank_points()
    {
        Give(ItemEnum.Цветок);
        // The save starts in BunkerBed, where the gift is refused and stays in the bag. In Bunker
        // it is taken, and its Reputation of 300 is added to RangScore.
        Assert.False(ItemActions.GiveFedot(D(ItemEnum.Цветок)));
        Assert.True(Inventory.Contains!(ItemEnum.Цветок));
        SS.sv.CrntLoc = Location.Bunker;
        Assert.True(ItemActions.GiveFedot(D(ItemEnum.Цветок)));
        Assert.Equal(300, SS.sv.RangScore);
        Assert.False(Inventory.Contains!(ItemEnum.Цветок));
    }

    [Fact]
    public void Messages_name_the_item_and_reward_gives_one_each_time()
    {
        // RewardItem hands over the item as well as building the text, so this assertion already
        // adds the first kit and the next call makes two.
        Assert.Equal("Item received: Аптечка 1 pc.", LaungeSystem.RewardItem(ItemEnum.Аптечка));
        LaungeSystem.RewardItem(ItemEnum.Аптечка);
        Assert.Equal(2, SS.sv.Items.Single().Cound);
        Assert.Equal("You don't have a Аптечка 1 pcs.", LaungeSystem.NoItem(ItemEnum.Аптечка));
        // With no language chosen the name comes back empty, without falling back to English.
        SS.sv.Lang = lng.None;
        Assert.Equal("", Inventory.NameLang!(ItemEnum.Аптечка));
    }
}
