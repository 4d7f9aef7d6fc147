using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>
/// What every room script shares: the way to the running controller, and the room's two own
/// steps, one when it is first shown and one every time it is switched on.
/// </summary>
public abstract class PrisonRoom : ScreenScript
{
    private bool _shown;

    protected static PrisonGame? Game => PrisonGame.Statik;

    protected override void OnEnable()
    {
        if (!_shown)
        {
            _shown = true;
            OnFirstShown();
        }
        OnShown();
    }

    /// <summary>The room is shown for the first time.</summary>
    protected virtual void OnFirstShown() { }

    /// <summary>The room is switched on (each time).</summary>
    protected virtual void OnShown() { }

    protected static void Message(string key) => Game?.Info(PrisonGame.Word(key));

    protected static void Messages(string k1, string k2, string k3) =>
        Game?.Info(PrisonGame.Word(k1), PrisonGame.Word(k2), PrisonGame.Word(k3));

    protected static void Find(PrisonGame.Item item) => Game?.AddItem(item);

    protected static void Drop(PrisonGame.Item item) => Game?.RemoveItem(item);

    protected static void Use(PrisonGame.Item item, Action onTrue, Action? onFalse = null) => Game?.UseItem(item, onTrue, onFalse);

    protected static void Sound(PrisonGame.Sound sound) => Game?.PlaySound(sound);

    protected static void Clip(string clip) => Game?.PlayClip(clip);

    protected static void Step(int n) => Game?.SetStep(n);

    protected static int CurrentStep => Game?.GetStep() ?? 0;

    protected static void Go(PrisonLoc.loc room) => Game?.JumpLoc(room);

    protected static PrisonGame.Item Selected => PrisonGame.Save.ActiveItem;

    protected static bool Holds(PrisonGame.Item item) => PrisonGame.Save.Items.Contains(item);

    /// <summary>
    /// Runs an action after a delay on the stage's controller, so it still happens when the
    /// player has walked out of the room meanwhile (a room's own routines stop when it is off).
    /// </summary>
    protected static void Later(float seconds, Action action) => Game?.StartCoroutine(Delay.Action(seconds, action));

    protected static void Shake() => CameraShake.Main?.SetTrigger(CameraShake.Shake);

    /// <summary>Tinted (1, 1, 1, 1): the four channels' squared distance from 1 is below 1e-10.</summary>
    public static bool IsWhite(Image image)
    {
        var c = image.Color;
        var d = (1 - c.R) * (1 - c.R) + (1 - c.G) * (1 - c.G) + (1 - c.B) * (1 - c.B) + (1 - c.A) * (1 - c.A);
        return d < 1e-10;
    }

    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>The button of an element (to stop it taking taps).</summary>
    protected static void Untappable(Node node)
    {
        if (node.GetComponent<Button>() is { } b)
            b.Interactable = false;
        if (node.GetComponent<Image>() is { } i)
            i.RaycastTarget = false;
    }

    /// <summary>A room element by the name a button passes (the tapped screw, lever, lamp...).</summary>
    protected Node? Element(string name) => Node.Find(name);
}
