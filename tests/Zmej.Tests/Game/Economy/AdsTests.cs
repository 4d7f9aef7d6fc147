/*
 * Drives the coin button and the reward button through a booted game whose clock moves only when a
 * test advances it. An interstitial loads first and a rewarded advert after it, so tests wait one
 * or two load delays before pressing anything. Presses then show up as an advert card, an info
 * panel, or changed countdowns and coins in the shared save SS.sv. Connection loss and network
 * failures are switched on through the platform and static flags on AdNetwork.
 */
using Zmej.Game;
using Zmej.Game.Ads;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Timers;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Economy;

/// <summary>The coin and reward buttons over the stand-in advertising network.</summary>
public sealed class AdsTests : IDisposable
{
    private readonly TestHost _t;

    public AdsTests()
    {
        // The save file is written during setup, before Boot reads it, so the game starts in a
        // known place, in English, with both countdowns at 0 in the file. The launch still raises
        // SecondAds afterwards, which is why tests that press the coin button set or wait it out
        // first.
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng, SecondAds = 0, SecondReward = 0 })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Advance takes seconds, so frames are converted at 60 per second; the default of 2 gives
    /// created or destroyed objects time to settle before they are looked up.
    /// </summary>
    private void Frames(int n = 2) => _t.Host.Advance(n / 60.0);

    /// <summary>
    /// Several panels can be in the scene after successive messages, so the last one found is read.
    /// </summary>
    private IEnumerable<string> Info => _t.Scene.FindObjectsOfType<InfoPanel>().Last().Lines;

    private AdCard? Card => _t.Scene.FindObjectOfType<AdCard>();

    private Coins OpenInventory()
    {
        Build.CreateInventory();
        Frames();
        return _t.Scene.FindObjectOfType<Coins>()!;
    }

    [Fact]
    public void The_first_interstitial_loads_and_then_asks_for_a_rewarded_one()
    {
        Assert.False(VekInter.Static!.Load);
        // The first load is already under way after Boot, with no request from the test. The extra
        // 0.1 s carries the clock safely past the delay, and the rewarded load takes a second full
        // delay because it only starts once the first has finished.
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        Assert.True(VekInter.Static.Load);
        Assert.False(VekReward.Static!.Load);
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        Assert.True(VekReward.Static.Load);
    }

    [Fact]
    public void Closing_the_coin_advert_pays_200_once_and_blocks_the_button_for_a_minute()
    {
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        SS.sv.SecondAds = 0; // the launch floor raised it
        var coins = OpenInventory();
        var before = SS.sv.Coins;
        coins.AddBttnCoins();
        Frames();
        var card = Card!;
        Assert.False(card.CanClose);
        _t.Host.Advance(AdNetwork.CloseDelay);
        Assert.True(card.CanClose);
        card.Close();
        // The repeated close must do nothing: coins rise by 200 rather than 400, and ClickAds ends
        // at 1.
        card.Close();
        Frames();
        Assert.Null(Card);
        Assert.Equal(before + 200, SS.sv.Coins);
        Assert.Equal(1, SS.sv.ClickAds);
        Assert.InRange(SS.sv.SecondAds, AdsButton.SecondAds - 1, AdsButton.SecondAds); // counting from at once
        Assert.Equal(new[] { LaungeSystem.Word("МонетыЗачислены"), "Received : 200 coins." }, Info);
        // The next interstitial is on its way.
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        Assert.True(VekInter.Static!.Load);
    }

    [Fact]
    public void The_coin_button_refuses_early_and_offline_blocks_it_for_at_least_twenty_seconds()
    {
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        var coins = OpenInventory();
        // With 15 s left the press is refused even though an advert is loaded, and the countdown
        // is left at 15. Offline, the press starts from 0 and raises the countdown to AdsFloor
        // instead.
        SS.sv.SecondAds = 15;
        coins.AddBttnCoins();
        Frames();
        Assert.Equal(new[] { LaungeSystem.Word("РекламаНеЗагружена") }, Info);
        Assert.Equal(15, SS.sv.SecondAds);

        SS.sv.SecondAds = 0;
        _t.Platform.IsNetworkReachable = false;
        coins.AddBttnCoins();
        Frames();
        Assert.Equal(new[] { LaungeSystem.Word("ПроблемаСЗагрузкой"), LaungeSystem.Word("ВключиПерезапусти") }, Info);
        Assert.Equal(CondactorSecond.AdsFloor, SS.sv.SecondAds);
        Assert.Null(Card);
    }

    [Fact]
    public void A_rewarded_advert_pays_the_artefact_only_when_watched_to_the_end()
    {
        // Two load delays, since the rewarded advert is requested only after the interstitial has
        // loaded.
        _t.Host.Advance(2 * (AdNetwork.LoadDelay + 0.1));
        var offer = OfferPanel.Create();
        offer.SetParent(Build.Static!.Node);
        Frames();
        var button = offer.GetComponentInChildren<RewardButton>()!;
        Assert.True(button._buttonAds.Interactable);

        button.Click();
        Frames();
        // CloseDelay is long enough to allow closing but falls short of RewardDelay, so this close
        // forfeits the artefact. The offer stays and another advert loads, which makes the second
        // attempt below possible.
        _t.Host.Advance(AdNetwork.CloseDelay);
        Card!.Close(); // too early
        Frames();
        Assert.False(Inventory.Contains!(ItemEnum.Аронник));
        Assert.True(offer.IsAlive);
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        Assert.True(VekReward.Static!.Load);

        button.Click();
        Frames();
        Assert.NotNull(Card);
        // The reward arrives when the watching time runs out, without Close being called, and the
        // offer disappears with it.
        _t.Host.Advance(AdNetwork.RewardDelay + 0.1);
        Assert.True(Inventory.Contains!(ItemEnum.Аронник));
        Assert.InRange(SS.sv.SecondReward, RewardButton.SecondReward - 1, RewardButton.SecondReward); // counting from at once
        Assert.False(offer.IsAlive);
        Assert.StartsWith("Item received: ", Info.Single());
    }

    [Fact]
    public void Offline_the_reward_button_says_so_and_a_tap_blocks_it()
    {
        _t.Platform.IsNetworkReachable = false;
        // A countdown of 5 is running, yet the label reports the missing network, so connection
        // state takes precedence over the seconds. The tap then lifts the 5 to AdsFloor.
        SS.sv.SecondReward = 5;
        var offer = OfferPanel.Create();
        offer.SetParent(Build.Static!.Node);
        Frames();
        var button = offer.GetComponentInChildren<RewardButton>()!;
        Assert.Equal(LaungeSystem.Word("НетСети"), button._text.Value);
        button.Click();
        Frames();
        Assert.Equal(new[] { LaungeSystem.Word("ПроблемаСЗагрузкой"), LaungeSystem.Word("ВключиПерезапусти") }, Info);
        Assert.Equal(CondactorSecond.AdsFloor, SS.sv.SecondReward);
    }

    [Fact]
    public void A_network_told_to_fail_never_loads_and_a_failed_show_reports_and_retries()
    {
        AdNetwork.FailLoads = true;
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        Assert.False(VekInter.Static!.Load);
        AdNetwork.FailLoads = false;
        // Only showing fails from here, so the advert loads normally and the error comes from
        // ShowAd. Its two lines appear in the opposite order to the offline message.
        AdNetwork.FailShows = true;
        VekInter.Static.RequestInterstitial();
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        VekInter.Static.ShowAd();
        Frames();
        Assert.Null(Card);
        Assert.Equal(new[] { LaungeSystem.Word("ВключиПерезапусти"), LaungeSystem.Word("ПроблемаСЗагрузкой") }, Info);
    }

    [Fact]
    public void The_no_network_overlay_goes_once_online_and_the_held_button_counts_down_again()
    {
        var coins = OpenInventory();
        _t.Host.Advance(AdNetwork.LoadDelay + 0.1);
        _t.Host.Advance(25); // the launch's hold has run out
        Assert.Equal(0, SS.sv.SecondAds);
        var overlay = _t.Scene.Find("_noEnternet")!;
        // NoInternet destroys the overlay it is given when the network is reachable and restarts
        // the countdown from 0 at AdsFloor, which then has to run back down to 0.
        coins.NoInternet(overlay);
        Frames();
        Assert.False(overlay.IsAlive);
        Assert.InRange(SS.sv.SecondAds, CondactorSecond.AdsFloor - 1, CondactorSecond.AdsFloor);
        _t.Host.Advance(CondactorSecond.AdsFloor + 1);
        Assert.Equal(0, SS.sv.SecondAds);
    }
    [Theory]
    [InlineData(lng.rus, "через 45 с")]
    [InlineData(lng.eng, "in 45 s")]
    [InlineData(lng.por, "em 45 s")]
    [InlineData(lng.spa, "en 45 s")]
    public void Both_ad_buttons_say_what_their_countdown_counts(lng lang, string expected)
    {
        // Language and countdown are set before the inventory is built, so the label is read
        // before any long wait can reduce the 45.
        SS.sv.Lang = lang;
        SS.sv.SecondAds = 45;
        OpenInventory();
        var coin = _t.Scene.FindObjectOfType<AdsButton>()!;
        Assert.Equal(expected, coin._text.Value);
        Zmej.Tests.Game.Ui.LayoutAssert.Inside(coin._text.Node, coin.Node);

        _t.Host.Advance(2 * AdNetwork.LoadDelay + 0.2);
        Assert.True(VekReward.Static!.Load);
        // Set after the loading wait, because a countdown started earlier would have dropped below
        // 45 by the time the label is read.
        SS.sv.SecondReward = 45;
        var offer = OfferPanel.Create();
        offer.SetParent(Build.Static!.Node);
        Frames();
        var reward = offer.GetComponentInChildren<RewardButton>()!;
        Assert.Equal(expected, reward._text.Value);
        Assert.False(reward._buttonAds.Interactable);
    }
}
