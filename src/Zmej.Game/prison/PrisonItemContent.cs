using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>The bar of puzzle items: a found item is shown large for a moment, then gets its slot.</summary>
public sealed class PrisonItemContent : Component
{
    public const float PresentSeconds = 1f;

    public Node _content = null!;
    public Node _addPanel = null!;
    public Node _centre = null!;
    public Image CentemItem = null!;

    public IEnumerable<PrisonItem> Slots => _content.Children.Where(c => c.IsAlive).Select(c => c.GetComponent<PrisonItem>()).OfType<PrisonItem>();

    public void Present(PrisonGame.ItemClass item)
    {
        _addPanel.SetActive(true);
        CentemItem.Sprite = item.Sprite;
        _centre.Scale = Vector2.One;
        _centre.ScaleTo(0.9f, 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
        StartCoroutine(Delay.Action(PresentSeconds, () =>
        {
            _addPanel.SetActive(false);
            var slot = PrisonItem.Create(_content, item);
            slot.Node.Rotation = -16;
            slot.Node.Scale = new Vector2(1.5f, 1.5f);
            var n = slot.Node;
            Runtime.Tweens.Sequence(n)
                .Append(n.RotateTo(16, 0.25f).SetLoops(4, LoopType.Yoyo).SetEase(Ease.Linear))
                .Append(n.RotateTo(0, 0.25f));
            n.ScaleTo(1, 1.25f);
        }));
    }

    /// <summary>The first slot of the item goes; every slot loses its glow (nothing is selected now).</summary>
    public void RemoveSlot(PrisonGame.Item item)
    {
        if (Slots.FirstOrDefault(s => s.Item.Item == item) is { } slot)
            Objects.Destroy(slot.Node);
        foreach (var s in Slots)
            s.Deselect();
    }

    /// <summary>Shows which slot is the selection: it swells and glows, the others rest.</summary>
    public void ShowSelection(PrisonItem? selected)
    {
        foreach (var s in Slots)
            s.Deselect();
        selected?.Select();
    }
}
