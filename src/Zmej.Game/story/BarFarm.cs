/*
 * Moves four missions along through two characters at the bar. On entry the mission steps decide
 * who is activated and who is merely shown, and the click handlers test the same steps again
 * before they talk, pay or take items. Orest's parcel opens ЛёгкаяДобыча, which Shilov then starts
 * and closes.
 */
using Zmej.Game.Economy;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The farm's bar: Orest takes Sidorovich's parcel, Shilov gives the farm's errands and buys artifacts.</summary>
public sealed class BarFarm : LocationScript
{
    /// <summary>What Orest pays for the parcel, and Shilov for the stone egg.</summary>
    public const int ParcelPay = 500;
    public const int EggPrice = 1600;

    private ChacaterEnabler? _orest = null;
    private ChacaterEnabler? _shilov = null;

    protected override void OnScreenCreated()
    {
        if (Step(ВажныйГруз, 1))
            Activate(_orest);
        else
            Show(_orest);

        // These steps match the branches of ClickShilov; a step added to one needs adding to the
        // other. Step 1 of ЛёгкаяДобыча is absent because it is played at BridgeKordon.
        if (StepIn(ЛёгкаяДобыча, 0, 2, 3) || Step(ПроклятаяАномалия, 1) || Step(ДоставитьАртефакт, 0))
            Activate(_shilov);
        else
            Show(_shilov);
    }

    public void ClickOrest()
    {
        if (Step(ВажныйГруз, 1))
            Talk("ОрестОтдатьПосылку", () =>
            {
                Complete(ВажныйГруз);
                AddMission(ЛёгкаяДобыча);
                Take(ItemEnum.Кейс);
                Coins(ParcelPay, Refresh);
            });
    }

    public void ClickShilov()
    {
        if (Step(ЛёгкаяДобыча, 0))
            YesNo("ШиловНачало", () => { NextStep(ЛёгкаяДобыча); Refresh(); }, Refresh);
        else if (StepIn(ЛёгкаяДобыча, 3, 2))
            Talk("ПринёсРезультатыШилову", () =>
            {
                Give(ItemEnum.Водка);
                Complete(ЛёгкаяДобыча);
                Stalkers(1);
                Refresh();
            });
        else if (Step(ПроклятаяАномалия, 1))
            Talk("ВиделКонтроллёра", () =>
            {
                Complete(ПроклятаяАномалия);
                Give(ItemEnum.Водка);
                // Called after Complete, the same order ATP uses, so the mission already counts as
                // done.
                CheckMrakobes();
                Show(_shilov);
            });
        else if (Step(ДоставитьАртефакт, 0))
            Choice("АртефактКактусШилов", () =>
            {
                // The first answer gives the egg away for Stalkers(1) and no coins; the second
                // brings EggPrice, 1600, at the cost of Stalkers(-1). Both close the mission,
                // while the third callback leaves it open.
                Take(ItemEnum.КаменноеЯйцо);
                Stalkers(1);
                Complete(ДоставитьАртефакт);
                Refresh();
            }, () =>
            {
                Coins(EggPrice);
                Take(ItemEnum.КаменноеЯйцо);
                Stalkers(-1);
                Complete(ДоставитьАртефакт);
                Refresh();
            }, Refresh);
    }

    public void JumpFarm() => Jump(Location.Farm);
}
