using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Prison;

/// <summary>The loft: the oil out of reach, the jammed cart, and the hole it knocks the box through.</summary>
public sealed class PrisonLoc6 : PrisonRoom
{
    /// <summary>The cart has fallen; the upper floor shows it the next time it is switched on.</summary>
    public static bool CrashCart;

    public Node _oil = null!;
    public Node _cartDown = null!;
    public Node _cart = null!;
    public Node _box = null!;
    public bool _activeCart;

    private bool _rolling;

    public void Oil() => Use(PrisonGame.Item.Палка, () =>
    {
        Find(PrisonGame.Item.Масло);
        Step(15);
        _oil.SetActive(false);
    }, () => Message("НеДотянуться"));

    /// <summary>Oiled, the cart rolls to the hole and drops, taking the box with it; before that the wheel is stuck.</summary>
    public void Cart()
    {
        if (_rolling)
            return;
        if (_activeCart)
        {
            _rolling = true;
            Clip(PrisonSounds.Cart);
            Step(17);
            var to = new Vector2(_cartDown.WorldPosition.X, _cart.WorldPosition.Y);
            _cart.MoveWorldTo(to, 1.3f).SetEase(Ease.Linear).OnComplete(() =>
            {
                Shake();
                if (_cart.GetComponent<Image>() is { } img)
                    img.Enabled = false;
                if (_cart.GetComponent<Button>() is { } b)
                    b.Interactable = false;
                _cartDown.SetActive(true);
                _box.SetActive(false);
                CrashCart = true;
                Sound(PrisonGame.Sound.УдарОбСтену);
            });
            return;
        }
        Use(PrisonGame.Item.Масло, () =>
        {
            Step(16);
            Sound(PrisonGame.Sound.Жидкость);
            _activeCart = true;
        }, () => Message("ЗаклинилоКолесо"));
    }

    public void Back() => Go(PrisonLoc.loc.camera5);

    public void Box() => Messages("ДругойВыход", "Тяжёлое", "ДругойВыход");

    public void Note() => Message("УбериЗаСобой");

    public void NoStep() => Message("НеНаступать");

    internal static new void ResetStatics() => CrashCart = false;
}
