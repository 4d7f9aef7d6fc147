using System.Globalization;

namespace Zmej.Game;

/// <summary>The script's way to hand the hero items through the real inventory.</summary>
internal static class InventoryScriptCommands
{
    public static void Register() => ScriptCommands.Register("give", Give);

    /// <summary>give ITEM [N]: the item by its name or number, N times (1 when left out).</summary>
    private static void Give(ScriptContext ctx, string[] args)
    {
        if (args.Length is < 1 or > 2)
            throw new ScriptError("give: needs an item and an optional count");
        if (!Enum.TryParse<ItemEnum>(args[0], ignoreCase: false, out var item) || !Enum.IsDefined(item) || item == ItemEnum.Null)
            throw new ScriptError($"give: '{args[0]}' is not an item");
        var count = 1;
        if (args.Length == 2 && (!int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out count) || count < 1 || count > 999))
            throw new ScriptError($"give: '{args[1]}' is not a count from 1 to 999");
        if (Inventory.Add == null)
            throw new ScriptError("give: the inventory is not running");
        for (var i = 0; i < count; i++)
            Inventory.Add(item);
        ctx.Frames(1);
    }
}
