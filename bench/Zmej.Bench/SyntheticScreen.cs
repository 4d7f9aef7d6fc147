/*
 * Builds a fixed, heavy scene of pictures and text lines; Register gives the runtime its builder
 * under SceneName, by which the caller then loads it.
 */
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Bench;

/// <summary>A busy made-up screen: 200 pictures (a quarter of them turning) and 50 lines of text.</summary>
public static class SyntheticScreen
{
    public const string SceneName = "BenchSynthetic";

    private static readonly string[] _sprites = ["hud/bag", "hud/settings", "hud/pda_active", "screens/start/flag_rus", "screens/start/tap_hint"];
    private const string Line = "Zmej: the anomaly hums behind the fence, 42 bolts left";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, scene =>
    {
        // The fixed seed repeats the same layout, so runs can be compared. Upper bounds are
        // exclusive: the rightmost picture ends at 1799 + 120 = 1919.
        var rnd = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            var n = scene.CreateNode("Sprite" + i).Place(rnd.Next(0, 1800), rnd.Next(0, 960), 120, 120);
            n.AddComponent<Image>().Sprite = _sprites[i % _sprites.Length];
            // Indexes 0, 4, ... 196 give 50 endless turns, which keep the screen changing while it
            // is measured.
            if (i % 4 == 0)
                n.RotateTo(360, 3).SetEase(Ease.Linear).SetLoops(-1);
        }
        for (var i = 0; i < 50; i++)
        {
            var t = scene.CreateNode("Text" + i).Place(rnd.Next(0, 1200), rnd.Next(0, 1040), 700, 40).AddComponent<Text>();
            t.Value = Line;
            t.FontSize = 28;
            t.Align = TextAlign.Left;
        }
    });
}
