namespace Zmej.Game.Economy;

/// <summary>How a standing with a group is shown: marks on the friend and the enemy side, padded with grey to seven.</summary>
public static class GroupMarks
{
    public enum Mark
    {
        Grey,
        Yellow,
        Green,
    }

    public const int Row = 7;

    public static (List<Mark> Friend, List<Mark> Enemy) For(int standing)
    {
        var friend = new List<Mark>();
        var enemy = new List<Mark>();
        if (standing < 0)
            enemy.AddRange(Enumerable.Repeat(Mark.Yellow, -standing));
        for (var i = 0; i < standing; i++)
            friend.Add(i < 4 ? Mark.Yellow : Mark.Green);
        Pad(friend);
        Pad(enemy);
        return (friend, enemy);
    }

    private static void Pad(List<Mark> marks)
    {
        if (marks.Count <= 6)
            marks.AddRange(Enumerable.Repeat(Mark.Grey, Row - marks.Count));
    }
}
