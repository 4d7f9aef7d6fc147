using Zmej.Game.Flow;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// A new game that has just entered the memories: past the title card into the motor depot, as
/// the notebook fragment sends a player there, with Raven's call still on the board.
/// </summary>
public sealed class OutskirtsPlay : IDisposable
{
    public OutskirtsPlay(Action<BunkerPlay>? beforeTheDepot = null)
    {
        P = new BunkerPlay(intoTheBed: false, seed: 5);
        SS.sv.OpenMemories = true;
        beforeTheDepot?.Invoke(P);
        Do("tap Click", "wait 1.2");
        Assert.Equal(Location.ATP, Here);
    }

    public BunkerPlay P { get; }

    public Player Play => P.Play;

    public List<string> Notices => P.Notices;

    public Location Here => P.Here;

    public string Do(params string[] lines) => P.Do(lines);

    /// <summary>Past Raven's call, with the missions and items the lines set.</summary>
    public OutskirtsPlay Settled(params string[] lines)
    {
        Do("talk");
        if (lines.Length > 0)
            Do(lines);
        return this;
    }

    public void Go(Location l) => P.Go(l);

    /// <summary>Leaves for the footbridge (a screen without rules) and comes back, so the screen is built afresh.</summary>
    public void Revisit(Location l)
    {
        Go(l == Location.FlowBridge ? Location.Flow : Location.FlowBridge);
        Go(l);
    }

    /// <summary>A jump the screen may refuse by sending the hero on; waits out both fades.</summary>
    public void Try(Location l)
    {
        LocMng.JumpLoc!(l);
        P.T.Host.Advance(2.5);
    }

    public ChacaterEnabler.Type Who(string field) => P.Who(field);

    public bool On(string element) => P.On(element);

    public TScript Script<TScript>() where TScript : Zmej.Game.Story.LocationScript => P.Script<TScript>();

    /// <summary>A hero who wins the fights of the chapter: a machine gun, a hard hand and health to spare.</summary>
    public void Armed() => Do("set Gun Пулемет", "set Attak 100", "set MaxHealth 300", "set HealthFill 1");

    /// <summary>The HUD's PDA button, tapped as a player taps it.</summary>
    public void TapPda()
    {
        Play.WaitFor(() => Play.CanTap("CreateKPK"), "the HUD's PDA button", 3);
        Do("tap CreateKPK", "wait 0.5");
    }

    public void Dispose() => P.Dispose();
}
