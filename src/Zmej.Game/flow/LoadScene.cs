using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.UI;

namespace Zmej.Game.Flow;

/// <summary>
/// The loading scene's one component: has what the first screen needs made in the background
/// and lets the game scene in once that is done, never before the hold has passed. The other
/// pictures follow in the background in the order the player meets them.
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

    /// <summary>Art folders in the order a new player meets them; what is not named comes last.</summary>
    private static readonly IReadOnlyList<string> _artOrder = new[]
    {
        "load/", "screens/start/", "screens/common/", "hud/", "screens/bunker", "screens/", "dialog/", "characters/", "panels/", "preferens/",
        "pda/", "inventory/", "items/", "ranks/", "fight/", "ads/",
    };

    /// <summary>
    /// The title, the pieces every location shares, and the HUD: made before the game scene comes
    /// in. The locations themselves follow in the background while the title is read (forty
    /// screens of art would keep a first start waiting for pictures it does not show yet).
    /// </summary>
    internal static bool NeededFirst(string picture) =>
        picture.StartsWith("screens/start/", StringComparison.Ordinal)
        || picture.StartsWith("screens/common/", StringComparison.Ordinal)
        || picture.StartsWith("hud/", StringComparison.Ordinal);

    internal static int ArtRank(string picture)
    {
        for (var i = 0; i < _artOrder.Count; i++)
            if (picture.StartsWith(_artOrder[i], StringComparison.Ordinal))
                return i;
        return _artOrder.Count;
    }

    protected override void Awake()
    {
        var assets = Runtime.Assets;
        // The loading picture itself is made in the background too: a flat colour until it is there.
        assets.WaitForPictures = false;
        var preparation = assets.PrepareAsync(Runtime.Platform.Renderer.NeedsPixels, Runtime.Platform.Audio.Available,
            NeededFirst, ArtRank, _progress);
        _async = Runtime.Scenes.LoadAsync(GameSceneName, preparation);
        StartCoroutine(AllowAfterHold());
    }

    protected override void OnDestroy()
    {
        Runtime.Assets.WaitForPictures = true;
        // Start-up leaves large buffers behind; one full, compacting collection gives them back.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Optimized, blocking: false, compacting: true);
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
        // The picture's own dark ground, shown in the moment before the picture is ready.
        var ground = root.AddComponent<Image>();
        ground.Color = new Color(0.15f, 0.17f, 0.16f);
        ground.RaycastTarget = false;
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
