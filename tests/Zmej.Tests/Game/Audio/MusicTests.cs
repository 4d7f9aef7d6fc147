/*
 * Exercises the background music and sound effects of a booted game by asking `Music` for a piece,
 * advancing the host's clock and reading the channel and the mixer's voices. Requests take effect
 * over time, so each test must advance or step the host before it looks. Switching pieces takes
 * about two seconds, one fading out and one fading in, and the waits in the tests are chosen
 * around that.
 */
using Zmej.Engine.Audio;
using Zmej.Game;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Audio;

public sealed class MusicTests : IDisposable
{
    private readonly TestHost _t = new TestHost(setup: p => p.SystemLanguage = "ru").Boot();

    public void Dispose() => _t.Dispose();

    private static Music M => Music.Static!;

    /// <summary>
    /// Null while the background channel is idle; otherwise the clip of the first playing voice in
    /// the "Music" group.
    /// </summary>
    private string? FonClip => M.FonChannel.IsPlaying ? _t.Host.Runtime.Mixer.Voices.FirstOrDefault(v => v.Group == "Music" && v.IsPlaying)?.Clip.Name : null;

    /// <summary>
    /// Between the ends the expected values follow 30 * fill - 30, so 0.01 gives -29.7. Zero is a
    /// case apart at -80, and fills above 1 are held at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -15f)]
    [InlineData(1f, 0f)]
    [InlineData(1.7f, 0f)]
    [InlineData(0.01f, -29.7f)]
    public void Slider_maps_to_decibels(float fill, float db) => Assert.Equal(db, Music.ToDecibels(fill), 3);

    [Fact]
    public void Saved_volumes_reach_the_mixer_at_start()
    {
        Assert.True(_t.Host.Runtime.Mixer.GetFloat("MusicVolume", out var music));
        Assert.Equal(Music.ToDecibels(0.8f), music, 3);
    }

    [Fact]
    public void Fon_twice_keeps_the_track_and_a_fight_in_between_moves_the_playlist_on()
    {
        Music.PlayFon(Music.Type.Fon); // from the title's intro: a second out, a second in
        _t.Host.Advance(2.1);
        var first = M.FonIndex;
        var clip = FonClip;
        Assert.StartsWith("music/fon_", clip);
        // Asking again for the piece already playing must neither restart nor fade it, hence full
        // volume half a second later.
        Music.PlayFon(Music.Type.Fon);
        _t.Host.Advance(0.5);
        Assert.Equal(clip, FonClip);
        Assert.Equal(1f, M.FonChannel.Volume, 3);

        Music.PlayFon(Music.Type.Fight);
        _t.Host.Advance(0.5);
        Assert.InRange(M.FonChannel.Volume, 0.2f, 0.8f); // fading out
        Assert.Equal(clip, FonClip);
        _t.Host.Advance(0.6);
        Assert.Equal("music/fight", FonClip);
        _t.Host.Advance(1.1);
        Assert.Equal(1f, M.FonChannel.Volume, 3);

        Music.PlayFon(Music.Type.Fon);
        _t.Host.Advance(1.1);
        // Indexes run from 0 to 2 but clip names from 1 to 3: after index 2 comes index 0, which
        // is `music/fon_1`.
        Assert.Equal((first + 1) % 3, M.FonIndex);
        Assert.Equal($"music/fon_{(first + 1) % 3 + 1}", FonClip);
    }

    [Fact]
    public void Playlist_goes_on_to_the_next_track_when_one_ends()
    {
        Music.PlayFon(Music.Type.Fon);
        _t.Host.Advance(1.1);
        var first = M.FonIndex;
        var length = _t.Host.Runtime.Assets.GetClip($"music/fon_{first + 1}").Length;
        // The track has already begun, so waiting its whole length and a little more is sure to
        // pass its end.
        _t.Host.Advance(length + 0.1);
        Assert.Equal((first + 1) % 3, M.FonIndex);
        Assert.True(M.FonChannel.IsPlaying);
    }

    [Fact]
    public void Stop_silences_the_background_and_a_second_stop_changes_nothing()
    {
        Music.PlayFon(Music.Type.Stop);
        _t.Host.Advance(1.1);
        Assert.False(M.FonChannel.IsPlaying);
        Music.PlayFon(Music.Type.Stop);
        _t.Host.Advance(1.1);
        Assert.False(M.FonChannel.IsPlaying);
        Assert.Equal(Music.Type.Stop, M.CrntType);
    }

    [Fact]
    public void Two_sounds_in_one_frame_play_only_the_second()
    {
        Music.PlaySound(Music.Type.Mission);
        Music.PlaySound(Music.Type.Geiger);
        // Both requests come before this step, so the later one replaces the earlier before
        // anything sounds.
        _t.Host.Step();
        var sounds = _t.Host.Runtime.Mixer.Voices.Where(v => v.Group == "Sound" && v.IsPlaying).Select(v => v.Clip.Name).ToList();
        Assert.Contains("sfx/geiger", sounds);
        Assert.DoesNotContain("sfx/mission", sounds);
        Music.PlaySound(Music.Type.Stop);
        _t.Host.Step();
        Assert.DoesNotContain(_t.Host.Runtime.Mixer.Voices, v => v.Clip.Name == "sfx/geiger" && v.IsPlaying);
    }

    [Fact]
    public void Every_type_has_its_clip()
    {
        var assets = _t.Host.Runtime.Assets;
        foreach (var name in Music.Pieces.Values.Concat(Music.Sounds.Values).Append(Build.JumpClip).Append(Music.ClickClip).Append(Interface.AddItemClip))
            Assert.True(assets.HasClip(name), name);
        Assert.Equal(3, assets.ClipNames.Count(n => n.StartsWith("music/fon_")));
    }

    [Fact]
    public void A_headless_game_plays_its_music_by_the_clock_and_makes_no_sound()
    {
        Music.PlayFon(Music.Type.Fon);
        _t.Host.Advance(2.1);
        Assert.StartsWith("music/fon_", FonClip);
        var assets = _t.Host.Runtime.Assets;
        // The clips stay unloaded even after playing, so track timing cannot rest on decoded
        // audio.
        Assert.All(assets.ClipNames, n => Assert.False(assets.GetClip(n).IsLoaded, n));
    }
}
