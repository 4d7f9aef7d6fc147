/*
 * Holds a number between two limits and shows it as a bar's fill and a handle's position. Pointer
 * presses and drags are turned into a value along the node's width and go through the Value
 * setter, so they raise the change event as code assignments do. Both setters end in Set, which
 * clamps, stores, redraws and then notifies.
 */
using System.Numerics;

namespace Zmej.Engine.UI;

/// <summary>A horizontal slider: a filled bar and a handle, dragged or tapped to a value.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool Interactable { get; set; } = true;

    /// <summary>The filled image whose fill follows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>The handle, moved along the slider's width.</summary>
    public Node? Handle { get; set; }

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without raising the change event (when loading settings).</summary>
    public void SetWithoutNotify(float value) => Set(value, notify: false);

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    private void Set(float value, bool notify)
    {
        // Clamp throws when MinValue is greater than MaxValue, so the limits must be in order
        // before a value is set.
        var v = Math.Clamp(value, MinValue, MaxValue);
        var changed = v != _value;
        _value = v;
        Refresh();
        // Raised last, so a listener reads the new value and sees the bar already moved; setting
        // the same value again stays silent.
        if (changed && notify)
            OnValueChanged?.Invoke(v);
    }

    protected override void Start() => Refresh();

    private void Refresh()
    {
        if (Fill != null)
        {
            Fill.Filled = true;
            Fill.FillAmount = NormalizedValue;
        }
        if (Handle != null && Node != null)
        {
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(NormalizedValue, 0.5f);
            Handle.AnchoredPosition = new Vector2(0, Handle.AnchoredPosition.Y);
        }
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);

    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 world)
    {
        if (!Interactable)
            return;
        Matrix3x2.Invert(Node.WorldMatrix, out var inv);
        var local = Vector2.Transform(world, inv);
        var r = Node.LocalRect;
        // Share of the width left of the pointer: with a rect from -100 and 200 wide, local X 50
        // gives 0.75, which on limits 0 to 10 becomes 7.5. A rect without width gives the minimum.
        var t = r.Width > 0 ? (local.X - r.X) / r.Width : 0;
        Value = MinValue + Math.Clamp(t, 0, 1) * (MaxValue - MinValue);
    }
}
