namespace Zmej.Game.Dialogs;

/// <summary>A block in the registry and whether the player completed it.</summary>
public sealed class DialogDataAndCheck
{
    public DialogData DialogData = new();
    public bool Remove;
}
