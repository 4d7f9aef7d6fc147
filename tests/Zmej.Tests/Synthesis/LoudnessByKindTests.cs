/*
 * Holds the shipped recipes and some made-up ones to the loudness of their kind. The first test
 * reads every recipe file, takes its clip from the shared RenderedSounds cache and measures it,
 * gathering the problems of all files into one failure message. The other two skip the registry
 * and hand JSON straight to SoundRecipes.Render, to check which fields are refused and that the
 * level is really corrected.
 */
using System.Collections.Concurrent;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Synthesis;

namespace Zmej.Tests.Synthesis;

/// <summary>Every clip is made to its kind's level and survives a small speaker; a recipe's kind sets its level whatever its notes.</summary>
public sealed class LoudnessByKindTests
{
    /// <summary>
    /// Found from the checkout's root, so the tests measure the game's real recipes and not copies.
    /// </summary>
    private static string AudioFolder => Path.Combine(AssetRegistry.FindRoot(), "audio");

    /// <summary>What a laptop or phone speaker may take away: it plays nothing below about 150 Hz.</summary>
    private const double MostLostThroughSmallSpeaker = 4;

    /// <summary>Music with less than this share of its power above 2 kHz sounds muffled on any speaker.</summary>
    private const double LeastMusicAbove2k = 0.015;

    [Fact]
    public void Every_clip_is_made_to_its_kinds_loudness_under_the_ceiling_and_survives_a_small_speaker()
    {
        // New recipe files are picked up by this search without being listed anywhere.
        var files = Directory.GetFiles(AudioFolder, "*.json", SearchOption.AllDirectories);
        var problems = new ConcurrentBag<string>();
        // Files are measured on several threads, hence the concurrent bag. The return inside
        // leaves only the current file's turn, and the others go on.
        Parallel.ForEach(files, file =>
        {
            // Turns a path such as sfx/fight/knife.json into the clip name sfx/fight/knife, with
            // forward slashes on Windows too.
            var name = Path.ChangeExtension(Path.GetRelativePath(AudioFolder, file), null).Replace('\\', '/');
            // Without a kind there is no target to compare with, so the file is reported and not
            // measured.
            if (SoundRecipes.KindOf(name, File.ReadAllBytes(file)) is not { } kind)
            {
                problems.Add($"{name}: no kind (music, ui, fight, story, ambience)");
                return;
            }
            var clip = RenderedSounds.Assets.GetClip(name);
            var s = clip.Samples;
            var lufs = Loudness.Integrated(s, clip.Channels, clip.SampleRate);
            var target = LoudnessTargets.Lufs(kind);
            if (Math.Abs(lufs - target) > LoudnessTargets.Tolerance)
                problems.Add($"{name}: {lufs:0.0} LUFS, {LoudnessTargets.Name(kind)} is made at {target}");
            // The extra 0.1 dB keeps a clip that sits right at the ceiling from failing on
            // rounding.
            if (Loudness.PeakDb(s) > LoudnessTargets.ClipCeilingDb + 0.1)
                problems.Add($"{name}: peak {Loudness.PeakDb(s):0.0} dBFS");
            var lost = Loudness.LossThroughHighPass(s, clip.Channels, clip.SampleRate, 150);
            if (lost > MostLostThroughSmallSpeaker)
                problems.Add($"{name}: loses {lost:0.0} LU through a 150 Hz high-pass: give its low parts harmonics above");
            // Only music is held to this share; a dull thud or a low hum may be right for other
            // kinds.
            var bright = Loudness.ShareAbove(s, clip.Channels, clip.SampleRate, 2000);
            if (kind == SoundKind.Music && bright < LeastMusicAbove2k)
                problems.Add($"{name}: only {bright:P1} of its power above 2 kHz: muffled");

        });

        // The bag's order changes with thread timing, so the lines are sorted to make two failing
        // runs comparable.
        Assert.True(problems.IsEmpty, string.Join("\n", problems.OrderBy(p => p, StringComparer.Ordinal)));
    }

    /// <summary>
    /// The first recipe names an unknown kind. The others set normalize or gain beside a valid
    /// kind, which would give the clip two competing levels.
    /// </summary>
    [Theory]
    [InlineData("""{ "length": 1, "kind": "loud", "layers": [ {} ] }""", "kind")]
    [InlineData("""{ "length": 1, "kind": "ui", "normalize": -1, "layers": [ {} ] }""", "normalize")]
    [InlineData("""{ "length": 1, "kind": "ui", "gain": 3, "layers": [ {} ] }""", "gain")]
    public void A_kind_that_is_not_one_or_a_level_beside_a_kind_is_refused(string json, string mentions)
    {
        var e = Assert.Throws<InvalidDataException>(() => SoundRecipes.Render("sfx/broken", System.Text.Encoding.UTF8.GetBytes(json)));

        Assert.Contains(mentions, e.Message);
    }

    /// <summary>
    /// At 240 bpm a half-beat step lasts 0.125 s, so the 0.05 s clip ends inside the first note. It
    /// is also shorter than the 400 ms block loudness is normally measured over, which makes it the
    /// hard case.
    /// </summary>
    [Theory]
    [InlineData("ui", 0.05)]
    [InlineData("fight", 1.0)]
    [InlineData("music", 4.0)]
    public void A_recipe_of_a_kind_comes_out_at_that_kinds_loudness_however_loud_its_notes_are(string kind, double seconds)
    {
        // From 0.01 to 8 is a factor of 800, about 58 dB, yet all three must land within 0.5 of
        // the same target.
        foreach (var level in new[] { 0.01, 1.0, 8.0 })
        {
            var json = $$"""
                { "length": {{seconds}}, "kind": "{{kind}}", "channels": 2,
                  "layers": [ { "voice": { "osc": [ { "wave": "saw", "level": {{level}} } ], "env": { "a": 0.001, "d": 0.2, "s": 0.3 } },
                                "sequence": { "bpm": 240, "step": 0.5, "pattern": "A2 E3 A3 X" }, "note": "C4" } ] }
                """;
            var clip = SoundRecipes.Render("test", System.Text.Encoding.UTF8.GetBytes(json));

            var lufs = Loudness.Integrated(clip.Samples, 2, clip.SampleRate);
            Assert.Equal(LoudnessTargets.Lufs(LoudnessTargets.Parse(kind)!.Value), lufs, 0.5);
            Assert.True(Loudness.PeakDb(clip.Samples) <= LoudnessTargets.ClipCeilingDb + 0.01);
        }
    }
}
