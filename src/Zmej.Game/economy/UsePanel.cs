/*
 * Draws the worn equipment and the stat bars from the save, and lets a tap take an item off.
 * Create builds the slots and bars, and Awake sets the bars' starting values, hooks Refresh to
 * ItemActions.EquipmentChanged and runs it once. Refresh has Equipment.Apply update the stats and
 * then brings slots, bars and readings into line with the save. The click methods only call
 * ItemActions.TakeOff; redrawing happens when the hook is invoked.
 */
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>
/// The equipment panel: the four slots (a tap takes the item off), the gun and armour bars and
/// the health and energy readings.
/// </summary>
public sealed class UsePanel : Component
{
    private const float BarSeconds = 0.5f;

    public Image _gun = null!;
    public Image _armor = null!;
    public Image _artefact = null!;
    public Image _detector = null!;
    public Image _fillGun = null!;
    public Image _fillArmor = null!;
    public Image _fillEnerge = null!;
    public Image _fillHealth = null!;
    public Text _healfText = null!;
    public Text _energeText = null!;

    public static UsePanel Create(Node parent, float x, float y)
    {
        var node = UiKit.Child(parent, "UsePanel", x, y, 920, 290);
        // Made before the slots because their buttons bind to its click methods, but added to the
        // node last, so that Awake finds every image and text filled in.
        var panel = new UsePanel();
        panel._gun = Slot(node, "Gun", "inventory/slot_gun", 0, panel.ClickGun);
        panel._armor = Slot(node, "Armor", "inventory/slot_armor", 1, panel.ClickArmor);
        panel._artefact = Slot(node, "Artefact", "inventory/slot_artefact", 2, panel.ClickArtefact);
        panel._detector = Slot(node, "Detector", "inventory/slot_detector", 3, panel.ClickDetector);
        // The gun and armour bars show no number, so their reading label is not kept.
        panel._fillGun = Bar(node, "Gun", "icon_damage", "bar_gun", 10, 196, out _);
        panel._fillArmor = Bar(node, "Armor", "icon_armor", "bar_armor", 470, 196, out _);
        panel._fillEnerge = Bar(node, "Energe", "icon_energy", "bar_energy", 10, 246, out panel._energeText);
        panel._fillHealth = Bar(node, "Health", "icon_health", "bar_health", 470, 246, out panel._healfText);
        node.AddComponent(panel);
        return panel;
    }

    /// <summary>
    /// Returns the item picture inside the frame, not the frame itself; it stays hidden until
    /// ShowSlot finds something worn. Slots sit 220 apart, so index 3 starts at 700 and ends at 870
    /// of the panel's 920.
    /// </summary>
    private static Image Slot(Node panel, string name, string frame, int index, Action click)
    {
        var slot = UiKit.Child(panel, "Slot" + name, 40 + index * 220, 0, 170, 170);
        UiKit.Picture(slot, frame);
        slot.AddComponent<Button>().Bind("Click" + name, click);
        var item = UiKit.Picture(UiKit.Child(slot, "_" + name.ToLowerInvariant(), 20, 20, 130, 130), null, raycast: false);
        item.PreserveAspect = true;
        item.Node.SetActive(false);
        return item;
    }

    private static Image Bar(Node panel, string name, string icon, string fill, float x, float y, out Text reading)
    {
        UiKit.Picture(UiKit.Child(panel, name + "Icon", x, y - 2, 44, 44), "inventory/" + icon, raycast: false);
        UiKit.Picture(UiKit.Child(panel, name + "Frame", x + 52, y, 380, 38), "inventory/bar_frame", raycast: false);
        // The fill sits 6 inside the frame on each side: 380 by 38 becomes 368 by 26.
        var bar = UiKit.Picture(UiKit.Child(panel, "_fill" + name, x + 58, y + 6, 368, 26), "inventory/" + fill, raycast: false);
        bar.Filled = true;
        bar.FillAmount = 0;
        reading = UiKit.Label(UiKit.Child(panel, name + "Text", x + 58, y + 2, 368, 34), 26, UiKit.Cream, wrap: false);
        return bar;
    }

    protected override void Awake()
    {
        var s = SS.sv;
        _fillEnerge.FillAmount = s.Energe / 100f;
        _fillHealth.FillAmount = s.HealthFill;
        // The bars start from what the stats were; the refresh moves them to what they are.
        _fillGun.FillAmount = s.GunStat;
        _fillArmor.FillAmount = s.ArmorStat;
        ItemActions.EquipmentChanged = Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        // Delegates are equal only for the same method on the same object, so a hook taken by a
        // newer panel is left alone.
        if (ItemActions.EquipmentChanged == Refresh)
            ItemActions.EquipmentChanged = null;
    }

    public void Refresh()
    {
        var s = SS.sv;
        // Must come first, since the bars below read GunStat and ArmorStat from the save.
        Equipment.Apply(s, Inventory.ItemsDic);
        ShowSlot(_gun, s.Gun);
        ShowSlot(_armor, s.Armor);
        ShowSlot(_artefact, s.Artefact);
        ShowSlot(_detector, s.Detector);
        MoveBar(_fillGun, s.GunStat);
        MoveBar(_fillArmor, s.ArmorStat);
        // A refill to 100 slides up, while a drop shows at once: going from 100 to 70 sets the bar
        // straight to 0.7.
        if (s.Energe >= 100 && _fillEnerge.FillAmount < 1)
            MoveBar(_fillEnerge, 1);
        else if (s.Energe / 100f < _fillEnerge.FillAmount)
            _fillEnerge.FillAmount = s.Energe / 100f;
        // A gain in health slides, a loss is set at once.
        if (_fillHealth.FillAmount < s.HealthFill)
            MoveBar(_fillHealth, s.HealthFill);
        else
            _fillHealth.FillAmount = s.HealthFill;
        // The cast drops the fraction: a fill of 0.755 with a maximum of 150 gives 113.25 and
        // reads 113/150.
        _healfText.Value = (int)(s.HealthFill * s.MaxHealth) + "/" + s.MaxHealth;
        _energeText.Value = s.Energe + "/100";
    }

    private static void ShowSlot(Image slot, ItemEnum item)
    {
        // An empty slot and an item missing from the catalogue both give null, which hides the
        // picture.
        var data = item != ItemEnum.Null && Inventory.ItemsDic.TryGetValue(item, out var d) ? d : null;
        slot.Node.SetActive(data != null);
        if (data != null)
            slot.Sprite = data.Sprite;
    }

    private static void MoveBar(Image bar, float to)
    {
        // Starts no animation when the bar is already there. The target is clamped for the
        // comparison, so a full bar asked to go to 1.2 counts as arrived.
        if (MathF.Abs(bar.FillAmount - Math.Clamp(to, 0, 1)) < 1e-4f)
            return;
        bar.FillTo(to, BarSeconds).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Passes the save's own field by reference, so TakeOff can empty the slot in place.
    /// </summary>
    public void ClickGun() => ItemActions.TakeOff(ref SS.sv.Gun, isArtefactSlot: false);

    public void ClickArmor() => ItemActions.TakeOff(ref SS.sv.Armor, isArtefactSlot: false);

    public void ClickDetector() => ItemActions.TakeOff(ref SS.sv.Detector, isArtefactSlot: false);

    /// <summary>
    /// The one slot that passes true, so TakeOff can tell the artefact slot from the others.
    /// </summary>
    public void ClickArtefact() => ItemActions.TakeOff(ref SS.sv.Artefact, isArtefactSlot: true);
}
