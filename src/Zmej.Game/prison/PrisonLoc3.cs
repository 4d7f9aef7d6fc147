/*
 * Runs the generator puzzle. Levers and battery may be set in any order, because ClickLevel and
 * Battery both finish in Check, which starts the generator once everything fits. The result is
 * kept in the static GeneratorEnable, which PrisonLoc2 reads for its lit background and its right
 * door, while lever positions and the battery belong to this room object. The stone found here
 * breaks the glass of the extinguisher cabinet.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Prison;

/// <summary>The generator room: the ladder up to the controls, the battery, four levers, the fan and the extinguisher cabinet.</summary>
public sealed partial class PrisonLoc3 : PrisonRoom
{
    /// <summary>The generator runs; lasts beyond the stage until the settings exit.</summary>
    public static bool GeneratorEnable;

    public Node _ladder = null!;
    public Node _stone = null!;
    public Node _fireEx = null!;
    public Node _fireGlass = null!;
    public Node _battery = null!;
    public Node _fan = null!;
    public Node _blockGenerator = null!;
    public Node _top = null!, _middleUp = null!, _middleBot = null!, _bottom = null!;
    /// <summary>
    /// Check reads these records, not the lever nodes. Lever 4 is wanted in the middle, so it
    /// already fits if left untouched.
    /// </summary>
    public Position _level1 = Position.Середина, _level2 = Position.Середина, _level3 = Position.Середина, _level4 = Position.Середина;
    public string _levelSound = PrisonSounds.Clips[PrisonGame.Sound.Рычаг];
    public bool _batteryEnable;
    public Tween? _fanRotator;

    /// <summary>
    /// Set by whichever starts the fan first, OnShown or Check, so that showing the room again does
    /// not begin another spin.
    /// </summary>
    private bool _fanTurned;

    protected override void OnShown()
    {
        if (!GeneratorEnable)
            return;
        Clip(PrisonSounds.Fan);
        if (_fanTurned)
            return;
        _fanTurned = true;
        _fan.Rotation = 0;
        // Five turns of 3 seconds, so the fan stops after 15; the spin started by Check has no
        // end.
        _fanRotator = _fan.RotateTo(360, 3f).SetLoops(5, LoopType.Restart).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Rounded to three decimals so that heights can be compared with == despite small float errors
    /// left by a move.
    /// </summary>
    private static float Height(Node n) => MathF.Round(n.AnchoredPosition.Y, 3);

    /// <summary>A lever goes top, middle, bottom, middle, top; then the generator is tried.</summary>
    public void ClickLevel(string lever)
    {
        if (Element(lever) is not { } node)
            return;
        var y = Height(node);
        // The height is the only memory of direction, so the two middle marks must differ. From
        // the top, taps lead to _middleUp, _bottom, _middleBot and, as the fallback for any other
        // height, _top again.
        var (to, pos) = y == Height(_top) ? (_middleUp, Position.Середина)
            : y == Height(_middleUp) ? (_bottom, Position.Низ)
            : y == Height(_bottom) ? (_middleBot, Position.Середина)
            : (_top, Position.Верх);
        node.MoveTo(new Vector2(node.AnchoredPosition.X, to.AnchoredPosition.Y), 0.2f);
        Clip(_levelSound);
        // The target is recorded at once, so Check does not wait for the 0.2 second move.
        switch (lever)
        {
            case "Level1": _level1 = pos; break;
            case "Level2": _level2 = pos; break;
            case "Level3": _level3 = pos; break;
            case "Level4": _level4 = pos; break;
        }
        Check();
    }

    /// <summary>Battery in, levers 1 and 2 down, 3 up, 4 in the middle: the generator starts.</summary>
    private void Check()
    {
        if (!_batteryEnable || _level1 != Position.Низ || _level2 != Position.Низ || _level3 != Position.Верх || _level4 != Position.Середина)
            return;
        Step(8);
        Shake();
        GeneratorEnable = true;
        _blockGenerator.SetActive(true);
        Clip(PrisonSounds.Fan);
        // An earlier spin is ended first, or two tweens would turn the same node.
        _fanRotator?.Kill();
        _fanTurned = true;
        _fan.Rotation = 0;
        _fanRotator = _fan.RotateTo(360, 3f).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
        Message("ГенераторВключен");
    }

    public void Ladder()
    {
        // With the generator running, the ladder is not used up and _blockGenerator, shown again
        // by Check, stays in place.
        if (GeneratorEnable)
            return;
        Use(PrisonGame.Item.Лестница, () =>
        {
            _blockGenerator.SetActive(false);
            _ladder.SetActive(true);
            Sound(PrisonGame.Sound.ПалкуПоложили);
        }, () => Messages("Высоко", "Дотянуться", "Генератор"));
    }

    public void Stone()
    {
        _stone.SetActive(false);
        Find(PrisonGame.Item.Камень);
    }

    public void Battery() => Use(PrisonGame.Item.Аккумулятор, () =>
    {
        _batteryEnable = true;
        _battery.SetActive(true);
        Sound(PrisonGame.Sound.Электро);
        // The levers may already stand right, in which case the battery is the last condition and
        // starts the generator.
        Check();
    }, () => Messages("Починить", "Починить", "НеХватаетБатарейки"));

    public void Fire() => Use(PrisonGame.Item.Камень, () =>
    {
        _fireGlass.SetActive(false);
        Sound(PrisonGame.Sound.РазбилиСтекло);
    }, () => Messages("ПлотноЗакрыто", "ПлотноЗакрыто", "РазбитьСтекло"));

    public void FireTake()
    {
        _fireEx.SetActive(false);
        Find(PrisonGame.Item.Огнетушитель);
    }

    public new void Clock() => Messages("ЭтоЧасы", "КакЭтоРаботает", "ПохожеСломано");

    public void Exit() => Go(PrisonLoc.loc.camera2);

    internal static new void ResetStatics() => GeneratorEnable = false;
}
