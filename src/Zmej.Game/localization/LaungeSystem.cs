using System.Globalization;
using Zmej.Engine;

namespace Zmej.Game;

/// <summary>
/// The keyed text table in four languages. Every lookup reads the language at the moment of the
/// call; a missing key or no chosen language gives the empty string.
/// </summary>
public sealed class LaungeSystem : Component
{
    /// <summary>The row whose texts come from the settings instead of the table file.</summary>
    public const string PromoKey = "ПромокодДляИгры";

    private static Dictionary<string, LocalizedText>? _table;

    public static IReadOnlyDictionary<string, LocalizedText> Table => _table ??= Load();

    private static Dictionary<string, LocalizedText> Load()
    {
        var table = new Dictionary<string, LocalizedText>(StringComparer.Ordinal);
        foreach (var row in GameContent.Load("texts.json", () => new TextTable()).Rows)
        {
            if (!table.TryAdd(row.Key, new LocalizedText { Rus = row.Rus, Eng = row.Eng, Por = row.Por, Spa = row.Spa }))
                Log.Warning($"text key {row.Key} is listed twice");
        }
        table[PromoKey] = GameSettings.Current.PromoLabel;
        return table;
    }

    public static string Word(string key) =>
        Table.TryGetValue(key, out var text) ? text.In(SS.sv.Lang) : "";

    /// <summary>Pays the coins first (whatever the language), then says so.</summary>
    public static string RewardCoins(int coins)
    {
        Coins.Change(coins);
        var n = coins.ToString(CultureInfo.InvariantCulture);
        return SS.sv.Lang switch
        {
            lng.rus => $"Получено : {n} монет.",
            lng.eng => $"Received : {n} coins.",
            lng.por => $"Recebido: {n} moedas.",
            lng.spa => $"Recibido: {n} monedas.",
            _ => "",
        };
    }

    /// <summary>Gives one item (each call gives one more), then says so.</summary>
    public static string RewardItem(ItemEnum item)
    {
        Inventory.Add?.Invoke(item);
        var name = Inventory.NameLang?.Invoke(item) ?? "";
        return SS.sv.Lang switch
        {
            lng.rus => "Получен предмет: " + name + " 1 шт.",
            lng.eng => "Item received: " + name + " 1 pc.",
            lng.por => "Item recebido: " + name + " 1 pc.",
            lng.spa => "Artículo recibido: " + name + " 1 unid.",
            _ => "",
        };
    }

    /// <summary>Says the hero lacks an item; changes nothing.</summary>
    public static string NoItem(ItemEnum item)
    {
        var name = Inventory.NameLang?.Invoke(item) ?? "";
        return SS.sv.Lang switch
        {
            lng.rus => "У вас нет " + name + " 1шт.",
            lng.eng => "You don't have a " + name + " 1 pcs.",
            lng.por => "Você não tem " + name + " 1 pcs.",
            lng.spa => "No tienes " + name + " 1 piezas.",
            _ => "",
        };
    }

    /// <summary>The text of a record with one field per language.</summary>
    public static string Pick(string rus, string eng, string por, string spa) => SS.sv.Lang switch
    {
        lng.rus => rus,
        lng.eng => eng,
        lng.por => por,
        lng.spa => spa,
        _ => "",
    };

    internal static void ResetStatics() => _table = null;
}
