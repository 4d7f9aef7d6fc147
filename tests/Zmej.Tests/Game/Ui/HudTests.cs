/*
 * Checks the HUD's news pictures, the flight of a new item into the bag, and the show and hide
 * fades. The host boots from a save in the bunker, so the HUD is already up when a test begins.
 * Tests call the HUD's methods directly and advance time to chosen moments inside and after an
 * animation, then compare sprites, flags and button states. The news flags live in SS.sv and the
 * pictures on the HUD, and the two have to agree.
 */
using Zmej.Game;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Ui;

public sealed class HudTests : IDisposable
{
    private readonly TestHost _t;

    public HudTests()
    {
        // A saved game in the bunker: the title screen, which hides the HUD, is not shown.
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    private static Interface Hud => Interface.Static!;

    [Fact]
    public void Two_items_in_the_same_second_fly_once_and_the_bag_shows_news()
    {
        // A new record starts with this flag set, so it is cleared first; otherwise the later
        // check would prove nothing.
        SS.sv.NewItem = false;
        Hud.AddItem("characters/zmej/portrait");
        Hud.AddItem("characters/fedot/portrait");
        // The second call comes while the first item is still on show and must not replace its
        // picture.
        Assert.Equal("characters/zmej/portrait", Hud._itemImage.Sprite);
        // At 1.55 s the news is set and the bag is still out, with its own background sprite. At
        // 3.05 s the bag and panel are hidden and the ordinary news sprite is back.
        _t.Host.Advance(1.55);
        Assert.True(SS.sv.NewItem);
        Assert.Equal(Hud._activeInventoryBg, Hud._inventory.Sprite);
        Assert.True(Hud._bag.ActiveSelf);
        _t.Host.Advance(1.5);
        Assert.False(Hud._bag.ActiveSelf);
        Assert.False(Hud._addPanel.Node.ActiveSelf);
        Assert.Equal(Hud._activeInventory, Hud._inventory.Sprite);
        // Compared to three decimals, because the bag has to come to rest upright or the next
        // flight would start tilted.
        Assert.Equal(0, Hud._bag.Rotation, 3);
    }

    [Fact]
    public void Opening_the_inventory_clears_the_bag_news_and_a_new_item_sets_it_again()
    {
        Build.CreateInventory();
        Assert.False(SS.sv.NewItem);
        Assert.Equal(Hud._passiveInventory, Hud._inventory.Sprite);
        Hud.ActiveInventory();
        Assert.True(SS.sv.NewItem);
        Assert.Equal(Hud._activeInventory, Hud._inventory.Sprite);
    }

    [Fact]
    public void Map_news_is_set_once_and_cleared_by_the_pda()
    {
        MissionManager.Add!(Mission.ВыходаНет); // something new, so the news picture is on show
        Assert.True(SS.sv.NewMission);
        var image = Hud._kpk.Node.GetComponent<Zmej.Engine.UI.Image>()!;
        // The HUD has no such sprite of its own, so finding it untouched shows that ActiveMap
        // returned without redrawing.
        image.Sprite = "marker";
        Hud.ActiveMap(); // already news: nothing changes
        Assert.Equal("marker", image.Sprite);
        Hud.PassiveMap();
        Assert.False(SS.sv.NewMission);
        Assert.Equal(Hud._passiveMap, image.Sprite);
    }

    [Fact]
    public void Hidden_hud_ignores_taps_until_its_show_fade_ends()
    {
        Hud.Hide();
        Assert.False(Hud._kpk.Interactable);
        _t.Host.Advance(0.6);
        Hud.Show();
        // Taken 0.3 s into the show fade, when taps must still be refused; at 0.5 s the fade is
        // over and they are accepted.
        _t.Host.Advance(0.3);
        Assert.False(Hud._kpk.Interactable);
        _t.Host.Advance(0.2);
        Assert.True(Hud._kpk.Interactable);
        Assert.Equal(1f, Hud.Group.Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_of_show_and_hide_wins_however_quickly_they_follow(bool showLast)
    {
        _t.Host.Advance(0.6);
        Hud.Hide();
        // A gap of 0.1 s is shorter than the show fade, which is still running at 0.3 s, so calls
        // cut into one another. An older fade that finished late would leave the wrong alpha or
        // button state after the final second.
        _t.Host.Advance(0.1);
        Hud.Show();
        if (!showLast)
        {
            _t.Host.Advance(0.1);
            Hud.Hide();
        }
        _t.Host.Advance(1);
        Assert.Equal(showLast ? 1f : 0f, Hud.Group.Alpha);
        Assert.Equal(showLast, Hud._kpk.Interactable);
    }
}
