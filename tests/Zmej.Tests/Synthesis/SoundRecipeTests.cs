/*
 * Tests recipe rendering from JSON text to finished samples: repeatability, pitch, pattern timing,
 * loop seams, error messages and the registry's choice between a recipe and a recording. Most
 * tests pass inline JSON to Render, which needs no files or cache. The sweep over the shipped
 * recipes takes its clips from RenderedSounds and passes them to Check, while the pattern test
 * stops at RecipeParser and looks at notes, not sound.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Synthesis;

namespace Zmej.Tests.Synthesis;

public class SoundRecipeTests
{
    private static string AudioFolder => Path.Combine(AssetRegistry.FindRoot(), "audio");

    /// <summary>
    /// The name matters only to tests that expect it in an error message.
    /// </summary>
    private static AudioClip Render(string json, string name = "test") => SoundRecipes.Render(name, Encoding.UTF8.GetBytes(json));

    // Touches every source of randomness: noise, random notes, humanised steps, random LFOs,
    // unison phases, a plucked string's burst, random vowels, auto-pan.
    private const string EveryRandomThing = """
        {
          "length": 1.5, "channels": 2, "seed": 41, "normalize": -1,
          "layers": [
            { "voice": { "osc": [ { "wave": "saw", "unison": 3, "spread": 20 }, { "wave": "pink", "level": 0.3 } ],
                         "vibrato": { "rate": 6, "depth": 50, "shape": "random" } },
              "sequence": { "bpm": 120, "step": 0.5, "pattern": "A3 C4 E4 A4", "humanize": 0.01, "velRandom": 0.5, "chance": 0.8 },
              "autopan": { "rate": 2, "shape": "random" },
              "effects": [ { "type": "vowel", "vowels": "~aeiou", "rate": 6 }, { "type": "tremolo", "rate": 7, "shape": "steps" } ] },
            { "voice": { "osc": { "wave": "pluck" } }, "random": { "rate": 6, "notes": ["E3", "B3"], "dur": 0.3 } },
            { "voice": { "osc": { "wave": "noise" }, "env": { "d": 0.01, "s": 0 } }, "random": { "rate": 30, "dur": 0.01 } }
          ],
          "effects": [ { "type": "reverb", "size": 0.5, "mix": 0.3 } ]
        }
        """;

    /// <summary>
    /// Equal samples are what make the disk cache and repeated test runs trustworthy. The second
    /// seed shows that the seed really reaches the random parts.
    /// </summary>
    [Fact]
    public void The_same_recipe_renders_the_same_samples_and_another_seed_does_not()
    {
        var a = Render(EveryRandomThing);
        var b = Render(EveryRandomThing);
        // The replacement needs this exact text in the recipe. If its spacing or number changes
        // there, nothing is replaced and the last assertion fails.
        var other = Render(EveryRandomThing.Replace("\"seed\": 41", "\"seed\": 42"));

        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, other.Samples);
    }

    /// <summary>The names the game maps its music and sounds to.</summary>
    public static TheoryData<string> GameClips => new()
    {
        "music/fon_1", "music/fon_2", "music/fon_3", "music/fight", "music/memorial", "music/end", "music/intro", "music/come_to_me",
        "sfx/click_pda", "sfx/mission", "sfx/preferens_open", "sfx/geiger", "sfx/sos", "sfx/false", "sfx/reward_artefact",
        "sfx/stamp", "sfx/add_item", "sfx/radio", "sfx/damage_gg", "sfx/gun_piston", "sfx/electro", "sfx/sniper_gun",
        "sfx/jump_anomali", "sfx/jump", "sfx/click",
    };

    /// <summary>
    /// Only asks whether each name is known, so no sound is rendered and no cache is needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameClips))]
    public void Every_clip_the_game_asks_for_has_a_recipe(string name)
    {
        var registry = new AssetRegistry(AssetRegistry.FindRoot(), cachePath: null);
        SoundRecipes.Register(registry);

        Assert.True(registry.HasClip(name), $"no recipe or recording for {name}");
    }

    /// <summary>
    /// The declared values are read from the raw JSON, apart from the recipe parser, so the clip is
    /// compared with what the file says and not with what the parser understood.
    /// </summary>
    [Fact]
    public void Every_recipe_renders_to_its_declared_length_within_full_scale_without_clicks_or_offset()
    {
        var files = Directory.GetFiles(AudioFolder, "*.json", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        var problems = new ConcurrentBag<string>();
        // In parallel: the whole set takes a while in an unoptimised build.
        Parallel.ForEach(files, file =>
        {
            var name = Path.GetRelativePath(AudioFolder, file);
            // An exception becomes one more problem line. Left to escape, it would end the
            // parallel loop and hide the results of the other files.
            try
            {
                var bytes = File.ReadAllBytes(file);
                // Recipe files may contain comments, which JsonDocument rejects by default.
                using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
                var root = doc.RootElement;
                var seconds = root.GetProperty("length").GetDouble();
                // A missing channels field means mono and a missing loop means a one-shot; these
                // defaults have to agree with the renderer's.
                var channels = root.TryGetProperty("channels", out var c) ? c.GetInt32() : 1;
                var loop = root.TryGetProperty("loop", out var l) && l.GetBoolean();

                var clip = RenderedSounds.Assets.GetClip(Path.ChangeExtension(name, null).Replace('\\', '/'));

                // Check is an iterator, so its body runs during this loop and its exceptions are
                // still caught below.
                foreach (var p in Check(clip, seconds, channels, loop))
                    problems.Add($"{name}: {p}");
            }
            catch (Exception e)
            {
                problems.Add($"{name}: {e.GetType().Name}: {e.Message}");
            }
        });

        Assert.True(problems.IsEmpty, string.Join("\n", problems.OrderBy(p => p, StringComparer.Ordinal)));
    }

    /// <summary>
    /// Yields one message per broken rule, and nothing for a good clip. Samples are interleaved, so
    /// the first and last frames are the first and last samples, as many as there are channels.
    /// </summary>
    private static IEnumerable<string> Check(AudioClip clip, double seconds, int channels, bool loop)
    {
        if (clip.SampleRate != 44100)
            yield return $"sample rate {clip.SampleRate}";
        if (clip.Channels != channels)
            yield return $"{clip.Channels} channels, {channels} declared";
        if (clip.Frames != (int)Math.Round(seconds * clip.SampleRate))
            yield return $"{clip.Frames} frames for {seconds} s";
        var s = clip.Samples;
        double peak = 0, sum = 0, squares = 0;
        foreach (var x in s)
        {
            // NaN has to stop the check here: it would spread into peak and both sums, and since
            // comparisons with NaN are false, the tests below would all pass.
            if (!float.IsFinite(x))
            {
                yield return "a sample is not a number";
                yield break;
            }
            peak = Math.Max(peak, Math.Abs(x));
            sum += x;
            squares += (double)x * x;
        }
        if (peak > 1)
            yield return $"peak {peak} above full scale";
        // The root mean square of 0.003 is about -50 dB below full scale.
        if (Math.Sqrt(squares / s.Length) < 0.003)
            yield return "practically silent";
        // The mean of a waveform centred on zero is near 0; a larger one shifts the whole wave and
        // wastes headroom.
        if (Math.Abs(sum / s.Length) > 0.005)
            yield return $"DC offset {sum / s.Length:0.0000}";
        // A one-shot must start and end at rest, or it clicks when it starts and stops.
        if (!loop && s.Take(channels).Concat(s.TakeLast(channels)).Any(x => Math.Abs(x) > 0.002))
            yield return "does not start and end at silence";
    }

    /// <summary>
    /// The range of 0.5% is under 9 cents, while a semitone is about 6%, so a neighbouring note
    /// cannot pass. The plucked string is tried low and high.
    /// </summary>
    [Theory]
    [InlineData("sine", "A4", 440.0)]
    [InlineData("saw", "C3", 130.81)]
    [InlineData("pluck", "A3", 220.0)]
    [InlineData("pluck", "E5", 659.26)]
    public void Notes_sound_at_their_pitch(string wave, string note, double hertz)
    {
        var clip = Render($$"""{ "length": 1, "layers": [ { "voice": { "osc": { "wave": "{{wave}}", "decay": 4 } }, "note": "{{note}}" } ] }""");

        // Skips the first 0.1 s, where the attack is, and measures the next 0.2 s.
        var measured = Pitch(clip.Samples.AsSpan(4410, 8820), clip.SampleRate);

        Assert.InRange(measured, hertz * 0.995, hertz * 1.005);
    }

    /// <summary>Autocorrelation peak, refined by a parabola through its neighbours.</summary>
    private static double Pitch(ReadOnlySpan<float> x, int rate)
    {
        // At 44100 Hz the lags run from 22 to 882 samples, which covers pitches from about 2000 Hz
        // down to 50 Hz.
        var minLag = rate / 2000;
        var maxLag = rate / 50;
        // Each lag sums the same number of products, so the sums can be compared. The extra 1
        // leaves room for the lag just past maxLag.
        var n = x.Length - maxLag - 1;
        var r = new double[maxLag + 2];
        // One lag more at both ends, because the peak search and the parabola read r[k - 1] and
        // r[k + 1].
        for (var lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            double acc = 0;
            for (var i = 0; i < n; i++)
                acc += x[i] * x[i + lag];
            r[lag] = acc;
        }
        // The first lag, past the dip after zero, that comes close to the best: the period, not a multiple of it.
        var best = r.Skip(minLag).Take(maxLag - minLag).Max();
        // Near lag zero any wave resembles itself, so the walk first goes down to 30% of the best
        // before it looks for a peak.
        var k = minLag;
        while (r[k] > 0.3 * best && k < maxLag)
            k++;
        // Takes the first local peak within 90% of the best. Twice the period matches almost as
        // well and would give a note an octave too low.
        while (k < maxLag && !(r[k] >= 0.9 * best && r[k] >= r[k - 1] && r[k] >= r[k + 1]))
            k++;
        // Whole lags are coarse: A4 has a period of 100.23 samples, and lag 100 alone would read
        // 441 Hz. The parabola's top supplies the fraction.
        var shift = 0.5 * (r[k - 1] - r[k + 1]) / (r[k - 1] - 2 * r[k] + r[k + 1]);
        return rate / (k + shift);
    }

    /// <summary>
    /// At 120 bpm a half-beat step lasts 0.25 s. A4 is held by the tie to 0.5 s, the rest fills the
    /// third step, and the chord falls at 0.75 s as two notes sharing velocity 0.5. The bar line
    /// takes no time, so x comes at 1.0 s. Both x and X play the layer's own G3, 196 Hz; x has
    /// velocity 0.7 and X takes the 0.9 written after it.
    /// </summary>
    [Fact]
    public void A_pattern_turns_into_notes_with_ties_rests_chords_and_velocities()
    {
        var recipe = RecipeParser.Parse(Encoding.UTF8.GetBytes("""
            { "length": 2, "bpm": 120, "layers": [ { "note": "G3", "voice": { "env": { "r": 0 } },
              "sequence": { "step": 0.5, "repeat": 1, "pattern": "A4 - . C5+E5@0.5 | x X@0.9 . ." } } ] }
            """));

        // Rounding lets the tuples be compared exactly. Times stay unrounded, as multiples of 0.25
        // are exact in a double.
        var notes = recipe.Layers.Single().Notes
            .Select(n => (n.Time, Math.Round(n.Duration, 3), Math.Round(n.Frequency, 1), Math.Round(n.Velocity, 2)))
            .ToArray();

        Assert.Equal(new (double, double, double, double)[]
        {
            (0.0, 0.5, 440.0, 1.0),
            (0.75, 0.25, 523.3, 0.5),
            (0.75, 0.25, 659.3, 0.5),
            (1.0, 0.25, 196.0, 0.7),
            (1.25, 0.25, 196.0, 0.9),
        }, notes);
    }

    /// <summary>
    /// The note sounds from 0.9 s to 1.2 s and its release ends at 1.5 s, just where the 1 s loop
    /// and its 0.5 s tail end. The part after 1 s has to be added at the start.
    /// </summary>
    [Fact]
    public void A_loop_carries_what_rings_past_its_end_over_to_its_start()
    {
        // A note that starts just before the end and rings on: it must continue at the start.
        var clip = Render("""
            { "length": 1, "loop": true, "tail": 0.5,
              "layers": [ { "voice": { "osc": { "wave": "sine" }, "env": { "a": 0.01, "s": 1, "r": 0.3 } }, "freq": 441, "notes": [ { "at": 0.9, "dur": 0.3 } ] } ] }
            """);

        var s = clip.Samples;
        // The seam is judged by the wave itself: the jump from last sample to first may be no
        // larger than the steps between neighbours inside the clip, give or take 1%.
        var largestStep = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        // By the loop's end 441 Hz has run 44.1 cycles, so a sine begun at zero stands at about
        // 0.59 of its height there, well clear of a zero crossing.
        Assert.True(Math.Abs(s[0]) > 0.1, "the ringing note did not reach the start");
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, largestStep * 1.01);
    }

    /// <summary>
    /// Pairs a broken recipe with text its error must contain, often the full path to the field,
    /// such as layers[0].effects[0].cutof. Misspelt fields are refused instead of ignored. The last
    /// case is about total work: 100 notes a second for 600 s, each 60 s long with 16 voices, would
    /// ask for some 57.6 million oscillator-seconds.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "{ \"length\": 1, \"layers\": [", "not valid JSON" },
        { "{ }", "length" },
        { "{ \"length\": 1 }", "layers" },
        { "{ \"length\": 100000, \"layers\": [ {} ] }", "length" },
        { "{ \"length\": 1, \"layers\": [ { \"gain\": \"loud\" } ] }", "layers[0].gain" },
        { "{ \"length\": 1, \"layers\": [ { \"voice\": { \"osc\": { \"wave\": \"sqare\" } } } ] }", "layers[0].voice.osc.wave" },
        { "{ \"length\": 1, \"layers\": [ { \"voice\": { \"osc\": { \"unison\": 500 } } } ] }", "unison" },
        { "{ \"length\": 1, \"layers\": [ { \"effects\": [ { \"type\": \"lowpass\", \"cutof\": 300 } ] } ] }", "layers[0].effects[0].cutof" },
        { "{ \"length\": 1, \"layers\": [ { \"effects\": [ { \"type\": \"flanger\" } ] } ] }", "flanger" },
        { "{ \"length\": 1, \"layers\": [ { \"sequence\": { \"pattern\": \"A4 H9\" } } ] }", "H9" },
        { "{ \"length\": 1, \"layers\": [ { \"level\": [ [1, 0.5], [0.5, 1] ] } ] }", "layers[0].level[1]" },
        { "{ \"length\": 1, \"layers\": [ { \"random\": { \"rate\": 1e9 } } ] }", "layers[0].random.rate" },
        { "{ \"length\": 1, \"layers\": [ { \"start\": 0.8, \"end\": 0.2 } ] }", "end" },
        { "{ \"length\": 1, \"layers\": [ { \"note\": \"A4\", \"vibrato\": {} } ] }", "layers[0].vibrato" },
        { "{ \"length\": 600, \"layers\": [ { \"voice\": { \"osc\": { \"unison\": 16 } }, \"random\": { \"rate\": 100, \"dur\": 60 } } ] }", "oscillator-seconds" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_recipe_fails_with_a_message_naming_the_clip_and_the_field(string json, string mentions)
    {
        // Assert.Throws accepts this exact type only, so a JsonException from the unfinished first
        // recipe must be turned into InvalidDataException before it gets here.
        var e = Assert.Throws<InvalidDataException>(() => Render(json, "sfx/broken"));

        Assert.Contains("sfx/broken", e.Message);
        Assert.Contains(mentions, e.Message);
    }

    /// <summary>
    /// The name hit has both a recipe and a WAV file, while beep has only a recipe, so one registry
    /// shows both paths.
    /// </summary>
    [Fact]
    public void The_registry_renders_recipes_and_prefers_a_recording_of_the_same_name()
    {
        var root = Directory.CreateTempSubdirectory("zmej-audio-");
        try
        {
            var audio = Directory.CreateDirectory(Path.Combine(root.FullName, "audio", "sfx"));
            const string recipe = """{ "length": 0.25, "layers": [ { "note": "A4" } ] }""";
            File.WriteAllText(Path.Combine(audio.FullName, "beep.json"), recipe);
            File.WriteAllText(Path.Combine(audio.FullName, "hit.json"), recipe);
            // Three samples at 22050 Hz cannot be mistaken for the recipe's quarter second at
            // 44100 Hz.
            var recording = new AudioClip("hit", new[] { 0.5f, -0.5f, 0.25f }, 1, 22050);
            File.WriteAllBytes(Path.Combine(audio.FullName, "hit.wav"), WavFile.Write(recording));
            var registry = new AssetRegistry(root.FullName, cachePath: null);

            SoundRecipes.Register(registry);

            var beep = registry.GetClip("sfx/beep");
            Assert.Equal(0.25, beep.Length, 3);
            // A rendered note has to be really audible; the right length alone would also fit
            // silence.
            Assert.Contains(beep.Samples, x => Math.Abs(x) > 0.5f);
            var hit = registry.GetClip("sfx/hit");
            Assert.Equal(22050, hit.SampleRate);
            Assert.Equal(recording.Samples.Length, hit.Samples.Length);
            // The tolerance leaves room for rounding in the WAV file; one step of 16-bit sound is
            // about 0.00003.
            for (var i = 0; i < hit.Samples.Length; i++)
                Assert.Equal(recording.Samples[i], hit.Samples[i], 1e-4f);
        }
        finally
        {
            // Runs after a failed assertion too, so no folder stays behind in the temporary
            // directory.
            root.Delete(recursive: true);
        }
    }
}
