/*
 * Boots the game from a prepared save, or from none, and checks the HUD, dialog board and PDA by
 * what is visible: sprites, fades and world rectangles. InBunker writes the save file before boot
 * and leaves the host in _t, after which tests reach the HUD through Interface.Static. Changes are
 * made through the game's own entry points, time is advanced until fades and slides are over, and
 * only then is the layout measured. The geometric checks are done by LayoutAssert.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Ui;

/// <summary>What the player sees of the HUD: where its buttons are, what they show, and what lies over them.</summary>
public sealed class HudLayoutTests : IDisposable
{
    /// <summary>
    /// Null until a test boots its own host, because the save has to be on disk before the game
    /// starts. Dispose allows for a test that never got that far.
    /// </summary>
    private TestHost? _t;

    public void Dispose() => _t?.Dispose();

    /// <summary>
    /// Overwrites the location and language of the save it is given, then lets the game load it in
    /// the normal way. The host is stored before Boot is called, so it is disposed even if booting
    /// throws.
    /// </summary>
    private TestHost InBunker(Save save)
    {
        save.CrntLoc = Location.BunkerBed;
        save.Lang = lng.eng;
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), SaveJson.Write(save)));
        return _t.Boot();
    }

    private static Interface Hud => Interface.Static!;

    /// <summary>
    /// The PDA's picture sits on the same node as its button, and the news state is read from its
    /// sprite.
    /// </summary>
    private static Image PdaImage => Hud._kpk.Node.GetComponent<Image>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hud_never_shows_over_an_empty_screen_at_start(bool saved)
    {
        _t = new TestHost(setup: saved
            ? p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng }))
            : null);
        var seen = new List<string>();
        // Six seconds at 60 frames a second, looked at frame by frame, since a HUD that flashes up
        // for a single frame would be missed by a check at the end.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            _t.Host.Advance(1 / 60.0);
            // What the window would draw now: a scene is shown from its first update on.
            var scene = _t.Host.Runtime.Scenes.Active;
            // A frame counts only if its scene has been updated and no location is loaded; with a
            // location present the HUD has something behind it.
            if (scene is not { HasUpdated: true } || scene.FindObjectOfType<LocMng>()?.Current != null)
                continue;
            // The HUD can be out of sight in three ways: not there, inactive itself or through a
            // parent, or fully transparent.
            if (scene.Find(StartLoc.HudName) is not { } hud || !hud.ActiveInHierarchy || hud.GetComponent<CanvasGroup>()!.Alpha <= 0)
                continue;
            // A missing fade counts as 0, so a HUD with neither location nor fade is reported.
            // Black at 0.999 or more hides everything and is accepted.
            var black = scene.Find("Fade")?.Children[0].GetComponent<Image>()!.Color.A ?? 0;
            if (black < 0.999f)
                seen.Add($"frame {frame}: HUD over nothing but a fade of {black:0.00}");
        }
        Assert.Empty(seen);
        // The loop would also pass if nothing ever started, so the end state is checked too: a
        // saved game stands in the bunker with its HUD on, a new one at the start location without
        // it.
        Assert.Equal(saved ? Location.BunkerBed : Location.Start, _t.Screen!.CrntLocation);
        Assert.Equal(!saved, _t.Scene.Find(StartLoc.HudName) is not { ActiveInHierarchy: true });
    }

    [Fact]
    public void A_fresh_record_marks_nothing_as_new_and_the_first_mission_and_item_do()
    {
        InBunker(new Save());
        // Both flags are already true in a new record, yet the HUD must stay quiet because there
        // is no mission or item behind them. The flag alone is not enough to show news.
        Assert.True(SS.sv.NewMission && SS.sv.NewItem); // the record's own defaults
        Assert.False(Hud.MapNews);
        Assert.False(Hud.InventoryNews);
        Assert.Equal(Hud._passiveMap, PdaImage.Sprite);
        Assert.Equal(Hud._passiveInventory, Hud._inventory.Sprite);

        MissionManager.Add!(Mission.ВыходаНет);
        Assert.True(Hud.MapNews);
        Assert.Equal(Hud._activeMap, PdaImage.Sprite);
        Inventory.Add!(ItemEnum.Аптечка);
        _t!.Host.Advance(3.5); // the item flies into the bag
        Assert.True(Hud.InventoryNews);
        Assert.Equal(Hud._activeInventory, Hud._inventory.Sprite);
    }

    [Fact]
    public void Saved_news_with_something_behind_it_is_shown_at_start()
    {
        var save = new Save();
        // NewMission and NewItem keep their default of true, so one mission and one item in the
        // lists are all that is needed for the news pictures.
        save.ActiveMissions.Add(new MissionManager.MissionsSS { Name = Mission.ВыходаНет, Select = true });
        save.Items.Add(new Inventory.Item { Name = ItemEnum.Аптечка, Cound = 1 });
        InBunker(save);
        Assert.Equal(Hud._activeMap, PdaImage.Sprite);
        Assert.Equal(Hud._activeInventory, Hud._inventory.Sprite);
    }

    [Fact]
    public void The_gear_stays_away_until_there_is_a_settings_panel_and_its_place_is_kept()
    {
        InBunker(new Save());
        var gear = Hud._prefrens.Node;
        // Remembered while the gear is visible, to prove later that hiding it did not let the
        // layout move it.
        var place = gear.WorldRect;
        var panel = Build._preferens;
        Assert.NotNull(panel); // the game has its panel, so the gear is there from the start
        Assert.True(gear.ActiveSelf);

        Build._preferens = null;
        // Hide followed by Show makes the HUD look again at whether a settings builder exists. The
        // half second lets the show fade end, since buttons take no taps before that.
        Hud.Hide();
        Hud.Show();
        _t!.Host.Advance(0.5);
        Assert.False(gear.ActiveSelf);
        Assert.DoesNotContain(gear, LayoutAssert.Tappable(Hud.Node));

        // The real builder goes back into the static field, which also undoes the change made by
        // this test.
        Build._preferens = panel;
        Hud.Hide();
        Hud.Show();
        _t!.Host.Advance(0.5);
        Assert.True(gear.ActiveSelf);
        Assert.Equal(place, gear.WorldRect);
        Assert.Contains(gear, LayoutAssert.Tappable(Hud.Node));
    }

    [Fact]
    public void Hud_buttons_lie_on_screen_apart_and_a_notice_leaves_them_uncovered()
    {
        InBunker(new Save());
        // Any builder that is not null keeps the gear on show; the bare node is enough because the
        // panel is not opened here.
        Build._preferens = () => new Node("SettingsPanel");
        Hud.Show();
        _t!.Host.Advance(0.5);
        var hud = LayoutAssert.Tappable(Hud.Node).ToList();
        // The exact count keeps the pair checks below from passing on an empty list.
        Assert.Equal(3, hud.Count);
        foreach (var n in LayoutAssert.ActiveTree(Hud.Node))
            LayoutAssert.Inside(n, LayoutAssert.Screen, "the screen");
        // Starting j at i + 1 takes each pair once and never compares a button with itself: three
        // buttons give three pairs.
        for (var i = 0; i < hud.Count; i++)
            for (var j = i + 1; j < hud.Count; j++)
                LayoutAssert.Apart(hud[i], hud[j]);

        Dialog.Notification!(LaungeSystem.Word("ВыхотСАТП"));
        _t.Host.Advance(1);
        var board = DialogTablo.Top!;
        Assert.Equal(1f, Hud.Group.Alpha); // a notice keeps the HUD
        // The board's next button takes the whole screen on purpose; its other controls must not.
        var controls = LayoutAssert.Tappable(board.Node).Where(n => n != board._bttnNext.Node).ToList();
        // Skip must be among the controls, otherwise the loop below could pass with nothing to
        // check.
        Assert.Contains(board._bttnSkip.Node, controls);
        foreach (var control in controls)
        {
            LayoutAssert.Inside(control, LayoutAssert.Screen, "the screen");
            foreach (var button in hud)
                LayoutAssert.Apart(control, button);
        }
    }

    [Fact]
    public void Portraits_are_solid_only_above_the_name_plate_and_fade_out_below()
    {
        InBunker(new Save());
        // Four characters fill four slots at once, the most crowded case tested here; the same two
        // are used twice.
        var block = new DialogData { Name = "Портреты", Characters = { Character.Змей, Character.Федот, Character.Змей, Character.Федот } };
        var phrase = new PhraseList { TextEng = "Hello", TextRus = "Привет", TextPor = "Olá", TextSpa = "Hola", CloseDialog = true };
        // IndexChar points into the Characters list above, so it runs from 0 to 3. Only the first
        // one is marked as speaking.
        for (var i = 0; i < 4; i++)
            phrase.ActiveChars.Add(new ActiveChar { IndexChar = i, SpeekChar = i == 0 });
        block.Phrases.Add(phrase);
        // Build finds a dialog by its name, so the block has to be registered under that name
        // first.
        Dialog.DictDialog[block.Name] = new DialogDataAndCheck { DialogData = block };
        Dialog.Build!(block.Name);
        _t!.Host.Advance(1);
        var board = DialogTablo.Top!;
        // Y grows downwards, so the top of the plate is its Y and a smaller value is higher on the
        // screen.
        var plateTop = board._nameBox.WorldRect.Y;
        var slots = board._contentChar.Children.Where(s => s.ActiveSelf).ToList();
        Assert.Equal(4, slots.Count);
        foreach (var slot in slots)
        {
            var image = slot.GetComponent<SpriteCharacter>()!.ImgSprite;
            var r = image.Node.WorldRect;
            Assert.InRange(image.FadeBottom, 0.2f, 0.5f);
            // FadeBottom is the share of the height that fades. A picture at Y 100 with height 800
            // and a fade of 0.25 is solid down to 100 + 800 * 0.75 = 700, and that must not lie
            // below the plate's top.
            var solidEnd = r.Y + r.Height * (1 - image.FadeBottom);
            Assert.True(solidEnd <= plateTop, $"{slot.Name} is solid down to {solidEnd}, below the name plate's top {plateTop}");
            LayoutAssert.Inside(slot, LayoutAssert.Screen, "the screen");
        }
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_pda_pages_lie_on_screen(bool memories)
    {
        var save = new Save { OpenMemories = memories };
        // With memories open and the checkpoint fight not done, CreateKPK would show a notice
        // instead of the PDA.
        save.Memories.CompliteEnemyKpp = true;
        InBunker(save);
        MissionManager.Add!(Mission.ВыходаНет);
        MissionManager.Add!(Mission.ПатроныДляЗота);
        Build.CreateKPK();
        _t!.Host.Advance(0.5);
        var pda = _t.Scene.FindObjectOfType<KPK>()!;
        Assert.Equal("MissionPanel", pda.Page!.Name);
        foreach (var n in LayoutAssert.ActiveTree(pda.Node))
            LayoutAssert.Inside(n, LayoutAssert.Screen, "the screen");
        pda.CreateMap();
        _t.Host.Advance(0.5);
        Assert.Equal(memories ? "MapMemorials" : "Map", pda.Page!.Name);
        foreach (var n in LayoutAssert.ActiveTree(pda.Node))
            LayoutAssert.Inside(n, LayoutAssert.Screen, "the screen");
        // Buttons nested in one another overlap by nature, so pairs in which one holds the other
        // are left out.
        var buttons = LayoutAssert.Tappable(pda.Node).ToList();
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                if (!IsAncestor(buttons[i], buttons[j]) && !IsAncestor(buttons[j], buttons[i]))
                    LayoutAssert.Apart(buttons[i], buttons[j]);
    }

    /// <summary>
    /// Climbs from b's parent to the root, so a node does not count as its own ancestor, and the
    /// answer is false once the root is passed.
    /// </summary>
    private static bool IsAncestor(Node a, Node b)
    {
        for (var p = b.Parent; p != null; p = p.Parent)
            if (p == a)
                return true;
        return false;
    }
}
