using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.UI;

namespace Zmej.Game;

/// <summary>
/// The loading scene's one component: prepares every picture and sound in the background and
/// lets the game scene in once that is done, never before the hold has passed.
/// </summary>
public sealed class LoadScene : Component
{
    /// <summary>Seconds the loading picture stays at least.</summary>
    public const float Hold = 3f;

    public const string SceneName = "Load";
    public const string GameSceneName = "SampleScene";

    private SceneLoad? _async;
    private readonly ProgressValue _progress = new();
    private Image? _fill;
    private Text? _percent;
    private float _shown;

    /// <summary>Restarts the whole game from the loading scene (after the saves are deleted).</summary>
    public static void ResetLevel() => Runtime.Current.Scenes.Load(SceneName);

    /// <summary>The pending load of the game scene.</summary>
    public SceneLoad? Async => _async;

    internal void Bind(Image fill, Text percent)
    {
        _fill = fill;
        _percent = percent;
    }

    protected override void Awake()
    {
        var renderer = Runtime.Platform.Renderer;
        var preparation = Runtime.Assets.PrepareAllAsync(renderer.NeedsPixels, _progress);
        _async = Runtime.Scenes.LoadAsync(GameSceneName, preparation);
        StartCoroutine(AllowAfterHold());
    }

    private IEnumerator<Wait> AllowAfterHold()
    {
        yield return Wait.Seconds(Hold);
        _async!.AllowSceneActivation = true;
    }

    protected override void Update()
    {
        // The bar eases toward the real progress so it never jumps backwards or stalls at a step.
        var target = _async is { IsPrepared: true } ? 1f : _progress.Value;
        _shown += (target - _shown) * MathF.Min(1, Clock.DeltaTime * 6);
        if (target >= 1 && _shown > 0.995f)
            _shown = 1;
        if (_fill != null)
            _fill.FillAmount = _shown;
        if (_percent != null)
            _percent.Value = $"{(int)MathF.Round(_shown * 100)}%";
    }

    /// <summary>Builds the loading scene: its picture, the progress bar and this component.</summary>
    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("LoadCanvas");
        root.Stretch();
        root.AddComponent<CanvasScaler>();
        var bg = scene.CreateNode("LoadPicture", root).Stretch();
        bg.AddComponent<Image>().Sprite = "load/background";

        var frame = scene.CreateNode("ProgressFrame", root).Place(560, 906, 800, 48);
        frame.AddComponent<Image>().Sprite = "load/progress_frame";
        var fillNode = scene.CreateNode("ProgressFill", frame).Stretch(14, 10, 14, 10);
        var fill = fillNode.AddComponent<Image>();
        fill.Sprite = "load/progress_fill";
        fill.Filled = true;
        fill.FillAmount = 0;

        var percentNode = scene.CreateNode("ProgressText", root).Place(560, 962, 800, 50);
        var percent = percentNode.AddComponent<Text>();
        percent.FontSize = 30;
        percent.Color = new Color(0.85f, 0.82f, 0.7f, 0.9f);
        percent.ShadowOffset = new Vector2(2, 2);

        root.AddComponent<LoadScene>().Bind(fill, percent);
    }
}
