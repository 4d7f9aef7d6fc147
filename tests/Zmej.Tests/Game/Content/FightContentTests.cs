using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Minigames.Fight;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// The ten encounters against the gear the story and the shop offer by then: fought on average
/// values (each blow its mean, the enemies' blows shared across the squad), the intended kit
/// wins with health to spare and the kit a step below loses.
/// </summary>
public sealed class FightContentTests : IDisposable
{
    public FightContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static readonly string Art = Path.Combine(Zmej.Engine.Assets.AssetRegistry.FindRoot(), "art");

    [Fact]
    public void Every_encounter_is_authored_once_with_pictures_sounds_and_known_weapons()
    {
        // Entries, enemies and companions are the catalogue's own check; pictures and sounds are art's.
        var faults = FightChecks.Faults(FightEncounters.All.ToList()).ToList();
        foreach (var e in FightEncounters.All)
        {
            var type = e.Type;
            foreach (var art in e.Enemies.Select(x => x.Sprite).Append(e.Background))
                if (!File.Exists(Path.Combine(Art, art + ".svg")))
                    faults.Add($"{type}: no picture {art}");
            foreach (var clip in e.Enemies.SelectMany(x => x.Hit.Concat(x.Die)))
                if (!File.Exists(Path.Combine(Zmej.Engine.Assets.AssetRegistry.FindRoot(), "audio", clip + ".json")))
                    faults.Add($"{type}: no sound {clip}");
        }
        Assert.Empty(faults);
    }

    // Gear by the time of each fight: weapon and full health (100 + 5 per armour point).
    [Theory]
    [InlineData(FightType.dogs, ItemEnum.Нож, 100, true)]
    [InlineData(FightType.hog, ItemEnum.Пистолет, 100, true)]
    [InlineData(FightType.hog, ItemEnum.Нож, 100, false)]
    [InlineData(FightType.rukid, ItemEnum.Пистолет, 150, true)]
    [InlineData(FightType.rukid, ItemEnum.Нож, 100, false)]
    [InlineData(FightType.bolotnik, ItemEnum.Пистолет, 150, true)]
    [InlineData(FightType.bolotnik, ItemEnum.Пистолет, 100, false)]
    [InlineData(FightType.dogs3, ItemEnum.Пистолет, 200, true)]
    [InlineData(FightType.dogs3, ItemEnum.Пистолет, 100, false)]
    [InlineData(FightType.ATP, ItemEnum.Пистолет, 200, true)]
    [InlineData(FightType.ATP, ItemEnum.Нож, 100, false)]
    [InlineData(FightType.hogNiva, ItemEnum.Пистолет, 200, true)]
    [InlineData(FightType.hogNiva, ItemEnum.Нож, 150, false)]
    [InlineData(FightType.AZS, ItemEnum.Автомат, 200, true)]
    [InlineData(FightType.AZS, ItemEnum.Пистолет, 150, false)]
    [InlineData(FightType.Kontroller, ItemEnum.Автомат, 300, true)]
    [InlineData(FightType.Kontroller, ItemEnum.Автомат, 150, false)]
    [InlineData(FightType.Mrakobes, ItemEnum.Пулемет, 300, true)]
    [InlineData(FightType.Mrakobes, ItemEnum.Автомат, 200, false)]
    public void The_story_kit_wins_and_a_step_below_loses(FightType type, ItemEnum gun, int health, bool wins)
    {
        var attack = Inventory.Catalogue.Single(d => d.Name == gun).Attak;
        var (won, left) = Average(FightEncounters.Of(type)!, attack, health);
        Assert.Equal(wins, won);
        if (wins)
            Assert.True(left >= 0.2f * health, $"{type} leaves only {left} of {health}");
    }

    private static (bool Won, float HeroLeft) Average(FightEncounters.Encounter e, float attack, float health)
    {
        // A blow's mean after truncation is about half a point below its base.
        var squad = new List<(float Attak, float Hp)> { (attack - 0.5f, health) };
        squad.AddRange(e.Companions.Select(c => (c.Attak - 0.5f, c.CrntHP)));
        var foes = e.Enemies.Select(x => (Attak: x.Attak - 0.5f, Hp: x.HP)).ToList();
        for (var round = 0; round < 500; round++)
        {
            foreach (var member in squad.ToList())
            {
                var target = foes[0];
                target.Hp -= member.Attak;
                if (target.Hp < 0)
                    foes.RemoveAt(0);
                else
                    foes[0] = target;
                if (foes.Count == 0)
                    return (true, squad[0].Hp);
            }
            foreach (var foe in foes)
            {
                var share = foe.Attak / squad.Count;
                for (var i = 0; i < squad.Count; i++)
                    squad[i] = (squad[i].Attak, squad[i].Hp - share);
                if (squad[0].Hp <= 0)
                    return (false, 0);
                squad.RemoveAll(m => m.Hp <= 0);
            }
        }
        return (false, squad[0].Hp);
    }
}
