using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.Prison;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Prison;

/// <summary>The game booted on a location screen in English, with helpers to play the prison mode as a finger would.</summary>
public sealed class PrisonFixture : IDisposable
{
    public PrisonFixture(int coins = 0, Action<Save>? save = null)
    {
        var s = new Save { CrntLoc = Location.BunkerLoc, Lang = lng.eng, Coins = coins };
        save?.Invoke(s);
        T = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), SaveJson.Write(s)));
        T.Boot();
    }

    public TestHost T { get; }

    public int Wins { get; private set; }

    public void Dispose() => T.Dispose();

    public void Wait(double seconds) => T.Host.Advance(seconds);

    /// <summary>The chooser over the city, as the city's door opens it.</summary>
    public ChoicestagePrison OpenChooser()
    {
        PrisonMode.Open(() => Wins++);
        Wait(0.8);
        return ChoicestagePrison.Static!;
    }

    /// <summary>The current stage, started from its card, with its first room on show.</summary>
    public PrisonGame Start()
    {
        OpenChooser();
        Tap("StageButton" + SS.sv.PrisonIndexStage);
        Wait(1.2);
        return PrisonGame.Statik!;
    }

    /// <summary>Taps through the real input, as strictly as a mouse: what is covered or gone cannot be tapped.</summary>
    public void Tap(string name)
    {
        var (code, output) = T.Run("tap " + name);
        Assert.True(code == 0, output);
    }

    /// <summary>Whether a finger could tap the named thing now (nothing is tapped).</summary>
    public bool CanTap(string name)
    {
        var root = T.Scene.Root;
        return ScriptTargets.FindTappable(root, name) is { } node && ScriptTargets.WhyUnreachable(root, node, T.Host.Runtime.Pointer) == null;
    }

    public void Select(PrisonGame.Item item)
    {
        Tap("Item_" + item);
        Assert.Equal(item, PrisonGame.Save.ActiveItem);
    }

    /// <summary>Jumps straight into a room (through the controller's own switch) and waits out the fade.</summary>
    public void Go(PrisonLoc.loc room)
    {
        PrisonGame.Statik!.JumpLoc(room);
        Wait(0.6);
    }

    /// <summary>Gives the hero a puzzle item as a find would, and waits for its slot.</summary>
    public void Give(PrisonGame.Item item)
    {
        PrisonGame.Statik!.AddItem(item);
        Wait(1.1);
    }

    public PrisonLoc.loc? Room => PrisonGame.Statik?.CurrentRoom?.Loc;

    public string Strip => PrisonGame.Statik!._textDialog.Value;

    public T Script<T>() where T : PrisonRoom => PrisonGame.Statik!._currentStage!.Rooms.Select(r => r.GetComponent<T>()).OfType<T>().Single();

    public Zmej.Engine.Node Node(string name) => PrisonGame.Statik!.Node.Find(name)!;

    public static string Word(string key) => PrisonGame.Word(key);
}
