using Zmej.Game;

namespace Zmej.Tests.Game.Content;

public sealed class ItemContentTests : IDisposable
{
    public ItemContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static readonly string Art = Path.Combine(Zmej.Engine.Assets.AssetRegistry.FindRoot(), "art");

    private static bool ArtExists(string sprite) => sprite.Length > 0 && File.Exists(Path.Combine(Art, sprite + ".svg"));

    private static readonly ItemEnum[] Guns = { ItemEnum.Пистолет, ItemEnum.Нож, ItemEnum.Автомат, ItemEnum.Пулемет, ItemEnum.Гаусс };

    [Fact]
    public void Every_item_kind_has_one_entry_with_four_names_an_icon_and_sane_values()
    {
        var faults = new List<string>();
        foreach (var k in Enum.GetValues<ItemEnum>().Where(k => k != ItemEnum.Null))
        {
            var mine = Inventory.Catalogue.Where(d => d.Name == k).ToList();
            if (mine.Count != 1)
            {
                faults.Add($"{k}: {mine.Count} entries");
                continue;
            }
            var d = mine[0];
            if (new[] { d.NameRus, d.NameEng, d.NamePor, d.NameSpa }.Any(string.IsNullOrWhiteSpace))
                faults.Add($"{k}: a name is missing");
            if (!string.IsNullOrWhiteSpace(d.Description) && new[] { d.DescriptionEng, d.DescriptionPor, d.DescriptionSpa }.Any(string.IsNullOrWhiteSpace))
                faults.Add($"{k}: a description is missing");
            if (!ArtExists(d.Sprite))
                faults.Add($"{k}: no icon '{d.Sprite}'");
            // Only the five weapons the fight can show carry attack (and the worn heart).
            if (d.Attak > 0 != (Guns.Contains(k) || k == ItemEnum.СердцеВселенной))
                faults.Add($"{k}: attack {d.Attak}");
            if (d.Attak > Equipment.GunScale || d.Armor > Equipment.ArmorScale || d.Sale < 0 || d.IndexRang is < -1 or > RankMath.TopRank)
                faults.Add($"{k}: a value is out of range");
            if (d.BuyShop && d.Sale <= 0)
                faults.Add($"{k}: sold in the shop for nothing");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(ItemEnum.ЛичныйБлокнот0, 0)]
    [InlineData(ItemEnum.БлокнотСерого, 1)]
    [InlineData(ItemEnum.ЛичныйБлокнот2, 2)]
    [InlineData(ItemEnum.БлокнотКоллектора, 3)]
    [InlineData(ItemEnum.ЗапискаЧерепа, 4)]
    [InlineData(ItemEnum.Пистолет, -1)]
    public void Notes_the_story_relies_on_open_their_page(ItemEnum item, int index)
    {
        Assert.Equal(index, Inventory.Catalogue.Single(d => d.Name == item).IndexNote);
        if (index >= 0)
            Assert.True(index < PersonalNotebook.Notes.Count);
    }

    [Fact]
    public void The_starting_kit_and_the_bolt_work_as_the_story_uses_them()
    {
        ItemData Of(ItemEnum k) => Inventory.Catalogue.Single(d => d.Name == k);
        Assert.True(Of(ItemEnum.Нож).Attak > 0);
        Assert.True(Of(ItemEnum.Аптечка).Hill > 0 && !Of(ItemEnum.Аптечка).QuestItem);
        Assert.True(Of(ItemEnum.Болт).BuyShop && Of(ItemEnum.Болт).OverCound);
        foreach (var usable in new[] { ItemEnum.Энергетик, ItemEnum.Оазис, ItemEnum.СЗД, ItemEnum.Импульс, ItemEnum.Ирбис, ItemEnum.Сигнал })
            Assert.False(Of(usable).QuestItem, usable + " must be usable");
    }

    [Fact]
    public void Eight_ranks_have_four_names_and_an_emblem()
    {
        Assert.Equal(RankMath.TopRank + 1, InfoRang.Ladder.Count);
        Assert.All(InfoRang.Ladder, r =>
        {
            Assert.DoesNotContain(new[] { r.NameRus, r.NameEng, r.NamePor, r.NameSpa }, string.IsNullOrWhiteSpace);
            Assert.True(ArtExists(r.Image), r.Image);
        });
    }
}
