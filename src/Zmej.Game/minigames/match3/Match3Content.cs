using Zmej.Game.Content;
namespace Zmej.Game.Minigames.Match3;

/// <summary>The authored anomaly board (content/match3.json): its size and holes, the piece pictures, the artefact pools.</summary>
public sealed class Match3Content
{
    public const string FileName = "match3.json";

    public int width = 14;
    public int height = 9;
    public ArrayLayout boardLayout = new();

    /// <summary>One picture per piece kind; kind k is drawn with picture k - 1.</summary>
    public List<string> pieces = new();

    /// <summary>By rank, from 1; ranks beyond the last draw from the last.</summary>
    public List<ArtefactPool> Pools = new();

    private static Match3Content? _current;

    public static Match3Content Current =>
        _current ??= ContentCheck.Logged(GameContent.Load(FileName, () => new Match3Content()), FileName, Match3Checks.Faults);

    /// <summary>The pool of a rank: rank 1 the first, ranks beyond the last the last.</summary>
    public ArtefactPool? PoolOf(int rang) =>
        Pools.Count == 0 ? null : Pools[Math.Clamp(rang, 1, Pools.Count) - 1];

    /// <summary>Plays another board (tests).</summary>
    internal static void Replace(Match3Content content) => _current = content;

    internal static void ResetStatics() => _current = null;
}
