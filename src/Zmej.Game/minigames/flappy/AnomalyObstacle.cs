namespace Zmej.Game.Minigames.Flappy;

/// <summary>One pair of anomaly columns with the passage between them, in field units.</summary>
public sealed class AnomalyObstacle
{
    public int Index;

    /// <summary>The columns' centre line.</summary>
    public float X;

    /// <summary>The middle of the passage.</summary>
    public float Y;

    /// <summary>The passage was flown through (it counts once).</summary>
    public bool Scored;

    /// <summary>False once the run is over: the field freezes where it is.</summary>
    public bool Moving = true;
}
