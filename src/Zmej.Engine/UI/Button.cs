using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>
/// A tappable element. It needs a raycast-target graphic on its node (or below it) to be hit.
/// Pressing tints its graphic and shrinks it slightly, so every tap is felt.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, INamedHandler
{
    private bool _pressed;
    private Vector2 _restScale = Vector2.One;

    /// <summary>False greys the button and ignores taps.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The name of the handler bound to the click, as content files and scripts call it.</summary>
    public string HandlerName { get; set; } = "";

    /// <summary>A word passed to the bound handler (a language code, a direction...).</summary>
    public string? HandlerArgument { get; set; }

    public event Action? OnClick;

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.85f);

    /// <summary>How much the button shrinks while held; 1 turns the effect off.</summary>
    public float PressScale { get; set; } = 0.96f;

    /// <summary>The graphic tinted for feedback; the node's own graphic when null.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Runs on every accepted tap before the handlers (the game plays its click here).</summary>
    public static Action<Button>? Clicked { get; set; }

    public Button Bind(string handlerName, Action action)
    {
        HandlerName = handlerName;
        OnClick += action;
        return this;
    }

    /// <summary>Interactable, and no canvas group above turns interaction off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
                return false;
            for (var n = Node; n != null; n = n.Parent)
            {
                var g = n.GetComponent<CanvasGroup>();
                if (g == null)
                    continue;
                if (!g.Interactable)
                    return false;
                if (g.IgnoreParentGroups)
                    break;
            }
            return true;
        }
    }

    private Graphic? Graphic => TargetGraphic ?? Node.GetComponent<Graphic>();

    protected override void Update()
    {
        var g = Graphic;
        if (g == null)
            return;
        var tint = !IsInteractable ? DisabledColor : _pressed ? PressedColor : NormalColor;
        g.Tint = tint;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        _pressed = true;
        _restScale = Node.Scale;
        Node.Scale = _restScale * PressScale;
    }

    public void OnPointerUp(PointerEvent e) => Release();

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Acts as a tap: used by the pointer, the keyboard and scripts.</summary>
    public bool Click()
    {
        if (!IsInteractable)
            return false;
        Clicked?.Invoke(this);
        OnClick?.Invoke();
        return true;
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!_pressed)
            return;
        _pressed = false;
        Node.Scale = _restScale;
    }
}
