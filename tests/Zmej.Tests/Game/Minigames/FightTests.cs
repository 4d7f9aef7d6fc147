/*
 * Drives the squad fight through a booted TestHost, in simulated time moved by Host.Advance rather
 * than on a real clock. FightTests replaces the encounter list with a small one through Author,
 * starts a fight through Build.FightBuild or Open, shoots by clicking an enemy, then reads health,
 * the win and loss counters and the save. Waiting is part of each scenario: a weapon has to come
 * up before the hero can act, and results arrive some time after the deciding blow.
 * FightScriptTests plays fights through the script Player instead, without authoring encounters,
 * and judges them by the result lines in its log.
 */
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.State;
using Zmej.Game.Ui;
using Zmej.Tests.Game.Story;

namespace Zmej.Tests.Game.Minigames;

/// <summary>The squad fight over a small authored encounter and a fixed seed.</summary>
public sealed class FightTests : IDisposable
{
    private readonly TestHost _t;
    /// <summary>
    /// Raised only by the continuations handed to a fight, so the pair (_wins, _losses) shows both
    /// which one ran and how many times.
    /// </summary>
    private int _wins;
    private int _losses;

    public FightTests()
    {
        // The save has to be on disk before Boot reads it. Attak 30 is the number behind the
        // hero's damage range in the turn test, and the fixed seed makes the rolls repeat from run
        // to run.
        _t = new TestHost(new GameOptions { Seed = 7 }, p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, Gun = ItemEnum.Пистолет, Attak = 30, MaxHealth = 100, HealthFill = 1 })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Starts at full health, since hp fills both CrntHP and MaxHP. The rifle differs from the
    /// hero's pistol, which lets a test look for the companion's weapon by its item name.
    /// </summary>
    private static FightStage.Specification Mate(string name, float attak, float hp) =>
        new() { Name = name, NameEng = name, NamePor = name, NameSpa = name, Attak = attak, CrntHP = hp, MaxHP = hp, Gun = ItemEnum.Автомат };

    private static FightEncounters.EnemyData Foe(float attak, float hp) => new() { Sprite = "fight/enemies/dog", Attak = attak, HP = hp };

    /// <summary>
    /// Replaces the whole list, so only dogs and hog exist afterwards. The hog foe has 1 health and
    /// falls to any hit, which gives tests a second fight that ends with one shot.
    /// </summary>
    private void Author(List<FightEncounters.EnemyData> enemies, params FightStage.Specification[] mates) =>
        FightEncounters.Replace(new List<FightEncounters.Encounter>
        {
            new() { Type = FightType.dogs, Enemies = enemies, Companions = mates.ToList() },
            new() { Type = FightType.hog, Enemies = new() { Foe(1, 1) } },
        });

    /// <summary>
    /// Author must run first, because the fight is built from the replaced list. The quarter second
    /// lets the screen open; Fight2.Static is read only after it.
    /// </summary>
    private Fight2 Open(FightType type = FightType.dogs)
    {
        Build.FightBuild(type, () => _wins++, () => _losses++);
        _t.Host.Advance(0.25);
        return Fight2.Static!;
    }

    /// <summary>Waits for the hero's weapon to be up and taps the enemy.</summary>
    private void HeroShoots(Fight2 fight, int enemy = 0)
    {
        // Clicking is useful only once HeroActs is true, so the assertion stops a test here if the
        // weapon is late or it is not the hero's turn.
        _t.Host.Advance(0.6);
        Assert.True(fight.HeroActs);
        fight.Enemes[enemy].Click();
    }

