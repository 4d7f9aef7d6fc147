namespace Zmej.Engine;

/// <summary>
/// The one clock everything timed reads. It only moves when the host advances it, so a test or
/// a script can run minutes of play in no time.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds the current frame advanced.</summary>
    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    public void Advance(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds))
            seconds = 0;
        DeltaTime = seconds;
        Time += seconds;
        Frame++;
    }
}
