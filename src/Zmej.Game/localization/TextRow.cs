namespace Zmej.Game.Localization;

/// <summary>One row of the text table: a key and its four texts.</summary>
public sealed class TextRow
{
    public string Key = "";
    public string Rus = "";
    public string Eng = "";
    public string Por = "";
    public string Spa = "";
}
