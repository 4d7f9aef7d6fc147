using Zmej.Engine;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Slider;

/// <summary>The hub's way into the slider: 50 energy, or the notice and the loss continuation.</summary>
public static class SliderLauncher
{
    public static void Slider(string? fon, SliderGame.DifficutlyEnum difficutly, DelegateVoid? win, DelegateVoid? loose)
    {
        if (Service.Wired(Build.Static) == null)
            return;
        if (!Build.Preconditions(loose, (SS.sv.Energe >= SliderRules.EnergyCost, "НехватаетЭнергии")))
            return;
        SS.sv.Energe -= SliderRules.EnergyCost;
        SliderGame.Difficutly = difficutly;
        SliderGame.Loose = loose;
        SliderGame.Win = win;
        Build.Launch(SliderBuilder.Create(fon));
    }
}
