/*
 * Tests the first stage's puzzles one at a time, without playing the whole way to each. The
 * constructor starts the stage; a test then jumps to its room with Go, hands over the items it
 * needs with Give and taps as a player would. Results are read from the room script's fields, the
 * held items and the step number, which also drives the hints. Some state is static, such as
 * PrisonLoc3.GeneratorEnable and PrisonLoc6.CrashCart, and carries news from one room to another,
 * which reads it when it is switched on.
 */
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Prison;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Prison;

/// <summary>The mechanisms of the first stage, each from the state the way out brings it to.</summary>
public sealed class PrisonRoomTests : IDisposable
{
    private readonly PrisonFixture _f = new();

    public PrisonRoomTests() => _f.Start();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Taps without any pause between names, so it suits only targets that are reachable at once.
    /// Where a tap reveals the next target after a delay, the tests wait in between.
    /// </summary>
    private void TapAll(params string[] names)
    {
        foreach (var n in names)
            _f.Tap(n);
    }

    [Fact]
    public void Blows_on_the_crack_count_only_with_the_ice_pick_and_the_sixth_breaks_it()
    {
        TapAll("Pillow");
        _f.Wait(1.1);
        TapAll("Pistil", "Box");
        _f.Wait(1.2);
        var room = _f.Script<PrisonLoc1>();
        // A tap without the pick leaves the counter at its starting 5. With the pick, five blows
        // still leave the stone standing, and the sixth breaks it, shows the poker and uses up the
        // pick.
        _f.Tap("Stone"); // bare hands
        Assert.Equal(5, room._clickStone);
        _f.Select(PrisonGame.Item.Ледокол);
        for (var blow = 1; blow <= 5; blow++)
            _f.Tap("Stone");
        Assert.True(room._stone.ActiveSelf);
        Assert.Equal(PrisonGame.Item.Ледокол, PrisonGame.Save.ActiveItem); // still in hand
        _f.Tap("Stone");
        Assert.False(room._stone.ActiveSelf);
        Assert.True(room._poker.ActiveSelf);
        Assert.DoesNotContain(PrisonGame.Item.Ледокол, PrisonGame.Save.Items);
        Assert.Equal(3, PrisonGame.Statik!.GetStep());
    }

    [Fact]
    public void The_hint_marker_follows_the_step_and_goes_once_the_key_is_found()
    {
        var room = _f.Script<PrisonLoc1>();
        // The marker is compared by position with the object it points at: first the pistil, then
        // the stone once the pick is taken.
        Assert.Equal(room._pistil.WorldPosition, room._help!.WorldPosition);
        TapAll("Pillow");
        _f.Wait(1.1);
        _f.Tap("Pistil");
        Assert.Equal(room._stone.WorldPosition, room._help!.WorldPosition);
        // Handing over the hook skips the breaking of the stone, as only the end of the room
        // matters here: finding the key removes the marker.
        _f.Give(PrisonGame.Item.Крюк);
        _f.Select(PrisonGame.Item.Крюк);
        _f.Tap("Water");
        _f.Wait(1);
        Assert.Contains(PrisonGame.Item.Ключ1, PrisonGame.Save.Items);
        Assert.Null(room._help);
    }

    /// <summary>
    /// Brings the hero to the corridor and, if asked, removes the box cover with the coin. It can
    /// be called twice in one test, because it jumps to the room again and continues from the state
    /// it finds.
    /// </summary>
    private PrisonLoc2 Corridor(bool open)
    {
        _f.Go(PrisonLoc.loc.camera2);
        var room = _f.Script<PrisonLoc2>();
        if (!open)
            return room;
        _f.Give(PrisonGame.Item.Монета);
        _f.Select(PrisonGame.Item.Монета);
        TapAll("Screw1", "Screw2", "Screw3", "Screw4");
        _f.Wait(1.5);
        return room;
    }

