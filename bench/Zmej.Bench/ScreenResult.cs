namespace Zmej.Bench;

/// <summary>Seconds per frame of one screen (medians of the blocks); <see cref="Fill"/> is how many windows' worth of pixels its quads cover.</summary>
public sealed record ScreenResult(
    string Name, int Quads, double Fill, double Update, double Submit, double Swap,
    double BareSubmit, double BareSwap, double Running, double KeptShare)
{
    public double Draw => Submit + Swap;
    public double Bare => BareSubmit + BareSwap;
}
