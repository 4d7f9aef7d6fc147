/*
 * Runs the storeroom, where found items are spent on a frame that becomes a ladder.
 * ClickInfoLadder looks at the selected item, drops it and shows the matching part. The nodes'
 * active flags hold the progress: _ladder2, _ladder3 and _ladder4 must all be on before the rope
 * swaps the frame for _ladderComplite, which can then be taken. The note flies between its stick
 * and the middle of the screen.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;

namespace Zmej.Game.Prison;

/// <summary>The storeroom: the scissors, the rope, the note on a stick and the ladder frame that takes its four parts.</summary>
public sealed class CarcerLoc2 : PrisonRoom
{
    public Node _scissors = null!;
    public Node _ladder = null!;
    public Node _ladderComplite = null!;
    public Node _ladder2 = null!, _ladder3 = null!, _ladder4 = null!;
    public Node _rope = null!;
    public Node _stickOpen = null!;
    public Vector2 _startPositionStick;

    protected override void OnFirstShown()
    {
        // World coordinates put the note on the stick whatever their parents are; without a
        // "Stick" element it stays where it was.
        if (Element("Stick") is { } stick)
            _stickOpen.WorldPosition = stick.WorldPosition;
        // Read after the move above, so that CloseStick sends the note back to the stick.
        _startPositionStick = _stickOpen.AnchoredPosition;
        // Zero scale hides the note while its node stays active; OpenStick only has to scale it
        // up.
        _stickOpen.Scale = Vector2.Zero;
    }

    /// <summary>The frame takes the sticks and both boards in any order, and the rope once all three are in.</summary>
    public void ClickInfoLadder()
    {
        switch (Selected)
        {
            case PrisonGame.Item.Доска1:
                Drop(PrisonGame.Item.Доска1);
                _ladder3.SetActive(true);
                Sound(PrisonGame.Sound.ДоскуПоложили);
                break;
            case PrisonGame.Item.Доска2:
                Drop(PrisonGame.Item.Доска2);
                _ladder4.SetActive(true);
                Sound(PrisonGame.Sound.ДоскуПоложили);
                break;
            case PrisonGame.Item.Палки:
                Drop(PrisonGame.Item.Палки);
                Sound(PrisonGame.Sound.ПалкуПоложили);
                _ladder2.SetActive(true);
                break;
            // Until all three parts are in, the rope falls through to the default case: with
            // _ladder4 still off, the player gets the message and keeps the rope.
            case PrisonGame.Item.Веревка when _ladder2.ActiveSelf && _ladder3.ActiveSelf && _ladder4.ActiveSelf:
                _ladder.SetActive(false);
                _ladderComplite.SetActive(true);
                Drop(PrisonGame.Item.Веревка);
                Sound(PrisonGame.Sound.ВеревкаНаСТоле);
                break;
            default:
                Message("ПохожеЛестница");
                break;
        }
    }

    public void ClickScissors()
    {
        _scissors.SetActive(false);
        Find(PrisonGame.Item.Ножницы);
    }

    public void ClickRope()
    {
        _rope.SetActive(false);
        Find(PrisonGame.Item.Веревка);
    }

    public void ClickLadderComplite()
    {
        _ladderComplite.SetActive(false);
        Find(PrisonGame.Item.ЛестницаКарцер);
        // Only step 6 moves on to 7; at any other step the ladder is taken and the step stays.
        if (CurrentStep == 6)
            Step(7);
    }

    public void OpenStick()
    {
        _stickOpen.MoveWorldTo(Runtime.DesignSize / 2, 0.3f).SetEase(Ease.Linear);
        _stickOpen.ScaleTo(1, 0.3f);
        Sound(PrisonGame.Sound.Бумага);
    }

    public void CloseStick()
    {
        Sound(PrisonGame.Sound.Бумага);
        // The saved position is an anchored one, hence MoveTo here and MoveWorldTo in OpenStick.
        _stickOpen.MoveTo(_startPositionStick, 0.3f).SetEase(Ease.Linear);
        _stickOpen.ScaleTo(0, 0.3f);
    }

    public void ClickLeftDoor() => Go(PrisonLoc.loc.carcer3);

    public void ClickRightDoor() => Go(PrisonLoc.loc.carcer1);
}
