/*
 * Pins the text format of the save: key order, defaults, the round trip, and tolerance of missing
 * or unknown keys. The tests call SaveJson and SaveRepair directly on records, with no game
 * running. Write turns a record into one line of JSON, and Read lays the keys it finds over a
 * fresh record's defaults. Repair is a separate step after Read, for values that parse well but
 * mean nothing to the game.
 */
using System.Text.Json;
using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.Missions;
using Zmej.Game.State;

namespace Zmej.Tests.Game.State;

public sealed class SaveFileTests
{
    /// <summary>
    /// The top-level keys in the order they are written. A field added to Save, moved or renamed
    /// needs the same change here, since the comparison is exact.
    /// </summary>
    private static readonly string[] FieldOrder =
    {
        "SaveVrbls", "Dialogs", "CrntLoc", "CrntGoal", "ActiveMissions", "CompliteMissions", "Items", "ItemsShop",
        "CompliteEnemy", "Artefacr1rang", "Artefacr2rang", "Artefacr3rang", "TakeItemsPrison", "Transsition",
        "NewMission", "NewItem", "LunaConteins", "PrisonIndexStage", "Coins", "Gun", "Armor", "Artefact", "Detector",
        "GunStat", "ArmorStat", "HealthFill", "MaxHealth", "Energe", "Attak", "ActiveAnomalyVillage", "MusicFill",
        "SoundFill", "Lang", "Rang", "RangScore", "IntAdsToReward", "SecondAds", "SecondReward",
        "SecondMillitaryRadio", "SecondChijScaner", "SecondAnomaly1", "SecondAnomaly2", "SecondAnomaly3",
        "ClickAds", "OpenHelicopter", "ActiveStauette", "DumpSearch", "OpenMemories", "Memories", "RecordFlappyBolt",
        "TextSpeed",
    };

    [Fact]
    public void Fresh_record_is_one_line_with_every_key_in_order_and_the_defaults()
    {
        var json = SaveJson.Write(new Save());
        Assert.DoesNotContain('\n', json);
        using var doc = JsonDocument.Parse(json);
        // The parser lists keys in document order, so this one check covers a missing key, an
        // extra one and a swapped pair.
        Assert.Equal(FieldOrder, doc.RootElement.EnumerateObject().Select(p => p.Name));
        var r = doc.RootElement;
        // Values are compared as raw JSON text, which also pins how they are written: 0.8 without
        // float noise, enums as numbers and flags as true or false.
        var expected = new Dictionary<string, string>
        {
            ["Coins"] = "1500", ["MaxHealth"] = "100", ["Energe"] = "100", ["HealthFill"] = "1", ["MusicFill"] = "0.8",
            ["SoundFill"] = "1", ["Lang"] = "3", ["NewMission"] = "true", ["NewItem"] = "true", ["IntAdsToReward"] = "5",
            ["SecondAds"] = "60", ["SecondReward"] = "60", ["SecondMillitaryRadio"] = "150", ["SecondChijScaner"] = "300",
            ["ActiveAnomalyVillage"] = "true", ["ActiveStauette"] = "true", ["DumpSearch"] = "true", ["CrntLoc"] = "0",
            ["Gun"] = "0", ["Transsition"] = "false", ["Items"] = "[]", ["RecordFlappyBolt"] = "0", ["TextSpeed"] = "0",
        };
        foreach (var (key, value) in expected)
            Assert.Equal(value, r.GetProperty(key).GetRawText());
        // The nested record is compared whole, so the order of its keys is fixed as well.
        Assert.Equal(
            "{\"EnotHide\":false,\"CompliteMemorial\":false,\"ShowIntro\":false,\"CompliteEnemyKpp\":false,\"MerzlyakGoodComplite\":true,\"TehnikClickDialog\":0,\"RangMercGroup\":4,\"RangStalkerGroup\":-3}",
            r.GetProperty("Memories").GetRawText());
    }

