using Zmej.Game.State;
namespace Zmej.Game.Dialogs;

/// <summary>A variable and a value: as an edit it sets the variable, as a condition it compares.</summary>
public sealed class VrblEditList
{
    public string Set = "";
    public Value Get;
}
