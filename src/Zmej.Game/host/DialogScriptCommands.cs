using Zmej.Game.Dialogs;
using Zmej.Game.Localization;
using Zmej.Game.State;
namespace Zmej.Game.Host;

/// <summary>The script's way through conversations: tap on until the boards close or ask, or pick a choice.</summary>
internal static class DialogScriptCommands
{
    private const int MaxTaps = 400;

    /// <summary>How long talk waits for a closing board to fade out, in game seconds.</summary>
    private const float MaxWaitSeconds = 30f;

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

    /// <summary>
    /// Taps the top board on, and every board its continuations open, until none is left or one
    /// asks a question (its choices are printed with the answer each gives). No board: nothing to do.
    /// </summary>
    private static void Talk(ScriptContext ctx, string[] args)
    {
        var taps = 0;
        var waited = 0;
        while (true)
        {
            var board = DialogTablo.Top;
            if (board == null)
            {
                if (!DialogTablo.AnyOpen)
                    return;
                if (waited++ > MaxWaitSeconds / ScriptRunner.FrameSeconds)
                    throw new ScriptError("talk: a dialog board never finished closing");
                ctx.Frames(1);
                continue;
            }
            if (board.Runner.AsksChoice)
            {
                PrintMenu(ctx, board);
                return;
            }
            if (++taps > MaxTaps)
                throw new ScriptError($"talk: the boards did not close after {MaxTaps} taps");
            ScriptRunner.TapNode(ctx, board._bttnNext.Node, "talk");
        }
    }

    /// <summary>choose N (from 1), or choose yes / choose no: the choice whose way ends on that answer.</summary>
    private static void Choose(ScriptContext ctx, string[] args)
    {
        if (args.Length != 1)
            throw new ScriptError("choose: needs the number of a choice (from 1), or yes or no");
        var board = DialogTablo.Top ?? throw new ScriptError("choose: no dialog board is open");
        var runner = board.Runner;
        if (!runner.AsksChoice)
            throw new ScriptError("choose: the board offers no choice now");
        int n;
        if (args[0] is "yes" or "no")
        {
            var answer = args[0] == "yes" ? Vrbl.YesNoYes : Vrbl.YesNoNo;
            n = Enumerable.Range(0, runner.Choices.Count).FirstOrDefault(i => runner.AnswerOf(i) == answer, -1) + 1;
            if (n == 0)
                throw new ScriptError($"choose: no choice answers {args[0]}: {Labels(runner)}");
        }
        else if (!int.TryParse(args[0], out n))
            throw new ScriptError("choose: needs the number of a choice (from 1), or yes or no");
        if (n < 1 || n > runner.Choices.Count)
            throw new ScriptError($"choose: pick 1 to {runner.Choices.Count}: {Labels(runner)}");
        if (board.Choices.Count != runner.Choices.Count)
            ctx.Frames(1); // the buttons are laid out at the end of the frame they appear in
        ScriptRunner.TapNode(ctx, board.Choices[n - 1].Node, "choose");
    }

    private static void PrintMenu(ScriptContext ctx, DialogTablo board)
    {
        var runner = board.Runner;
        ctx.Output.WriteLine($"menu: {board.CrntDialog.Name}");
        for (var i = 0; i < runner.Choices.Count; i++)
            ctx.Output.WriteLine($"  {i + 1} \"{Label(runner.Choices[i])}\" -> {Answer(runner, i)}");
    }

    private static string Answer(DialogRunner runner, int choice) => runner.AnswerOf(choice) ?? "another question";

    private static string Label(MenuList m) => LaungeSystem.Pick(m.ChoiceRus, m.ChoiceEng, m.ChoicePor, m.ChoiceSpa);

    private static string Labels(DialogRunner runner) =>
        string.Join(", ", runner.Choices.Select((c, i) => $"{i + 1} \"{Label(c)}\" -> {Answer(runner, i)}"));
}
