using Zmej.Engine;

namespace Zmej.Game;

/// <summary>The inventory service: what the hero carries and what the trader sells.</summary>
public sealed partial class Inventory : Component
{
    /// <summary>One stack of a kind of item.</summary>
    public sealed class Item
    {
        public ItemEnum Name;
        public int Cound = 1;
    }
}
