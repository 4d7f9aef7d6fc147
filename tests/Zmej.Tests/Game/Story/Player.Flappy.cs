using Zmej.Game.Minigames.Flappy;

namespace Zmej.Tests.Game.Story;

public sealed partial class Player
{
    /// <summary>
    /// Throws when the falling bolt nears the floor of the passages it is in or about to enter,
    /// unless the throw would carry it into a ceiling.
    /// </summary>
    public static bool Throw(FlappyBoltManager game)
    {
        var bolt = game.Flight;
        var field = game.Field;
        var reach = field.ColumnWidth / 2 + FlappyLayout.BoltRadius;
        var near = field.Obstacles.Where(o => o.X + reach > bolt.Position.X && o.X - reach < bolt.Position.X + 3f).ToList();
        var room = field.GapHeight / 2 - FlappyLayout.BoltRadius;
        var low = near.Count == 0 ? -2.5f : near.Max(o => o.Y - room);
        var high = near.Count == 0 ? 2.5f : near.Min(o => o.Y + room);
        return bolt.Velocity.Y < 0 && bolt.Position.Y < low + 0.35f && bolt.Position.Y + 1.3f < high;
    }

    /// <summary>
    /// Flies the bolt game whose question is answered: taps its start, then each frame throws or
    /// lets the bolt fall as <see cref="Throw"/> says, until the flight ends. Gives the flight's
    /// last frames when it crashed (empty when it got through) and waits for the screen to go.
    /// </summary>
    public string Bolt(double seconds = 60)
    {
        WaitFor(() => FlappyBoltManager.Static != null && CanTap(FlappyBuilder.PlayName), "the bolt game's start", 5);
        Run("tap " + FlappyBuilder.PlayName);
        var game = FlappyBoltManager.Static!;
        var trace = new Queue<string>();
        for (var frame = 0; frame < seconds * 60 && game.State == FlappyBoltManager.Phase.Flying; frame++)
        {
            trace.Enqueue($"{game.Score} bolt {game.Flight.Position} v {game.Flight.Velocity.Y} next {string.Join(";", game.Field.Obstacles.Select(o => $"{o.X:0.00},{o.Y:0.00}"))}");
            if (trace.Count > 40)
                trace.Dequeue();
            if (Throw(game))
                Run("tap " + FlappyBuilder.TapName);
            else
                T.Host.Step();
        }
        var crashed = game.State == FlappyBoltManager.Phase.Over ? string.Join("\n", trace) : "";
        WaitFor(() => FlappyBoltManager.Static == null, "the bolt game to close", 10);
        return crashed;
    }
}
