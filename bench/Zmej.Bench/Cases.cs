namespace Zmej.Bench;

/// <summary>
/// The screens measured, in the order one game walks through them. A new case is one row: how
/// to get to its screen from the row above and how to leave it for the row below.
/// </summary>
public static class Cases
{
    public static readonly BenchCase[] All =
    [
        new("title", [.. Until("LangEng", 240), "wait 1.5"], []),
        new("location", [.. Until("_button", 24), "wait 3", "talk", "wait 2"], []),
        new("pda map", ["tap _kpk", "wait 1.5", "tap TabMap", "wait 1.5"], ["key Escape", "wait 1.5"]),
        new("bag", ["tap _inventory", "wait 2"], ["key Escape", "wait 1.5"]),
        new("conversation", ["dialog Очнулся", "wait 1.5"], ["talk", "wait 1"]),
        new("fight", ["give Пистолет", "set Gun Пистолет", "set Attak 30", "launch fight dogs", "wait 3"], []),
    ];

    /// <summary>
    /// The system language the game is started with: not one of the game's, so a first start
    /// asks for the language (the first screen a player can act on).
    /// </summary>
    public const string SystemLanguage = "de";

    /// <summary>Taps <paramref name="name"/> as soon as it can be tapped, trying for up to <paramref name="tries"/> quarter seconds.</summary>
    public static IEnumerable<string> Until(string name, int tries)
    {
        for (var i = 0; i < tries; i++)
        {
            yield return "tap-if " + name;
            yield return "wait 0.25";
        }
    }
}
