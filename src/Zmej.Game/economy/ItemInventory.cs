using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>One item tile, in the player's panel or on the trader's shelf; a tap opens its menu.</summary>
public sealed class ItemInventory : Component
{
    public const float Size = 160;

    public bool ItemCharacter;
    public ItemData ItemData = null!;
    public Image _image = null!;
    public Node CoundFrame = null!;

    public static ItemInventory Create(Node content, ItemData data, bool character)
    {
        var node = new Node(character ? "Item" : "ShopItem").Place(0, 0, Size, Size);
        UiKit.Picture(node, character ? "inventory/tile" : "inventory/tile_shop");
        var image = UiKit.Picture(UiKit.Child(node, "_image", 15, 15, 130, 130), null, raycast: false);
        image.PreserveAspect = true;
        var badge = UiKit.Child(node, "CoundFrame", 84, 4, 76, 46);
        UiKit.Picture(badge, "inventory/badge", raycast: false);
        UiKit.Label(UiKit.Child(badge, "Text", 6, 4, 64, 38), 28, new Color(0.16f, 0.13f, 0.08f), wrap: false);
        badge.GetComponentInChildren<Text>()!.ShadowOffset = Vector2.Zero;
        badge.SetActive(false);
        var tile = new ItemInventory { ItemCharacter = character, ItemData = data, _image = image, CoundFrame = badge };
        node.AddComponent<Button>().Bind("Click", tile.Click);
        node.AddComponent(tile);
        node.SetParent(content);
        return tile;
    }

    protected override void Awake()
    {
        _image.Sprite = ItemData.Sprite;
        UpdateCound();
    }

    /// <summary>"X" and the count when there is more than one.</summary>
    public void UpdateCound()
    {
        var list = ItemCharacter ? SS.sv.Items : SS.sv.ItemsShop;
        var entry = Inventory.SearchItemSerialise(ItemData.Name, list);
        var many = entry is { Cound: > 1 };
        CoundFrame.SetActive(many);
        if (many)
            CoundFrame.Children[0].GetComponent<Text>()!.Value = "X" + entry!.Cound.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Opens the item's menu beside the tile, above it when the tile sits low, on a full-screen
    /// layer that closes it when tapped anywhere else.
    /// </summary>
    public void Click()
    {
        var hub = Build.Static?.Node;
        if (hub == null)
            return;
        Music.PlaySound(Music.Type.ClickPDA);
        var layer = hub.CreateChild("DestroyMenu").Stretch();
        UiKit.Picture(layer, null).Color = new Color(0, 0, 0, 0);
        layer.AddComponent<Button>().Bind("Close", () => Objects.Destroy(layer)).PressScale = 1;
        FocusLayer.On(layer, () => Objects.Destroy(layer));
        var menu = ItemContextMenu.Create(this, layer);
        var place = MenuPlace(Node.WorldRect.Center, MenuOffset(ItemCharacter, LocalY), new Vector2(ItemContextMenu.Width, menu.Height));
        menu.Node.Place(place.X, place.Y, ItemContextMenu.Width, menu.Height);
        menu.Node.SetParent(layer);
    }

    /// <summary>
    /// Where the menu goes from the tile's centre, in screen units (y grows downwards): a player's
    /// tile opens it to its left; a tile low in its panel opens it 520 higher.
    /// </summary>
    public static Vector2 MenuOffset(bool character, float localY)
    {
        var x = character ? -620f : 0f;
        var up = character ? localY < 100 : localY < 0;
        return new Vector2(x, up ? -520f : 0f);
    }

    /// <summary>Keeps a menu this far from the screen's edges.</summary>
    public const float MenuMargin = 12;

    /// <summary>
    /// The menu's top-left corner on the design screen: at the tile's offset, but opening upwards
    /// (ending at the tile's centre) when it would run past the bottom, and kept wholly on the
    /// screen so every button of it can be reached.
    /// </summary>
    public static Vector2 MenuPlace(Vector2 tileCentre, Vector2 offset, Vector2 size)
    {
        var screen = Runtime.DesignSize;
        var x = tileCentre.X + offset.X;
        var y = tileCentre.Y + offset.Y;
        if (y + size.Y > screen.Y - MenuMargin)
            y = tileCentre.Y - size.Y;
        x = MathF.Max(MenuMargin, MathF.Min(x, screen.X - MenuMargin - size.X));
        y = MathF.Max(MenuMargin, MathF.Min(y, screen.Y - MenuMargin - size.Y));
        return new Vector2(x, y);
    }

    /// <summary>The tile's height above the middle of the visible list (positive upwards).</summary>
    public float LocalY
    {
        get
        {
            var view = Node.GetComponentInParent<ScrollArea>()?.Node ?? Node.Parent ?? Node;
            return view.WorldRect.Center.Y - Node.WorldRect.Center.Y;
        }
    }
}
