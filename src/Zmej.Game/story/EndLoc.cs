using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The end of the prologue: its own music, no HUD, and the question whether the player liked it.</summary>
public sealed class EndLoc : LocationScript
{
    protected override void OnScreenCreated()
    {
        Music.PlayFon(Music.Type.End);
        Service.Wired(Interface.Static)?.Hide();
        if (Seen("ПродолжениеСледует"))
            Notice("ПродолжениеСледует", Back);
        else
        {
            Complete(ОпаснаяАномалия);
            YesNo("ПродолжениеСледует", () => StoreReview.Request(Back), Back);
        }
    }

    public void ClickBack() => Back();

    // The prologue's music goes with its screen: the ravine is the Zone again.
    private void Back()
    {
        Music.PlayFon(Music.Type.Fon);
        Jump(Location.Ravine);
    }
}
