using Zmej.Game.Content;
namespace Zmej.Game.Dialogs;

/// <summary>
/// How the story opens its blocks (content/dialog_openings.json): those asked as yes/no
/// questions, the five-way choices, and those whose completion the story asks about. The
/// content check holds each authored one to its answers and its completion.
/// </summary>
public sealed class DialogOpenings
{
    public List<string> YesNo = new();
    public List<string> Choice = new();
    public List<string> Seen = new();

    public static DialogOpenings Load() => GameContent.Load("dialog_openings.json", () => new DialogOpenings());
}
