/*
 * Checks the arithmetic behind the rank and group panels without booting a game: RankMath.Grant
 * changes a save and lists the ranks reached, and GroupMarks.For turns a standing into two rows of
 * marks.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Economy;

public sealed class RankTests
{
    /// <summary>
    /// From rank 6, 3000 + 300 pays the 3200 for rank 7 and leaves 100; at 7 a gift adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1600f, 2, 100f, new[] { 1, 2 })]
    [InlineData(0, 0f, 500f, 0, 500f, new int[0])]
    [InlineData(6, 3000f, 300f, 7, 100f, new[] { 7 })]
    [InlineData(7, 100f, 5000f, 7, 100f, new int[0])]
    public void Gifts_rise_as_many_ranks_as_they_pay_for(int rank, float score, float gift, int expectedRank, float expectedScore, int[] steps)
    {
        var s = new Save { Rang = rank, RangScore = score };
        var reached = RankMath.Grant(s, gift);
        Assert.Equal((expectedRank, expectedScore), (s.Rang, s.RangScore));
        Assert.Equal(steps, reached);
    }

    /// <summary>
    /// Friend marks turn green after the fourth, enemy marks stay yellow, and rows longer than
    /// seven are not cut.
    /// </summary>
    [Theory]
    [InlineData(-3, "-------", "YYY----")]
    [InlineData(6, "YYYYGG-", "-------")]
    [InlineData(9, "YYYYGGGGG", "-------")]
    [InlineData(0, "-------", "-------")]
    [InlineData(-8, "-------", "YYYYYYYY")]
    public void Standing_is_shown_as_marks_padded_with_grey(int standing, string friend, string enemy)
    {
        static string Row(List<GroupMarks.Mark> marks) =>
            new(marks.Select(m => m switch { GroupMarks.Mark.Yellow => 'Y', GroupMarks.Mark.Green => 'G', _ => '-' }).ToArray());
        var (f, e) = GroupMarks.For(standing);
        Assert.Equal(friend, Row(f));
        Assert.Equal(enemy, Row(e));
    }
}
