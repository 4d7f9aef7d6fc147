using Zmej.Engine;

namespace Zmej.Game.Ui;

/// <summary>Removes its object after a delay (0 waits for <see cref="Destroy"/> instead).</summary>
public sealed class DestroySelf : Component
{
    public float _delaySecond;

    protected override void Start()
    {
        if (_delaySecond != 0)
            StartCoroutine(Delay.Action(_delaySecond, () => Objects.Destroy(Node)));
    }

    public void Destroy() => Objects.Destroy(Node);
}
