using Zmej.Engine;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Memory;

/// <summary>
/// How the hub opens the memory game: the artefact search asks first and needs a detector fit
/// for the anomaly and 70 energy; the search of a place needs 50 energy.
/// </summary>
public static class MemorialLauncher
{
    public const int ArtefactsEnergy = 70;
    public const int SearchEnergy = 50;

    public static void MemorialGame(string? fon, Memorial.IconEnum type, Memorial.SizeEnum size, DelegateVoid? win, DelegateVoid? loose)
    {
        if (type == Memorial.IconEnum.Поиск)
        {
            if (Build.Preconditions(loose, (SS.sv.Energe >= SearchEnergy, "НехватаетЭнергии")))
                Open(fon, type, size, win, loose, SearchEnergy);
            return;
        }
        Build.AskAtAnomaly(() =>
        {
            var detector = SS.sv.Detector;
            if (Build.Preconditions(loose,
                    (detector != ItemEnum.Null, "НуженДетектор"),
                    ((size != Memorial.SizeEnum._6x4 || detector == ItemEnum.Ирбис) && detector != ItemEnum.Сигнал, "НуженНовыйДетектор"),
                    (SS.sv.Energe >= ArtefactsEnergy, "НехватаетЭнергии")))
                Open(fon, type, size, win, loose, ArtefactsEnergy);
        }, loose);
    }

    /// <summary>Charges the energy and puts the game on the hub; with no hub (or a game already open) nothing is charged.</summary>
    private static void Open(string? fon, Memorial.IconEnum type, Memorial.SizeEnum size, DelegateVoid? win, DelegateVoid? loose, int energy)
    {
        if (Service.Wired(Build.Static) == null || Build.RefusedWhileAGameIsOpen("the memory game"))
            return;
        SS.sv.Energe -= energy;
        Build.Launch(MemorialBuilder.Create(fon, type, size, win, loose));
    }
}
