/*
 * Plays single rules of the village square, the workshop and Sidorovich's room as script lines and
 * compares the outcome with the game's state. A test first calls `Memories` to open the chapter
 * and set the missions, then `Go` to enter a location, because it expects the characters and the
 * first conversation to fit those missions on arrival. After that `Do` taps, talks, chooses and
 * waits, and the test reads the open board, the notices, the purse, item counts and mission steps.
 * Much of that state is static, in `SS.sv` and `Dialog.DictDialog`, so a fixture is built for each
 * case and disposed after it.
 */
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The village's rules at their edges: locked doors, what happens once, who leaves for good, the waits and the pay.</summary>
public sealed class VillageEdgeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each fact and each theory row, so missions,
    /// coins and notices from one case are not carried over by this field.
    /// </summary>
    private readonly BunkerPlay _p = new(intoTheBed: false);

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Expands to four script lines: add and complete the first mission, then add and complete the
    /// second. Tests extend it with Concat or Append, which build new sequences and leave this
    /// shared array as it is.
    /// </summary>
    private static readonly string[] AfterChilly = VillagePlay.Done("ПропавшаяГруппа", "ЧутьёМерзляка");

    [Fact]
    public void Turbo_stops_the_hero_at_Sidorovich_s_door_once_then_the_door_is_locked_until_the_group_is_found()
    {
        _p.Memories("mission add ПервыеШаги");
        _p.Go(Location.VillageBeginner);
        Assert.Equal(Show, _p.Who("_turbo"));
        // The tap is met by Turbo's board instead of the room. He is hidden from the square while
        // his own conversation is up and shown again once it has been talked through.
        _p.Do("tap ClickSidorovich");
        Assert.Equal("ТурбоНачало", Board);
        Assert.Equal(Hide, _p.Who("_turbo"));
        _p.Do("talk");
        Assert.True(Done(ПервыеШаги));
        AssertStep(ПропавшаяГруппа, 0);
        Assert.Equal(Show, _p.Who("_turbo"));

        // The first pass tries the door in the same visit as Turbo's talk, the second after
        // entering the square again, so the lock has to hold across visits and not just until the
        // screen is rebuilt.
        foreach (var visit in new[] { false, true })
        {
            if (visit)
                _p.Revisit(Location.VillageBeginner);
            _p.Do("tap ClickSidorovich", "talk", "wait 1.2");
            Assert.Equal(VillagePlay.Word("ДверьЗаперта"), _p.Notices[^1]);
            Assert.Equal(Location.VillageBeginner, _p.Here);
        }
        // One notice for each of the two attempts; the exact count also shows that Turbo's
        // conversation added none.
        Assert.Equal(2, _p.Notices.Count);

        // Found: Turbo pays, the stalkers warm to the hero, and the door leads in.
        _p.Do("mission step ПропавшаяГруппа 5");
        // The step was set by a script line and not by play, so the square is entered again before
        // Turbo's highlight is read.
        _p.Revisit(Location.VillageBeginner);
        Assert.Equal(Active, _p.Who("_turbo"));
        // Taken just before the payment, so the check is on the change: 500 coins and two points
        // with the stalkers, whatever the starting amounts were.
        var (coins, standing) = (Purse, VillagePlay.Standing);
        _p.Do("tap ClickTurbo", "talk");
        Assert.True(Done(ПропавшаяГруппа));
        AssertStep(ЗаказчикЖдёт, 0);
        Assert.Equal((coins + 500, standing.Stalkers + 2), (Purse, VillagePlay.Standing.Stalkers));
        Assert.Equal(Show, _p.Who("_turbo"));
        Assert.Equal(Show, _p.Who("_merzlyak"));
        // The same tap that gave the locked-door notice now leads inside, and the new mission's
        // conversation opens there without a further tap.
        _p.Do("tap ClickSidorovich", "wait 2");
        Assert.Equal(Location.SidorovichLoc, _p.Here);
        Assert.Equal("СидоровичНачало", Board);
    }

    /// <summary>
    /// A row holds the script lines that set the scene, the conversation expected on entry, and
    /// where the hero stands once it is over. For example, with ВажныйГруз just added the room
    /// opens ПередатьПосылкуОтСидоровича and he ends on the square.
    /// </summary>
    public static TheoryData<string[], string, Location> Room => new()
    {
        // nothing due: one grumble and back out
        { VillagePlay.Done("ПропавшаяГруппа"), "СидоровичЧтоТебеНадо", Location.VillageBeginner },
        { VillagePlay.Done("ПропавшаяГруппа").Append("mission add ЗаказчикЖдёт").ToArray(), "СидоровичНачало", Location.VillageBeginner },
        { new[] { "mission add ОсобыйЗаказ", "mission step ОсобыйЗаказ 5", "give ФлешкаКлима" }, "ПринёсФлешкуСидоровичу", Location.VillageBeginner },
        { AfterChilly.Append("mission add РаботаДляНаёмника").ToArray(), "ОхранаДляСидоровича", Location.VillageBeginner },
        { new[] { "mission add ВажныйГруз" }, "ПередатьПосылкуОтСидоровича", Location.VillageBeginner },
        // the honest way never brings the documents here
        { new[] { "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 11", "give Документы" }, "СидоровичЧтоТебеНадо", Location.VillageBeginner },
    };

    [Theory]
    [MemberData(nameof(Room))]
    public void Sidorovich_s_room_plays_the_first_conversation_that_is_due(string[] lines, string block, Location after)
    {
        // The lines must run before `Go`, since the conversation is expected to be open as soon as
        // the room is entered. Coins are read after them, so the sums below count just what the
        // room pays.
        _p.Memories(lines);
        var coins = Purse;
        _p.Go(Location.SidorovichLoc);
        Assert.Equal(block, Board);
        // Talking and waiting twice leaves time for the conversation, anything that follows it and
        // the change of location to finish before the place is read.
        _p.Do("talk", "wait 1.2", "talk", "wait 1.2");
        Assert.Equal(after, _p.Here);
        // The block picks the side effects to check. Rows that end in the plain grumble reach the
        // default arm, where the purse must be unchanged.
        switch (block)
        {
            case "СидоровичНачало":
                Assert.True(Done(ЗаказчикЖдёт));
                AssertStep(ОсобыйЗаказ, 0);
                Assert.Equal(1, Count(ItemEnum.Сканер));
                break;
            case "ПринёсФлешкуСидоровичу":
                Assert.True(Done(ОсобыйЗаказ));
                AssertStep(ЧутьёМерзляка, 0);
                // Both halves of the trade are compared together: the flash drive is gone and the
                // purse has grown by exactly 300.
                Assert.Equal((0, coins + 300), (Count(ItemEnum.ФлешкаКлима), Purse));
                break;
            case "ОхранаДляСидоровича":
                AssertStep(РаботаДляНаёмника, 1);
                break;
            case "ПередатьПосылкуОтСидоровича":
                AssertStep(ВажныйГруз, 1);
                Assert.Equal(1, Count(ItemEnum.Кейс));
                break;
            default:
                Assert.Equal(coins, Purse);
                break;
        }
    }

    /// <summary>The authored block cut to its first phrase, which closes the board: it ends with no answer given.</summary>
    private static void Unanswered(string block)
    {
        // The replacement keeps the authored name, characters and the first phrase's texts, but
        // that phrase closes the board, so the menu is not reached. It is stored in the static
        // dictionary and must therefore be in place before the room opens the block.
        var authored = Dialog.DictDialog[block].DialogData;
        var first = authored.Phrases[0];
        var phrase = new PhraseList { ActiveChars = first.ActiveChars, TextRus = first.TextRus, TextEng = first.TextEng, TextPor = first.TextPor, TextSpa = first.TextSpa, CloseDialog = true };
        Dialog.DictDialog[block] = new DialogDataAndCheck { DialogData = new DialogData { Name = block, Characters = authored.Characters, Phrases = { phrase } } };
    }

    /// <summary>
    /// The columns are the answer, the coins gained, the change in standing with the stalkers,
    /// whether the egg is handed in, and where the hero ends. So "yes" pays 1500 and costs one
    /// point, while "no" changes neither, leaves him the egg and puts him back on the square.
    /// </summary>
    [Theory]
    // closed with no answer: as the first answer, the egg goes to the stalkers
    [InlineData(null, 0, 1, true, Location.SidorovichLoc)]
    [InlineData("1", 0, 1, true, Location.SidorovichLoc)]
    [InlineData("yes", 1500, -1, true, Location.SidorovichLoc)]
    [InlineData("no", 0, 0, false, Location.VillageBeginner)]
    public void Cactus_s_egg_at_Sidorovich_s_three_ways(string? answer, int paid, int stalkers, bool handedIn, Location after)
    {
        _p.Memories("mission add ДоставитьАртефакт", "give КаменноеЯйцо");
        if (answer == null)
            Unanswered("АртефактКактусСидоровича");
        var (coins, standing) = (Purse, VillagePlay.Standing);
        _p.Go(Location.SidorovichLoc);
        Assert.Equal("АртефактКактусСидоровича", Board);
        // With the authored block this talk runs up to the question, and its output carries the
        // menu line checked below. With the cut block it closes the board, so there is no menu to
        // choose from.
        var menu = _p.Do("talk");
        if (answer != null)
        {
            Assert.Contains("menu: АртефактКактусСидоровича", menu);
            _p.Do("choose " + answer, "talk");
        }
        _p.Do("wait 1.2");
        Assert.Equal(coins + paid, Purse);
        Assert.Equal(standing.Stalkers + stalkers, VillagePlay.Standing.Stalkers);
        Assert.Equal(handedIn, Done(ДоставитьАртефакт));
        Assert.Equal(handedIn ? 0 : 1, Count(ItemEnum.КаменноеЯйцо));
        Assert.Equal(after, _p.Here);
        // Three of the four rows end here. Being left in the room must not trap the hero, so the
        // way back is tapped as well.
        if (after == Location.SidorovichLoc)
        {
            // Left standing in the room, he has its door.
            _p.Do("tap ClickBack", "wait 1.2");
            Assert.Equal(Location.VillageBeginner, _p.Here);
        }
    }

    [Fact]
    public void Trailer_wants_his_thousand_and_a_shorter_purse_leaves_the_case_with_him()
    {
        _p.Memories("mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 8");
        // One coin under the price is the largest purse that must still be refused.
        SS.sv.Coins = Zmej.Game.Story.TexnikKordon.CasePrice - 1;
        _p.Go(Location.TehnikKordon);
        _p.Do("tap ClickPricep", "talk", "choose yes", "talk");
        // The whole list is compared, so the refusal has to give this one notice and nothing more.
        Assert.Equal(new[] { VillagePlay.Word("НетМонет") }, _p.Notices);
        AssertStep(ЧутьёМерзляка, 8);
        // A refusal must not be half a sale: no documents are handed over and no coin is taken.
        // Trailer also stays highlighted, so the offer can be taken up later.
        Assert.Equal((0, Zmej.Game.Story.TexnikKordon.CasePrice - 1), (Count(ItemEnum.Документы), Purse));
        Assert.Equal(Active, _p.Who("_pricep"));
        // A no changes nothing either, and asks again next time.
        _p.Do("tap ClickPricep", "talk", "choose no", "talk");
        AssertStep(ЧутьёМерзляка, 8);
        Assert.Contains("menu: ОТкрылКейсТехник", _p.Do("tap ClickPricep", "talk"));
    }

    [Fact]
    public void Raccoon_keeps_Trailer_busy_the_workshop_is_locked_until_the_wait_ends_then_the_safe_gives_the_box()
    {
        // The two earlier missions are completed first, then the job is added and moved to step 4,
        // the point at which Raccoon is highlighted. A step can be set only after its mission has
        // been added.
        _p.Memories(AfterChilly.Concat(new[] { "mission add РаботаДляНаёмника", "mission step РаботаДляНаёмника 4" }).ToArray());
        _p.Go(Location.VillageBeginner);
        Assert.Equal(Active, _p.Who("_enot"));
        _p.Do("tap ClickEnot", "talk");
        AssertStep(РаботаДляНаёмника, 5);
        Assert.Equal(Hide, _p.Who("_enot"));
        // The talk closes the notice, and the wait gives a change of location time to happen, so
        // still being on the square afterwards proves that the door held.
        _p.Do("tap ClickTexnik", "talk", "wait 1.2");
        Assert.Equal(VillagePlay.Word("ДверьЗаперта"), _p.Notices[^1]);
        Assert.Equal(Location.VillageBeginner, _p.Here);

        // The conductor ends the drinking and the square shows Raccoon back.
        _p.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));
        AssertStep(РаботаДляНаёмника, 6);
        Assert.Equal(Show, _p.Who("_enot"));

        _p.Do("tap ClickTexnik", "wait 1.2");
        Assert.Equal(Location.TehnikKordon, _p.Here);
        Assert.Equal(Hide, _p.Who("_pricep"));
        Assert.True(_p.On("_safe"));
        _p.Do("tap Safe", "talk");
        Assert.Equal(VillagePlay.Word("НашелЧерныйЯщик"), _p.Notices[^1]);
        AssertStep(РаботаДляНаёмника, 7);
        Assert.Equal(1, Count(ItemEnum.ЧёрныйЯщик));
        // Entering again at step 7 shows that the safe is gone for good and the box cannot be
        // collected twice, while Trailer is still away.
        _p.Revisit(Location.TehnikKordon);
        Assert.False(_p.On("_safe"));
        Assert.Equal(Hide, _p.Who("_pricep"));
    }

    [Fact]
    public void Outside_the_job_the_safe_brings_Trailer_over()
    {
        _p.Memories(VillagePlay.Done("ПропавшаяГруппа"));
        _p.Go(Location.TehnikKordon);
        Assert.Equal(Show, _p.Who("_pricep"));
        // Without the job at the right step the same safe opens Trailer's rebuke. He is hidden
        // while his board is up, returns after it, and no box is given.
        _p.Do("tap Safe");
        Assert.Equal("ПрицепТебеТамДелатьНечего", Board);
        Assert.Equal(Hide, _p.Who("_pricep"));
        _p.Do("talk");
        Assert.Equal(Show, _p.Who("_pricep"));
        Assert.Equal(0, Count(ItemEnum.ЧёрныйЯщик));
    }

    [Fact]
    public void After_the_drunken_talk_Raccoon_is_never_on_the_square_again()
    {
        _p.Memories(AfterChilly.Concat(VillagePlay.Done("РаботаДляНаёмника")).Append("mission add БезМорали").ToArray());
        _p.Go(Location.VillageBeginner);
        Assert.Equal(Active, _p.Who("_enot"));
        _p.Do("tap ClickEnot", "talk");
        AssertStep(БезМорали, 2);
        // The flag is kept in the save, so Raccoon's absence does not hang on the mission's
        // current step.
        Assert.True(SS.sv.Memories.EnotHide);
        Assert.Equal(Hide, _p.Who("_enot"));
        Assert.Equal(Active, _p.Who("_voron"));
        _p.Do("tap ClickVoron", "talk");
        AssertStep(БезМорали, 3);
        Assert.Equal(Show, _p.Who("_voron"));
        // Tries a later step and then the finished mission, entering the square anew each time, as
        // either could bring him back if his place were worked out from the mission alone.
        foreach (var later in new[] { "mission step БезМорали 5", "mission complete БезМорали" })
        {
            _p.Do(later);
            _p.Revisit(Location.VillageBeginner);
            Assert.Equal(Hide, _p.Who("_enot"));
        }
    }

    [Fact]
    public void Raven_hints_once_highlighted_then_stands_by()
    {
        _p.Memories(AfterChilly.Concat(new[] { "mission add РаботаДляНаёмника", "mission step РаботаДляНаёмника 3" }).ToArray());
        _p.Go(Location.VillageBeginner);
        Assert.Equal(Active, _p.Who("_voron"));
        _p.Do("tap ClickVoron", "talk");
        Assert.True(Seen("ВоронТемныеДелишкиНачало"));
        // The mission stays at step 3, so it is the conversation having been seen, and not
        // progress in the job, that takes the highlight away.
        AssertStep(РаботаДляНаёмника, 3);
        Assert.Equal(Show, _p.Who("_voron"));
        _p.Revisit(Location.VillageBeginner);
        Assert.Equal(Show, _p.Who("_voron"));
    }
}
