namespace Zmej.Synthesis;

/// <summary>
/// One instrument line of a recipe: a voice, the notes it plays, its own effects, and how it
/// enters the mix (gain, pan, a level curve over the clip's time).
/// </summary>
internal sealed record Layer(
    string Name,
    VoiceSettings Voice,
    NoteEvent[] Notes,
    float Gain,
    float Pan,
    LfoSettings? AutoPan,
    Curve? Level,
    IEffect[] Effects,
    long Seed);
