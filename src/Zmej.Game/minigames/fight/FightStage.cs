namespace Zmej.Game;

/// <summary>One authored encounter of the squad fight.</summary>
public sealed partial class FightStage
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
}
