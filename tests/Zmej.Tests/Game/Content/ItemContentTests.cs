/*
 * Checks the item catalogue and the rank ladder against what the story and the art folder need.
 * Each test reads the static Inventory.Catalogue or InfoRang.Ladder and looks entries up by name
 * or walks the whole list. Icon names are resolved to .svg files under the asset root. xUnit
 * builds a new instance per test case, so the constructor and Dispose reset the static game state
 * around each one.
 */
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Missions;

namespace Zmej.Tests.Game.Content;

public sealed class ItemContentTests : IDisposable
{
    public ItemContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static readonly string Art = Path.Combine(Zmej.Engine.Assets.AssetRegistry.FindRoot(), "art");

    /// <summary>
    /// The empty name is turned down first, because it would otherwise become a lookup for a file
    /// called just ".svg".
    /// </summary>
    private static bool ArtExists(string sprite) => sprite.Length > 0 && File.Exists(Path.Combine(Art, sprite + ".svg"));

    [Fact]
    public void Every_item_kind_has_one_entry_with_four_names_an_icon_and_sane_values()
    {
        // Entries, names and values are the catalogue's own check; the icons are art's.
        var faults = ItemChecks.Faults(Inventory.Catalogue).ToList();
        faults.AddRange(Inventory.Catalogue.Where(d => !ArtExists(d.Sprite)).Select(d => $"{d.Name}: no icon '{d.Sprite}'"));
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
        // Single throws when the item is missing or listed twice, so this also proves one entry.
        // The pistol's -1 means no page, and the range check below is skipped for it.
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
        // Ranks count from zero, so the ladder holds one entry more than the top rank's number.
        Assert.Equal(RankMath.TopRank + 1, InfoRang.Ladder.Count);
        Assert.All(InfoRang.Ladder, r =>
        {
            Assert.DoesNotContain(new[] { r.NameRus, r.NameEng, r.NamePor, r.NameSpa }, string.IsNullOrWhiteSpace);
            Assert.True(ArtExists(r.Image), r.Image);
        });
    }
}
