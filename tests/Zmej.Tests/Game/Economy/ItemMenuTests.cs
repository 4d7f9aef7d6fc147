/*
 * Checks the item menus against the game's own catalogue: that a script can reach and use an item,
 * that each opened menu stays on screen, and how MenuPlace computes a position. Start writes a
 * save holding the wanted items and boots a host from it. The placement theory needs no host,
 * which is why the field may be null at Dispose.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Economy;

/// <summary>The item menus of the bag, with the real catalogue, met as a mouse meets them.</summary>
public sealed class ItemMenuTests : IDisposable
{
    private TestHost? _t;

    public void Dispose() => _t?.Dispose();

    /// <summary>
    /// Call it once per test, because Dispose releases just the host stored last. Health starts at
    /// 0.4 so that a medkit has room to heal.
    /// </summary>
    private TestHost Start(lng lang, params ItemEnum[] items)
    {
        var save = new Save { CrntLoc = Location.BunkerLoc, Lang = lang, HealthFill = 0.4f };
        foreach (var item in items)
            save.Items.Add(new Inventory.Item { Name = item });
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), SaveJson.Write(save)));
        return _t.Boot();
    }

    [Theory]
    [InlineData(lng.eng, new[] { ItemEnum.Аптечка })]
    [InlineData(lng.rus, new[] { ItemEnum.Нож, ItemEnum.Аптечка })]
    [InlineData(lng.spa, new[] { ItemEnum.Нож, ItemEnum.Пистолет, ItemEnum.Куртка, ItemEnum.Энергетик, ItemEnum.Аптечка })]
    public void A_script_opens_the_bag_and_uses_the_medkit_of_the_first_row(lng lang, ItemEnum[] items)
    {
        var t = Start(lang, items);
        var (code, output) = t.Run("tap CreateInventory", "wait 0.5", "tap Item", "wait 0.3", "tap Use", "wait 0.5");
        Assert.True(code == 0, output);
        // The medkit adds half of the bar, 0.4 + 0.5. It stands last in each list, so its absence
        // from the save proves that the taps reached it and not a neighbour.
        Assert.Equal(0.9f, SS.sv.HealthFill, 3);
        Assert.DoesNotContain(SS.sv.Items, i => i.Name == ItemEnum.Аптечка);
        Assert.NotNull(t.Scene.Find(InventoryScreen.Name));
    }

    [Theory]
    [InlineData(lng.eng)]
    [InlineData(lng.rus)]
    [InlineData(lng.por)]
    public void Every_menu_of_a_full_first_row_and_of_the_shelf_lies_wholly_on_screen(lng lang)
    {
        var t = Start(lang, ItemEnum.Нож, ItemEnum.Аптечка, ItemEnum.Пистолет, ItemEnum.БлокнотСерого, ItemEnum.Заряд, ItemEnum.Куртка);
        Build.CreateInventory();
        t.Host.Advance(0.1);
        var screen = new RectF(0, 0, Runtime.DesignSize.X, Runtime.DesignSize.Y);
        var tiles = t.Scene.FindObjectsOfType<ItemInventory>().ToList();
        // Without a shelf tile in the list the loop would pass having tested the bag alone.
        Assert.Contains(tiles, x => !x.ItemCharacter);
        foreach (var tile in tiles)
        {
            tile.Click();
            t.Host.Advance(0.05);
            var menu = t.Scene.FindObjectOfType<ItemContextMenu>()!;
            var r = menu.Node.WorldRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= screen.Right && r.Bottom <= screen.Bottom,
                $"the menu of {tile.ItemData.Name} lies at {r.X} {r.Y} {r.Width}x{r.Height}");
            // Closed and given three frames to go, so the next search by type finds the next
            // tile's menu.
            menu.Close();
            t.Host.Advance(0.05);
        }
    }

    /// <summary>
    /// The start is centre plus offset. In the second row 720 + 600 runs past the bottom, so the
    /// top becomes 720 - 600 = 120. In the fourth, 300 - 620 and 500 - 520 are both negative and
    /// are raised to the margin of 12.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 0, 0, 600, 1000, 300)] // room below: where the tile's offset puts it
    [InlineData(1000, 720, -620, 0, 600, 380, 120)] // no room below: upwards, ending at the tile's centre
    [InlineData(1850, 300, 0, 0, 600, 1388, 300)] // kept inside the right edge
    [InlineData(300, 500, -620, -520, 400, 12, 12)] // inside the left and the top edges
    [InlineData(1000, 900, 0, 0, 1200, 1000, 12)] // taller than the screen: from its top
    public void A_menu_opens_upwards_without_room_below_and_stays_inside_the_edges(
        float cx, float cy, float ox, float oy, float height, float x, float y)
    {
        var place = ItemInventory.MenuPlace(new Vector2(cx, cy), new Vector2(ox, oy), new Vector2(ItemContextMenu.Width, height));
        Assert.Equal(new Vector2(x, y), place);
    }
}
