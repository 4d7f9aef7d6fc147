/*
 * Assembles the HUD as a detached node tree and hands back the Interface component that drives it.
 * Build makes three buttons through the Button helper, then a bag picture laid over the inventory
 * button and a full-size panel for an item picture. The bag and the panel start inactive. The tree
 * joins the parent as the last step, once the Interface holds its references.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Flow;

namespace Zmej.Game.Ui;

/// <summary>Builds the HUD: settings at the top left, the PDA and the bag at the top right, and the item flight.</summary>
public static class InterfaceBuilder
{
    public static Interface Build(Node parent)
    {
        var root = new Node(StartLoc.HudName).Stretch();
        root.AddComponent<CanvasGroup>();

        var settings = Button(root, "_prefrens", "hud/settings", 24, 24, 140, "Preferens", () => Zmej.Game.Ui.Build.Preferens());
        var kpk = Button(root, "_kpk", "hud/pda_passive", 1570, 20, 160, "CreateKPK", () => Zmej.Game.Ui.Build.CreateKPK());
        var bagButton = Button(root, "_inventory", "hud/bag_passive", 1740, 20, 160, "CreateInventory", () => Zmej.Game.Ui.Build.CreateInventory());

        var bag = new Node("_bag").Place(10, 10, 140, 140);
        bag.SetParent(bagButton.Node);
        bag.Pivot = new System.Numerics.Vector2(0.5f, 0.15f); // it swings from its straps
        bag.Place(10, 10, 140, 140);
        var bagImage = bag.AddComponent<Image>();
        bagImage.Sprite = "hud/bag";
        // The bag lies over its button, so it must let taps through or the inventory could not be
        // opened while it shows.
        bagImage.RaycastTarget = false;
        bag.SetActive(false);

        var panel = new Node("_addPanel").Stretch();
        panel.SetParent(root);
        var group = panel.AddComponent<CanvasGroup>();
        // The panel stretches over the whole HUD, buttons included; without this it would take
        // their taps while an item is shown.
        group.BlocksRaycasts = false;
        var glow = new Node("Glow").Place(750, 330, 420, 420);
        glow.SetParent(panel);
        glow.AddComponent<Image>().Sprite = "hud/add_panel";
        var item = new Node("_itemImage").Place(860, 440, 200, 200);
        item.SetParent(panel);
        var itemImage = item.AddComponent<Image>();
        itemImage.PreserveAspect = true;
        panel.SetActive(false);

        var hud = new Interface
        {
            _kpk = kpk,
            _inventory = bagButton.Node.GetComponent<Image>()!,
            _prefrens = settings,
            _bag = bag,
            _addPanel = group,
            _itemImage = itemImage,
        };
        root.AddComponent(hud);
        root.SetParent(parent);
        return hud;
    }

    /// <summary>
    /// The Image added here is what Build later fetches for _inventory with a null-forgiving
    /// GetComponent, so it has to stay on the same node.
    /// </summary>
    private static Button Button(Node parent, string name, string sprite, float x, float y, float size, string handler, Action onClick)
    {
        var node = new Node(name).Place(x, y, size, size);
        node.SetParent(parent);
        node.AddComponent<Image>().Sprite = sprite;
        return node.AddComponent<Button>().Bind(handler, onClick);
    }
}
