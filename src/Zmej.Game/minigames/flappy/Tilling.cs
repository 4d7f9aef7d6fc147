using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>A strip whose picture scrolls left while it is enabled.</summary>
public sealed class Tilling : Component
{
    /// <summary>Texture widths per second.</summary>
    public float _animationSpeed = 0.1f;
    public Image _m_Renderer = null!;

    protected override void Update()
    {
        var offset = _m_Renderer.UvOffset;
        var x = offset.X + _animationSpeed * Clock.DeltaTime;
        // Kept small so the offset never loses precision over a long run.
        _m_Renderer.UvOffset = offset with { X = x - MathF.Floor(x) };
    }
}
