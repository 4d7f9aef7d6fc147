namespace Zmej.Engine.Tweening;

/// <summary>The properties the engine's tweens change; a newer tween on one of a target's ends the older.</summary>
public static class TweenProperty
{
    public const string Position = "position";
    public const string Scale = "scale";
    public const string Rotation = "rotation";
    public const string Alpha = "alpha";
    public const string Color = "color";
    public const string Fill = "fill";
    public const string Grayscale = "grayscale";
}
