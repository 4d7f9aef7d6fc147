namespace Zmej.Synthesis;

/// <summary>One note to play: when, for how long it is held, its pitch and strength.</summary>
/// <param name="GlideFrom">Semitones the note starts away from its pitch, sliding in (legato).</param>
internal readonly record struct NoteEvent(double Time, float Duration, float Frequency, float Velocity, float GlideFrom = 0);
