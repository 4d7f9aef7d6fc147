using Zmej.Engine.Audio;

namespace Zmej.Tests.Engine.Audio;

/// <summary>What the mixer hands the sound card: no corner in the sound when voices stack, stop or change.</summary>
public sealed class MixerTests
{
    private const int Rate = 44100;

    /// <summary>A clip holding one level throughout: what comes out is the gain itself.</summary>
    private static AudioClip Level(float level, double seconds = 2, string name = "level")
    {
        var s = new float[(int)(seconds * Rate)];
        Array.Fill(s, level);
        return new AudioClip(name, s, 1, Rate);
    }

    private static (AudioMixer Mixer, TestSoundCard Card) Started()
    {
        var mixer = new AudioMixer();
        var card = new TestSoundCard { Record = true };
        mixer.Update(0, card);
        return (mixer, card);
    }

    /// <summary>The left side of what was heard.</summary>
    private static float[] Left(TestSoundCard card) => card.Heard.Where((_, i) => i % 2 == 0).ToArray();

    private static float LargestStep(float[] x, int from = 1)
    {
        var largest = 0f;
        for (var i = Math.Max(1, from); i < x.Length; i++)
            largest = Math.Max(largest, MathF.Abs(x[i] - x[i - 1]));
        return largest;
    }

    public enum Ending { Stop, Pause, Replace }

    [Theory]
    [InlineData(Ending.Stop)]
    [InlineData(Ending.Pause)]
    [InlineData(Ending.Replace)]
    public void A_voice_that_stops_pauses_or_is_replaced_fades_out_in_a_few_milliseconds_without_a_step(Ending ending)
    {
        var (mixer, card) = Started();
        var voice = mixer.Play(Level(0.5f), "Sound");
        card.Pull(200);
        switch (ending)
        {
            case Ending.Stop:
                voice.Stop();
                break;
            case Ending.Pause:
                voice.Paused = true;
                break;
            case Ending.Replace:
                // What a channel does when a new sound takes it: the old one goes, the new one starts at its own start.
                voice.Stop();
                mixer.Play(new AudioClip("next", new float[Rate], 1, Rate));
                break;
        }
        card.Pull(1000);
        mixer.Update(0, card);

        var heard = Left(card);
        Assert.Equal(0.5f, heard[150 + mixer.LimiterDelayFrames], 3);
        // The fade takes 5 to 10 ms, as straight as a ramp: each sample only a little below the last.
        var faded = Array.FindIndex(heard, 200, x => x == 0) - 200 - mixer.LimiterDelayFrames;
        Assert.InRange(faded, (int)(0.005 * Rate), (int)(0.010 * Rate) + 1);
        var onset = mixer.LimiterDelayFrames + 2; // the level clip itself starts with a step
        Assert.True(LargestStep(heard, onset) <= 0.5f / (0.005f * Rate), $"a step of {LargestStep(heard, onset)}");
        Assert.All(heard.Skip(200 + mixer.LimiterDelayFrames + faded), x => Assert.Equal(0, x));
        Assert.Equal(ending != Ending.Pause, voice.Finished);
        if (ending == Ending.Pause)
        {
            var at = voice.Time;
            card.Pull(1000);
            Assert.Equal(at, voice.Time); // waits where it was
        }
    }

    [Fact]
    public void A_sound_is_heard_in_the_very_next_buffer_the_card_asks_for()
    {
        var (mixer, card) = Started();
        card.Pull(64);
        mixer.Play(Level(0.5f));
        card.Pull(256);

        Assert.Equal(0, Left(card)[63]);
        Assert.Equal(0.5f, Left(card)[64 + mixer.LimiterDelayFrames + 1], 3);
    }

