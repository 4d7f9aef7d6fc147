using Zmej.Engine;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The ground in front of the bunker: the hall's door, and the small bunker's once the search is done.</summary>
public sealed class BunkerLoc : LocationScript
{
    // The entrance is always there; the script holds it only because the screen names it.
    private Node? _bunker = null;
    private Node? _bunkerMini = null;

    protected override void OnScreenCreated()
    {
        Switch(_bunkerMini, Done(Поиски));
        if (Step(СигналSOS, 1))
            ToStep(СигналSOS, 2);
        _ = _bunker;
    }

    public void ClickDoor() => Jump(Location.Bunker);

    public void ClickBunkerMini() => Jump(Location.BunkerMini);
}
