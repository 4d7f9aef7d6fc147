namespace Zmej.Game.State;

/// <summary>A dialog variable: its name, the values offered to writers, and its current value.</summary>
public sealed class VrblList
{
    public Value Name;
    public List<string> Set = new();
    public string crnt = "";
}
