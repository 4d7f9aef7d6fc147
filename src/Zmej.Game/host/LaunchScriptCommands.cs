namespace Zmej.Game;

/// <summary>launch GAME ...: opens a game through its real launcher; its continuations print the result.</summary>
internal static class LaunchScriptCommands
{
    public static void Register() => ScriptCommands.Register("launch", Launch);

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
                if (args.Length != 2 || !Enum.TryParse<FightType>(args[1], ignoreCase: false, out var type) || !Enum.IsDefined(type))
                    throw new ScriptError("launch fight: needs an encounter: " + string.Join(", ", Enum.GetNames<FightType>()));
                Build.FightBuild(type, win, loss);
                break;
            case "match3":
                if (args.Length != 1)
                    throw new ScriptError("launch match3: takes nothing more");
                var before = Carried();
                Build.Match3(() => output.WriteLine("result: exit" + Found(before)));
                break;
            default:
                throw new ScriptError($"launch: '{args[0]}' is not part of the game yet");
        }
        ctx.Frames(1);
    }

    private static Dictionary<ItemEnum, int> Carried() =>
        SS.sv.Items.GroupBy(i => i.Name).ToDictionary(g => g.Key, g => g.Sum(i => i.Cound));

    /// <summary>What the hero carries now and did not before, as " (artefacts: A, B)", or nothing.</summary>
    private static string Found(Dictionary<ItemEnum, int> before)
    {
        var found = new List<string>();
        foreach (var (item, count) in Carried())
            for (var n = before.GetValueOrDefault(item); n < count; n++)
                found.Add(item.ToString());
        return found.Count == 0 ? "" : " (artefacts: " + string.Join(", ", found) + ")";
    }
}
