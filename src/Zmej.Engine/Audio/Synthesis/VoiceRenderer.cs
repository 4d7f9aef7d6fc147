/*
 * Renders one note at a time in a fixed order: Play sizes the scratch arrays, fills the pitch
 * curve if the note bends, sums the oscillators into _buffer, filters that, then shapes it by
 * envelope and velocity while adding it to the caller's buffer. Tone, Noise and Pluck each add to
 * _buffer. The scratch arrays are shared by these steps and overwritten by the next note, so one
 * instance must not play two notes at once.
 */
namespace Zmej.Engine.Audio.Synthesis;

/// <summary>
/// Plays notes of a voice into a layer's buffer. Its scratch arrays grow to the longest note
/// and are reused, so nothing is allocated per sample and little per note.
/// </summary>
internal sealed class VoiceRenderer
{
    private const int FilterBlock = 16;
    private const float MiddleC = 261.6256f;
    private const float InvTwoPi = 0.15915494f;

    private readonly float _sampleRate;
    private float[] _buffer = Array.Empty<float>();
    private float[] _envelope = Array.Empty<float>();
    private float[] _pitch = Array.Empty<float>();
    private float[] _filterEnvelope = Array.Empty<float>();
    /// <summary>
    /// Sized by Pluck to the string's period, not by Grow to the note.
    /// </summary>
    private float[] _string = Array.Empty<float>();

    public VoiceRenderer(float sampleRate) => _sampleRate = sampleRate;

    /// <summary>Adds one note into dst, which ends at <paramref name="dstLength"/>; returns the last sample written.</summary>
    public int Play(VoiceSpec voice, in NoteEvent note, float[] dst, int dstLength, Rng rng)
    {
        var start = (int)Math.Round(note.Time * _sampleRate);
        if (start >= dstLength || start < 0)
            return start;
        var n = (int)Math.Ceiling(voice.Envelope.Length(note.Duration) * _sampleRate);
        n = Math.Min(n, dstLength - start);
        if (n <= 0)
            return start;
        Grow(n);

        // When this is false _pitch still holds an earlier note's values, so Tone must be told not
        // to read it.
        var bent = voice.Pitch != null || voice.Vibrato != null || note.GlideFrom != 0;
        if (bent)
            FillPitch(voice, note, n, rng);
        Array.Clear(_buffer, 0, n);
        var part = 0;
        foreach (var osc in voice.Oscillators)
        {
            var unison = osc.Unison;
            // Dividing by the square root keeps the loudness of detuned copies about level: four
            // copies play at half gain each.
            var each = osc.Gain / MathF.Sqrt(unison);
            for (var u = 0; u < unison; u++)
            {
                // Copies spread evenly from -Spread to +Spread: three with a spread of 10 sit at
                // -10, 0 and +10 cents. A single copy skips this, as it would divide by zero.
                var cents = osc.Detune + (unison > 1 ? osc.Spread * (2f * u / (unison - 1) - 1f) : 0);
                var freq = note.Frequency * osc.Ratio * MathF.Pow(2, cents / 1200);
                // The part number runs on across oscillators, so inserting one or changing its
                // unison alters the random stream of those after it.
                var oscRng = Rng.For((long)rng.Next(), part++);
                // A set phase must lie in 0 to 1, below 1, because Tone hands it to the sine table
                // unwrapped when there is no FM. Unison copies get random phases so they do not
                // start in step.
                var phase = osc.Phase ?? (unison > 1 ? oscRng.NextFloat() : 0f);
                if (osc.Wave == Waveform.Pluck)
                    Pluck(osc, freq, each, n, ref oscRng);
                else if (osc.IsNoise)
                    Noise(osc, each, n, ref oscRng);
                else
                    Tone(osc, freq, each, phase, n, bent);
            }
        }
        if (voice.Filter != null)
            Filter(voice.Filter, note, n, rng);
        voice.Envelope.Fill(_envelope, n, note.Duration, _sampleRate);
        var vel = note.Velocity;
        var buf = _buffer;
        var env = _envelope;
        for (var i = 0; i < n; i++)
            dst[start + i] += buf[i] * env[i] * vel;
        // One past the last sample written, so a caller can use it as an exclusive end.
        return start + n;
    }

