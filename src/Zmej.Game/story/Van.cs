using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Ui;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The van in the swamp: Ganik cornered by the swamp creature, and the anomaly that leads behind the van.</summary>
public sealed class Van : LocationScript
{
    /// <summary>Seconds Ganik takes to vanish once the creature is dead (he runs for the bunker).</summary>
    public const float GanikFadeSeconds = 0.5f;

    /// <summary>Seconds the player sees him cornered, taps held, before the creature comes for the hero.</summary>
    public const float CorneredSeconds = 1.5f;

    private Node? _ganik = null;

    protected override void OnScreenCreated()
    {
        Switch(_ganik, false);
        if (Step(СигналSOS, 0) && !Seen("ГаникНачало"))
        {
            Switch(_ganik, true);
            Build.BlockScreen(CorneredSeconds);
            After(CorneredSeconds, () => Fight(FightType.bolotnik, () =>
            {
                if (_ganik is { IsAlive: true } ganik)
                    ganik.GetOrAddComponent<CanvasGroup>().FadeTo(0, GanikFadeSeconds);
                Talk("ГаникНачало", () => ToStep(СигналSOS, 1));
            }, () => Jump(Location.BunkerLoc)));
        }
        else if (!Seen("ГаникНачало") && Step(СигналSOS, 1))
            Talk("ГаникНачало", () => ToStep(СигналSOS, 1));
    }

    public void ClickAnomaly() =>
        Memory(null, Memorial.IconEnum.Артефакты, Memorial.SizeEnum._4x4, () => Jump(Location.VanJump));
}
