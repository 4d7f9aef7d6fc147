using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Slider;

/// <summary>The slider's screen: the caller's picture behind a gauge panel with the bar, the scale and the arrow.</summary>
public static class SliderBuilder
{
    public const string DefaultFon = "slider/fon_default";
    public const string TapName = "SliderHit";
    public const string CloseName = "CloseButton";

    /// <summary>The pictures the story's callers pass, by the screen script that opens the slider.</summary>
    public static readonly IReadOnlyDictionary<string, string> CallerFons = new Dictionary<string, string>
    {
        ["VillagePost"] = "slider/fon_village_post", // the fire barrel: the meat is cooked
        ["AZS"] = "slider/fon_azs", // the petrol station, the northern checkpoint beyond
        ["Ravine"] = "slider/fon_ravine", // the anomaly scanned from the ravine's rim
        ["BridgeKordon"] = "slider/fon_bridge_bubble", // the bubble on the bridge
    };

    /// <summary>How many design pixels one unit of the scale's space takes.</summary>
    public const float ScaleZoom = 2.3f;

    /// <summary>A new screen over <paramref name="fon"/> (or the game's own picture) for what the launcher stored.</summary>
    public static Node Create(string? fon)
    {
        var root = new Node(SliderGame.ScreenName).Stretch();
        var game = new SliderGame();
        game.Take(SliderGame.Difficutly, SliderGame.Win, SliderGame.Loose);
        game._canvasGroup = root.AddComponent<CanvasGroup>();
        game.Fon = UiKit.Picture(root.CreateChild("Fon").Stretch(), string.IsNullOrEmpty(fon) ? DefaultFon : fon, raycast: false);
        UiKit.Picture(root.CreateChild("Shade").Stretch(), "slider/shade", raycast: false);

        var panel = UiKit.Child(root, "Panel", 330, 450, 1260, 590);
        UiKit.Picture(panel, "slider/panel", raycast: false);
        UiKit.Label(UiKit.Child(panel, "Hint", 100, 30, 1060, 64), 38, UiKit.Cream, minSize: 22, value: LaungeSystem.Word("СлайдерПодсказка"));

        var frame = UiKit.Child(panel, "Bar", 130, 110, 820, 80);
        UiKit.Picture(frame, "slider/bar_frame", raycast: false);
        var fill = UiKit.Picture(UiKit.Child(frame, "_fill", 13, 13, 794, 54), "slider/bar_fill", raycast: false);
        fill.Filled = true;
        game._fill = fill;
        game._gear = UiKit.Child(panel, "_gear", 985, 66, 170, 170);
        UiKit.Picture(game._gear, "slider/gear", raycast: false);

        // The scale's own space is centred and zoomed, so the window's bounds are the game's numbers.
        var scale = panel.CreateChild("Scale");
        scale.AnchorMin = scale.AnchorMax = Vector2.Zero;
        scale.SizeDelta = new Vector2(460, 120);
        scale.AnchoredPosition = new Vector2(630, 410);
        scale.Scale = new Vector2(ScaleZoom, ScaleZoom);
        UiKit.Picture(scale, "slider/scale", raycast: false);
        var window = Centred(scale, "Window", (SliderRules.WindowMin + SliderRules.WindowMax) / 2, 0, SliderRules.WindowMax - SliderRules.WindowMin, 92);
        UiKit.Picture(window, "slider/window", raycast: false);
        game._window = window;
        game._pointLeft = Centred(scale, "_pointLeft", SliderRules.SweepLeft, 0, 4, 4);
        game._pointRight = Centred(scale, "_pointRight", SliderRules.SweepRight, 0, 4, 4);
        game._circleLeft = Centred(scale, "_circleLeft", SliderRules.SweepLeft - 26, 0, 44, 44);
        UiKit.Picture(game._circleLeft, "slider/circle", raycast: false);
        game._circleRight = Centred(scale, "_circleRight", SliderRules.SweepRight + 26, 0, 44, 44);
        UiKit.Picture(game._circleRight, "slider/circle", raycast: false);

        var check = Centred(scale, "_sliderCheck", 0, 0, 30, 108);
        var mark = new SliderCheck { _img = UiKit.Picture(check, "slider/check", raycast: false) };
        check.AddComponent(mark);
        check.SetActive(false);
        game._sliderCheck = check;

        game._arrow = Centred(scale, "_arrow", SliderRules.SweepLeft, -4, 34, 132);
        UiKit.Picture(game._arrow, "slider/arrow", raycast: false);

        game._trigger = TapArea.On(root.CreateChild(SliderBuilder.TapName).Stretch(), "Hit", game.Hit);
        var close = UiKit.Child(root, CloseName, 1780, 30, 110, 110);
        UiKit.Picture(close, "pda/close");
        game._close = close.AddComponent<Button>().Bind(CloseName, game.CloseButton);

        root.AddComponent(game);
        // Esc leaves as the close button does; Space and Enter tap, for a player at the keyboard.
        FocusLayer.On(root, game.CloseButton, key =>
        {
            if (key is not (Key.Space or Key.Enter))
                return false;
            game.Hit();
            return true;
        });
        return root;
    }

    /// <summary>A child whose centre is at (x, y) of a centred parent space.</summary>
    private static Node Centred(Node parent, string name, float x, float y, float w, float h)
    {
        var node = parent.CreateChild(name);
        node.SizeDelta = new Vector2(w, h);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }
}
