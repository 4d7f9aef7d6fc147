namespace Zmej.Game.Economy;

/// <summary>The shape of content/items.json.</summary>
public sealed class ItemFile
{
    public List<ItemData> Items = new();
}
