using Zmej.Game.State;
namespace Zmej.Game.Content;

/// <summary>One text in the four languages.</summary>
public sealed class LocalizedText
{
    public string Rus = "";
    public string Eng = "";
    public string Por = "";
    public string Spa = "";

    /// <summary>The text in <paramref name="lang"/>; empty for <see cref="lng.None"/> and unknown values.</summary>
    public string In(lng lang) => Localization.LaungeSystem.Pick(lang, Rus, Eng, Por, Spa);
}
