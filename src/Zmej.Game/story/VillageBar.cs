using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The village bar: Bulat, who is behind the mercenary's job; the barman; the Storyteller, who tells his tale for a bottle.</summary>
public sealed class VillageBar : LocationScript
{
    private ChacaterEnabler? _bulat = null;
    // The barman stands behind his counter on every visit: a figure the rules never move.
    private Node? _barmen = null;
    private ChacaterEnabler? _skazochnik = null;

    protected override void OnScreenCreated()
    {
        if (Step(РаботаДляНаёмника, 7))
            Activate(_bulat);
        else
            Show(_bulat);

        if (Step(РаботаДляНаёмника, 2))
        {
            Hide(_bulat);
            Talk("СерьёзноеДелоБУлат", () => { NextStep(РаботаДляНаёмника); Refresh(); });
        }

        if (Seen("БайкаСказочника"))
            Show(_skazochnik);
        else
            Activate(_skazochnik);
        _ = _barmen;
    }

    public void ClickSkazochnik() => YesNo("СказочникВыбор", () =>
    {
        if (Has(ItemEnum.Водка))
            Talk("БайкаСказочника", () => { Take(ItemEnum.Водка); Refresh(); });
        else
        {
            Missing(ItemEnum.Водка);
            Refresh();
        }
    }, Refresh);

    public void ClickBulat()
    {
        if (Step(РаботаДляНаёмника, 7))
            Talk("НашёлЧерныйЯщикДляБулата", () =>
            {
                Take(ItemEnum.ЧёрныйЯщик);
                NextStep(РаботаДляНаёмника);
                Refresh();
            });
    }

    public void Exit() => Jump(Location.VillageBeginner);
}
