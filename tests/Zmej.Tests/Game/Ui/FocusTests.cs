/*
 * Boots the whole game headless and checks that drawing order and keyboard focus agree when
 * windows, messages, fights, fades and adverts overlap. `Open` puts up the bag or the device,
 * `Raise` lays an overlay above it, and `Escape` sends one key press through the script runner.
 * What lies on top is found by a pointer hit test at the centre of a node. Most steps let some
 * game time pass before looking, because boards, fades and adverts need it to open or close.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Ads;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Ui;

/// <summary>One stack of what is open: the newest is drawn on top and one Esc closes only it.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly TestHost _t;

    public FocusTests()
    {
        // The save is written in the setup callback, which runs after the data folder exists but
        // before the host is built, so the game finds it on starting and opens in the bunker in
        // English.
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, SecondAds = 0, SecondReward = 0 })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Counts in frames of a sixtieth of a second: the default of 2 advances about 0.033 seconds,
    /// enough for something just built to be laid out.
    /// </summary>
    private void Frames(int n = 2) => _t.Host.Advance(n / 60.0);

    private void Escape() => _t.Run("key Escape", "wait 0.1");

    private static Node? Window(Scene scene, string which) => which switch
    {
        "bag" => scene.Find(InventoryScreen.Name),
        "pda" => scene.FindObjectOfType<KPK>()?.Node,
        _ => throw new ArgumentException(which),
    };

    private void Open(string which)
    {
        if (which == "bag")
            Build.CreateInventory();
        else
            Build.CreateKPK();
        Frames();
    }

    /// <summary>Raises the overlay and returns the node whose middle a player would look at.</summary>
    private Node Raise(string overlay)
    {
        // The notice gets half a second where the panels get two frames, since its board takes
        // longer to come up. An unknown name throws, so a typing error in a row cannot pass
        // unnoticed.
        switch (overlay)
        {
            case "notice":
                Dialog.Notification!("Careful.");
                _t.Host.Advance(0.5);
                return DialogTablo.Top!._textBox.Node;
            case "info":
                Build.InfoPanel("Received : 200 coins.");
                Frames();
                return _t.Scene.FindObjectOfType<InfoPanel>()!.Node;
            case "choice":
                Build.ChoicePanelBuild("Sure?", null, null);
                Frames();
                return _t.Scene.FindObjectOfType<ChoicePanel>()!.Node.Children[0];
        }
        throw new ArgumentException(overlay);
    }

    /// <summary>
    /// The last arm stands for "choice"; other names have already been stopped by the exception in
    /// `Raise`.
    /// </summary>
    private bool OverlayOpen(string overlay) => overlay switch
    {
        "notice" => DialogTablo.Top != null,
        "info" => _t.Scene.FindObjectOfType<InfoPanel>() != null,
        _ => _t.Scene.FindObjectOfType<ChoicePanel>() != null,
    };

    [Theory]
    [InlineData("bag", "notice")]
    [InlineData("bag", "info")]
    [InlineData("bag", "choice")]
    [InlineData("pda", "notice")]
    [InlineData("pda", "info")]
    public void What_opens_over_a_window_is_drawn_over_it_and_one_escape_closes_only_it(string window, string overlay)
    {
        Open(window);
        var face = Raise(overlay);
        var hit = _t.Host.Runtime.Pointer.HitTest(_t.Scene.Root, face.WorldRect.Center);
        // The hit may be the face itself or anything under the same parent, as a neighbouring part
        // of the overlay can cover its centre. A hit outside that parent means something else is
        // drawn above.
        Assert.True(hit == face || hit!.IsDescendantOf(face.Parent!), $"the {overlay} lies under '{hit?.Path}'");

        Escape();
        _t.Host.Advance(0.6);
        Assert.False(OverlayOpen(overlay));
        // The window must survive the first key press; the second one then closes it, which shows
        // that focus has passed back down to it.
        Assert.NotNull(Window(_t.Scene, window));

        Escape();
        Assert.Null(Window(_t.Scene, window));
    }

    [Fact]
    public void Escape_during_a_rewarded_advert_leaves_the_offer_and_the_reward()
    {
        // Twice the load delay with a small margin, so that adverts have had time to load before
        // the offer is opened.
        _t.Host.Advance(2 * (AdNetwork.LoadDelay + 0.1));
        Open("bag");
        _t.Run("tap OpenOffer");
        var offer = _t.Scene.Find("OfferPanel")!;
        offer.GetComponentInChildren<RewardButton>()!.Click();
        Frames();
        var card = _t.Scene.FindObjectOfType<AdCard>()!;
        // Three presses early on and one more after CloseDelay must all leave the card and the
        // offer alone, because the reward has not been given yet.
        foreach (var _ in Enumerable.Range(0, 3))
            Escape();
        _t.Host.Advance(AdNetwork.CloseDelay);
        Escape();
        Assert.True(card.IsAlive);
        Assert.True(offer.IsAlive);

        // Once the reward delay has passed, the item is in the bag and the offer has closed by
        // itself. Just then does Escape close the card, and the bag beneath it stays open.
        _t.Host.Advance(AdNetwork.RewardDelay);
        Assert.True(Inventory.Contains!(ItemEnum.Аронник));
        Assert.False(offer.IsAlive);
        Escape();
        Assert.False(card.IsAlive);
        Assert.NotNull(Window(_t.Scene, "bag"));
    }

    [Fact]
    public void Keys_go_to_nothing_under_a_fight()
    {
        SS.sv.Gun = ItemEnum.Пистолет;
        SS.sv.HealthFill = 1;
        Open("bag");
        Build.FightBuild(FightType.dogs, null, null);
        Frames();
        Escape();
        Assert.NotNull(_t.Scene.FindObjectOfType<Fight2>());
        // The key reaches neither the fight nor the bag under it: the fight holds the top of the
        // stack and does not close on Escape.
        Assert.NotNull(Window(_t.Scene, "bag"));
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    [InlineData("Escape")]
    public void A_message_over_a_board_takes_one_key_and_the_board_the_next(string key)
    {
        Dialog.Notification!("Careful.");
        _t.Host.Advance(1);
        Raise("info");
        // A single press must not fall through: the panel goes and the board beneath stays until
        // the same key is pressed again.
        _t.Run("key " + key, "wait 0.1");
        Assert.False(OverlayOpen("info"));
        Assert.NotNull(DialogTablo.Top);
        _t.Run("key " + key, "wait 0.6");
        Assert.Null(DialogTablo.Top);
    }

    private Node? HitAt(System.Numerics.Vector2 p) => _t.Host.Runtime.Pointer.HitTest(_t.Scene.Root, p);

    [Fact]
    public void What_opens_during_a_fade_lies_under_it_and_comes_out_on_top_when_it_ends()
    {
        Open("bag");
        // The callback runs part of the way through the one-second fade, so at 0.6 seconds the
        // board already exists while the fade still covers it.
        Build.Fade!(1, () => Dialog.Notification!("Careful."));
        _t.Host.Advance(0.6);
        var board = DialogTablo.Top!;
        var centre = board._textBox.Node.WorldRect.Center;
        Assert.Equal("Fade", HitAt(centre)?.Parent?.Name);
        Escape(); // the fade holds the keys while it lasts
        Assert.Same(board, DialogTablo.Top);

        // With the 0.1 seconds spent in Escape this makes about 1.3 seconds, past the fade's end,
        // so the hit test now finds the board and the next key closes it.
        _t.Host.Advance(0.6);
        Assert.True(HitAt(centre)!.IsDescendantOf(board.Node));
        Escape();
        _t.Host.Advance(0.6);
        Assert.Null(DialogTablo.Top);
        Assert.NotNull(Window(_t.Scene, "bag"));
    }

    [Fact]
    public void An_advert_stays_over_the_open_bag_through_a_fade_and_what_opens_meanwhile()
    {
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        Open("bag");
        VekInter.Static!.ShowAd();
        Frames();
        var card = _t.Scene.FindObjectOfType<AdCard>()!;
        Build.Fade!(0.4f, () => Build.InfoPanel("Received : 200 coins."));
        // Longer than the 0.4-second fade, so both the fade and the panel opened by its callback
        // have had their chance to rise above the advert.
        _t.Host.Advance(0.6);
        var bagClose = Window(_t.Scene, "bag")!.Find("Close")!.WorldRect.Center;
        var info = _t.Scene.FindObjectOfType<InfoPanel>()!.Node.WorldRect.Center;
        // Two points are probed, the bag's close button and the centre of the panel, and both must
        // hit the card. The focus stack has to agree and name the card as its top.
        Assert.True(HitAt(bagClose)!.IsDescendantOf(card.Node));
        Assert.True(HitAt(info)!.IsDescendantOf(card.Node));
        Assert.Same(card.Node, _t.Host.Runtime.Focus.Top!.Node);
    }
}
