using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>The lamp room: a board of lamps, the drawing under a cloth, the camera and the door to the last room.</summary>
public sealed class CarcerLoc4 : PrisonRoom
{
    /// <summary>How many lamps of the first kind must be lit.</summary>
    public const int LitNeeded = 9;

    [NonSerialized]
    public CarcerLoc3? _loc3;
    public Image _openDoor = null!;
    public Image _openHint = null!;
    public Node _tablo = null!;
    [NonSerialized]
    public Image[] _needImgEmpty = Array.Empty<Image>();
    public int _score;

    protected override void OnFirstShown()
    {
        // The lamps that must stay dark are the ones that answer to ClickTabloFalse.
        _needImgEmpty = _tablo.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.HandlerName == nameof(ClickTabloFalse))
            .Select(b => b.Node.GetComponent<Image>()!)
            .ToArray();
    }

    private CarcerLoc3? ControlRoom => _loc3 ??= Game?._currentStage?.Rooms.Select(r => r.GetComponent<CarcerLoc3>()).OfType<CarcerLoc3>().FirstOrDefault();

    private bool DoorShown => _openDoor.Node.ActiveSelf;

    public void ClickTabloTrue(string lamp)
    {
        if (Element(lamp)?.GetComponent<Image>() is not { } image)
            return;
        _score += IsWhite(image) ? -1 : 1;
        Toggle(image);
    }

    public void ClickTabloFalse(string lamp)
    {
        if (Element(lamp)?.GetComponent<Image>() is not { } image)
            return;
        Toggle(image);
    }

    private void Toggle(Image lamp)
    {
        Sound(PrisonGame.Sound.УспешныйПик);
        lamp.Color = IsWhite(lamp) ? new Color(1, 1, 1, 0) : Color.White;
        if (_score != LitNeeded || _needImgEmpty.Any(l => l.Color.A != 0) || DoorShown)
            return;
        OpenDoor();
        PatternDG.IncreaseHide(_tablo);
    }

    /// <summary>The door to the last room dissolves open; the hint looks at whether the stone is held already.</summary>
    private void OpenDoor()
    {
        PatternDG.DissolveShow(_openDoor);
        Step(Holds(PrisonGame.Item.Камень) ? 5 : 4);
        Sound(PrisonGame.Sound.КоробДвинул);
        Shake();
    }

    public void TabloButton()
    {
        if (!DoorShown)
            PatternDG.IncreaseShow(_tablo);
    }

    public void CloseTablo() => PatternDG.IncreaseHide(_tablo);

    public void OpenHint()
    {
        Sound(PrisonGame.Sound.Тряпка);
        if (ControlRoom is { } room)
            room.OpenHint = true;
        if (!DoorShown)
            Step(2);
        PatternDG.DissolveShow(_openHint);
        Message("ГдеТоВидел");
    }

    public void CloseHint()
    {
        Sound(PrisonGame.Sound.Тряпка);
        if (!DoorShown)
            Step(1);
        if (ControlRoom is { } room)
            room.OpenHint = false;
        PatternDG.DissolveHide(_openHint);
    }

    public void ClickCloseDoor() => Message("Закрыто");

    public void ClickCamera() => Message("УказываетНаСтену");

    public void ClickOpenDoor() => Go(PrisonLoc.loc.carcer5);

    public void Back() => Go(PrisonLoc.loc.carcer1);
}
