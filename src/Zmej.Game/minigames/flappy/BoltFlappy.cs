using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>The bolt on screen: its flight, its spin, and the burst when an anomaly takes it.</summary>
public sealed class BoltFlappy : Component
{
    public BoltFlight Flight = new();

    /// <summary>Seconds per turn of the spin.</summary>
    public float _durationRotete = 6f;
    public Image _sprite = null!;
    public Image _storm = null!;

    private bool _rotate;

    public bool Spinning => _rotate;

    /// <summary>Let go: it spins clockwise and climbs at the throw's speed.</summary>
    public void Enable()
    {
        _rotate = true;
        Flight.Launch();
    }

    public void Step(float dt, bool tapped)
    {
        Flight.Step(dt, tapped);
        Flight.Cap(FlappyLayout.HalfHeight - FlappyLayout.BoltRadius);
        if (_rotate)
            Node.Rotation = (Node.Rotation + 360f / _durationRotete * dt) % 360f;
        Place();
    }

    public void Place() => Node.WorldPosition = FlappyLayout.ToDesign(Flight.Position);

    /// <summary>The run is won: it flies off to the right, no longer spinning.</summary>
    public void Complite()
    {
        Flight.Complite = true;
        KillRotate();
    }

    public void KillRotate() => _rotate = false;

    /// <summary>An anomaly took the bolt: a burst where it was, and the bolt is gone.</summary>
    public void Storm()
    {
        KillRotate();
        _sprite.Enabled = false;
        var node = _storm.Node;
        node.Rotation = -Node.Rotation;
        node.SetActive(true);
        node.Scale = new Vector2(0.3f, 0.3f);
        node.ScaleTo(1.8f, 0.7f).SetEase(Ease.OutQuad);
        _storm.Alpha = 1;
        _storm.FadeTo(0, 0.9f).SetEase(Ease.InQuad);
    }
}
