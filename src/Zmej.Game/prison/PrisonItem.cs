/*
 * Builds and runs one slot of the item bar. Create assembles the slot's pictures and its button
 * under the bar's content node. Click changes the shared PrisonGame.Save.ActiveItem and then has
 * the parent PrisonItemContent redraw the bar through Deselect and Select.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>One slot of the puzzle-item bar; a tap selects its item, a second tap lets it go.</summary>
public sealed class PrisonItem : Component
{
    public const float Size = 132;

    public Image Grow = null!;
    public PrisonGame.ItemClass Item = new();
    public Image _image = null!;

    public static PrisonItem Create(Node content, PrisonGame.ItemClass item)
    {
        var node = content.CreateChild("Item_" + item.Item).Place(0, 0, Size, Size);
        UiKit.Picture(node, "prison/ui/slot");
        // The glow reaches 8 units past each edge (132 + 16 = 148) and takes no taps, so it cannot
        // steal them from the slot.
        var grow = UiKit.Picture(UiKit.Child(node, "Grow", -8, -8, Size + 16, Size + 16), "prison/ui/slot_glow", raycast: false);
        grow.Node.SetActive(false);
        var image = UiKit.Picture(UiKit.Child(node, "_image", 12, 12, Size - 24, Size - 24), item.Sprite, raycast: false);
        image.PreserveAspect = true;
        var slot = new PrisonItem { Grow = grow, Item = item, _image = image };
        node.AddComponent(slot);
        var button = node.AddComponent<Button>();
        button.PressScale = 1; // the slot's own swell shows the press
        button.Bind("Click", slot.Click);
        return slot;
    }

    public void Click()
    {
        var save = PrisonGame.Save;
        // The selection is an item kind, not a slot: with two slots of one kind, tapping the
        // second while the first is selected clears it.
        save.ActiveItem = save.ActiveItem == Item.Item ? PrisonGame.Item.Null : Item.Item;
        var bar = Node.Parent?.GetComponentInParent<PrisonItemContent>();
        bar?.ShowSelection(save.ActiveItem == PrisonGame.Item.Null ? null : this);
    }

    public void Select()
    {
        Node.ScaleTo(1.3f, 0.5f);
        Grow.Node.SetActive(true);
    }

    public void Deselect()
    {
        Node.ScaleTo(1, 0.5f);
        Grow.Node.SetActive(false);
    }
}
