using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Flow;

namespace Zmej.Game.Ui;

/// <summary>
/// Fits an interface layer to the device: on tablets its scaler matches the screen width; on
/// phones the layer moves to world-space drawing after 2 s.
/// </summary>
public sealed class CanvasRenderMode : Component
{
    public const float PhoneDelay = 2f;

    protected override void Start()
    {
        var scaler = Node.GetComponent<CanvasScaler>();
        if (scaler == null)
            return;
        if (!FirstFunction.TypeDevicePhote)
            scaler.Match = 0;
        else
            StartCoroutine(Delay.Action(PhoneDelay, () => scaler.WorldSpace = true));
    }
}
