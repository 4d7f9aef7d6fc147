using System.Numerics;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>
/// The thrown bolt in field units (y up): gravity pulls it down, a tap sets its climb to the
/// throw's strength (it does not add to it), and once the run is won it only flies off to the right.
/// </summary>
public sealed class BoltFlight
{
    public float Gravity = -9.8f;
    public float Strength = 5f;

    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>The run is won: the bolt leaves to the right at twice the throw's speed.</summary>
    public bool Complite;

    /// <summary>The first throw, when the bolt is let go.</summary>
    public void Launch() => Velocity = new Vector2(0, Strength);

    /// <summary>One frame: a tap this frame first resets the climb, then gravity and motion apply.</summary>
    public void Step(float dt, bool tapped)
    {
        if (Complite)
        {
            Position.X += 2 * Strength * dt;
            return;
        }
        if (tapped)
            Velocity = new Vector2(0, Strength);
        Velocity.Y += Gravity * dt;
        Position += Velocity * dt;
    }

    /// <summary>Keeps the bolt under a ceiling it cannot fly through; it falls from there.</summary>
    public void Cap(float ceiling)
    {
        if (Position.Y <= ceiling)
            return;
        Position.Y = ceiling;
        Velocity.Y = MathF.Min(Velocity.Y, 0);
    }
}
