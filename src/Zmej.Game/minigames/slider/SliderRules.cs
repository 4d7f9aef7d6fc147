namespace Zmej.Game.Minigames.Slider;

/// <summary>The slider's fixed numbers: the three difficulties, the cost of a miss and the target window.</summary>
public static class SliderRules
{
    /// <summary>What a miss takes off the bar, whatever the difficulty.</summary>
    public const float MissCost = 0.1f;

    /// <summary>The target window, in the arrow's parent space: strictly between these.</summary>
    public const float WindowMin = -41f;
    public const float WindowMax = 56f;

    /// <summary>Where the arrow turns, in the same space; the window lies just right of the middle.</summary>
    public const float SweepLeft = -200f;
    public const float SweepRight = 200f;

    /// <summary>What the launcher charges.</summary>
    public const int EnergyCost = 50;

    public const float FadeSeconds = 0.5f;
    public const float BarMoveSeconds = 0.5f;

    /// <summary>One way of a hit marker's blink; six of them, there and back, make the pause after a tap.</summary>
    public const float BlinkSeconds = 0.19f;
    public const int BlinkCount = 6;

    /// <summary>The gear's turn at the far end of a sweep, in degrees.</summary>
    public const float GearDegrees = 780f;

    public static SliderLevel Level(SliderGame.DifficutlyEnum difficutly) => difficutly switch
    {
        SliderGame.DifficutlyEnum.medium => new SliderLevel(1.7f, 0.08f, 0.3f),
        SliderGame.DifficutlyEnum.hard => new SliderLevel(1.5f, 0.08f, 0.22f),
        _ => new SliderLevel(2.2f, 0.1f, 0.5f),
    };

    /// <summary>True when the arrow at <paramref name="localX"/> is inside the window; its edges are outside.</summary>
    public static bool InWindow(float localX) => localX > WindowMin && localX < WindowMax;
}
