using System.Globalization;
using Zmej.Game.Economy;
using Zmej.Game.State;

namespace Zmej.Game.Host;

/// <summary>The script's way to hand the hero items, or take them from him, through the real inventory.</summary>
internal static class InventoryScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register("give", Give);
        ScriptCommands.Register("take", Take);
    }

    /// <summary>give ITEM [N]: the item by its name or number, N times (1 when left out).</summary>
    private static void Give(ScriptContext ctx, string[] args)
    {
        var (item, count) = ItemAndCount("give", args);
        for (var i = 0; i < count; i++)
            Inventory.Add!(item);
        ctx.Frames(1);
    }

    /// <summary>take ITEM [N]: takes N (1 when left out) of an item the hero carries, as a story script would.</summary>
    private static void Take(ScriptContext ctx, string[] args)
    {
        var (item, count) = ItemAndCount("take", args);
        var carried = SS.sv.Items.Where(e => e.Name == item).Sum(e => e.Cound);
        if (carried < count)
            throw new ScriptError($"take: the hero carries {carried} of {item}, not {count}");
        for (var i = 0; i < count; i++)
            Inventory.Remove!(item);
        ctx.Frames(1);
    }

    private static (ItemEnum Item, int Count) ItemAndCount(string cmd, string[] args)
    {
        if (args.Length is < 1 or > 2)
            throw new ScriptError($"{cmd}: needs an item and an optional count");
        if (!Enum.TryParse<ItemEnum>(args[0], ignoreCase: false, out var item) || !Enum.IsDefined(item) || item == ItemEnum.Null)
            throw new ScriptError($"{cmd}: '{args[0]}' is not an item");
        var count = 1;
        if (args.Length == 2 && (!int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out count) || count < 1 || count > 999))
            throw new ScriptError($"{cmd}: '{args[1]}' is not a count from 1 to 999");
        if (Inventory.Add == null || Inventory.Remove == null)
            throw new ScriptError($"{cmd}: the inventory is not running");
        return (item, count);
    }
}
