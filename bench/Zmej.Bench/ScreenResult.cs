namespace Zmej.Bench;

/// <summary>Seconds per frame of one screen (medians of the blocks).</summary>
public sealed record ScreenResult(
    string Name, int Quads, double Update, double Submit, double Swap,
    double BareSubmit, double BareSwap, double Running, double KeptShare)
{
    public double Draw => Submit + Swap;
    public double Bare => BareSubmit + BareSwap;
}
