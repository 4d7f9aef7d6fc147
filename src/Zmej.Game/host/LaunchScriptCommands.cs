/*
 * Opens a mini-game for a script and prints how it ended. Register binds the command in
 * ScriptCommands and must run before a script line uses it. Launch then checks the arguments,
 * hands the chosen launcher continuations that write to the script's output, and steps one frame.
 * The result line appears whenever the game calls its continuation, which can be during a later
 * command.
 */
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Host;

/// <summary>launch GAME ...: opens a game through its real launcher; its continuations print the result.</summary>
internal static class LaunchScriptCommands
{
    public static void Register() => ScriptCommands.Register("launch", Launch);

    /// <summary>
    /// Each case checks its arguments before it opens anything, so a ScriptError leaves no game
    /// half launched.
    /// </summary>
    private static void Launch(ScriptContext ctx, string[] args)
    {
        if (args.Length == 0)
            throw new ScriptError("launch: needs a game");
        var output = ctx.Output;
        DelegateVoid win = () => output.WriteLine("result: win");
        DelegateVoid loss = () => output.WriteLine("result: loss");
        switch (args[0])
        {
            case "fight":
                // Enum.TryParse also accepts a number, even one that matches no member, so
                // IsDefined is needed to refuse it. The memory and slider cases do the same.
                if (args.Length != 2 || !Enum.TryParse<FightType>(args[1], ignoreCase: false, out var type) || !Enum.IsDefined(type))
                    throw new ScriptError("launch fight: needs an encounter: " + string.Join(", ", Enum.GetNames<FightType>()));
                Build.FightBuild(type, win, loss);
                break;
            case "match3":
                if (args.Length != 1)
                    throw new ScriptError("launch match3: takes nothing more");
                // Counted before the game opens, since the exit continuation can tell what was
                // found only by comparing with this snapshot.
                var before = Carried();
                Build.Match3(() => output.WriteLine("result: exit" + Found(before)));
                break;
            case "memory":
                // The length includes the game's own name: 3 means no background, which is passed
                // as null, and 4 means args[3] is the background.
                if (args.Length is not (3 or 4) || !Enum.TryParse<Memorial.IconEnum>(args[1], ignoreCase: false, out var icons) || !Enum.IsDefined(icons)
                    || !Enum.TryParse<Memorial.SizeEnum>(args[2], ignoreCase: false, out var size) || !Enum.IsDefined(size))
                    throw new ScriptError("launch memory: needs an icon set (" + string.Join(", ", Enum.GetNames<Memorial.IconEnum>())
                        + ") and a size (" + string.Join(", ", Enum.GetNames<Memorial.SizeEnum>()) + "), then a background if any");
                Build.MemorialGame(args.Length == 4 ? args[3] : null, icons, size, win, loss);
                break;
            case "slider":
                if (args.Length is < 2 or > 3 || !Enum.TryParse<SliderGame.DifficutlyEnum>(args[1], ignoreCase: false, out var difficutly) || !Enum.IsDefined(difficutly))
                    throw new ScriptError("launch slider: needs a difficulty (" + string.Join(", ", Enum.GetNames<SliderGame.DifficutlyEnum>()) + ") and may name a picture");
                Build.Slider(args.Length == 3 ? args[2] : null, difficutly, win, loss);
                break;
            case "flappy":
                if (args.Length is < 2 or > 3 || !int.TryParse(args[1], out var score) || score < 1)
                    throw new ScriptError("launch flappy: needs the number of anomalies to pass (1 or more) and may name a picture");
                Build.FlappyBolt(score, args.Length == 3 ? args[2] : null, win, loss);
                break;
            case "prison":
                if (args.Length != 1)
                    throw new ScriptError("launch prison: takes nothing more");
                // Only the win continuation is passed, so this case never prints "result: loss".
                Prison.PrisonMode.Open(win);
                break;
            default:
                throw new ScriptError($"launch: '{args[0]}' is not part of the game yet");
        }
        ctx.Frames(1);
    }

    /// <summary>
    /// One item may sit in several entries, so their amounts are summed; without the grouping,
    /// ToDictionary would throw on the repeated key.
    /// </summary>
    private static Dictionary<ItemEnum, int> Carried() =>
        SS.sv.Items.GroupBy(i => i.Name).ToDictionary(g => g.Key, g => g.Sum(i => i.Cound));

    /// <summary>What the hero carries now and did not before, as " (artefacts: A, B)", or nothing.</summary>
    private static string Found(Dictionary<ItemEnum, int> before)
    {
        var found = new List<string>();
        // With 1 of an item before and 3 now, n runs over 1 and 2, so the name is listed twice. An
        // item new to the hero starts from 0, and one that shrank adds nothing.
        foreach (var (item, count) in Carried())
            for (var n = before.GetValueOrDefault(item); n < count; n++)
                found.Add(item.ToString());
        return found.Count == 0 ? "" : " (artefacts: " + string.Join(", ", found) + ")";
    }
}
