namespace Zmej.Game.State;

// The lower-case name is the one save files and the rest of the game use.
#pragma warning disable CS8981

/// <summary>The player's language, stored as its integer value.</summary>
public enum lng
{
    rus = 0,
    eng = 1,
    por = 2,
    None = 3,
    spa = 4,
}
#pragma warning restore CS8981
