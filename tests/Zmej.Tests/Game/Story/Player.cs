using Zmej.Game.Host;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// A game driven by script lines, as a player's fingers would drive it, with one log for every
/// run: a game's continuation prints into the run that launched it, so the log keeps it. The
/// players of the single games (fight, memory, slider, bolt, anomaly board, prison) live in the
/// other parts of this class; each plays by taps, reading what a player sees from the game's
/// public state or the printed tree.
/// </summary>
public sealed partial class Player
{
    private readonly StringWriter _log = new();

    public Player(TestHost t) => T = t;

    public TestHost T { get; }

    /// <summary>Everything the runs printed so far.</summary>
    public string Log => _log.ToString();

    /// <summary>Where the log ends now, to read what came after with <see cref="Since"/>.</summary>
    public int Mark => _log.GetStringBuilder().Length;

    public string Since(int mark) => _log.GetStringBuilder().ToString(mark, Mark - mark);

    /// <summary>Runs the lines and gives the exit code and what they printed.</summary>
    public (int Code, string Output) Try(params string[] lines)
    {
        var start = Mark;
        var code = T.Host.RunScript(lines, _log);
        return (code, Since(start));
    }

    /// <summary>Runs the lines; a failing one fails the test with the end of the log.</summary>
    public string Run(params string[] lines)
    {
        var (code, output) = Try(lines);
        if (code != 0)
            throw new Xunit.Sdk.XunitException("the script failed:\n" + Tail());
        return output;
    }

    /// <summary>Runs frames of 1/60 s (a one-frame wait each) until <paramref name="done"/> holds; fails naming <paramref name="what"/> after <paramref name="seconds"/> of game time.</summary>
    public void WaitFor(Func<bool> done, string what, double seconds = 10)
    {
        for (var frame = 0; !done(); frame++)
        {
            if (frame > seconds / ScriptRunner.FrameSeconds)
                throw new Xunit.Sdk.XunitException($"waited {seconds} s for {what}, and it never came:\n" + Tail());
            T.Host.Step();
        }
    }

    /// <summary>Reads the question on the top board to its menu, gives the answer and reads on to the end.</summary>
    public string Answer(bool yes = true) => Run("talk", yes ? "choose yes" : "choose no", "talk");

    /// <summary>Whether a finger could tap the named thing now (nothing is tapped).</summary>
    public bool CanTap(string name)
    {
        var root = T.Scene.Root;
        return ScriptTargets.FindTappable(root, name) is { } node && ScriptTargets.WhyUnreachable(root, node, T.Host.Runtime.Pointer) == null;
    }

    /// <summary>The end of the log: what a failure message needs without a whole game's worth of it.</summary>
    public string Tail(int chars = 6000)
    {
        var log = Log;
        return log.Length <= chars ? log : "…" + log[^chars..];
    }
}
