/*
 * Tests the services that PrisonGame gives to its rooms, apart from any one puzzle: word lookup,
 * the message strip, the item bar, step and hint tracking, and the room switch. Tests that need a
 * stage start the first one through the fixture, then either call the controller directly or tap
 * as a player would. Many results arrive in two parts, an immediate change of state and a later
 * change on screen, so the waits are part of what is being checked.
 */
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Content;
using Zmej.Game.Prison;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Prison;

/// <summary>The frame the rooms use: texts, messages, the item bar, hints and the room switch.</summary>
public sealed class PrisonFrameworkTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one boots its own game
    /// and disposes it afterwards.
    /// </summary>
    private readonly PrisonFixture _f = new(coins: 1000);

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(lng.rus, "504", "<<504>> - Что бы это значило?")]
    [InlineData(lng.eng, "УбериЗаСобой", "It says: <<Clean up after yourself>>.")]
    [InlineData(lng.por, "КрестикиНолики", "O clássico jogo da velha.")]
    [InlineData(lng.spa, "ДругойВыход", "Debe haber otra forma.")]
    [InlineData(lng.None, "504", "")]
    [InlineData(lng.eng, "НетМонет", "")] // a key of the main table, not of the mode's own
    public void The_modes_own_text_table_answers_in_the_language_of_the_moment(lng lang, string key, string expected)
    {
        // The language is changed after boot, so Word has to look it up on each call. A key it
        // does not know, or a language of None, gives an empty string and no exception.
        SS.sv.Lang = lang;
        Assert.Equal(expected, PrisonGame.Word(key));
    }

    [Fact]
    public void The_text_table_holds_its_59_keys_in_four_languages()
    {
        // The count is pinned on purpose: adding or removing a key means changing this number too.
        Assert.Equal(59, PrisonContent.Words.Count);
        Assert.All(PrisonContent.Words.Values, t => Assert.False(ContentCheck.LacksALanguage(t.Rus, t.Eng, t.Por, t.Spa)));
    }

    [Fact]
    public void A_found_item_says_so_joins_the_held_list_and_gets_its_slot_after_the_show()
    {
        var game = _f.Start();
        // AddItem updates the held list and the strip at once, but the slot appears only after the
        // show. Code that reads the bar in between sees fewer items than are held.
        game.AddItem(PrisonGame.Item.Монета);
        Assert.Equal("Item found: Coin", _f.Strip);
        Assert.Equal(1f, game._dialog.Alpha);
        Assert.Contains(PrisonGame.Item.Монета, PrisonGame.Save.Items);
        Assert.Empty(game._itemContent.Slots);
        _f.Wait(1.1);
        Assert.Equal(new[] { PrisonGame.Item.Монета }, game._itemContent.Slots.Select(s => s.Item.Item));
        game.AddItem(PrisonGame.Item.Null); // not a puzzle item: nothing at all
        _f.Wait(1.1);
        Assert.Single(game._itemContent.Slots);
        Assert.Equal(new[] { PrisonGame.Item.Монета }, PrisonGame.Save.Items);
    }

    [Fact]
    public void The_message_strip_fades_out_after_three_seconds_and_a_new_message_starts_it_again()
    {
        var game = _f.Start();
        game.Info("one");
        _f.Wait(2.5);
        // The second message comes 2.5 s after the first. At 2.5 + 2.9 = 5.4 s the strip is still
        // opaque, so the timer was restarted; 1.2 s later, 4.1 s after "two", it has faded out.
        game.Info("two");
        _f.Wait(2.9);
        Assert.Equal(1f, game._dialog.Alpha);
        _f.Wait(1.2);
        Assert.Equal(0f, game._dialog.Alpha);
    }

    [Fact]
    public void Three_objects_with_three_texts_each_share_one_rotation()
    {
        _f.Start();
        // The position in the rotation is shared, not kept per object: four taps on three objects
        // use texts 1, 2, 3 and then 1 again.
        _f.Tap("CrossesNull");   // 1st text of its three
        Assert.Equal(PrisonFixture.Word("КрестикиНолики"), _f.Strip);
        _f.Tap("_door");         // 2nd text of the door's three
        Assert.Equal(PrisonFixture.Word("НеОткрывается"), _f.Strip);
        _f.Tap("Water");         // 3rd text of the sink's three
        Assert.Equal(PrisonFixture.Word("Раковина3"), _f.Strip);
        _f.Tap("CrossesNull");
        Assert.Equal(PrisonFixture.Word("КрестикиНолики"), _f.Strip);
    }

    [Fact]
    public void The_hint_button_asks_for_attention_with_the_second_message_of_the_run_then_every_fifth()
    {
        var game = _f.Start();
        var rocks = new List<int>();
        for (var i = 1; i <= 7; i++)
        {
            game.Info("m" + i);
            _f.Wait(0.1);
            // A scale just above 1 means that the button is in its attention swing. The 1.7 s wait
            // that follows lets it settle, so one swing is not counted for two messages. Message 2
            // triggers it, then 2 + 5 = 7.
            if (game._questions.Scale.X > 1.001f)
                rocks.Add(i);
            _f.Wait(1.7);
        }
        Assert.Equal(new[] { 2, 7 }, rocks);
    }

    [Fact]
    public void Tapping_the_selected_slot_again_clears_the_selection_and_its_glow()
    {
        _f.Start();
        _f.Give(PrisonGame.Item.Монета);
        _f.Give(PrisonGame.Item.Скрепка);
        _f.Select(PrisonGame.Item.Монета);
        var coin = _f.Node("Item_Монета").GetComponent<PrisonItem>()!;
        _f.Wait(0.6);
        Assert.True(coin.Grow.Node.ActiveSelf);
        Assert.Equal(1.3f, coin.Node.Scale.X, 3);
        _f.Select(PrisonGame.Item.Скрепка);
        _f.Wait(0.6);
        Assert.False(coin.Grow.Node.ActiveSelf);
        // Select cannot be used here, because it asserts that the tapped item ends up active, and
        // this tap must leave none active.
        _f.Tap("Item_Скрепка");
        _f.Wait(0.6);
        Assert.Equal(PrisonGame.Item.Null, PrisonGame.Save.ActiveItem);
        Assert.All(PrisonGame.Statik!._itemContent.Slots, s => Assert.False(s.Grow.Node.ActiveSelf));
    }

    [Fact]
    public void A_wrong_item_costs_nothing_and_the_right_one_is_used_up_and_deselected()
    {
        _f.Start();
        _f.Give(PrisonGame.Item.Монета);
        _f.Give(PrisonGame.Item.Ключ1);
        _f.Select(PrisonGame.Item.Монета);
        // The wrong item changes only the strip: door, selection and both held items stay. The
        // right key below removes the door, itself from the list and bar, and the selection.
        _f.Tap("_door");
        Assert.Equal(PrisonFixture.Word("Закрыто"), _f.Strip);
        Assert.True(_f.Node("_door").ActiveSelf);
        Assert.Equal(PrisonGame.Item.Монета, PrisonGame.Save.ActiveItem);
        Assert.Equal(2, PrisonGame.Save.Items.Count);

        _f.Select(PrisonGame.Item.Ключ1);
        _f.Tap("_door");
        _f.Wait(0.1);
        Assert.False(_f.Node("_door").ActiveSelf);
        Assert.Equal(PrisonGame.Item.Null, PrisonGame.Save.ActiveItem);
        Assert.Equal(new[] { PrisonGame.Item.Монета }, PrisonGame.Save.Items);
        Assert.Equal(new[] { PrisonGame.Item.Монета }, PrisonGame.Statik!._itemContent.Slots.Select(s => s.Item.Item));
    }

    [Fact]
    public void A_step_below_the_current_one_changes_nothing_and_zero_always_resets()
    {
        var game = _f.Start();
        game.SetStep(5);
        // Steps only move forward, so returning to an earlier puzzle does not bring back old
        // hints. Zero is the exception, which lets a stage start over. CurrentHelp must be the
        // very HelpList entry at the step's index.
        game.SetStep(3);
        Assert.Equal(5, game.GetStep());
        Assert.Same(game._currentStage!.HelpList[5], PrisonGame.Save.CurrentHelp);
        game.SetStep(0);
        Assert.Equal(0, game.GetStep());
        Assert.Same(game._currentStage.HelpList[0], PrisonGame.Save.CurrentHelp);
    }

    [Fact]
    public void Taps_during_a_room_switch_reach_nothing()
    {
        _f.Start();
        PrisonGame.Statik!.JumpLoc(PrisonLoc.loc.camera2);
        _f.Wait(0.1);
        Assert.False(_f.CanTap("BackDoor"));
        // The command is run directly because the fixture's Tap would fail the test on a refusal,
        // and a refusal, code 1, is what is expected here.
        Assert.Equal(1, _f.T.Run("tap BackDoor").Code);
        _f.Wait(0.5);
        Assert.Equal(PrisonLoc.loc.camera2, _f.Room);
        Assert.True(_f.CanTap("BackDoor"));
    }

    [Fact]
    public void A_room_nobody_carries_leaves_every_room_off()
    {
        _f.Start();
        // The first stage has no carcer3, so the old room is switched off and no other is switched
        // on.
        PrisonGame.Statik!.JumpLoc(PrisonLoc.loc.carcer3);
        _f.Wait(0.6);
        Assert.Null(_f.Room);
    }
}
