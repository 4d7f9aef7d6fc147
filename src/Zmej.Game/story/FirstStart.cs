using Zmej.Game.Economy;

namespace Zmej.Game.Story;

/// <summary>What the hero wakes up with: a knife, then a medkit.</summary>
public static class FirstStart
{
    public static void Start()
    {
        Service.Wired(Inventory.Add)?.Invoke(ItemEnum.Нож);
        Service.Wired(Inventory.Add)?.Invoke(ItemEnum.Аптечка);
    }
}
