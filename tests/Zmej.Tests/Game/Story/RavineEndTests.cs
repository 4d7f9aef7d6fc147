/*
 * Plays the anomaly trap, the ravine and the ending screen by script lines, checking pictures,
 * boards, missions, items and where the hero ends up. The constructor reads the opening
 * conversation, puts on a detector and sets energy to 100; a test that needs other values
 * overwrites them. Missions, items and save flags are set up before the taps that depend on them,
 * and fixed waits let fades and picture changes finish before a check. Minigames are played out
 * through GameOutcomes or by scoring on the board itself.
 */
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Match3;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The anomaly trap's pictures, the ravine's anomaly in each of its states, and the end of the prologue with its rating panel.</summary>
public sealed class RavineEndTests : IDisposable
{
    private readonly BunkerPlay _p = new();

    public RavineEndTests()
    {
        _p.Do("talk");
        SS.sv.Detector = ItemEnum.Импульс;
        SS.sv.Energe = 100;
    }

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Looked up afresh on each read, so it follows the picture as it changes. A missing screen,
    /// Background node or Image throws here instead of giving null.
    /// </summary>
    private string? Picture => _p.T.Screen!.Node.Find("Background")!.GetComponent<Image>()!.Sprite;

    private bool MarkersOn => _p.On("TrapMarker");

    [Fact]
    public void The_trap_goes_deeper_with_every_artifact_and_comes_back_out_when_the_board_is_left()
    {
        _p.Go(Location.AnomalyTrap);
        const string mouth = "screens/anomaly_trap/background";
        Assert.Equal(mouth, Picture);
        Assert.Same(_p.Script<AnomalyTrap>(), AnomalyTrap.Static);

        // The picture has changed and the markers are gone 0.6 seconds after the tap; the
        // conversation is read only after a further half second.
        _p.Do("tap ClickRight", "wait 0.6");
        Assert.Equal("screens/anomaly_trap/right", Picture);
        Assert.False(MarkersOn);
        _p.Do("wait 0.5", "talk", "choose yes", "talk", "wait 1");
        var board = GameOutcomes.Board(_p) ?? throw new Xunit.Sdk.XunitException("no board");

        // The threshold is in points, so dividing by PointsPerPiece turns it into the number of
        // pieces that reaches it. Using the constants keeps the test in step with a change to the
        // scoring. The first threshold takes the picture from right to centre, the later one from
        // centre to left.
        board.ScoreAdd(MatchScore.FirstThreshold / MatchScore.PointsPerPiece);
        _p.Do("wait 2.5");
        Assert.Equal("screens/anomaly_trap/centre", Picture);
        board.ScoreAdd(MatchScore.LaterThreshold / MatchScore.PointsPerPiece);
        _p.Do("wait 2.5");
        Assert.Equal("screens/anomaly_trap/left", Picture);

        // Leaving the board from the deepest picture brings back the mouth, and with it the
        // markers hidden since the first tap.
        board.Close();
        _p.Do("wait 2.5");
        Assert.Equal(mouth, Picture);
        Assert.True(MarkersOn);
    }

    [Fact]
    public void A_board_refused_at_the_trap_puts_the_mouth_back_and_the_left_does_nothing()
    {
        // Replaces the constructor's 100 with too little energy for the board, so the yes below
        // ends in a refusal.
        SS.sv.Energe = 10;
        _p.Go(Location.AnomalyTrap);
        _p.Do("tap ClickLeft", "wait 1");
        Assert.Null(Board);
        Assert.Empty(_p.Notices);

        _p.Do("tap ClickRight", "wait 1.1", "talk", "choose yes", "talk", "wait 0.5");
        Assert.Equal(LaungeSystem.Word("НехватаетЭнергии"), _p.LastNotice);
        // The refusal notice has to be read as well; the mouth and the markers are checked after
        // that and a further wait.
        _p.Do("talk", "wait 1.2");
        Assert.Null(GameOutcomes.Board(_p));
        Assert.Equal("screens/anomaly_trap/background", Picture);
        Assert.True(MarkersOn);
    }

    [Fact]
    public void The_ravine_names_the_anomaly_first_and_then_the_mission_is_there()
    {
        _p.Go(Location.Ravine);
        Assert.False(Known(ОпаснаяАномалия));
        _p.Do("tap ClickAnomaly");
        Assert.Equal("ОпаснаяАномалия", Board);
        _p.Do("talk");
        AssertStep(ОпаснаяАномалия, 0);
        // Leaving and coming back must neither restart the mission nor move it on from step 0.
        _p.Go(Location.City);
        _p.Go(Location.Ravine);
        AssertStep(ОпаснаяАномалия, 0);
    }

    [Fact]
    public void The_scanner_reads_the_anomaly_by_the_medium_slider()
    {
        _p.Do("mission add ОпаснаяАномалия", "mission step ОпаснаяАномалия 1", "give Сканер");
        _p.Go(Location.Ravine);
        // Do returns the text of what it ran, in which an open question appears as "menu:" and its
        // key.
        Assert.Contains("menu: СканироватьАномалию", _p.Do("tap ClickAnomaly", "talk"));
        _p.Do("choose yes", "talk", "wait 0.2");
        // Compares the difficulty and the background in one tuple. The background is looked up by
        // the calling screen's class name, so renaming Ravine also changes the key used here.
        Assert.Equal((SliderGame.DifficutlyEnum.medium, SliderBuilder.CallerFons[nameof(Ravine)]), (SliderGame.Difficutly, SliderGame.Static!.Fon.Sprite));
        GameOutcomes.Slider(_p);
        AssertStep(ОпаснаяАномалия, 2);
    }

