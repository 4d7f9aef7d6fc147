/*
 * Keeps the carried stacks in SS.sv.Items and the trader's stock in SS.sv.ItemsShop, both held by
 * the save record. Awake reads the catalogue, indexes it by kind and puts the private methods
 * behind static delegates, so code such as ItemActions can change the bag without a reference to
 * this component. Start then rebuilds the stock from the catalogue and the bag. Purchases,
 * removals and sales are reported through static callbacks, and ResetStatics drops the delegates,
 * the callbacks and the cached catalogue.
 */
using Zmej.Engine;
using Zmej.Game.Content;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>
/// The inventory service: the stacks the hero carries, the trader's stock, and the catalogue of
/// every kind of item.
/// </summary>
public sealed class Inventory : Component
{
    /// <summary>One stack of a kind of item.</summary>
    public sealed class Item
    {
        public ItemEnum Name;
        /// <summary>
        /// The methods here keep this at 1 or more: a stack that falls to 0 leaves its list, so
        /// finding a stack is enough to know the item is there.
        /// </summary>
        public int Cound = 1;
    }

    public delegate void AddDel(ItemEnum item);
    public delegate void RemoveCoundDel(ItemEnum item, int count);
    public delegate bool ContainsDel(ItemEnum item);
    public delegate bool ContainsCoundDel(ItemEnum item, int count);
    // The delegate type keeps the name the rest of the game knows it by.
    public new delegate string Name(ItemEnum item);

    /// <summary>
    /// These delegates are null until Awake sets them and again after ResetStatics, so callers need
    /// a null check, as ItemActions has with its ?.Invoke.
    /// </summary>
    public static AddDel? Add;
    public static AddDel? Remove;
    public static AddDel? Sell;
    public static RemoveCoundDel? RemoveCound;
    public static ContainsDel? Contains;
    public static ContainsCoundDel? ContainsCound;
    public static Name? NameLang;

    /// <summary>The inventory screen is open.</summary>
    public static bool Open;

    public static Dictionary<ItemEnum, ItemData> ItemsDic = new();

    /// <summary>Told when the carried stacks or the shop's stock change while the screen is open.</summary>
    public static Action<ItemData>? Bought;
    public static Action? ItemsChanged;
    /// <summary>
    /// SellVoid raises this whether or not the screen is open; TakeFromShop is reached only while
    /// it is open.
    /// </summary>
    public static Action? ShopChanged;

    private static List<ItemData>? _catalogue;

    /// <summary>Every item kind of the catalogue.</summary>
    public ItemData[] Items = Array.Empty<ItemData>();

    /// <summary>The authored catalogue (content/items.json), read once per process.</summary>
    public static List<ItemData> Catalogue => _catalogue ??= ContentCheck.Logged(GameContent.Load("items.json", () => new ItemFile()).Items, "items.json", ItemChecks.Faults);

    protected override void Awake()
    {
        Open = false;
        Items = Catalogue.ToArray();
        ItemsDic = new Dictionary<ItemEnum, ItemData>();
        // With two entries of one kind the first wins, which matches the seen check in RebuildShop
        // and the first match in NameLangVoid.
        foreach (var data in Items)
            ItemsDic.TryAdd(data.Name, data);
        Add = AddVoid;
        Remove = RemoveVoid;
        Sell = SellVoid;
        RemoveCound = RemoveCoundVoid;
        Contains = ContainsVoid;
        ContainsCound = ContainsCoundVoid;
        NameLang = NameLangVoid;
        Build._inventory = InventoryScreen.Create;
    }

    protected override void Start() => RebuildShop();

    /// <summary>The trader's stock at every start: endless goods always, the rest only if the hero lacks them.</summary>
    private void RebuildShop()
    {
        var stock = new List<Item>();
        var seen = new HashSet<ItemEnum>();
        foreach (var data in Items)
        {
            // The kind is marked as seen before BuyShop is tested, so a second entry for it is
            // skipped even when the first was not for sale.
            if (!seen.Add(data.Name) || !data.BuyShop)
                continue;
            if (data.OverCound || SearchItemSerialise(data.Name, SS.sv.Items) == null)
                stock.Add(new Item { Name = data.Name, Cound = 1 });
        }
        // The old stock is replaced, not merged: three sold pieces of one kind come back as a
        // single one, or not at all if the kind is not a shop item.
        SS.sv.ItemsShop = stock;
    }

