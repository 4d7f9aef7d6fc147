using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// The memories chapter out in the fields: a new game already in the Cordon (the depot's fight
/// won, armed and healthy), driven by taps as in the bunker, with the fights and the bolt throw
/// decided the way a player ends them.
/// </summary>
public sealed class FieldsPlay : IDisposable
{
    public FieldsPlay()
    {
        P = new BunkerPlay(intoTheBed: false);
        SS.sv.OpenMemories = true;
        SS.sv.Memories.CompliteEnemyKpp = true;
        SS.sv.Transsition = true;
        SS.sv.Gun = ItemEnum.Пистолет;
        SS.sv.HealthFill = 1;
        SS.sv.Energe = 100;
    }

    public BunkerPlay P { get; }

    /// <summary>Script lines that set the story's state (missions, items), then the hero arrives at <paramref name="l"/>.</summary>
    public void At(Location l, params string[] lines)
    {
        if (lines.Length > 0)
            P.Do(lines);
        P.Go(l);
    }

    /// <summary>Leaves for a screen where nothing happens in these tests and comes back, so the screen is built afresh.</summary>
    public void Revisit(Location l)
    {
        P.Go(l == Location.Tunnel ? Location.Elevator : Location.Tunnel);
        P.Go(l);
    }

    /// <summary>The open fight ends the way <paramref name="won"/> says, as its last blow would, and the screen returns.</summary>
    public Fight2 EndFight(bool won) => GameOutcomes.Fight(P, won);

    /// <summary>Says yes to the bolt question and throws: every anomaly passed, or the bolt lost at the first.</summary>
    public FlappyBoltManager ThrowBolt(bool won)
    {
        P.Do("talk", "choose yes", "talk");
        return GameOutcomes.Flappy(P, won);
    }

    public void Dispose() => P.Dispose();
}
