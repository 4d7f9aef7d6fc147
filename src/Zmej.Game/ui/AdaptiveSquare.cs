using System.Numerics;
using Zmej.Engine;

namespace Zmej.Game.Ui;

/// <summary>Makes its rectangle square, once the layout had a frame to give it its width.</summary>
public sealed class AdaptiveSquare : Component
{
    protected override void Start() => StartCoroutine(Square());

    private IEnumerator<Wait> Square()
    {
        yield return Wait.Seconds(Clock.DeltaTime);
        Node.Size = new Vector2(Node.Size.X, Node.Size.X);
    }
}
