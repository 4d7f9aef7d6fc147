/*
 * Runs the content checks over two kinds of input: the authored catalogues, which must give no
 * faults, and small fixtures with one deliberate mistake, which must give a fault with a known
 * beginning. The helper methods build entries that are sound apart from what the caller changes,
 * so the reported fault can be traced to that change. Both tables hold delegates, so a check runs
 * only when a test calls it, after the constructor has reset the static state. A last test loads
 * the same authored content and looks in the log instead of at the returned faults.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Missions;
using Zmej.Game.Story;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// Content that reads but is wrong: each catalogue's check names the fault in a small bad fixture,
/// finds nothing in the authored content, and its loader logs what it finds.
/// </summary>
public sealed class ContentCheckTests : IDisposable
{
    public ContentCheckTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// Building this table reads no catalogue, because each one is reached only inside its
    /// delegate. A new catalogue added here is also covered by the log test at the end of the
    /// class, which walks the same rows.
    /// </summary>
    public static TheoryData<string, Func<IEnumerable<string>>> Authored => new()
    {
        { "items", () => ItemChecks.Faults(Inventory.Catalogue) },
        { "fights", () => FightChecks.Faults(FightEncounters.All.ToList()) },
        { "missions", () => MissionChecks.Faults(MissionManager.Catalogue) },
        { "characters", () => CharacterChecks.Faults(CharacterManeger.AuthoredCharacters) },
        { "dialogs", () => DialogChecks.Faults(CharacterManeger.AuthoredDialogs, CharacterManeger.AuthoredCharacters.Select(c => c.Character).ToHashSet()) },
        { "screens", () => ScreenChecks.Faults(ScreenBuilder.LoadAll()) },
        { "present map", () => MapChecks.Faults(MapLayout.Present) },
        { "memories map", () => MapChecks.Faults(MapLayout.Memories) },
    };

    [Theory]
    [MemberData(nameof(Authored))]
    public void The_authored_catalogue_passes_its_check(string catalogue, Func<IEnumerable<string>> faults)
    {
        // The label only tells the cases apart in the test output; the next assertion does the
        // checking.
        Assert.True(catalogue.Length > 0);
        Assert.Empty(faults());
    }

    /// <summary>
    /// Fills in all four names and a sprite, so that attack and protection are the only values a
    /// case can get wrong through this helper.
    /// </summary>
    private static ItemData Item(ItemEnum k, int attak = 0, int armor = 0) =>
        new() { Name = k, NameRus = "р", NameEng = "e", NamePor = "p", NameSpa = "s", Sprite = "items/x", Attak = attak, Armor = armor };

    /// <summary>
    /// Makes a full catalogue in which the odd entries replace the regular ones of the same name.
    /// Regular entries get attack 10 if the check lists them as armed and 0 otherwise. Passing
    /// Водка twice drops the regular Водка and adds both, giving exactly the "listed 2 times" case;
    /// passing nothing gives one entry for each item but `Null`.
    /// </summary>
    private static List<ItemData> Items(params ItemData[] odd) =>
        Enum.GetValues<ItemEnum>().Where(k => k != ItemEnum.Null && odd.All(o => o.Name != k))
            .Select(k => Item(k, attak: ItemChecks.Armed.Contains(k) ? 10 : 0)).Concat(odd).ToList();

    /// <summary>
    /// One enemy called dog, with workable damage and health by default. The "enemy 0 (dog)" in the
    /// expected messages comes from here, so renaming it breaks those cases.
    /// </summary>
    private static FightEncounters.Encounter Fight(FightType t, float attak = 8, float hp = 40) => new()
    {
        Type = t,
        Background = "fight/bg",
        Enemies = { new() { Name = "dog", Sprite = "fight/dog", Attak = attak, HP = hp, Hit = { "hit" }, Die = { "die" } } },
    };

    /// <summary>
    /// One encounter for each fight type, with the odd one standing in for the regular one of its
    /// type, so no type is missing or doubled.
    /// </summary>
    private static List<FightEncounters.Encounter> Fights(FightEncounters.Encounter odd) =>
        Enum.GetValues<FightType>().Where(t => t != odd.Type).Select(t => Fight(t)).Append(odd).ToList();

    /// <summary>
    /// A block of one phrase with a cast of one, so 0 is the only cast index that exists. The
    /// phrase closes the dialog only when `jump` is 0; any other value leaves it open and leading
    /// to that phrase. With `jump` 4 there is no such phrase to go to, which is the fault expected.
    /// </summary>
    private static DialogData Block(int indexChar = 0, int jump = 0, string eng = "Hi") => new()
    {
        Name = "Проба",
        Characters = { Character.Федот },
        Phrases = { new() { ActiveChars = { new() { IndexChar = indexChar, SpeekChar = true } }, TextRus = "Привет", TextEng = eng, TextPor = "Oi", TextSpa = "Hola", JumpNextIndex = jump, CloseDialog = jump == 0 } },
    };

    /// <summary>
    /// Without elements this is a plain screen, used to list one location twice. With elements, the
    /// faults expected are about those elements.
    /// </summary>
    private static ScreenTemplate Screen(Location loc, params ScreenElement[] elements)
    {
        var s = new ScreenTemplate { Location = loc, Script = "StartLoc" };
        s.Elements.AddRange(elements);
        return s;
    }

    /// <summary>
    /// Puts a sound bunker button beside the odd one. Neighbours are looked up by button name, so
    /// `BtnMoon`, which neither button bears, is reported as not on the map.
    /// </summary>
    private static MapLayout Map(MapLayout.ButtonLayout odd) => new()
    {
        Background = "pda/map",
        Buttons = { new() { Name = "BtnBunker", NameLocs = { Location.Bunker } }, odd },
    };

    /// <summary>
    /// Each row pairs a check on a faulty fixture with the beginning of the message it must give.
    /// Some faults are tried from both sides: cast index 1 is past a cast of one and -1 is before
    /// it. Buttons of 300x90 and 60x200 are both too small, so one short side is enough. The button
    /// inside the Box group is reported too, which shows that the check goes down into children.
    /// Changing the wording of a check's message means changing the row here.
    /// </summary>
    public static TheoryData<Func<IEnumerable<string>>, string> Wrong => new()
    {
        { () => ItemChecks.Faults(Items(Item(ItemEnum.Пистолет, attak: -5))), "item Пистолет: attack -5" },
        { () => ItemChecks.Faults(Items(Item(ItemEnum.Куртка, armor: 150))), "item Куртка: protection 150 outside" },
        { () => ItemChecks.Faults(Items(Item(ItemEnum.Цветок, attak: 10))), "item Цветок: attack 10" },
        { () => ItemChecks.Faults(Items(new ItemData { Name = ItemEnum.Водка, NameRus = "Водка", Sprite = "items/x" })), "item Водка: a name is missing" },
        { () => ItemChecks.Faults(Items().Where(d => d.Name != ItemEnum.Болт).ToList()), "item Болт has no entry" },
        { () => ItemChecks.Faults(Items(Item(ItemEnum.Водка), Item(ItemEnum.Водка))), "item Водка is listed 2 times" },
        { () => FightChecks.Faults(Fights(Fight(FightType.hog, attak: -5))), "fight hog: enemy 0 (dog) has damage -5 and health 40" },
        { () => FightChecks.Faults(Fights(Fight(FightType.hog, hp: 0))), "fight hog: enemy 0 (dog) has damage 8 and health 0" },
        { () => FightChecks.Faults(Fights(new FightEncounters.Encounter { Type = FightType.ATP, Background = "fight/bg" })), "fight ATP: 0 enemies" },
        {
            () => FightChecks.Faults(Fights(new FightEncounters.Encounter { Type = FightType.AZS, Background = "b", Enemies = Fight(FightType.AZS).Enemies, Companions = { new() { Name = "Клим", NameEng = "Klim", NamePor = "Klim", NameSpa = "Klim", Attak = 10, CrntHP = 150, MaxHP = 100, Gun = ItemEnum.Автомат } } })),
            "fight AZS: companion Klim has damage 10 and health 150/100"
        },
        { () => MissionChecks.Faults(new[] { new MissionData { Name = Mission.Охота, TitleRus = "О", TitleEng = "H", TitlePor = "C", TitleSpa = "C", Icon = "i", Missions = new[] { new StepMission { DescriptionRus = "а", DescriptionEng = "b", DescriptionPor = "c", DescriptionSpa = "d", NameLoc = (Location)99 } } } }), "mission Охота step 0: no such location 99" },
        { () => MissionChecks.Faults(new[] { new MissionData { Name = Mission.Охота, TitleRus = "Охота", Icon = "i" } }), "mission Охота: a title is missing" },
        { () => CharacterChecks.Faults(new[] { new CharactersList { Character = Character.Федот, NameRus = "Федот", Sprite = "p" } }), "character Федот: a name is missing" },
        { () => DialogChecks.Faults(new[] { Block(indexChar: 1) }, new[] { Character.Федот }), "dialog Проба phrase 0: a portrait slot shows cast member 1 of 1" },
        { () => DialogChecks.Faults(new[] { Block(indexChar: -1) }, new[] { Character.Федот }), "dialog Проба phrase 0: a portrait slot shows cast member -1 of 1" },
        { () => DialogChecks.Faults(new[] { Block(jump: 4) }, new[] { Character.Федот }), "dialog Проба phrase 0: the next phrase 4 does not exist" },
        { () => DialogChecks.Faults(new[] { Block(eng: " ") }, new[] { Character.Федот }), "dialog Проба phrase 0: the text lacks a language" },
        { () => DialogChecks.Faults(new[] { Block() }, new[] { Character.Змей }), "dialog Проба: Федот is not in the character registry" },
        { () => DialogChecks.Faults(new[] { Block(), Block() }, new[] { Character.Федот }), "dialog block Проба is listed 2 times" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker), Screen(Location.Start), Screen(Location.Bunker) }), "screens for location Bunker is listed 2 times" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker, new ScreenElement { Name = "Door", Rect = new float[] { 10, 20 } }) }), "screen Bunker element Door: a rect needs 4 numbers, has 2" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker, new ScreenElement { Name = "Door", Rect = new float[] { 10, 20, 0, 50 } }) }), "screen Bunker element Door: a rect of size 0x50" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker, new ScreenElement { Name = "Door", Color = "красный" }) }), "screen Bunker element Door: not a colour" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker, new ScreenElement { Name = "Door", Kind = "Portal" }) }), "screen Bunker element Door: unknown kind Portal" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker, new ScreenElement { Name = "Door", Kind = "Button" }) }), "screen Bunker element Door: a button with no handler" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker, new ScreenElement { Name = "Hatch", Kind = "Button", Handler = "ClickHatch", Rect = new float[] { 10, 20, 300, 90 } }) }), "screen Bunker element Hatch: a button of 300x90, smaller than a finger" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker, new ScreenElement { Name = "Box", Kind = "Group", Children = { new() { Name = "Key", Kind = "Button", Handler = "ClickKey", Rect = new float[] { 0, 0, 60, 200 } } } }) }), "screen Bunker element Key: a button of 60x200, smaller than a finger" },
        { () => ScreenChecks.Faults(new[] { Screen(Location.Bunker, new ScreenElement { Name = "Box", Kind = "Group", Children = { new() { Name = "Door" }, new() { Name = "Door" } } }) }), "screen Bunker: element Door is listed 2 times" },
        { () => MapChecks.Faults(Map(new() { Name = "BtnCity", Rect = new float[] { 1, 2 }, NameLocs = { Location.City } })), "button BtnCity: a rect needs 4 numbers, has 2" },
        { () => MapChecks.Faults(Map(new() { Name = "BtnCity", Arrow = new float[] { 1, 2, 3, 4 }, NameLocs = { Location.City } })), "button BtnCity: an arrow needs" },
        { () => MapChecks.Faults(Map(new() { Name = "BtnCity", Neighbours = { "BtnMoon" }, NameLocs = { Location.City } })), "button BtnCity: neighbour BtnMoon is not on the map" },
        { () => MapChecks.Faults(Map(new() { Name = "BtnCity" })), "button BtnCity: no place" },
    };

    [Theory]
    [MemberData(nameof(Wrong))]
    public void Each_check_names_the_wrong_entry(Func<IEnumerable<string>> faults, string expected)
    {
        // The faults are gathered into a list once, so the failure message can show them without
        // running the check again.
        var found = faults().ToList();
        // Matches the beginning only, so an expected text may stop before the details, as
        // "protection 150 outside" does. One match is enough: other faults raised by the same
        // small fixture do not matter.
        Assert.True(found.Any(f => f.StartsWith(expected, StringComparison.Ordinal)), $"expected \"{expected}\", found: {string.Join(" | ", found)}");
    }

    [Fact]
    public void Loading_the_authored_content_logs_no_fault()
    {
        // `ToList` forces the whole check to run, as a lazy sequence would otherwise do nothing.
        // The returned faults are dropped because the point is the loading, which writes its own
        // findings to the log.
        foreach (var (_, faults) in Authored.Select(r => ((string)r[0], (Func<IEnumerable<string>>)r[1])))
            _ = faults().ToList();
        // The texts are not among the rows above, so their table is loaded separately.
        _ = LaungeSystem.Table;
        // Only lines with this beginning count, so other log output does not fail the test.
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("warning: content", StringComparison.Ordinal));
    }
}
