namespace Zmej.Game.Dialogs;

/// <summary>Where the dialog board's pictures live among the game's art.</summary>
public static class DialogSprites
{
    public const string BlackImg = "BlackImg";

    /// <summary>The sprite of a phrase background named in content ("BlackImg", "fon_bunker"...).</summary>
    public static string Fon(string name) => "dialog/" + name;
}
