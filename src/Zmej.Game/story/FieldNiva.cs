using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.Ui;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The field: the car with the wounded stalker, the bush of Chilly's hunch, the house where Klim's flash drive is fought for.</summary>
public sealed class FieldNiva : LocationScript
{
    /// <summary>The picture of the field once the car is back (an unseen element carries it, so the screen's content names it).</summary>
    private Image? _carSprite = null;
    private readonly string _bushFlappy = FlappyBuilder.CallerBackgrounds[nameof(FieldNiva)];
    private Node? _carButton = null;
    private Node? _bush = null;
    private Node? _house = null;

    /// <summary>How long the bolt has to fly through the bush.</summary>
    public const int BushScore = 50;

    protected override void OnScreenCreated()
    {
        if (Done(ПервыеШаги))
            Picture(_carSprite?.Sprite);

        Switch(_carButton, StepIn(ПропавшаяГруппа, 0, 1));
        Switch(_bush, Step(ЧутьёМерзляка, 1));
        Switch(_house, Step(ОсобыйЗаказ, 4));

        if (Step(ОсобыйЗаказ, 3))
            Talk("ТесакНачалоБояКордон", () => { NextStep(ОсобыйЗаказ); Refresh(); });
    }

    public void ClickCar() => YesNo("РаненныйСталкерПолеКордон", () =>
    {
        ToStep(ПропавшаяГруппа, 1);
        if (Has(ItemEnum.Аптечка))
            Talk("ДалАптечкуМерзляку", () =>
            {
                Take(ItemEnum.Аптечка);
                ToStep(ПропавшаяГруппа, 2);
                Stalkers(1);
                Refresh();
            });
        else
            Notice("НетАптечки");
    }, null);

    public void ClickBush()
    {
        if (Step(ЧутьёМерзляка, 1))
            BoltGame(BushScore, _bushFlappy, () => { NextStep(ЧутьёМерзляка); Refresh(); });
    }

    public void ClickHouse()
    {
        if (Step(ОсобыйЗаказ, 4))
            Fight(FightType.hogNiva, () => Notice("ФлешкаКлима", () =>
            {
                Give(ItemEnum.ФлешкаКлима);
                NextStep(ОсобыйЗаказ);
                Refresh();
                Talk("ТесакКонецБояКордон");
            }), null);
    }
}
