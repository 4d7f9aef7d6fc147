using Zmej.Engine;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The field bridge with Klim's body, where Cleaver joins the search for the mutant.</summary>
public sealed class FieldBridge : LocationScript
{
    private Node? _die = null;
    private Node? _dieGrow = null;
    private ChacaterEnabler? _tesak = null;

    protected override void OnScreenCreated()
    {
        // The scanner's find is this place: arriving is the step.
        if (Step(ОсобыйЗаказ, 1))
            NextStep(ОсобыйЗаказ);

        Switch(_die, Done(ОсобыйЗаказ) || StepIn(ОсобыйЗаказ, 2, 3, 4, 5));

        if (Step(ОсобыйЗаказ, 2))
            Activate(_tesak);

        Switch(_dieGrow, StepIn(ОсобыйЗаказ, 2, 3));
    }

    public void ClickTesak() => Talk("ТесакКордон", () =>
    {
        NextStep(ОсобыйЗаказ);
        Hide(_tesak);
    });

    public void ClickDie() => Notice("ТрупКлима");

    /// <summary>The bridge's railing: a tap on it does nothing.</summary>
    public void ClickRoaldFlappy() { }
}
