/*
 * Builds the pop-up menu of one item tile and carries out the chosen action. Create makes the node
 * and calls Fill, which writes the text lines from top to bottom, collects the buttons, and has
 * LayOutButtons place them and work out Height. Which lines and buttons appear depends on whether
 * the tile is carried or on the shelf. Each action passes Guard, then closes the layer and hands
 * the item to ItemActions, in an order that differs between actions.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>
/// The menu of one item: lines that describe it and buttons for what can be done with it. It
/// lives on the menu-closing layer; any action closes both.
/// </summary>
public sealed class ItemContextMenu : Component
{
    public const float Width = 520;
    private const float Padding = 28;
    private const float TitleHeight = 64;
    private const float LineHeight = 46;
    private const float DescriptionHeight = 150;
    private const float ButtonHeight = 80;
    private const float Gap = 12;

    private static readonly Color StatColor = new(0.93f, 0.74f, 0.36f);
    private static readonly Color DescriptionColor = new(0.82f, 0.8f, 0.7f);

    public ItemInventory ItemInventory = null!;
    public ItemData ItemData = null!;
    public Node _contentBttn = null!;
    public Node _contentText = null!;

    private Node _layer = null!;
    /// <summary>
    /// The top edge of the next line or button; it starts at the upper margin and only grows while
    /// the menu is filled.
    /// </summary>
    private float _y = Padding;

    /// <summary>
    /// Set at the end of Fill, so it can be relied on once Create has returned.
    /// </summary>
    public float Height { get; private set; }

    /// <summary>The lines on show, in order.</summary>
    public IEnumerable<string> Lines => _contentText.Children.Select(c => c.GetComponent<Text>()!.Value);

    /// <summary>The buttons' labels, in order.</summary>
    public IEnumerable<string> Buttons => _contentBttn.Children.Select(c => c.GetComponentInChildren<Text>()!.Value);

    /// <summary>
    /// Does not attach the menu to the layer: the caller needs Height first to choose a position,
    /// then places the node and sets its parent.
    /// </summary>
    public static ItemContextMenu Create(ItemInventory tile, Node layer)
    {
        var node = new Node("ItemContextMenu");
        UiKit.Picture(node, "inventory/menu");
        node.AddComponent<TapCatcher>();
        var menu = new ItemContextMenu
        {
            ItemInventory = tile,
            ItemData = tile.ItemData,
            _layer = layer,
            _contentText = node.CreateChild("_contentText").Stretch(),
            _contentBttn = node.CreateChild("_contentBttn").Stretch(),
        };
        node.AddComponent(menu);
        menu.Fill();
        node.Place(0, 0, Width, menu.Height);
        return menu;
    }

    private void Fill()
    {
        var d = ItemData;
        var word = LaungeSystem.Word;
        if (SS.sv.Lang != lng.None)
            Line(d.NameIn(SS.sv.Lang), TitleHeight, 44, UiKit.Cream);
        if (d.Attak > 0)
            Line(word("Урон") + d.Attak, LineHeight, 34, StatColor);
        // Protection and healing share one line, and protection wins when an item has both.
        if (d.Armor > 0)
            Line(word("Защита") + d.Armor, LineHeight, 34, StatColor);
        else if (d.Hill > 0)
            Line(word("Здоровье") + d.Hill + "%", LineHeight, 34, StatColor);
        if (!string.IsNullOrWhiteSpace(d.Description) && SS.sv.Lang != lng.None)
            Line(LaungeSystem.Pick(d.Description, d.DescriptionEng, d.DescriptionPor, d.DescriptionSpa), DescriptionHeight, 30, DescriptionColor, TextAlign.TopLeft);
        if (d.IndexRang != -1)
            Line(word("Ранг") + InfoRang.ReturnName(d.IndexRang), LineHeight, 32, StatColor);
        _y += Gap;
        if (ItemInventory.ItemCharacter)
        {
            if (d.Sale > 0)
            {
                // The offer for a carried item is half its price, rounded down by integer
                // division: a Sale of 75 shows 37.
                Line(word("Цена") + d.Sale / 2, LineHeight, 32, StatColor);
                ButtonFor(word("Продать"), "Sell", Sell);
            }
            if (d.Reputation > 0)
            {
                Line(word("Репутация") + d.Reputation, LineHeight, 32, StatColor);
                ButtonFor(word("ОтдатьФедоту"), "GiveFedot", GiveFedot);
            }
            // Reading takes the place of using: an item with a note gets only the first button,
            // and a quest item without a note gets neither.
            if (d.IndexNote >= 0)
                ButtonFor(word("Прочитать"), "OpenNotebook", OpenNotebook);
            else if (!d.QuestItem)
                ButtonFor(word("Использовать"), "Use", Use);
            // Stands apart from the chain above so that this item can be used even as a quest
            // item. It counts on QuestItem or a note being set, otherwise the Use button would
            // appear twice.
            if (d.Name == ItemEnum.СердцеВселенной)
                ButtonFor(word("Использовать"), "Use", Use);
        }
        else
        {
            if (d.Sale > 0)
                Line(word("Цена") + d.Sale, LineHeight, 32, StatColor);
            if (d.Reputation > 0)
                Line(word("Репутация") + d.Reputation, LineHeight, 32, StatColor);
            // Below the needed rank the button names that rank instead of offering to buy, for
            // example at Rang 2 with IndexRang 4. The tap still goes to Buy in both cases.
            var label = SS.sv.Rang < d.IndexRang ? word("НидРанг") + InfoRang.ReturnName(d.IndexRang) : word("Купить");
            ButtonFor(label, "Buy", Buy, "inventory/button_buy");
        }
        LayOutButtons();
    }

    /// <summary>
    /// Adds one line at _y and moves _y down by the full height given, however short the text is.
    /// TopLeft alignment also switches wrapping on.
    /// </summary>
    private void Line(string value, float height, float size, Color color, TextAlign align = TextAlign.Left)
    {
        var line = UiKit.Child(_contentText, "Line", Padding, _y, Width - 2 * Padding, height);
        UiKit.Label(line, size, color, align, wrap: align == TextAlign.TopLeft, minSize: 20, value: value);
        _y += height;
    }

    private readonly List<Node> _buttons = new();

    /// <summary>
    /// Creates the button at 0, 0 and only queues it. Lines may still be added after it, so its
    /// place is not known until LayOutButtons runs.
    /// </summary>
    private void ButtonFor(string label, string handler, Action action, string sprite = "inventory/button")
    {
        var b = UiKit.LabelButton(_contentBttn, handler, sprite, 0, 0, Width - 2 * Padding, ButtonHeight, label, 34);
        b.Bind(handler, action);
        _buttons.Add(b.Node);
    }

    private void LayOutButtons()
    {
        foreach (var b in _buttons)
        {
            b.Place(Padding, _y, Width - 2 * Padding, ButtonHeight);
            _y += ButtonHeight + Gap;
        }
        // Takes off the gap left after the last button. A shelf item with just a name, a price and
        // the buy button gives 28 + 64 + 12 + 46 + 80 + 12 = 242, then 242 + 28 - 12 = 258.
        Height = _y + Padding - (_buttons.Count > 0 ? Gap : 0);
    }

    /// <summary>Every action first makes sure the screen is still open; otherwise it only closes the menu.</summary>
    private bool Guard()
    {
        if (Inventory.Open)
            return true;
        Close();
        return false;
    }

    /// <summary>
    /// The menu is a child of the layer, so it goes with it.
    /// </summary>
    public void Close() => Objects.Destroy(_layer);

    public void Buy()
    {
        if (!Guard())
            return;
        // ItemData stays referenced by this object, so it can still be passed on after the layer
        // is destroyed.
        Close();
        ItemActions.Buy(ItemData);
    }

    public void Sell()
    {
        if (!Guard())
            return;
        ItemActions.Sell(ItemData);
        Close();
    }

    public void GiveFedot()
    {
        if (!Guard())
            return;
        Close();
        ItemActions.GiveFedot(ItemData);
    }

    public void OpenNotebook()
    {
        if (!Guard())
            return;
        ItemActions.OpenNotebook(ItemData);
        Close();
    }

    public void Use()
    {
        if (!Guard())
            return;
        Close();
        ItemActions.Use(ItemData);
    }
}
