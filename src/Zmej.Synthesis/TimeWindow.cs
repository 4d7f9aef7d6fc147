namespace Zmej.Synthesis;

/// <summary>Where a layer's notes may fall, in seconds; <see cref="Loop"/> when the clip loops.</summary>
internal readonly record struct TimeWindow(double Start, double End, float Bpm, bool Loop);
