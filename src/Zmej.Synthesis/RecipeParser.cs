/*
 * Parses the JSON bytes and walks the tree once, from the root through layers, voices and
 * oscillators to effects, turning each object into settings. Each object's reader takes the fields
 * it knows and then has Finish called on the node, so a field that does not belong there stops the
 * parse. Seeds pass downwards: the recipe's seed and a layer's position or own seed give the layer
 * seed, from which its patterns and effects get separate random streams. The summed cost of the
 * notes is checked last, before the Recipe is built. The JSON document is disposed on return, so
 * nothing built here may hold on to a JsonElement or RecipeNode.
 */
using Zmej.Engine.Audio;
using System.Text.Json;

namespace Zmej.Synthesis;

/// <summary>
/// Turns recipe JSON into a <see cref="Recipe"/>. Every number is range-checked and every
/// field name verified, so a bad recipe fails with a message that names the field; the limits
/// also keep a hostile recipe from asking for hours of audio.
/// </summary>
internal static class RecipeParser
{
    /// <summary>
    /// Seconds. It also bounds a note's "at" and "dur"; curve times may run 60 seconds further.
    /// </summary>
    public const double MaxLength = 600;
    private const int MaxLayers = 64;
    private const int MaxEffects = 32;
    /// <summary>
    /// Per voice. With up to 16 unison copies each, one note can reach 16 * 16 = 256 oscillators,
    /// which is why Work is checked as well.
    /// </summary>
    private const int MaxOscillators = 16;

    /// <summary>
    /// Oscillator-seconds a recipe may ask for (each note's sounding time times its oscillators).
    /// The heaviest piece of music needs a few thousand; this stops a mistaken or hostile recipe
    /// from occupying the loading screen for hours.
    /// </summary>
    public const double MaxWork = 30000;

