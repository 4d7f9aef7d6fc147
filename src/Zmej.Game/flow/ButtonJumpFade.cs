using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Flow;

/// <summary>An exit marker: it blinks for ever, so the player sees where the screen leads.</summary>
public sealed class ButtonJumpFade : Component
{
    /// <summary>True blinks the marker's picture; false its text.</summary>
    public bool _image = true;

    private Tween? _blink;

    protected override void Start()
    {
        if (_image && Node.GetComponent<Image>() is { } img)
        {
            img.Alpha = 0;
            _blink = img.FadeTo(1, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
        else if (Node.GetComponentInChildren<Text>() is { } text)
            _blink = text.FadeTo(0, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => _blink?.Kill();
}
