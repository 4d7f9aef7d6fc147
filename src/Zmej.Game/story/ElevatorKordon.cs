using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The grain elevator, where Cactus waits with the stone egg once Orest has his parcel.</summary>
public sealed class ElevatorKordon : LocationScript
{
    private ChacaterEnabler? _kaktus = null;
    private Node? _kaktusDie = null;

    protected override void OnScreenCreated()
    {
        if (Done(ВажныйГруз))
        {
            if (Seen("КактусНачало"))
            {
                Hide(_kaktus);
                Switch(_kaktusDie, true);
                return;
            }
            Activate(_kaktus);
        }
        Switch(_kaktusDie, false);
    }

    public void ClickKaktus()
    {
        if (!Seen("КактусНачало"))
            Talk("КактусНачало", () =>
            {
                AddMission(ДоставитьАртефакт);
                Sound(Music.Type.gunPiston);
                Give(ItemEnum.КаменноеЯйцо);
                // The shot ends him: the man goes, his body stays.
                Hide(_kaktus);
                Switch(_kaktusDie, true);
            });
    }
}
