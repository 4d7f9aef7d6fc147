/*
 * Turns a recipe node into note events separated by random gaps. Read takes its settings first,
 * then walks from start to end, drawing at the curve's peak rate and dropping events where the
 * curve is lower. Kept notes are appended to the caller's list in rising time order. The draws
 * from rng come in a set order, so adding or moving one changes the notes that follow.
 */
using System.Text.Json;

namespace Zmej.Synthesis;

/// <summary>
/// Notes at random moments, as a Poisson process: Geiger ticks, drips, far hits. The rate (per
/// second) can follow a curve over the clip's time; pitch, length and velocity are drawn from
/// ranges or a list of notes.
/// </summary>
internal static class RandomReader
{
    public static void Read(RecipeNode node, TimeWindow window, float baseFrequency, Rng rng, List<NoteEvent> notes)
    {
        var rate = node.Number("rate", 1, 0.001f, 2000);
        var rateCurve = RecipeParser.ReadCurve(node, "rateCurve", 0, 100);
        var start = node.Seconds("start", window.Start, 0, 3600);
        var end = Math.Min(window.End, node.Seconds("end", window.End, 0, 3600));
        var dur = node.Range("dur", 0.1f, 0.0001f, 60);
        var vel = node.Range("vel", 1, 0, 4);
        var freq = node.Range("freq", baseFrequency, 1, 20000);
        var gap = node.Number("minGap", 0, 0, 60);
        var choices = new List<float>();
        if (node.Get("notes") is { } list)
        {
            if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
                throw RecipeNode.Fail(node.Where("notes"), "a list of notes expected");
            foreach (var n in list.EnumerateArray())
            {
                if (n.ValueKind != JsonValueKind.String)
                    throw RecipeNode.Fail(node.Where("notes"), "a list of notes expected");
                choices.Add(SequenceReader.ParseNote(n.GetString()!, node.Where("notes")));
            }
        }
        node.Finish();

        // The curve multiplies the rate; the floor keeps maxRate above zero, as the division below
        // needs, even where the curve stays at 0.
        var maxRate = rate * (rateCurve != null ? Math.Max(1e-3f, MaxOf(rateCurve, start, end)) : 1f);
        // Thinning: draw at the highest rate, keep each event with probability rate(t) / max.
        var t = start;
        while (true)
        {
            // Exponential gap: a draw of 0.5 at 2 per second gives ln 2 / 2, about 0.35 s.
            t += -Math.Log(1 - rng.NextFloat()) / maxRate;
            if (t >= end)
                break;
            var keep = rng.NextFloat();
            // With rate 10 and a curve peak of 2, maxRate is 20; where the curve is 0.5, only
            // draws under 0.25 are kept.
            if (rateCurve != null && keep * maxRate >= rate * rateCurve.At(t))
                continue;
            var f = choices.Count > 0 ? choices[rng.Below(choices.Count)] : LogRange(freq, rng.NextFloat());
            var d = dur.Low + (dur.High - dur.Low) * rng.NextFloat();
            var v = vel.Low + (vel.High - vel.Low) * rng.NextFloat();
            // A looping window keeps the full length; otherwise the note is cut at the end.
            notes.Add(new NoteEvent(t, window.Loop ? d : (float)Math.Min(d, end - t), f, v));
            if (notes.Count > SequenceReader.MaxNotes)
                throw node.Fail($"more than {SequenceReader.MaxNotes} notes");
            // Added after kept notes only, on top of the next random gap, so it also thins the
            // notes out.
            t += gap;
        }
    }

    /// <summary>
    /// Spreads draws evenly in pitch rather than in hertz: 100 to 400 at u = 0.5 gives 200.
    /// </summary>
    private static float LogRange((float Low, float High) r, float u) =>
        r.Low == r.High ? r.Low : r.Low * MathF.Pow(r.High / r.Low, u);

    /// <summary>
    /// Takes the highest of both ends and of samples 10 ms apart.
    /// </summary>
    private static float MaxOf(Curve c, double start, double end)
    {
        var m = Math.Max(c.At(start), c.At(end));
        for (var t = start; t < end; t += 0.01)
            m = Math.Max(m, c.At(t));
        return m;
    }
}
