using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Minigames.Slider;

/// <summary>
/// The mark left where a tap landed: it blinks green for a hit or red for a miss, and while it
/// blinks the slider takes no taps.
/// </summary>
public sealed class SliderCheck : Component
{
    /// <summary>True while a mark is blinking; taps are ignored then.</summary>
    public static bool Hit;

    public bool TrueOrFalfeHit;
    public Image _img = null!;
    public Color _colorTrue = new(0.55f, 1f, 0.45f);
    public Color _colorFalse = new(1f, 0.3f, 0.22f);

    protected override void Start()
    {
        Hit = true;
        var to = TrueOrFalfeHit ? _colorTrue : _colorFalse;
        _img.Color = to.WithAlpha(0.2f);
        _img.ColorTo(to, SliderRules.BlinkSeconds)
            .SetLoops(SliderRules.BlinkCount, LoopType.Yoyo)
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                Hit = false;
                Objects.Destroy(Node);
            });
        Node.Scale = new System.Numerics.Vector2(0.6f, 0.6f);
        Node.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack);
    }

    // A mark removed with its screen must not leave the next game deaf to taps.
    protected override void OnDestroy() => Hit = false;

    internal static void ResetStatics() => Hit = false;
}
