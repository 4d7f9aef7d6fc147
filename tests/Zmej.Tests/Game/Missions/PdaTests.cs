/*
 * Checks the in-game PDA: which page it opens on, how the mission list is ordered and selected,
 * what the map marks and where it lets the hero travel, and how the rows are laid out. The
 * constructor boots a game with five missions and a map of three buttons. Tests change missions or
 * flags first, then build the window with Open, and find rows and buttons by node name. Taps are
 * made by calling Click on the component, and the host is stepped before the outcome is read.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Tests.Game.Ui;
using static Zmej.Tests.Game.Missions.MissionFixture;
using Zmej.Game.Missions;
using Zmej.Game.Ui;
using Zmej.Game.State;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Dialogs;

namespace Zmej.Tests.Game.Missions;

public sealed class PdaTests : IDisposable
{
    private readonly TestHost _t;

    public PdaTests()
    {
        _t = Boot(
            Data(Mission.ВыходаНет, Location.Bunker, Location.Bunker),
            Data(Mission.Охота, Location.NightBunker),
            Data(Mission.Поиски, Location.JD, Location.Village),
            Data(Mission.ПатроныДляЗота, Location.Bunker),
            Data(Mission.ЗаконченныеДела, Location.Bunker));
        // Data makes every mission a main one, so these two are turned into side missions by hand
        // for the list tests.
        foreach (var side in new[] { Mission.ПатроныДляЗота, Mission.ЗаконченныеДела })
            MissionManager.Static!._missions.First(m => m.Name == side).Main = false;
        // A small map in place of the present one. The bunker button covers two locations, with
        // BunkerBed, where the hero starts, second; only BtnNight is its neighbour, which leaves
        // BtnJD out of reach.
        MapLayout.Present = new MapLayout
        {
            Background = "pda/map_present",
            Buttons =
            {
                new() { Name = "BtnBunker", Rect = new float[] { 100, 100, 150, 150 }, NameLocs = { Location.Bunker, Location.BunkerBed }, Neighbours = { "BtnNight" } },
                new() { Name = "BtnNight", Rect = new float[] { 400, 100, 150, 150 }, NameLocs = { Location.NightBunker } },
                new() { Name = "BtnJD", Rect = new float[] { 700, 100, 150, 150 }, NameLocs = { Location.JD } },
            },
        };
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Looked up afresh at each use, because closing and reopening replaces the window. Using it
    /// while no PDA is open yields null.
    /// </summary>
    private KPK Pda => _t.Scene.FindObjectOfType<KPK>()!;

    private void Open()
    {
        Build.CreateKPK();
        // One frame is run so the new window is set up before a test looks into it.
        _t.Host.Step();
    }

    [Fact]
    public void News_opens_on_the_mission_list_otherwise_on_the_map_and_the_mark_is_cleared()
    {
        MissionManager.Add!(Mission.Охота);
        Open();
        Assert.Equal("MissionPanel", Pda.Page!.Name);
        // Opening the list counts as reading the news, which is why the second opening below lands
        // on the map.
        Assert.False(SS.sv.NewMission);
        Pda.Close();
        _t.Host.Step();
        Assert.False(KPK.OpenKPK);
        Open();
        Assert.Equal("Map", Pda.Page!.Name);
    }

    [Fact]
    public void List_shows_main_missions_then_the_heading_then_side_missions_in_order_added()
    {
        // Side and main missions are added alternately, so the expected order can only come from
        // grouping. The number in a row's name is the mission's enum value: added as 5, 0, 4, 7,
        // they are shown as 0, 7, heading, 5, 4.
        foreach (var m in new[] { Mission.ПатроныДляЗота, Mission.ВыходаНет, Mission.ЗаконченныеДела, Mission.Охота })
            MissionManager.Add!(m);
        Open();
        var rows = Pda.Page!.FindPath("View/_content")!.Children.Select(c => c.Name);
        Assert.Equal(new[] { "Mission0", "Mission7", "_secondary", "Mission5", "Mission4" }, rows);
        var first = Pda.Page.Find("Mission5")!.GetComponent<MissionList>()!;
        Assert.True(first._choiseText.ActiveSelf); // added first, so selected
        Assert.Equal("go to Bunker", first._titleDescription.Value);
    }

    [Fact]
    public void No_side_missions_no_heading_and_tapping_another_row_moves_the_selection()
    {
        MissionManager.Add!(Mission.Охота);
        MissionManager.Add!(Mission.Поиски);
        Open();
        Assert.Null(Pda.Page!.Find("_secondary"));
        // The click sound is the evidence here: tapping the row already selected must not add
        // another voice.
        var clicks = _t.Host.Runtime.Mixer.Voices.Count(v => v.Clip.Name == "sfx/click_pda");
        Pda.Page.Find("Mission7")!.GetComponent<MissionList>()!.Click(); // already selected
        Assert.Equal(clicks, _t.Host.Runtime.Mixer.Voices.Count(v => v.Clip.Name == "sfx/click_pda"));
        Pda.Page.Find("Mission6")!.GetComponent<MissionList>()!.Click();
        _t.Host.Step();
        Assert.True(SS.sv.ActiveMissions.Single(a => a.Name == Mission.Поиски).Select);
        Assert.False(SS.sv.ActiveMissions.Single(a => a.Name == Mission.Охота).Select);
        // The page is searched again after the step and not through a row kept from before the
        // tap.
        Assert.True(Pda.Page!.Find("Mission6")!.GetComponent<MissionList>()!._choiseText.ActiveSelf);
    }

    [Fact]
    public void Map_marks_the_hero_on_a_later_entry_and_draws_the_goal_on_top_and_travels_to_the_first()
    {
        SS.sv.NewMission = false;
        // This flag lets the hero travel; the next test leaves it unset and gets a dialog instead.
        SS.sv.Transsition = true;
        MissionManager.Add!(Mission.ВыходаНет); // its goal is the bunker, where the hero's button is
        // Adding the mission raised the news flag again, and with it set the PDA would open on the
        // list and not on the map.
        SS.sv.NewMission = false;
        Open();
        var bunker = Pda.Page!.Find("BtnBunker")!;
        // Order among the children decides what is drawn on top, so Goal has to come after Here
        // when both sit on one button.
        Assert.Equal(new[] { "Here", "Goal" }, bunker.Children.Select(c => c.Name).TakeLast(2));
        Assert.True(bunker.GetComponent<Button>()!.Interactable);
        Assert.True(Pda.Page.Find("BtnNight")!.GetComponent<Button>()!.Interactable);
        Assert.False(Pda.Page.Find("BtnJD")!.GetComponent<Button>()!.Interactable);
        var asked = new List<Location>();
        var jump = LocMng.JumpLoc!;
        // The jump is wrapped, not replaced: the destination is recorded and the real travel still
        // happens.
        LocMng.JumpLoc = l => { asked.Add(l); jump(l); };
        bunker.GetComponent<LocButton>()!.Click();
        _t.Host.Step();
        // The hero stands at BunkerBed, but the button travels to the first location in its list,
        // Bunker.
        Assert.Equal(new[] { Location.Bunker }, asked);
        Assert.Null(_t.Scene.FindObjectOfType<KPK>());
    }

    [Fact]
    public void Travel_before_the_story_allows_it_asks_to_talk_to_fedot()
    {
        SS.sv.NewMission = false;
        Open();
        Pda.Page!.Find("BtnNight")!.GetComponent<LocButton>()!.Click();
        _t.Host.Step();
        // The refused trip leaves the hero in place, closes the PDA and puts the dialog on top.
        Assert.Equal(Location.BunkerBed, SS.sv.CrntLoc);
        Assert.False(KPK.OpenKPK);
        Assert.Equal(LaungeSystem.Word("ПоговоритеСФедотом"), DialogTablo.Top!.CrntDialog.Name);
    }

    [Fact]
    public void Reading_note_3_with_the_search_already_done_changes_nothing_but_shows_the_text()
    {
        MissionManager.Add!(Mission.Поиски);
        MissionManager.Complite!(Mission.Поиски);
        // The whole record is compared as text, so a change to any saved value would show, not
        // only one to the missions.
        var before = SaveJson.Write(SS.sv);
        Build.Note(3);
        _t.Host.Step();
        Assert.Equal(before, SaveJson.Write(SS.sv));
        var text = _t.Scene.FindObjectOfType<PersonalNotebook>()!._text.Value;
        // The index is guarded because there may be fewer than four notes, in which case the text
        // has to be empty.
        Assert.Equal(PersonalNotebook.Notes.Count > 3 ? PersonalNotebook.Notes[3].Eng : "", text);
    }
    [Fact]
    public void Mission_rows_fit_their_view_and_the_current_plate_keeps_its_parts_apart()
    {
        foreach (var m in new[] { Mission.ВыходаНет, Mission.Поиски, Mission.ПатроныДляЗота })
            MissionManager.Add!(m);
        Open();
        _t.Host.Step();
        var view = Pda.Page!.Find("View")!;
        LayoutAssert.Inside(Pda.Page, LayoutAssert.Screen, "the screen");
        LayoutAssert.Inside(view, Pda.Page);
        var rows = view.Find("_content")!.Children.Where(c => c.GetComponent<MissionList>() != null).ToList();
        Assert.Equal(3, rows.Count);
        foreach (var row in rows)
        {
            // Widths are compared to one decimal place, which allows for float rounding in the
            // layout.
            Assert.Equal(view.WorldRect.Width, row.WorldRect.Width, 1);
            LayoutAssert.Inside(row, view);
            foreach (var part in row.Children)
                LayoutAssert.Inside(part, row);
        }
        // The heading's words stay on the plate its picture draws in the middle (440..880 of 1320).
        var heading = view.Find("_content")!.Find("_secondary")!;
        var h = heading.WorldRect;
        LayoutAssert.Inside(heading.Find("Label")!, new RectF(h.X + 440, h.Y + 8, 440, 44), "the heading's plate");
        // ВыходаНет is a main mission and was added first, so it is both the top row and the
        // selected one, and its plate is showing.
        var plate = rows[0].GetComponent<MissionList>()!._choiseText;
        Assert.True(plate.ActiveSelf);
        LayoutAssert.Inside(plate.Find("Icon")!, plate);
        LayoutAssert.Inside(plate.Find("Label")!, plate);
        // Lying inside the parent is not enough, since two parts could still overlap; these checks
        // keep the plate's contents, and the plate and the row's texts and icon, from covering
        // each other.
        LayoutAssert.Apart(plate.Find("Icon")!, plate.Find("Label")!);
        LayoutAssert.Apart(plate, rows[0].Find("_titleName")!);
        LayoutAssert.Apart(plate, rows[0].Find("_titleDescription")!);
        LayoutAssert.Apart(plate, rows[0].Find("_icon")!);
    }
}
