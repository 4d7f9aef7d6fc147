/*
 * Plays the first prison stage through simulated taps, covering the puzzles of the cell block and
 * the item rules around the ladder and the window. PrisonFixture starts the stage, moves between
 * rooms, hands out and selects items and lets time pass; the tests then read the room scripts, the
 * hint step and the message strip. Progress shows in static state such as
 * CarcerLoc3Tablo.OpenCarcerTablo and PrisonGame.Save, as well as in which nodes are active. The
 * short waits after taps matter, because panels and doors take time to open or close.
 */
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Prison;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Prison;

/// <summary>The cell block's mechanisms: the power panel, the lamp board, the ladder and the window.</summary>
public sealed class CarcerRoomTests : IDisposable
{
    /// <summary>
    /// The save is set to stage 1 before the game starts, so these rooms are the ones being played.
    /// </summary>
    private readonly PrisonFixture _f = new(save: s => s.PrisonIndexStage = 1);

    public CarcerRoomTests() => _f.Start();

    public void Dispose() => _f.Dispose();

    private void Press(string column, int times)
    {
        for (var i = 0; i < times; i++)
            _f.Tap("Button" + column);
    }

    /// <summary>
    /// Goes to the room, opens the power panel and returns its script; the wait lets the panel
    /// finish opening before its buttons are tapped.
    /// </summary>
    private CarcerLoc3Tablo Panel()
    {
        _f.Go(PrisonLoc.loc.carcer3);
        _f.Tap("_tabloButton");
        _f.Wait(0.4);
        return _f.Script<CarcerLoc3>()._tablo;
    }

    [Fact]
    public void A_sixth_press_empties_a_column_and_takes_five_times_its_value_off()
    {
        var panel = Panel();
        Press("25", 5);
        Assert.Equal(125, panel._score);
        Assert.Equal(5, CarcerLoc3Tablo.Blocks(panel._rightCentreScale));
        // The sixth press does not make 150: the column holds five blocks at most, so it drops to
        // none and the 125 comes off the score. A further press starts again at 25.
        Press("25", 1);
        Assert.Equal(0, panel._score);
        Assert.Equal(0, CarcerLoc3Tablo.Blocks(panel._rightCentreScale));
        Press("25", 1);
        Assert.Equal(25, panel._score);
    }

    /// <summary>
    /// Both rows add up to 504: 1×4 + 4×25 + 2×200, and 1×4 + 5×10 + 2×25 + 2×200.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4, 2)]
    [InlineData(1, 5, 2, 2)]
    public void Both_block_counts_that_give_504_solve_the_panel_which_then_does_nothing(int fours, int tens, int twentyFives, int twoHundreds)
    {
        var panel = Panel();
        Press("200", twoHundreds);
        Press("25", twentyFives);
        Press("10", tens);
        // The score is 500 at this point, so the final press of 4 is what solves the panel.
        Assert.False(CarcerLoc3Tablo.OpenCarcerTablo);
        Press("4", fours);
        Assert.True(CarcerLoc3Tablo.OpenCarcerTablo);
        // Once solved, all four columns show five blocks, whatever was pressed; in the first case
        // the tens were never touched.
        Assert.All(new[] { panel._leftScale, panel._leftCentreScale, panel._rightCentreScale, panel._rightScale },
            c => Assert.Equal(5, CarcerLoc3Tablo.Blocks(c)));
        var score = panel._score;
        _f.T.Run("tap Button4");
        Assert.Equal(score, panel._score);
        _f.Wait(5);
        Assert.False(panel.Node.ActiveSelf);
        // The open door belongs to carcer1's script, yet the hero is still in carcer3 when the
        // scene is over.
        Assert.True(_f.Script<CarcerLoc1>()._openDoor.Node.ActiveSelf);
        Assert.Equal(PrisonLoc.loc.carcer3, _f.Room);
        Assert.True(_f.Script<CarcerLoc3>()._green.Node.ActiveSelf);
        _f.Tap("_tabloButton");
        _f.Wait(0.4);
        Assert.False(panel.Node.ActiveSelf); // solved: the panel no longer opens
        Assert.Equal(1, PrisonGame.Statik!.GetStep());
    }

    [Fact]
    public void The_door_scene_after_the_panel_takes_no_taps_so_it_cannot_be_walked_out_of()
    {
        Panel();
        Press("200", 2);
        Press("25", 4);
        Press("4", 1);
        // The way back is blocked at once and still blocked after three seconds; after five the
        // scene has ended and it can be tapped again.
        Assert.False(_f.CanTap("ClickBack"));
        _f.Wait(3);
        Assert.False(_f.CanTap("ClickBack"));
        _f.Wait(2);
        Assert.True(_f.CanTap("ClickBack"));
        Assert.True(_f.Script<CarcerLoc1>()._openDoor.Node.ActiveSelf);
        Assert.False(_f.Node("carcer1").ActiveSelf);
    }

