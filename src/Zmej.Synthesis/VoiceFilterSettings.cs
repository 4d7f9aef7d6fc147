namespace Zmej.Synthesis;

/// <summary>
/// A voice's own filter. The cutoff follows the note (<see cref="KeyTrack"/> 1 = fully), opens by
/// <see cref="EnvAmount"/> octaves at the peak of <see cref="Envelope"/>, and wobbles with the LFO.
/// </summary>
internal sealed record VoiceFilterSettings(
    FilterMode Mode,
    float Cutoff,
    float Q,
    float GainDb,
    float KeyTrack,
    Envelope? Envelope,
    float EnvAmount,
    LfoSettings? Lfo);
