using Zmej.Engine;
using Zmej.Game.Dialogs;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

public sealed partial class PrisonGame
{
    public const string ExitBlock = "ВернутьсяНазадВГород";

    /// <summary>
    /// The gear of the stage: the settings panel, which offers the way back while the mode is
    /// open. Until the game has a settings panel, the gear asks the way back itself.
    /// </summary>
    public void ClickPref()
    {
        if (Build._preferens != null)
            Build.Preferens();
        else
            ExitToCity();
    }

    /// <summary>
    /// The settings panel's back-to-city step: the rooms' lasting flags are reset at once, then
    /// the player is asked; yes leaves the stage for the chooser, no keeps playing.
    /// </summary>
    public static void ExitToCity()
    {
        PrisonLoc6.CrashCart = false;
        PrisonLoc3.GeneratorEnable = false;
        CarcerLoc3Tablo.OpenCarcerTablo = false;
        Service.Wired(Dialog.BuildYesNo)?.Invoke(ExitBlock, () => Service.Wired(Build.Fade)?.Invoke(0.5f, () =>
        {
            Music.PlayFon(Music.Type.Fon);
            if (Statik is not { IsAlive: true } game)
                return;
            Objects.Destroy(game.Node);
            // Back at the chooser, the stage left half-way can be played again.
            if (game.Chooser is { IsAlive: true } chooser)
                foreach (var card in chooser.Cards)
                    card.Draw();
        }), null);
    }
}
