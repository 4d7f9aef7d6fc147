/*
 * Answers the taps in one prison room and keeps the puzzle state in the room's own elements. Tints
 * serve as flags read through IsWhite: a white grid or lock is still in place, while a white exit
 * is open. ScreenBuilder fills the Node and Image fields by element name, so renaming one here
 * means renaming it in the content too. News from PrisonLoc6 arrives through its static CrashCart,
 * read each time this room is switched on.
 */
using System.Globalization;
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Prison;

/// <summary>The upper floor: the vent grid, the box on the pressure button, the locked code panel and the exit.</summary>
public sealed class PrisonLoc5 : PrisonRoom
{
    public Image _lock = null!;
    public Node _stick = null!;
    public Image _grid = null!;
    public Node _gridDown = null!;
    public Node _boxDown = null!;
    public Node _box = null!;
    public Node _key = null!;
    public Image _exit = null!;
    public Node _panel = null!;
    public Node _button = null!;
    public int _red, _blue, _green, _yellow;

    protected override void OnFirstShown()
    {
        // The starting digits come from the content's texts, so a colour not yet pressed still
        // counts with what it shows.
        _red = Digit("Red");
        _blue = Digit("Blue");
        _green = Digit("Green");
        _yellow = Digit("Yellow");
    }

    private int Digit(string name) =>
        int.TryParse(Element(name)?.GetComponent<Text>()?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) ? d : 0;

    /// <summary>The cart pushed in the loft knocked the box down: the key under it shows, once.</summary>
    protected override void OnShown()
    {
        // The flag is cleared below once used; left set, it would bring back a key already taken
        // on the next visit.
        if (!PrisonLoc6.CrashCart)
            return;
        _boxDown.SetActive(true);
        _box.SetActive(false);
        _key.SetActive(true);
        _button.SetActive(false);
        PrisonLoc6.CrashCart = false;
    }

    /// <summary>A digit goes up by one, 9 to 0; red 0, blue 3, green 0, yellow 9 opens the exit.</summary>
    public void ClickButtonPanel(string digit)
    {
        if (Element(digit)?.GetComponent<Text>() is not { } text)
            return;
        Clip(PrisonSounds.CodeButton);
        // A shown 9 gives 10 % 10 = 0, and text that is no number also becomes 0.
        var value = (int.TryParse(text.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) ? d + 1 : 0) % 10;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
        switch (digit)
        {
            case "Red": _red = value; break;
            case "Blue": _blue = value; break;
            case "Green": _green = value; break;
            case "Yellow": _yellow = value; break;
        }
        // Tested after each press, so there is no confirm step; whitening the exit below is what
        // lets ExitGame finish the stage.
        if (_red != 0 || _blue != 3 || _green != 0 || _yellow != 9)
            return;
        _panel.SetActive(false);
        _lock.Node.SetActive(false);
        _exit.Color = Color.White;
        Sound(PrisonGame.Sound.ОткрыласьДверьМеталлическая);
    }

    public void Stick()
    {
        _stick.SetActive(false);
        Find(PrisonGame.Item.Палка);
    }

    public void Grid()
    {
        // The first tap only removes the grid; its tint is then no longer white, so the next tap
        // climbs through.
        if (IsWhite(_grid))
        {
            Sound(PrisonGame.Sound.КасаниеМеталла);
            _grid.Color = Transparent;
            _gridDown.SetActive(true);
            return;
        }
        Go(PrisonLoc.loc.camera6);
        Step(14);
    }

    public void Key()
    {
        Find(PrisonGame.Item.Ключ2);
        _key.SetActive(false);
    }

    public void Lock()
    {
        if (IsWhite(_lock))
            Use(PrisonGame.Item.Ключ2, () => _lock.Color = Transparent, () => Message("НуженКлюч"));
        else
            _panel.SetActive(true);
    }

    public void ExitPanel() => _panel.SetActive(false);

    public void Back() => Go(PrisonLoc.loc.camera4);

    public void ExitGame()
    {
        if (IsWhite(_exit))
            ChoicestagePrison.CompliteStage();
        else
            Message("Закрыто");
    }

    public void Box() => Message("ДругойВыход");

    public void Button() => Message("НуженВес");
}
