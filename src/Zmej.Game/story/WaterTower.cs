using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Memory;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The water tower, searched for Skull's note, and the car where the officers give the mercenary his orders.</summary>
public sealed class WaterTower : LocationScript
{
    // The picture behind the tower's cards, by the name the memory game's catalogue knows it.
    private readonly string _towerSprite = nameof(_towerSprite);
    private Node? _tower = null;
    private Node? _car = null;

    protected override void OnScreenCreated()
    {
        Switch(_tower, Step(ЧутьёМерзляка, 2));
        Switch(_car, Step(РаботаДляНаёмника, 8) || Step(БезМорали, 5));
    }

    public void ClickTower() => Memory(_towerSprite, Memorial.IconEnum.Поиск, Memorial.SizeEnum._6x4, () =>
    {
        NextStep(ЧутьёМерзляка);
        Give(ItemEnum.ЗапискаЧерепа);
        Refresh();
    });

    public void ClickCar()
    {
        if (Step(РаботаДляНаёмника, 8))
            Talk("ПервоеЗаданиеОтГоловко", () =>
            {
                Complete(РаботаДляНаёмника);
                Mercenaries(1);
                AddMission(БезМорали);
                Timers();
                Switch(_car, false);
            });
        else if (Step(БезМорали, 5))
            Talk("МайорХалецкийНачало", () =>
            {
                Complete(БезМорали);
                AddMission(ВажныйГруз);
                Mercenaries(1);
                Coins(1000, Refresh);
            });
    }
}
