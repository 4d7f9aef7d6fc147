/*
 * Turns one note at a time into samples added to a caller's buffer. Play sizes the scratch arrays,
 * fills the pitch and envelope curves for the whole note and has Prepare set up the oscillators,
 * then walks the note block by block, with Render choosing the loop for each waveform. Each
 * OscillatorState carries phase, level and noise or string memory from block to block, so the
 * blocks join without a seam. Arrays and states belong to the instance, so its notes must be
 * played one after another, not in parallel.
 */
using System.Runtime.CompilerServices;

namespace Zmej.Synthesis;

/// <summary>
/// Plays notes of a voice into a layer's buffer. A note is made in blocks small enough to stay
/// in the processor's cache: every oscillator adds its block, the block is filtered, shaped by
/// the envelope and added out. Scratch arrays are reused from note to note, so nothing is
/// allocated per sample and little per note.
/// </summary>
internal sealed class VoiceRenderer
{
    /// <summary>
    /// Must stay a multiple of both retune steps in Play, 32 and 128; otherwise a piece cut short
    /// at a block's end would still move the filter LFO a full step.
    /// </summary>
    private const int Block = 256;
    private const float MiddleC = 261.6256f;
    /// <summary>
    /// Turns an FM index in radians into cycles, the unit phases are kept in.
    /// </summary>
    private const float InvTwoPi = 0.15915494f;
    /// <summary>
    /// Natural log of 1000: an oscillator's Decay is the time its level takes to fall to a
    /// thousandth, or -60 dB.
    /// </summary>
    private const float Ln1000 = 6.9077554f;

    private readonly float _sampleRate;
    private readonly float[] _block = new float[Block];
    /// <summary>
    /// These three are indexed from the note's first sample and grow together in Grow; beyond what
    /// the current note filled they hold old values.
    /// </summary>
    private float[] _envelope = Array.Empty<float>();
    private float[] _pitch = Array.Empty<float>();
    private float[] _filterEnvelope = Array.Empty<float>();
    private OscillatorState[] _oscillators = new OscillatorState[16];

    public VoiceRenderer(float sampleRate) => _sampleRate = sampleRate;

