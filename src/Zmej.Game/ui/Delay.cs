using Zmej.Engine;

namespace Zmej.Game.Ui;

/// <summary>
/// The waiting routine behind every timed continuation. Run it on a component
/// (<c>StartCoroutine(Delay.Action(1, next))</c>): if that component dies first, the action never runs.
/// </summary>
public sealed class Delay : Component
{
    public static IEnumerator<Wait> Action(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
