namespace Zmej.Game;

/// <summary>A variable and a value: as an edit it sets the variable, as a condition it compares.</summary>
public sealed class VrblEditList
{
    public string Set = "";
    public Value Get;
}