    /// <summary>
    /// Both preconditions fail at first, and the health notice must win. Restoring only the health
    /// then leaves the missing gun as the sole reason for refusal. The second call passes null
    /// continuations, which a refusal must also accept.
    /// </summary>
    [Fact]
    public void No_health_is_refused_before_no_gun_and_the_loss_continuation_runs_after_the_notice()
    {
        Author(new() { Foe(5, 50) });
        SS.sv.HealthFill = 0;
        SS.sv.Gun = ItemEnum.Null;
        Build.FightBuild(FightType.dogs, () => _wins++, () => _losses++);
        _t.Host.Advance(1);
        Assert.Null(Fight2.Static);
        Assert.Equal(LaungeSystem.Word("ВосстановитеЗдоровье"), DialogTablo.Top!._text.Value);
        DialogTablo.Top.BttnClickNextPhrase();
        _t.Host.Advance(1);
        Assert.Equal((0, 1), (_wins, _losses));

        SS.sv.HealthFill = 1;
        Build.FightBuild(FightType.dogs, null, null);
        _t.Host.Advance(1);
        Assert.Equal(LaungeSystem.Word("ВозьмиОружие"), DialogTablo.Top!._text.Value);
    }

    /// <summary>
    /// Half of 125 is 62.5, and the fraction is dropped, giving 62 both in CrntHP and in the label.
    /// </summary>
    [Fact]
    public void Only_the_encounter_fought_is_active_and_the_hero_starts_with_truncated_health()
    {
        Author(new() { Foe(5, 50), Foe(5, 50) }, Mate("Tesak", 20, 80));
        SS.sv.HealthFill = 0.5f;
        SS.sv.MaxHealth = 125;
        var fight = Open();
        Assert.Equal(new[] { "Zmej", "Tesak" }, fight.Allies.Select(a => a._name.Value));
        Assert.Equal(62, fight.Allies[0].CrntHP);
        Assert.Equal("62/125", fight.Allies[0]._hpText.Value);
        Assert.Equal(2, fight.Enemes.Count);
        Assert.False(_t.Scene.Find("Stage_hog")!.ActiveSelf);
    }

    /// <summary>
    /// Both screens exist before either is launched, so anything shared between them would show.
    /// The dogs win adds 100 instead of 1: a result of (1, 0) proves that the hog screen ran its
    /// own continuation and not that of the screen created later.
    /// </summary>
    [Fact]
    public void A_fight_screen_keeps_the_encounter_and_continuations_it_was_built_with()
    {
        Author(new() { Foe(5, 1) });
        var hog = Fight2.Create(FightType.hog, () => _wins++, () => _losses++);
        var dogs = Fight2.Create(FightType.dogs, () => _wins += 100, null);
        Build.Launch(hog);
        _t.Host.Advance(0.25);
        Assert.True(hog.Find("Stage_hog")!.ActiveSelf);
        Assert.False(hog.Find("Stage_dogs")!.ActiveSelf);
        HeroShoots(hog.GetComponent<Fight2>()!);
        _t.Host.Advance(2);
        Assert.Equal((1, 0), (_wins, _losses));
        Assert.Equal(new[] { FightType.hog }, SS.sv.CompliteEnemy);
        Assert.Equal(FightType.dogs, dogs.GetComponent<Fight2>()!.Type);
    }

    /// <summary>
    /// CompliteEnemy is a list that keeps duplicates: after round two it holds dogs twice. The
    /// counters are not reset between rounds either, hence the comparison with round.
    /// </summary>
    [Fact]
    public void A_won_fight_is_recorded_each_time_runs_the_win_once_and_companions_hold_fire_after_the_last_kill()
    {
        for (var round = 1; round <= 2; round++)
        {
            Author(new() { Foe(5, 1) }, Mate("Tesak", 20, 80));
            var fight = Open();
            HeroShoots(fight);
            // The kill takes effect inside Click, with no time advanced. The waits after it are
            // for the companion's turn that must not come, the win, and the removal of the screen.
            Assert.Empty(fight.Enemes);
            _t.Host.Advance(0.6);
            Assert.Null(_t.Scene.Find("Gun_" + ItemEnum.Автомат)); // the companion never fires
            _t.Host.Advance(1);
            Assert.Equal((round, 0), (_wins, _losses));
            Assert.Equal(Enumerable.Repeat(FightType.dogs, round), SS.sv.CompliteEnemy);
            _t.Host.Advance(0.5);
            Assert.Null(_t.Scene.Find(Fight2.ScreenName));
        }
    }

