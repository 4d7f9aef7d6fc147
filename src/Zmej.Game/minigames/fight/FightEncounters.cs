using Zmej.Game.Content;
using Zmej.Game.State;
namespace Zmej.Game.Minigames.Fight;

/// <summary>The authored encounters (content/fights.json): the enemies and companions of each fight.</summary>
public static class FightEncounters
{
    public sealed class EnemyData
    {
        public string Name = "";
        public string Sprite = "";
        public float Attak;
        public float HP;
        public List<string> Hit = new();
        public List<string> Die = new();
    }

    public sealed class Encounter
    {
        public FightType Type;
        public string Background = "";
        public List<EnemyData> Enemies = new();
        public List<FightStage.Specification> Companions = new();
    }

    public sealed class EncounterFile
    {
        public List<Encounter> Encounters = new();
    }

    private static List<Encounter>? _all;

    public static IReadOnlyList<Encounter> All => _all ??= ContentCheck.Logged(GameContent.Load("fights.json", () => new EncounterFile()).Encounters, "fights.json", FightChecks.Faults);

    public static Encounter? Of(FightType type) => All.FirstOrDefault(e => e.Type == type);

    /// <summary>
    /// Every blow rolls the same way: a uniform draw within a tenth of the base either side,
    /// truncated (a base of 25 gives 22 to 27).
    /// </summary>
    public static int Roll(float baseDamage) => (int)GameRandom.Range(baseDamage - 0.1f * baseDamage, baseDamage + 0.1f * baseDamage);

    /// <summary>Fights other encounters than the authored ones (tests).</summary>
    internal static void Replace(List<Encounter> encounters) => _all = encounters;

    internal static void ResetStatics() => _all = null;
}
