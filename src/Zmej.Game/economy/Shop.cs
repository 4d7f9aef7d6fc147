using Zmej.Engine;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>The trader's shelf: the stock he offers as tiles.</summary>
public sealed class Shop : Component
{
    public const string CloseClip = "sfx/bag_close";

    public Node _content = null!;

    protected override void Awake()
    {
        Inventory.ShopChanged = Rebuild;
        Rebuild();
    }

    protected override void OnDestroy()
    {
        if (Inventory.ShopChanged == Rebuild)
            Inventory.ShopChanged = null;
    }

    /// <summary>A stock entry the trader does not sell (something the player sold him) stays in the stock unseen.</summary>
    public void Rebuild()
    {
        foreach (var tile in _content.Children.ToArray())
            Objects.Destroy(tile);
        foreach (var entry in SS.sv.ItemsShop)
        {
            if (Inventory.ItemsDic.TryGetValue(entry.Name, out var data) && data.BuyShop)
                ItemInventory.Create(_content, data, character: false);
        }
    }

    /// <summary>The tiles on the shelf.</summary>
    public IEnumerable<ItemInventory> Tiles =>
        _content.Children.Where(c => c.IsAlive).Select(c => c.GetComponent<ItemInventory>()!);

    public void Close()
    {
        if (Runtime.Assets.HasClip(CloseClip))
            Music.PlayCrntSound(Runtime.Assets.GetClip(CloseClip));
        Inventory.Open = false;
    }
}