    [Fact]
    public void A_fade_moved_once_a_frame_is_heard_as_one_smooth_slope_and_a_volume_jump_as_a_ramp()
    {
        var (mixer, card) = Started();
        var voice = mixer.Play(Level(0.5f, 4));
        // A one-second fade moved at 60 frames a second, as a tween does.
        const int frame = Rate / 60;
        for (var f = 0; f <= 60; f++)
        {
            voice.Volume = 1 - f / 60f;
            mixer.Update(1 / 60f, card);
            card.Pull(frame);
        }
        card.Pull(frame * 3);
        var fade = Left(card);
        // The ideal slope is 0.5 per second; the old mixer stepped by 0.024 every 46 ms.
        var onset = mixer.LimiterDelayFrames + 2;
        Assert.True(LargestStep(fade, onset) < 3 * 0.5f / Rate, $"a step of {LargestStep(fade, onset)} during the fade");
        Assert.Equal(0, fade[^1]);

        // A slider dragged to a quarter in one go, then the group volume changed: ramps, not steps.
        card.Heard.Clear();
        voice.Volume = 1;
        mixer.Update(0, card);
        card.Pull(Rate / 10);
        mixer.SetFloat("SoundVolume", -12);
        card.Pull(Rate / 10);
        var jumps = Left(card);
        Assert.True(LargestStep(jumps) <= 0.5f / (AudioMixer.RampSeconds * Rate) * 1.05f, $"a step of {LargestStep(jumps)}");
        Assert.Equal(0.5f * AudioMixer.DbToLinear(-12), jumps[^1], 3);
    }

    [Fact]
    public void A_sum_past_full_scale_is_held_under_the_ceiling_by_a_smooth_gain_not_bent_at_once()
    {
        // Two loud tones that together pass full scale by a little: where the old soft clip turned
        // 1.02 into 0.77 in one sample, the limiter eases the gain down ahead of the peak.
        var tone = new float[Rate];
        for (var i = 0; i < tone.Length; i++)
            tone[i] = 0.51f * MathF.Sin(2 * MathF.PI * 220 * i / Rate) * MathF.Min(1, i / (0.2f * Rate));
        var clip = new AudioClip("tone", tone, 1, Rate);

        var (limited, dry) = LimiterCheck.MixBoth(m => { m.Play(clip); m.Play(clip); }, Rate);

        LimiterCheck.AssertSmooth(limited, dry, expectLimiting: true);
    }

    [Fact]
    public void The_card_keeps_playing_through_a_long_game_frame_and_mixing_allocates_nothing()
    {
        var (mixer, card) = Started();
        mixer.Play(Level(0.5f, 5));
        card.Heard.Clear();
        long allocated = 0;
        // The device's thread asks for 10 ms at a time while the game thread is busy for 300 ms.
        var device = new Thread(() =>
        {
            card.Pull(441);
            var buffer = new float[882];
            for (var i = 0; i < 3; i++)
                mixer.Render(buffer, 441);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 300; i++)
                mixer.Render(buffer, 441);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            card.Pull(441);
        });
        device.Start();
        Thread.Sleep(300);
        device.Join();

        Assert.Equal(0, allocated);
        Assert.All(Left(card).Skip(mixer.LimiterDelayFrames + 1), x => Assert.Equal(0.5f, x, 3));
    }

    [Fact]
    public void Voices_started_and_stopped_on_the_game_thread_while_the_card_pulls_never_break_the_mix()
    {
        var (mixer, card) = Started();
        var clip = Level(0.1f, 0.05);
        var running = true;
        Exception? failure = null;
        var device = new Thread(() =>
        {
            var buffer = new float[512];
            try
            {
                while (Volatile.Read(ref running))
                    mixer.Render(buffer, 256);
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        device.Start();
        for (var i = 0; i < 3000; i++)
        {
            var v = mixer.Play(clip);
            if (i % 3 == 0)
                v.Stop();
            mixer.Update(0.001f, card);
        }
        Volatile.Write(ref running, false);
        device.Join();

        Assert.Null(failure);
        Assert.True(mixer.Voices.Count < 3000, "finished voices were never let go");
    }
}
