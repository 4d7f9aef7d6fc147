using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Localization;

namespace Zmej.Game.Ui;

/// <summary>A label written in the four languages; an empty Russian text leaves the authored text alone.</summary>
public sealed class AdaptiveText : Component
{
    public string _rus = "";
    public string _eng = "";
    public string _por = "";
    public string _spa = "";

    protected override void Start()
    {
        if (Node.GetComponent<Text>() is { } text)
            text.FontSize *= AdaptiveObject.Delta();
        Translate();
    }

    public void Translate()
    {
        if (string.IsNullOrEmpty(_rus) || Node.GetComponent<Text>() is not { } text)
            return;
        text.Value = LaungeSystem.Pick(_rus, _eng, _por, _spa);
    }
}
