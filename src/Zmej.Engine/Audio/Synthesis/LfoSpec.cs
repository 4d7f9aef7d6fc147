namespace Zmej.Engine.Audio.Synthesis;

/// <summary>A slow oscillator's settings; <see cref="Depth"/> is in the unit of whatever it moves.</summary>
internal sealed record LfoSpec(LfoShape Shape, float Rate, float Depth, float Phase, float Delay);