    [Fact]
    public void Leaving_and_coming_back_blinks_the_lamp_that_matches_the_panel()
    {
        _f.Go(PrisonLoc.loc.carcer3);
        var room = _f.Script<CarcerLoc3>();
        Assert.True(room._red.Node.ActiveSelf);
        Assert.False(room._green.Node.ActiveSelf);
        _f.Go(PrisonLoc.loc.carcer2);
        // The flag is set directly, without playing the panel, and while the hero is in another
        // room, so it is the return that has to pick the right lamp.
        CarcerLoc3Tablo.OpenCarcerTablo = true;
        _f.Go(PrisonLoc.loc.carcer3);
        Assert.True(room._green.Node.ActiveSelf);
        Assert.False(room._red.Node.ActiveSelf);
        var before = room._green.Color.A;
        // A blinking lamp changes its alpha over time, so two readings 0.3 seconds apart must
        // differ.
        _f.Wait(0.3);
        Assert.NotEqual(before, room._green.Color.A); // blinking
    }

    private CarcerLoc4 Board()
    {
        _f.Go(PrisonLoc.loc.carcer4);
        _f.Tap("TabloButton");
        _f.Wait(0.4);
        return _f.Script<CarcerLoc4>();
    }

    /// <summary>
    /// The nine lamps that form the solution, named by two digits; any other lamp has to stay dark.
    /// </summary>
    private static readonly string[] Lit = { "Lamp00", "Lamp02", "Lamp03", "Lamp11", "Lamp12", "Lamp20", "Lamp23", "Lamp30", "Lamp31" };

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "Lamp01" }, false)]               // one lamp that must stay dark is lit
    [InlineData(new[] { "Lamp01", "Lamp01" }, true)]      // lit and dark again
    public void The_lamp_board_opens_only_with_exactly_its_nine_lamps_lit(string[] extra, bool opens)
    {
        var room = Board();
        // The extra taps come first, so a wrong lamp is already lit when the nine are completed
        // and must keep the door shut.
        foreach (var lamp in extra.Concat(Lit))
            _f.Tap(lamp);
        Assert.Equal(opens, room._openDoor.Node.ActiveSelf);
    }

    [Fact]
    public void Unlighting_a_lamp_of_the_nine_counts_down_again()
    {
        var room = Board();
        _f.Tap("Lamp00");
        _f.Tap("Lamp00");
        Assert.Equal(0, room._score);
        // With Lamp00 dark again only eight of the nine are lit, so the door waits for the last
        // tap. A count that failed to go down would have opened it too early.
        foreach (var lamp in Lit.Skip(1))
            _f.Tap(lamp);
        Assert.False(room._openDoor.Node.ActiveSelf);
        _f.Tap("Lamp00");
        Assert.True(room._openDoor.Node.ActiveSelf);
    }

    [Fact]
    public void Once_the_door_is_open_the_board_stays_shut_and_the_drawing_no_longer_moves_the_hint()
    {
        var room = Board();
        foreach (var lamp in Lit)
            _f.Tap(lamp);
        _f.Wait(0.5);
        Assert.Equal(4, PrisonGame.Statik!.GetStep()); // no stone held yet
        _f.Tap("TabloButton");
        _f.Wait(0.4);
        // Tapping the board's button after the door has opened must not bring the board back.
        Assert.False(room._tablo.ActiveSelf);
        _f.Tap("Cloth");
        _f.Wait(0.4);
        _f.Tap("_openHint");
        // Uncovering the drawing would normally set the step to 2; with the door open it stays at
        // 4.
        Assert.Equal(4, PrisonGame.Statik.GetStep());
    }

    [Fact]
    public void Uncovering_the_drawing_shows_the_hint_in_the_control_room_and_covering_it_takes_it_away()
    {
        _f.Go(PrisonLoc.loc.carcer4);
        _f.Tap("Cloth");
        // The steps follow what the player knows: 2 once the drawing is uncovered, 3 once the hint
        // in the control room has been tapped.
        Assert.Equal(2, PrisonGame.Statik!.GetStep());
        _f.Go(PrisonLoc.loc.carcer3);
        Assert.True(_f.Script<CarcerLoc3>()._hint.ActiveSelf);
        _f.Tap("ClickHint");
        Assert.Equal(3, PrisonGame.Statik.GetStep());
        _f.Go(PrisonLoc.loc.carcer4);
        // Tapping the uncovered drawing covers it again, and the control room has to show that on
        // the next visit.
        _f.Tap("_openHint");
        _f.Go(PrisonLoc.loc.carcer3);
        Assert.False(_f.Script<CarcerLoc3>()._hint.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { PrisonGame.Item.Палки, PrisonGame.Item.Доска1, PrisonGame.Item.Доска2 })]
    [InlineData(new[] { PrisonGame.Item.Доска2, PrisonGame.Item.Палки, PrisonGame.Item.Доска1 })]
    [InlineData(new[] { PrisonGame.Item.Доска1, PrisonGame.Item.Доска2, PrisonGame.Item.Палки })]
    public void The_ladder_frame_takes_its_parts_in_any_order_and_the_rope_only_after_all_three(PrisonGame.Item[] parts)
    {
        _f.Go(PrisonLoc.loc.carcer2);
        var room = _f.Script<CarcerLoc2>();
        _f.Give(PrisonGame.Item.Веревка);
        foreach (var part in parts)
        {
            // The rope is tried before each part, with none, one and two parts in place. Each time
            // it is refused with the same message and stays in the inventory.
            _f.Select(PrisonGame.Item.Веревка);
            _f.Tap("ClickInfoLadder");
            Assert.Equal(PrisonFixture.Word("ПохожеЛестница"), _f.Strip);
            Assert.Contains(PrisonGame.Item.Веревка, PrisonGame.Save.Items);
            _f.Give(part);
            _f.Select(part);
            _f.Tap("ClickInfoLadder");
        }
        _f.Select(PrisonGame.Item.Веревка);
        _f.Tap("ClickInfoLadder");
        Assert.True(room._ladderComplite.ActiveSelf);
        // The three parts and the rope are used up by the finished ladder.
        Assert.Empty(PrisonGame.Save.Items);
    }

    /// <summary>
    /// Only step 5 is kept. Both a lower step, 4, and a higher one, 7, become 8.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(4, 8)]
    [InlineData(7, 8)]
    public void Putting_the_ladder_up_leaves_step_5_alone_and_otherwise_makes_it_8(int before, int after)
    {
        _f.Go(PrisonLoc.loc.carcer5);
        PrisonGame.Statik!.SetStep(before);
        _f.Give(PrisonGame.Item.ЛестницаКарцер);
        _f.Select(PrisonGame.Item.ЛестницаКарцер);
        _f.Tap("Wall");
        Assert.Equal(after, PrisonGame.Statik.GetStep());
    }

    [Fact]
    public void The_window_asks_for_the_ladder_then_the_cloth_and_never_takes_a_wrong_item()
    {
        _f.Go(PrisonLoc.loc.carcer5);
        _f.Tap("WindowStart");
        Assert.Equal(PrisonFixture.Word("МогБыПролезть"), _f.Strip);
        _f.Give(PrisonGame.Item.Камень);
        _f.Give(PrisonGame.Item.Ткань);
        _f.Select(PrisonGame.Item.Камень);
        _f.Tap("WindowStart");
        // Without the ladder the tap on the window sets the hint step, whichever item is selected.
        Assert.Equal(6, PrisonGame.Statik!.GetStep()); // the ladder is not held
        _f.Select(PrisonGame.Item.Ткань);
        _f.Tap("ClickCrashWindow");
        // The cloth is the right item but comes too early: until the ladder is up it is refused
        // and not used.
        Assert.Equal(PrisonFixture.Word("МогБыПролезть"), _f.Strip);
        Assert.Contains(PrisonGame.Item.Ткань, PrisonGame.Save.Items);
        _f.Give(PrisonGame.Item.ЛестницаКарцер);
        _f.Select(PrisonGame.Item.ЛестницаКарцер);
        _f.Tap("Wall");
        _f.Wait(0.4);
        _f.Tap("Item_Ткань");
        _f.Tap("Item_Ткань"); // nothing selected
        _f.Tap("ClickCrashWindow");
        // With the ladder in place the message changes from asking for a way up to warning about
        // the window, which the selected cloth then deals with.
        Assert.Equal(PrisonFixture.Word("Опасно"), _f.Strip);
        _f.Select(PrisonGame.Item.Ткань);
        _f.Tap("ClickCrashWindow");
        Assert.True(_f.Script<CarcerLoc5>()._windowsExit.ActiveSelf);
        _f.Tap("ClickComplite");
        _f.Wait(1);
        // Leaving through the window ends stage 1, and the save moves on to stage 2.
        Assert.Equal(2, SS.sv.PrisonIndexStage);
    }

    [Fact]
    public void The_hint_for_an_opened_board_looks_at_a_stone_kept_from_an_abandoned_run()
    {
        PrisonGame.Save.Items.Add(PrisonGame.Item.Камень); // left over, as a stage left half-way leaves it
        var room = Board();
        foreach (var lamp in Lit)
            _f.Tap(lamp);
        Assert.True(room._openDoor.Node.ActiveSelf);
        // The same solved board gives step 4 when no stone is held; the stone already in the
        // inventory makes it 5.
        Assert.Equal(5, PrisonGame.Statik!.GetStep());
    }
}
