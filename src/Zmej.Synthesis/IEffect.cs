namespace Zmej.Synthesis;

/// <summary>
/// A processor in a layer's chain (one channel) or the master chain (one or two). It keeps its
/// own state, so each instance serves exactly one render.
/// </summary>
internal interface IEffect
{
    /// <summary>How long, in seconds, it keeps sounding after its input falls silent.</summary>
    double Tail { get; }

    /// <summary>Processes samples [from, to) of every channel in place.</summary>
    void Process(float[][] channels, int from, int to);
}
