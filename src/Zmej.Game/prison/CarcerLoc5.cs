/*
 * Runs the escape as a chain of gates: the stone activates the broken window, the ladder must
 * stand before the cloth can be used there, and the cloth activates the exit node. Stone and
 * ladder may come in either order, so both handlers set the hint step.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>The last room: the window high up, broken with the stone, reached by the ladder and padded with the cloth.</summary>
public sealed class CarcerLoc5 : PrisonRoom
{
    public Image _ladder = null!;
    public Node _windowsCrash = null!;
    public Node _windowsExit = null!;

    private bool LadderInPlace => _ladder.Node.ActiveSelf;

    public void WindowStart() => Use(PrisonGame.Item.Камень, () =>
    {
        Sound(PrisonGame.Sound.РазбилиСтекло);
        _windowsCrash.SetActive(true);
        Step(Holds(PrisonGame.Item.ЛестницаКарцер) ? 7 : 6);
        // Comes after the 6 or 7 above, so a ladder already standing wins and the step ends at 8.
        if (LadderInPlace)
            Step(8);
    }, () => Message("МогБыПролезть"));

    public void PutLadder() => Use(PrisonGame.Item.ЛестницаКарцер, () =>
    {
        PatternDG.DissolveShow(_ladder);
        Sound(PrisonGame.Sound.ПалкуПоложили);
        // At step 5 the hint stays put; WindowStart moves it to 8 once it finds the ladder
        // standing.
        if (CurrentStep != 5)
            Step(8);
    });

    public void ClickCrashWindow()
    {
        if (!LadderInPlace)
        {
            Message("МогБыПролезть");
            return;
        }
        Use(PrisonGame.Item.Ткань, () =>
        {
            Sound(PrisonGame.Sound.Тряпка);
            _windowsExit.SetActive(true);
        }, () => Message("Опасно"));
    }

    public void ClickComplite() => ChoicestagePrison.CompliteStage();

    public void ClickPoster() => Message("ГдеТоВидел");

    public void ClickGarbage() => Message("Бардак");

    public void ClickSink() => Messages("НичегоВажного", "НетНичего", "НичегоПолезного");

    public void ClickBack() => Go(PrisonLoc.loc.carcer4);
}
