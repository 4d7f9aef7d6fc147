/*
 * Goes through the item catalogue and yields one readable line per fault. The checks on the whole
 * list come first, for missing and repeated kinds, then those on each entry. Faults is an
 * iterator, so nothing is checked until the caller enumerates it, and one entry can yield several
 * lines.
 */
using Zmej.Game.Content;
namespace Zmej.Game.Economy;

/// <summary>What is wrong with the item catalogue: a kind missing or twice, a name missing, a value out of range.</summary>
public static class ItemChecks
{
    /// <summary>Only the weapons the fight can show carry attack, and the heart worn in the artefact slot.</summary>
    public static readonly IReadOnlyList<ItemEnum> Armed = new[]
    {
        ItemEnum.Пистолет, ItemEnum.Нож, ItemEnum.Автомат, ItemEnum.Пулемет, ItemEnum.Гаусс, ItemEnum.СердцеВселенной,
    };

    public static IEnumerable<string> Faults(IReadOnlyList<ItemData> items)
    {
        foreach (var k in Enum.GetValues<ItemEnum>().Where(k => k != ItemEnum.Null && items.All(d => d.Name != k)))
            yield return $"item {k} has no entry";
        foreach (var fault in ContentCheck.Twice(items.Select(d => d.Name), "item"))
            yield return fault;
        foreach (var d in items)
        {
            var k = d.Name;
            if (k == ItemEnum.Null)
                yield return "an item entry is of kind Null";
            if (ContentCheck.LacksALanguage(d.NameRus, d.NameEng, d.NamePor, d.NameSpa))
                yield return $"item {k}: a name is missing";
            // A description is optional: a blank Description skips this check, but once it is
            // filled the translations are checked too.
            if (!string.IsNullOrWhiteSpace(d.Description) && ContentCheck.LacksALanguage(d.Description, d.DescriptionEng, d.DescriptionPor, d.DescriptionSpa))
                yield return $"item {k}: a description is missing";
            if (string.IsNullOrWhiteSpace(d.Sprite))
                yield return $"item {k}: no icon";
            // Compares two yes-or-no answers: an armed kind with attack 0 is reported, and so is
            // an unlisted kind with attack 5.
            if (d.Attak > 0 != Armed.Contains(k))
                yield return $"item {k}: attack {d.Attak}";
            if (d.Attak is < 0 or > (int)Equipment.GunScale)
                yield return $"item {k}: attack {d.Attak} outside 0 to {Equipment.GunScale}";
            if (d.Armor is < 0 or > (int)Equipment.ArmorScale)
                yield return $"item {k}: protection {d.Armor} outside 0 to {Equipment.ArmorScale}";
            if (d.Hill < 0 || d.Sale < 0 || d.Reputation < 0)
                yield return $"item {k}: a negative healing, price or reputation";
            // -1 stands for no rank, so the accepted values run from -1 to 7.
            if (d.IndexRang is < -1 or > RankMath.TopRank)
                yield return $"item {k}: rank {d.IndexRang} does not exist";
            // Only the lower limit is checked here; -1 means the item has no note.
            if (d.IndexNote < -1)
                yield return $"item {k}: note {d.IndexNote} does not exist";
            if (d.BuyShop && d.Sale <= 0)
                yield return $"item {k}: sold in the shop for nothing";
        }
    }
}
