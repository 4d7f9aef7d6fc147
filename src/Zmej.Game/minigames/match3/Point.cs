namespace Zmej.Game.Minigames.Match3;

/// <summary>A cell of the board: column <see cref="x"/> from the left, row <see cref="y"/> from the top. Compared by value.</summary>
public readonly record struct Point(int x, int y)
{
    public static Point up => new(0, 1);
    public static Point right => new(1, 0);
    public static Point down => new(0, -1);
    public static Point left => new(-1, 0);
    public static Point zero => new(0, 0);
    public static Point one => new(1, 1);

    public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);

    public static Point operator *(Point a, int k) => new(a.x * k, a.y * k);

    public Point clone() => this;

    public override string ToString() => $"({x}, {y})";
}
