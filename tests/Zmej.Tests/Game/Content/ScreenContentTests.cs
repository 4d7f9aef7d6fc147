/*
 * Builds location screens from their templates and reads the outcome from the log, since the
 * builder reports trouble as warnings. WarningsOf runs an action and returns just the warnings it
 * added. One test builds every authored screen and expects none; the theory takes the start
 * screen, breaks it in one way and expects the exact warning. The TestHost made for each case
 * supplies the running game that the builder works in.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Content;
using Zmej.Game.Story;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// Location screens are checked data: every template builds without a warning, and the builder
/// warns of what would break a screen in play.
/// </summary>
public sealed class ScreenContentTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The log is shared and may already hold lines from the host's start, so only lines past the
    /// earlier count are read. This relies on the log growing at its end while the action runs.
    /// </summary>
    private static List<string> WarningsOf(Action build)
    {
        var before = Log.Lines.Count;
        build();
        return Log.Lines.Skip(before).Where(l => l.StartsWith("warning: ", StringComparison.Ordinal)).ToList();
    }

    [Fact]
    public void Every_authored_screen_builds_without_a_warning()
    {
        // The host must be up before anything is built.
        Assert.True(Runtime.HasCurrent);
        var screens = new List<ScreenTemplate>();
        var warnings = WarningsOf(() =>
        {
            screens = ScreenBuilder.LoadAll();
            foreach (var t in screens)
                ScreenBuilder.Build(t);
        });
        // Compares with the files on disk, because a loader that dropped a screen, or returned
        // none, would leave the warning list just as empty.
        Assert.Equal(Directory.GetFiles(Path.Combine(GameContent.Root, "screens"), "*.json", SearchOption.AllDirectories).Length, screens.Count);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Loads the real start screen and appends the extra elements, so a case differs from sound
    /// content only by what it adds. The fallback is null, so if it is used the next line throws
    /// instead of testing an empty screen.
    /// </summary>
    private static ScreenTemplate Start(params ScreenElement[] extra)
    {
        var t = GameContent.Load<ScreenTemplate?>("screens/start.json", () => null)!;
        t.Elements.AddRange(extra);
        return t;
    }

    /// <summary>
    /// The templates are functions because xUnit reads this data before the test's constructor has
    /// made a host; loading waits until the case runs. In the Shelf case a child's rect is relative
    /// to its group: 1000, 900 plus 0, 100 puts the jar at 1000, 1000, although the group itself
    /// starts on screen.
    /// </summary>
    public static TheoryData<Func<ScreenTemplate>, string> Broken => new()
    {
        { () => Start(new ScreenElement { Name = "Lever", Kind = "Button", Handler = "PullLever", Rect = new float[] { 10, 10, 200, 200 } }), "screen Start element Lever: StartLoc has no handler PullLever" },
        { () => { var t = Start(); t.Elements.RemoveAll(e => e.Name == "_tapHint"); return t; }, "screen Start: no element for StartLoc._tapHint" },
        { () => Start(new ScreenElement { Name = "Crate", Art = "screens/start/no_such_crate", Rect = new float[] { 10, 10, 200, 200 } }), "screen Start: no picture screens/start/no_such_crate for element Crate" },
        { () => Start(new ScreenElement { Name = "Crate", Rect = new float[] { 1800, 10, 200, 200 } }), "screen Start element Crate: off screen at 1800, 10 size 200x200" },
        {
            () => Start(new ScreenElement { Name = "Shelf", Kind = "Group", Rect = new float[] { 1000, 900, 400, 150 }, Children = { new() { Name = "Jar", Rect = new float[] { 0, 100, 100, 100 } } } }),
            "screen Start element Jar: off screen at 1000, 1000 size 100x100"
        },
        { () => Start(new ScreenElement { Name = "Crate", Kind = "Crate", Rect = new float[] { 10, 10, 200, 200 } }), "screen Start element Crate: unknown kind Crate" },
        { () => Start(new ScreenElement { Name = "Crate", Behaviours = { "Levitate" }, Rect = new float[] { 10, 10, 200, 200 } }), "screen Start element Crate: unknown behaviour Levitate" },
        { () => { var t = Start(); t.Script = "MoonLoc"; return t; }, "screen Start: no script named MoonLoc" },
        { () => Start(new ScreenElement { Name = "Sign", Kind = "Text", Color = "ржавый", Rect = new float[] { 10, 10, 200, 200 } }), "screen Start element Sign: not a colour: ржавый" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void The_builder_warns_of_what_would_break_the_screen_in_play(Func<ScreenTemplate> template, string expected)
    {
        // The template is made outside WarningsOf, so warnings from loading it are not counted as
        // the builder's.
        var t = template();
        // The list is searched for a whole line, so the wording must match exactly, prefix
        // included.
        Assert.Contains("warning: " + expected, WarningsOf(() => ScreenBuilder.Build(t)));
    }
}
