namespace Zmej.Game.Prison;

public sealed partial class PrisonLoc
{
    /// <summary>Every room of both stages: the prison 0..5, the cell block 6..10.</summary>
    // The class keeps the short name the rest of the game knows it by.
#pragma warning disable CS8981
    public enum loc
    {
        camera1 = 0,
        camera2 = 1,
        camera3 = 2,
        camera4 = 3,
        camera5 = 4,
        camera6 = 5,
        carcer1 = 6,
        carcer2 = 7,
        carcer3 = 8,
        carcer4 = 9,
        carcer5 = 10,
    }
#pragma warning restore CS8981
}