    /// <summary>Adds one note into dst, which ends at <paramref name="dstLength"/>; returns the end of what it wrote.</summary>
    public int Play(VoiceSettings voice, in NoteEvent note, float[] dst, int dstLength, Rng rng)
    {
        var start = (int)Math.Round(note.Time * _sampleRate);
        if (start >= dstLength || start < 0)
            return start;
        var n = (int)Math.Ceiling(voice.Envelope.Length(note.Duration) * _sampleRate);
        n = Math.Min(n, dstLength - start);
        if (n <= 0)
            return start;
        Grow(n);

        var bent = voice.Pitch != null || voice.Vibrato != null || note.GlideFrom != 0;
        if (bent)
            FillPitch(voice, note, n, rng);
        // FillPitch got a copy of rng, so its draws do not count here. Prepare advances rng
        // itself, once per oscillator copy, so the filter LFO below starts from a different state
        // than the vibrato.
        var count = Prepare(voice, note, ref rng);
        voice.Envelope.Fill(_envelope, n, note.Duration, _sampleRate);

        var filter = voice.Filter;
        var svf = new Svf();
        var cutoff = 0f;
        var lfo = default(Lfo);
        if (filter != null)
        {
            // KeyTrack is the power: an octave above middle C doubles the cutoff at 1, raises it
            // about 1.41 times at 0.5 and leaves it alone at 0.
            cutoff = filter.Cutoff * MathF.Pow(note.Frequency / MiddleC, filter.KeyTrack);
            svf.Set(filter.Mode, cutoff, filter.Q, _sampleRate, filter.GainDb);
            if (filter.Envelope != null)
                filter.Envelope.Fill(_filterEnvelope, n, note.Duration, _sampleRate);
            if (filter.Lfo != null)
                lfo = new Lfo(filter.Lfo, rng);
        }
        // A moving filter is re-tuned often enough to follow a snappy envelope, less for a slow LFO.
        var retune = filter?.Envelope != null ? 32 : 128;

        var block = _block;
        var env = _envelope;
        var vel = note.Velocity;
        for (var b0 = 0; b0 < n; b0 += Block)
        {
            var len = Math.Min(Block, n - b0);
            Array.Clear(block, 0, len);
            for (var k = 0; k < count; k++)
                Render(ref _oscillators[k], block, len, b0, bent);
            if (filter != null)
            {
                if (filter.Envelope == null && filter.Lfo == null)
                    svf.Run(block, 0, len);
                else
                {
                    for (var s = 0; s < len; s += retune)
                    {
                        var octaves = filter.Envelope != null ? _filterEnvelope[b0 + s] * filter.EnvAmount : 0f;
                        if (filter.Lfo != null)
                            octaves += lfo.Next(retune / _sampleRate) * filter.Lfo.Depth;
                        // Octaves to a factor: 500 Hz raised by 2 octaves becomes 2000 Hz. Set
                        // changes the tuning but not the integrators, so the sound runs on across
                        // the change.
                        svf.Set(filter.Mode, cutoff * MathF.Exp(octaves * 0.6931472f), filter.Q, _sampleRate, filter.GainDb);
                        svf.Run(block, s, Math.Min(len, s + retune));
                    }
                }
            }
            Mix(block, env, b0, dst, start + b0, len, vel);
        }
        return start + n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mix(float[] block, float[] env, int envAt, float[] dst, int at, int len, float vel)
    {
        for (var i = 0; i < len; i++)
            dst[at + i] += block[i] * env[envAt + i] * vel;
    }

    private void Grow(int n)
    {
        // Old contents are dropped, so this has to run before any curve is filled. Growing by at
        // least half saves reallocations: holding 1000, a need for 1100 makes 1500.
        if (_envelope.Length >= n)
            return;
        var size = Math.Max(n, _envelope.Length * 3 / 2);
        _envelope = new float[size];
        _pitch = new float[size];
        _filterEnvelope = new float[size];
    }

    /// <summary>Sets up every oscillator of the note (each unison copy is one); returns how many.</summary>
    private int Prepare(VoiceSettings voice, in NoteEvent note, ref Rng rng)
    {
        var count = 0;
        foreach (var osc in voice.Oscillators)
            count += osc.Unison;
        if (_oscillators.Length < count)
            _oscillators = new OscillatorState[count];
        var k = 0;
        foreach (var osc in voice.Oscillators)
        {
            var unison = osc.Unison;
            // Copies at different phases add in power rather than in level, so 4 copies at half
            // gain are about as loud as one.
            var gain = osc.Gain / MathF.Sqrt(unison);
            for (var u = 0; u < unison; u++)
            {
                // Copies spread evenly from -Spread to +Spread: 3 copies at 10 cents get -10, 0
                // and 10. A single copy is kept out because unison - 1 would divide by zero.
                var cents = osc.Detune + (unison > 1 ? osc.Spread * (2f * u / (unison - 1) - 1f) : 0);
                var freq = note.Frequency * osc.Ratio * MathF.Pow(2, cents / 1200);
                var own = Rng.For((long)rng.Next(), k);
                ref var st = ref _oscillators[k++];
                // The slot is reused between notes; without the reset, the phase, noise memory and
                // string state of an earlier note would leak in.
                st = default;
                st.Wave = osc.Wave;
                st.Amplitude = gain;
                // Per-sample factor: a decay of 1 s at 48000 Hz gives about 0.999856, which
                // reaches 0.001 after that second.
                st.Fall = osc.Decay > 0 ? MathF.Exp(-Ln1000 / (osc.Decay * _sampleRate)) : 1f;
                st.Width = osc.Width;
                // Cycles per sample. The cap keeps the tone below half the sample rate and lets
                // the loops wrap the phase with a single subtraction.
                st.Increment = Math.Min(0.49f, freq / _sampleRate);
                st.Phase = osc.Phase ?? (unison > 1 ? own.NextFloat() : 0f);
                st.Rng = own;
                st.Fm = osc.FmIndex != 0 || osc.FmIndexEnd != 0;
                st.ModIncrement = st.Increment * osc.FmRatio;
                st.IndexFloor = osc.FmIndexEnd * InvTwoPi;
                // Only the part above the floor decays: an index from 5 to 1 starts 4 radians over
                // it, about 0.637 cycles. FmDecay is the time to fall to 1/e, unlike Decay; 0
                // holds the starting index.
                st.Index = (osc.FmIndex - osc.FmIndexEnd) * InvTwoPi;
                st.IndexFall = osc.FmDecay > 0 ? MathF.Exp(-1f / (osc.FmDecay * _sampleRate)) : 1f;
                if (osc.Wave == Waveform.Pluck)
                    PrepareString(ref st, osc, freq);
            }
        }
        return count;
    }

    /// <summary>Karplus-Strong: a filtered noise burst one period long, left to circulate and fade.</summary>
    private void PrepareString(ref OscillatorState st, OscillatorSettings osc, float freq)
    {
        freq = Math.Clamp(freq, 20f, _sampleRate / 4);
        var period = _sampleRate / freq;
        // The loop is the line less half a sample (it averages a sample with the one after it);
        // a first-order allpass supplies the rest, kept between 0.1 and 1.1 samples.
        var length = (int)(period + 0.4f);
        // At 48000 Hz, 440 Hz has a period of 109.09 samples: a line of 109, less the half, plus a
        // frac of 0.59 adds up to it again.
        var frac = period + 0.5f - length;
        st.AllpassCoef = (1f - frac) / (1f + frac);
        st.LineLength = length;
        var line = st.Line = new float[length];
        var smooth = 0f;
        var bright = 0.1f + 0.9f * osc.PluckBrightness;
        var mean = 0f;
        for (var i = 0; i < length; i++)
        {
            smooth += (st.Rng.NextSigned() - smooth) * bright;
            line[i] = smooth;
            mean += smooth;
        }
        // An offset would pass the averaging and the allpass untouched and fade only by Loss,
        // outlasting the overtones, so it is removed.
        mean /= length;
        for (var i = 0; i < length; i++)
            line[i] -= mean;
        // One factor per trip round the line, with freq trips a second: 440 Hz with a decay of 1 s
        // gives about 0.984, or 0.001 after 440 trips.
        st.Loss = MathF.Pow(0.001f, 1f / (freq * Math.Max(0.05f, osc.PluckDecay)));
    }

    /// <summary>Frequency multiplier per sample: the pitch curve, the legato slide and vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillPitch(VoiceSettings voice, in NoteEvent note, int n, Rng rng)
    {
        // Holds semitones up to the last loop, so that curve, slide and vibrato simply add; that
        // loop turns the sum into a factor, 12 semitones giving 2.
        var p = _pitch;
        if (voice.Pitch != null)
            voice.Pitch.Fill(p, 0, n, 0, 1.0 / _sampleRate);
        else
            Array.Clear(p, 0, n);
        if (note.GlideFrom != 0 && voice.Glide > 0)
        {
            var len = Math.Min(n, (int)(voice.Glide * _sampleRate));
            for (var i = 0; i < len; i++)
            {
                // Squared, so the slide eases into the note: from -12 semitones it is at -3
                // halfway.
                var t = 1f - (float)i / len;
                p[i] += note.GlideFrom * t * t;
            }
        }
        if (voice.Vibrato is { } vib)
        {
            var lfo = new Lfo(vib, rng);
            var delay = vib.Delay * _sampleRate;
            var semis = vib.Depth / 100f;
            // The LFO moves slowly: one value per 8 samples is plenty.
            var step = 8f / _sampleRate;
            for (var i = 0; i < n; i += 8)
            {
                // Depth is in cents. The delay is a fade-in, not a wait: halfway through it the
                // vibrato has half its depth.
                var v = lfo.Next(step) * semis * (delay > 0 && i < delay ? i / delay : 1f);
                var end = Math.Min(n, i + 8);
                for (var j = i; j < end; j++)
                    p[j] += v;
            }
        }
        const float ln2Over12 = 0.057762265f;
        for (var i = 0; i < n; i++)
            p[i] = MathF.Exp(p[i] * ln2Over12);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Render(ref OscillatorState st, float[] block, int len, int at, bool bent)
    {
        switch (st.Wave)
        {
            case Waveform.White or Waveform.Pink or Waveform.Brown:
                Noise(ref st, block, len);
                break;
            case Waveform.Pluck:
                String(ref st, block, len);
                break;
            // Stands after noise and strings, which ignore bends and FM, and before the plain
            // shapes, which handle neither.
            case var _ when st.Fm || bent:
                BentTone(ref st, block, len, at, bent);
                break;
            case Waveform.Sine:
                Sine(ref st, block, len);
                break;
            case Waveform.Triangle:
                Triangle(ref st, block, len);
                break;
            case Waveform.Saw:
                Saw(ref st, block, len);
                break;
            default:
                Pulse(ref st, block, len);
                break;
        }
    }

    // The common case, steady pitch and no FM: one small method per shape, each a tight loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sine(ref OscillatorState st, float[] block, int len)
    {
        // Phase must stay in [0, 1), as it indexes the table. State is copied to locals and back
        // so the next block carries on where this one ended.
        var table = Wave.SineTable;
        float p = st.Phase, inc = st.Increment, amp = st.Amplitude, fall = st.Fall;
        for (var i = 0; i < len; i++)
        {
            var x = p * Wave.TableScale;
            var j = (int)x;
            var a = table[j];
            block[i] += (a + (table[j + 1] - a) * (x - j)) * amp;
            amp *= fall;
            p += inc;
            if (p >= 1f)
                p -= 1f;
        }
        st.Phase = p;
        st.Amplitude = amp;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Triangle(ref OscillatorState st, float[] block, int len)
    {
        float p = st.Phase, inc = st.Increment, amp = st.Amplitude, fall = st.Fall;
        for (var i = 0; i < len; i++)
        {
            block[i] += (1f - 4f * MathF.Abs(p - 0.5f)) * amp;
            amp *= fall;
            p += inc;
            if (p >= 1f)
                p -= 1f;
        }
        st.Phase = p;
        st.Amplitude = amp;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Saw(ref OscillatorState st, float[] block, int len)
    {
        float p = st.Phase, inc = st.Increment, amp = st.Amplitude, fall = st.Fall;
        for (var i = 0; i < len; i++)
        {
            // The ramp drops from 1 to -1 at the wrap; Blep smooths that jump, which would
            // otherwise alias.
            block[i] += (2f * p - 1f - Wave.Blep(p, inc)) * amp;
            amp *= fall;
            p += inc;
            if (p >= 1f)
                p -= 1f;
        }
        st.Phase = p;
        st.Amplitude = amp;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pulse(ref OscillatorState st, float[] block, int len)
    {
        float p = st.Phase, inc = st.Increment, amp = st.Amplitude, fall = st.Fall, width = st.Width;
        // Minus the pulse's own mean, so a narrow pulse does not push the speaker off centre.
        var mean = 2f * width - 1f;
        for (var i = 0; i < len; i++)
        {
            // Phase since the fall at width. The rise at 0 and this fall each get a Blep, with
            // opposite signs. A width of 0.25 gives levels 1.5 and -0.5, which average to 0.
            var q = p - width;
            if (q < 0)
                q += 1f;
            block[i] += ((p < width ? 1f : -1f) - mean + Wave.Blep(p, inc) - Wave.Blep(q, inc)) * amp;
            amp *= fall;
            p += inc;
            if (p >= 1f)
                p -= 1f;
        }
        st.Phase = p;
        st.Amplitude = amp;
    }

    /// <summary>Pitch that moves per sample, and/or phase modulated by a sine (FM).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BentTone(ref OscillatorState st, float[] block, int len, int at, bool bent)
    {
        var pitch = _pitch;
        var table = Wave.SineTable;
        var p = st.Phase;
        var m = st.ModPhase;
        var index = st.Index;
        var amp = st.Amplitude;
        var fall = st.Fall;
        var width = st.Width;
        var mean = 2f * width - 1f;
        var wave = st.Wave;
        for (var i = 0; i < len; i++)
        {
            // Without bent, FillPitch has not run and _pitch may hold an earlier note's values.
            var bend = bent ? pitch[at + i] : 1f;
            var dt = Math.Min(0.49f, st.Increment * bend);
            var ph = p;
            if (st.Fm)
            {
                var mx = m * Wave.TableScale;
                var mj = (int)mx;
                var ma = table[mj];
                // The modulation shifts only where the wave is read; p is left alone. Floor also
                // wraps negatives, -0.2 to 0.8, but a tiny negative can round up to exactly 1,
                // which is then taken as 0.
                var q = p + (st.IndexFloor + index) * (ma + (table[mj + 1] - ma) * (mx - mj));
                q -= MathF.Floor(q);
                ph = q >= 1f ? 0f : q;
                index *= st.IndexFall;
                // Bent along with the carrier, which keeps their ratio. This step has no cap of
                // its own and can pass 1, so Floor does the wrap.
                m += st.ModIncrement * bend;
                if (m >= 1f)
                    m -= MathF.Floor(m);
            }
            float s;
            if (wave == Waveform.Sine)
            {
                var x = ph * Wave.TableScale;
                var j = (int)x;
                var a = table[j];
                s = a + (table[j + 1] - a) * (x - j);
            }
            else if (wave == Waveform.Triangle)
                s = 1f - 4f * MathF.Abs(ph - 0.5f);
            else if (wave == Waveform.Saw)
                s = 2f * ph - 1f - Wave.Blep(ph, dt);
            else
            {
                var q = ph - width;
                if (q < 0)
                    q += 1f;
                s = (ph < width ? 1f : -1f) - mean + Wave.Blep(ph, dt) - Wave.Blep(q, dt);
            }
            block[i] += s * amp;
            amp *= fall;
            p += dt;
            if (p >= 1f)
                p -= 1f;
        }
        st.Phase = p;
        st.ModPhase = m;
        st.Index = index;
        st.Amplitude = amp;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Noise(ref OscillatorState st, float[] block, int len)
    {
        var amp = st.Amplitude;
        var fall = st.Fall;
        float b0 = st.B0, b1 = st.B1, b2 = st.B2;
        // Rng is a struct: it is copied here and must be stored back at the end, or each block
        // would repeat the same noise.
        var rng = st.Rng;
        switch (st.Wave)
        {
            case Waveform.White:
                for (var i = 0; i < len; i++)
                {
                    block[i] += rng.NextSigned() * amp;
                    amp *= fall;
                }
                break;
            case Waveform.Pink:
                for (var i = 0; i < len; i++)
                {
                    // Three leaky integrators at spread corners sum to a roughly -3 dB/octave slope.
                    var w = rng.NextSigned();
                    b0 = 0.99765f * b0 + w * 0.0990460f;
                    b1 = 0.96300f * b1 + w * 0.2965164f;
                    b2 = 0.57000f * b2 + w * 1.0526913f;
                    block[i] += (b0 + b1 + b2 + w * 0.1848f) * 0.25f * amp;
                    amp *= fall;
                }
                break;
            default:
                for (var i = 0; i < len; i++)
                {
                    // Leaky, so it cannot wander off into a DC offset.
                    b0 = (b0 + 0.02f * rng.NextSigned()) * 0.985f;
                    block[i] += b0 * 5f * amp;
                    amp *= fall;
                }
                break;
        }
        st.B0 = b0;
        st.B1 = b1;
        st.B2 = b2;
        st.Rng = rng;
        st.Amplitude = amp;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void String(ref OscillatorState st, float[] block, int len)
    {
        var line = st.Line!;
        var length = st.LineLength;
        var j = st.LinePos;
        var c = st.AllpassCoef;
        var loss = st.Loss;
        var gain = st.Amplitude;
        float apIn = st.AllpassIn, apOut = st.AllpassOut;
        for (var i = 0; i < len; i++)
        {
            var cur = line[j];
            // At the end of the line the following sample is line[0], already rewritten on this
            // trip, which is the next one in time.
            var next = line[j + 1 == length ? 0 : j + 1];
            var avg = 0.5f * (cur + next) * loss;
            var ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            // Written over the sample just read, so it comes round again after length steps. The
            // output takes cur, so the first trip plays the burst itself.
            line[j] = ap;
            if (++j == length)
                j = 0;
            block[i] += cur * gain;
        }
        st.LinePos = j;
        st.AllpassIn = apIn;
        st.AllpassOut = apOut;
    }
}
