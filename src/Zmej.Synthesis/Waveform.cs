namespace Zmej.Synthesis;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    White,
    Pink,
    Brown,
    /// <summary>A plucked string: a noise burst circulating in a tuned delay line.</summary>
    Pluck,
}
