/*
 * Follows a jump between locations through its parts: the sound, the saved location, the fade and
 * the swap of screens. Build.Fade and the LocMng delegates are static and are called directly on a
 * booted host that stands at the title. The times in these tests are chosen around a one-second
 * fade, whose action runs at its midpoint.
 */
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Game;
using Zmej.Game.Flow;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Flow;

public sealed class LocationManagerTests : IDisposable
{
    /// <summary>
    /// Russian is a language the title screen accepts without asking, so no choice panel is open
    /// when a test begins.
    /// </summary>
    private readonly TestHost _t = new TestHost(setup: p => p.SystemLanguage = "ru").Boot();

    public void Dispose() => _t.Dispose();

    private IEnumerable<Voice> JumpSounds => _t.Host.Runtime.Mixer.Voices.Where(v => v.Clip.Name == Build.JumpClip);

    [Fact]
    public void Fade_runs_its_action_at_half_time_and_removes_its_layer_at_full_time()
    {
        // A value of -1 means that the action has not run yet.
        var ranAt = -1.0;
        var start = _t.Host.Runtime.Clock.Time;
        Build.Fade!(1, () => ranAt = _t.Host.Runtime.Clock.Time - start);
        _t.Host.Advance(0.45);
        Assert.Equal(-1, ranAt);
        Assert.NotNull(_t.Scene.Find("Fade"));
        _t.Host.Advance(0.1);
        // The action fires on a frame, not at exactly 0.5 s, so the range allows for a frame or
        // so.
        Assert.InRange(ranAt, 0.49, 0.52);
        // This brings the total to 0.95 s, with the layer still there; the next 0.1 passes the
        // full second.
        _t.Host.Advance(0.4);
        Assert.NotNull(_t.Scene.Find("Fade"));
        _t.Host.Advance(0.1);
        Assert.Null(_t.Scene.Find("Fade"));
    }

    [Fact]
    public void Fade_blocks_taps_while_it_runs()
    {
        Build.Fade!(1, () => { });
        _t.Host.Advance(0.1);
        var hit = _t.Host.Runtime.Pointer.HitTest(_t.Scene.Root, new System.Numerics.Vector2(960, 540));
        Assert.Equal("Image", hit?.Name);
        Assert.Equal("Fade", hit?.Parent?.Name);
    }

    [Fact]
    public void Jump_to_the_current_location_does_nothing_at_all()
    {
        LocMng.JumpLoc!(Location.Start);
        _t.Host.Step();
        Assert.Empty(JumpSounds);
        Assert.Null(_t.Scene.Find("Fade"));
    }

    [Fact]
    public void Jump_to_a_location_without_a_screen_plays_the_sound_and_changes_nothing()
    {
        LocMng.JumpLoc!(Location.Prison);
        _t.Host.Step();
        Assert.Single(JumpSounds);
        // The sound plays before the jump is given up, but the save must not point to a location
        // that cannot be shown.
        Assert.Equal(Location.Start, SS.sv.CrntLoc);
        Assert.Null(_t.Scene.Find("Fade"));
    }

    [Fact]
    public void Jump_sets_the_location_at_once_and_swaps_the_screen_behind_the_fade()
    {
        LocMng.JumpLoc!(Location.BunkerBed);
        Assert.Equal(Location.BunkerBed, SS.sv.CrntLoc);
        // The save changes at once but the screen at 0.5 s, so the checks at 0.4 and 0.6 fall on
        // either side of the swap.
        _t.Host.Advance(0.4);
        Assert.Equal(Location.Start, _t.Screen!.CrntLocation);
        _t.Host.Advance(0.2);
        Assert.Equal(Location.BunkerBed, _t.Screen!.CrntLocation);
        Assert.Single(_t.Scene.FindObjectOfType<LocMng>()!.Node.Children, c => c.ActiveSelf);
    }

    [Fact]
    public void Hidden_exit_markers_come_back_and_a_second_hide_remembers_nothing()
    {
        LocMng.JumpLoc!(Location.BunkerBed);
        _t.Host.Advance(1.1);
        var marker = _t.Scene.Find("DoorMarker")!;
        LocMng.Hide!();
        Assert.False(marker.ActiveSelf);
        // The second call finds no visible marker and replaces the remembered ones with nothing,
        // so Show has nothing to bring back.
        LocMng.Hide!();
        LocMng.Show!();
        Assert.False(marker.ActiveSelf);
        LocMng.JumpLoc!(Location.Start);
        _t.Host.Advance(1.1);
        LocMng.JumpLoc!(Location.BunkerBed);
        _t.Host.Advance(1.1);
        // Looked up again after the round trip, in case the marker is a new node.
        marker = _t.Scene.Find("DoorMarker")!;
        LocMng.Hide!();
        LocMng.Show!();
        Assert.True(marker.ActiveSelf);
    }

    /// <summary>
    /// Height divided by dpi gives inches, and 4.7 still counts as a phone. A dpi of 0 makes the
    /// test compute 1080 / 4.7, about 229.8. At 229 the height is 4.72 inches, just over the limit,
    /// and 720 / 96 gives 7.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 0, true)]      // 4.7 inches exactly: a phone
    [InlineData(1080, 229, false)]
    [InlineData(720, 96, false)]
    public void Device_class_comes_from_the_screen_height_in_inches(int height, float dpi, bool phone)
    {
        using var t = new TestHost(setup: p => { p.ScreenSize = (1920, height); p.Dpi = dpi == 0 ? 1080 / 4.7f : dpi; }).Boot();
        Assert.Equal(phone, FirstFunction.TypeDevicePhote);
    }
}
