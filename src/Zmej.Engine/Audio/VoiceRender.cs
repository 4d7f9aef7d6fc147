using System.Runtime.CompilerServices;

namespace Zmej.Engine.Audio;

/// <summary>
/// Adds one voice into the mix on the audio thread: resampled by straight lines between
/// samples, its gain moved in ramps (never a step), a stop faded out before the voice is let go.
/// </summary>
internal static class VoiceRender
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sample(float[]? floats, short[]? pcm, int i) => floats != null ? floats[i] : pcm![i] * (1f / 32768);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Voice v, Span<float> dst, int frames, int outputRate, int stopFade, int ramp)
    {
        if (v.Finished)
            return;
        v.ApplySeek();
        var clip = v.Clip;
        var floats = clip.Floats;
        var pcm = clip.LoadedPcm;
        var len = clip.Frames;
        if (floats == null && pcm == null)
        {
            // Not made yet: nothing to fade, a stop ends it at once.
            if (v.Stopping)
                v.Finished = true;
            return;
        }
        if (len == 0)
        {
            v.Finished = true;
            return;
        }
        var step = (double)clip.SampleRate / outputRate;
        var ch = clip.Channels;
        var loop = v.Loop;
        var stopping = v.Stopping;
        var paused = v.Paused;
        var pos = v.Position;
        var gain = v.Gain;

        for (var i = 0; i < frames; i++)
        {
            // A new goal starts a new straight ramp from wherever the gain is now.
            var goal = stopping || paused ? 0f : v.TargetGain;
            if (goal != v.RampTo)
            {
                var span = stopping || paused ? stopFade : ramp;
                v.RampTo = goal;
                v.RampStep = (goal - gain) / span;
                v.RampLeft = span;
            }
            if (v.RampLeft > 0)
            {
                gain += v.RampStep;
                if (--v.RampLeft == 0)
                    gain = v.RampTo;
            }
            else if (gain == 0 && (stopping || paused))
            {
                // Faded out: a stopped voice is done, a paused one waits where it is.
                if (stopping)
                    v.Finished = true;
                break;
            }

            var i0 = (int)pos;
            if (i0 >= len)
            {
                if (!loop)
                {
                    v.Finished = true;
                    break;
                }
                pos %= len;
                i0 = (int)pos;
            }
            var i1 = i0 + 1 < len ? i0 + 1 : (loop ? 0 : i0);
            var f = (float)(pos - i0);
            if (gain != 0)
            {
                if (ch == 1)
                {
                    var a = Sample(floats, pcm, i0);
                    var s = (a + (Sample(floats, pcm, i1) - a) * f) * gain;
                    dst[i * 2] += s;
                    dst[i * 2 + 1] += s;
                }
                else
                {
                    var l = Sample(floats, pcm, i0 * 2);
                    var r = Sample(floats, pcm, i0 * 2 + 1);
                    dst[i * 2] += (l + (Sample(floats, pcm, i1 * 2) - l) * f) * gain;
                    dst[i * 2 + 1] += (r + (Sample(floats, pcm, i1 * 2 + 1) - r) * f) * gain;
                }
            }
            pos += step;
        }
        v.Position = pos;
        v.Gain = gain;
    }
}
