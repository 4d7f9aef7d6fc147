namespace Zmej.Game.Dialogs;

/// <summary>Who stands in a portrait slot for a phrase: a position in the block's cast, and whether they speak.</summary>
public sealed class ActiveChar
{
    public int IndexChar;
    public bool SpeekChar;
}
