using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Story;

/// <summary>A new game in Russian, past the title card, driven by script lines like a player's taps.</summary>
public sealed class BunkerPlay : IDisposable
{
    public BunkerPlay(bool intoTheBed = true, int? seed = null, string? save = null)
    {
        T = new TestHost(new Zmej.Game.Host.GameOptions { Seed = seed }, p =>
        {
            p.SystemLanguage = "ru";
            if (save != null)
                File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), save);
        }).Boot();
        Play = new Player(T);
        T.Host.Advance(StartLoc.TapGate + 0.1);
        // Every notice is written down as it opens: a script's talk closes it before a test could look.
        var notice = Dialog.Notification!;
        var noticeThen = Dialog.NotificationWithDic!;
        Dialog.Notification = text => { Notices.Add(text); notice(text); };
        Dialog.NotificationWithDic = (text, then) => { Notices.Add(text); noticeThen(text, then); };
        if (intoTheBed)
            Do("tap Click", "wait 1.2");
    }

    public List<string> Notices { get; } = new();

    /// <summary>The text of the notice opened last, or null with none yet.</summary>
    public string? LastNotice => Notices.Count == 0 ? null : Notices[^1];

    public TestHost T { get; }

    /// <summary>The fingers on this game, with one log for every run and a player for each game.</summary>
    public Player Play { get; }

    /// <summary>Runs script lines; a failing one fails the test with what the run printed.</summary>
    public string Do(params string[] lines) => Play.Run(lines);

    /// <summary>Goes to a location the way the story does, and waits out the fade.</summary>
    public void Go(Location l)
    {
        LocMng.JumpLoc!(l);
        T.Host.Advance(1.2);
        Assert.Equal(l, T.Screen!.CrntLocation);
    }

    /// <summary>Steps out to the front of the bunker and back, so the screen is built afresh.</summary>
    public void Revisit(Location l)
    {
        Go(l == Location.BunkerLoc ? Location.Bunker : Location.BunkerLoc);
        Go(l);
    }

    public Location Here => T.Screen!.CrntLocation;

    /// <summary>What the screen shows of a character: gone, there, or there and highlighted.</summary>
    public ChacaterEnabler.Type Who(string field)
    {
        var node = T.Screen!.Node.Find(field) ?? throw new Xunit.Sdk.XunitException($"no {field} on {Here}");
        if (!node.ActiveSelf)
            return ChacaterEnabler.Type.Hide;
        return node.GetComponent<ChacaterEnabler>()!._grow!.ActiveSelf ? ChacaterEnabler.Type.Active : ChacaterEnabler.Type.Show;
    }

    /// <summary>The name of the block on the top board (a notice is named by its text), or null with none open.</summary>
    public static string? Board => DialogTablo.Top?.CrntDialog.Name;

    /// <summary>The screen's script, for a handler a test calls as the button would.</summary>
    public TScript Script<TScript>() where TScript : Zmej.Game.Story.LocationScript => T.Screen!.Node.GetComponent<TScript>()!;

    public bool On(string element) => T.Screen!.Node.Find(element)!.ActiveSelf;

    public static bool Step(Mission m, int n) => MissionManager.CrntStep!(m, n);
    public static bool Done(Mission m) => MissionManager.IsComplite!(m);
    public static bool Known(Mission m) => MissionManager.Cointains!(m);
    public static bool Seen(string key) => Dialog.IsComplite!(key);
    public static int Count(ItemEnum x) => SS.sv.Items.FirstOrDefault(i => i.Name == x)?.Cound ?? 0;
    public static int Purse => SS.sv.Coins;

    /// <summary>Runs <paramref name="act"/> and checks the purse changed by exactly <paramref name="delta"/>.</summary>
    public static void Paid(int delta, Action act)
    {
        var before = Purse;
        act();
        Assert.Equal(before + delta, Purse);
    }

    public static void AssertStep(Mission m, int n) =>
        Assert.True(Step(m, n), $"{m} is not at step {n} (known {Known(m)}, done {Done(m)})");

    /// <summary>A hero fit to fight: full health, and the knife in his hand.</summary>
    public static void Armed()
    {
        SS.sv.HealthFill = 1;
        SS.sv.Gun = ItemEnum.Нож;
    }

    public void Dispose() => T.Dispose();
}