    private void Grow(int n)
    {
        if (_buffer.Length >= n)
            return;
        // Old contents are dropped, which is fine because each array is refilled before it is
        // read. Growing by at least half limits how often this happens.
        var size = Math.Max(n, _buffer.Length * 3 / 2);
        _buffer = new float[size];
        _envelope = new float[size];
        _pitch = new float[size];
        _filterEnvelope = new float[size];
    }

    /// <summary>Frequency multiplier per sample: the pitch curve, the legato slide and vibrato.</summary>
    private void FillPitch(VoiceSpec voice, in NoteEvent note, int n, Rng rng)
    {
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
                var t = 1f - (float)i / len;
                // The array holds semitones until the last loop. The slide eases out by the
                // square: from -12 it stands at -3 halfway through.
                p[i] += note.GlideFrom * t * t;
            }
        }
        var dt = 1f / _sampleRate;
        if (voice.Vibrato is { } vib)
        {
            var lfo = new Lfo(vib, rng);
            var delay = vib.Delay * _sampleRate;
            var semis = vib.Depth / 100f;
            for (var i = 0; i < n; i++)
            {
                var fadeIn = delay > 0 && i < delay ? i / delay : 1f;
                p[i] += lfo.Next(dt) * semis * fadeIn;
            }
        }
        const float ln2Over12 = 0.057762265f;
        // Semitones become a frequency factor here, so +12 gives 2 and 0 gives 1.
        for (var i = 0; i < n; i++)
            p[i] = MathF.Exp(p[i] * ln2Over12);
    }

    private void Tone(OscillatorSpec osc, float freq, float gain, float phase, int n, bool bent)
    {
        var buf = _buffer;
        var pitch = _pitch;
        var inc = freq / _sampleRate;
        var amp = gain;
        // Falls to a thousandth, -60 dB, after Decay seconds; the FM index below instead falls to
        // 1/e after FmDecay seconds.
        var fall = osc.Decay > 0 ? MathF.Exp(-6.9077554f / (osc.Decay * _sampleRate)) : 1f;
        var fm = osc.FmIndex != 0 || osc.FmIndexEnd != 0;
        var modInc = inc * osc.FmRatio;
        var index = osc.FmIndex - osc.FmIndexEnd;
        var indexFall = osc.FmDecay > 0 ? MathF.Exp(-1f / (osc.FmDecay * _sampleRate)) : 1f;
        var modPhase = 0f;
        var width = osc.Width;
        var pulseMean = 2f * width - 1f;
        var wave = osc.Wave;
        var p = phase;
        for (var i = 0; i < n; i++)
        {
            var dt = bent ? inc * pitch[i] : inc;
            // Below half a cycle per sample the two Blep windows cannot overlap, and one
            // subtraction is enough to wrap p.
            if (dt > 0.49f)
                dt = 0.49f;
            var ph = p;
            if (fm)
            {
                // The index is in radians, hence the division by 2π. Modulation can push the phase
                // below 0 or past 1, so it is wrapped before use.
                ph = Wave.Wrap(p + (osc.FmIndexEnd + index) * Wave.Sine(modPhase) * InvTwoPi);
                index *= indexFall;
                modPhase += bent ? modInc * pitch[i] : modInc;
                if (modPhase >= 1f)
                    modPhase -= MathF.Floor(modPhase);
            }
            float s;
            switch (wave)
            {
                case Waveform.Sine:
                    s = Wave.Sine(ph);
                    break;
                case Waveform.Triangle:
                    s = 1f - 4f * MathF.Abs(ph - 0.5f);
                    break;
                case Waveform.Saw:
                    s = 2f * ph - 1f - Wave.Blep(ph, dt);
                    break;
                default:
                    // Minus the pulse's own mean, so a narrow pulse does not push the speaker off centre.
                    s = (ph < width ? 1f : -1f) - pulseMean;
                    s += Wave.Blep(ph, dt);
                    // Phase measured from the falling edge, wrapped so that samples just before
                    // the edge land near 1, where Blep smooths them.
                    var q = ph - width;
                    s -= Wave.Blep(q < 0 ? q + 1f : q, dt);
                    break;
            }
            buf[i] += s * amp;
            amp *= fall;
            p += dt;
            if (p >= 1f)
                p -= 1f;
        }
    }

    private void Noise(OscillatorSpec osc, float gain, int n, ref Rng rng)
    {
        var buf = _buffer;
        var amp = gain;
        var fall = osc.Decay > 0 ? MathF.Exp(-6.9077554f / (osc.Decay * _sampleRate)) : 1f;
        float b0 = 0, b1 = 0, b2 = 0;
        var wave = osc.Wave;
        for (var i = 0; i < n; i++)
        {
            var w = rng.NextSigned();
            float s;
            if (wave == Waveform.White)
                s = w;
            else if (wave == Waveform.Pink)
            {
                // Three leaky integrators at spread corners sum to a roughly -3 dB/octave slope.
                b0 = 0.99765f * b0 + w * 0.0990460f;
                b1 = 0.96300f * b1 + w * 0.2965164f;
                b2 = 0.57000f * b2 + w * 1.0526913f;
                s = (b0 + b1 + b2 + w * 0.1848f) * 0.25f;
            }
            else
            {
                // Leaky so it cannot wander off into DC.
                b0 = (b0 + 0.02f * w) * 0.985f;
                s = b0 * 5f;
            }
            buf[i] += s * amp;
            amp *= fall;
        }
    }

    /// <summary>Karplus-Strong string: a filtered noise burst circulating in a delay one period long.</summary>
    private void Pluck(OscillatorSpec osc, float freq, float gain, int n, ref Rng rng)
    {
        var period = _sampleRate / Math.Clamp(freq, 20f, _sampleRate / 4);
        // The averaging filter adds half a sample; a first-order allpass supplies the fraction.
        var length = (int)(period - 0.6f);
        // At 440 Hz and 44.1 kHz the period is 100.23: 99 samples of line, 0.5 from averaging and
        // 0.73 from the allpass. Taking 0.6 off above keeps this fraction at 0.1 or more, so c
        // stays well under 1.
        var frac = period - 0.5f - length;
        var c = (1f - frac) / (1f + frac);
        if (_string.Length < length)
            _string = new float[Math.Max(length, 256)];
        // The array may be longer than this string needs, so the loops wrap at length and not at
        // the array's end.
        var line = _string;
        var smooth = 0f;
        var bright = 0.1f + 0.9f * osc.PluckBrightness;
        var mean = 0f;
        for (var i = 0; i < length; i++)
        {
            smooth += (rng.NextSigned() - smooth) * bright;
            line[i] = smooth;
            mean += smooth;
        }
        // An offset in the burst would pass through the averaging untouched and circulate with the
        // note, so it is removed first.
        mean /= length;
        for (var i = 0; i < length; i++)
            line[i] -= mean;
        // Loss per trip round the string, set so that freq × PluckDecay trips multiply to 0.001,
        // or -60 dB.
        var loss = MathF.Pow(0.001f, 1f / (freq * Math.Max(0.05f, osc.PluckDecay)));
        var buf = _buffer;
        var j = 0;
        float apIn = 0, apOut = 0;
        for (var i = 0; i < n; i++)
        {
            var cur = line[j];
            var next = line[j + 1 == length ? 0 : j + 1];
            var avg = 0.5f * (cur + next) * loss;
            var ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            line[j] = ap;
            if (++j == length)
                j = 0;
            buf[i] += cur * gain;
        }
    }

    private void Filter(VoiceFilterSpec f, in NoteEvent note, int n, Rng rng)
    {
        // KeyTrack 1 moves the cutoff with the note, doubling it an octave above middle C; 0
        // leaves it fixed.
        var cutoff = f.Cutoff * MathF.Pow(note.Frequency / MiddleC, f.KeyTrack);
        var svf = new Svf();
        if (f.Envelope == null && f.Lfo == null)
        {
            svf.Set(f.Mode, cutoff, f.Q, _sampleRate);
            svf.Run(_buffer, 0, n);
            return;
        }
        if (f.Envelope != null)
            f.Envelope.Fill(_filterEnvelope, n, note.Duration, _sampleRate);
        var lfo = f.Lfo != null ? new Lfo(f.Lfo, rng) : default;
        var blockTime = FilterBlock / _sampleRate;
        for (var b = 0; b < n; b += FilterBlock)
        {
            var octaves = f.Envelope != null ? _filterEnvelope[b] * f.EnvAmount : 0f;
            if (f.Lfo != null)
                octaves += lfo.Next(blockTime) * f.Lfo.Depth;
            // Cutoff moves in octaves, so +2 means four times, and is held for one block. The same
            // svf runs through all blocks, which keeps its state continuous across the changes.
            svf.Set(f.Mode, cutoff * MathF.Pow(2, octaves), f.Q, _sampleRate);
            svf.Run(_buffer, b, Math.Min(n, b + FilterBlock));
        }
    }
}
