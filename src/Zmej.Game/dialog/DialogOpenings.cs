namespace Zmej.Game;

/// <summary>
/// How the story opens its blocks (content/dialog_openings.json): those asked as yes/no
/// questions, and the five-way choices. The content check holds each to its answers.
/// </summary>
public sealed class DialogOpenings
{
    public List<string> YesNo = new();
    public List<string> Choice = new();

    public static DialogOpenings Load() => GameContent.Load("dialog_openings.json", () => new DialogOpenings());
}
