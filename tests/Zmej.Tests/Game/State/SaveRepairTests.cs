/*
 * Covers saves that can be read in part, or that read well but hold values the game could not play
 * with. Some tests call SaveJson.Read and look at the repair count and the log; others write the
 * JSON as the save file, boot a game on it and check the static record, the screen and the output.
 * The last test walks the record's types by reflection, to catch a field of a kind the reader does
 * not know. The static state is reset around each test.
 */
using System.Globalization;
using System.Reflection;
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.State;

namespace Zmej.Tests.Game.State;

/// <summary>Saves that read only in part, or read but would leave the game without answers or words.</summary>
public sealed class SaveRepairTests : IDisposable
{
    public SaveRepairTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static TestHost Boot(string saveJson, string systemLanguage = "en")
    {
        // The save has to be in place during setup, because Boot loads it.
        var t = new TestHost(setup: p =>
        {
            p.SystemLanguage = systemLanguage;
            File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), saveJson);
        });
        return t.Boot();
    }

    /// <summary>A field of the record by dotted name ("Memories.RangStalkerGroup", "Items.Count"), as invariant text.</summary>
    private static string Field(object record, string dotted)
    {
        // Follows the dotted name one step at a time, so "Memories.RangStalkerGroup" first fetches
        // the nested record and then its field.
        object? value = record;
        foreach (var name in dotted.Split('.'))
        {
            var type = value!.GetType();
            // Fields are tried first because the record is made of them. The property fallback
            // serves names such as Count on a list; a name that is neither throws.
            value = type.GetField(name)?.GetValue(value) ?? type.GetProperty(name)!.GetValue(value);
        }
        // Enums are turned into their numbers, so place BunkerBed reads as "1", while a bool reads
        // as "False". The invariant culture keeps the text alike on every machine.
        return Convert.ToString(value is Enum e ? Convert.ToInt32(e, CultureInfo.InvariantCulture) : value, CultureInfo.InvariantCulture)!;
    }

    /// <summary>
    /// The second field does not always hold a default. 250.0 is kept as 250 but still counts as a
    /// repair, and 3000000000 is cut to the largest int, 2147483647, instead of falling back to
    /// 1500. In the Items row the text entry is dropped, while the entry with a bad count stays,
    /// which leaves 2.
    /// </summary>
    [Theory]
    // json; a readable field and what it holds; the field that fell back to its default, that default, and where the log says so
    [InlineData("{\"Coins\":250.0,\"CrntLoc\":1}", "Coins", "250", "CrntLoc", "1", "Coins")]
    [InlineData("{\"Coins\":3000000000,\"Energe\":50}", "Energe", "50", "Coins", "2147483647", "Coins")]
    [InlineData("{\"Transsition\":0,\"Coins\":7}", "Coins", "7", "Transsition", "False", "Transsition")]
    [InlineData("{\"Coins\":\"many\",\"CrntLoc\":1}", "CrntLoc", "1", "Coins", "1500", "Coins")]
    [InlineData("{\"Lang\":\"eng\",\"Coins\":7,\"RecordFlappyBolt\":12}", "RecordFlappyBolt", "12", "Lang", "3", "Lang")]
    [InlineData("{\"Memories\":{\"RangStalkerGroup\":\"x\",\"TehnikClickDialog\":4},\"Coins\":7}", "Memories.TehnikClickDialog", "4", "Memories.RangStalkerGroup", "-3", "Memories.RangStalkerGroup")]
    [InlineData("{\"Items\":[{\"Name\":9,\"Cound\":2},\"junk\",{\"Name\":10,\"Cound\":true}],\"Coins\":7}", "Items.Count", "2", "Coins", "7", "Items[1]")]
    [InlineData("{\"CompliteEnemy\":[1,\"x\",2],\"HealthFill\":\"full\"}", "CompliteEnemy.Count", "2", "HealthFill", "1", "HealthFill")]
    public void A_value_of_the_wrong_kind_costs_only_that_value(string json, string kept, string keptValue, string defaulted, string defaultValue, string logged)
    {
        var s = SaveJson.Read(json, out var repairs);
        Assert.True(repairs > 0);
        Assert.Equal(keptValue, Field(s, kept));
        Assert.Equal(defaultValue, Field(s, defaulted));
        // The log gives the path of the value, with list positions counted from 0, so "junk" is
        // Items[1]. Only the start is compared; the rest of the message is free to change.
        Assert.Contains(Log.Lines, l => l.StartsWith("warning: save repair: " + logged));
    }

    [Fact]
    public void A_partly_readable_save_is_played_on_not_traded_for_the_backup()
    {
        // The backup differs from the save in coins, language and place, so the checks below can
        // tell which of the two was loaded.
        var backup = SaveJson.Write(new Save { Coins = 999, Lang = lng.rus, CrntLoc = Location.Bunker });
        using var t = new TestHost(setup: p =>
        {
            File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName), "{\"Coins\":\"many\",\"CrntLoc\":1,\"Lang\":1,\"Energe\":40}");
            File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName + SS.BackupSuffix), backup);
        }).Boot();
        Assert.Equal(Location.BunkerBed, t.Screen!.CrntLocation);
        // The unreadable coins fall back to 1500, while energy 40 and English come from the file.
        // The backup would have given 999 and Russian.
        Assert.Equal((1500, 40, lng.eng), (SS.sv.Coins, SS.sv.Energe, SS.sv.Lang));
        // A file that was read in part is not set aside as unreadable, so no such copy may appear.
        Assert.Empty(Directory.GetFiles(t.DataDir, SS.FileName + SS.UnreadableInfix + "*"));
    }

    [Theory]
    [InlineData("[{\"Name\":1,\"Set\":[],\"crnt\":\"\"}]")]                       // only the other variable
    [InlineData("[{\"Name\":1,\"Set\":[],\"crnt\":\"\"},{\"Name\":7,\"Set\":[]}]")] // and one of no known name
    public void A_saved_variable_list_without_YesNo_gets_it_back_and_answers_are_heard(string vrbls)
    {
        // The doubled braces stand for single ones in the JSON, since the string is interpolated.
        using var t = Boot($"{{\"SaveVrbls\":{vrbls},\"CrntLoc\":1,\"Lang\":1}}");
        // Sets and reads back an answer, which needs a YesNo entry in the list to be stored in.
        Vrbl.Set(Value.YesNo, Vrbl.YesNoYes);
        Assert.Equal(Vrbl.YesNoYes, Vrbl.Get(Value.YesNo));
        // Single also proves that the entry was added once and not twice, and it must carry the
        // default set of answers.
        Assert.Equal(Vrbl.Defaults()[0].Set, SS.sv.SaveVrbls.Single(v => v.Name == Value.YesNo).Set);
        t.Run("quit");
        Assert.Contains("\"crnt\":\"yes(2)\"", File.ReadAllText(t.SavePath));
    }

    /// <summary>
    /// The four rows are a missing key, the value 3 that a fresh record holds, a number outside the
    /// enum, and text where a number belongs. All count as no language, so the system's decides:
    /// German has no translation here and gets English, and Ukrainian gets Russian.
    /// </summary>
    [Theory]
    // the Lang part of the file; the system language; the language the game then speaks
    [InlineData("", "pt", lng.por)]
    [InlineData("\"Lang\":3,", "de", lng.eng)]
    [InlineData("\"Lang\":9,", "uk", lng.rus)]
    [InlineData("\"Lang\":\"spa\",", "es-ES", lng.spa)]
    public void A_save_past_the_title_without_a_language_speaks_as_a_first_start_would(string lang, string system, lng expected)
    {
        using var t = Boot($"{{{lang}\"CrntLoc\":1,\"Coins\":7}}", system);
        Assert.Equal(Location.BunkerBed, t.Screen!.CrntLocation);
        Assert.Equal(expected, SS.sv.Lang);
        // The language must be usable and not just set: a word looked up in it has to give text.
        Assert.NotEqual("", LaungeSystem.Word("Продать"));
        Assert.Contains(Log.Lines, l => l.Contains("no language on a save"));
    }

    [Fact]
    public void A_save_on_the_title_without_a_language_still_asks_for_it()
    {
        // Place 0 is the title, where the player can still choose. The language panel therefore
        // opens, and the system language is not put in its place.
        using var t = Boot("{\"CrntLoc\":0,\"Coins\":7}", "de");
        Assert.True(t.Scene.Find("_choiseLang")!.ActiveSelf);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("no language on a save"));
    }

    /// <summary>
    /// Six steps are numbered 0 to 5, so -1 becomes 0 and 6 becomes 5. The int limits show that
    /// values far off the list end at the same two steps.
    /// </summary>
    [Theory]
    // a saved step of ВыходаНет (six steps); the step it is played from
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(6, 5)]
    [InlineData(int.MaxValue, 5)]
    public void A_mission_step_off_its_list_is_clamped_at_either_end(int saved, int expected)
    {
        // Mission 0 is ВыходаНет. The mission itself must stay active; just its step is moved.
        using var t = Boot($"{{\"CrntLoc\":1,\"Lang\":1,\"ActiveMissions\":[{{\"Name\":0,\"CrntStep\":{saved},\"Select\":true}}]}}");
        var active = Assert.Single(SS.sv.ActiveMissions);
        Assert.Equal((Mission.ВыходаНет, expected), (active.Name, active.CrntStep));
    }

    /// <summary>
    /// Loading clamps a step off the list, but a script line that asks for one is an error, since
    /// it can be corrected where it was written.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("6")]
    [InlineData("2147483647")]
    public void The_script_host_refuses_a_mission_step_off_its_list(string step)
    {
        using var t = Boot("{\"CrntLoc\":1,\"Lang\":1}");
        var (code, output) = t.Run("mission add ВыходаНет", $"mission step ВыходаНет {step}");
        Assert.Equal(1, code);
        Assert.Contains("error: mission step: ВыходаНет has steps 0 to 5", output);
        // The refused step leaves the mission at 0, where adding it put it. Step 5, the last one,
        // is then accepted.
        Assert.Equal(0, SS.sv.ActiveMissions.Single().CrntStep);
        Assert.Equal(0, t.Run("mission step ВыходаНет 5").Code);
    }

    [Fact]
    public void The_record_reader_knows_every_field_the_writer_writes()
    {
        // The field-by-field reader walks the record's fields: a new field of a kind it cannot
        // read would silently stay at its default after any repair.
        var kinds = new[] { typeof(int), typeof(float), typeof(bool), typeof(string) };
        // Lists are unwrapped to their element type, so a list of items leads on to the item's own
        // fields. Public instance fields alone are followed.
        static IEnumerable<Type> Walk(Type t) => t.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Select(f => f.FieldType)
            .SelectMany(ft => ft.IsGenericType ? ft.GetGenericArguments() : new[] { ft });
        var seen = new HashSet<Type>();
        var queue = new Queue<Type>(new[] { typeof(Save) });
        while (queue.TryDequeue(out var type))
        {
            // Add returns true just the first time a type is met, so a type is checked once and
            // types that refer to each other cannot keep the walk going.
            foreach (var ft in Walk(type).Where(seen.Add))
            {
                // MissionData is exempt because the save holds it as a bare reference that reads
                // back as null, so its fields are not part of the record.
                if (ft.IsEnum || kinds.Contains(ft) || ft == typeof(MissionData))
                    continue;
                // Any other type must be a class with a public constructor without parameters, so
                // that an empty one can be made and filled field by field. Its name is the failure
                // message.
                Assert.True(ft.IsClass && ft.GetConstructor(Type.EmptyTypes) != null, ft.Name);
                queue.Enqueue(ft);
            }
        }
    }
}
