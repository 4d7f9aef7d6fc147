namespace Zmej.Synthesis;

/// <summary>
/// A slow oscillator's settings; <see cref="Depth"/> is in the unit of whatever it moves and
/// <see cref="Delay"/> (vibrato only) is how long it takes to fade in.
/// </summary>
internal sealed record LfoSettings(LfoShape Shape, float Rate, float Depth, float Phase, float Delay);
