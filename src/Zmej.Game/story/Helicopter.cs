/*
 * Leads one mission from finding the wounded sergeant to healing him. Steps 0 and 1 offer the
 * wreck's button, step 2 the sergeant himself; the handlers advance the step, and Refresh sets the
 * screen up again after the medkit question.
 */
using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The helicopter that came down past the railway, and the sergeant alive in its wreck.</summary>
public sealed class Helicopter : LocationScript
{
    private ChacaterEnabler? _militarist = null;
    private Node? _bttnHelicopter = null;

    protected override void OnScreenCreated()
    {
        Switch(_bttnHelicopter, false);
        if (StepIn(ВнезапноеПробуждение, 0, 1))
        {
            Hide(_militarist);
            Switch(_bttnHelicopter, true);
        }
        else if (Step(ВнезапноеПробуждение, 2))
            Activate(_militarist);
        else
            Hide(_militarist);
    }

    public void ClickHelicopter()
    {
        if (Step(ВнезапноеПробуждение, 0))
            Talk("РаненСержант", () =>
            {
                // Set before the medkit check, so a hero without one comes back straight to the
                // check, not to the first talk.
                ToStep(ВнезапноеПробуждение, 1);
                MedkitCheck();
            });
        else if (Step(ВнезапноеПробуждение, 1))
            MedkitCheck();
    }

    public void ClickMilitary() => Talk("ВылечилВоенного", () =>
    {
        ToStep(ВнезапноеПробуждение, 3);
        // Refresh would hide him here, since step 3 falls to the last branch of OnScreenCreated;
        // he stays visible until the screen is next set up.
        Show(_militarist);
    });

    public void ClickBack() => Jump(Location.JD);

    private void MedkitCheck()
    {
        if (!Has(ItemEnum.Аптечка))
            Talk("НетАптечка");
        else
            YesNo("ЕстьАптечка", () =>
            {
                Take(ItemEnum.Аптечка);
                ToStep(ВнезапноеПробуждение, 2);
                Refresh();
            }, Refresh);
    }
}
