using Zmej.Game.Economy;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>
/// Sidorovich's room: every visit is one conversation, the first that is due, and most of them
/// send the hero back out to the square.
/// </summary>
public sealed class SidorovichLoc : LocationScript
{
    protected override void OnScreenCreated()
    {
        if (Step(ЗаказчикЖдёт, 0))
            Talk("СидоровичНачало", () =>
            {
                Complete(ЗаказчикЖдёт);
                AddMission(ОсобыйЗаказ);
                Give(ItemEnum.Сканер);
                Jump(Location.VillageBeginner);
            });
        else if (Step(ОсобыйЗаказ, 5))
            Talk("ПринёсФлешкуСидоровичу", () =>
            {
                Complete(ОсобыйЗаказ);
                Take(ItemEnum.ФлешкаКлима);
                AddMission(ЧутьёМерзляка);
                // He is paid in the room and leaves once the notice is read, not under the fade.
                Coins(300, ToSquare);
            });
        else if (!State.SS.sv.Memories.MerzlyakGoodComplite && Step(ЧутьёМерзляка, 11))
            Talk("ПринёсДокументыМерзляка", () =>
            {
                ToStep(ЧутьёМерзляка, 12);
                Take(ItemEnum.Документы);
                Coins(1000, ToSquare);
            });
        else if (Step(РаботаДляНаёмника, 0))
            Talk("ОхранаДляСидоровича", () =>
            {
                NextStep(РаботаДляНаёмника);
                Jump(Location.VillageBeginner);
            });
        else if (Step(ВажныйГруз, 0))
            Talk("ПередатьПосылкуОтСидоровича", () =>
            {
                NextStep(ВажныйГруз);
                Give(ItemEnum.Кейс);
                Jump(Location.VillageBeginner);
            });
        else if (Step(ДоставитьАртефакт, 0))
            Choice("АртефактКактусСидоровича", () =>
            {
                Take(ItemEnum.КаменноеЯйцо);
                Stalkers(1);
                Complete(ДоставитьАртефакт);
            }, () =>
            {
                Coins(1500);
                Take(ItemEnum.КаменноеЯйцо);
                Stalkers(-1);
                Complete(ДоставитьАртефакт);
            }, () => Jump(Location.VillageBeginner));
        else
            Talk("СидоровичЧтоТебеНадо", () => Jump(Location.VillageBeginner));
    }

    private static void ToSquare() => Jump(Location.VillageBeginner);

    /// <summary>The door back to the square, for when a conversation leaves him standing in the room.</summary>
    public void ClickBack() => ToSquare();
}
