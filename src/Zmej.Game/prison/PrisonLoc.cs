using Zmej.Engine;

namespace Zmej.Game.Prison;

/// <summary>Names the room its node is; the stage switches rooms on and off by it.</summary>
public sealed partial class PrisonLoc : Component
{
    public loc Loc;
}
