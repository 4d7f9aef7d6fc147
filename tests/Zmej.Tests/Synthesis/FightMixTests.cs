using Zmej.Engine.Audio;
using Zmej.Tests.Engine.Audio;

namespace Zmej.Tests.Synthesis;

/// <summary>The game's own loudest moment through the real mixer: the fight's sounds over its music.</summary>
public sealed class FightMixTests
{
    [Fact]
    public void The_heaviest_fight_stack_over_the_fight_music_at_full_volume_stays_under_the_ceiling_with_a_smooth_gain()
    {
        var assets = RenderedSounds.Assets;
        var music = assets.GetClip("music/fight");
        var fight = assets.ClipNames.Where(n => n.StartsWith("sfx/fight/", StringComparison.Ordinal)).Select(assets.GetClip).ToList();
        AudioClip Loudest(string part) => fight.Where(c => c.Name.Contains(part, StringComparison.Ordinal)).MaxBy(c => c.Samples.Max(MathF.Abs))!;
        var weapons = fight.Where(c => c.Name.Contains("shot_", StringComparison.Ordinal) || c.Name.EndsWith("/knife", StringComparison.Ordinal)).ToList();
        var hit = Loudest("_hit");
        var death = Loudest("_die");
        var click = assets.GetClip("sfx/click");
        foreach (var clip in weapons.Concat(new[] { music, hit, death, click }))
            _ = clip.Pcm; // ready before the card asks, in both runs alike
        // Everything at once, at the music's loudest moment.
        var m = music.Samples;
        var loudest = 0;
        for (var i = 1; i < m.Length; i++)
            if (MathF.Abs(m[i]) > MathF.Abs(m[loudest]))
                loudest = i;
        var at = Math.Max(0, loudest / music.Channels / (double)music.SampleRate - 0.05);

        // Every weapon's killing shot, its hit and the loudest death and the button tick land together.
        var loudestDry = 0f;
        foreach (var shot in weapons)
        {
            var (limited, dry) = LimiterCheck.MixBoth(mixer =>
            {
                mixer.Play(music, "Music", 1, loop: true).Time = at;
                mixer.Play(shot);
                mixer.Play(hit);
                mixer.Play(death);
                mixer.Play(click);
            }, 44100 * 3 / 2);

            LimiterCheck.AssertSmooth(limited, dry, expectLimiting: false);
            loudestDry = Math.Max(loudestDry, dry.Max(MathF.Abs));
        }
        Assert.True(loudestDry > AudioMixer.DbToLinear(PeakLimiter.CeilingDb), "no stack reached the limiter: the fixture tests nothing");
    }
}
