using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Ui;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The inner city: the dog pack of the dangerous hunt, and the scientists' house with the scanner.</summary>
public sealed class CityUnLock : LocationScript
{
    /// <summary>The house search's background, by the name the memory game's content gives it.</summary>
    public string _sliderImg = nameof(_sliderImg);

    private Node? _home = null;

    protected override void OnScreenCreated()
    {
        if (Won(FightType.dogs3) && !Done(ОпаснаяОхота))
        {
            Talk("МясоСамиОтнесём", () =>
            {
                Complete(ОпаснаяОхота);
                Switch(_home, true);
            });
            return;
        }
        if (Step(ОпаснаяОхота, 2))
            Fight(FightType.dogs3, Refresh, () => Jump(Location.City));
    }

    public void ClickHome()
    {
        if (Done(ОпаснаяАномалия) || Has(ItemEnum.Сканер))
            Notice("НетНичего");
        else
            YesNo("ОбыскатьДом", () => Memory(_sliderImg, Memorial.IconEnum.Поиск, Memorial.SizeEnum._6x4,
                () => Reward(ItemEnum.Сканер)), null);
    }

    public void ClickBack() => Jump(Location.City);
}
