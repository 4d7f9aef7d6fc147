using Zmej.Game.State;
namespace Zmej.Game.Economy;

/// <summary>The rank ladder: points needed to rise from each rank, and what a gift of points does.</summary>
public static class RankMath
{
    public const int TopRank = 7;

    private static readonly IReadOnlyList<float> _next = new float[] { 700, 800, 1200, 1600, 2000, 2500, 3200, 1e10f };

    /// <summary>Points needed to rise from <paramref name="rank"/>; unchanged for a rank off the ladder.</summary>
    public static float NextRang(int rank, float current) => rank >= 0 && rank < _next.Count ? _next[rank] : current;

    /// <summary>
    /// Adds points, rising as many ranks as they pay for, surplus carried over. Returns the ranks
    /// reached one by one (empty when there was no rank-up). At the top rank nothing happens.
    /// </summary>
    public static List<int> Grant(Save s, float points)
    {
        var reached = new List<int>();
        if (s.Rang >= TopRank)
            return reached;
        s.RangScore += points;
        var next = NextRang(s.Rang, 0);
        while (s.RangScore >= next && s.Rang < TopRank)
        {
            s.Rang++;
            s.RangScore -= next;
            reached.Add(s.Rang);
            next = NextRang(s.Rang, next);
        }
        return reached;
    }
}
