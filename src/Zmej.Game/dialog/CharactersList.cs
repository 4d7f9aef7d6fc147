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

    /// <summary>The portrait shown while the memories are played; empty when it is the same one.</summary>
    public string SpriteMemories = "";

    public string Name(lng lang) => Localization.LaungeSystem.Pick(lang, NameRus, NameEng, NamePor, NameSpa);

    /// <summary>The portrait for the time being played: the memories draw some people years younger.</summary>
    public string Portrait(bool memories) => memories && SpriteMemories.Length > 0 ? SpriteMemories : Sprite;

    public CharactersList Copy() => (CharactersList)MemberwiseClone();
}
