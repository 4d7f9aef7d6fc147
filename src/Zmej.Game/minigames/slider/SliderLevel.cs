namespace Zmej.Game.Minigames.Slider;

/// <summary>The numbers of one difficulty: the arrow's time for one way, the gain of a hit, the bar's start.</summary>
public readonly record struct SliderLevel(float SweepSeconds, float Gain, float StartFill);
