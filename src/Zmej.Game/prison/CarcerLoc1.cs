using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Prison;

/// <summary>The first corridor of the cell block: the rag over the writing, a stone, a board and the locked right door.</summary>
public sealed class CarcerLoc1 : PrisonRoom
{
    public Node _rag = null!;
    public Node _write = null!;
    public Node _stone = null!;
    public Node _board = null!;
    public Image _openDoor = null!;

    public void ClickRag() => Use(PrisonGame.Item.Ножницы, () =>
    {
        Sound(PrisonGame.Sound.Ножницы);
        Find(PrisonGame.Item.Ткань);
        _rag.SetActive(false);
        _write.SetActive(true);
    }, () => Message("ЧтоТоНаписано"));

    public void ClickWrite() => Message("504");

    public void CkickStone()
    {
        _stone.SetActive(false);
        if (CurrentStep == 4)
            Step(5);
        Find(PrisonGame.Item.Камень);
    }

    public void CkickBoard()
    {
        _board.SetActive(false);
        Find(PrisonGame.Item.Доска1);
    }

    public void BackDoor() => Message("НеЗачемВозвращаться");

    public void CloseDoor()
    {
        Message("ДверьЗакрытаМеханически");
        Sound(PrisonGame.Sound.ЗакрытаДеревяннаяДверь);
    }

    public void LeftDoor() => Go(PrisonLoc.loc.carcer2);

    public void RightDoorOpen() => Go(PrisonLoc.loc.carcer4);

    /// <summary>The power panel in the control room has opened the right door: it fades in over the closed one.</summary>
    public void OpenDoor()
    {
        Step(1);
        _openDoor.Color = new Color(1, 1, 1, 0);
        _openDoor.Node.SetActive(true);
        _openDoor.FadeTo(1, 0.4f);
        Sound(PrisonGame.Sound.ОткрыласьДеревяннаяДверь);
    }
}
