using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The technician's workshop: Trailer opens Chilly's case, and the mercenary job sends the hero to the pantry safe.</summary>
public sealed class TexnikKordon : LocationScript
{
    /// <summary>What Trailer's lock-picking costs.</summary>
    public const int CasePrice = 1000;

    private ChacaterEnabler? _pricep = null;
    private Node? _safe = null;

    protected override void OnScreenCreated()
    {
        if (StepIn(ЧутьёМерзляка, 6, 8) || Step(РаботаДляНаёмника, 3))
            Activate(_pricep);
        else if (!StepIn(РаботаДляНаёмника, 6, 7))
            Show(_pricep);

        Switch(_safe, !(Done(РаботаДляНаёмника) || StepIn(РаботаДляНаёмника, 7, 8)));
    }

    public void ClickPricep()
    {
        if (Step(ЧутьёМерзляка, 6))
            Talk("ТехникОткрытьКейс", () =>
            {
                Take(ItemEnum.Кейс);
                NextStep(ЧутьёМерзляка);
                Timers();
                Refresh();
            });
        else if (Step(ЧутьёМерзляка, 8))
            YesNo("ОТкрылКейсТехник", () =>
            {
                if (SS.sv.Coins < CasePrice)
                    Notice("НетМонет", Refresh);
                else
                {
                    NextStep(ЧутьёМерзляка);
                    Give(ItemEnum.Документы);
                    Refresh();
                    PayCoins(CasePrice);
                }
            }, Refresh);
        else if (Step(РаботаДляНаёмника, 3))
            Talk("ВыборДляТехника", () =>
            {
                var before = SS.sv.Memories.TehnikClickDialog++;
                // The count is story state like a mission step: on the disk at once, not only at quitting.
                SS.Quit();
                if (before == 2)
                    NextStep(РаботаДляНаёмника);
                Refresh();
            });
    }

    public void Safe()
    {
        if (Step(РаботаДляНаёмника, 6))
            Notice("НашелЧерныйЯщик", () =>
            {
                NextStep(РаботаДляНаёмника);
                Give(ItemEnum.ЧёрныйЯщик);
            });
        else
        {
            Hide(_pricep);
            Talk("ПрицепТебеТамДелатьНечего", Refresh);
        }
    }

    /// <summary>The workshop's door back to the square.</summary>
    public void ClickBack() => Jump(Location.VillageBeginner);
}
