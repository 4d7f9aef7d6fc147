/*
 * Picks one of two scenes by mission step: buying the case, or a fight. OnScreenCreated shows the
 * node under the same two conditions that ClickTunnel tests, so a step added to one belongs in the
 * other too.
 */
using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.State;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The tunnel: Skull sells Chilly's case at its mouth, and the creature of the cursed anomaly waits inside.</summary>
public sealed class Tunnel : LocationScript
{
    /// <summary>What Skull asks for the case.</summary>
    public const int CasePrice = 2000;

    /// <summary>
    /// ScreenBuilder binds the element of exactly this name, so renaming the field alone leaves it
    /// null.
    /// </summary>
    private Node? _tunnel = null;

    protected override void OnScreenCreated()
    {
        Switch(_tunnel, Step(ЧутьёМерзляка, 4) || Step(ПроклятаяАномалия, 0));
    }

    public void ClickTunnel()
    {
        if (Step(ЧутьёМерзляка, 4))
            YesNo("ЧерепТуннель", () =>
            {
                // Strictly less: exactly 2000 coins still buys the case.
                if (SS.sv.Coins < CasePrice)
                    Notice("НетМонет", Refresh);
                else
                {
                    Give(ItemEnum.Кейс);
                    NextStep(ЧутьёМерзляка);
                    // Hidden directly, as this branch does not call Refresh.
                    Switch(_tunnel, false);
                    PayCoins(CasePrice);
                }
            }, Refresh);
        else if (Step(ПроклятаяАномалия, 0))
            Fight(FightType.Kontroller, () =>
            {
                NextStep(ПроклятаяАномалия);
                Switch(_tunnel, false);
            }, Refresh);
    }

    public void ClickBridge() => Jump(Location.BridgeKodon);
}
