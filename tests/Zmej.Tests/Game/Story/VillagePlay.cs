using Zmej.Game;
using Zmej.Game.Localization;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// The bunker's play fixture, moved into the memories: the chapter open, the depot's fight won,
/// travel allowed, the missions set as the lines say.
/// </summary>
public static class VillagePlay
{
    public static BunkerPlay Memories(this BunkerPlay p, params string[] lines)
    {
        SS.sv.OpenMemories = true;
        SS.sv.Memories.CompliteEnemyKpp = true;
        SS.sv.Transsition = true;
        if (lines.Length > 0)
            p.Do(lines);
        return p;
    }

    /// <summary>Lines that leave mission M completed (the service completes only what is under way).</summary>
    public static string[] Done(params string[] missions) =>
        missions.SelectMany(m => new[] { "mission add " + m, "mission complete " + m }).ToArray();

    public static (int Stalkers, int Mercs) Standing => (SS.sv.Memories.RangStalkerGroup, SS.sv.Memories.RangMercGroup);

    public static string Word(string key) => LaungeSystem.Word(key);
}
