/*
 * Conditions polled with a clock value: Begin receives the starting time, then IsOver tells
 * whether the wait has ended.
 */
namespace Zmej.Engine;

/// <summary>What a coroutine waits for before its next step.</summary>
public abstract class Wait
{
    public static Wait Seconds(double seconds) => new WaitSeconds(seconds);

    /// <summary>The next frame.</summary>
    public static readonly Wait Frame = new WaitFrame();

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    internal abstract void Begin(double now);
    internal abstract bool IsOver(double now);

    private sealed class WaitSeconds(double seconds) : Wait
    {
        private double _end;
        internal override void Begin(double now) => _end = now + seconds;
        /// <summary>
        /// The 1e-9 slack lets a wait end on the intended step when summed times land just below
        /// _end.
        /// </summary>
        internal override bool IsOver(double now) => now >= _end - 1e-9;
    }

    private sealed class WaitFrame : Wait
    {
        internal override void Begin(double now) { }
        /// <summary>
        /// True at any check, so the wait lasts only until the caller next asks.
        /// </summary>
        internal override bool IsOver(double now) => true;
    }

    private sealed class WaitUntil(Func<bool> condition) : Wait
    {
        internal override void Begin(double now) { }
        internal override bool IsOver(double now) => condition();
    }
}
