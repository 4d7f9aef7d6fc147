namespace Zmej.Game.State;

/// <summary>An authored dialog block and whether the player has completed it.</summary>
public sealed class DialogNameAndCheck
{
    public string Name = "";
    public bool Remove;
}