    /// <summary>
    /// Health pools are large enough that nobody falls, so the turn order stays whole. Sums over
    /// each side are compared because the test does not depend on who was hit, only on how much was
    /// lost in each time window.
    /// </summary>
    [Fact]
    public void A_turn_goes_hero_companion_then_each_enemy_and_back_to_the_hero()
    {
        Author(new() { Foe(10, 1000), Foe(10, 1000) }, Mate("Tesak", 20, 500));
        var fight = Open();
        HeroShoots(fight);
        var afterHero = fight.Enemes.Sum(e => e.CrntHP);
        // An attack of 30 rolls from 27 to 33, so one shot leaves 1967 to 1973 of the 2000.
        Assert.InRange(afterHero, 2000 - 33, 2000 - 27);
        _t.Host.Advance(1.3); // the flash and the slide away take 1.2 s; then the companion's weapon comes up
        Assert.Equal(fight.Allies[1], fight.CurrentAlly);
        _t.Host.Advance(0.6); // it fires half a second later
        // The companion's 20 rolls from 18 up to just under 22, which truncates to 21 at most.
        Assert.InRange(fight.Enemes.Sum(e => e.CrntHP), afterHero - 21, afterHero - 18);
        var squad = fight.Allies.Sum(a => a.CrntHP);
        _t.Host.Advance(2.3); // its weapon leaves, then two strikes a second apart
        // Each enemy's 10 rolls to 9 or 10, so two strikes take 18 to 20 from the squad together.
        Assert.InRange(fight.Allies.Sum(a => a.CrntHP), squad - 20, squad - 18);
        Assert.Null(GunFight.Static); // the enemies' turn: no weapon up
        _t.Host.Advance(1.4);
        Assert.True(fight.HeroActs);
        Assert.True(SS.sv.HealthFill <= 1);
    }

    /// <summary>
    /// Removal needs health below zero, not at zero. 40 damage on 40 health gives 0 and the enemy
    /// stays in the list; 1 more would give -1, so it is removed and its health reads 0 again.
    /// Squad members follow another rule, tested next.
    /// </summary>
    [Fact]
    public void An_enemy_at_exactly_zero_stands_and_dies_at_the_next_hit_below_zero()
    {
        Author(new() { Foe(5, 40), Foe(5, 40) });
        var fight = Open();
        var enemy = fight.Enemes[0];
        enemy.SetDamage(40);
        Assert.Equal(0, enemy.CrntHP);
        Assert.Contains(enemy, fight.Enemes);
        enemy.SetDamage(1);
        Assert.DoesNotContain(enemy, fight.Enemes);
        Assert.Equal(0, enemy.CrntHP);
    }

    /// <summary>
    /// With 30 health, 30 damage kills silently, 31 kills with a cry and 29 leaves 1 health. Health
    /// and cry are checked at once, but the member leaves Allies only after a delay, hence the 1.1
    /// seconds before counting.
    /// </summary>
    [Theory]
    [InlineData(30, 1, false)] // to exactly zero: dies without a cry
    [InlineData(31, 1, true)] // below zero: the cry, then zero
    [InlineData(29, 0, false)]
    public void A_squad_member_hit_to_zero_dies_and_only_below_zero_cries_out(int damage, int dead, bool cry)
    {
        Author(new() { Foe(5, 500) }, Mate("Tesak", 20, 30));
        var fight = Open();
        var mate = fight.Allies[1];
        mate.TakeDamage(damage);
        Assert.Equal(Math.Max(0, 30 - damage), mate.CrntHP);
        Assert.Equal(cry ? 1 : 0, fight.DeathCries);
        _t.Host.Advance(1.1);
        Assert.Equal(2 - dead, fight.Allies.Count);
    }

