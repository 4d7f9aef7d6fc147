using Zmej.Engine;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>One anomaly pair on screen, drawn where the field has it.</summary>
public sealed class Obstacles : Component
{
    public AnomalyObstacle State = new();

    protected override void Update() => Place();

    public void Place() => Node.WorldPosition = FlappyLayout.ToDesign(new(State.X, State.Y));
}
