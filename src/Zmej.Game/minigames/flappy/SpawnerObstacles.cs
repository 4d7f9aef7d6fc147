using Zmej.Engine;
using Zmej.Game.State;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>Keeps one obstacle on screen for each one the field holds, made from the template.</summary>
public sealed class SpawnerObstacles : Component
{
    public AnomalyField Field = new();

    /// <summary>The template of one obstacle (inactive).</summary>
    public Node _obstacle = null!;

    private readonly Dictionary<AnomalyObstacle, Node> _shown = new();

    /// <summary>One frame of the field, then the drawing follows it.</summary>
    public void Step(float dt)
    {
        Field.Step(dt, GameRandom.Range);
        foreach (var o in Field.Spawned)
        {
            var node = Objects.Instantiate(_obstacle, Node);
            node.Name = "Obstacle" + (o.Index + 1);
            var shown = node.GetComponent<Obstacles>()!;
            shown.State = o;
            shown.Place();
            node.SetActive(true);
            _shown[o] = node;
        }
        foreach (var o in Field.Removed)
            if (_shown.Remove(o, out var node))
                Objects.Destroy(node);
    }
}
