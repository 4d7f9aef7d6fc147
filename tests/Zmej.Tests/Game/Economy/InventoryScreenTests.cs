/*
 * Plays the inventory screen inside a booted TestHost, from buying, selling, wearing and giving
 * items to closing its windows. The constructor writes a save, boots the game, then swaps in a
 * six-item catalogue and a three-item shelf whose numbers the assertions depend on. A test changes
 * SS.sv or the bag first and calls OpenScreen next, so that the screen is built from that state.
 * Player and Shelf then search the live scene, and Menu clicks a tile and hands back the menu it
 * opened. Results are read both from the static save and from the panels, because the panels may
 * lag behind the save while they animate.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Economy;

/// <summary>The inventory screen played through its tiles, menus and panels.</summary>
public sealed class InventoryScreenTests : IDisposable
{
    private readonly TestHost _t;

    /// <summary>
    /// Builds a catalogue entry from the values a case cares about. With rang and note left at -1
    /// an item gets no rank gate and no Read button in the menus tested here.
    /// </summary>
    private static ItemData Item(ItemEnum k, string sprite, int attak = 0, int armor = 0, int sale = 0, int rang = -1, bool over = false, bool shop = false, int rep = 0, int note = -1, bool quest = false) =>
        new() { Name = k, NameEng = k.ToString(), Sprite = "items/" + sprite, Attak = attak, Armor = armor, Sale = sale, IndexRang = rang, OverCound = over, BuyShop = shop, Reputation = rep, IndexNote = note, QuestItem = quest };

    public InventoryScreenTests()
    {
        // The save has to be on disk before Boot reads it. Its rank of 1 lies below the rifle's 3,
        // which keeps the rank gate shut in the menu and buying tests.
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, Rang = 1 })));
        _t.Boot();
        // Assigned after Boot, so the expected prices, bars and buttons follow from these rows and
        // not from the game's own catalogue.
        Inventory.ItemsDic = new[]
        {
            Item(ItemEnum.Пистолет, "pistolet", attak: 30, sale: 75, shop: true),
            Item(ItemEnum.Автомат, "avtomat", attak: 90, sale: 3000, rang: 3, shop: true),
            Item(ItemEnum.Куртка, "kurtka", armor: 20, sale: 400, shop: true),
            Item(ItemEnum.Болт, "bolt", sale: 3, over: true, shop: true),
            Item(ItemEnum.Заряд, "zaryad", sale: 3, rep: 300),
            Item(ItemEnum.БлокнотСерого, "bloknot_serogo", note: 1, quest: false),
        }.ToDictionary(i => i.Name);
        SS.sv.ItemsShop = new List<Inventory.Item>
        {
            new() { Name = ItemEnum.Автомат },
            new() { Name = ItemEnum.Куртка },
            new() { Name = ItemEnum.Болт },
        };
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Turns frames into the seconds that Advance takes, at 60 frames a second: the default 2 gives
    /// about 0.033 s, enough for a click to take effect but too short for a running count to end.
    /// </summary>
    private void Frames(int n = 2) => _t.Host.Advance(n / 60.0);

    /// <summary>
    /// Call it after the save and bag are prepared. The frames run before the search, so the
    /// returned root belongs to a screen that has already started.
    /// </summary>
    private Node OpenScreen()
    {
        Build.CreateInventory();
        Frames();
        return _t.Scene.Find(InventoryScreen.Name)!;
    }

    /// <summary>
    /// Searched anew at each use, so a test sees the panel as it stands after a trade. It is null
    /// while the screen is shut, and the "!" does not check for that.
    /// </summary>
    private ItemCharacterPanel Player => _t.Scene.FindObjectOfType<ItemCharacterPanel>()!;
    private Shop Shelf => _t.Scene.FindObjectOfType<Shop>()!;

    /// <summary>
    /// Opens the tile's menu and finds it by type. Close one menu before asking for the next, since
    /// the search cannot tell two open menus apart.
    /// </summary>
    private ItemContextMenu Menu(ItemInventory tile)
    {
        tile.Click();
        Frames();
        return _t.Scene.FindObjectOfType<ItemContextMenu>()!;
    }

    /// <summary>
    /// Reads the last panel found, so an earlier one that is still in the scene does not hide the
    /// newest message.
    /// </summary>
    private IEnumerable<string> Info => _t.Scene.FindObjectsOfType<InfoPanel>().Last().Lines;

    [Fact]
    public void Tiles_show_counts_and_the_shelf_hides_what_the_trader_does_not_sell()
    {
        Inventory.Add!(ItemEnum.Пистолет);
        Inventory.Add!(ItemEnum.Пистолет);
        Inventory.Add!(ItemEnum.Заряд);
        SS.sv.ItemsShop.Add(new Inventory.Item { Name = ItemEnum.Заряд }); // sold to him, not for sale
        OpenScreen();
        Assert.True(Inventory.Open);
        var tiles = Player.Tiles.ToList();
        // Two pistols share one tile, so three additions give two tiles. The count frame is shown
        // for the pair and hidden for a single item.
        Assert.Equal(new[] { ItemEnum.Пистолет, ItemEnum.Заряд }, tiles.Select(t => t.ItemData.Name));
        Assert.True(tiles[0].CoundFrame.ActiveSelf);
        Assert.Equal("X2", tiles[0].CoundFrame.GetComponentInChildren<Zmej.Engine.UI.Text>()!.Value);
        Assert.False(tiles[1].CoundFrame.ActiveSelf);
        // Заряд is in ItemsShop but its catalogue row lacks the shop flag, and that flag decides
        // whether a tile appears.
        Assert.Equal(new[] { ItemEnum.Автомат, ItemEnum.Куртка, ItemEnum.Болт }, Shelf.Tiles.Select(t => t.ItemData.Name));
    }

    [Fact]
    public void Menus_describe_the_item_and_offer_what_can_be_done_with_it()
    {
        Inventory.Add!(ItemEnum.Пистолет);
        Inventory.Add!(ItemEnum.Заряд);
        Inventory.Add!(ItemEnum.БлокнотСерого);
        OpenScreen();
        var tiles = Player.Tiles.ToList();

        var gun = Menu(tiles[0]);
        // The bag quotes what the trader pays, half the sale value rounded down: 75 / 2 gives 37.
        // The shelf quotes the full value, as the rifle's 3000 shows below.
        Assert.Equal(new[] { "Пистолет", "Damage: 30", "Price: 37" }, gun.Lines);
        Assert.Equal(new[] { "Sell", "Use" }, gun.Buttons);
        gun.Close();

        var artefact = Menu(tiles[1]);
        Assert.Contains("Reputation: 300", artefact.Lines);
        // Заряд carries 300 reputation, and the gift button comes with it; the pistol has none and
        // offers just Sell and Use.
        Assert.Equal(new[] { "Sell", "Give to Fedot", "Use" }, artefact.Buttons);
        artefact.Close();

        var note = Menu(tiles[2]);
        Assert.Equal(new[] { "Read" }, note.Buttons);
        note.Close();

        var rifle = Menu(Shelf.Tiles.First());
        Assert.Contains("Price: 3000", rifle.Lines);
        // The save's rank 1 is short of the rifle's 3, so the name of the required rank takes the
        // place of a purchase button.
        Assert.Equal(new[] { "Rank Required: " + InfoRang.ReturnName(3) }, rifle.Buttons);
    }

    [Fact]
    public void Buying_moves_the_item_across_counts_the_coins_down_and_a_rank_gate_refuses()
    {
        SS.sv.Coins = 5000;
        OpenScreen();
        var coins = _t.Scene.FindObjectOfType<Coins>()!;
        Assert.Equal(5000, coins.Shown);

        Menu(Shelf.Tiles.Single(t => t.ItemData.Name == ItemEnum.Куртка)).Buy();
        Frames();
        // The balance drops by the full 400 at once, while the display below is still on its way
        // down.
        Assert.Equal(4600, SS.sv.Coins);
        Assert.Contains(Player.Tiles, t => t.ItemData.Name == ItemEnum.Куртка);
        Assert.DoesNotContain(Shelf.Tiles, t => t.ItemData.Name == ItemEnum.Куртка);
        Assert.InRange(coins.Shown, 4600, 4999); // still counting: 400 coins take 0.8 s
        _t.Host.Advance(1);
        Assert.Equal(4600, coins.Shown);

        // Endless goods stay on the shelf.
        Menu(Shelf.Tiles.Single(t => t.ItemData.Name == ItemEnum.Болт)).Buy();
        Frames();
        Assert.Contains(Shelf.Tiles, t => t.ItemData.Name == ItemEnum.Болт);

        // Buy is called in spite of the missing rank to prove that the action itself refuses, not
        // just the menu. The message appears and the balance stays at 5000 - 400 - 3 = 4597.
        Menu(Shelf.Tiles.Single(t => t.ItemData.Name == ItemEnum.Автомат)).Buy();
        Frames();
        Assert.Equal(new[] { LaungeSystem.Word("НедостаточенРанг") }, Info);
        Assert.Equal(4597, SS.sv.Coins);
    }

    [Fact]
    public void Selling_counts_the_display_up_and_the_shelf_takes_the_item_back()
    {
        Inventory.Add!(ItemEnum.Пистолет);
        OpenScreen();
        var coins = _t.Scene.FindObjectOfType<Coins>()!;
        var before = SS.sv.Coins;
        Menu(Player.Tiles.Single()).Sell();
        Frames(1);
        Assert.Equal(before + 37, SS.sv.Coins);
        Assert.Empty(Player.Tiles);
        // The pistol was not among the three starting goods, so its tile here can come from the
        // sale alone.
        Assert.Contains(Shelf.Tiles, t => t.ItemData.Name == ItemEnum.Пистолет);
        _t.Host.Advance(0.5);
        Assert.Equal(before + 37, coins.Shown);
    }

    [Fact]
    public void The_equipment_panel_shows_worn_items_and_readings_and_takes_them_off()
    {
        Inventory.Add!(ItemEnum.Куртка);
        Inventory.Add!(ItemEnum.Пистолет);
        OpenScreen();
        Menu(Player.Tiles.First(t => t.ItemData.Name == ItemEnum.Куртка)).Use();
        // Player.Tiles is read again because wearing the jacket has taken its tile out of the bag.
        Menu(Player.Tiles.First(t => t.ItemData.Name == ItemEnum.Пистолет)).Use();
        _t.Host.Advance(0.6);
        var panel = _t.Scene.FindObjectOfType<UsePanel>()!;
        Assert.Equal("200/200", panel._healfText.Value);
        Assert.Equal("100/100", panel._energeText.Value);
        // Attack 30 fills a tenth of the gun bar and armor 20 a fifth of the armor bar. Three
        // decimals of tolerance absorb float rounding.
        Assert.Equal(0.1f, panel._fillGun.FillAmount, 3);
        Assert.Equal(0.2f, panel._fillArmor.FillAmount, 3);
        Assert.True(panel._gun.Node.ActiveSelf);
        Assert.Empty(Player.Tiles);

        panel.ClickGun();
        Frames();
        // ItemEnum.Null marks an empty slot. Taking the gun off must clear the slot and also put
        // the pistol back in the bag, or the item would be lost.
        Assert.Equal(ItemEnum.Null, SS.sv.Gun);
        Assert.False(panel._gun.Node.ActiveSelf);
        Assert.Contains(Player.Tiles, t => t.ItemData.Name == ItemEnum.Пистолет);
    }

    /// <summary>
    /// The first value picks the side: -620 for a bag tile, 0 for a shelf tile. It also picks the
    /// limit below which the menu is raised by 520, which is 100 for the bag and 0 for the shelf.
    /// Each pair of rows tests the limit itself and a value one below it.
    /// </summary>
    [Theory]
    [InlineData(true, 99f, -620f, -520f)]
    [InlineData(true, 100f, -620f, 0f)]
    [InlineData(false, -1f, 0f, -520f)]
    [InlineData(false, 0f, 0f, 0f)]
    public void A_menu_opens_beside_its_tile_and_higher_for_a_low_tile(bool character, float localY, float x, float y)
    {
        var offset = ItemInventory.MenuOffset(character, localY);
        Assert.Equal(new System.Numerics.Vector2(x, y), offset);
    }

    [Fact]
    public void Tapping_outside_a_menu_closes_it_and_closing_the_screen_clears_the_open_flag()
    {
        Inventory.Add!(ItemEnum.Пистолет);
        var screen = OpenScreen();
        Menu(Player.Tiles.Single());
        var layer = _t.Scene.Find("DestroyMenu")!;
        layer.GetComponent<Zmej.Engine.UI.Button>()!.Click();
        Frames();
        Assert.Null(_t.Scene.FindObjectOfType<ItemContextMenu>());

        screen.Find("Close")!.GetComponent<Zmej.Engine.UI.Button>()!.Click();
        Frames();
        Assert.False(Inventory.Open);
        Assert.Null(_t.Scene.Find(InventoryScreen.Name));
        // With the screen shut, a new item flies to the bag instead.
        Inventory.Add!(ItemEnum.Болт);
        // Two seconds leave time for the flight to end before the flag is read.
        _t.Host.Advance(2);
        Assert.True(SS.sv.NewItem);
    }

    [Fact]
    public void A_large_gift_to_Fedot_rises_two_ranks_on_the_panel_one_step_at_a_time()
    {
        SS.sv.Rang = 0;
        SS.sv.RangScore = 0;
        SS.sv.CrntLoc = Location.Bunker;
        // The first two ranks cost 1500 together, so a gift of 1600 ends at rank 2 with 100 left
        // over.
        Inventory.ItemsDic[ItemEnum.Заряд].Reputation = 1600;
        Inventory.Add!(ItemEnum.Заряд);
        OpenScreen();
        Menu(Player.Tiles.Single()).GiveFedot();
        Frames();
        var panel = _t.Scene.FindObjectOfType<InfoRang>()!;
        // The save holds the final rank at once, while the panel still shows 0 and climbs a rank
        // about every half second.
        Assert.Equal(2, SS.sv.Rang);
        Assert.Equal(100, SS.sv.RangScore);
        Assert.Equal(0, panel.ShownRank);
        _t.Host.Advance(0.55);
        Assert.Equal(1, panel.ShownRank);
        _t.Host.Advance(0.5);
        Assert.Equal(2, panel.ShownRank);
        Assert.Equal(1600, InfoRang.Add);
        _t.Host.Advance(1.1);
        Assert.Equal(0, InfoRang.Add);
        // The leftover 100 is drawn against the 1200 that the next rank costs, so the bar ends at
        // about 0.083.
        Assert.Equal(100f / 1200f, panel._fill.FillAmount, 3);
        Assert.Empty(SS.sv.Items);
    }

    [Fact]
    public void In_the_memories_the_panel_shows_the_groups_instead_of_the_rank()
    {
        SS.sv.OpenMemories = true;
        OpenScreen();
        Assert.False(Player.RangImage.Node.ActiveSelf);
        Assert.True(Player._groupImg.ActiveSelf);
        Player.ClickRangGroup();
        Frames();
        var rows = _t.Scene.FindObjectsOfType<Group>().ToList();
        // The test sets no standings, so 4 and -3 are those the game starts with. A positive one
        // fills the friend row and a negative one the enemy row, each padded with grey to seven
        // marks.
        Assert.Equal(new[] { 4, -3 }, rows.Select(r => r.Rang));
        Assert.Equal(new[] { "Yellow", "Yellow", "Yellow", "Yellow", "Grey", "Grey", "Grey" }, rows[0].Shown.Friend);
        Assert.Equal(new[] { "Yellow", "Yellow", "Yellow", "Grey", "Grey", "Grey", "Grey" }, rows[1].Shown.Enemy);
    }

    [Fact]
    public void At_the_top_rank_a_gift_counts_for_nothing_but_Fedot_keeps_it()
    {
        SS.sv.Rang = 7;
        SS.sv.RangScore = 50;
        SS.sv.CrntLoc = Location.Bunker;
        Inventory.Add!(ItemEnum.Заряд);
        OpenScreen();
        Menu(Player.Tiles.Single()).GiveFedot();
        Frames();
        // Rank 7 has no next step: no rank panel opens and the score stays at 50, yet the item
        // still leaves the bag.
        Assert.Null(_t.Scene.FindObjectOfType<InfoRang>());
        Assert.Equal((7, 50f), (SS.sv.Rang, SS.sv.RangScore));
        Assert.Empty(SS.sv.Items);
    }

    [Fact]
    public void In_the_dump_the_respirator_stays_on_and_the_notice_shows_over_the_open_bag()
    {
        // Worn directly through the save, so the bag stays out of it. Both this and the location
        // must be set before the screen opens.
        SS.sv.Artefact = ItemEnum.СЗД;
        SS.sv.CrntLoc = Location.Dump;
        OpenScreen();
        _t.Scene.FindObjectOfType<UsePanel>()!.ClickArtefact();
        _t.Host.Advance(1);
        Assert.Equal(ItemEnum.СЗД, SS.sv.Artefact);
        Assert.True(Inventory.Open);
        var board = DialogTablo.Top!;
        Assert.Equal(LaungeSystem.Word("НельзяСнятьПротивогаз"), board._text.Value);
        // Tests what a player would touch at the centre of the notice. If the bag were drawn above
        // it, the hit node would lie outside the board.
        var hit = _t.Host.Runtime.Pointer.HitTest(_t.Scene.Root, board._textBox.Node.WorldRect.Center);
        Assert.True(hit!.IsDescendantOf(board.Node), $"the notice lies under '{hit.Path}'");
        _t.Run("key Escape", "wait 0.6");
        Assert.Null(DialogTablo.Top);
        Assert.NotNull(_t.Scene.Find(InventoryScreen.Name));
    }

    [Fact]
    public void Escape_closes_the_window_opened_last_one_press_at_a_time()
    {
        Inventory.Add!(ItemEnum.Пистолет);
        OpenScreen();
        // The opening order matters: the rank window comes first and the menu second, so the
        // presses must close the menu, then the rank window, then the bag.
        Player.ClickIconRang();
        Menu(Player.Tiles.Single());
        _t.Run("key Escape", "wait 0.1");
        Assert.Null(_t.Scene.FindObjectOfType<ItemContextMenu>());
        Assert.NotNull(_t.Scene.FindObjectOfType<InfoRang>());
        _t.Run("key Escape", "wait 0.1");
        Assert.Null(_t.Scene.FindObjectOfType<InfoRang>());
        Assert.True(Inventory.Open);
        _t.Run("key Escape", "wait 0.1");
        Assert.Null(_t.Scene.Find(InventoryScreen.Name));
        Assert.False(Inventory.Open);
    }
}
