/*
 * Places two characters by mission progress and moves their missions on when they are tapped.
 * Setup makes a character active while a conversation is due and otherwise just shows him. A tap
 * picks its dialog by the saved step; the callback then changes steps or inventory and calls
 * Refresh, which reruns setup against the new state.
 */
using Zmej.Game.Economy;
using Zmej.Game.Timers;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The small bunker with the radio: Fedot after the hunt, and the radio soldier of the emergency contact.</summary>
public sealed class BunkerMini : LocationScript
{
    private ChacaterEnabler? _fedot = null;
    private ChacaterEnabler? _millitary = null;

    protected override void OnScreenCreated()
    {
        if (Done(Охота))
        {
            if (Step(СигналSOS, 2))
                Activate(_fedot);
            else
                Show(_fedot);
        }
        if (Done(Поиски))
        {
            // Step 5 is left out: he is only shown then, and ClickMillitary has no branch for it.
            if (StepIn(ЭкстреннаяСвязь, 0, 1, 2, 3, 4, 6))
                Activate(_millitary);
            else
                Show(_millitary);
        }
    }

    public void ClickBack() => Jump(Location.BunkerLoc);

    public void ClickFedot()
    {
        if (Step(СигналSOS, 2))
            Talk("ФедотуОСталкере", () => { ToStep(СигналSOS, 3); Refresh(); });
    }

    public void ClickMillitary()
    {
        if (Step(ЭкстреннаяСвязь, 0))
            YesNo("НачалоЭкстреннаяСвязь", () =>
            {
                ToStep(ЭкстреннаяСвязь, 1);
                // Wire found beforehand takes the mission from 0 through 1 to 2 in one answer; the
                // dump advances it only from step 1, so without this check it would stay at 1.
                if (Has(ItemEnum.Проволока))
                    ToStep(ЭкстреннаяСвязь, 2);
                Refresh();
            }, Refresh);
        else if (Step(ЭкстреннаяСвязь, 1))
            Talk("НеУдалосьНайти", Refresh);
        else if (Step(ЭкстреннаяСвязь, 2))
            YesNo("УдалосьНайтиПроволоку", () =>
            {
                ToStep(ЭкстреннаяСвязь, 3);
                Take(ItemEnum.Проволока);
                if (!Done(СигналSOS))
                {
                    AddMission(СигналSOS);
                    Sound(Music.Type.Sos);
                    After(4, () => Sound(Music.Type.Mission));
                }
                Refresh();
            }, Refresh);
        else if (Step(ЭкстреннаяСвязь, 3))
            Talk("НеУдалосьНайти", Refresh);
        else if (Step(ЭкстреннаяСвязь, 4))
            YesNo("удалосьНайтиАккумулятор", () =>
            {
                ToStep(ЭкстреннаяСвязь, 5);
                Take(ItemEnum.Аккумулятор);
                // Called after step 5 is set, so the timer service looks at the new step.
                Service.Wired(CondactorSecond.Static)?.CondactorMissions();
                Refresh();
            }, Refresh);
        else if (Step(ЭкстреннаяСвязь, 6))
            Talk("ВышелНаСвязь", () => { Complete(ЭкстреннаяСвязь); Refresh(); });
    }
}
