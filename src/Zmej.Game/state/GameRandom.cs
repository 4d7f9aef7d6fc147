namespace Zmej.Game.State;

/// <summary>The game's one source of chance; seeded from the command line so a run can be repeated.</summary>
public static class GameRandom
{
    private static Random _random = new();

    public static int? Seed { get; private set; }

    public static void Reseed(int? seed)
    {
        Seed = seed;
        _random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static double Value() => _random.NextDouble();

    internal static void ResetStatics() => Reseed(null);
}
