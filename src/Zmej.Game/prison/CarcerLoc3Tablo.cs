using Zmej.Engine;

namespace Zmej.Game.Prison;

/// <summary>The power panel of the cell block (its columns come with the cell-block rooms).</summary>
public sealed class CarcerLoc3Tablo : Component
{
    /// <summary>The panel is solved; lasts beyond the stage until the settings exit.</summary>
    public static bool OpenCarcerTablo;

    internal static void ResetStatics() => OpenCarcerTablo = false;
}