    /// <summary>
    /// The companion's 100000 health rules out a lost squad as the cause of the defeat. HealthFill
    /// in the save drops to 0 with the blow itself, the fight stops about a second later, and the
    /// loss continuation follows after another wait.
    /// </summary>
    [Fact]
    public void The_hero_dying_loses_even_with_companions_alive_and_health_stays_at_zero()
    {
        Author(new() { Foe(500, 5000) }, Mate("Tesak", 1, 100000));
        var fight = Open();
        fight.Allies[0].TakeDamage(1000);
        Assert.Equal(0, SS.sv.HealthFill);
        _t.Host.Advance(1.1);
        Assert.False(fight.ActiveFight);
        _t.Host.Advance(1.1);
        Assert.Equal((0, 1), (_wins, _losses));
        Assert.Empty(SS.sv.CompliteEnemy);
    }

    /// <summary>
    /// With null for the loss, the fight shows its own notice instead of calling anything.
    /// </summary>
    [Fact]
    public void A_loss_without_a_continuation_tells_the_player_to_change_gear()
    {
        Author(new() { Foe(500, 5000) });
        Build.FightBuild(FightType.dogs, () => _wins++, null);
        _t.Host.Advance(0.3);
        Fight2.Static!.Allies[0].TakeDamage(1000);
        _t.Host.Advance(3);
        Assert.Equal(LaungeSystem.Word("СменитеСнарежение"), DialogTablo.Top!._text.Value);
        Assert.Equal(0, _wins);
    }

    /// <summary>
    /// The empty list leaves Mrakobes without enemies. The fight then counts as won, so whatever
    /// the story hung on the win still runs, and the log line is the only trace of the gap.
    /// </summary>
    [Fact]
    public void An_encounter_missing_from_the_content_is_logged_and_does_not_hold_the_story()
    {
        FightEncounters.Replace(new List<FightEncounters.Encounter>());
        Build.FightBuild(FightType.Mrakobes, () => _wins++, () => _losses++);
        _t.Host.Advance(2);
        Assert.Equal((1, 0), (_wins, _losses));
        Assert.Null(_t.Scene.Find(Fight2.ScreenName));
        Assert.Contains(Zmej.Engine.Log.Lines, l => l.Contains("Mrakobes has no enemies"));
    }

    /// <summary>
    /// Mirroring shows as a Scale.X of -1. The companion here is not in the fight at all: CreateGun
    /// works from the specification alone, and returns null for an item such as Цветок.
    /// </summary>
    [Fact]
    public void Companions_weapons_are_mirrored_the_heros_never()
    {
        Author(new() { Foe(5, 50) });
        var fight = Open();
        var guns = _t.Scene.FindObjectOfType<GunsManager>()!;
        var hero = guns.CreateGun(fight.Allies[0].Specification)!;
        var mate = guns.CreateGun(Mate("Tesak", 5, 5))!;
        Assert.Equal(1, hero.Node.Scale.X);
        Assert.Equal(-1, mate.Node.Scale.X);
        Assert.Null(guns.CreateGun(new FightStage.Specification { Name = "X", Gun = ItemEnum.Цветок }));
    }

