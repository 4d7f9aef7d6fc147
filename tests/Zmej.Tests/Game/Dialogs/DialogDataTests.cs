/*
 * Checks that editing a conversation block keeps its stored indices on the right phrases. Jumps
 * and menu choices hold plain list positions, so moving or removing a phrase has to rewrite them.
 * Block builds the data in memory, the tests edit it through the current index and compare the
 * lists directly, with no game running.
 */
using Zmej.Game;
using Zmej.Game.Dialogs;

namespace Zmej.Tests.Game.Dialogs;

public sealed class DialogDataTests
{
    private static DialogData Block(int count)
    {
        var b = new DialogData();
        // The modulo closes the ring: for 5 phrases the jumps are 1, 2, 3, 4, 0, so no index
        // points off the list.
        for (var i = 0; i < count; i++)
            b.Phrases.Add(new PhraseList { TextRus = "ф" + i, JumpNextIndex = (i + 1) % count });
        return b;
    }

    [Fact]
    public void Swap_keeps_every_jump_on_the_same_phrase()
    {
        var b = Block(5);
        b.Phrases[0].JumpNextIndex = 2;
        b.Phrases[4].Menu = new() { new MenuList { JumpNextIndex = 2 }, new MenuList { JumpNextIndex = 3 } };
        b.crntIndex = 2;
        // Phrase 2 trades places with phrase 3, so stored 2s become 3 and 3s become 2; the menu's
        // 2, 3 turns into 3, 2.
        b.SwapPhrase("=>");
        Assert.Equal(3, b.crntIndex);
        Assert.Equal("ф2", b.Phrases[3].TextRus);
        Assert.Equal(3, b.Phrases[0].JumpNextIndex);
        Assert.Equal(new[] { 3, 2 }, b.Phrases.Single(p => p.TextRus == "ф4").Menu!.Select(m => m.JumpNextIndex));
        b.SwapPhrase("<=");
        Assert.Equal(2, b.Phrases[0].JumpNextIndex);
    }

    [Fact]
    public void Remove_points_jumps_at_where_their_phrases_went()
    {
        var b = Block(4); // 0→1→2→3→0
        b.crntIndex = 1;
        b.RemovePhrase();
        Assert.Equal(0, b.crntIndex);
        Assert.Equal(new[] { "ф0", "ф2", "ф3" }, b.Phrases.Select(p => p.TextRus));
        Assert.Equal(new[] { 0, 2, 0 }, b.Phrases.Select(p => p.JumpNextIndex)); // the jump to the removed one falls back to 0
    }

    [Fact]
    public void Removing_down_to_one_choice_clears_the_menu_and_the_last_edit_clears_the_list()
    {
        var p = new PhraseList();
        p.AddMenu();
        p.AddMenu();
        p.RemoveMenu();
        Assert.Null(p.Menu);
        p.AddVrblEdit();
        p.RemoveVrblEdit();
        Assert.Null(p.VrblEdit);
        p.AddActiveCharDefould(new[] { Character.Змей, Character.Федот });
        Assert.Equal(new[] { 0, 1 }, p.ActiveChars.Select(a => a.IndexChar));
    }
}
