/*
 * Jolts its node around a remembered resting position: SetTrigger sets a deadline, and Update
 * offsets the node at random until that passes, then puts it back.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Game.State;

namespace Zmej.Game.Ui;

/// <summary>The "camera" of a flat game: triggering "shake" jolts the whole picture for a moment.</summary>
public sealed class CameraShake : Component
{
    public const string Shake = "shake";
    public const float Seconds = 0.45f;
    public const float Reach = 18f;

    public static CameraShake? Main;

    private double _until;
    private Vector2 _home;
    private bool _shaking;

    protected override void Awake() => Main = this;

    protected override void OnDestroy()
    {
        if (Main == this)
            Main = null;
    }

    public void SetTrigger(string name)
    {
        if (name != Shake)
            return;
        // Retriggering mid-shake only extends the deadline; reading the position again here would
        // store a displaced one, and the picture would come to rest there.
        if (!_shaking)
            _home = Node.AnchoredPosition;
        _shaking = true;
        _until = Clock.Time + Seconds;
    }

    protected override void Update()
    {
        if (!_shaking)
            return;
        var left = _until - Clock.Time;
        if (left <= 0)
        {
            _shaking = false;
            Node.AnchoredPosition = _home;
            return;
        }
        // The reach shrinks linearly with the time left: at 0.225 s of 0.45 it is 9 each way.
        var strength = (float)(left / Seconds) * Reach;
        Node.AnchoredPosition = _home + new Vector2(GameRandom.Range(-strength, strength), GameRandom.Range(-strength, strength));
    }

    internal static void ResetStatics() => Main = null;
}
