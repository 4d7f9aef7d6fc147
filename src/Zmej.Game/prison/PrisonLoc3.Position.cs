namespace Zmej.Game.Prison;

public sealed partial class PrisonLoc3
{
    /// <summary>Where a generator lever stands; both middle heights count as the middle.</summary>
    public enum Position
    {
        Низ = 0,
        Середина = 1,
        Верх = 2,
    }
}
