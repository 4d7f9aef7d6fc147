/*
 * Fades a damage number while its node moves, then destroys the node; Text must be set before
 * Start runs.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Minigames.Fight;

/// <summary>A damage number that rises and fades over the fight.</summary>
public sealed class DamageShow : Component
{
    public const float StartY = 430;
    public const float EndY = 140;

    public Text Text = null!;
    public float _duration = 3;

    protected override void Start()
    {
        Text.FadeTo(0, _duration);
        // X is kept; for a 90-high node the target Y is 140 + 45 = 185.
        Node.MoveTo(new Vector2(Node.AnchoredPosition.X, EndY + Node.Size.Y / 2), _duration).SetEase(Ease.OutCubic)
            .OnComplete(() => Objects.Destroy(Node));
    }
}
