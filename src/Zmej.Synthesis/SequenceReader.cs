/*
 * Turns a recipe node's step pattern into timed notes appended to the caller's list. Read takes
 * the timing and variation fields, Tokens and Split flatten the pattern text into one token per
 * step, and Parse turns those into entries that know only their index and length in steps. Read
 * then lays the entries out in seconds, pass after pass, with swing, random shifts, chance and
 * velocity applied. Random draws are taken in step order, so the same inputs give the same notes.
 */
using System.Globalization;
using System.Text.Json;

namespace Zmej.Synthesis;

/// <summary>
/// Step patterns: a text of tokens, one per step. "A2" a note, "A2+C3+E3" a chord, "x" a hit at
/// the layer's note ("X" accented), "." a rest, "-" holds the previous note a step longer, "@0.5"
/// after a note sets its velocity, "|" is only for the eye.
/// </summary>
internal static class SequenceReader
{
    /// <summary>
    /// Counts the whole list, including notes that were in it before Read was called.
    /// </summary>
    public const int MaxNotes = 100_000;

    public static void Read(RecipeNode node, TimeWindow window, float baseFrequency, float glide, Rng rng, List<NoteEvent> notes)
    {
        var bpm = node.Number("bpm", window.Bpm, 10, 600);
        var stepBeats = node.Number("step", 0.25f, 1f / 64, 64);
        var start = node.Seconds("start", window.Start, 0, 3600);
        var repeat = node.Integer("repeat", 0, 0, 10000);
        var gate = node.Number("gate", 1, 0.01f, 16);
        var swing = node.Number("swing", 0, 0, 0.75f);
        var humanize = node.Number("humanize", 0, 0, 0.1f);
        var velJitter = node.Number("velRandom", 0, 0, 1);
        var velScale = node.Number("vel", 1, 0, 4);
        var transpose = node.Number("transpose", 0, -48, 48);
        var chance = node.Number("chance", 1, 0, 1);
        var hit = baseFrequency;
        if (node.Text("note") is { } hitName)
            hit = ParseNote(hitName, node.Where("note"));
        var tokens = Tokens(node);
        node.Finish();
        if (tokens.Count == 0)
            throw node.Fail("the pattern has no steps");

        // Seconds per step: 120 bpm with a step of 0.25 beats gives 0.125 s, so 16 tokens last 2
        // s.
        var step = 60.0 / bpm * stepBeats;
        var patternLength = step * tokens.Count;
        var end = window.End;
        // Without a repeat count the passes fill the window: a 5 s span over a 2 s pattern gives
        // 3, the last cut short by the window test below. The 1e-9 keeps a rounding error in an
        // exact fit from adding a pass.
        var passes = repeat > 0 ? repeat : (int)Math.Ceiling((end - start) / patternLength - 1e-9);
        var steps = Parse(tokens, node.Where("pattern"), hit, transpose);
        var previous = 0f;
        for (var pass = 0; pass < passes; pass++)
        {
            var passStart = start + pass * patternLength;
            foreach (var s in steps)
            {
                // Swing delays the odd steps by a share of a step. Parity is counted within the
                // pattern, so it starts afresh on each pass.
                var t = passStart + s.Index * step + (s.Index % 2 == 1 ? swing * step : 0);
                if (humanize > 0)
                    t += rng.NextSigned() * humanize;
                t = Math.Max(0, t);
                // Drawn for each note before the tests below, even when chance is 1; a skipped
                // note takes no velocity draw. Chord notes are separate entries, so each is
                // shifted and dropped on its own.
                var draw = rng.NextFloat();
                if (t >= end - 1e-9 || t < window.Start - 1e-9)
                    continue;
                if (chance < 1 && draw >= chance)
                    continue;
                var vel = s.Velocity * velScale * (1f - velJitter * rng.NextFloat());
                var dur = (float)(s.Length * step * gate);
                // Loops must not ring past their end twice; the fold carries only the release.
                if (!window.Loop)
                    dur = (float)Math.Min(dur, end - t);
                // Slide in semitones from the last played note: 110 Hz to 220 Hz gives -12. Only a
                // step's first note, where Chord is 1, slides or is remembered.
                var slide = glide > 0 && previous > 0 && s.Chord == 1 ? 12f * MathF.Log2(previous / s.Frequency) : 0f;
                notes.Add(new NoteEvent(t, dur, s.Frequency, vel, slide));
                if (s.Chord == 1)
                    previous = s.Frequency;
                if (notes.Count > MaxNotes)
                    throw node.Fail($"more than {MaxNotes} notes");
            }
        }
    }

