using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The motor depot of the memories: Raven's radio call, Goga the hired guard, and Fanatic, who closes the chapter.</summary>
public sealed class ATP : LocationScript
{
    /// <summary>What the depot costs to defend.</summary>
    public const int DefenseFee = 3000;

    private ChacaterEnabler? _goga = null;
    private ChacaterEnabler? _mrakobez = null;

    protected override void OnScreenCreated()
    {
        if (Done(ЧутьёМерзляка) && !Step(БезМорали, 4))
            Show(_goga);

        SS.sv.OpenMemories = true;

        if (!Seen("ВоронНачало"))
        {
            // A scanner carried over from the present has no place in the memory.
            if (Has(ItemEnum.Сканер))
                Take(ItemEnum.Сканер);
            Sound(Music.Type.radio);
            Talk("ВоронНачало");
            return;
        }

        if (Step(РаботаДляНаёмника, 1) || Step(ЗащитаАТП, 0))
        {
            Activate(_goga);
            return;
        }

        if (Step(БезМорали, 3))
        {
            Talk("ЕнотаУбили", () => NextStep(БезМорали));
            Hide(_goga);
            return;
        }

        if (Step(ПлохоеПредчувствие, 0))
            Activate(_mrakobez);
    }

    public void JumpATPinclude() => Jump(Location.ATPinclude);

    public void ClickGoga()
    {
        if (Step(РаботаДляНаёмника, 1))
            Talk("НанятьГогу", () => { NextStep(РаботаДляНаёмника); Refresh(); });
        else if (Step(ЗащитаАТП, 0))
            YesNo("ЗащитаАТПВыбор", () =>
            {
                if (SS.sv.Coins >= DefenseFee)
                {
                    PayCoins(DefenseFee);
                    Complete(ЗащитаАТП);
                    CheckMrakobes();
                    Refresh();
                }
                else
                    Notice("НетМонет", Refresh);
            }, Refresh);
    }

    public void ClickMrakobes() => Talk("КонецВоспоминанияМракобес", EndOfMemories);

    /// <summary>
    /// The memories close in this order: the record first (so the title card reads the return),
    /// then the jump, then what the chapter leaves behind.
    /// </summary>
    private static void EndOfMemories()
    {
        SS.sv.Memories.CompliteMemorial = true;
        SS.sv.OpenMemories = false;
        Jump(Location.Start);
        Complete(ДоставитьАртефакт);
        Complete(ПлохоеПредчувствие);
        if (Has(ItemEnum.КаменноеЯйцо))
            Take(ItemEnum.КаменноеЯйцо);
    }
}
