namespace Zmej.Game.Localization;

/// <summary>The shape of content/texts.json.</summary>
public sealed class TextTable
{
    public List<TextRow> Rows = new();
}
