namespace Zmej.Game.State;

// The lower-case name is the one save files and the rest of the game use.
#pragma warning disable CS8981

/// <summary>Which build the game is: the web portal's build changes a few menus and the ads.</summary>
public enum platform
{
    Editor = 0,
    Android = 1,
    WebGL = 2,
}
#pragma warning restore CS8981
