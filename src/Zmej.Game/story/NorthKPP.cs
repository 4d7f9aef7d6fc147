using Zmej.Engine;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The northern checkpoint taken back with Raven's rifle: Scythian and Raven, Raccoon, and the fallen.</summary>
public sealed class NorthKPP : LocationScript
{
    private ChacaterEnabler? _skif = null;
    private ChacaterEnabler? _voron = null;
    private Node? _enot = null;
    private Node? _corpses = null;

    protected override void OnScreenCreated()
    {
        if (StepIn(ПропавшаяГруппа, 3, 4, 5) || Done(ПропавшаяГруппа))
        {
            Switch(_enot, true);
            Switch(_corpses, true);
            if (Done(ПропавшаяГруппа))
                Switch(_corpses, false);

            if (Step(ПропавшаяГруппа, 3))
            {
                Activate(_skif);
                Show(_voron);
            }
            else if (Step(ПропавшаяГруппа, 4))
            {
                Show(_skif);
                Activate(_voron);
            }
            else if (Step(ПропавшаяГруппа, 5))
            {
                Show(_skif);
                Show(_voron);
            }
            else
                Switch(_enot, false);
            return;
        }

        Switch(_corpses, false);
        Switch(_enot, false);
        Jump(Location.AZS);
        Notice("ТамБандиты");
    }

    // Step 5 is Turbo's to close: the last step would complete the mission behind his back, so the two only talk on the way there.
    public void ClickSkif()
    {
        if (StepIn(ПропавшаяГруппа, 3, 4))
            Talk("СкифаСпасли", () => { NextStep(ПропавшаяГруппа); Refresh(); });
    }

    public void ClickVoron()
    {
        if (StepIn(ПропавшаяГруппа, 3, 4))
            Talk("ВзялиКППВорон", () => { NextStep(ПропавшаяГруппа); Refresh(); });
    }
}
