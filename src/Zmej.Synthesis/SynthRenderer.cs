using System.Runtime.CompilerServices;
using Zmej.Engine.Audio;

namespace Zmej.Synthesis;

/// <summary>
/// Renders a <see cref="Recipe"/>: each layer's notes into one scratch channel, through its
/// effects, panned into the mix; then the master effects, the loop fold, DC removal,
/// normalising, fades and interleaving.
/// </summary>
internal static class SynthRenderer
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
            var last = from;
            for (var i = 0; i < layer.Notes.Length; i++)
                last = Math.Max(last, voices.Play(layer.Voice, layer.Notes[i], scratch, total, Rng.For(layer.Seed, 100, i)));
            // Nothing sounds past the last note and the time its effects ring on.
            var tail = 0.0;
            foreach (var fx in layer.Effects)
                tail += fx.Tail;
            var to = (int)Math.Min(total, last + Math.Ceiling(tail * sr));
            foreach (var fx in layer.Effects)
                fx.Process(one, from, to);
            AddToMix(layer, scratch, level, mix, from, to, sr, stereo);
            // Left silent for the next layer: notes and effects only ever touch [from, to).
            Array.Clear(scratch, from, to - from);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddToMix(Layer layer, float[] src, float[] level, float[][] mix, int from, int to, int sr, bool stereo)
    {
        var gain = layer.Gain;
        var curve = layer.Level != null;
        if (curve)
            layer.Level!.Fill(level, from, to, (double)from / sr, 1.0 / sr);
        if (!stereo)
        {
            var m = mix[0];
            for (var i = from; i < to; i++)
                m[i] += src[i] * (curve ? level[i] : 1f) * gain;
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
                var s = src[i] * (curve ? level[i] : 1f);
                l[i] += s * gl;
                r[i] += s * gr;
            }
            return;
        }
        var pan = new float[to - from];
        new Lfo(layer.AutoPan, Rng.For(layer.Seed, 200)).Fill(pan, 0, pan.Length, sr);
        var depth = layer.AutoPan.Depth;
        var table = Wave.SineTable;
        for (var i = from; i < to; i++)
        {
            var p = Math.Clamp(layer.Pan + pan[i - from] * depth, -1f, 1f);
            // sin and cos of (p + 1)·π/4 from the sine table: phase (p + 1) / 8, and a quarter on.
            var x = (p + 1) * 0.125f * Wave.TableScale;
            var j = (int)x;
            var f = x - j;
            var sn = table[j] + (table[j + 1] - table[j]) * f;
            var k = j + (int)(Wave.TableScale / 4);
            var cs = table[k] + (table[k + 1] - table[k]) * f;
            var s = src[i] * (curve ? level[i] : 1f) * gain;
            l[i] += s * cs;
            r[i] += s * sn;
        }
    }

    /// <summary>
    /// A 10 Hz high-pass against offset. For a loop it runs twice, the first pass only to warm the
    /// filter up to the state the loop's end leaves it in, so the start joins the end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        if (recipe.Kind is { } kind)
        {
            ToLoudness(mix, frames, sr, recipe.Loop, LoudnessTargets.Lufs(kind));
            return;
        }
        var peak = Peak(mix, frames);
        var gain = MathF.Pow(10, recipe.Gain / 20);
        if (recipe.Normalize is { } target && peak > 1e-9f)
            gain *= MathF.Pow(10, target / 20) / peak;
        // Whatever the gains say, the clip stays within -1..1 without clipping.
        if (peak * gain > 1f)
            gain = 1f / peak;
        Scale(mix, frames, gain);
    }

    /// <summary>
    /// Makes the clip as loud as its kind asks. Where that would push a peak past the ceiling, the
    /// peaks are eased down by a limiter and the level measured again, until both hold.
    /// </summary>
    private static void ToLoudness(float[][] mix, int frames, int sr, bool loop, double lufs)
    {
        var ceiling = MathF.Pow(10, LoudnessTargets.ClipCeilingDb / 20);
        for (var pass = 0; pass < 6; pass++)
        {
            var now = Loudness.Integrated(mix, sr, frames);
            if (now <= Loudness.Silent)
                return;
            Scale(mix, frames, (float)Math.Pow(10, (lufs - now) / 20));
            if (Peak(mix, frames) <= ceiling)
                return;
            Limit(mix, frames, sr, loop, ceiling);
            if (Math.Abs(Loudness.Integrated(mix, sr, frames) - lufs) < 0.1)
                break;
        }
        var peak = Peak(mix, frames);
        if (peak > ceiling)
            Scale(mix, frames, ceiling / peak);
    }

    /// <summary>
    /// The recipe limiter over the clip. A loop is limited with its end before its start and its
    /// start after its end, so the gain runs on across the join.
    /// </summary>
    private static void Limit(float[][] mix, int frames, int sr, bool loop, float ceiling)
    {
        var limiter = new LimiterEffect(20 * MathF.Log10(ceiling) - 0.05f, 0.05f, sr);
        if (!loop)
        {
            limiter.Process(mix, 0, frames);
            return;
        }
        var before = Math.Min(frames, sr / 2);
        var after = Math.Min(frames, sr / 50);
        var ring = new float[mix.Length][];
        for (var c = 0; c < mix.Length; c++)
        {
            var ch = mix[c];
            var r = ring[c] = new float[before + frames + after];
            Array.Copy(ch, frames - before, r, 0, before);
            Array.Copy(ch, 0, r, before, frames);
            Array.Copy(ch, 0, r, before + frames, after);
        }
        limiter.Process(ring, 0, ring[0].Length);
        for (var c = 0; c < mix.Length; c++)
            Array.Copy(ring[c], before, mix[c], 0, frames);
    }

    private static void Scale(float[][] mix, int frames, float gain)
    {
        foreach (var ch in mix)
            for (var i = 0; i < frames; i++)
                ch[i] *= gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Peak(float[][] mix, int frames)
    {
        var peak = 0f;
        foreach (var ch in mix)
            for (var i = 0; i < frames; i++)
                peak = Math.Max(peak, MathF.Abs(ch[i]));
        return peak;
    }
}
