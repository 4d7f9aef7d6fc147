namespace Zmej.Synthesis;

/// <summary>
/// How one note sounds: its sources, loudness envelope, pitch movement (a curve of semitones
/// over the note's time, and vibrato in cents) and an optional filter.
/// </summary>
internal sealed record VoiceSettings(
    OscillatorSettings[] Oscillators,
    Envelope Envelope,
    Curve? Pitch,
    LfoSettings? Vibrato,
    VoiceFilterSettings? Filter,
    float Glide);
