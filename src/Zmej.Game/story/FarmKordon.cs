using Zmej.Engine;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The farm yard: the way into the bar, Luntik found dead, and the call from the tunnel.</summary>
public sealed class FarmKordon : LocationScript
{
    /// <summary>How long the call from the tunnel holds the hero still.</summary>
    public const float CallSeconds = 10;

    private Node? _bar = null;
    private Node? _luntik = null;
    private Node? _luntikDie = null;

    protected override void OnScreenCreated()
    {
        Switch(_bar, Step(ВажныйГруз, 1) || Done(ВажныйГруз));

        if (Done(ЛёгкаяДобыча) || StepIn(ЛёгкаяДобыча, 2, 3))
        {
            Switch(_luntikDie, true);
            Switch(_luntik, LuntikWaits);
        }
        else
        {
            Switch(_luntikDie, false);
            Switch(_luntik, false);
        }

        if (Done(ЛёгкаяДобыча) && !Known(ПроклятаяАномалия))
        {
            BlockScreen(CallSeconds);
            PlayFon(Music.Type.comeToMe);
            After(CallSeconds, () =>
            {
                AddMission(ПроклятаяАномалия);
                PlayFon(Music.Type.Fon);
            });
        }
    }

    private static bool LuntikWaits => Step(ЛёгкаяДобыча, 2) && !Seen("МертвыйЛунтик");

    public void JumpBar()
    {
        if (LuntikWaits)
            ClickLuntik();
        else
            Jump(Location.FarmBa);
    }

    public void ClickLuntik() => Talk("МертвыйЛунтик", () => { NextStep(ЛёгкаяДобыча); Refresh(); });
}
