/*
 * Plays two tiny recipes through the real mixer to pin down when a clip's samples are made, cached
 * and let go. xUnit builds a new instance for each test case, so the constructor's temporary
 * folder, with its recipes and cache, belongs to one case until Dispose deletes it. Tests get
 * clips from Registry(), then drive the mixer by hand: Update hands over time and an output, and
 * Pull on the test card takes the sound out.
 */
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Synthesis;
using Zmej.Tests.Engine.Audio;

namespace Zmej.Tests.Synthesis;

/// <summary>Sounds are made when they are heard, from the disk cache when they were made before.</summary>
public sealed class LazyClipTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("zmej-lazy-");

    public LazyClipTests()
    {
        var sfx = Directory.CreateDirectory(Path.Combine(_root.FullName, "audio", "sfx"));
        File.WriteAllText(Path.Combine(sfx.FullName, "beep.json"), """{ "length": 0.25, "layers": [ { "note": "A4" } ] }""");
        File.WriteAllText(Path.Combine(sfx.FullName, "drone.json"), """{ "length": 12, "layers": [ { "note": "A2" } ] }""");
    }

    public void Dispose() => _root.Delete(recursive: true);

    /// <summary>
    /// Each call starts with nothing in memory but shares the cache folder, so a second call stands
    /// for the next start of the game.
    /// </summary>
    private AssetRegistry Registry()
    {
        var registry = new AssetRegistry(_root.FullName, Path.Combine(_root.FullName, "cache"));
        SoundRecipes.Register(registry);
        return registry;
    }

    [Fact]
    public void Without_a_sound_card_a_clip_keeps_time_by_its_length_and_is_never_made()
    {
        var clip = Registry().GetClip("sfx/beep");
        var mixer = new AudioMixer();
        var voice = mixer.Play(clip);

        Assert.Equal(0.25, clip.Length, 3);
        // Ten updates of 0.02 s reach 0.2 s, short of the clip's 0.25 s; the ten after them reach
        // 0.4 s, past its end.
        for (var i = 0; i < 10; i++)
            mixer.Update(0.02f, new SilentAudioOutput());
        Assert.False(voice.Finished);
        for (var i = 0; i < 10; i++)
            mixer.Update(0.02f, new SilentAudioOutput());
        Assert.True(voice.Finished);
        Assert.False(clip.IsLoaded);
        Assert.False(Directory.Exists(Path.Combine(_root.FullName, "cache")));
    }

    [Fact]
    public void A_heard_clip_is_made_in_the_background_and_cached_for_the_next_start()
    {
        var clip = Registry().GetClip("sfx/beep");
        var mixer = new AudioMixer();
        var card = new TestSoundCard();
        mixer.Play(clip);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Rendering runs on another thread in real time, so the loop sleeps between pulls and
        // gives up after 30 s instead of hanging.
        while (card.Loudest == 0 && DateTime.UtcNow < deadline)
        {
            mixer.Update(0.02f, card);
            card.Pull(1024);
            Thread.Sleep(2);
        }
        Assert.True(card.Loudest > 0.1f, "nothing was heard");

        var again = Registry().GetClip("sfx/beep");
        Assert.False(again.IsLoaded);
        Assert.Equal(clip.Pcm, again.Pcm); // read back, not rendered: the same 16-bit samples
        Assert.Single(Directory.GetFiles(Path.Combine(_root.FullName, "cache", "audio")));
    }

    [Theory]
    [InlineData("sfx/beep", true)]
    [InlineData("sfx/drone", false)]
    public void Short_clips_stay_ready_after_playing_and_long_ones_let_their_samples_go(string name, bool kept)
    {
        var clip = Registry().GetClip(name);
        var mixer = new AudioMixer();
        var card = new TestSoundCard();
        // Reading Pcm makes the samples at once, so the first pull does not depend on background
        // work.
        _ = clip.Pcm;
        var voice = mixer.Play(clip);
        mixer.Update(0, card);
        card.Pull(1024);
        Assert.True(clip.IsLoaded);

        // Order matters: the pull lets the fade run out, and only the update after it can find the
        // voice ended and release the clip.
        voice.Stop();
        card.Pull(1024); // the stop fades out over a few milliseconds
        mixer.Update(0, card);
        Assert.Equal(kept, clip.IsLoaded);
        Assert.Equal((int)Math.Round(clip.Length * 44100), clip.Pcm.Length); // made again when asked
    }
}
