using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Prison;

/// <summary>The corridor: the fuse box held by four screws, its switch code, the bedside, and the dark right door.</summary>
public sealed partial class PrisonLoc2 : PrisonRoom
{
    public Node _door = null!;
    public Node _ladder = null!;
    public Node _bedside = null!;
    public Node _battery = null!;
    public Node _note = null!;
    public Vector2 _startPositionNote;
    public Image _leftTop = null!, _centreTop = null!, _rightTop = null!;
    public Image _leftMiddle = null!, _centreMiddle = null!, _rightMiddle = null!;
    public Image _leftBottom = null!, _centreBottom = null!, _rightBottom = null!;
    public Image _box = null!;
    public string _bazeLight = "prison/camera2/background_lit";
    public s _save = new();
    public int _buttonTwisted = 4;

    protected override void OnFirstShown()
    {
        // The readable note waits, shrunk to nothing, on the little one pinned to the wall.
        var small = Element("NoteSmall");
        if (small != null)
            _note.WorldPosition = small.WorldPosition;
        _startPositionNote = _note.AnchoredPosition;
        _note.Scale = new Vector2(0.001f, 0.001f);
        NoteTakesTaps(false);
    }

    // Shrunk to a dot on the little note, the readable one must not take the little one's taps.
    private void NoteTakesTaps(bool on)
    {
        if (_note.GetComponent<Image>() is { } image)
            image.RaycastTarget = on;
    }

    protected override void OnShown()
    {
        if (PrisonLoc3.GeneratorEnable && Node.Find("Background")?.GetComponent<Image>() is { } bg)
            bg.Sprite = _bazeLight;
    }

    /// <summary>A screw turns out under the coin; the fourth one lets the cover go.</summary>
    public void ClickButton(string screw)
    {
        if (Selected != PrisonGame.Item.Монета)
        {
            Messages("Шурупы1", "Шурупы2", "Шурупы1");
            return;
        }
        if (Element(screw) is not { } node || node.GetComponent<Button>() is not { Interactable: true } button)
            return;
        button.Interactable = false;
        var image = node.GetComponent<Image>()!;
        var last = --_buttonTwisted == 0;
        Runtime.Tweens.Sequence(node)
            .Append(node.RotateTo(-90, 0.7f))
            .Append(node.MoveTo(node.AnchoredPosition + new Vector2(0, 65), 0.7f))
            .Join(image.ColorTo(Transparent, 0.7f))
            .AppendCallback(() =>
            {
                node.SetActive(false);
                if (!last)
                    return;
                Drop(PrisonGame.Item.Монета);
                _box.Node.SetActive(false);
                Sound(PrisonGame.Sound.КасаниеМеталла);
                Step(5);
            });
    }

    public void LeftTop() => Toggle(_leftTop, v => _save.LeftTop = v);
    public void CentreTop() => Toggle(_centreTop, v => _save.CentreTop = v);
    public void RightTop() => Toggle(_rightTop, v => _save.RightTop = v);
    public void LeftMiddle() => Toggle(_leftMiddle, v => _save.LeftMiddle = v);
    public void CentreMiddle() => Toggle(_centreMiddle, v => _save.CentreMiddle = v);
    public void RightMiddle() => Toggle(_rightMiddle, v => _save.RightMiddle = v);
    public void LeftBottom() => Toggle(_leftBottom, v => _save.LeftBottom = v);
    public void CentreBottom() => Toggle(_centreBottom, v => _save.CentreBottom = v);
    public void RightBottom() => Toggle(_rightBottom, v => _save.RightBottom = v);

    /// <summary>A transparent switch lights up; any other goes transparent. Then the code is tried.</summary>
    private void Toggle(Image sw, Action<bool> flag)
    {
        var on = sw.Color == Transparent;
        sw.Color = on ? Color.White : Transparent;
        flag(on);
        Sound(PrisonGame.Sound.Кнопка);
        if (!_save.Holds)
            return;
        // The cover comes back, see-through, and takes every later tap on the switches.
        _box.Color = Transparent;
        _box.Node.SetActive(true);
        _door.SetActive(false);
        Sound(PrisonGame.Sound.ОткрыласьДверьМеталлическая);
        Step(6);
    }

    public void BackDoor() => Go(PrisonLoc.loc.camera1);

    /// <summary>The note on the wall comes up to be read, and goes back.</summary>
    public void Note()
    {
        if (_note.Scale.X < 1)
        {
            _note.ScaleTo(1, 0.3f);
            _note.MoveWorldTo(Runtime.DesignSize / 2, 0.3f);
            NoteTakesTaps(true);
        }
        else
        {
            _note.ScaleTo(0.001f, 0.3f);
            _note.MoveTo(_startPositionNote, 0.3f);
            NoteTakesTaps(false);
        }
        Sound(PrisonGame.Sound.Бумага);
    }

    public void DoorOpen() => Go(PrisonLoc.loc.camera3);

    public void DoorClose() => Messages("ДверьЗакрытаМеханически", "ГдетоВыключатель", "ГдетоВыключатель");

    public void Bedside() => Use(PrisonGame.Item.Скрепка, () =>
    {
        _bedside.SetActive(false);
        Step(7);
        Sound(PrisonGame.Sound.ОткрыласьМаленькаяМеталлическаяДверь);
    }, () => Messages("НеОткрывается", "НевозможноСдвинуть", "Закрыто"));

    public void Battery()
    {
        _battery.SetActive(false);
        Find(PrisonGame.Item.Аккумулятор);
    }

    public void Ladder()
    {
        _ladder.SetActive(false);
        Find(PrisonGame.Item.Лестница);
    }

    public void DoorRight()
    {
        if (PrisonLoc3.GeneratorEnable)
        {
            Go(PrisonLoc.loc.camera4);
            Step(9);
        }
        else
            Messages("СлишкомТемно", "Яничегоневижу", "НеМогуТудаИдти");
    }
}
