namespace Zmej.Game.Dialogs;

/// <summary>The shape of one file under content/dialogs: blocks of one story area, in story order.</summary>
public sealed class DialogFile
{
    public List<DialogData> Blocks = new();
}
