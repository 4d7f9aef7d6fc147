/*
 * Exercises the static Build helpers that put panels, notices and effects on the screen, against a
 * game booted in English. A test calls a helper, moves game time with Host.Step or Host.Advance so
 * that the new nodes come to life, then reads the scene tree or sends taps through TestHost.Run.
 * The game state is reached through statics such as SS.sv and DialogTablo.Top, so the host has to
 * be booted before a helper is called. xUnit makes a new instance for each test case, which gives
 * each case its own host.
 */
using System.Numerics;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Ui;

public sealed class HubTests : IDisposable
{
    private readonly TestHost _t = new TestHost(setup: p => p.SystemLanguage = "en").Boot();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The point is the middle of the 1920 by 1080 design area. The hit test starts at the scene
    /// root, so the answer is whatever takes the pointer there at that moment, or null.
    /// </summary>
    private Zmej.Engine.Node? HitAtCentre() => _t.Host.Runtime.Pointer.HitTest(_t.Scene.Root, new Vector2(960, 540));

    [Fact]
    public void Block_screen_swallows_taps_for_its_time_then_runs_its_action()
    {
        var ran = false;
        Build.BlockScreen(2, () => ran = true);
        // The two advances straddle the 2 second limit: at 1.9 s the block still holds, at 2.1 s
        // it must be gone and its action run.
        _t.Host.Advance(1.9);
        // The node that takes the hit is a child of the block screen, hence the look at its
        // parent's name.
        Assert.Equal("BlockScreen", HitAtCentre()?.Parent?.Name);
        Assert.False(ran);
        _t.Host.Advance(0.2);
        Assert.True(ran);
        Assert.NotEqual("BlockScreen", HitAtCentre()?.Parent?.Name);
    }

    /// <summary>
    /// Only memories open with the checkpoint fight not yet done gives the notice. With the fight
    /// done, or outside the memories, the PDA opens.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Pda_stays_shut_inside_the_memories_until_the_checkpoint_fight(bool memories, bool kppDone, bool notice)
    {
        SS.sv.OpenMemories = memories;
        SS.sv.Memories.CompliteEnemyKpp = kppDone;
        var opened = 0;
        // A counting factory stands in for the real PDA, so the test sees whether CreateKPK got as
        // far as building it.
        Build._KPK = () => { opened++; return new Zmej.Engine.Node("KPK"); };
        Build.CreateKPK();
        _t.Host.Step();
        Assert.Equal(notice ? 0 : 1, opened);
        Assert.Equal(notice, DialogTablo.Top != null);
        if (notice)
            Assert.Equal(LaungeSystem.Word("ВыхотСАТП"), DialogTablo.Top!.CrntDialog.Name);
    }

    [Fact]
    public void Info_panel_shows_one_line_when_the_second_is_white_space_and_goes_by_itself()
    {
        Build.InfoPanel("Received : 200 coins.", "   ");
        _t.Host.Step();
        var panel = _t.Scene.FindObjectOfType<InfoPanel>()!;
        Assert.Equal(new[] { "Received : 200 coins." }, panel.Lines);
        Build.InfoPanel("One", "Two");
        _t.Host.Step();
        // The first panel may still be up when the second is built, so the newest is taken from
        // the end of the list.
        Assert.Equal(new[] { "One", "Two" }, _t.Scene.FindObjectsOfType<InfoPanel>().Last().Lines);
        // The first panel is the older one, so waiting out the full time of the second clears
        // both.
        _t.Host.Advance(Build.InfoPanelSeconds + 0.1);
        Assert.Empty(_t.Scene.FindObjectsOfType<InfoPanel>());
    }

    [Fact]
    public void Info_panel_is_only_read_so_a_tap_on_it_reaches_what_lies_under_it()
    {
        // A found artifact is announced over the anomaly board; its top rows must stay playable.
        Build.InfoPanel("One", "Two");
        _t.Host.Step();
        var panel = _t.Scene.FindObjectOfType<InfoPanel>()!;
        var centre = panel.Node.WorldRect.Center;
        // The hit test is rooted at the panel itself, so null means that nothing inside it takes
        // the pointer, whatever lies beneath.
        Assert.Null(_t.Host.Runtime.Pointer.HitTest(panel.Node, centre));
    }

    [Fact]
    public void Choice_panel_runs_the_answer_then_removes_itself_and_no_alone_only_removes_it()
    {
        var said = new List<string>();
        // The No action is null here; the No button must still close the panel without it.
        Build.ChoicePanelBuild("Delete?", () => said.Add("yes"), null);
        _t.Host.Step();
        Assert.Equal(0, _t.Run("tap No").Code);
        Assert.Empty(said);
        Assert.Null(_t.Scene.FindObjectOfType<ChoicePanel>());
        Build.ChoicePanelBuild("Delete?", () => said.Add("yes"), null);
        _t.Host.Step();
        _t.Run("tap Yes");
        Assert.Equal(new[] { "yes" }, said);
        Assert.Null(_t.Scene.FindObjectOfType<ChoicePanel>());
    }

    [Fact]
    public void Two_questions_on_screen_each_keep_their_own_answers()
    {
        var said = new List<string>();
        Build.ChoicePanelBuild("First?", () => said.Add("first"), null);
        Build.ChoicePanelBuild("Second?", () => said.Add("second"), () => said.Add("second no"));
        _t.Host.Step();
        // Both panels have a Yes button. The tap must reach the one built last and run that
        // panel's own action, leaving the first question open for the next tap.
        Assert.Equal(0, _t.Run("tap Yes").Code);
        Assert.Equal(new[] { "second" }, said);
        Assert.Equal("First?", Assert.Single(_t.Scene.FindObjectsOfType<ChoicePanel>()).TextQwestion.Value);
        Assert.Equal(0, _t.Run("tap Yes").Code);
        Assert.Equal(new[] { "second", "first" }, said);
        Assert.Empty(_t.Scene.FindObjectsOfType<ChoicePanel>());
    }

    [Fact]
    public void Hit_flashes_and_shakes_the_picture_back_to_where_it_was()
    {
        var root = _t.Scene.Find("Camera")!;
        var home = root.AnchoredPosition;
        Build.Hit();
        // At 0.1 s the shake is under way, so the camera node is off its place; 1.3 s after the
        // hit it must be back exactly, or repeated hits would make the picture drift.
        _t.Host.Advance(0.1);
        Assert.NotNull(_t.Scene.Find("Hit"));
        Assert.NotEqual(home, root.AnchoredPosition);
        _t.Host.Advance(1.2);
        Assert.Equal(home, root.AnchoredPosition);
        Assert.Null(_t.Scene.Find("Hit"));
    }

    [Fact]
    public void Failed_precondition_shows_its_notice_and_runs_the_loss_once_it_is_closed()
    {
        var lost = 0;
        // The pairs are checked in order and the first false one decides: the detector passes,
        // health fails, and the weapon notice is not the one shown. The call returns false at
        // once, while the loss action waits for the dialog to close.
        Assert.False(Build.Preconditions(() => lost++, (true, "НуженДетектор"), (false, "ВосстановитеЗдоровье"), (false, "ВозьмиОружие")));
        _t.Host.Step();
        Assert.Equal(LaungeSystem.Word("ВосстановитеЗдоровье"), DialogTablo.Top!.CrntDialog.Name);
        Assert.Equal(0, lost);
        _t.Run("talk");
        Assert.Equal(1, lost);
        // With the conditions met there is no loss to run, so a null action is accepted.
        Assert.True(Build.Preconditions(null, (true, "НуженДетектор")));
    }
}
