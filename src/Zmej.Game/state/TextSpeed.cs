namespace Zmej.Game.State;

/// <summary>How fast the dialog board types its phrases; stored as its integer value.</summary>
public enum TextSpeed
{
    /// <summary>The board's own pace, letter by letter.</summary>
    Normal = 0,
    /// <summary>Three times the pace, pauses shortened alike.</summary>
    Fast = 1,
    /// <summary>The whole phrase at once.</summary>
    Instant = 2,
}
