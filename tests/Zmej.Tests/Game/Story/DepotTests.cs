/*
 * Plays the motor depot chapter from the first arrival to the return to the present, setting
 * missions by script line and then checking dialogues, mission steps, coins and who stands on the
 * screen. The game is created on first use, so a test can supply its own preparation or close the
 * game and boot another from its save. Missions changed by script are followed by a revisit where
 * the screen must be rebuilt to show them, while changes made by a talk are checked on the spot.
 * Two threads meet here: the hangar fight unlocks the PDA and the way out, and the defended depot
 * together with the quiet tunnel brings Fanatic and the chapter's end.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Engine.UI;
using Zmej.Game.Flow;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The motor depot of the memories: Raven's call, the hangar fight that opens the PDA, Goga's jobs, and the chapter's end.</summary>
public sealed class DepotTests : IDisposable
{
    /// <summary>
    /// Null until a test first needs the game, and again once the restart test has closed it.
    /// </summary>
    private OutskirtsPlay? _o;

    /// <summary>
    /// A test that needs special preparation assigns the field first, and this property then
    /// returns that game instead of starting a default one.
    /// </summary>
    private OutskirtsPlay O => _o ??= new OutskirtsPlay();

    public void Dispose() => _o?.Dispose();

    [Fact]
    public void The_first_arrival_takes_a_scanner_from_the_present_and_plays_Ravens_call_once()
    {
        // Two scanners are given before the arrival, so the one left shows that exactly one was
        // taken and not the whole stack.
        _o = new OutskirtsPlay(p => p.Do("give Сканер 2"));
        Assert.Equal("ВоронНачало", Board);
        Assert.Equal(1, Count(ItemEnum.Сканер));
        O.Do("talk");
        Assert.True(Seen("ВоронНачало"));

        // The flag is cleared by hand so that the check below can only pass if the second arrival
        // sets it, even though the call and the scanner's loss do not repeat.
        SS.sv.OpenMemories = false;
        O.Revisit(Location.ATP);
        Assert.Null(Board);
        Assert.Equal(1, Count(ItemEnum.Сканер));
        Assert.True(SS.sv.OpenMemories); // every arrival at the depot opens the memories again
    }

    /// <summary>
    /// Three ways through the same offer: "refused" answers no, "unarmed" answers yes with no
    /// weapon, and "won" answers yes and fights. The first two must leave the same state behind,
    /// and only the weapon notice tells them apart.
    /// </summary>
    [Theory]
    [InlineData("refused", false)]
    [InlineData("unarmed", false)]
    [InlineData("won", true)]
    public void The_hangar_fight_alone_lets_the_hero_out_and_sends_him_to_the_village(string how, bool out_)
    {
        O.Settled();
        if (how == "won")
            O.Armed();
        else if (how == "unarmed")
            O.Do("set Gun Null");
        O.Do("tap JumpATPinclude", "wait 1.2");
        Assert.Equal("СамокатБой", Board);
        O.Play.Answer(yes: how != "refused");
        if (how == "won")
        {
            Assert.True(O.Play.Fight());
            O.Do("talk");
            // Beaten once, the hangar stays quiet.
            O.Revisit(Location.ATPinclude);
            Assert.Null(Board);
        }
        else
        {
            O.Do("talk", "wait 1.2");
            Assert.Equal(Location.ATP, O.Here);
        }
        // These three records move together: the fight's flag, the first mission outside and the
        // closing talk. One without the others would leave the hero half released.
        Assert.Equal(out_, SS.sv.Memories.CompliteEnemyKpp);
        Assert.Equal(out_, Known(ПервыеШаги));
        Assert.Equal(out_, Seen("БойКонецКПП"));
        if (how == "unarmed")
            Assert.Contains(LaungeSystem.Word("ВозьмиОружие"), O.Notices);

        O.TapPda();
        // Tapping the PDA button opens it only after the win; otherwise the tap brings up the
        // notice checked below.
        Assert.Equal(out_, Zmej.Game.Missions.KPK.OpenKPK);
        if (!out_)
        {
            Assert.Equal(LaungeSystem.Word("ВыхотСАТП"), Board);
            // Going in again offers the fight again.
            O.Do("talk", "tap JumpATPinclude", "wait 1.2");
            Assert.Equal("СамокатБой", Board);
        }
    }

    /// <summary>
    /// The hero is armed in both cases, so the answer at the hangar door is the only difference
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_PDA_stays_shut_across_a_restart_until_the_hangar_is_won(bool won)
    {
        O.Settled();
        O.Armed();
        O.Do("tap JumpATPinclude", "wait 1.2");
        O.Play.Answer(yes: won);
        if (won)
            Assert.True(O.Play.Fight());
        // The save is read after "quit" and before the game is disposed. The field is then cleared
        // so that the class's own Dispose does not release the same game a second time.
        O.Do("talk", "wait 1.2", "quit");
        var save = File.ReadAllText(O.P.T.SavePath);
        O.Dispose();
        _o = null;

        // The game comes back where it was left, not at the title: the depot, or inside the hangar won.
        using var t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), save)).Boot();
        // The second game is driven by a bare Player on its own host, because the play helper
        // would start a new story instead of continuing the saved one.
        var p = new Player(t);
        Assert.Equal(won ? Location.ATPinclude : Location.ATP, t.Screen!.CrntLocation);
        Assert.True(SS.sv.OpenMemories);
        Assert.Null(Board);
        // The button may not be tappable straight after boot, so the test waits for it before
        // running the tap.
        p.WaitFor(() => p.CanTap("CreateKPK"), "the HUD's PDA button", 3);
        p.Run("tap CreateKPK", "wait 0.5");
        Assert.Equal(won, Zmej.Game.Missions.KPK.OpenKPK);
        if (!won)
            Assert.Equal(LaungeSystem.Word("ВыхотСАТП"), Board);
    }

    [Fact]
    public void Goga_is_hired_for_Sidorovich_and_sends_the_hero_to_Bulat()
    {
        // The finished ЧутьёМерзляка is what puts Goga at the depot, and step 1 of
        // РаботаДляНаёмника is what gives him something to say.
        O.Settled("mission add ЧутьёМерзляка", "mission complete ЧутьёМерзляка", "mission add РаботаДляНаёмника", "mission step РаботаДляНаёмника 1");
        O.Revisit(Location.ATP);
        Assert.Equal(Active, O.Who("_goga"));
        Assert.Equal(Hide, O.Who("_mrakobez"));
        O.Do("tap ClickGoga");
        Assert.Equal("НанятьГогу", Board);
        O.Do("talk");
        AssertStep(РаботаДляНаёмника, 2);
        // The highlight goes out as soon as the talk ends, with no revisit: he is still there, but
        // has nothing new to offer.
        Assert.Equal(Show, O.Who("_goga"));
        O.Do("tap ClickGoga");
        Assert.Null(Board); // nothing more to say until the depot needs defending
    }

    [Fact]
    public void Before_Chilly_is_done_with_the_hero_Goga_is_not_at_the_depot() =>
        Assert.Equal(Hide, O.Settled().Who("_goga"));

    [Fact]
    public void The_depot_mourns_Raccoon_once_and_Goga_stays_away_until_the_gas_station_is_fought()
    {
        // Goga's usual condition is met here, so his absence below comes from БезМорали alone:
        // hidden at step 4, back at step 5.
        O.Settled("mission add ЧутьёМерзляка", "mission complete ЧутьёМерзляка", "mission add БезМорали", "mission step БезМорали 3");
        O.Revisit(Location.ATP);
        Assert.Equal("ЕнотаУбили", Board);
        O.Do("talk");
        AssertStep(БезМорали, 4);
        Assert.Equal(Hide, O.Who("_goga"));
        O.Revisit(Location.ATP);
        Assert.Null(Board);
        Assert.Equal(Hide, O.Who("_goga"));
        O.Do("mission step БезМорали 5");
        O.Revisit(Location.ATP);
        Assert.Equal(Show, O.Who("_goga"));
    }

    /// <summary>
    /// The price is tested at its edge: 3000 is just enough and leaves 0, 4200 leaves 1200, and
    /// 2999 is one coin short, so the purse and the mission stay as they were.
    /// </summary>
    [Theory]
    [InlineData(3000, true, 0)]
    [InlineData(4200, true, 1200)]
    [InlineData(2999, false, 2999)]
    public void Defending_the_depot_costs_three_thousand_and_a_short_purse_changes_nothing(int coins, bool paid, int left)
    {
        DefenceDue(coins);
        O.Play.Answer(yes: true);
        Assert.Equal(paid, Done(ЗащитаАТП));
        Assert.Equal(left, Purse);
        Assert.Equal(!paid, O.Notices.Contains(LaungeSystem.Word("НетМонет")));
        // After a failed payment Goga keeps his highlight, which tells the player that the
        // question is still open.
        Assert.Equal(paid ? Show : Active, O.Who("_goga"));
    }

    [Fact]
    public void Saying_no_to_the_defence_keeps_the_coins_and_the_question()
    {
        // With 5000 coins the price is affordable, so only the refusal can explain the unchanged
        // purse and step.
        DefenceDue(5000);
        O.Play.Answer(yes: false);
        AssertStep(ЗащитаАТП, 0);
        Assert.Equal(5000, Purse);
        O.Do("tap ClickGoga");
        Assert.Equal("ЗащитаАТПВыбор", Board);
    }

    /// <summary>
    /// Brings the game to Goga's open question with exactly the given coins in the purse. The
    /// choice is left unanswered, so the caller answers it next or first changes other missions
    /// behind it.
    /// </summary>
    private void DefenceDue(int coins)
    {
        O.Settled("mission add ЧутьёМерзляка", "mission complete ЧутьёМерзляка", "mission add ЗащитаАТП", $"set Coins {coins}");
        O.Revisit(Location.ATP);
        Assert.Equal(Active, O.Who("_goga"));
        O.Do("tap ClickGoga");
        Assert.Equal("ЗащитаАТПВыбор", Board);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void The_bad_feeling_comes_only_with_the_depot_defended_and_the_tunnel_quiet(bool defended, bool quiet, bool feeling)
    {
        O.Settled();
        // Both missions are added in all four cases and only their completion varies, so a mission
        // merely begun is shown not to count.
        foreach (var (m, done) in new[] { (ЗащитаАТП, defended), (ПроклятаяАномалия, quiet) })
        {
            O.Do($"mission add {m}");
            if (done)
                O.Do($"mission complete {m}");
        }
        // The check is called directly because completing missions by script plays none of the
        // talks that would lead to it.
        ATP.CheckMrakobes();
        Assert.Equal(feeling, Step(ПлохоеПредчувствие, 0));
        O.Revisit(Location.ATP);
        Assert.Equal(feeling ? Active : Hide, O.Who("_mrakobez"));
    }

    [Fact]
    public void Paying_Goga_last_brings_the_bad_feeling_and_Fanatic_at_once()
    {
        // The tunnel mission is completed while Goga's question is already open, so paying him
        // supplies the last missing condition. Fanatic then appears without the screen being
        // rebuilt.
        DefenceDue(3000);
        O.Do("mission add ПроклятаяАномалия", "mission complete ПроклятаяАномалия");
        O.Play.Answer(yes: true);
        AssertStep(ПлохоеПредчувствие, 0);
        Assert.Equal(Active, O.Who("_mrakobez"));
    }

    [Theory]
    [InlineData(true, true)]   // the egg still carried, the delivery still open
    [InlineData(false, false)] // the egg already given to Shilov or Sidorovich
    public void The_chapter_ends_in_order_and_the_title_leads_back_to_the_checkpoint(bool carriesEgg, bool deliveryOpen)
    {
        // ЛёгкаяДобыча is added only to be left unfinished, as proof that the ending closes chosen
        // missions and not whatever is open.
        O.Settled("mission add ПлохоеПредчувствие", "mission add ДоставитьАртефакт", "mission add ЛёгкаяДобыча");
        if (carriesEgg)
            O.Do("give КаменноеЯйцо");
        if (!deliveryOpen)
            O.Do("mission complete ДоставитьАртефакт");
        O.Revisit(Location.ATP);
        Assert.Equal(Active, O.Who("_mrakobez"));
        // Each jump asked for, with the two flags as they stood when it was asked.
        var jumps = new List<(Location To, bool Memorial, bool Open)>();
        // The real jump is kept and called from the wrapper, so the game still moves. Wrapping
        // after the revisit keeps the revisit's own jumps out of the list.
        var jump = LocMng.JumpLoc!;
        LocMng.JumpLoc = l => { jumps.Add((l, SS.sv.Memories.CompliteMemorial, SS.sv.OpenMemories)); jump(l); };
        O.Do("tap ClickMrakobes");
        Assert.Equal("КонецВоспоминанияМракобес", Board);
        O.Do("talk");
        // Assert.Single also rules out a second jump. The recorded flags show that the memories
        // were marked complete and closed before the title was asked for.
        Assert.Equal((Location.Start, true, false), Assert.Single(jumps));

        // The record on disk was written by the missions closing after the flags: it holds both.
        var disk = SaveJson.Read(File.ReadAllText(O.P.T.SavePath));
        Assert.True(disk.Memories.CompliteMemorial);
        Assert.False(disk.OpenMemories);
        Assert.Contains(ПлохоеПредчувствие, disk.CompliteMissions);
        Assert.Contains(ДоставитьАртефакт, disk.CompliteMissions);
        // No egg remains in either case: a carried one is removed, and having none to remove does
        // not stop the ending.
        Assert.Equal(0, Count(ItemEnum.КаменноеЯйцо));
        AssertStep(ЛёгкаяДобыча, 0); // what the chapter left open stays so; the memories are over anyway

        O.Do("wait 1.2");
        Assert.Equal(Location.Start, O.Here);
        // The texts on the card are gathered together, so the check does not depend on which
        // element holds the line.
        var card = O.P.T.Screen!.Node.GetComponentsInChildren<Text>().Select(t => t.Value);
        Assert.Contains(LaungeSystem.Word("КонецВоспоминания"), card);
        O.Do($"wait {Zmej.Game.Flow.StartLoc.TapGate + 0.1}", "tap Click", "wait 1.2");
        // The present resumes at the checkpoint, where Fanatic waits: a word first, or the fight.
        Assert.Equal(Location.BlockPost, jumps[^1].To);
        Assert.Equal(Location.BlockPost, O.Here);
        // Either opening is accepted here; which of them comes, and when, is checked by the
        // checkpoint's own tests.
        Assert.True(Board != null || Zmej.Game.Minigames.Fight.Fight2.Static != null, "nothing waits at the checkpoint");
        Assert.DoesNotContain(FightType.Mrakobes, SS.sv.CompliteEnemy);
    }
}