    private static List<string> Tokens(RecipeNode node)
    {
        var list = new List<string>();
        if (node.Get("pattern") is not { } p)
            throw node.Fail("a \"pattern\" is needed");
        if (p.ValueKind == JsonValueKind.String)
            Split(p.GetString()!, list);
        else if (p.ValueKind == JsonValueKind.Array)
        {
            foreach (var line in p.EnumerateArray())
            {
                if (line.ValueKind != JsonValueKind.String)
                    throw RecipeNode.Fail(node.Where("pattern"), "a text or a list of texts expected");
                Split(line.GetString()!, list);
            }
        }
        else
            throw RecipeNode.Fail(node.Where("pattern"), "a text or a list of texts expected");
        return list;
    }

    private static void Split(string text, List<string> list)
    {
        // Null splits on white space. The bar is dropped only when it stands alone, and takes up
        // no step.
        foreach (var t in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            if (t != "|")
                list.Add(t);
    }

    /// <summary>
    /// Index and Length count steps; Chord is the note's place in its chord, from 1.
    /// </summary>
    private readonly record struct PatternStep(int Index, int Length, float Frequency, float Velocity, int Chord);

    private static List<PatternStep> Parse(List<string> tokens, string path, float hit, float transpose)
    {
        var steps = new List<PatternStep>();
        var lastStart = -1;
        var shift = MathF.Pow(2, transpose / 12);
        for (var i = 0; i < tokens.Count; i++)
        {
            var tok = tokens[i];
            if (tok is "-" or "_")
            {
                // With nothing to hold, at the pattern's start or after a rest, this is one more
                // silent step.
                if (lastStart < 0)
                    continue;
                // Lengthen every note of the chord that started last.
                for (var k = steps.Count - 1; k >= 0 && steps[k].Index == lastStart; k--)
                    steps[k] = steps[k] with { Length = steps[k].Length + 1 };
                continue;
            }
            if (tok == ".")
            {
                // Ends the hold: in "A2 - . -" the note lasts 2 steps and the last two are silent.
                lastStart = -1;
                continue;
            }
            var vel = 1f;
            var at = tok.IndexOf('@');
            var body = tok;
            if (at >= 0)
            {
                if (!float.TryParse(tok.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out vel) || vel is < 0 or > 4)
                    throw RecipeNode.Fail(path, $"step {i + 1}: bad velocity in \"{tok}\"");
                body = tok[..at];
            }
            var parts = body.Split('+');
            var chord = 0;
            foreach (var part in parts)
            {
                float freq;
                var v = vel;
                if (part is "x" or "X")
                {
                    // A hit is not transposed. Its own accent, 0.7 or 1, gives way to a velocity
                    // after @.
                    freq = hit;
                    if (at < 0)
                        v = part == "X" ? 1f : 0.7f;
                }
                else if (!NoteName.TryParse(part, out freq))
                    throw RecipeNode.Fail(path, $"step {i + 1}: \"{part}\" is not a note (like A2, C#4, Eb3), x, X, '.' or '-'");
                else
                    freq *= shift;
                steps.Add(new PatternStep(i, 1, freq, v, ++chord));
            }
            lastStart = i;
        }
        return steps;
    }

    public static float ParseNote(string text, string path) =>
        NoteName.TryParse(text, out var f) ? f : throw RecipeNode.Fail(path, $"\"{text}\" is not a note (like A2, C#4, Eb3) or a frequency (like 55hz)");
}
