using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Match3;

/// <summary>
/// The way onto the anomaly board: the Geiger counter crackles and the hero is asked; on yes the
/// board needs a detector (asked first) and 70 energy, which it takes.
/// </summary>
public static class Match3Launcher
{
    public const int EnergyCost = 70;

    public static void Open(DelegateVoid? exit) => Build.AskAtAnomaly(() => Yes(exit), exit);

    private static void Yes(DelegateVoid? exit)
    {
        if (Build.RefusedWhileAGameIsOpen("the anomaly board"))
            return;
        if (!Build.Preconditions(exit,
                (SS.sv.Detector != ItemEnum.Null, "НуженДетектор"),
                (SS.sv.Energe >= EnergyCost, "НехватаетЭнергии")))
            return;
        SS.sv.Energe -= EnergyCost;
        Build.Launch(Match3Screen.Create(exit));
    }
}
