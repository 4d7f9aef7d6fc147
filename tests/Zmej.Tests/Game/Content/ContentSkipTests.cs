/*
 * Loads faulty JSON through the game's own catalogues and compares both what they return and what
 * they log. Each test gets its own temporary content root: the constructor points
 * `GameContent.Root` at it, `Write` puts the case's files there, and only then is the catalogue
 * read. Names the game does not know must cost one entry and one warning, while values that can be
 * read but are wrong must be kept and reported.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Content;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Missions;
using Zmej.Game.Story;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// Loading content that is not right: one entry naming something the game does not know costs
/// that entry alone (the catalogue keeps the rest, the log names the file and the entry); content
/// that reads but is wrong is loaded and its faults logged by name.
/// </summary>
public sealed class ContentSkipTests : IDisposable
{
    /// <summary>
    /// The random part keeps the directory apart from those of other tests and runs.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zmej-skip-" + Guid.NewGuid().ToString("N"));

    public ContentSkipTests()
    {
        GameStatics.Reset();
        Log.Reset();
        Directory.CreateDirectory(_root);
        // The source is the content root in force before the next line moves it. Moving it first
        // would make this look for the file in the still empty directory and throw.
        File.Copy(Path.Combine(GameContent.Root, "texts.json"), Path.Combine(_root, "texts.json"));
        GameContent.Root = _root;
    }

    public void Dispose()
    {
        // The static state is let go before the directory it pointed to is deleted.
        GameStatics.Reset();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Each row gives the file, its JSON, the name whose entry must go, the names that must stay,
    /// in order and parted by spaces, and how to read them back. The unknown name may sit deep
    /// inside: Погода in one phrase's edit costs the whole block Плохой. In the map row `JumpMoon`
    /// must vanish as well, since `BtnBunker` alone is expected. For screens the whole file is the
    /// entry, and the Start that stays comes from the file the test adds.
    /// </summary>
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
        // Gives the screen row a valid neighbour that must survive; the other rows read different
        // files.
        Write("screens/start.json", """{ "Location": "Start", "Script": "StartLoc" }""");
        var loaded = read().ToList();
        // Compares order and count as well as names, so a leftover or a doubled entry fails.
        Assert.Equal(kept.Split(' '), loaded);
        // Exactly one skip warning may mention this entry. Warnings about other entries, such as
        // the jump button in the map row, are left out by the name filter.
        var warning = Assert.Single(Log.Lines, l => l.StartsWith("warning: content", StringComparison.Ordinal)
            && l.Contains(" skipped: ", StringComparison.Ordinal) && l.Contains(skipped, StringComparison.Ordinal));
        // The log shows the path with the system's own separator, so the slash in the row is
        // converted first.
        Assert.Contains(file.Replace('/', Path.DirectorySeparatorChar), warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives a file, its JSON, the load to run and the full fault expected. The first
    /// screen row relies on the test's own start screen: both name Start, hence "listed 2 times".
    /// </summary>
    public static TheoryData<string, string, Func<object>, string> WrongButReadable => new()
    {
        {
            "fights.json", """{ "Encounters": [ { "Type": "dogs", "Background": "b", "Enemies": [ { "Name": "dog", "Sprite": "s", "Attak": -8, "HP": 40, "Hit": ["h"], "Die": ["d"] } ] } ] }""",
            () => FightEncounters.All, "content fights.json: fight dogs: enemy 0 (dog) has damage -8 and health 40"
        },
        {
            "screens/bunker2.json", """{ "Location": "Start", "Script": "StartLoc", "Elements": [ { "Name": "Door", "Rect": [ 10, 20 ] } ] }""",
            () => ScreenBuilder.LoadAll(), "content screens: screens for location Start is listed 2 times"
        },
        {
            "screens/bunker2.json", """{ "Location": "Bunker", "Script": "StartLoc", "Elements": [ { "Name": "Door", "Rect": [ 10, 20 ] } ] }""",
            () => ScreenBuilder.LoadAll(), "content screens: screen Bunker element Door: a rect needs 4 numbers, has 2"
        },
        {
            "dialogs/01_test.json", """{ "Blocks": [ { "Name": "Проба", "Characters": [ "Федот" ], "Phrases": [ { "ActiveChars": [ { "IndexChar": 2 } ], "CloseDialog": true } ] } ] }""",
            () => CharacterManeger.AuthoredDialogs, "content dialogs: dialog Проба phrase 0: a portrait slot shows cast member 2 of 1"
        },
        {
            "texts.json", """{ "Rows": [ { "Key": "Урон", "Rus": "Урон {9}", "Eng": "Damage {9}", "Por": "Dano {9}", "Spa": "Daño {9}" } ] }""",
            () => LaungeSystem.Table, "content texts.json: text Урон: {9} in Rus but the row fills 0 placeholder(s)"
        },
    };

    [Theory]
    [MemberData(nameof(WrongButReadable))]
    public void Wrong_content_that_reads_is_kept_and_its_faults_are_logged_by_name(string file, string json, Func<object> load, string expected)
    {
        // For the texts row this overwrites the copy made by the constructor.
        Write(file, json);
        Write("screens/start.json", """{ "Location": "Start", "Script": "StartLoc" }""");
        Assert.NotNull(load());
        // Looks for a whole log line equal to this text, not just a beginning, so the file, the
        // entry and the numbers must all match.
        Assert.Contains("warning: " + expected, Log.Lines);
    }

    private void Write(string relative, string json)
    {
        var path = Path.Combine(_root, relative);
        // Creates subfolders such as `screens` when needed and does nothing if they already exist.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }
}
