/*
 * Runs the dark room from the panel to the elevator. The fourth press on the panel starts a fire
 * and sets step 10, the extinguisher sets 11, the third cut wire 12 and the elevator ride 13. Two
 * image colours double as state: _collected stops being white when the fire starts, and _longWire
 * turns white when the wire is fitted. The flame is a temporary node, removed on leaving and lit
 * again by OnShown while the step is 10.
 */
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Prison;

/// <summary>The dark room: the faulty electric panel, the heap that catches fire, three wires and the elevator.</summary>
public sealed class PrisonLoc4 : PrisonRoom
{
    public Node _particleElectro = null!;
    public Node _leftPosition = null!;
    public Node _rightPosition = null!;
    public Node _particleFire = null!;
    public Node _leftWire = null!, _centreWire = null!, _rightWire = null!;
    public Image _collected = null!;
    public Node _scissors = null!;
    public Image _longWire = null!;
    public string _clickSound = PrisonSounds.Clips[PrisonGame.Sound.Ножницы];
    public List<Node> _electros = new();
    [NonSerialized]
    public Node? _tempFire;
    /// <summary>
    /// Presses left before the short circuit: 3, 2 and 1 each add a spark, and 0 starts the fire.
    /// </summary>
    public int _clickCrash = 4;
    public int _coundWire = 3;

    protected override void OnFirstShown() => _electros = new List<Node>();

    protected override void OnShown()
    {
        if (CurrentStep == 10)
            LightFire();
    }

    private void LightFire()
    {
        // OnShown and ButtonCrash can both ask for the fire, and this keeps a second flame from
        // being added.
        if (_tempFire is { IsAlive: true })
            return;
        _tempFire = PrisonFx.Flicker(_particleFire, "_tempFire");
        Clip(PrisonSounds.Fire);
    }

    private void PutOutFire()
    {
        if (_tempFire is { IsAlive: true })
            Objects.Destroy(_tempFire);
        _tempFire = null;
    }

    public void Scissors()
    {
        Find(PrisonGame.Item.Кусачки);
        _scissors.SetActive(false);
    }

    /// <summary>Each press jolts the room; three make sparks, the fourth a short circuit and a fire in the heap.</summary>
    public void ButtonCrash(string button)
    {
        // The jolt comes before the check, so a press after the fourth still shakes the room but
        // changes nothing else.
        Shake();
        if (_clickCrash <= 0)
            return;
        _clickCrash--;
        switch (_clickCrash)
        {
            case 3:
                _electros.Add(PrisonFx.Flicker(_particleElectro, "Spark"));
                Sound(PrisonGame.Sound.Электро);
                break;
            case 2:
                _electros.Add(PrisonFx.Flicker(_particleElectro, "Spark", _rightPosition.WorldPosition));
                Sound(PrisonGame.Sound.Электро);
                break;
            case 1:
                _electros.Add(PrisonFx.Flicker(_particleElectro, "Spark", _leftPosition.WorldPosition));
                Sound(PrisonGame.Sound.Электро);
                break;
            default:
                foreach (var spark in _electros.Where(s => s.IsAlive))
                    Objects.Destroy(spark);
                _electros.Clear();
                // Set with the fire itself, so that a player who leaves and returns finds it
                // burning.
                Step(10);
                Sound(PrisonGame.Sound.Взрыв);
                LightFire();
                if (Element(button)?.GetComponent<Button>() is { } b)
                    b.Interactable = false;
                // No longer white, which is how ClickFire knows there is a fire to put out.
                _collected.Color = Transparent;
                break;
        }
    }

    /// <summary>The cutters take the wires one by one and stay selected; the third cut gives the wire.</summary>
    public void ClickWire(string wire)
    {
        // The cutters are needed for three cuts, and PrisonGame.UseItem would remove them after
        // one, so they are checked here and dropped at the end.
        if (Selected != PrisonGame.Item.Кусачки)
        {
            Messages("Провода1", "Провода2", "Провода3");
            return;
        }
        // A wire already cut is hidden and skipped, so it cannot count twice.
        if (Element(wire) is not { ActiveSelf: true } node)
            return;
        Clip(_clickSound);
        node.SetActive(false);
        if (--_coundWire > 0)
            return;
        Drop(PrisonGame.Item.Кусачки);
        Find(PrisonGame.Item.Провод);
        Step(12);
    }

    public void ClickFire()
    {
        if (IsWhite(_collected))
            return;
        Use(PrisonGame.Item.Огнетушитель, () =>
        {
            Sound(PrisonGame.Sound.Огнетушитель);
            // The step moves on before the flame dies 1.5 seconds later; leaving in between
            // removes the flame, and step 11 keeps OnShown from lighting it again.
            Step(11);
            Later(1.5f, () =>
            {
                PutOutFire();
                _collected.Node.SetActive(false);
            });
        }, () => Messages("Горячо1", "Горячо2", "Горячо1"));
    }

    public void Elevator()
    {
        // The elevator takes two taps: the first fits the wire and turns _longWire white, the next
        // one rides to camera5.
        if (IsWhite(_longWire))
        {
            Go(PrisonLoc.loc.camera5);
            PutOutFire();
            Step(13);
            return;
        }
        Use(PrisonGame.Item.Провод, () => _longWire.Color = Color.White, () => Messages("Лифт1", "Лифт1", "Лифт2"));
    }

    public void Wardrobe() => Message("НетНичего");

    public void Exit()
    {
        // Only the flame node goes; the step is untouched, so an unextinguished fire returns with
        // the room.
        PutOutFire();
        Go(PrisonLoc.loc.camera2);
    }
}
