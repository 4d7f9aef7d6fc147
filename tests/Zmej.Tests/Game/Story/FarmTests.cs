/*
 * Plays the farm storyline in the elevator, the yard, the bar and the tunnel, checking what each
 * mission step shows and what a talk pays or moves on. A test names a location and the script
 * lines that set up its missions, then taps as a player would and compares steps, items, coins and
 * standing. Progress is held in the missions, so most tests start in the middle of the story
 * without playing what came before. The last test joins these pieces into one run, where the
 * reward of one talk is the condition for the next.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The farm and what leads there: Cactus in the grain elevator, Luntik in the yard, the call from the tunnel, Orest and Shilov in the bar.</summary>
public sealed class FarmTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class once per test case, so missions, items and coins never carry over
    /// from one case to another.
    /// </summary>
    private readonly FieldsPlay _f = new();
    private BunkerPlay P => _f.P;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A delivered parcel keeps the bar open, so tests that go through its door begin with these
    /// lines even when the parcel is not their subject.
    /// </summary>
    private static readonly string[] ParcelDelivered = { "mission add ВажныйГруз", "mission complete ВажныйГруз" };

    /// <summary>
    /// Adds the mission and puts it at a step: Prey(2) gives the add line followed by "mission step
    /// ЛёгкаяДобыча 2". The order matters, as the mission has to be known before it is moved.
    /// </summary>
    private static string[] Prey(int step) => new[] { "mission add ЛёгкаяДобыча", $"mission step ЛёгкаяДобыча {step}" };

    [Fact]
    public void Cactus_waits_in_the_elevator_once_the_parcel_is_delivered_gives_the_egg_and_is_gone()
    {
        // At step 1 the parcel is carried but not delivered, and the elevator shows neither the
        // living Cactus nor the dead one.
        _f.At(Location.Elevator, "mission add ВажныйГруз", "mission step ВажныйГруз 1");
        Assert.Equal((Hide, false), (P.Who("_kaktus"), P.On("_kaktusDie")));

        P.Do("mission complete ВажныйГруз");
        _f.Revisit(Location.Elevator);
        Assert.Equal((Active, false), (P.Who("_kaktus"), P.On("_kaktusDie")));
        P.Do("tap ClickKaktus", "talk");
        AssertStep(ДоставитьАртефакт, 0);
        Assert.Equal(1, Count(ItemEnum.КаменноеЯйцо));
        // The living figure is replaced by the dead one as soon as the talk ends, on the same
        // screen.
        Assert.Equal((Hide, true), (P.Who("_kaktus"), P.On("_kaktusDie")));

        // The return visit rebuilds the screen from the saved state: he stays dead and no second
        // egg is handed over.
        _f.Revisit(Location.Elevator);
        Assert.Equal((Hide, true), (P.Who("_kaktus"), P.On("_kaktusDie")));
        Assert.Equal(1, Count(ItemEnum.КаменноеЯйцо));
    }

    /// <summary>
    /// The edge lies between a parcel mission just added, which keeps the bar shut, and its step 1,
    /// which opens it. Completing the mission must not shut it again.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "mission add ВажныйГруз" }, false)]
    [InlineData(new[] { "mission add ВажныйГруз", "mission step ВажныйГруз 1" }, true)]
    [InlineData(new[] { "mission add ВажныйГруз", "mission complete ВажныйГруз" }, true)]
    public void The_bar_opens_to_the_one_who_carries_the_parcel_and_stays_open(string[] lines, bool open)
    {
        _f.At(Location.Farm, lines);
        Assert.Equal(open, P.On("_bar"));
    }

    /// <summary>
    /// The body and the tap target are separate elements: nothing at step 1, both at step 2, and at
    /// step 3 the body stays while the target goes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "mission add ЛёгкаяДобыча", "mission step ЛёгкаяДобыча 1" }, false, false)]
    [InlineData(new[] { "mission add ЛёгкаяДобыча", "mission step ЛёгкаяДобыча 2" }, true, true)]
    [InlineData(new[] { "mission add ЛёгкаяДобыча", "mission step ЛёгкаяДобыча 3" }, true, false)]
    public void Luntik_lies_by_the_fence_from_his_flight_on(string[] lines, bool body, bool tappable)
    {
        _f.At(Location.Farm, lines);
        Assert.Equal((body, tappable), (P.On("_luntikDie"), P.On("_luntik")));
    }

    [Fact]
    public void The_bar_door_finds_Luntik_first_then_leads_in()
    {
        _f.At(Location.Farm, ParcelDelivered.Concat(Prey(2)).ToArray());
        // The bar is open, yet at step 2 the door starts Luntik's dialogue instead of a jump, so
        // the hero cannot walk past him. Once the talk moves the mission to step 3, the same tap
        // leads inside.
        P.Do("tap JumpBar", "wait 1.2");
        Assert.Equal(Location.Farm, P.Here);
        Assert.Equal("МертвыйЛунтик", Board);
        P.Do("talk");
        AssertStep(ЛёгкаяДобыча, 3);
        Assert.Equal((true, false), (P.On("_luntikDie"), P.On("_luntik")));
        P.Do("tap JumpBar", "wait 1.2");
        Assert.Equal(Location.FarmBa, P.Here);
        P.Do("tap JumpFarm", "wait 1.2");
        Assert.Equal(Location.Farm, P.Here);
    }

    [Fact]
    public void Once_Luntiks_story_is_told_the_farm_holds_the_hero_ten_seconds_while_the_tunnel_calls()
    {
        _f.At(Location.Farm, ParcelDelivered.Concat(Prey(0)).Append("mission complete ЛёгкаяДобыча").ToArray());
        Assert.Equal(Music.Type.comeToMe, Music.Static!.CrntType);
        Assert.False(Known(ПроклятаяАномалия));
        Assert.NotNull(P.T.Scene.Find("BlockScreen"));
        // The line is run on the host directly because its failure is the expected result; Do
        // would fail the test. The block must stop the tap, not merely cover the screen.
        Assert.NotEqual(0, P.T.Run("tap JumpBar").Code);

        // A tenth of a second past the call's length is enough for it to end, which adds the
        // mission, restores the usual music and removes the block.
        P.T.Host.Advance(FarmKordon.CallSeconds + 0.1);
        AssertStep(ПроклятаяАномалия, 0);
        Assert.Equal(Music.Type.Fon, Music.Static.CrntType);
        Assert.Null(P.T.Scene.Find("BlockScreen"));
        P.Do("tap JumpBar", "wait 1.2");
        Assert.Equal(Location.FarmBa, P.Here);
    }

    [Fact]
    public void Leaving_before_the_call_ends_brings_it_back_on_the_next_arrival()
    {
        _f.At(Location.Farm, ParcelDelivered.Concat(Prey(0)).Append("mission complete ЛёгкаяДобыча").ToArray());
        // Half the call is heard at the farm, then a full call's length passes in the tunnel. The
        // mission is still unknown after that, so time spent elsewhere does not finish the call,
        // and the next arrival starts it again.
        P.T.Host.Advance(FarmKordon.CallSeconds / 2);
        P.Go(Location.Tunnel);
        P.T.Host.Advance(FarmKordon.CallSeconds);
        Assert.False(Known(ПроклятаяАномалия));
        P.Go(Location.Farm);
        Assert.Equal(Music.Type.comeToMe, Music.Static!.CrntType);
        P.T.Host.Advance(FarmKordon.CallSeconds + 0.1);
        AssertStep(ПроклятаяАномалия, 0);
    }

    /// <summary>
    /// The line follows an add that has already run, so the first case repeats the add and leaves
    /// the mission open, while the second completes it. Both must silence the call.
    /// </summary>
    [Theory]
    [InlineData("mission add ПроклятаяАномалия")]
    [InlineData("mission complete ПроклятаяАномалия")]
    public void The_call_is_not_heard_again_once_the_creature_is_known(string line)
    {
        _f.At(Location.Farm, ParcelDelivered.Concat(Prey(0)).Append("mission complete ЛёгкаяДобыча").Append("mission add ПроклятаяАномалия").Append(line).ToArray());
        Assert.NotEqual(Music.Type.comeToMe, Music.Static!.CrntType);
        Assert.Null(P.T.Scene.Find("BlockScreen"));
        P.Do("tap JumpBar", "wait 1.2");
        Assert.Equal(Location.FarmBa, P.Here);
    }

    [Fact]
    public void Orest_takes_Sidorovichs_parcel_pays_and_points_to_Shilov()
    {
        _f.At(Location.FarmBa, "mission add ВажныйГруз", "mission step ВажныйГруз 1", "give Кейс");
        Assert.Equal((Active, Show), (P.Who("_orest"), P.Who("_shilov")));
        // The purse is read after the setup and before the talk, so the comparison measures
        // Orest's payment alone.
        var purse = Purse;
        P.Do("tap ClickOrest", "talk");
        Assert.True(Done(ВажныйГруз));
        Assert.Equal(0, Count(ItemEnum.Кейс));
        Assert.Equal(purse + BarFarm.ParcelPay, Purse);
        AssertStep(ЛёгкаяДобыча, 0);
        // The highlight passes from Orest to Shilov within the same visit, pointing the player to
        // the mission just added.
        Assert.Equal((Show, Active), (P.Who("_orest"), P.Who("_shilov")));
    }

    [Theory]
    [InlineData("yes", 1)]
    [InlineData("no", 0)]
    public void Shilov_sends_the_hero_through_the_bubble_only_if_he_agrees(string answer, int step)
    {
        _f.At(Location.FarmBa, Prey(0));
        // Do returns what the run printed, so this confirms that the talk stopped at the expected
        // menu before an answer is chosen.
        Assert.Contains("menu: ШиловНачало", P.Do("tap ClickShilov", "talk"));
        P.Do("choose " + answer, "talk");
        AssertStep(ЛёгкаяДобыча, step);
        Assert.Equal(step == 0 ? Active : Show, P.Who("_shilov"));
    }

    /// <summary>
    /// Step 2 means Luntik has not yet been examined by the fence and step 3 means he has; Shilov
    /// accepts either and gives the same reward.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Shilov_hears_of_Luntik_before_or_after_the_body_is_found(int step)
    {
        _f.At(Location.FarmBa, Prey(step));
        var standing = SS.sv.Memories.RangStalkerGroup;
        P.Do("tap ClickShilov", "talk");
        Assert.True(Done(ЛёгкаяДобыча));
        Assert.Equal(1, Count(ItemEnum.Водка));
        Assert.Equal(standing + 1, SS.sv.Memories.RangStalkerGroup);
        Assert.Equal(Show, P.Who("_shilov"));
    }

    /// <summary>
    /// The depot mission is known in both cases and only its completion differs. Here the tunnel is
    /// settled last, the reverse of paying Goga last at the depot.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_creature_reported_brings_the_bad_feeling_only_when_the_depot_is_already_defended(bool depotDefended, bool badFeeling)
    {
        var depot = depotDefended ? new[] { "mission add ЗащитаАТП", "mission complete ЗащитаАТП" } : new[] { "mission add ЗащитаАТП" };
        _f.At(Location.FarmBa, depot.Concat(new[] { "mission add ПроклятаяАномалия", "mission step ПроклятаяАномалия 1" }).ToArray());
        Assert.Equal(Active, P.Who("_shilov"));
        P.Do("tap ClickShilov", "talk");
        Assert.True(Done(ПроклятаяАномалия));
        Assert.Equal(1, Count(ItemEnum.Водка));
        Assert.Equal(badFeeling, Step(ПлохоеПредчувствие, 0));
        Assert.Equal(Show, P.Who("_shilov"));
    }

    /// <summary>
    /// Giving the egg raises standing by 1 for no coins, selling it lowers standing by 1 for
    /// EggPrice, and keeping it changes neither. In the last case the mission stays open and Shilov
    /// stays highlighted, so the choice can be made later.
    /// </summary>
    [Theory]
    [InlineData("1", true, 1, 0)]
    [InlineData("2", true, -1, BarFarm.EggPrice)]
    [InlineData("3", false, 0, 0)]
    public void Cactuss_egg_is_given_sold_or_kept(string answer, bool handedIn, int standingChange, int paid)
    {
        _f.At(Location.FarmBa, "mission add ДоставитьАртефакт", "give КаменноеЯйцо");
        var (standing, purse) = (SS.sv.Memories.RangStalkerGroup, Purse);
        Assert.Contains("menu: АртефактКактусШилов", P.Do("tap ClickShilov", "talk"));
        P.Do("choose " + answer, "talk");
        Assert.Equal(handedIn, Done(ДоставитьАртефакт));
        Assert.Equal(handedIn ? 0 : 1, Count(ItemEnum.КаменноеЯйцо));
        Assert.Equal(standing + standingChange, SS.sv.Memories.RangStalkerGroup);
        Assert.Equal(purse + paid, Purse);
        Assert.Equal(handedIn ? Show : Active, P.Who("_shilov"));
    }
    /// <summary>
    /// Runs the pieces tested above in story order, to catch a step whose result does not fit the
    /// next one's condition.
    /// </summary>
    [Fact]
    public void The_farm_line_from_the_parcel_to_the_bad_feeling()
    {
        // The depot is already defended, so the creature reported is the second of the two.
        _f.At(Location.Farm, "mission add ЗащитаАТП", "mission complete ЗащитаАТП", "mission add ВажныйГруз", "mission step ВажныйГруз 1", "give Кейс");
        P.Do("tap JumpBar", "wait 1.2", "tap ClickOrest", "talk");
        AssertStep(ЛёгкаяДобыча, 0);
        P.Do("tap ClickShilov", "talk", "choose 1", "talk");
        AssertStep(ЛёгкаяДобыча, 1);

        // Through the bubble on the bridge and Luntik met at the river; back at the farm he lies by the fence.
        P.Do("mission step ЛёгкаяДобыча 2", "tap JumpFarm", "wait 1.2");
        // Step 2 was set by script in place of the bridge and the river, so the rebuilt yard must
        // now show Luntik's tap target.
        Assert.True(P.On("_luntik"));
        // Luntik is tapped himself this time, not found through the bar door, and the door then
        // leads straight in.
        P.Do("tap ClickLuntik", "talk", "tap JumpBar", "wait 1.2", "tap ClickShilov", "talk");
        Assert.True(Done(ЛёгкаяДобыча));

        // The yard again: the call, then the creature in the tunnel, then Shilov hears of it.
        P.Do("tap JumpFarm", "wait 1.2", "wait " + (FarmKordon.CallSeconds + 0.1));
        // The wait covered the fade and the full call, so the mission is known before the hero
        // enters the tunnel.
        AssertStep(ПроклятаяАномалия, 0);
        P.Go(Location.Tunnel);
        P.Do("tap ClickTunnel");
        _f.EndFight(won: true);
        AssertStep(ПроклятаяАномалия, 1);
        P.Go(Location.FarmBa);
        Assert.Equal(Active, P.Who("_shilov"));
        P.Do("tap ClickShilov", "talk");
        Assert.True(Done(ПроклятаяАномалия));
        AssertStep(ПлохоеПредчувствие, 0);
        // Two bottles, one for the news of Luntik and one for the creature, show that neither
        // reward was skipped or paid twice.
        Assert.Equal(2, Count(ItemEnum.Водка));
        Assert.Equal((Show, Show), (P.Who("_orest"), P.Who("_shilov")));
    }
}
