using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Prison;

/// <summary>The rooms' little effects, drawn as pictures: a puff of dust, a crackling spark, a fire.</summary>
public static class PrisonFx
{
    /// <summary>A puff from the place of <paramref name="at"/> (an element of the room), gone in a moment.</summary>
    public static void Dust(Node at)
    {
        var puff = Copy(at, "Dust");
        var img = puff.GetComponent<Image>()!;
        puff.Scale = new Vector2(0.4f, 0.4f);
        img.Color = Color.White;
        puff.ScaleTo(1.3f, 0.6f).SetEase(Ease.OutQuad);
        img.FadeTo(0, 0.6f).SetEase(Ease.InQuad).OnComplete(() => Objects.Destroy(puff));
    }

    /// <summary>A lasting effect (a spark, a fire) where the template stands, flickering until destroyed.</summary>
    public static Node Flicker(Node template, string name, Vector2? worldCentre = null)
    {
        var fx = Copy(template, name);
        if (worldCentre is { } c)
            fx.WorldPosition = c;
        fx.ScaleTo(new Vector2(1.12f, 0.9f), 0.18f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        return fx;
    }

    private static Node Copy(Node template, string name)
    {
        var fx = Objects.Instantiate(template, template.Parent);
        fx.Name = name;
        fx.SetActive(true);
        if (fx.GetComponent<Image>() is { } img)
            img.RaycastTarget = false;
        return fx;
    }
}
