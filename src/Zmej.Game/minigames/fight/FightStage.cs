using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.State;

namespace Zmej.Game.Minigames.Fight;

/// <summary>
/// One authored encounter of the squad fight: its companions and, as its children, its enemies.
/// Only the stage of the fight being fought is active; it builds the squad's status rows.
/// </summary>
public sealed class FightStage : Component
{
    /// <summary>The encounters, each opened by one place in the story.</summary>
    public enum FightType
    {
        dogs = 0,
        hog = 1,
        rukid = 2,
        dogs3 = 3,
        bolotnik = 4,
        ATP = 5,
        hogNiva = 6,
        AZS = 7,
        Kontroller = 8,
        Mrakobes = 9,
    }

    /// <summary>A combatant of the squad: the hero, built from the record, or an authored companion.</summary>
    public sealed class Specification
    {
        public string Name = "";
        public string NameEng = "";
        public string NamePor = "";
        public string NameSpa = "";
        public float Attak;
        public float CrntHP;
        public float MaxHP;
        public ItemEnum Gun;
    }

    public const string HeroName = "Змей";

    public FightType Type;
    public List<Specification> _alias = new();

    /// <summary>Where the squad's status rows go.</summary>
    public Node _content = null!;

    /// <summary>The picture behind this encounter.</summary>
    public string Background = "";

    protected override void Start()
    {
        var s = SS.sv;
        var hero = new Specification
        {
            Name = HeroName,
            Attak = s.Attak,
            MaxHP = s.MaxHealth,
            CrntHP = (int)(s.HealthFill * s.MaxHealth),
            Gun = s.Gun,
        };
        Ally.Create(_content, hero);
        foreach (var companion in _alias)
            Ally.Create(_content, companion);
    }
}