    [Fact]
    public void Moon_energy_is_charged_in_the_anomaly_once_the_scan_is_read()
    {
        _p.Do("mission add ОпаснаяАномалия", "mission step ОпаснаяАномалия 5", "give ЭнергияЛуны");
        _p.Go(Location.Ravine);
        Assert.Contains("menu: Зарядитьартефакт", _p.Do("tap ClickAnomaly", "talk"));
        // Two questions are answered yes before the memory game starts.
        _p.Do("choose yes", "talk", "talk", "choose yes", "talk");
        var game = GameOutcomes.Memory(_p);
        Assert.Equal((Memorial.IconEnum.Артефакты, Memorial.SizeEnum._6x4_veles), (game.IconType, game.Size));
        // The charge swaps the items one for one: the single ЭнергияЛуны is gone and one charged
        // artifact is held.
        Assert.Equal((0, 1), (Count(ItemEnum.ЭнергияЛуны), Count(ItemEnum.ЭнергияЛуныЗаряженный)));
        _p.Do("talk", "wait 0.5", "tap ClickAnomaly");
        Assert.Equal("ОпаснаяАномалия", Board);
    }

    [Fact]
    public void With_the_charged_artifact_on_Fanatic_strikes_and_the_memories_open_from_the_title()
    {
        _p.Do("mission add ОпаснаяАномалия", "mission step ОпаснаяАномалия 5", "give ЭнергияЛуныЗаряженный");
        // The artifact is given above and also put on here by writing the slot directly; the
        // strike is tested with it worn.
        SS.sv.Artefact = ItemEnum.ЭнергияЛуныЗаряженный;
        _p.Go(Location.Ravine);
        _p.Do("tap ClickAnomaly");
        Assert.Equal("МракобесНачалоФрагмента", Board);
        _p.Do("talk", "wait 0.3");
        Assert.NotNull(_p.T.Scene.Find("Hit"));
        Assert.False(SS.sv.OpenMemories);
        // Built from the blow's own length plus 1.2 seconds for the jump to the title, so it
        // follows a change to BlowSeconds. Before this wait OpenMemories must still be false.
        _p.Do("wait " + (Ravine.BlowSeconds + 1.2));
        Assert.True(Done(ОпаснаяАномалия));
        Assert.True(SS.sv.OpenMemories);
        Assert.Equal(Location.Start, _p.Here);
    }

    /// <summary>After the memories, the same anomaly leads to the end of the prologue; from the map as from the screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_memories_the_anomaly_leads_to_the_end_and_the_question_is_asked_once(bool fromTheMap)
    {
        _p.Do("mission add ОпаснаяАномалия", "mission step ОпаснаяАномалия 5", "give ЭнергияЛуныЗаряженный");
        SS.sv.Artefact = ItemEnum.ЭнергияЛуныЗаряженный;
        // This flag is the only difference from the setup of the strike test above, and it makes
        // the same anomaly lead to the end.
        SS.sv.Memories.CompliteMemorial = true;
        _p.Go(Location.Ravine);
        if (fromTheMap)
        {
            // BtnEnd is tapped without first turning the PDA to its map, so the new-mission flag
            // is cleared before the PDA is created.
            SS.sv.NewMission = false;
            Build.CreateKPK();
            _p.Do("wait 0.2", "tap BtnEnd");
        }
        else
            _p.Do("tap ClickAnomaly");
        _p.Do("wait 1.2");
        Assert.Equal(Location.End, _p.Here);
        Assert.False(KPK.OpenKPK);
        Assert.Equal(Music.Type.End, Music.Static!.CrntType);
        Assert.True(Done(ОпаснаяАномалия));
        Assert.Contains("menu: ПродолжениеСледует", _p.Do("talk"));
        // The last argument is a precision: the HUD's alpha must be zero when rounded to two
        // decimals.
        Assert.Equal(0, Interface.Static!.Group.Alpha, 2);

        _p.Do("choose no", "talk", "wait 1.2");
        Assert.Equal(Location.Ravine, _p.Here);
        Assert.Equal(Music.Type.Fon, Music.Static.CrntType);

        // The second arrival brings a notice in place of the question, and reading it is enough to
        // return to the ravine.
        _p.Do("tap ClickAnomaly", "wait 1.2");
        Assert.Equal(Location.End, _p.Here);
        Assert.Equal(LaungeSystem.Word("ПродолжениеСледует"), _p.LastNotice);
        _p.Do("talk", "wait 1.2");
        Assert.Equal(Location.Ravine, _p.Here);
    }

    [Fact]
    public void A_yes_at_the_end_shows_our_rating_panel_and_its_button_goes_back_to_the_ravine()
    {
        _p.Do("mission add ОпаснаяАномалия");
        _p.Go(Location.End);
        _p.Do("talk", "choose yes", "talk", "wait 0.5");
        Assert.NotNull(_p.T.Scene.Find(ReviewPanel.PanelName));
        Assert.Equal(Location.End, _p.Here);
        // After a yes he stays at the end under the panel until this button is tapped, which
        // removes the panel and leads back.
        _p.Do("tap " + ReviewPanel.OkName, "wait 1.2");
        Assert.Null(_p.T.Scene.Find(ReviewPanel.PanelName));
        Assert.Equal(Location.Ravine, _p.Here);
        Assert.True(Seen("ПродолжениеСледует"));
    }
}
