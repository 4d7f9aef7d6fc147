using Zmej.Engine;
using Zmej.Game.Flow;
using Zmej.Game.State;

namespace Zmej.Game.Story;

/// <summary>
/// The script of a location screen (its handlers are bound as every screen script's are).
/// </summary>
public abstract class LocationScript : ScreenScript
{
    /// <summary>Runs the set-up of <paramref name="location"/>'s screen again, if the hero is standing on it.</summary>
    public static void Refresh(Location location)
    {
        if (SS.sv.CrntLoc != location || !Runtime.HasCurrent)
            return;
        var screen = Runtime.Current.Scenes.Active?.FindObjectOfType<LocMng>()?.Current;
        if (screen?.CrntLocation == location && screen.Node.GetComponent<LocationScript>() is { } script)
            script.OnScreenCreated();
    }
}
