/*
 * Stages a real fight for each pairing of enemy count and weapon, lets the weapons come up, then
 * compares rectangles. The encounter is replaced before the fight is built, a companion's gun is
 * added beside the hero's, and LayoutAssert checks both against the health bars and the screen
 * edges.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.State;
using Zmej.Game.Ui;
using Zmej.Tests.Game.Ui;

namespace Zmej.Tests.Game.Minigames;

/// <summary>Where the fight puts its parts: every weapon at rest keeps clear of every enemy's health bar.</summary>
public sealed class FightLayoutTests : IDisposable
{
    private readonly TestHost _t;

    public FightLayoutTests()
    {
        // A fixed seed and a prepared save, with weapon, attack and full health, give each case
        // the same start.
        _t = new TestHost(new GameOptions { Seed = 7 }, p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng, Gun = ItemEnum.Пистолет, Attak = 30, MaxHealth = 100, HealthFill = 1 })));
        _t.Boot();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Three enemy counts times five weapons make 15 cases.
    /// </summary>
    public static TheoryData<int, ItemEnum> Cases()
    {
        var data = new TheoryData<int, ItemEnum>();
        foreach (var enemies in new[] { 1, 2, 3 })
            foreach (var gun in new[] { ItemEnum.Нож, ItemEnum.Пистолет, ItemEnum.Автомат, ItemEnum.Пулемет, ItemEnum.Гаусс })
                data.Add(enemies, gun);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Weapons_at_rest_leave_every_health_bar_visible_and_everything_stays_on_screen(int enemies, ItemEnum gun)
    {
        var foes = Enumerable.Range(0, enemies).Select(_ => new FightEncounters.EnemyData { Sprite = "fight/enemies/dog", Attak = 1, HP = 50 }).ToList();
        var mate = new FightStage.Specification { Name = "Mate", NameEng = "Mate", NamePor = "Mate", NameSpa = "Mate", Attak = 1, CrntHP = 50, MaxHP = 50, Gun = gun };
        // Must come before FightBuild, which is given only the fight type and so has to find these
        // foes and three companions under it.
        FightEncounters.Replace(new List<FightEncounters.Encounter>
        {
            new() { Type = FightType.dogs, Enemies = foes, Companions = new() { mate, mate, mate } },
        });
        SS.sv.Gun = gun;
        Build.FightBuild(FightType.dogs, null, null);
        _t.Host.Advance(0.25);
        var fight = Fight2.Static!;
        var guns = fight._gunsManager.Node;
        // The hero's weapon is already coming up; a companion's comes up mirrored on the other side.
        fight._gunsManager.CreateGun(mate);
        // Measuring waits 0.8 s more so that both weapons have risen; earlier, they would be
        // caught on the way up.
        _t.Host.Advance(0.8);

        // Dead or inactive children are left out, and exactly two must remain: the hero's weapon
        // and the companion's.
        var weapons = guns.Children.Where(c => c.IsAlive && c.ActiveSelf).ToList();
        Assert.Equal(2, weapons.Count);
        var bars = fight.Enemes.Select(e => e.Node.Find("HpFrame")!).ToList();
        // Without this count, a missing bar would shorten the loop below and go unnoticed.
        Assert.Equal(enemies, bars.Count);
        foreach (var weapon in weapons)
        {
            LayoutAssert.Inside(weapon, LayoutAssert.Screen, "the screen");
            foreach (var bar in bars)
                LayoutAssert.Apart(weapon, bar);
        }
        // The screen check covers the whole active tree of the fight, except nodes named
        // DamageShow.
        foreach (var node in LayoutAssert.ActiveTree(fight.Node).Where(n => n.Name != "DamageShow"))
            LayoutAssert.Inside(node, LayoutAssert.Screen, "the screen");
    }
}
