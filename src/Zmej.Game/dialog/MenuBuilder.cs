using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Dialogs;

/// <summary>One choice button of the dialog board's menu.</summary>
public sealed class MenuBuilder : Component
{
    public DialogTablo DialogTablo = null!;
    public int JumpNext;
    public Text Text = null!;
    public Button _button = null!;

    public void ButtonClick() => DialogTablo.Choose(JumpNext);
}
