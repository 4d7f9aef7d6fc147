using System.Numerics;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>
/// The field the bolt flies through, in units with y up and 0 at the screen's middle: obstacles
/// come from the right at a steady rate, move left and go once past the left edge; exactly
/// <see cref="NeedScore"/> of them are made. The columns and the ground are deadly, the
/// passage between two columns scores.
/// </summary>
public sealed class AnomalyField
{
    /// <summary>Seconds between two obstacles; the first comes that long after the start.</summary>
    public float SpawnRate = 1f;

    /// <summary>Units per second to the left.</summary>
    public float Speed = 5f;

    /// <summary>The range of a new obstacle's height around the spawner.</summary>
    public float MinHeight = -1f;
    public float MaxHeight = -1f;

    public float SpawnX = FlappyLayout.HalfWidth + 1;
    public float SpawnY;
    public float LeftEdge = -FlappyLayout.HalfWidth - 1;

    /// <summary>The passage's height and the width of the columns that touch.</summary>
    public float GapHeight = 3.3f;
    public float ColumnWidth = 1.1f;

    /// <summary>The ground's top: touching it ends the run as a column would.</summary>
    public float Ground = -4.1f;

    public int NeedScore = 10;

    private readonly List<AnomalyObstacle> _obstacles = new();
    private float _timer;

    public IReadOnlyList<AnomalyObstacle> Obstacles => _obstacles;

    /// <summary>Obstacles made so far.</summary>
    public int Builds { get; private set; }

    public bool Spawning { get; set; }

    /// <summary>The obstacles made and removed by the last step, for whoever draws them.</summary>
    public List<AnomalyObstacle> Spawned { get; } = new();
    public List<AnomalyObstacle> Removed { get; } = new();

    /// <summary>One frame: new obstacles on schedule, every moving one to the left, the far ones gone.</summary>
    public void Step(float dt, Func<float, float, float> random)
    {
        Spawned.Clear();
        Removed.Clear();
        if (Spawning && Builds < NeedScore)
        {
            _timer += dt;
            while (_timer >= SpawnRate && Builds < NeedScore)
            {
                _timer -= SpawnRate;
                var o = new AnomalyObstacle { Index = Builds, X = SpawnX, Y = SpawnY + random(MinHeight, MaxHeight) };
                Builds++;
                _obstacles.Add(o);
                Spawned.Add(o);
            }
            if (Builds >= NeedScore)
                Spawning = false;
        }
        for (var i = _obstacles.Count - 1; i >= 0; i--)
        {
            var o = _obstacles[i];
            if (!o.Moving)
                continue;
            o.X -= Speed * dt;
            if (o.X < LeftEdge)
            {
                _obstacles.RemoveAt(i);
                Removed.Add(o);
            }
        }
    }

    /// <summary>The run is over: nothing more comes and nothing moves.</summary>
    public void Freeze()
    {
        Spawning = false;
        foreach (var o in _obstacles)
            o.Moving = false;
    }

    /// <summary>
    /// What a bolt of <paramref name="radius"/> at <paramref name="p"/> touches: a column or the
    /// ground first, else a passage not yet scored (which is marked scored).
    /// </summary>
    public FieldContact Touch(Vector2 p, float radius)
    {
        if (p.Y - radius <= Ground)
            return FieldContact.Obstacle;
        var half = ColumnWidth / 2;
        foreach (var o in _obstacles)
        {
            var top = o.Y + GapHeight / 2;
            var bottom = o.Y - GapHeight / 2;
            if (CircleHitsBox(p, radius, o.X - half, top, o.X + half, float.MaxValue) ||
                CircleHitsBox(p, radius, o.X - half, float.MinValue, o.X + half, bottom))
                return FieldContact.Obstacle;
        }
        foreach (var o in _obstacles)
        {
            if (o.Scored || p.X < o.X)
                continue;
            // The passage is the line through the columns' middle: crossing it scores.
            if (p.Y > o.Y - GapHeight / 2 && p.Y < o.Y + GapHeight / 2)
            {
                o.Scored = true;
                return FieldContact.Scoring;
            }
        }
        return FieldContact.None;
    }

    private static bool CircleHitsBox(Vector2 c, float r, float left, float bottom, float right, float top)
    {
        var x = Math.Clamp(c.X, left, right);
        var y = Math.Clamp(c.Y, bottom, top);
        var dx = c.X - x;
        var dy = c.Y - y;
        return dx * dx + dy * dy < r * r;
    }
}
