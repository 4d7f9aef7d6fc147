using Zmej.Engine;

namespace Zmej.Game;

/// <summary>The script's way through conversations: tap on until the board closes, or pick a choice.</summary>
internal static class DialogScriptCommands
{
    private const int MaxTaps = 400;

    public static void Register()
    {
        ScriptCommands.Register("talk", Talk);
        ScriptCommands.Register("choose", Choose);
        ScriptCommands.Register("dialog", Open);
    }

    /// <summary>Opens a block by name, as a screen would (for trying conversations out).</summary>
    private static void Open(ScriptContext ctx, string[] args)
    {
        if (args.Length < 1)
            throw new ScriptError("dialog: needs the name of a block");
        var name = string.Join(' ', args);
        if (!Dialog.DictDialog.ContainsKey(name))
            throw new ScriptError($"dialog: no block named {name}");
        Dialog.Build!(name);
        ctx.Frames(1);
    }

    private static void Talk(ScriptContext ctx, string[] args)
    {
        var board = DialogTablo.Top ?? throw new ScriptError("talk: no dialog board is open");
        for (var taps = 0; taps < MaxTaps; taps++)
        {
            if (board.IsClosing || !board.IsAlive)
            {
                ctx.Frames(1);
                return;
            }
            if (board.Choices.Count > 0)
                throw new ScriptError($"talk: the board asks for a choice: {Labels(board)}");
            ScriptRunner.TapNode(ctx, board._bttnNext.Node, "talk");
        }
        throw new ScriptError($"talk: the board did not close after {MaxTaps} taps");
    }

    private static void Choose(ScriptContext ctx, string[] args)
    {
        if (args.Length < 1 || !int.TryParse(args[0], out var n))
            throw new ScriptError("choose: needs the number of a choice, from 1");
        var board = DialogTablo.Top ?? throw new ScriptError("choose: no dialog board is open");
        var choices = board.Choices;
        if (n < 1 || n > choices.Count)
            throw new ScriptError(choices.Count == 0 ? "choose: the board offers no choice now" : $"choose: pick 1 to {choices.Count}: {Labels(board)}");
        ScriptRunner.TapNode(ctx, choices[n - 1].Node, "choose");
    }

    private static string Labels(DialogTablo board) =>
        string.Join(", ", board.Choices.Select((c, i) => $"{i + 1} \"{c.Text.Value}\""));
}
