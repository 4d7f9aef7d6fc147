using Zmej.Engine;
using Zmej.Game;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// One entry naming something the game does not know costs that entry alone: the catalogue keeps
/// the rest, and the log names the file and the entry that was left out.
/// </summary>
public sealed class ContentSkipTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zmej-skip-" + Guid.NewGuid().ToString("N"));

    public ContentSkipTests()
    {
        GameStatics.Reset();
        Log.Reset();
        Directory.CreateDirectory(_root);
        File.Copy(Path.Combine(GameContent.Root, "texts.json"), Path.Combine(_root, "texts.json"));
        GameContent.Root = _root;
    }

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_root, recursive: true);
    }

    public static TheoryData<string, string, string, string, Func<IEnumerable<string>>> Cases => new()
    {
        {
            "items.json", """{ "Items": [ { "Name": "Бластер", "Attak": 5 }, { "Name": "Пистолет", "Attak": 30 } ] }""",
            "Бластер", "Пистолет", () => Inventory.Catalogue.Select(d => d.Name.ToString())
        },
        {
            "fights.json", """{ "Encounters": [ { "Type": "dogs" }, { "Type": "dragons" }, { "Type": "hog" } ] }""",
            "dragons", "dogs hog", () => FightEncounters.All.Select(e => e.Type.ToString())
        },
        {
            "missions.json", """{ "Missions": [ { "Name": "ВыходаНет", "Missions": [ { "NameLoc": "Луна" } ] }, { "Name": "Охота" } ] }""",
            "ВыходаНет", "Охота", () => MissionManager.Catalogue.Select(m => m.Name.ToString())
        },
        {
            "characters.json", """{ "Characters": [ { "Character": "Дракон" }, { "Character": "Федот", "NameEng": "Fedot" } ] }""",
            "Дракон", "Федот", () => CharacterManeger.AuthoredCharacters.Select(c => c.Character.ToString())
        },
        {
            "dialogs/01_test.json", """{ "Blocks": [ { "Name": "Плохой", "Characters": [ "Федот", "Дракон" ] }, { "Name": "Хороший", "Characters": [ "Федот" ] } ] }""",
            "Плохой", "Хороший", () => CharacterManeger.AuthoredDialogs.Select(d => d.Name)
        },
        {
            "dialogs/02_test.json", """{ "Blocks": [ { "Name": "Хороший", "Phrases": [ { "VrblEdit": [ { "Set": "yes(2)", "Get": "YesNo" } ] } ] }, { "Name": "Плохой", "Phrases": [ { "VrblEdit": [ { "Set": "yes(2)", "Get": "Погода" } ] } ] } ] }""",
            "Плохой", "Хороший", () => CharacterManeger.AuthoredDialogs.Select(d => d.Name)
        },
        {
            "maps/present.json", """{ "Buttons": [ { "Name": "BtnMoon", "NameLocs": [ "Луна" ] }, { "Name": "BtnBunker", "NameLocs": [ "Bunker" ] } ], "JumpButtons": [ { "Name": "JumpMoon", "Location": "Moon" } ] }""",
            "BtnMoon", "BtnBunker", () => MapLayout.Present.Buttons.Select(b => b.Name).Concat(MapLayout.Present.JumpButtons.Select(b => b.Name))
        },
        {
            "screens/moon.json", """{ "Location": "Moon", "Script": "StartLoc" }""",
            "moon", "Start", () => ScreenBuilder.LoadAll().Select(t => t.Location.ToString())
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unknown_name_skips_its_entry_with_a_warning_and_keeps_the_rest(string file, string json, string skipped, string kept, Func<IEnumerable<string>> read)
    {
        Write(file, json);
        Write("screens/start.json", """{ "Location": "Start", "Script": "StartLoc" }""");
        var loaded = read().ToList();
        Assert.Equal(kept.Split(' '), loaded);
        var warning = Assert.Single(Log.Lines, l => l.StartsWith("warning: content", StringComparison.Ordinal) && l.Contains(skipped, StringComparison.Ordinal));
        Assert.Contains(file.Replace('/', Path.DirectorySeparatorChar), warning, StringComparison.Ordinal);
    }

    private void Write(string relative, string json)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }
}
