namespace Zmej.Game.Dialogs;

/// <summary>The shape of content/characters.json.</summary>
public sealed class CharacterFile
{
    public List<CharactersList> Characters = new();
}
