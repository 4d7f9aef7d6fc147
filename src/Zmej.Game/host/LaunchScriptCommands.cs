using Zmej.Game.Ui;
namespace Zmej.Game.Host;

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
            case "prison":
                if (args.Length != 1)
                    throw new ScriptError("launch prison: takes nothing more");
                Prison.PrisonMode.Open(win);
                break;
            default:
                throw new ScriptError($"launch: '{args[0]}' is not part of the game yet");
        }
        ctx.Frames(1);
    }
}
