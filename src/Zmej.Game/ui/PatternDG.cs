using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.State;

namespace Zmej.Game.Ui;

/// <summary>Shared little animations: a shake, a grow in and out, a white dissolve in and out.</summary>
public sealed class PatternDG : Component
{
    public const float StepSeconds = 0.03f;
    public const float GrowSeconds = 0.3f;

    /// <summary>How far a shake moves its target, in design pixels (a third of a unit of the original scene).</summary>
    public const float ShakeReach = 0.3f * 100f;

    public static PatternDG? Static;

    protected override void Start() => Static = this;

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    /// <summary>Four quick random jolts, then the target is put back exactly where it was.</summary>
    public void Shack(Node target) => StartCoroutine(ShackRoutine(target));

    private static IEnumerator<Wait> ShackRoutine(Node target)
    {
        var home = target.AnchoredPosition;
        for (var i = 0; i < 4; i++)
        {
            var jolt = new Vector2(GameRandom.Range(-ShakeReach, ShakeReach), GameRandom.Range(-ShakeReach, ShakeReach));
            target.MoveTo(home + jolt, StepSeconds);
            yield return Wait.Seconds(StepSeconds * 2);
        }
        if (target.IsAlive)
        {
            Runtime.Current.Tweens.Kill(target);
            target.AnchoredPosition = home;
        }
    }

    public static void IncreaseShow(Node node)
    {
        node.Scale = Vector2.Zero;
        node.SetActive(true);
        node.ScaleTo(1, GrowSeconds);
    }

    public static void IncreaseHide(Node node) =>
        node.ScaleTo(0, GrowSeconds).OnComplete(() => node.SetActive(false));

    public static void DissolveShow(Image image)
    {
        image.Color = new Color(1, 1, 1, 0);
        image.Node.SetActive(true);
        image.ColorTo(Color.White, GrowSeconds);
    }

    public static void DissolveHide(Image image)
    {
        image.Node.SetActive(true);
        image.Color = Color.White;
        image.FadeTo(0, GrowSeconds).OnComplete(() => image.Node.SetActive(false));
    }

    internal static void ResetStatics() => Static = null;
}
