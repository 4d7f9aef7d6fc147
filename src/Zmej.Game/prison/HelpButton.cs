/*
 * Builds one row of the hint panel and shows it in one of three states: text, price or lock.
 * Create makes the nodes, fills the component and calls Show once; a tap goes through ClickBuy to
 * the owning panel's Buy, which gets the row itself. The row charges nothing on its own.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>One fragment of a hint: its text once bought, its price while it may be bought, else a lock.</summary>
public sealed class HelpButton : Component
{
    public QuestionHelp.Fragment Fragment = new();
    public int Price;
    public bool Open;
    public Text _info = null!;
    public Text _priceText = null!;
    public Node _price = null!;
    public Node _close = null!;
    public Button _button = null!;

    private QuestionHelp _panel = null!;

    public static HelpButton Create(Node content, QuestionHelp panel, QuestionHelp.Fragment fragment, int price, bool open, int index, float height)
    {
        var node = content.CreateChild("Fragment" + (index + 1)).Place(0, 0, 1080, height);
        UiKit.Picture(node, "prison/ui/help_fragment");
        var b = new HelpButton { Fragment = fragment, Price = price, Open = open, _panel = panel };
        b._info = UiKit.Label(UiKit.Child(node, "_info", 30, 10, 1020, height - 20), 36, UiKit.Cream, TextAlign.Left, minSize: 20);
        // The price and the lock are centred in the row: at height 150 they start at 30 and 25.
        b._price = UiKit.Child(node, "_price", 360, (height - 90) / 2, 360, 90);
        UiKit.Picture(UiKit.Child(b._price, "Coin", 0, 13, 64, 64), "inventory/coin", raycast: false);
        b._priceText = UiKit.Label(UiKit.Child(b._price, "_priceText", 80, 5, 280, 80), 48, new Color(0.98f, 0.84f, 0.45f), TextAlign.Left, wrap: false);
        b._close = UiKit.Child(node, "_close", 490, (height - 100) / 2, 100, 100);
        UiKit.Picture(b._close, "prison/ui/lock", raycast: false);
        node.AddComponent(b);
        b._button = node.AddComponent<Button>().Bind("ClickBuy", b.ClickBuy);
        // Has to come last, since Show writes to the labels, nodes and button assigned above.
        b.Show();
        return b;
    }

    /// <summary>
    /// Called from Create alone, so a row keeps the look it was built with when coins or the
    /// purchase state change later.
    /// </summary>
    private void Show()
    {
        var bought = Fragment.OpenBuy;
        _info.Value = bought ? Fragment.In(SS.sv.Lang) : "";
        _info.Node.SetActive(bought);
        _price.SetActive(!bought && Open);
        _priceText.Value = Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Too few coins shows the price in red; the tap then says so and takes nothing.
        _priceText.Color = SS.sv.Coins >= Price ? new Color(0.98f, 0.84f, 0.45f) : new Color(0.9f, 0.35f, 0.3f);
        _close.SetActive(!bought && !Open);
        _button.Interactable = !bought && Open;
    }

    public void ClickBuy()
    {
        // Checked here as well as through Interactable, so a direct call can't buy a locked or
        // already bought fragment.
        if (!Open || Fragment.OpenBuy)
            return;
        _panel.Buy(this);
    }
}
