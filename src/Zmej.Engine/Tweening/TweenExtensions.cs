using System.Numerics;
using Zmej.Engine.UI;

namespace Zmej.Engine.Tweening;

/// <summary>The tweens the game uses, started on the runtime of their target.</summary>
public static class TweenExtensions
{
    private static TweenManager Tweens(Node n) => (n.Scene?.Runtime ?? Runtime.Current).Tweens;

    private static TweenManager Tweens(Component c) => c.Runtime.Tweens;

    /// <summary>Moves the node's anchored position.</summary>
    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        Tweens(node).Vector(node, () => node.AnchoredPosition, v => node.AnchoredPosition = v, to, seconds, TweenProperty.Position);

    /// <summary>Moves the node's pivot to a point of the design space.</summary>
    public static Tween MoveWorldTo(this Node node, Vector2 to, float seconds) =>
        Tweens(node).Vector(node, () => node.WorldPosition, v => node.WorldPosition = v, to, seconds, TweenProperty.Position);

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        Tweens(node).Vector(node, () => node.Scale, v => node.Scale = v, to, seconds, TweenProperty.Scale);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to, to), seconds);

    /// <summary>Turns to an angle in degrees (clockwise); 360 from 0 is a full turn.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Tweens(node).Float(node, () => node.Rotation, v => node.Rotation = v, degrees, seconds, TweenProperty.Rotation);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tweens(group).Float(group, () => group.Alpha, v => group.Alpha = v, alpha, seconds, TweenProperty.Alpha);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tweens(graphic).Float(graphic, () => graphic.Alpha, v => graphic.Alpha = v, alpha, seconds, TweenProperty.Alpha);

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tweens(graphic).Color(graphic, () => graphic.Color, v => graphic.Color = v, color, seconds, TweenProperty.Color);

    public static Tween FillTo(this Image image, float fill, float seconds) =>
        Tweens(image).Float(image, () => image.FillAmount, v => image.FillAmount = v, fill, seconds, TweenProperty.Fill);

    public static Tween GrayscaleTo(this Image image, float amount, float seconds) =>
        Tweens(image).Float(image, () => image.Grayscale, v => image.Grayscale = v, amount, seconds, TweenProperty.Grayscale);

    /// <summary>
    /// Any float, such as an audio source's volume; named by <paramref name="property"/>, a newer
    /// one on the same owner and name ends the older.
    /// </summary>
    public static Tween ValueTo(this Component owner, Func<float> get, Action<float> set, float to, float seconds, string? property = null) =>
        Tweens(owner).Float(owner, get, set, to, seconds, property);
}