    [Fact]
    public void The_note_comes_up_to_be_read_and_goes_back_to_the_wall_again_and_again()
    {
        var room = Corridor(open: false);
        // The second round shows that closing leaves the small note tappable and the large one
        // ready to grow again. The point (960, 540) is the middle of the 1920 by 1080 screen.
        for (var round = 0; round < 2; round++)
        {
            _f.Tap("NoteSmall");
            _f.Wait(0.4);
            Assert.Equal(1f, room._note.Scale.X, 3);
            Assert.Equal(new System.Numerics.Vector2(960, 540), room._note.WorldPosition);
            _f.Tap("_note");
            _f.Wait(0.4);
            Assert.True(room._note.Scale.X < 0.01f);
        }
    }

    [Fact]
    public void The_four_screws_come_out_one_coin_and_the_cover_goes()
    {
        var room = Corridor(open: false);
        // Without the coin in hand a screw only gives a message. The coin must last for all four
        // screws and is used up by the end.
        _f.Tap("Screw1");
        Assert.Equal(PrisonFixture.Word("Шурупы1"), _f.Strip);
        room = Corridor(open: true);
        Assert.False(room._box.Node.ActiveSelf);
        Assert.DoesNotContain(PrisonGame.Item.Монета, PrisonGame.Save.Items);
        Assert.Equal(5, PrisonGame.Statik!.GetStep());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_switch_code_opens_the_door_whatever_the_centre_top_switch_and_then_takes_no_more_taps(bool centreTop)
    {
        var room = Corridor(open: true);
        if (centreTop)
            _f.Tap("CentreTop");
        // LeftMiddle is tapped on here and off again below, so the switches left on are LeftTop,
        // RightTop, RightMiddle and CentreBottom. CentreTop may be either way, which is what the
        // two rows show.
        TapAll("LeftMiddle", "LeftTop", "RightTop", "RightMiddle");
        Assert.True(room._door.ActiveSelf); // the wrong middle-left one is still on
        TapAll("LeftMiddle", "CentreBottom");
        Assert.False(room._door.ActiveSelf);
        Assert.Equal(6, PrisonGame.Statik!.GetStep());
        Assert.False(_f.CanTap("LeftTop"));
        // The box cover is switched on again with an alpha of 0: it cannot be seen, but it lies
        // over the solved switches and they take no more taps.
        Assert.True(room._box.Node.ActiveSelf);
        Assert.Equal(0f, room._box.Color.A);
    }

    /// <summary>
    /// Jumps to the generator room and, if asked, places the ladder, without which the levers
    /// cannot be reached.
    /// </summary>
    private PrisonLoc3 GeneratorRoom(bool ladder)
    {
        _f.Go(PrisonLoc.loc.camera3);
        if (ladder)
        {
            _f.Give(PrisonGame.Item.Лестница);
            _f.Select(PrisonGame.Item.Лестница);
            _f.Tap("LadderSpot");
        }
        return _f.Script<PrisonLoc3>();
    }

    /// <summary>
    /// A lever runs through a cycle of four taps. From the middle the first three go bottom,
    /// middle, top, and the row's own taps are counted from there: with taps = 2 the loop makes 5
    /// and ends at the bottom.
    /// </summary>
    [Theory]
    [InlineData(1, PrisonLoc3.Position.Середина)]
    [InlineData(2, PrisonLoc3.Position.Низ)]
    [InlineData(3, PrisonLoc3.Position.Середина)]
    [InlineData(4, PrisonLoc3.Position.Верх)]
    [InlineData(5, PrisonLoc3.Position.Середина)]
    public void A_lever_from_the_top_goes_middle_bottom_middle_top(int taps, PrisonLoc3.Position expected)
    {
        var room = GeneratorRoom(ladder: true);
        // From its start in the middle, two taps bring a lever to the top.
        for (var i = 0; i < 3 + taps; i++)
        {
            _f.Tap("Level2");
            _f.Wait(0.25);
        }
        Assert.Equal(expected, room._level2);
    }

    private void SetLevers()
    {
        // These counts give the combination that starts the generator when the levers are
        // untouched. By the cycle above, one tap takes Level2 from the middle to the bottom. The
        // pause lets each move end before the next tap.
        foreach (var (lever, taps) in new[] { ("Level1", 1), ("Level2", 1), ("Level3", 3) })
            for (var i = 0; i < taps; i++)
            {
                _f.Tap(lever);
                _f.Wait(0.25);
            }
    }

    [Fact]
    public void The_generator_starts_only_once_the_battery_is_in_even_with_the_levers_already_right()
    {
        var room = GeneratorRoom(ladder: true);
        // The levers are set first and the battery last, so the start condition has to be checked
        // when the battery goes in and not only when a lever moves.
        SetLevers();
        Assert.False(PrisonLoc3.GeneratorEnable);
        _f.Give(PrisonGame.Item.Аккумулятор);
        _f.Select(PrisonGame.Item.Аккумулятор);
        _f.Tap("BatterySlot");
        Assert.True(PrisonLoc3.GeneratorEnable);
        Assert.Equal(PrisonFixture.Word("ГенераторВключен"), _f.Strip);
        Assert.Equal(8, PrisonGame.Statik!.GetStep());
        Assert.True(room._blockGenerator.ActiveSelf);
        Assert.False(_f.CanTap("Level1")); // the controls are covered again
    }

    [Fact]
    public void Before_the_generator_runs_the_ladder_fits_and_afterwards_the_spot_ignores_taps()
    {
        var room = GeneratorRoom(ladder: false);
        _f.Tap("LadderSpot");
        Assert.Equal(PrisonFixture.Word("Высоко"), _f.Strip);
        Assert.False(_f.CanTap("Level1"));
        GeneratorRoom(ladder: true);
        Assert.True(room._ladder.ActiveSelf);
        Assert.True(_f.CanTap("Level1"));
        // The flag is set by hand to skip the puzzle. The first ladder is already in place, so
        // another is given to show that the spot neither takes it nor says anything.
        PrisonLoc3.GeneratorEnable = true;
        _f.Give(PrisonGame.Item.Лестница);
        _f.Select(PrisonGame.Item.Лестница);
        var before = _f.Strip;
        _f.Tap("LadderSpot");
        Assert.Equal(before, _f.Strip);
        Assert.Contains(PrisonGame.Item.Лестница, PrisonGame.Save.Items);
    }

    [Fact]
    public void The_lit_corridor_lets_the_hero_through_the_right_door()
    {
        Corridor(open: false);
        _f.Tap("DoorRight");
        _f.Wait(0.6);
        Assert.Equal(PrisonLoc.loc.camera2, _f.Room);
        PrisonLoc3.GeneratorEnable = true;
        // The corridor must be left and entered again, because the lit background shows only after
        // the room is switched on with the generator running.
        _f.Go(PrisonLoc.loc.camera1);
        _f.Go(PrisonLoc.loc.camera2);
        Assert.Equal("prison/camera2/background_lit", _f.Node("camera2").Find("Background")!.GetComponent<Image>()!.Sprite);
        _f.Tap("DoorRight");
        _f.Wait(0.6);
        Assert.Equal(PrisonLoc.loc.camera4, _f.Room);
        Assert.Equal(9, PrisonGame.Statik!.GetStep());
    }

    [Fact]
    public void The_fire_starts_on_the_fourth_press_and_the_extinguisher_does_nothing_before()
    {
        _f.Go(PrisonLoc.loc.camera4);
        var room = _f.Script<PrisonLoc4>();
        _f.Give(PrisonGame.Item.Огнетушитель);
        _f.Select(PrisonGame.Item.Огнетушитель);
        // With no fire yet, the extinguisher is neither used nor lost, and it stays selected for
        // the tap after the fourth press.
        _f.Tap("_collected");
        Assert.Contains(PrisonGame.Item.Огнетушитель, PrisonGame.Save.Items);
        for (var press = 1; press <= 3; press++)
            _f.Tap("PanelButton");
        // Each of the first three presses leaves one entry in _electros. The fourth clears them,
        // lights the fire and blocks the button.
        Assert.Equal(3, room._electros.Count);
        Assert.Null(room._tempFire);
        _f.Tap("PanelButton");
        Assert.Empty(room._electros);
        Assert.NotNull(room._tempFire);
        Assert.Equal(10, PrisonGame.Statik!.GetStep());
        Assert.False(_f.CanTap("PanelButton"));
        // The step moves to 11 at once, but the heap and the fire are gone only after the wait of
        // 1.6 s.
        _f.Tap("_collected");
        Assert.Equal(11, PrisonGame.Statik.GetStep());
        _f.Wait(1.6);
        Assert.False(room._collected.Node.ActiveSelf);
        Assert.Null(room._tempFire);
    }

    [Fact]
    public void Walking_out_right_after_the_extinguisher_still_clears_the_heap_from_the_wires()
    {
        _f.Go(PrisonLoc.loc.camera4);
        var room = _f.Script<PrisonLoc4>();
        TapAll("PanelButton", "PanelButton", "PanelButton", "PanelButton");
        _f.Give(PrisonGame.Item.Огнетушитель);
        _f.Select(PrisonGame.Item.Огнетушитель);
        // The hero leaves before the fire has had time to die down. The heap must still be gone on
        // his return, or it would cover the wires for good and the stage could not be finished.
        TapAll("_collected", "Exit");
        _f.Wait(2);
        _f.Go(PrisonLoc.loc.camera4);
        Assert.False(room._collected.Node.ActiveSelf);
        Assert.Null(room._tempFire);
        Assert.True(_f.CanTap("_leftWire"));
    }

    [Fact]
    public void Leaving_the_dark_room_while_it_burns_puts_the_fire_out_and_coming_back_lights_it_anew()
    {
        _f.Go(PrisonLoc.loc.camera4);
        var room = _f.Script<PrisonLoc4>();
        TapAll("PanelButton", "PanelButton", "PanelButton", "PanelButton");
        // The first fire is kept in a variable to show that it is destroyed on leaving and that
        // the one found on return is a new object.
        var first = room._tempFire!;
        _f.Tap("Exit");
        _f.Wait(0.6);
        Assert.False(first.IsAlive);
        _f.Go(PrisonLoc.loc.camera4);
        Assert.True(room._tempFire is { IsAlive: true });
        Assert.NotSame(first, room._tempFire);
    }

    [Fact]
    public void The_wires_give_the_wire_on_the_third_cut_and_the_elevator_rides_only_with_it_fitted()
    {
        _f.Go(PrisonLoc.loc.camera4);
        var room = _f.Script<PrisonLoc4>();
        // Switching the heap off directly skips the fire puzzle and uncovers the wires.
        room._collected.Node.SetActive(false); // the burnt heap is gone
        _f.Give(PrisonGame.Item.Кусачки);
        _f.Select(PrisonGame.Item.Кусачки);
        // The cutters stay in hand through two cuts in any case; the third uses them up and gives
        // the wire, so the wire is then the only item held.
        TapAll("_leftWire", "_centreWire");
        Assert.Equal(PrisonGame.Item.Кусачки, PrisonGame.Save.ActiveItem);
        _f.Tap("_rightWire");
        _f.Wait(1.1);
        Assert.Equal(new[] { PrisonGame.Item.Провод }, PrisonGame.Save.Items);
        _f.Tap("Elevator");
        Assert.Equal(PrisonFixture.Word("Лифт1"), _f.Strip);
        _f.Select(PrisonGame.Item.Провод);
        // Fitting the wire and riding are separate taps: the first only shows the long wire, and
        // the next one moves the hero to camera5.
        _f.Tap("Elevator");
        _f.Wait(0.6);
        Assert.Equal(PrisonLoc.loc.camera4, _f.Room); // fitting does not move him
        Assert.True(PrisonRoom.IsWhite(room._longWire));
        _f.Tap("Elevator");
        _f.Wait(0.6);
        Assert.Equal(PrisonLoc.loc.camera5, _f.Room);
        Assert.Equal(13, PrisonGame.Statik!.GetStep());
    }

    [Fact]
    public void The_grid_opens_on_the_first_tap_and_leads_on_with_the_second()
    {
        _f.Go(PrisonLoc.loc.camera5);
        // The same node does two jobs: the first tap lowers the grid and keeps the hero in the
        // room, the second takes him through.
        _f.Tap("Grid");
        _f.Wait(0.6);
        Assert.Equal(PrisonLoc.loc.camera5, _f.Room);
        Assert.True(_f.Node("_gridDown").ActiveSelf);
        _f.Tap("Grid");
        _f.Wait(0.6);
        Assert.Equal(PrisonLoc.loc.camera6, _f.Room);
        Assert.Equal(14, PrisonGame.Statik!.GetStep());
    }

    [Fact]
    public void The_cart_rolls_only_oiled_and_its_fall_shows_upstairs_the_next_time_once()
    {
        _f.Go(PrisonLoc.loc.camera5);
        // Both scripts are fetched up front because the cart falls in one room and its effect
        // shows in the other.
        var upper = _f.Script<PrisonLoc5>();
        _f.Go(PrisonLoc.loc.camera6);
        var loft = _f.Script<PrisonLoc6>();
        _f.Tap("Cart");
        Assert.Equal(PrisonFixture.Word("ЗаклинилоКолесо"), _f.Strip);
        _f.Give(PrisonGame.Item.Масло);
        _f.Select(PrisonGame.Item.Масло);
        _f.Tap("Cart");
        Assert.True(loft._activeCart);
        _f.Tap("Cart");
        _f.Tap("Cart"); // a tap while it rolls starts nothing new
        _f.Wait(1.4);
        Assert.True(PrisonLoc6.CrashCart);
        Assert.True(loft._cartDown.ActiveSelf);
        Assert.False(upper._key.ActiveSelf); // not before the upper floor is switched on
        // Switching the upper room on reads CrashCart, shows the key, hides the box and lowers the
        // flag. With the flag down, the later visit does not bring the collected key back.
        _f.Go(PrisonLoc.loc.camera5);
        Assert.True(upper._key.ActiveSelf);
        Assert.False(upper._box.ActiveSelf);
        Assert.False(PrisonLoc6.CrashCart);
        _f.Tap("Key");
        _f.Go(PrisonLoc.loc.camera6);
        _f.Go(PrisonLoc.loc.camera5);
        Assert.False(upper._key.ActiveSelf); // the fall showed once
    }

    [Fact]
    public void The_exit_stays_closed_until_the_code_shows_after_a_tap_and_the_digits_wrap()
    {
        _f.Go(PrisonLoc.loc.camera5);
        var room = _f.Script<PrisonLoc5>();
        _f.Tap("ExitGame");
        Assert.Equal(PrisonFixture.Word("Закрыто"), _f.Strip);
        _f.Tap("Lock");
        Assert.Equal(PrisonFixture.Word("НуженКлюч"), _f.Strip);
        _f.Give(PrisonGame.Item.Ключ2);
        _f.Select(PrisonGame.Item.Ключ2);
        TapAll("Lock", "Lock");
        Assert.True(room._panel.ActiveSelf);
        var red = _f.Node("Red").GetComponent<Text>()!;
        // Only the text is set to 9, not the room's field, so the 0 after the tap shows that the
        // next digit is worked out from the text and wraps.
        red.Value = "9";
        _f.Tap("RedButton");
        Assert.Equal("0", red.Value);
        Assert.Equal(0, room._red);
        // Sets up one tap before the code: red 0, blue 3, green 0, yellow 8. Setting the fields
        // does not open the exit; the check runs on a button tap, here the one that turns yellow
        // to 9.
        room._blue = 3;
        room._green = 0;
        room._yellow = 8;
        _f.Node("Yellow").GetComponent<Text>()!.Value = "8";
        Assert.False(PrisonRoom.IsWhite(room._exit));
        _f.Tap("YellowButton");
        Assert.True(PrisonRoom.IsWhite(room._exit));
        Assert.False(room._panel.ActiveSelf);
        // Leaving through the open exit finishes the stage: the saved index goes from 0 to 1 and
        // the callback given to PrisonMode.Open runs once.
        _f.Tap("ExitGame");
        _f.Wait(1);
        Assert.Equal(1, SS.sv.PrisonIndexStage);
        Assert.Equal(1, _f.Wins);
    }
}
