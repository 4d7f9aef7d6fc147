/*
 * Fades the picture behind the dialog board by tinting a single image, while _shown remembers the
 * picture last asked for. Show tints to black, changes the sprite and tints to white; Hide only
 * tints to black.
 */
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Dialogs;

/// <summary>The picture behind the dialog board; changes of picture pass through black.</summary>
public sealed class DialogFon : Component
{
    public const float DurationFade = 0.5f;

    public Image _fon = null!;

    private string? _shown;

    public string? Shown => _shown;

    public void Show(string? picture)
    {
        // _shown is set before the fade runs, so asking again for the same picture, even mid-fade,
        // does not restart it; null keeps the current one.
        if (picture == null || picture == _shown)
            return;
        var first = _shown == null;
        _shown = picture;
        _fon.Node.SetActive(true);
        if (first)
        {
            // Nothing behind the board yet: black fades in from transparent.
            _fon.Sprite = null;
            _fon.Color = new Color(0, 0, 0, 0);
        }
        Runtime.Tweens.Sequence(_fon, TweenProperty.Color)
            .Append(Tint(Color.Black))
            .AppendCallback(() => _fon.Sprite = DialogSprites.Fon(picture))
            .Append(Tint(Color.White));
    }

    private Tween Tint(Color to) => new ValueTween<Color>(_fon, () => _fon.Color, c => _fon.Color = c, to, DurationFade, Color.Lerp);

    public void Hide()
    {
        if (_shown == null)
            return;
        _fon.ColorTo(Color.Black, DurationFade);
    }
}
