using Zmej.Engine;

namespace Zmej.Game.Missions;

/// <summary>A plain travel button of the map.</summary>
public sealed class JumpLoc : Component
{
    public Location _locationJump;

    public void Click() => LocButton.Travel(_locationJump, jumpToCurrent: true, Node);
}
