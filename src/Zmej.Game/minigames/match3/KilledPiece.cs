using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Minigames.Match3;

/// <summary>
/// The picture of a removed piece: it hops, tumbles and falls off the screen, then waits below it
/// to be used again.
/// </summary>
public sealed class KilledPiece : Component
{
    public bool falling;
    public float delta = 6;
    public float speed = 16;
    public float gravity = 80;

    /// <summary>Velocity in board units, y upward.</summary>
    public Vector2 moveDir;

    public Image img = null!;

    /// <summary>Starts the flight at a point of the layer (design pixels) with a kind's picture.</summary>
    public void Init(string sprite, Vector2 start, float randomX)
    {
        falling = true;
        img.Sprite = sprite;
        Node.SetActive(true);
        Node.AnchoredPosition = start;
        Node.Rotation = 0;
        Node.Scale = Vector2.One;
        moveDir = new Vector2(randomX * speed * 0.5f, speed * 0.5f);
    }

    protected override void Update()
    {
        if (!falling)
            return;
        var dt = Clock.DeltaTime;
        moveDir.Y -= dt * gravity;
        moveDir.X = float.Lerp(moveDir.X, 0, Math.Clamp(dt, 0, 1));
        var step = moveDir * dt * speed;
        Node.AnchoredPosition += new Vector2(step.X, -step.Y);
        Node.Rotation += moveDir.X * dt * 40;
        var s = MathF.Max(0.6f, Node.Scale.X - dt * 0.5f);
        Node.Scale = new Vector2(s, s);
        var p = Node.AnchoredPosition;
        var half = Node.Size / 2;
        var screen = Runtime.DesignSize;
        if (p.X + half.X < -delta || p.X - half.X > screen.X + delta || p.Y + half.Y < -delta || p.Y - half.Y > screen.Y + delta)
        {
            // Parked out of sight until the next removal takes it.
            Node.AnchoredPosition = new Vector2(p.X, screen.Y + half.Y + 17);
            falling = false;
            Node.SetActive(false);
        }
    }
}
