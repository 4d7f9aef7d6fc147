using System.Globalization;
using Zmej.Engine;
using Zmej.Game.Content;
using Zmej.Game.Economy;
using Zmej.Game.State;

namespace Zmej.Game.Localization;

/// <summary>
/// The keyed text table in four languages. Every lookup reads the language at the moment of the
/// call; a missing key or no chosen language gives the empty string.
/// </summary>
public sealed class LaungeSystem : Component
{
    /// <summary>The row whose texts come from the settings instead of the table file.</summary>
    public const string PromoKey = "ПромокодДляИгры";

    /// <summary>What the table itself puts into a row's placeholders, by key; a row not listed has none.</summary>
    public static readonly IReadOnlyDictionary<string, object[]> Arguments = new Dictionary<string, object[]>(StringComparer.Ordinal)
    {
        ["РекламаРевард"] = new object[] { Coins.RewardCoinsAds },
    };

    /// <summary>Rows whose "{0}" the caller fills through <see cref="Fill"/>: a number or a name it has at hand.</summary>
    public static readonly IReadOnlySet<string> FilledByCaller = new HashSet<string>(StringComparer.Ordinal)
    {
        "ПолученоМонет", "ПолученПредмет", "НетПредмета", "НаградаЧерез",
    };

    private static Dictionary<string, LocalizedText>? _table;

    public static IReadOnlyDictionary<string, LocalizedText> Table => _table ??= Load();

    private static Dictionary<string, LocalizedText> Load() =>
        BuildTable(ContentCheck.Logged(GameContent.Load("texts.json", () => new TextTable()).Rows, "texts.json", rows => TextChecks.Faults(rows, Arguments, FilledByCaller)));

    /// <summary>The lookup table of the rows, placeholders filled; the first row of a key wins.</summary>
    public static Dictionary<string, LocalizedText> BuildTable(IEnumerable<TextRow> rows)
    {
        var table = new Dictionary<string, LocalizedText>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var args = Arguments.TryGetValue(row.Key, out var a) ? a : Array.Empty<object>();
            table.TryAdd(row.Key, new LocalizedText
            {
                Rus = TextChecks.Fill(row.Rus, args),
                Eng = TextChecks.Fill(row.Eng, args),
                Por = TextChecks.Fill(row.Por, args),
                Spa = TextChecks.Fill(row.Spa, args),
            });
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
        return Fill("ПолученоМонет", coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Gives one item (each call gives one more), then says so.</summary>
    public static string RewardItem(ItemEnum item)
    {
        Service.Wired(Inventory.Add)?.Invoke(item);
        return Fill("ПолученПредмет", Service.Wired(Inventory.NameLang)?.Invoke(item) ?? "");
    }

    /// <summary>The prison mode's "found" message for a puzzle item of the given name.</summary>
    public static string PrisonRewardItem(string itemName) => SS.sv.Lang switch
    {
        lng.rus => "Найден предмет: " + itemName,
        lng.eng => "Item found: " + itemName,
        lng.por => "Item encontrado: " + itemName,
        lng.spa => "Artículo encontrado: " + itemName,
        _ => "",
    };

    /// <summary>Says the hero lacks an item; changes nothing.</summary>
    public static string NoItem(ItemEnum item)
    {
        return Fill("НетПредмета", Service.Wired(Inventory.NameLang)?.Invoke(item) ?? "");
    }

    /// <summary>A row with its "{0}" replaced: a number or a name the caller has at hand.</summary>
    public static string Fill(string key, string value) => Word(key).Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>The text of a record with one field per language.</summary>
    public static string Pick(string rus, string eng, string por, string spa) => Pick(SS.sv.Lang, rus, eng, por, spa);

    /// <summary>The text in <paramref name="lang"/> of a record with one field per language; empty for none.</summary>
    public static string Pick(lng lang, string rus, string eng, string por, string spa) => lang switch
    {
        lng.rus => rus,
        lng.eng => eng,
        lng.por => por,
        lng.spa => spa,
        _ => "",
    };

    internal static void ResetStatics() => _table = null;
}
