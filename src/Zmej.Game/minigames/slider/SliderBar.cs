namespace Zmej.Game.Minigames.Slider;

/// <summary>
/// The progress bar's value, the slider's only state. It is reckoned in 32-bit floats, as the
/// bar holds it: five misses from a half-full bar leave a hair above empty, and a sixth is needed.
/// </summary>
public sealed class SliderBar
{
    public SliderBar(float start) => Fill = Math.Clamp(start, 0f, 1f);

    public float Fill { get; private set; }

    /// <summary>Moves the bar by <paramref name="delta"/>, kept within 0..1; returns the new value.</summary>
    public float Move(float delta)
    {
        float next = Fill + delta;
        Fill = Math.Clamp(next, 0f, 1f);
        return Fill;
    }

    /// <summary>A tap's move: the gain for a hit, the fixed cost for a miss.</summary>
    public float Tap(bool hit, float gain) => Move(hit ? gain : -SliderRules.MissCost);

    public bool Full => Fill >= 1f;

    public bool Empty => Fill <= 0f;
}
