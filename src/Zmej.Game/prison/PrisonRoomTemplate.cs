using Zmej.Game.Story;
namespace Zmej.Game.Prison;

/// <summary>A prison room as content describes it (content/prison/rooms/*.json), shaped like a location screen.</summary>
public sealed class PrisonRoomTemplate
{
    public PrisonLoc.loc Loc;

    /// <summary>The room script's class name.</summary>
    public string Script = "";

    public string? Background;
    public List<ScreenElement> Elements = new();
}
