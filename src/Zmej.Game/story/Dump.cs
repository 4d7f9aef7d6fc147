using Zmej.Game.Economy;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.State;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The dump with its poisoned air, where the wire for the radio's antenna lies in the scrap.</summary>
public sealed class Dump : LocationScript
{
    /// <summary>Kept for the slider's picture of the dump; nothing here opens the slider.</summary>
    public string? _sliderImg;

    /// <summary>The bolt game's picture of the dump.</summary>
    public string _flappy = FlappyBuilder.CallerBackgrounds[nameof(Dump)];

    protected override void OnScreenCreated()
    {
        if (SS.sv.Artefact == ItemEnum.СЗД)
            return;
        Sound(Music.Type.Geiger);
        Notice("ВоздухЗаражен", () =>
        {
            Jump(Location.AnomalyTrap);
            Sound(Music.Type.Stop);
        });
    }

    public void ClickDump()
    {
        if (SS.sv.DumpSearch)
            BoltGame(30, _flappy, () =>
            {
                if (Step(ЭкстреннаяСвязь, 1))
                    ToStep(ЭкстреннаяСвязь, 2);
                Reward(ItemEnum.Проволока);
                SS.sv.DumpSearch = false;
            });
        else
            Notice("НетНичего");
    }
}