    public static Item? SearchItemSerialise(ItemEnum kind, List<Item> list) => list.FirstOrDefault(i => i.Name == kind);

    /// <summary>
    /// Adds one piece. A kind without a catalogue entry is logged and dropped, so the bag does not
    /// change.
    /// </summary>
    private static void AddVoid(ItemEnum k)
    {
        if (!ItemsDic.TryGetValue(k, out var data))
        {
            Log.Warning($"no catalogue entry for item {k}");
            return;
        }
        var entry = SearchItemSerialise(k, SS.sv.Items);
        if (entry != null)
            entry.Cound = Saturating.Add(entry.Cound, 1);
        // With the screen open an addition counts as a purchase and takes limited goods off the
        // shelf; otherwise the item's sprite goes to the interface.
        if (Open)
        {
            Bought?.Invoke(data);
            if (!data.OverCound)
                TakeFromShop(k);
        }
        else
            Service.Wired(Interface.Static)?.AddItem(data.Sprite);
        // A first piece enters the list only here, after the callbacks, so a Bought handler does
        // not yet find its stack, while a larger count on an existing stack is already visible.
        if (entry == null)
            SS.sv.Items.Add(new Item { Name = k, Cound = 1 });
    }

    /// <summary>A bought item leaves the trader's stock (one of them).</summary>
    private static void TakeFromShop(ItemEnum k)
    {
        var entry = SearchItemSerialise(k, SS.sv.ItemsShop);
        if (entry == null)
            return;
        if (--entry.Cound <= 0)
            SS.sv.ItemsShop.Remove(entry);
        ShopChanged?.Invoke();
    }

    private static void RemoveVoid(ItemEnum k)
    {
        var entry = SearchItemSerialise(k, SS.sv.Items);
        if (entry == null)
            return;
        if (entry.Cound <= 1)
            SS.sv.Items.Remove(entry);
        else
            entry.Cound--;
        if (Open)
            ItemsChanged?.Invoke();
    }

    /// <summary>
    /// Does not check that n pieces are there: from a stack of 5, taking 3 leaves 2, and taking 5
    /// or 8 removes the stack. A caller that needs the full amount asks ContainsCound first.
    /// </summary>
    private static void RemoveCoundVoid(ItemEnum k, int n)
    {
        var entry = SearchItemSerialise(k, SS.sv.Items);
        if (entry == null)
            return;
        entry.Cound = Saturating.Add(entry.Cound, -n);
        if (entry.Cound <= 0)
            SS.sv.Items.Remove(entry);
    }

    private static bool ContainsVoid(ItemEnum k) => SearchItemSerialise(k, SS.sv.Items) != null;

    private static bool ContainsCoundVoid(ItemEnum k, int n) => SearchItemSerialise(k, SS.sv.Items) is { } e && e.Cound >= n;

    /// <summary>
    /// Only puts the piece on the shelf; ItemActions.Sell removes it from the bag and pays for it.
    /// Endless goods return early because their shelf count never runs down.
    /// </summary>
    private static void SellVoid(ItemEnum k)
    {
        if (ItemsDic.TryGetValue(k, out var data) && data.OverCound)
            return;
        var entry = SearchItemSerialise(k, SS.sv.ItemsShop);
        if (entry != null)
            entry.Cound = Saturating.Add(entry.Cound, 1);
        else
            SS.sv.ItemsShop.Add(new Item { Name = k, Cound = 1 });
        ShopChanged?.Invoke();
    }

    /// <summary>
    /// Gives an empty string for a kind the catalogue lacks.
    /// </summary>
    private string NameLangVoid(ItemEnum k)
    {
        var data = Items.FirstOrDefault(d => d.Name == k);
        return data == null ? "" : data.NameIn(SS.sv.Lang);
    }

    internal static void ResetStatics()
    {
        Add = null;
        Remove = null;
        Sell = null;
        RemoveCound = null;
        Contains = null;
        ContainsCound = null;
        NameLang = null;
        Open = false;
        ItemsDic = new Dictionary<ItemEnum, ItemData>();
        Bought = null;
        ItemsChanged = null;
        ShopChanged = null;
        _catalogue = null;
    }
}
