using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Dialogs;

/// <summary>One portrait slot of the dialog board.</summary>
public sealed class SpriteCharacter : Component
{
    public const float SpeakerScale = 0.92f;
    public const float SilentScale = 0.85f;

    public Image ImgSprite = null!;
    public float _durationAnim = 0.3f;
    public float _scale = 1f;

    protected override void OnEnable()
    {
        // A slot that comes on starts grey and fades its portrait in.
        ImgSprite.Grayscale = 1;
        ImgSprite.Alpha = 0;
        ImgSprite.FadeTo(1, _durationAnim);
    }

    public void Speak(string sprite, bool speaking)
    {
        ImgSprite.Sprite = sprite;
        var scale = speaking ? SpeakerScale : SilentScale;
        Node.ScaleTo(new Vector2(scale, scale) * _scale, _durationAnim);
        ImgSprite.GrayscaleTo(speaking ? 0 : 1, _durationAnim);
    }

    /// <summary>Fades the portrait out and then switches the slot off.</summary>
    public void Leave()
    {
        if (!Node.ActiveSelf)
            return;
        ImgSprite.FadeTo(0, _durationAnim).OnComplete(() => Node.SetActive(false));
    }
}
