namespace Zmej.Game.Story;

/// <summary>A location screen as content describes it (content/screens/*.json).</summary>
public sealed class ScreenTemplate
{
    public Location Location;

    /// <summary>The location script's class name.</summary>
    public string Script = "";

    public string? Background;
    public List<ScreenElement> Elements = new();
}
