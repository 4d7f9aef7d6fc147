using Zmej.Game.State;
namespace Zmej.Game.Dialogs;

/// <summary>A speaker of the registry: display names in four languages and a portrait.</summary>
public sealed class CharactersList
{
    public string NameRus = "";
    public Character Character;
    public string NameEng = "";
    public string NamePor = "";
    public string NameSpa = "";

    /// <summary>The portrait's sprite name; empty when the character shows no portrait.</summary>
    public string Sprite = "";

    public string Name(lng lang) => lang switch
    {
        lng.rus => NameRus,
        lng.eng => NameEng,
        lng.por => NamePor,
        lng.spa => NameSpa,
        _ => "",
    };

    public CharactersList Copy() => (CharactersList)MemberwiseClone();
}