    [Fact]
    public void Written_and_read_back_gives_an_equal_record()
    {
        // The values differ from the defaults, so one lost on the way would not be hidden by a
        // default. 0.375 is exact in binary and carries no rounding.
        var s = new Save
        {
            SaveVrbls = Vrbl.Defaults(),
            CrntLoc = Location.VillageBar,
            Coins = 42,
            HealthFill = 0.375f,
            Lang = lng.spa,
            Gun = ItemEnum.Автомат,
        };
        s.SaveVrbls[0].crnt = "yes(2)";
        s.Dialogs.Add(new DialogNameAndCheck { Name = "ГотовНаАномалию", Remove = true });
        s.ActiveMissions.Add(new MissionManager.MissionsSS { Name = Mission.Охота, CrntStep = 2, Select = true });
        s.Items.Add(new Inventory.Item { Name = ItemEnum.Аптечка, Cound = 3 });
        // The same enemy is added twice on purpose: the list keeps duplicates, and the round trip
        // must too.
        s.CompliteEnemy.Add(FightType.hogNiva);
        s.CompliteEnemy.Add(FightType.hogNiva);
        s.Memories.RangStalkerGroup = 2;

        var json = SaveJson.Write(s);
        // A mission block that is null is written as an object with instanceID 0 and comes back as
        // null, as the last check shows.
        Assert.Contains("\"MissionBlock\":{\"instanceID\":0}", json);
        // Cyrillic is written as it is and not as escapes, though Read accepts both.
        Assert.Contains("ГотовНаАномалию", json);
        var back = SaveJson.Read(json);
        // Comparing the two texts covers every written field without needing equality on Save. A
        // value that Write itself dropped would be missing from both, so the checks below look at
        // some values directly.
        Assert.Equal(json, SaveJson.Write(back));
        Assert.Equal("yes(2)", back.SaveVrbls[0].crnt);
        Assert.Equal(Mission.Охота, back.ActiveMissions[0].Name);
        Assert.Null(back.ActiveMissions[0].MissionBlock);
    }

    [Fact]
    public void Missing_keys_keep_defaults_unknown_keys_are_ignored_escaped_cyrillic_reads_alike()
    {
        // The doubled backslashes leave JSON escapes in the text, which must read as the same word
        // as plain Cyrillic. Memories is absent altogether, so its nested default of -3 has to
        // stand.
        var s = SaveJson.Read("{\"Coins\":7,\"Future\":{\"x\":1},\"Dialogs\":[{\"Name\":\"\\u041e\\u0447\\u043d\\u0443\\u043b\\u0441\\u044f\",\"Remove\":true}]}");
        Assert.Equal(7, s.Coins);
        Assert.Equal(0, s.RecordFlappyBolt);
        Assert.Equal(100, s.MaxHealth);
        Assert.Equal("Очнулся", s.Dialogs[0].Name);
        Assert.Equal(-3, s.Memories.RangStalkerGroup);
    }

    [Fact]
    public void Repair_fixes_values_that_would_break_the_game()
    {
        // Place 99 and language 7 lie outside their enums. Of the three items, the first has a
        // count of 0 and the second an unknown name, so just the third stays; enemy 42 is dropped
        // and enemy 1 is kept.
        var s = SaveJson.Read("{\"CrntLoc\":99,\"Lang\":7,\"Items\":[{\"Name\":9,\"Cound\":0},{\"Name\":500,\"Cound\":2},{\"Name\":9,\"Cound\":2}],\"CompliteEnemy\":[1,42],\"Memories\":null,\"SaveVrbls\":null}");
        SaveRepair.Repair(s);
        Assert.Equal(Location.Start, s.CrntLoc);
        Assert.Equal(lng.None, s.Lang);
        Assert.Single(s.Items);
        Assert.Equal(2, s.Items[0].Cound);
        Assert.Equal(new[] { FightType.hog }, s.CompliteEnemy);
        Assert.NotNull(s.Memories);
        // A null variable list is rebuilt with the YesNo variable, which dialog answers are stored
        // in.
        Assert.Equal(Value.YesNo, Assert.Single(s.SaveVrbls).Name);
    }
}
