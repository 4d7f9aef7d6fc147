using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>
/// The paid hint panel: one button per fragment of the current step. Fragments are bought in
/// order with the hero's coins; the first costs half the price when the step has more than one.
/// </summary>
public sealed partial class QuestionHelp : Component
{
    public const float PRICE = 500f;
    public const string PanelName = "QuestionHelp";

    public Node _content = null!;

    public static QuestionHelp Create(Node parent)
    {
        var (root, panel) = UiKit.Popup(PanelName, "prison/ui/help_panel", 360, 120, 1200, 800);
        var help = new QuestionHelp();
        root.AddComponent(help);
        UiKit.Label(UiKit.Child(panel, "Title", 60, 30, 900, 90), 52, UiKit.Cream, TextAlign.Left,
            value: PrisonContent.Label("Hint"));
        var coins = UiKit.Child(panel, "Coins", 60, 680, 420, 84);
        UiKit.Picture(coins, "inventory/coins_plate", raycast: false);
        UiKit.Picture(UiKit.Child(coins, "Coin", 14, 10, 64, 64), "inventory/coin", raycast: false);
        var text = UiKit.Label(UiKit.Child(coins, "_coinsText", 90, 10, 310, 64), 46, new Color(0.98f, 0.84f, 0.45f), TextAlign.Left, wrap: false);
        coins.AddComponent(new Coins { _coinsText = text });
        help._content = UiKit.Child(panel, "_content", 60, 140, 1080, 520);
        var layout = help._content.AddComponent<VerticalLayout>();
        layout.Spacing = 20;
        root.SetParent(parent);
        help.Rebuild();
        return help;
    }

    /// <summary>The price of the k-th fragment (from 0) of a step of <paramref name="count"/> fragments.</summary>
    public static int Price(int k, int count) => (int)(PRICE * ((count < 2 ? 1f : 0.5f) + 0.5f * k));

    /// <summary>Old buttons go; one button per fragment of the current step, in order.</summary>
    public void Rebuild()
    {
        foreach (var child in _content.Children.ToList())
            Objects.Destroy(child);
        var fragments = PrisonGame.Save.CurrentHelp?.Fragments ?? new List<Fragment>();
        var h = fragments.Count == 0 ? 0 : Math.Min(160f, (520f - 20 * (fragments.Count - 1)) / fragments.Count);
        for (var k = 0; k < fragments.Count; k++)
        {
            var open = fragments.Take(k).All(f => f.OpenBuy);
            HelpButton.Create(_content, this, fragments[k], Price(k, fragments.Count), open, k, h);
        }
    }

    /// <summary>
    /// Buys a fragment: refused with the notice when the coins are short (nothing is taken),
    /// otherwise marked bought, paid, shown on every coin display, and the panel redrawn.
    /// </summary>
    public void Buy(HelpButton button)
    {
        if (SS.sv.Coins < button.Price)
        {
            Build.InfoPanel(LaungeSystem.Word("НетМонет"), LaungeSystem.Word("МонетыПолучить"));
            return;
        }
        var fragment = PrisonGame.Save.CurrentHelp?.Fragments.FirstOrDefault(f => f.Rus == button.Fragment.Rus);
        if (fragment == null)
            return;
        fragment.OpenBuy = true;
        Coins.Change(-button.Price);
        Coins.Static?.CoinsUpdate();
        ItemActions.CoinsChanged?.Invoke();
        Rebuild();
    }

    /// <summary>Closes the panel (its cross, the backdrop and Esc all do).</summary>
    public void Close() => Objects.Destroy(Node);

    // However it is closed, it closes with the PDA click.
    protected override void OnDestroy() => Music.PlaySound(Music.Type.ClickPDA);
}
