namespace Zmej.Synthesis;

/// <summary>
/// One sound source of a voice. <see cref="Ratio"/> and <see cref="Detune"/> (cents) set its pitch
/// against the note's; unison stacks detuned copies; FM modulates its phase with a sine at
/// <see cref="FmRatio"/> whose index falls from <see cref="FmIndex"/> to <see cref="FmIndexEnd"/>.
/// </summary>
internal sealed record OscillatorSettings(
    Waveform Wave,
    float Gain,
    float Ratio,
    float Detune,
    int Unison,
    float Spread,
    float Width,
    float? Phase,
    float Decay,
    float FmRatio,
    float FmIndex,
    float FmIndexEnd,
    float FmDecay,
    float PluckDecay,
    float PluckBrightness);
