namespace Zmej.Engine.UI;

/// <summary>
/// Fades a whole subtree: its alpha multiplies with every group above it. It can also stop the
/// subtree from taking input.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>When false, buttons below ignore taps (they still block them if raycast targets).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below is hit by the pointer: taps fall through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts a fresh chain: groups above do not count.</summary>
    public bool IgnoreParentGroups { get; set; }
}
