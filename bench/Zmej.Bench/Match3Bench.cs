using System.Diagnostics;
using System.Globalization;
using Zmej.Engine;
using Zmej.Game.Minigames.Match3;

namespace Zmej.Bench;

/// <summary>
/// Frame cost of the anomaly board while it resolves: a swap that matches is made whenever the
/// board settles, so the measured frames are pieces travelling, vanishing, falling and refilling.
/// </summary>
internal static class Match3Bench
{
    public static void Run(Runtime runtime, int frames)
    {
        runtime.Scenes.Register("Match3Bench", scene => Match3Screen.Create(null).SetParent(scene.Root));
        runtime.Scenes.Load("Match3Bench");
        runtime.Frame(0);
        var game = runtime.Scenes.Active!.FindObjectOfType<Match3>()!;
        var board = game.Board!;
        var score = game.Node.GetComponent<MatchScore>()!;
        score._coundStep = float.MaxValue; // the moves never run out while measuring

        void Play()
        {
            if (!board.Busy && board.moving == null && board.FindMove() is { } move)
                board.FlipPieces(move.One, move.Two, true);
        }

        // Warm up (pictures rastered and uploaded, the screen slid in), then measure.
        for (var i = 0; i < 120; i++)
        {
            Play();
            runtime.Frame(1 / 60f);
            runtime.Render();
        }
        var update = new Stopwatch();
        var draw = new Stopwatch();
        var busy = 0;
        var resolutions = 0;
        board.Resolved += _ => resolutions++;
        for (var i = 0; i < frames; i++)
        {
            Play();
            update.Start();
            runtime.Frame(1 / 60f);
            update.Stop();
            draw.Start();
            runtime.Render();
            draw.Stop();
            if (board.Busy)
                busy++;
        }
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "match-3 board: {0} frames, {1:0}% of them resolving, {2} resolutions, {3} graphics drawn", frames, 100.0 * busy / frames, resolutions, runtime.LastDrawCount));
        Console.WriteLine(string.Format(inv, "match-3 update: {0:0.000} ms/frame", update.Elapsed.TotalMilliseconds / frames));
        Console.WriteLine(string.Format(inv, "match-3 draw:   {0:0.000} ms/frame (including the buffer swap)", draw.Elapsed.TotalMilliseconds / frames));
    }
}
