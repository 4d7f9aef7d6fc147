/*
 * Plays two story steps at the gas station, each gated by its own mission. Raven is activated at
 * step 2 of ПропавшаяГруппа, and winning his slider game leads on to NorthKpp. Roald's node is
 * switched on at step 4 of БезМорали, and beating him sets step 5.
 */
using Zmej.Engine;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.Ui;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The gas station: Raven covering the run to the northern checkpoint, and later Roald's bandits.</summary>
public sealed class AZS : LocationScript
{
    private ChacaterEnabler? _voron = null;
    private readonly string _sliderFon = SliderBuilder.CallerFons[nameof(AZS)];
    private Node? _roald = null;

    protected override void OnScreenCreated()
    {
        if (Step(ПропавшаяГруппа, 2))
            Activate(_voron);
        Switch(_roald, Step(БезМорали, 4));
    }

    /// <summary>
    /// The last callback activates Raven again and leaves the step at 2, so the slider can be
    /// retried.
    /// </summary>
    public void ClickVoron() => Talk("ВоронНаСеверномКППНачало", () => Slider(_sliderFon, SliderGame.DifficutlyEnum.medium, () =>
    {
        ToStep(ПропавшаяГруппа, 3);
        Jump(Location.NorthKpp);
        Sound(Music.Type.sniperGun);
    }, () => Activate(_voron)));

    public void ClickRoald()
    {
        if (Step(БезМорали, 4))
            Fight(FightType.AZS, () =>
            {
                ToStep(БезМорали, 5);
                Switch(_roald, false);
            }, Refresh);
        else
            Switch(_roald, false);
    }
}
