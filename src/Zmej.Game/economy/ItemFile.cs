namespace Zmej.Game;

/// <summary>The shape of content/items.json.</summary>
public sealed class ItemFile
{
    public List<ItemData> Items = new();
}
