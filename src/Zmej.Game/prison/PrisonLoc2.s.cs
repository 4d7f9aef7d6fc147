namespace Zmej.Game.Prison;

public sealed partial class PrisonLoc2
{
    /// <summary>The nine switches of the fuse box, on or off.</summary>
    // The class keeps the short name the rest of the game knows it by.
#pragma warning disable CS8981
    public sealed class s
    {
        public bool LeftTop, CentreTop, RightTop, LeftMiddle, CentreMiddle, RightMiddle, LeftBottom, CentreBottom, RightBottom;

        /// <summary>The door opens with these four on and these four off; the centre-top switch does not count.</summary>
        public bool Holds => LeftTop && RightTop && RightMiddle && CentreBottom && !LeftMiddle && !CentreMiddle && !LeftBottom && !RightBottom;
    }
#pragma warning restore CS8981
}
