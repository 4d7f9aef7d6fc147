using Zmej.Engine.Tweening;

namespace Zmej.Game.Minigames.Slider;

/// <summary>
/// Where the arrow and the decorations are, a given time after the sweep began: the arrow goes
/// end to end and back with an in-out cubic ease, the gear swings with it, the circles spin evenly.
/// </summary>
public sealed class SliderSweep
{
    public SliderSweep(float sweepSeconds, float left = SliderRules.SweepLeft, float right = SliderRules.SweepRight)
    {
        SweepSeconds = MathF.Max(0.01f, sweepSeconds);
        Left = left;
        Right = right;
    }

    public float SweepSeconds { get; }
    public float Left { get; }
    public float Right { get; }

    /// <summary>Eased progress 0 (left end) to 1 (right end) at <paramref name="seconds"/> into the sweep.</summary>
    public float Progress(double seconds)
    {
        if (seconds <= 0)
            return 0;
        var ways = seconds / SweepSeconds;
        var way = (long)Math.Floor(ways);
        var t = (float)(ways - way);
        var eased = Easing.Evaluate(Ease.InOutCubic, t);
        return way % 2 == 0 ? eased : 1 - eased;
    }

    /// <summary>The arrow's local x.</summary>
    public float ArrowX(double seconds) => Left + (Right - Left) * Progress(seconds);

    /// <summary>The gear's angle in degrees: out to 780° with the arrow, and back.</summary>
    public float GearAngle(double seconds) => SliderRules.GearDegrees * Progress(seconds);

    /// <summary>The left circle's angle: a full turn per sweep, restarting each turn (the right one turns the other way).</summary>
    public float CircleAngle(double seconds)
    {
        if (seconds <= 0)
            return 0;
        var turns = seconds / SweepSeconds;
        return (float)(360 * (turns - Math.Floor(turns)));
    }
}
