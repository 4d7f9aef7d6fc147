using Zmej.Engine;
using Zmej.Engine.Tweening;

namespace Zmej.Game.Ui;

/// <summary>Turns its object by an angle over and over (fans, wheels, anomalies).</summary>
public sealed class Rotator : Component
{
    // A flat screen turns about z only; x and y are kept for content written with all three.
    public float _x;
    public float _y;
    public float _z = 360;
    public float _duration = 3;
    public Ease _ease = Ease.Linear;
    public LoopType _loopType = LoopType.Restart;

    private Tween? _spin;

    protected override void Start()
    {
        var from = Node.Rotation;
        _spin = Node.RotateTo(from + _z, _duration).SetEase(_ease).SetLoops(-1, _loopType);
    }

    protected override void OnDestroy() => _spin?.Kill();
}
