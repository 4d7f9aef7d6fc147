namespace Zmej.Engine.Audio;

/// <summary>What a sound is for; each kind is made to its own loudness (<see cref="LoudnessTargets"/>).</summary>
public enum SoundKind
{
    Music,
    Ui,
    Fight,
    Story,
    Ambience,
}
