namespace Zmej.Engine.UI;

public enum FillMethod
{
    /// <summary>Fills from the left (or from the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>Fills from the bottom (or from the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,
}
