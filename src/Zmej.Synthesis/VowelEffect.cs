/*
 * Runs each channel through three parallel filters and retunes them block by block along a glide
 * between two table entries. Process holds the filter states, the vowel position and the glide
 * phase in locals, so each channel of each call starts afresh at the first vowel; splitting a
 * range over two calls would restart the glide. Pick supplies the next target whenever a glide
 * completes.
 */
using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>
/// Three band-passes at the formants of a vowel, gliding from vowel to vowel: a buzz through it
/// turns into something like a voice, a pad into a choir's "aah" and "ooh".
/// </summary>
internal sealed class VowelEffect : IEffect
{
    private const int Block = 32;

    // First three formants (Hz) of an average adult voice.
    private static readonly Dictionary<char, (float F1, float F2, float F3)> Formants = new()
    {
        ['a'] = (730, 1090, 2440),
        ['e'] = (530, 1840, 2480),
        ['i'] = (270, 2290, 3010),
        ['o'] = (570, 840, 2410),
        ['u'] = (300, 870, 2240),
    };

    /// <summary>
    /// Must hold at least one character, each accepted by IsVowel, or the lookups in Process and
    /// Pick throw. The match is case-sensitive.
    /// </summary>
    private readonly string _vowels;
    private readonly bool _random;
    private readonly float _rate, _q, _shift, _mix, _sampleRate;
    private readonly Rng _rng;

    public VowelEffect(string vowels, bool random, float rate, float q, float shift, float mix, float sampleRate, Rng rng)
    {
        _vowels = vowels;
        _random = random;
        _rate = rate;
        _q = q;
        _shift = shift;
        _mix = mix;
        _sampleRate = sampleRate;
        _rng = rng;
    }

    public static bool IsVowel(char c) => Formants.ContainsKey(c);

    public double Tail => 0.05;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[][] channels, int from, int to)
    {
        foreach (var buf in channels)
        {
            var rng = _rng;
            Svf f1 = default, f2 = default, f3 = default;
            var index = 0;
            var current = Formants[_vowels[0]];
            var next = Pick(ref rng, ref index);
            var phase = 0f;
            // Glide progress per block: at rate 2 and 44100 Hz it is about 0.00145, so a glide
            // lasts some 689 blocks, or half a second.
            var step = _rate * Block / _sampleRate;
            for (var b = from; b < to; b += Block)
            {
                // Smoothstep between the vowels, so the mouth moves rather than jumps.
                var s = phase * phase * (3 - 2 * phase);
                f1.Set(FilterMode.Bandpass, Lerp(current.F1, next.F1, s) * _shift, _q, _sampleRate);
                f2.Set(FilterMode.Bandpass, Lerp(current.F2, next.F2, s) * _shift, _q, _sampleRate);
                f3.Set(FilterMode.Bandpass, Lerp(current.F3, next.F3, s) * _shift, _q, _sampleRate);
                var end = Math.Min(to, b + Block);
                for (var i = b; i < end; i++)
                {
                    var x = buf[i];
                    var y = f1.Process(x) + 0.6f * f2.Process(x) + 0.3f * f3.Process(x);
                    // A mix of 0 leaves the input as it was, 1 leaves only the filtered sum.
                    buf[i] = x + (y - x) * _mix;
                }
                phase += step;
                if (phase >= 1)
                {
                    // Keeps the overshoot so the rate does not drift; a single subtraction is
                    // enough only while step stays below 1.
                    phase -= 1;
                    current = next;
                    next = Pick(ref rng, ref index);
                }
            }
        }
    }

    private (float F1, float F2, float F3) Pick(ref Rng rng, ref int index)
    {
        // In order, "aou" targets o, u, then a again; a single vowel targets itself and holds
        // still. A random pick may repeat the current vowel.
        index = _random ? rng.Below(_vowels.Length) : (index + 1) % _vowels.Length;
        return Formants[_vowels[index]];
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
