/*
 * Runs the first room's chain of puzzles, in which each object yields the item or the hint step
 * for the next. The pick breaks the wall, the hook behind it clears the water, and the key that
 * follows opens the door to camera2. A pulsing marker follows the hint step, but it moves only
 * when PlaceMarker is called, so a handler that changes the step has to call it as well if the
 * marker should react at once.
 */
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Prison;

/// <summary>The cell: the pillow over the ice pick, the box over the crack, the clogged sink and the cell door.</summary>
public sealed class PrisonLoc1 : PrisonRoom
{
    public Node particleStone = null!;
    /// <summary>
    /// Blows still to come before the one that opens the wall: five blows take it from 5 to 0, and
    /// the next finds 0 and breaks through.
    /// </summary>
    public int _clickStone = 5;
    public Node _exclamation = null!;
    public Node _pistil = null!;
    public Node _pillow = null!;
    public Node _stone = null!;
    public Node _box = null!;
    public Node _boxTransform = null!;
    public Node _pillowTransform = null!;
    public Node _basket = null!;
    public Node _basketEmpty = null!;
    public Node _paperClip = null!;
    public Node _poker = null!;
    public Node _coin = null!;
    public Node _water = null!;
    public Node _door = null!;
    [NonSerialized]
    public Node? _help;

    protected override void OnFirstShown()
    {
        // The marker is a copy, so PlaceMarker can destroy it for good and leave _exclamation
        // untouched.
        _help = Objects.Instantiate(_exclamation, Node);
        _help.Name = "_help";
        _help.SetActive(true);
        _help.ScaleTo(1.15f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        PlaceMarker();
    }

    /// <summary>The marker stands over what the hint step points at, and goes once the cell is solved.</summary>
    private void PlaceMarker()
    {
        // Nothing to place before the room's first showing or after the marker has been destroyed,
        // so handlers may call this at any time.
        if (_help == null || !_help.IsAlive)
            return;
        var step = CurrentStep;
        // Steps 1 and 2 share the wall, so Box needs no call here; step 4, set by Water, matches
        // nothing and removes the marker.
        var over = step switch { 0 => _pistil, 1 or 2 => _stone, 3 => _water, _ => null };
        if (over == null)
        {
            Objects.Destroy(_help);
            _help = null;
            return;
        }
        _help.WorldPosition = over.WorldPosition;
        _help.SetAsLastSibling();
    }

    public void Pillow()
    {
        // The marker is left over the pick although the step is now 1; it goes to the wall once
        // Pistil takes the pick.
        Step(1);
        Untappable(_pillow);
        _pillow.MoveWorldTo(_pillowTransform.WorldPosition, 1f);
    }

    public void Pistil()
    {
        Find(PrisonGame.Item.Ледокол);
        _pistil.SetActive(false);
        PlaceMarker();
    }

    public void Basket()
    {
        _basket.SetActive(false);
        _basketEmpty.SetActive(true);
        Sound(PrisonGame.Sound.УпалМусор);
    }

    public void PaperClip()
    {
        _paperClip.SetActive(false);
        Find(PrisonGame.Item.Скрепка);
    }

    public void Coin()
    {
        _coin.SetActive(false);
        Find(PrisonGame.Item.Монета);
    }

    public void Box()
    {
        Step(2);
        Untappable(_box);
        _box.MoveWorldTo(_boxTransform.WorldPosition, 1f);
        Sound(PrisonGame.Sound.КоробДвинул);
    }

    /// <summary>Only blows with the ice pick count; the sixth one opens the crack, and the pick stays selected meanwhile.</summary>
    public void Stone()
    {
        // The selection is read directly because PrisonGame.UseItem would take the pick away after
        // the first blow; it is dropped only at the breakthrough.
        if (Selected != PrisonGame.Item.Ледокол)
        {
            Messages("ТрещинаРаскроется", "ТрещинаРуками", "ТрещинаРаскроется");
            return;
        }
        PrisonFx.Dust(particleStone);
        if (_clickStone > 0)
        {
            Sound(PrisonGame.Sound.КрышитьсяСтена);
            _clickStone--;
            return;
        }
        Drop(PrisonGame.Item.Ледокол);
        _stone.SetActive(false);
        _poker.SetActive(true);
        Step(3);
        Sound(PrisonGame.Sound.РаскрышиласьСтена);
    }

    public void Poker()
    {
        Find(PrisonGame.Item.Крюк);
        _poker.SetActive(false);
        // Stone already set step 3, so taking the hook is what moves the marker from the wall to
        // the water.
        PlaceMarker();
    }

    public void Water() => Use(PrisonGame.Item.Крюк, () =>
    {
        Sound(PrisonGame.Sound.СлиласьВода);
        _water.SetActive(false);
        Later(0.8f, () =>
        {
            Find(PrisonGame.Item.Ключ1);
            // The step must change before PlaceMarker runs, or the marker would stay over the
            // water.
            Step(4);
            PlaceMarker();
        });
    }, () => Messages("Раковина1", "Раковина2", "Раковина3"));

    public void Door() => Use(PrisonGame.Item.Ключ1, () =>
    {
        _door.SetActive(false);
        Sound(PrisonGame.Sound.ОткрыласьДверьМеталлическая);
    }, () =>
    {
        Messages("Закрыто", "НеОткрывается", "НевозможноСдвинуть");
        Sound(PrisonGame.Sound.ДверьЗакрыта);
    });

    public void DoorOpen() => Go(PrisonLoc.loc.camera2);

    public void Poster() => Message("НетВремени");

    public void CrossesNull() => Messages("КрестикиНолики", "Интересно", "КрестикиНолики");
}
