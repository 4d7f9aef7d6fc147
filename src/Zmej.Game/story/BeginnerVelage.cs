/*
 * Drives the village square from mission steps, with no state of its own beyond the character
 * fields. Entering the square activates the characters who have something to say, shows others and
 * leaves the rest untouched. Each click handler then checks the step again and moves the mission
 * on. The missions chain: Turbo's ПропавшаяГруппа has to be done before Chilly is shown as a
 * bystander, and finishing Chilly's errand opens РаботаДляНаёмника.
 */
using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>
/// The newcomers' village square in the memories: Turbo at Sidorovich's door, Chilly's long
/// errand, Raccoon and Raven of the mercenary job, and the doors of the trader, the workshop and the bar.
/// </summary>
public sealed class BeginnerVelage : LocationScript
{
    private ChacaterEnabler? _turbo = null;
    private ChacaterEnabler? _merzlyak = null;
    private ChacaterEnabler? _enot = null;
    private ChacaterEnabler? _voron = null;

    protected override void OnScreenCreated()
    {
        if (Step(ПропавшаяГруппа, 5))
            Activate(_turbo);
        else
            Show(_turbo);

        // Steps 0, 5, 9 and 12 are those ClickMerzlyak answers. At the steps between he is only
        // shown, and once his mission is done neither branch places him.
        if (StepIn(ЧутьёМерзляка, 0, 5, 9, 12))
            Activate(_merzlyak);
        else if (Done(ПропавшаяГруппа) && !Done(ЧутьёМерзляка))
            Show(_merzlyak);

        // At step 5 of РаботаДляНаёмника he is away, which matches the Hide in ClickEnot when step
        // 4 moves on. EnotHide keeps him out for good after his last talk, whatever step БезМорали
        // reaches.
        if (Step(РаботаДляНаёмника, 4) || StepIn(БезМорали, 0, 1))
            Activate(_enot);
        else if (Done(ЧутьёМерзляка) && !Step(РаботаДляНаёмника, 5) && !SS.sv.Memories.EnotHide)
            Show(_enot);

        // At step 3 his talk does not advance the mission, so Seen is what stops him being
        // activated again; he then falls through to the shown state.
        if (Step(БезМорали, 2) || (Step(РаботаДляНаёмника, 3) && !Seen("ВоронТемныеДелишкиНачало")))
            Activate(_voron);
        else if (Done(ЧутьёМерзляка))
            Show(_voron);
    }

    public void ClickMerzlyak()
    {
        if (Step(ЧутьёМерзляка, 0))
            YesNo("ЧутьеМерзлякаНачало", () =>
            {
                Show(_merzlyak);
                // Agreeing moves step 0 to 1; refusing keeps step 0 and activates him again, so
                // the offer stays open.
                NextStep(ЧутьёМерзляка);
            }, () => Activate(_merzlyak));
        else if (Step(ЧутьёМерзляка, 5))
            Talk("МерзлякПринесКейс", () =>
            {
                ToStep(ЧутьёМерзляка, 6);
                Stalkers(1);
                Show(_merzlyak);
            });
        else if (Step(ЧутьёМерзляка, 9))
            YesNo("КейсВскрытМерзляк", () =>
            {
                ToStep(ЧутьёМерзляка, 10);
                // The answer is saved because both paths, step 10 and step 11, are settled at step
                // 12, where this flag selects the ending.
                SS.sv.Memories.MerzlyakGoodComplite = true;
                Stalkers(1);
                Timers();
                Show(_merzlyak);
            }, () =>
            {
                ToStep(ЧутьёМерзляка, 11);
                SS.sv.Memories.MerzlyakGoodComplite = false;
                Stalkers(-1);
                Show(_merzlyak);
            });
        else if (Step(ЧутьёМерзляка, 12) && SS.sv.Memories.MerzlyakGoodComplite)
            Talk("МерзлякНашёлДеньгиПоДоброму", () =>
            {
                // The kind ending brings 2500 coins and Stalkers(2) and takes the documents; the
                // other branch brings 2000 coins and neither of those. Both open
                // РаботаДляНаёмника, so the story continues either way.
                Complete(ЧутьёМерзляка);
                Stalkers(2);
                Take(ItemEnum.Документы);
                AddMission(РаботаДляНаёмника);
                Coins(2500, PaidOff);
            });
        else if (Step(ЧутьёМерзляка, 12))
            Talk("МерзлякНашелДеньгиПоЗлому", () =>
            {
                Complete(ЧутьёМерзляка);
                AddMission(РаботаДляНаёмника);
                Coins(2000, PaidOff);
            });
    }

    // With his share paid Chilly has nothing more to say: he leaves the square now, as a fresh screen would not place him.
    private void PaidOff()
    {
        Hide(_merzlyak);
        Refresh();
    }

    public void ClickTurbo()
    {
        if (Step(ПропавшаяГруппа, 5))
            Talk("ТурбоПослеСпасенияРебят", () =>
            {
                Complete(ПропавшаяГруппа);
                Stalkers(2);
                AddMission(ЗаказчикЖдёт);
                Coins(500, Refresh);
            });
    }

    public void ClickEnot()
    {
        if (Step(РаботаДляНаёмника, 4))
            Talk("ПервыйДиалогСЕнотом", () =>
            {
                Hide(_enot);
                NextStep(РаботаДляНаёмника);
                Timers();
            });
        else if (StepIn(БезМорали, 0, 1))
            Talk("ПьяныйЕнот", () =>
            {
                // Either starting step, 0 or 1, lands on 2, where Raven takes over. NextStep would
                // not do here, since from 0 it would not reach 2.
                ToStep(БезМорали, 2);
                SS.sv.Memories.EnotHide = true;
                // He walks out of the village: gone from this square too, not only from the next one.
                Hide(_enot);
                Refresh();
            });
    }

    public void ClickVoron()
    {
        if (Step(РаботаДляНаёмника, 3))
            Talk("ВоронТемныеДелишкиНачало", Refresh);
        else if (Step(БезМорали, 2))
            Talk("ВоронУзналОПриманке", () =>
            {
                NextStep(БезМорали);
                Refresh();
            });
    }

    public void ClickTexnik()
    {
        // Step 5 begins when ClickEnot hides Raccoon, and the workshop stays shut until the
        // mission leaves that step.
        if (Step(РаботаДляНаёмника, 5))
            Notice("ДверьЗаперта");
        else
            Jump(Location.TehnikKordon);
    }

    public void ClickBar() => Jump(Location.VillageBar);

    public void ClickSidorovich()
    {
        // The trader's door has three states: open once ПропавшаяГруппа is done, locked after
        // Turbo's talk has been seen, and before that the talk itself, which hands out the
        // mission.
        if (Done(ПропавшаяГруппа))
            Jump(Location.SidorovichLoc);
        else if (Seen("ТурбоНачало"))
            Notice("ДверьЗаперта");
        else
        {
            Hide(_turbo);
            Talk("ТурбоНачало", () =>
            {
                Complete(ПервыеШаги);
                AddMission(ПропавшаяГруппа);
                Show(_turbo);
            });
        }
    }
}
