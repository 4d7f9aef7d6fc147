using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>The control room: the power panel and its indicator, the screen with the hint, board 2 and the box with the sticks.</summary>
public sealed class CarcerLoc3 : PrisonRoom
{
    /// <summary>The hint drawing in the lamp room is uncovered; the screen here shows it then.</summary>
    public bool OpenHint;

    [NonSerialized]
    public CarcerLoc1? _loc1;
    public Node _board = null!;
    public Node _openDoor = null!;
    public Node _stick = null!;
    public Node _hint = null!;
    public Node _tabloButton = null!;
    public Image _green = null!;
    public Image _red = null!;
    public Node _screenOpen = null!;
    public CarcerLoc3Tablo _tablo = null!;
    [NonSerialized]
    public Tween? _fade;

    protected override void OnShown()
    {
        _hint.SetActive(OpenHint);
        SetIndicator();
    }

    protected override void OnDisable() => StopBlink();

    private void StopBlink()
    {
        _fade?.Kill();
        _fade = null;
    }

    /// <summary>The lamp of the panel's state blinks: green once solved, red before.</summary>
    public void SetIndicator()
    {
        StopBlink();
        var solved = CarcerLoc3Tablo.OpenCarcerTablo;
        _green.Node.SetActive(solved);
        _red.Node.SetActive(!solved);
        var lamp = solved ? _green : _red;
        lamp.Color = Color.White;
        _fade = lamp.FadeTo(0, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    public void ClickBoard()
    {
        _board.SetActive(false);
        Find(PrisonGame.Item.Доска2);
    }

    public void ClickBox()
    {
        _openDoor.SetActive(true);
        Sound(PrisonGame.Sound.ОткрыласьМаленькаяМеталлическаяДверь);
    }

    public void ClickStick()
    {
        _stick.SetActive(false);
        Find(PrisonGame.Item.Палки);
    }

    public void ClickMonitor() => Message("ГдеЭто");

    public void ClickHint()
    {
        PatternDG.IncreaseShow(_screenOpen);
        if (CurrentStep == 2)
            Step(3);
    }

    public void CloseHint() => PatternDG.IncreaseHide(_screenOpen);

    public void ClickButtonTablo()
    {
        if (CarcerLoc3Tablo.OpenCarcerTablo)
            return;
        PatternDG.IncreaseShow(_tablo.Node);
        Message("КонтрольДвериВхолле");
    }

    public void CloseTablo() => PatternDG.IncreaseHide(_tablo.Node);

    // The panel's buttons: each adds a block to its column and bobs.
    public void Add4(string button) => _tablo.Press(Element(button), _tablo.Add4);

    public void Add10(string button) => _tablo.Press(Element(button), _tablo.Add10);

    public void Add25(string button) => _tablo.Press(Element(button), _tablo.Add25);

    public void Add200(string button) => _tablo.Press(Element(button), _tablo.Add200);

    public void ClickBack() => Go(PrisonLoc.loc.carcer2);

    public void ClickNoNeed() => Messages("НичегоВажного", "НетВремени", "НичегоВажного");

    public void ClickNoNeedBucket() => Messages("НичегоВажного", "НетВремени", "НичегоПолезного");

    public void ClickCompute() => Message("МашинаРаботает");

    /// <summary>
    /// The panel is solved: a beep, then, with the screen held, a short look at the first corridor
    /// where the right door opens, and back here with the lamp gone green.
    /// </summary>
    public void CompliteTablo()
    {
        _loc1 ??= Game?._currentStage?.Rooms.Select(r => r.GetComponent<CarcerLoc1>()).OfType<CarcerLoc1>().FirstOrDefault();
        var corridor = _loc1;
        // Nothing may be tapped until the scene is over: a player who walked out meanwhile would miss the door.
        Build.BlockScreen(1.5f);
        Later(0.3f, () => Sound(PrisonGame.Sound.УспешныйПик));
        Later(1.5f, () =>
        {
            Build.BlockScreen(2.5f);
            Service.Wired(Build.Fade)?.Invoke(0.5f, () =>
            {
                if (corridor == null || !corridor.IsAlive)
                    return;
                corridor.Node.SetAsLastSibling();
                corridor.Node.SetActive(true);
            });
            Later(1f, () => corridor?.OpenDoor());
            Later(2f, () =>
            {
                SetIndicator();
                Service.Wired(Build.Fade)?.Invoke(0.5f, () =>
                {
                    if (corridor is { IsAlive: true })
                        corridor.Node.SetActive(false);
                });
                Later(0.8f, CloseTablo);
            });
        });
    }
}
