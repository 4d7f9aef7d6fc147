namespace Zmej.Engine.Audio.Synthesis;

/// <summary>
/// Renders a <see cref="Recipe"/>: each layer's notes into one scratch channel, through its
/// effects, panned into the mix; then the master effects, the loop fold, DC removal,
/// normalising, fades and interleaving.
/// </summary>
internal static class SynthRenderer
{
    public static AudioClip Render(string name, Recipe recipe)
    {
        var frames = recipe.Frames;
        var total = frames + Math.Min(recipe.TailFrames, frames);
        var sr = recipe.SampleRate;
        var stereo = recipe.Channels == 2;
        var mix = new float[recipe.Channels][];
        for (var c = 0; c < mix.Length; c++)
            mix[c] = new float[total];
        var scratch = new float[total];
        var one = new[] { scratch };
        var level = new float[total];
        var voices = new VoiceRenderer(sr);

        foreach (var layer in recipe.Layers)
        {
            if (layer.Notes.Length == 0)
                continue;
            var from = Math.Max(0, (int)(layer.Notes[0].Time * sr));
            if (from >= total)
                continue;
            Array.Clear(scratch, from, total - from);
            var last = from;
            for (var i = 0; i < layer.Notes.Length; i++)
                last = Math.Max(last, voices.Play(layer.Voice, layer.Notes[i], scratch, total, Rng.For(layer.Seed, 100, i)));
            // Without effects nothing can ring past the last note.
            var to = layer.Effects.Length == 0 ? Math.Min(total, last) : total;
            foreach (var fx in layer.Effects)
                fx.Process(one, from, to);
            AddToMix(layer, scratch, level, mix, from, to, sr, stereo);
        }

        foreach (var fx in recipe.Effects)
            fx.Process(mix, 0, total);

        foreach (var ch in mix)
        {
            if (recipe.Loop)
                for (var i = frames; i < total; i++)
                    ch[i - frames] += ch[i];
            RemoveDc(ch, frames, recipe.Loop, sr);
        }
        Finish(recipe, mix, frames, sr);

        var samples = new float[frames * recipe.Channels];
        for (var c = 0; c < mix.Length; c++)
        {
            var ch = mix[c];
            for (var i = 0; i < frames; i++)
                samples[i * mix.Length + c] = ch[i];
        }
        return new AudioClip(name, samples, recipe.Channels, sr);
    }

    private static void AddToMix(Layer layer, float[] src, float[] level, float[][] mix, int from, int to, int sr, bool stereo)
    {
        var gain = layer.Gain;
        if (layer.Level != null)
            layer.Level.Fill(level, from, to, (double)from / sr, 1.0 / sr);
        else
            Array.Fill(level, 1f, from, to - from);
        if (!stereo)
        {
            var m = mix[0];
            for (var i = from; i < to; i++)
                m[i] += src[i] * level[i] * gain;
            return;
        }
        var l = mix[0];
        var r = mix[1];
        if (layer.AutoPan == null)
        {
            // Equal power: the centre is 3 dB down on each side.
            var angle = (layer.Pan + 1) * MathF.PI / 4;
            var gl = MathF.Cos(angle) * gain;
            var gr = MathF.Sin(angle) * gain;
            for (var i = from; i < to; i++)
            {
                var s = src[i] * level[i];
                l[i] += s * gl;
                r[i] += s * gr;
            }
            return;
        }
        var lfo = new Lfo(layer.AutoPan, Rng.For(layer.Seed, 200));
        var depth = layer.AutoPan.Depth;
        var dt = 1f / sr;
        for (var i = from; i < to; i++)
        {
            var pan = Math.Clamp(layer.Pan + lfo.Next(dt) * depth, -1f, 1f);
            // sin and cos of (pan + 1)·π/4 from the sine table: phase (pan + 1) / 8.
            var phase = (pan + 1) * 0.125f;
            var s = src[i] * level[i] * gain;
            l[i] += s * Wave.Sine(phase + 0.25f);
            r[i] += s * Wave.Sine(phase);
        }
    }

    /// <summary>
    /// A 10 Hz high-pass against offset. For a loop it runs twice, the first pass only to warm the
    /// filter up to the state the loop's end leaves it in, so the start joins the end.
    /// </summary>
    private static void RemoveDc(float[] ch, int frames, bool loop, int sr)
    {
        var k = MathF.Exp(-2 * MathF.PI * 10 / sr);
        float x1 = 0, y1 = 0;
        if (loop)
        {
            for (var i = 0; i < frames; i++)
            {
                var y = ch[i] - x1 + k * y1;
                x1 = ch[i];
                y1 = y;
            }
        }
        for (var i = 0; i < frames; i++)
        {
            var x = ch[i];
            var y = x - x1 + k * y1;
            x1 = x;
            y1 = y;
            ch[i] = y;
        }
    }

    private static void Finish(Recipe recipe, float[][] mix, int frames, int sr)
    {
        var fadeIn = (int)(recipe.FadeIn * sr);
        var fadeOut = (int)(recipe.FadeOut * sr);
        foreach (var ch in mix)
        {
            // Raised-cosine fades: no corner at either end.
            for (var i = 0; i < fadeIn && i < frames; i++)
                ch[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
            for (var i = 0; i < fadeOut && i < frames; i++)
                ch[frames - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
        }
        var peak = Peak(mix, frames);
        var gain = MathF.Pow(10, recipe.Gain / 20);
        if (recipe.Normalize is { } target && peak > 1e-9f)
            gain *= MathF.Pow(10, target / 20) / peak;
        // Whatever the gains say, the clip stays within -1..1 without clipping.
        if (peak * gain > 1f)
            gain = 1f / peak;
        foreach (var ch in mix)
            for (var i = 0; i < frames; i++)
                ch[i] *= gain;
    }

    private static float Peak(float[][] mix, int frames)
    {
        var peak = 0f;
        foreach (var ch in mix)
            for (var i = 0; i < frames; i++)
                peak = Math.Max(peak, MathF.Abs(ch[i]));
        return peak;
    }
}
