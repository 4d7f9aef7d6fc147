using Zmej.Game.Minigames.Flappy;

namespace Zmej.Tests.Game.Story;

public sealed partial class Player
{
    private const float Frame = 1f / 60;

    /// <summary>How far ahead the thrower looks, and how often in that time it would throw.</summary>
    private const float Horizon = 1.1f;
    private const int FramesPerChoice = 4;

    /// <summary>
    /// Throws when letting the bolt fall now leaves no way through what is coming: it plays the
    /// bolt's own flight forward against the passages as they move, trying a throw or none every
    /// few frames, the way a player judges the next gap. A throw takes the two frames of a tap.
    /// </summary>
    public static bool Throw(FlappyBoltManager game)
    {
        var field = game.Field;
        var columns = field.Obstacles.Where(o => o.Moving).Select(o => (o.X, o.Y)).ToArray();
        var budget = 40000;
        bool Clear(BoltFlight b, float t)
        {
            if (b.Position.Y - FlappyLayout.BoltRadius <= field.Ground)
                return false;
            var reach = field.ColumnWidth / 2 + FlappyLayout.BoltRadius;
            var room = field.GapHeight / 2 - FlappyLayout.BoltRadius;
            foreach (var (x, y) in columns)
                if (Math.Abs(x - field.Speed * t - b.Position.X) < reach && Math.Abs(b.Position.Y - y) >= room)
                    return false;
            return true;
        }
        bool Fly(BoltFlight b, ref float t, bool throwFirst, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                b.Step(Frame, throwFirst && i == 0);
                b.Cap(FlappyLayout.HalfHeight - FlappyLayout.BoltRadius);
                t += Frame;
                budget--;
                if (!Clear(b, t))
                    return false;
            }
            return true;
        }
        bool Way(BoltFlight from, float t)
        {
            if (t >= Horizon || budget <= 0)
                return true;
            foreach (var throwNow in new[] { false, true })
            {
                var b = Copy(from);
                var after = t;
                if (Fly(b, ref after, throwNow, FramesPerChoice) && Way(b, after))
                    return true;
            }
            return false;
        }
        var fall = Copy(game.Flight);
        var time = 0f;
        return !(Fly(fall, ref time, false, 1) && Way(fall, time));
    }

    private static BoltFlight Copy(BoltFlight b) => new()
    {
        Gravity = b.Gravity, Strength = b.Strength, Position = b.Position, Velocity = b.Velocity, Complite = b.Complite,
    };

    /// <summary>
    /// Flies the bolt game whose question is answered: taps its start, then each frame throws or
    /// lets the bolt fall as <see cref="Throw"/> says, until the flight ends (or <paramref name="seconds"/> have passed). Gives the flight's
    /// last frames when it crashed (empty when it got through) and waits for the screen to go.
    /// </summary>
    public string Bolt(double? seconds = null)
    {
        WaitFor(() => FlappyBoltManager.Static != null && CanTap(FlappyBuilder.PlayName), "the bolt game's start", 5);
        Run("tap " + FlappyBuilder.PlayName);
        var game = FlappyBoltManager.Static!;
        var trace = new Queue<string>();
        // Long enough for every passage to come by, and a little more, unless told.
        var frames = (int)((seconds ?? game.Field.NeedScore * game.Field.SpawnRate + 15) * 60);
        for (var frame = 0; frame < frames && game.State == FlappyBoltManager.Phase.Flying; frame++)
        {
            trace.Enqueue($"{game.Score} bolt {game.Flight.Position} v {game.Flight.Velocity.Y} next {string.Join(";", game.Field.Obstacles.Select(o => $"{o.X:0.00},{o.Y:0.00}"))}");
            if (trace.Count > 40)
                trace.Dequeue();
            if (Throw(game))
            {
                Run("tap " + FlappyBuilder.TapName);
                frame++;
            }
            else
                T.Host.Step();
        }
        Assert.True(game.State != FlappyBoltManager.Phase.Flying, "the bolt was still flying when every passage had come by");
        var crashed = game.State == FlappyBoltManager.Phase.Over ? string.Join("\n", trace) : "";
        WaitFor(() => FlappyBoltManager.Static == null, "the bolt game to close", 10);
        return crashed;
    }
}
