/*
 * Shows the carried items in SS.sv.Items as tiles, with the rank emblem or, in the memories
 * chapter, the group picture. Awake registers the panel in the static hooks of Inventory and
 * ItemActions and then calls Rebuild. Later changes arrive through those hooks: Bought touches one
 * tile, ItemsChanged redraws the whole list. OnDestroy gives the hooks back.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>The player's side of the inventory screen: the carried items as tiles, and the rank emblem.</summary>
public sealed class ItemCharacterPanel : Component
{
    public static ItemCharacterPanel? Static;

    public Node _content = null!;
    public Image RangImage = null!;
    public Node _groupImg = null!;

    protected override void Awake()
    {
        Static = this;
        Inventory.Bought = BuyAdd;
        Inventory.ItemsChanged = Rebuild;
        ItemActions.GrantRank = InfoRang.AddRang;
        Rebuild();
    }

    protected override void OnDestroy()
    {
        // If another panel has woken since, the hooks belong to it, and clearing them here would
        // cut it off from the inventory.
        if (Static != this)
            return;
        Static = null;
        Inventory.Bought = null;
        Inventory.ItemsChanged = null;
        ItemActions.GrantRank = null;
        ItemActions.CloseScreen = null;
    }

    public void Rebuild()
    {
        Inventory.Open = true;
        // Loops over a copy, because destroying a tile may change Children.
        foreach (var tile in _content.Children.ToArray())
            Objects.Destroy(tile);
        foreach (var entry in SS.sv.Items)
        {
            // A saved item with no catalogue entry gets no tile.
            if (Inventory.ItemsDic.TryGetValue(entry.Name, out var data))
                ItemInventory.Create(_content, data, character: true);
        }
        InfoRang.CreateStatic();
        var memories = SS.sv.OpenMemories;
        RangImage.Node.SetActive(!memories);
        _groupImg.SetActive(memories);
        if (!memories)
            RangImage.Sprite = InfoRang.ReturnRangSprite();
    }

    /// <summary>One more of an item: its tile's badge counts up, or a new tile appears.</summary>
    public void BuyAdd(ItemData data)
    {
        // The badge count is read from SS.sv.Items, so the saved count must already be raised when
        // this is called.
        foreach (var tile in Tiles)
        {
            if (tile.ItemData.Sprite == data.Sprite)
            {
                tile.UpdateCound();
                return;
            }
        }
        ItemInventory.Create(_content, data, character: true);
    }

    /// <summary>The tiles of the carried items, in order.</summary>
    public IEnumerable<ItemInventory> Tiles =>
        _content.Children.Where(c => c.IsAlive).Select(c => c.GetComponent<ItemInventory>()!);

    public void ShowEmblem(string sprite)
    {
        if (!SS.sv.OpenMemories)
            RangImage.Sprite = sprite;
    }

    public void ClickIconRang() => OpenBeside(InfoRang.Create());

    public void ClickRangGroup() => OpenBeside(RangGroup.Create());

    private void OpenBeside(Node panel)
    {
        Music.PlaySound(Music.Type.ClickPDA);
        panel.SetParent(Node.Parent);
    }

    internal static void ResetStatics() => Static = null;
}