    /// <summary>
    /// Lets hand-written recipes carry comments and trailing commas. Nesting deeper than 32 levels
    /// ends in a JsonException, which Parse converts.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
    };

    public static Recipe Parse(byte[] json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            // Rethrown as the type RecipeNode uses, so a caller catches one exception for broken
            // syntax and bad fields alike.
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
        // The elements read from the document are valid only until it is disposed, so Read has to
        // complete inside the using.
        using (doc)
            return Read(new RecipeNode(doc.RootElement, ""));
    }

    private static Recipe Read(RecipeNode root)
    {
        // Read first because the limits of the fades, the tail and the layer times depend on it.
        // The fallback of 1 is never reached: a missing length has already thrown.
        var length = root.Get("length") is null ? throw root.Fail("\"length\" (seconds) is needed") : root.Seconds("length", 1, 0.001, MaxLength);
        var rate = root.Integer("sampleRate", 44100, 8000, 96000);
        var channels = root.Integer("channels", 1, 1, 2);
        var seed = root.Long("seed", 1);
        var bpm = root.Number("bpm", 120, 10, 600);
        var gain = root.Number("gain", 0, -60, 24);
        // Null records that the field was absent, which no number could say, since 0 is a valid
        // level. The -1 is likewise out of reach.
        float? normalize = root.Get("normalize") is not null ? root.Number("normalize", -1, -40, 0) : null;
        var loop = root.Bool("loop", false);
        var kindName = root.Text("kind");
        // A null result has two meanings, told apart by kindName: no kind was given, or the name
        // is unknown, which fails.
        var kind = LoudnessTargets.Parse(kindName);
        if (kindName != null && kind == null)
            throw RecipeNode.Fail(root.Where("kind"), $"\"{kindName}\" is not one of {string.Join(", ", Enum.GetValues<SoundKind>().Select(LoudnessTargets.Name))}");
        // The kind sets how loud the clip is made; a level of its own would be overruled without a word.
        if (kind != null && (root.Get("normalize") is not null || root.Get("gain") is not null))
            throw root.Fail("a recipe with a \"kind\" is made to that kind's loudness: leave out \"normalize\" and \"gain\"");
        // Each fade may take at most half the clip, so the two cannot overlap: a 3-second clip
        // allows 1.5 seconds each. A loop defaults to none, as a fade would be heard at each pass
        // over the loop point.
        var fadeIn = root.Seconds("fadeIn", loop ? 0 : 0.002, 0, length / 2);
        var fadeOut = root.Seconds("fadeOut", loop ? 0 : 0.01, 0, length / 2);
        // Never longer than the clip, so the overhang folds onto the start in a single pass. A
        // 2-second loop gets a tail of 2 by default, a 60-second loop gets 4 and may ask for 30.
        var tail = root.Seconds("tail", loop ? Math.Min(4, length) : 0, 0, Math.Min(30, length));
        var window = new TimeWindow(0, length, bpm, loop);

        var layerNodes = root.Children("layers", MaxLayers);
        if (layerNodes.Count == 0)
            throw root.Fail("\"layers\" is needed: at least one layer");
        var layers = new List<Layer>();
        for (var i = 0; i < layerNodes.Count; i++)
        {
            // A muted layer comes back as null and is dropped, yet i still counts it, so muting
            // one layer leaves the default seeds of the others as they were. A recipe whose layers
            // are all muted passes with an empty list.
            if (ReadLayer(layerNodes[i], i, seed, window, rate) is { } layer)
                layers.Add(layer);
        }
        var effects = ReadEffects(root, rate, channels, Rng.For(seed, -1));
        // Must follow the last read of a root field, effects included, or valid fields would be
        // reported as unknown.
        root.Finish();
        // Muted layers are already gone and cost nothing. The tail counts because a loop is
        // rendered past its end.
        var work = layers.Sum(l => Work(l, length + tail));
        if (work > MaxWork)
            throw root.Fail($"the notes add up to {work:0} oscillator-seconds, more than the {MaxWork} allowed: fewer, shorter notes or fewer unison voices");
        return new Recipe(length, rate, channels, seed, gain, normalize, fadeIn, fadeOut, loop, tail, layers.ToArray(), effects, kind);
    }

    /// <summary>Seconds of sound times oscillators: what rendering the layer will cost.</summary>
    public static double Work(Layer layer, double clipLength)
    {
        // Counts unison copies, not entries: two oscillators with unison 3 and 1 make 4.
        var oscillators = layer.Voice.Oscillators.Sum(o => o.Unison);
        var seconds = 0.0;
        // A note counts for its envelope's length, cut at the end of the clip. In a 10-second
        // clip, a note at 8 that would sound for 5 seconds adds 2, and one starting past the end
        // adds 0.
        foreach (var n in layer.Notes)
            seconds += Math.Min(layer.Voice.Envelope.Length(n.Duration), Math.Max(0, clipLength - n.Time));
        return seconds * oscillators;
    }

    /// <summary>
    /// Reads one layer into a time-sorted note list plus its settings. A muted layer is still read
    /// and checked in full, so its mistakes show up before it is switched on; only then is null
    /// returned.
    /// </summary>
    private static Layer? ReadLayer(RecipeNode node, int index, long recipeSeed, TimeWindow clip, int rate)
    {
        var name = node.Text("name") ?? $"layer {index + 1}";
        // The position in the list stands in for a missing seed: with recipe seed 1, the third
        // layer gets 7919 + 2 = 7921. Inserting a layer therefore shifts the seeds of later layers
        // that set none.
        var layerSeed = recipeSeed * 7919 + node.Long("seed", index);
        var rng = Rng.For(layerSeed, 0);
        var start = node.Seconds("start", 0, 0, clip.End);
        var end = node.Seconds("end", clip.End, 0, clip.End);
        if (end <= start)
            throw node.Fail($"\"end\" {end} is not after \"start\" {start}");
        // Narrows the clip to the layer's span and keeps its other settings, such as looping.
        var window = clip with { Start = start, End = end };
        var voice = node.Child("voice") is { } v ? ReadVoice(v) : DefaultVoice;
        // Decibels to a factor: 0 gives 1, 20 gives 10, -20 gives 0.1.
        var gain = MathF.Pow(10, node.Number("gain", 0, -80, 24) / 20);
        var pan = node.Number("pan", 0, -1, 1);
        var autoPan = node.Child("autopan") is { } ap ? ReadLfo(ap, 0, 1, defaultRate: 0.1f) : null;
        var level = ReadCurve(node, "level", 0, 16);
        var mute = node.Bool("mute", false);

        var notes = new List<NoteEvent>();
        var baseFreq = 261.6256f;
        if (node.Get("freq") is { } fEl)
            baseFreq = RecipeNode.ToNumber(fEl, node.Where("freq"), 1, 20000);
        // Stays empty unless "note" is given. "note" is read after "freq" and overwrites it, so it
        // wins when both are present.
        var chord = new List<float>();
        if (node.Get("note") is { } noteEl)
        {
            if (noteEl.ValueKind == JsonValueKind.Array)
            {
                foreach (var n in noteEl.EnumerateArray())
                    chord.Add(SequenceReader.ParseNote(n.ValueKind == JsonValueKind.String ? n.GetString()! : "?", node.Where("note")));
            }
            else
                chord.Add(SequenceReader.ParseNote(noteEl.ValueKind == JsonValueKind.String ? noteEl.GetString()! : "?", node.Where("note")));
            if (chord.Count == 0)
                throw RecipeNode.Fail(node.Where("note"), "no notes in the chord");
            // Patterns and listed notes work from the chord's first note; the whole chord sounds
            // only when the layer has no pattern.
            baseFreq = chord[0];
        }
        // Null means no "dur" was given, so the held note below takes its length from the layer's
        // span.
        var dur = node.Get("dur") is not null ? node.Number("dur", 1, 0.0001f, (float)MaxLength) : (float?)null;
        var vel = node.Number("vel", 1, 0, 4);

        // Set by the presence of a pattern, not by the notes it yields: a sequence that adds none
        // still keeps the held note from sounding.
        var triggered = false;
        foreach (var seq in node.Children("sequence", 256))
        {
            // Appends to the shared list. Stream 1 is for sequences, 2 for random patterns and 3
            // for effects; the count of notes so far sets apart several patterns of one sort.
            // Adding notes to an earlier pattern thus changes the draws of those after it.
            SequenceReader.Read(seq, window, baseFreq, voice.Glide, Rng.For(layerSeed, 1, notes.Count), notes);
            triggered = true;
        }
        foreach (var rnd in node.Children("random", 64))
        {
            RandomReader.Read(rnd, window, baseFreq, Rng.For(layerSeed, 2, notes.Count), notes);
            triggered = true;
        }
        foreach (var n in node.Children("notes", SequenceReader.MaxNotes))
        {
            notes.Add(ReadNote(n, window, baseFreq));
            triggered = true;
        }
        // In a clip that does not loop, the hold leaves room for the release: a span of 5 seconds
        // with a release of 0.5 holds 4.5. A loop holds for the full 5 and lets the release ring
        // on. If the release is longer than the span, the hold stops at 0.001.
        if (!triggered)
        {
            // No pattern: the layer sounds once, from its start, for its whole span (or "dur").
            var hold = dur ?? (float)Math.Max(0.001, end - start - (clip.Loop ? 0 : voice.Envelope.Release));
            if (chord.Count == 0)
                chord.Add(baseFreq);
            foreach (var f in chord)
                notes.Add(new NoteEvent(start, hold, f, vel));
        }
        // The patterns were appended one after another, so their times interleave. List.Sort is
        // not stable: notes that start together have no guaranteed order.
        notes.Sort((a, b) => a.Time.CompareTo(b.Time));
        var effects = ReadEffects(node, rate, 1, Rng.For(layerSeed, 3));
        node.Finish();
        return mute ? null : new Layer(name, voice, notes.ToArray(), gain, pan, autoPan, level, effects, layerSeed);
    }

    private static NoteEvent ReadNote(RecipeNode n, TimeWindow window, float baseFreq)
    {
        // Counted from the start of the layer, not of the clip: "at" 2 in a layer starting at 3
        // sounds at 5.
        var at = n.Seconds("at", 0, 0, MaxLength);
        var freq = baseFreq;
        if (n.Text("note") is { } name)
            freq = SequenceReader.ParseNote(name, n.Where("note"));
        // A frequency beats a note name, because the name only supplies the fallback here; with
        // neither, the layer's base frequency is used.
        freq = n.Number("freq", freq, 1, 20000);
        var dur = n.Number("dur", 0.25f, 0.0001f, (float)MaxLength);
        var vel = n.Number("vel", 1, 0, 4);
        var slide = n.Number("slide", 0, -48, 48);
        n.Finish();
        return new NoteEvent(window.Start + at, dur, freq, vel, slide);
    }

    /// <summary>
    /// Used whole by a layer without "voice", while a voice without "osc" borrows its oscillators.
    /// The array is shared between layers, so it must not be modified.
    /// </summary>
    private static readonly VoiceSettings DefaultVoice = new(
        new[] { new OscillatorSettings(Waveform.Sine, 1, 1, 0, 1, 0, 0.5f, null, 0, 1, 0, 0, 0, 2, 0.5f) },
        Envelope.Gate, null, null, null, 0);

    private static VoiceSettings ReadVoice(RecipeNode node)
    {
        var oscNodes = node.Children("osc", MaxOscillators);
        var oscs = oscNodes.Count == 0 ? DefaultVoice.Oscillators : oscNodes.Select(ReadOscillator).ToArray();
        var env = ReadEnvelope(node, "env") ?? Envelope.Gate;
        var pitch = ReadCurve(node, "pitch", -96, 96);
        // The only LFO read with fadesIn, and so the only one that accepts "delay".
        var vibrato = node.Child("vibrato") is { } vib ? ReadLfo(vib, 0, 2400, defaultRate: 5, defaultDepth: 20, fadesIn: true) : null;
        var filter = node.Child("filter") is { } f ? ReadVoiceFilter(f) : null;
        var glide = node.Number("glide", 0, 0, 10);
        node.Finish();
        return new VoiceSettings(oscs, env, pitch, vibrato, filter, glide);
    }

    private static OscillatorSettings ReadOscillator(RecipeNode n)
    {
        var waveName = n.Text("wave") ?? "sine";
        var wave = waveName switch
        {
            "sine" => Waveform.Sine,
            "triangle" => Waveform.Triangle,
            "saw" => Waveform.Saw,
            "square" or "pulse" => Waveform.Square,
            "noise" or "white" => Waveform.White,
            "pink" => Waveform.Pink,
            "brown" => Waveform.Brown,
            "pluck" => Waveform.Pluck,
            _ => throw RecipeNode.Fail(n.Where("wave"), $"unknown wave \"{waveName}\" (sine, triangle, saw, square, pulse, noise, pink, brown, pluck)"),
        };
        var level = n.Number("level", 1, 0, 16);
        // Octaves multiply into the ratio: ratio 1.5 with octave -1 gives 1.5 * 0.5 = 0.75.
        var ratio = n.Number("ratio", 1, 0.001f, 64) * MathF.Pow(2, n.Number("octave", 0, -8, 8));
        var detune = n.Number("detune", 0, -2400, 2400);
        var unison = n.Integer("unison", 1, 1, 16);
        var spread = n.Number("spread", 0, 0, 1200);
        var width = n.Number("width", 0.5f, 0.01f, 0.99f);
        float? phase = null;
        // Null stands for a random phase, whether the field is missing or says "random". Other
        // text goes on to ToNumber, which rejects it.
        if (n.Get("phase") is { } p)
            phase = p.ValueKind == JsonValueKind.String && p.GetString() == "random" ? null : RecipeNode.ToNumber(p, n.Where("phase"), 0, 0.999f);
        // One field with two destinations. For a pluck it fills the separate pluck decay and
        // defaults to 2, and the ordinary decay is passed as 0; for the other waves it is the
        // ordinary decay, default 0, and the pluck decay is 0.
        var decay = n.Number("decay", wave == Waveform.Pluck ? 2 : 0, 0, 600);
        var brightness = n.Number("brightness", 0.5f, 0, 1);
        float fmRatio = 1, fmIndex = 0, fmTo = 0, fmDecay = 0;
        if (n.Child("fm") is { } fm)
        {
            fmRatio = fm.Number("ratio", 1, 0.001f, 64);
            fmIndex = fm.Number("index", 1, 0, 100);
            // Falls back to the index just read, so the modulation depth starts and ends equal
            // unless "to" is given.
            fmTo = fm.Number("to", fmIndex, 0, 100);
            fmDecay = fm.Number("decay", 0, 0, 600);
            fm.Finish();
        }
        n.Finish();
        return new OscillatorSettings(wave, level, ratio, detune, unison, spread, width, phase, wave == Waveform.Pluck ? 0 : decay,
            fmRatio, fmIndex, fmTo, fmDecay, wave == Waveform.Pluck ? decay : 0, brightness);
    }

    /// <summary>{ "a", "h", "d", "s", "r" } in seconds (s is a level), or a list of [time, level] points.</summary>
    private static Envelope? ReadEnvelope(RecipeNode parent, string key)
    {
        // Null lets the caller choose: ReadVoice falls back to Envelope.Gate, a voice filter goes
        // without an envelope.
        if (parent.Get(key) is not { } el)
            return null;
        if (el.ValueKind == JsonValueKind.Array)
            return Envelope.FromPoints(ToCurve(el, parent.Where(key), 0, 16));
        // A value that is neither a list nor an object is refused by this constructor. The node is
        // separate from the parent's, so it needs the Finish below.
        var n = new RecipeNode(el, parent.Where(key));
        var env = Envelope.Adsr(
            n.Number("a", 0.003f, 0, 600),
            n.Number("h", 0, 0, 600),
            n.Number("d", 0, 0, 600),
            n.Number("s", 1, 0, 1),
            n.Number("r", 0.01f, 0, 600));
        n.Finish();
        return env;
    }

    private static VoiceFilterSettings ReadVoiceFilter(RecipeNode n)
    {
        var mode = ReadFilterMode(n, n.Text("type") ?? "lowpass");
        var cutoff = n.Number("cutoff", 1000, 10, 40000);
        var q = n.Number("q", 0.707f, 0.1f, 40);
        var gain = n.Number("gain", 0, -48, 48);
        var key = n.Number("keytrack", 0, -2, 2);
        var env = ReadEnvelope(n, "env");
        // The default depends on the envelope read just above: giving "env" alone already moves
        // the filter by an amount of 2, and without one the amount is 0.
        var amount = n.Number("amount", env != null ? 2 : 0, -10, 10);
        var lfo = n.Child("lfo") is { } l ? ReadLfo(l, 0, 10, defaultRate: 1) : null;
        n.Finish();
        return new VoiceFilterSettings(mode, cutoff, q, gain, key, env, amount, lfo);
    }

    /// <summary>
    /// Shared by voice filters and filter effects. Effects arrive with a type already matched in
    /// ReadEffect, so the failing case is reached only from a voice filter.
    /// </summary>
    private static FilterMode ReadFilterMode(RecipeNode n, string type) => type switch
    {
        "lowpass" => FilterMode.Lowpass,
        "highpass" => FilterMode.Highpass,
        "bandpass" => FilterMode.Bandpass,
        "notch" => FilterMode.Notch,
        "bell" => FilterMode.Bell,
        "lowpass1" => FilterMode.Lowpass1,
        "highpass1" => FilterMode.Highpass1,
        _ => throw RecipeNode.Fail(n.Where("type"), $"unknown filter \"{type}\" (lowpass, highpass, bandpass, notch, bell, lowpass1, highpass1)"),
    };

    /// <summary>
    /// For an object that holds nothing but an LFO, which is why it can be finished here.
    /// </summary>
    private static LfoSettings ReadLfo(RecipeNode n, float minDepth, float maxDepth, float defaultRate, float defaultDepth = 1, bool fadesIn = false)
    {
        var settings = ReadLfoFields(n, minDepth, maxDepth, defaultRate, defaultDepth, fadesIn);
        n.Finish();
        return settings;
    }

    /// <summary>The fields of an LFO, read from an object that may hold others too (a tremolo effect).</summary>
    private static LfoSettings ReadLfoFields(RecipeNode n, float minDepth, float maxDepth, float defaultRate, float defaultDepth, bool fadesIn = false)
    {
        var shapeName = n.Text("shape") ?? "sine";
        var shape = shapeName switch
        {
            "sine" => LfoShape.Sine,
            "triangle" => LfoShape.Triangle,
            "square" => LfoShape.Square,
            "saw" => LfoShape.Saw,
            "random" => LfoShape.Random,
            "steps" => LfoShape.Steps,
            _ => throw RecipeNode.Fail(n.Where("shape"), $"unknown shape \"{shapeName}\" (sine, triangle, square, saw, random, steps)"),
        };
        // "delay" is read only when the caller allows a fade-in; otherwise it stays unread and
        // Finish reports it as unknown.
        return new LfoSettings(
            shape,
            n.Number("rate", defaultRate, 0.001f, 200),
            n.Number("depth", defaultDepth, minDepth, maxDepth),
            n.Number("phase", 0, 0, 0.999f),
            fadesIn ? n.Number("delay", 0, 0, 60) : 0);
    }

    public static Curve? ReadCurve(RecipeNode parent, string key, float min, float max) =>
        parent.Get(key) is { } el ? ToCurve(el, parent.Where(key), min, max) : null;

    /// <summary>[[time, value], ...] with times rising; a single number is a flat curve.</summary>
    private static Curve ToCurve(JsonElement el, string path, float min, float max)
    {
        // A lone number becomes a single point at time 0, so callers need no separate case for
        // constants.
        if (el.ValueKind == JsonValueKind.Number)
            return new Curve(new[] { 0.0 }, new[] { RecipeNode.ToNumber(el, path, min, max) });
        if (el.ValueKind != JsonValueKind.Array || el.GetArrayLength() == 0)
            throw RecipeNode.Fail(path, "a list of [time, value] points expected");
        // Refused before the two arrays are allocated.
        if (el.GetArrayLength() > 10000)
            throw RecipeNode.Fail(path, "too many points");
        var times = new double[el.GetArrayLength()];
        var values = new float[times.Length];
        var i = 0;
        foreach (var p in el.EnumerateArray())
        {
            var where = $"{path}[{i}]";
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2)
                throw RecipeNode.Fail(where, "a [time, value] pair expected");
            times[i] = RecipeNode.ToDouble(p[0], where, 0, MaxLength + 60);
            values[i] = RecipeNode.ToNumber(p[1], where, min, max);
            // Equal times pass, so two points may share a moment; only a step back in time fails.
            if (i > 0 && times[i] < times[i - 1])
                throw RecipeNode.Fail(where, $"time {times[i]} comes before the previous point's {times[i - 1]}");
            i++;
        }
        return new Curve(times, values);
    }

    /// <summary>
    /// Effects keep the order of the JSON. Each one's generator comes from the next draw of rng and
    /// its position, so appending an effect leaves the generators of the earlier ones unchanged.
    /// </summary>
    private static IEffect[] ReadEffects(RecipeNode parent, int rate, int channels, Rng rng)
    {
        var list = new List<IEffect>();
        var i = 0;
        foreach (var n in parent.Children("effects", MaxEffects))
            list.Add(ReadEffect(n, rate, Rng.For((long)rng.Next(), i++)));
        return list.ToArray();
    }

    private static IEffect ReadEffect(RecipeNode n, int rate, Rng rng)
    {
        var type = n.Text("type") ?? throw n.Fail("\"type\" is needed (lowpass, highpass, bandpass, notch, bell, lowpass1, highpass1, drive, bitcrush, tremolo, delay, reverb, chorus, gain, limit, vowel)");
        IEffect effect;
        // Each case reads only the fields of its own effect. Finish after the switch then rejects
        // those of another, such as "feedback" on a lowpass.
        switch (type)
        {
            case "lowpass" or "highpass" or "bandpass" or "notch" or "bell" or "lowpass1" or "highpass1":
                var mode = ReadFilterMode(n, type);
                var cutoff = n.Number("cutoff", 1000, 10, 40000);
                var q = n.Number("q", 0.707f, 0.1f, 40);
                var db = n.Number("gain", 0, -48, 48);
                var sweep = ReadCurve(n, "sweep", 10, 40000);
                var lfo = n.Child("lfo") is { } l ? ReadLfo(l, 0, 10, defaultRate: 1) : null;
                effect = new FilterEffect(mode, cutoff, q, db, sweep, lfo, rate, rng);
                break;
            case "drive":
                effect = new DriveEffect(n.Number("amount", 3, 0.1f, 100), n.Number("mix", 1, 0, 1), n.Number("bias", 0, -2, 2));
                break;
            case "bitcrush":
                // The recipe's sample rate is both the default and the upper limit, so "rate" can
                // only lower it.
                effect = new BitcrushEffect(n.Number("bits", 8, 1, 24), n.Number("rate", rate, 100, rate), rate, n.Number("mix", 1, 0, 1));
                break;
            case "tremolo":
                // The LFO fields lie beside "type" in the effect's own object, so they are read
                // without finishing the node; that happens after the switch.
                effect = new TremoloEffect(ReadLfoFields(n, 0, 1, 5, 0.5f), rate, rng);
                break;
            case "delay":
                // Feedback stops at 0.98, below 1, so the echoes die away instead of building up.
                effect = new DelayEffect(n.Number("time", 0.3f, 0.001f, 10), n.Number("spread", 0, 0, 1), n.Number("feedback", 0.35f, 0, 0.98f),
                    n.Number("mix", 0.3f, 0, 2), n.Number("damp", 4000, 100, 20000), n.Bool("pingpong", false), rate);
                break;
            case "reverb":
                // ReverbEffect maps size 0..1 to a comb feedback of 0.7 to 0.98; the default 0.7
                // gives 0.7 + 0.28 * 0.7 = 0.896. Damp stays below 1 because at 1 the comb's
                // smoothed value would never follow its input.
                effect = new ReverbEffect(n.Number("size", 0.7f, 0, 1), n.Number("damp", 0.4f, 0, 0.99f), n.Number("mix", 0.3f, 0, 4),
                    n.Number("dry", 1, 0, 1), n.Number("predelay", 0.01f, 0, 1), n.Number("width", 1, 0, 1), rate);
                break;
            case "chorus":
                effect = new ChorusEffect(n.Number("rate", 0.3f, 0.01f, 20), n.Number("delay", 0.012f, 0.001f, 0.1f),
                    n.Number("depth", 0.004f, 0, 0.05f), n.Number("mix", 0.5f, 0, 1), rate);
                break;
            case "gain":
                effect = new GainEffect(n.Number("db", 0, -80, 48));
                break;
            case "limit":
                effect = new LimiterEffect(n.Number("ceiling", -1, -40, 0), n.Number("release", 0.15f, 0.001f, 5), rate);
                break;
            case "vowel":
                var vowels = n.Text("vowels") ?? "aeiou";
                // Tested before the marker is stripped. "~aei" gives random order over "aei"; "~"
                // alone leaves no letters and fails below.
                var random = vowels.StartsWith('~');
                vowels = vowels.TrimStart('~');
                if (vowels.Length == 0 || !vowels.All(VowelEffect.IsVowel))
                    throw RecipeNode.Fail(n.Where("vowels"), $"\"{vowels}\" must be letters from a, e, i, o, u (start with ~ to pick at random)");
                effect = new VowelEffect(vowels, random, n.Number("rate", 2, 0.01f, 50), n.Number("q", 8, 0.5f, 40),
                    n.Number("shift", 1, 0.25f, 4), n.Number("mix", 1, 0, 1), rate, rng);
                break;
            default:
                throw RecipeNode.Fail(n.Where("type"), $"unknown effect \"{type}\"");
        }
        n.Finish();
        return effect;
    }
}
