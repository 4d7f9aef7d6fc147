/*
 * Assembles the screen as one node tree and returns its root without a parent, leaving the caller
 * to place it. Create lays out the shop and player halves, with helpers for the title, the
 * scrolling grids, the coin plate and the advertisement button. The Shop and ItemCharacterPanel
 * objects are made early so that buttons can bind to them, but join the tree last. Closing runs
 * through one local function, shared by the close button, the focus layer and ItemActions.
 */
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Ads;
using Zmej.Game.Localization;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>
/// Builds the inventory screen: the trader's shelf on the left, the player's panel on the right
/// (rank, coins, equipment, carried items), and the close button that shuts both.
/// </summary>
public static class InventoryScreen
{
    public const string Name = "Inventory";

    public static Node Create()
    {
        var root = new Node(Name).Stretch();
        UiKit.Picture(root, null).Color = new Color(0, 0, 0, 0.65f);
        // The layout assumes a 1920 by 1080 canvas: 30 + 1860 + 30 across and 30 + 1020 + 30 down.
        var window = UiKit.Child(root, "Window", 30, 30, 1860, 1020);
        UiKit.Picture(window, "inventory/window");

        var shopPanel = UiKit.Child(window, "Shop", 40, 130, 800, 860);
        UiKit.Picture(shopPanel, "inventory/panel_shop");
        Title(shopPanel, LaungeSystem.Word("Торговец"));
        var shop = new Shop { _content = TileList(shopPanel, "ShopList", 40, 140, 720, 516, columns: 4) };
        var gift = UiKit.Child(shopPanel, "Gift", 40, 700, 150, 150);
        UiKit.Picture(gift, "inventory/gift");
        // The offer is parented to the root, not to the shop panel, so it belongs to the whole
        // screen and goes when the root is destroyed.
        gift.AddComponent<Button>().Bind("OpenOffer", () => OfferPanel.Create().SetParent(root));
        UiKit.Label(UiKit.Child(shopPanel, "GiftLabel", 200, 730, 560, 90), 32, UiKit.Cream, TextAlign.Left,
            value: LaungeSystem.Word("АртефактЗаРекламу"));

        var playerPanel = UiKit.Child(window, "Player", 860, 130, 960, 860);
        UiKit.Picture(playerPanel, "inventory/panel_player");
        var rank = UiKit.Child(playerPanel, "RangImage", 20, 16, 150, 150);
        var rankImage = UiKit.Picture(rank, null);
        rankImage.PreserveAspect = true;
        // Takes the same rectangle as the rank emblem. Both are handed to the character panel
        // below, and each has its own click action.
        var groupImg = UiKit.Child(playerPanel, "_groupImg", 20, 16, 150, 150);
        UiKit.Picture(groupImg, "inventory/group_button");
        var coins = CoinDisplay(playerPanel, 190, 46);
        AdsButtonOn(playerPanel, 630, 43, coins);
        UsePanel.Create(playerPanel, 0, 180);
        var character = new ItemCharacterPanel
        {
            _content = TileList(playerPanel, "Items", 44, 480, 872, 360, columns: 5),
            RangImage = rankImage,
            _groupImg = groupImg,
        };
        rank.AddComponent<Button>().Bind("ClickIconRang", character.ClickIconRang);
        groupImg.AddComponent<Button>().Bind("ClickRangGroup", character.ClickRangGroup);

        var close = UiKit.Child(window, "Close", 1730, 14, 110, 100);
        UiKit.Picture(close, "pda/close");
        // The shop is closed while its nodes still exist; destroying the root comes second.
        void CloseScreen()
        {
            shop.Close();
            Objects.Destroy(root);
        }
        close.AddComponent<Button>().Bind("Close", CloseScreen);
        // Lets a rule close the screen without knowing it: ItemActions.OpenNotebook calls this
        // after it jumps to another location.
        ItemActions.CloseScreen = CloseScreen;
        FocusLayer.On(root, CloseScreen);
        UiKit.Label(UiKit.Child(window, "Title", 560, 20, 740, 80), 56, UiKit.Cream, wrap: false,
            value: LaungeSystem.Word("Рюкзак"));

        // Attached only now, when their fields are set and the nodes they use are built, so their
        // start-up code does not meet a half-made screen.
        shopPanel.AddComponent(shop);
        playerPanel.AddComponent(character);
        return root;
    }

