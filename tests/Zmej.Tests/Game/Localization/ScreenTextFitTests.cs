/*
 * Opens the game's screens on a booted test host, one language after another, and hands the text
 * fields found on them to TextFit, which lays each out in its own box. A pass sets SS.sv.Lang,
 * builds a screen, steps the host, checks the labels and closes the screen before the next is
 * built. CheckAll judges texts as they stand, while Check puts a later text into a field, judges
 * it and puts the old value back. Overflows gather in the shared _fit and fail a test only at its
 * closing AssertNone, so one run reports them across languages and screens. Blank texts are
 * skipped, not reported.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Ads;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Localization;

/// <summary>
/// The windows, panels and menus opened for real in each language: every label on them fits,
/// as do the texts their fields take on later (countdowns, "no network", rank names).
/// </summary>
public sealed class ScreenTextFitTests : IDisposable
{
    private readonly TestHost _t;
    private readonly TextFit _fit;

    public ScreenTextFitTests()
    {
        // The save is handed over as the setup callback and Boot comes afterwards, so the game has
        // a known location, language and rank to start from.
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng, Rang = 1 })));
        _t.Boot();
        // The font comes from the booted host's renderer, so Boot has to run first and widths are
        // measured with that renderer's metrics.
        _fit = new TextFit(_t.Platform.Renderer.Font);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Two frames' worth of time at 60 frames a second, about 0.033 s. Tests call it after opening
    /// a screen and before searching or measuring it.
    /// </summary>
    private void Step() => _t.Host.Advance(2 / 60.0);

    /// <summary>
    /// Destroys the panel and then steps, so that a later FindObjectOfType does not pick up the
    /// panel just closed. A null root is accepted and only the step happens.
    /// </summary>
    private void Close(Node? root)
    {
        if (root != null)
            Objects.Destroy(root);
        Step();
    }

    [Fact]
    public void The_inventory_and_the_panels_it_opens_fit_in_every_language()
    {
        foreach (var lang in TextFit.Languages)
        {
            // The language has to be set before the inventory is built, because CheckAll reads the
            // labels as they are and does not translate them again.
            SS.sv.Lang = lang;
            Build.CreateInventory();
            Step();
            var screen = _t.Scene.Find(InventoryScreen.Name)!;
            _fit.CheckAll(screen, $"inventory [{lang}]");
            // The button shows one text at a time, so its other states are tried by hand: the ad
            // word, the no-network word and a three-digit countdown, "180".
            foreach (var ads in screen.GetComponentsInChildren<AdsButton>())
                foreach (var state in new[] { LaungeSystem.Word("Реклама"), LaungeSystem.Word("НетСети"), "180" })
                    _fit.Check(ads._text, state, $"inventory ads button [{lang}]");

            var player = ItemCharacterPanel.Static!;
            player.ClickIconRang();
            Step();
            var rank = _t.Scene.FindObjectOfType<InfoRang>()!;
            _fit.CheckAll(rank.Node, $"rank panel [{lang}]");
            // The open panel shows a single rank, so each index from 0 to Count - 1 is written
            // into the same field with its prefix, which finds the longest name without reopening
            // the panel.
            for (var i = 0; i < InfoRang.Ladder.Count; i++)
                _fit.Check(rank._rangText, LaungeSystem.Word("Ранг") + InfoRang.ReturnName(i), $"rank panel, rank {i} [{lang}]");
            Close(rank.Node);

            player.ClickRangGroup();
            Step();
            _fit.CheckAll(_t.Scene.FindObjectOfType<RangGroup>()!.Node, $"group standing panel [{lang}]");
            Close(_t.Scene.FindObjectOfType<RangGroup>()!.Node);

            var offer = OfferPanel.Create();
            // The offer is attached to the inventory screen before the step. The visibility test
            // in CheckAll climbs through the parents, so an inactive ancestor would leave its
            // labels unjudged.
            offer.SetParent(screen);
            Step();
            _fit.CheckAll(offer, $"offer panel [{lang}]");
            foreach (var reward in offer.GetComponentsInChildren<RewardButton>())
                foreach (var state in new[] { LaungeSystem.Word("Реклама"), LaungeSystem.Word("НетСети"), "60" })
                    _fit.Check(reward._text, state, $"offer reward button [{lang}]");
            Close(offer);

            ItemActions.CloseScreen?.Invoke();
            Step();
        }
        // Asserted after the loop: a failure in the first language does not hide those in the
        // other three.
        _fit.AssertNone();
    }

    [Fact]
    public void Every_items_menu_fits_on_both_sides_of_the_counter_in_every_language()
    {
        // An empty item dictionary would make the loops below run zero times and the test pass
        // without checking a menu.
        Assert.NotEmpty(Inventory.ItemsDic);
        // The last index of the ladder; an empty ladder gives max(0, -1) = 0 and not a negative
        // rank.
        var topRank = Math.Max(0, InfoRang.Ladder.Count - 1);
        foreach (var lang in TextFit.Languages)
        {
            SS.sv.Lang = lang;
            // Three menus per item: in the bag at top rank, then in the shop at rank 0 and at top
            // rank, since rank is varied only on the shop side. With four languages that makes 12
            // menus an item.
            foreach (var item in Inventory.ItemsDic.Values)
                foreach (var (mine, rank) in new[] { (true, topRank), (false, 0), (false, topRank) })
                {
                    SS.sv.Rang = rank;
                    var tile = ItemInventory.Create(new Node("Tiles"), item, mine);
                    var menu = ItemContextMenu.Create(tile, new Node("Layer"));
                    _fit.CheckAll(menu.Node, $"menu of {item.Name} ({(mine ? "bag" : $"shop, rank {rank}")}) [{lang}]");
                }
        }
        _fit.AssertNone();
    }

    [Fact]
    public void The_pda_fits_with_missions_and_without_in_every_language()
    {
        var main = MissionManager.Catalogue.First(m => m.Main).Name;
        // First throws when the catalogue has no main mission, but a side mission is optional:
        // without one, the "with missions" pass adds the main mission alone.
        var side = MissionManager.Catalogue.FirstOrDefault(m => !m.Main)?.Name;
        foreach (var lang in TextFit.Languages)
        {
            SS.sv.Lang = lang;
            foreach (var withMissions in new[] { false, true })
            {
                // Cleared on each pass, or the missions added for one language would still be
                // there in the "without" pass of the next.
                SS.sv.ActiveMissions.Clear();
                if (withMissions)
                {
                    MissionManager.Add!(main);
                    if (side is { } s)
                        MissionManager.Add!(s);
                }
                SS.sv.NewMission = true;
                Build.CreateKPK();
                Step();
                var pda = _t.Scene.FindObjectOfType<KPK>()!;
                _fit.CheckAll(pda.Node, $"PDA {(withMissions ? "with" : "without")} missions [{lang}]");
                pda.Close();
                Step();
            }
        }
        _fit.AssertNone();
    }

    [Fact]
    public void Questions_settings_ads_and_the_store_button_fit_in_every_language()
    {
        foreach (var lang in TextFit.Languages)
        {
            SS.sv.Lang = lang;
            // The HUD is not opened by this test, so it is checked only if one exists at this
            // moment.
            if (Interface.Static is { } hud)
                _fit.CheckAll(hud.Node, $"HUD [{lang}]");
            Build.ChoicePanelBuild(LaungeSystem.Word("УдалитьСохранения"), null, null);
            Step();
            var choice = _t.Scene.FindObjectOfType<ChoicePanel>()!;
            _fit.CheckAll(choice.Node, $"question panel [{lang}]");
            Close(choice.Node);

            // The same block twice in a row is not replayed: each language opens it afresh.
            Dialog.DialogNotReplay = "";
            Build.StoreNotice();
            Step();
            var store = _t.Scene.Find("StoreButton");
            Assert.NotNull(store);
            _fit.CheckAll(store, $"store button [{lang}]");
            // The store button is closed through the dialog board that StoreNotice opened. If no
            // board is found, Close gets null and merely steps.
            Close(_t.Scene.FindObjectOfType<DialogTablo>()?.Node);

            if (Build._preferens != null)
            {
                Build.Preferens();
                Step();
                // Settings are taken as the last child of the Build node, which holds only while
                // nothing else is added there between Preferens and this line.
                var settings = Build.Static!.Node.Children[^1];
                _fit.CheckAll(settings, $"settings panel [{lang}]");
                var pref = settings.GetComponent<Preferens>()!;
                foreach (var speed in Enum.GetValues<TextSpeed>())
                    _fit.Check(pref._textSpeed, Preferens.TextSpeedWord(speed), $"settings text speed {speed} [{lang}]");
                foreach (var key in new[] { "Вкл", "Выкл" })
                    _fit.Check(pref._fullscreen, LaungeSystem.Word(key), $"settings fullscreen {key} [{lang}]");
                _fit.Check(pref._code, LaungeSystem.Word(LaungeSystem.PromoKey) + Zmej.Game.Content.GameSettings.Current.PromoCode, $"settings promo code [{lang}]");
                _fit.Check(pref._buttonClose.Node.Find("Label")!.GetComponent<Text>()!, LaungeSystem.Word("ВернутьсяВГород"), $"settings back to the city [{lang}]");
                Close(settings);
            }

            var layer = new Node("Ads");
            var card = AdCard.Create(layer, new LoadedAd(AdFormat.Rewarded, "fit", layer));
            var headline = card.Node.Find("Headline")!.GetComponent<Text>()!;
            var body = card.Node.Find("Body")!.GetComponent<Text>()!;
            var action = card.Node.Find("Action")!.GetComponentInChildren<Text>()!;
            var note = card.Node.Find("RewardNote")!.GetComponent<Text>()!;
            _fit.CheckAll(card.Node, $"ad card [{lang}]");
            // CheckAll sees only the texts now on the card, so the headline, body and action of
            // each entry in Cards are tried in the same three fields.
            for (var i = 0; i < AdCard.Cards.Count; i++)
            {
                var c = AdCard.Cards[i];
                _fit.Check(headline, c.Headline.In(lang), $"ad card {i} headline [{lang}]");
                _fit.Check(body, c.Body.In(lang), $"ad card {i} body [{lang}]");
                _fit.Check(action, c.Action.In(lang), $"ad card {i} action [{lang}]");
            }
            _fit.Check(note, LaungeSystem.Word("НаградаПолучена"), $"ad card reward note [{lang}]");
            _fit.Check(note, LaungeSystem.Fill("НаградаЧерез", "30"), $"ad card reward note [{lang}]");
        }
        _fit.AssertNone();
    }

    [Fact]
    public void The_labels_of_every_location_screen_fit()
    {
        // The language is not switched here: the templates are built in whatever language the boot
        // left, and each problem is labelled by location instead.
        var templates = ScreenBuilder.LoadAll();
        Assert.NotEmpty(templates);
        foreach (var t in templates)
            _fit.CheckAll(ScreenBuilder.Build(t), $"screen {t.Location}");
        _fit.AssertNone();
    }
}