    /// <summary>
    /// For 25 the raw range is 22.5 to 27.5, truncated to 22 to 27. For 100 the top is 109, as 110
    /// itself is not expected. 2000 rolls are enough for both end values to turn up, so the range
    /// is checked for being reached as well as kept.
    /// </summary>
    [Theory]
    [InlineData(25f, 22, 27)]
    [InlineData(100f, 90, 109)]
    [InlineData(5f, 4, 5)]
    public void Blows_roll_within_a_tenth_either_side_truncated(float baseDamage, int min, int max)
    {
        var rolls = Enumerable.Range(0, 2000).Select(_ => FightEncounters.Roll(baseDamage)).ToList();
        Assert.All(rolls, r => Assert.InRange(r, min, max));
        Assert.Contains(min, rolls);
        Assert.Contains(max, rolls);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // would fail its preconditions: still no notice and no loss for it
    public void A_second_fight_asked_for_while_one_is_played_is_ignored_and_the_first_plays_on(float health)
    {
        Author(new() { Foe(5, 1) });
        var first = Open();
        // The refused fight would add 1 on a win and 10 on a loss, so a final 0 shows that neither
        // ran.
        var second = 0;
        SS.sv.HealthFill = health;
        Build.FightBuild(FightType.hog, () => second++, () => second += 10);
        _t.Host.Advance(0.5);
        Assert.Single(_t.Scene.FindObjectsOfType<Fight2>());
        Assert.Same(first, Fight2.Static);
        Assert.Null(DialogTablo.Top);
        Assert.Contains(Zmej.Engine.Log.Lines, l => l.Contains("a game is already open: the fight hog is not started"));

        // Health is put back before the first fight goes on, so the zero of the second case
        // affects only the refused request.
        SS.sv.HealthFill = 1;
        HeroShoots(first);
        _t.Host.Advance(2.5);
        Assert.Equal((1, 0, 0), (_wins, _losses, second));
        Assert.Null(_t.Scene.Find(Fight2.ScreenName));
        Assert.Equal(new[] { FightType.dogs }, SS.sv.CompliteEnemy);
    }

    /// <summary>
    /// The second fight is requested from inside the first one's win continuation, while that first
    /// fight is still ending. It must not be turned away as a second open game, and Fight2.Static
    /// must already point to it 1.2 seconds after the shot.
    /// </summary>
    [Fact]
    public void A_fight_opened_by_the_win_of_the_last_one_starts_and_each_runs_its_own_continuation()
    {
        Author(new() { Foe(5, 1) });
        var log = new List<string>();
        Build.FightBuild(FightType.dogs, () =>
        {
            log.Add("dogs won");
            Build.FightBuild(FightType.hog, () => log.Add("hog won"), () => log.Add("hog lost"));
        }, () => log.Add("dogs lost"));
        _t.Host.Advance(0.25);
        HeroShoots(Fight2.Static!);
        _t.Host.Advance(1.2);
        var next = Fight2.Static!;
        Assert.Equal(new[] { "dogs won" }, log);
        HeroShoots(next);
        _t.Host.Advance(2.5);
        Assert.Equal(new[] { "dogs won", "hog won" }, log);
        Assert.Equal(new[] { FightType.dogs, FightType.hog }, SS.sv.CompliteEnemy);
        Assert.Null(_t.Scene.Find(Fight2.ScreenName));
    }
}

/// <summary>The authored encounters fought from a script, tapping the enemies' targets.</summary>
public sealed class FightScriptTests : IDisposable
{
    private readonly TestHost _t = new TestHost(new GameOptions { Seed = 3 }).Boot();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_script_wins_with_a_machine_gun_and_loses_wounded_with_a_knife()
    {
        var p = new Player(_t);
        p.Run("set Gun Пулемет", "set Attak 100", "set MaxHealth 300", "launch fight dogs");
        Assert.True(p.Fight());
        Assert.Contains("result: win", p.Log);
        Assert.DoesNotContain("result: loss", p.Log);

        // The log still holds the first fight's win, so the second is judged only by what follows
        // this mark. The save's list must stay at the single dogs entry, as a loss records
        // nothing.
        var mark = p.Mark;
        p.Run("set Gun Нож", "set Attak 15", "set MaxHealth 100", "set HealthFill 0.2", "launch fight Kontroller");
        Assert.False(p.Fight());
        Assert.Contains("result: loss", p.Since(mark));
        Assert.Equal(new[] { FightType.dogs }, SS.sv.CompliteEnemy);
    }
}