    /// <summary>
    /// The plate is centred on the 800 wide shop panel: 140 + 520 + 140. A panel of another width
    /// would need another offset.
    /// </summary>
    private static void Title(Node panel, string text)
    {
        var plate = UiKit.Child(panel, "TitlePlate", 140, 24, 520, 80);
        UiKit.Picture(plate, "inventory/title_plate", raycast: false);
        UiKit.Label(UiKit.Child(plate, "Label", 30, 8, 460, 64), 40, UiKit.Cream, wrap: false, value: text);
    }

    /// <summary>A scrolling grid of tiles, clipped to its box.</summary>
    private static Node TileList(Node panel, string name, float x, float y, float w, float h, int columns)
    {
        var view = UiKit.Child(panel, name, x, y, w, h);
        view.AddComponent<RectMask>();
        // Fully transparent, but without the raycast: false that decorative pictures get, so the
        // gaps between tiles can take the pointer too.
        UiKit.Picture(view, null).Color = new Color(0, 0, 0, 0);
        var content = UiKit.Child(view, "_content", 0, 0, w, h);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new System.Numerics.Vector2(ItemInventory.Size, ItemInventory.Size);
        // The width left over by the tiles is shared among the gaps between columns: the shop's
        // 720 with 4 columns gives (720 - 4 * Size) / 3. At least two columns are needed, since
        // one would divide by zero.
        grid.CellSpacing = new System.Numerics.Vector2((w - columns * ItemInventory.Size) / (columns - 1), 18);
        grid.Columns = columns;
        grid.FitContent = true;
        view.AddComponent<ScrollArea>().Content = content;
        return content;
    }

    /// <summary>
    /// The label is set before the component is attached because Coins.Awake writes the saved
    /// amount into it. The component is returned for the advertisement button, whose overlay calls
    /// it.
    /// </summary>
    private static Coins CoinDisplay(Node panel, float x, float y)
    {
        var plate = UiKit.Child(panel, "Coins", x, y, 420, 84);
        UiKit.Picture(plate, "inventory/coins_plate", raycast: false);
        UiKit.Picture(UiKit.Child(plate, "Coin", 14, 10, 64, 64), "inventory/coin", raycast: false);
        var text = UiKit.Label(UiKit.Child(plate, "_coinsText", 90, 10, 310, 64), 46, new Color(0.98f, 0.84f, 0.45f), TextAlign.Left, wrap: false);
        var coins = new Coins { _coinsText = text };
        plate.AddComponent(coins);
        return coins;
    }

    private static void AdsButtonOn(Node panel, float x, float y, Coins coins)
    {
        var node = UiKit.Child(panel, "AdsButton", x, y, 300, 90);
        UiKit.Picture(node, "inventory/ads_button");
        // The words sit in the plate's dark window, right of the ad sign.
        var text = UiKit.Label(UiKit.Child(node, "_text", 118, 18, 158, 54), 34, UiKit.Cream, wrap: false);
        var ready = UiKit.Picture(UiKit.Child(node, "_image", 0, 0, 300, 90), "inventory/ads_ready", raycast: false);
        UiKit.Label(UiKit.Child(ready.Node, "Plus", 96, 10, 190, 70), 34, UiKit.Cream, wrap: false, value: "+" + Coins.RewardCoinsAds);
        // Added last and as large as the button, so it lies over the text and the ready picture. A
        // click on it goes to Coins.NoInternet, which destroys this node once the network and an
        // advertisement are back, and otherwise reports the problem.
        var overlay = UiKit.Child(node, "_noEnternet", 0, 0, 300, 90);
        UiKit.Picture(overlay, "inventory/no_internet");
        overlay.AddComponent<Button>().Bind("NoInternet", () => coins.NoInternet(overlay));
        var button = new AdsButton { _text = text, _image = ready, _noEnternet = overlay };
        node.AddComponent<Button>().Bind("AddCoins", button.AddCoins);
        node.AddComponent(button);
    }
}
