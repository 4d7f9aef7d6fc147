using Zmej.Engine;
using Zmej.Game.Flow;
using Zmej.Game.State;

namespace Zmej.Game.Story;

/// <summary>
/// The script of a location screen (its handlers are bound as every screen script's are). A
/// script keeps only references to its screen: every creation step reads the saved state afresh,
/// so its rules are written in the small vocabulary of LocationScriptWords (questions, then
/// effects, each one call to a service).
/// </summary>
public abstract partial class LocationScript : ScreenScript
{
    // The creation step waits for Start, so the characters of the screen are awake (and hidden) before it places them.
    protected override bool CreatesAtStart => true;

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
