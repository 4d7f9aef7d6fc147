namespace Zmej.Game.Dialogs;

/// <summary>One choice of a phrase's menu: its label per language and the phrase it leads to.</summary>
public sealed class MenuList
{
    public string ChoiceRus = "";
    public string ChoiceEng = "";
    public string ChoicePor = "";
    public string ChoiceSpa = "";
    public int JumpNextIndex;
}
