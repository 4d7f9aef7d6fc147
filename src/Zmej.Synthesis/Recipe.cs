using Zmej.Engine.Audio;

namespace Zmej.Synthesis;

/// <summary>
/// A parsed recipe, ready to render once (its effects hold their state). A looping recipe is
/// rendered <see cref="Tail"/> seconds past its end and that overhang is folded onto the start,
/// so ringing notes and echoes carry across the loop point. A recipe of a <see cref="Kind"/> is
/// made as loud as that kind's target; without one, its peak follows <see cref="Normalize"/>.
/// </summary>
internal sealed record Recipe(
    double Length,
    int SampleRate,
    int Channels,
    long Seed,
    float Gain,
    float? Normalize,
    double FadeIn,
    double FadeOut,
    bool Loop,
    double Tail,
    Layer[] Layers,
    IEffect[] Effects,
    SoundKind? Kind = null)
{
    public int Frames => (int)Math.Round(Length * SampleRate);

    public int TailFrames => Loop ? (int)Math.Round(Tail * SampleRate) : 0;
}
