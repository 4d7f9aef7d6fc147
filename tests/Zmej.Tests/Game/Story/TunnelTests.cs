/*
 * Checks when the tunnel entrance is open and what a tap on it leads to: Skull's offer at step 4
 * of ЧутьёМерзляка, or the creature at step 0 of ПроклятаяАномалия. FieldsPlay.At puts the hero at
 * a location with the given mission commands, and P, the play inside it, then runs taps and talks.
 * The tests follow both meetings through success and failure, and a success closes the entrance
 * again.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The tunnel: Skull's case for 2000 coins, the note that points there, and the creature inside.</summary>
public sealed class TunnelTests : IDisposable
{
    private readonly FieldsPlay _f = new();
    private BunkerPlay P => _f.P;

    public void Dispose() => _f.Dispose();

    private static readonly string[] SkullWaits = { "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 4" };

    /// <summary>
    /// The steps on either side of 4 are tested as well, so the entrance is shown to open at that
    /// step alone and not from it onwards. The creature's mission opens it at step 0, where adding
    /// the mission leaves it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 3" }, false)]
    [InlineData(new[] { "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 4" }, true)]
    [InlineData(new[] { "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 5" }, false)]
    [InlineData(new[] { "mission add ПроклятаяАномалия" }, true)]
    [InlineData(new[] { "mission add ПроклятаяАномалия", "mission step ПроклятаяАномалия 1" }, false)]
    public void The_way_in_is_open_only_to_Skull_and_to_the_creature(string[] lines, bool open)
    {
        _f.At(Location.Tunnel, lines);
        Assert.Equal(open, P.On("_tunnel"));
    }

    /// <summary>
    /// The rows sit on the edge of the price: the exact sum leaves 0 coins, 350 more leaves 350,
    /// and one less is refused with the purse untouched.
    /// </summary>
    [Theory]
    [InlineData(Tunnel.CasePrice, true)]
    [InlineData(Tunnel.CasePrice + 350, true)]
    [InlineData(Tunnel.CasePrice - 1, false)]
    public void Skull_sells_the_case_for_exactly_his_price_and_refuses_a_coin_less(int purse, bool sold)
    {
        SS.sv.Coins = purse;
        _f.At(Location.Tunnel, SkullWaits);
        P.Do("tap ClickTunnel", "talk", "choose yes", "talk");
        Assert.Equal(sold ? 0 : 1, P.Notices.Count);
        Assert.Equal(sold ? purse - Tunnel.CasePrice : purse, SS.sv.Coins);
        Assert.Equal(sold ? 1 : 0, Count(ItemEnum.Кейс));
        AssertStep(ЧутьёМерзляка, sold ? 5 : 4);
        // A sale moves the mission to step 5, which shuts the entrance, so the case cannot be
        // bought twice.
        Assert.Equal(!sold, P.On("_tunnel"));
        if (!sold)
        {
            Assert.Equal(LaungeSystem.Word("НетМонет"), P.Notices[0]);
            // The first talk closes the refusal notice; only then does the tap bring Skull's menu
            // back.
            Assert.Contains("menu: ЧерепТуннель", P.Do("talk", "tap ClickTunnel", "talk"));
        }
    }

    [Fact]
    public void Walking_away_from_Skull_keeps_the_coins_and_the_offer()
    {
        SS.sv.Coins = 5000;
        _f.At(Location.Tunnel, SkullWaits);
        P.Do("tap ClickTunnel", "talk", "choose no", "talk");
        Assert.Equal((5000, 0), (SS.sv.Coins, Count(ItemEnum.Кейс)));
        AssertStep(ЧутьёМерзляка, 4);
        Assert.True(P.On("_tunnel"));
    }

    [Fact]
    public void Reading_Skulls_note_while_standing_at_the_tunnel_opens_the_way_in_at_once()
    {
        _f.At(Location.Tunnel, "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 3");
        Assert.False(P.On("_tunnel"));
        // The note is read without leaving the tunnel, and a single frame is stepped, so the
        // entrance has to react to the mission change itself and not to an arrival.
        Build.Note(4);
        P.T.Host.Step();
        AssertStep(ЧутьёМерзляка, 4);
        Assert.True(P.On("_tunnel"));
    }

    [Fact]
    public void Reading_the_note_elsewhere_moves_the_hunch_and_the_tunnel_is_open_on_arrival()
    {
        // At another location the note still moves the mission; the entrance then shows the new
        // step when he arrives.
        _f.At(Location.FieldBridge, "mission add ЧутьёМерзляка", "mission step ЧутьёМерзляка 3");
        Build.Note(4);
        P.T.Host.Step();
        AssertStep(ЧутьёМерзляка, 4);
        P.Go(Location.Tunnel);
        Assert.True(P.On("_tunnel"));
    }

    [Fact]
    public void The_creature_in_the_tunnel_stays_until_it_is_beaten()
    {
        _f.At(Location.Tunnel, "mission add ПроклятаяАномалия");
        P.Do("tap ClickTunnel");
        // EndFight returns the finished fight, so its type can be checked afterwards. A loss here
        // leaves him at the tunnel with the step unchanged, so a second tap starts the fight
        // again.
        var fight = _f.EndFight(won: false);
        Assert.Equal(FightStage.FightType.Kontroller, fight.Type);
        AssertStep(ПроклятаяАномалия, 0);
        Assert.True(P.On("_tunnel"));
        Assert.Equal(Location.Tunnel, P.Here);

        P.Do("tap ClickTunnel");
        _f.EndFight(won: true);
        AssertStep(ПроклятаяАномалия, 1);
        Assert.False(P.On("_tunnel"));
        Assert.Contains(FightStage.FightType.Kontroller, SS.sv.CompliteEnemy);
    }

    [Fact]
    public void With_no_health_left_the_creature_is_not_fought_and_nothing_moves()
    {
        SS.sv.HealthFill = 0;
        _f.At(Location.Tunnel, "mission add ПроклятаяАномалия");
        P.Do("tap ClickTunnel", "talk");
        // Comparing the whole list proves that this is the only notice raised, not merely one
        // among others.
        Assert.Equal(new[] { LaungeSystem.Word("ВосстановитеЗдоровье") }, P.Notices);
        AssertStep(ПроклятаяАномалия, 0);
        Assert.True(P.On("_tunnel"));
    }

    [Fact]
    public void The_way_back_leads_to_the_Cordon_bridge()
    {
        _f.At(Location.Tunnel);
        P.Do("tap ClickBridge", "wait 1.2");
        Assert.Equal(Location.BridgeKodon, P.Here);
    }
}
