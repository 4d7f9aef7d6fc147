using Zmej.Engine;
using Zmej.Game.Content;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;

namespace Zmej.Game.Prison;

/// <summary>
/// The mode's authored data (content/prison): the puzzle items, the two stages with their
/// rewards, rooms and hint steps, the mode's own text table and the room templates.
/// </summary>
public static class PrisonContent
{
    public const string Folder = "prison";

    /// <summary>One stage: its reward, the picture of its card, its rooms in order and its hint steps.</summary>
    public sealed class StageData
    {
        public ItemEnum Reward = ItemEnum.Null;
        public string Picture = "";
        public LocalizedText Title = new();
        public List<PrisonLoc.loc> Rooms = new();
        public List<QuestionHelp.Current> HelpList = new();
    }

    public sealed class PrisonFile
    {
        public List<PrisonGame.ItemClass> Items = new();
        public List<StageData> Stages = new();

        /// <summary>The chooser's and the panels' own labels, by name.</summary>
        public Dictionary<string, LocalizedText> Labels = new(StringComparer.Ordinal);
    }

    private static PrisonFile? _data;
    private static Dictionary<string, LocalizedText>? _words;
    private static Dictionary<PrisonLoc.loc, PrisonRoomTemplate>? _rooms;

    public static PrisonFile Data => _data ??= ContentCheck.Logged(GameContent.Load(Folder + "/prison.json", () => new PrisonFile()), "prison.json", PrisonChecks.Faults);

    public static IReadOnlyList<StageData> Stages => Data.Stages;

    /// <summary>A label of the mode's panels in the player's language; empty when unknown.</summary>
    public static string Label(string name) => Data.Labels.TryGetValue(name, out var t) ? t.In(SS.sv.Lang) : "";

    /// <summary>The mode's own text table; the first row of a key wins.</summary>
    public static IReadOnlyDictionary<string, LocalizedText> Words => _words ??= LoadWords();

    private static Dictionary<string, LocalizedText> LoadWords()
    {
        var rows = ContentCheck.Logged(GameContent.Load(Folder + "/words.json", () => new TextTable()).Rows, "prison/words.json",
            r => TextChecks.Faults(r, new Dictionary<string, object[]>()));
        var table = new Dictionary<string, LocalizedText>(StringComparer.Ordinal);
        foreach (var row in rows)
            table.TryAdd(row.Key, new LocalizedText { Rus = row.Rus, Eng = row.Eng, Por = row.Por, Spa = row.Spa });
        return table;
    }

    /// <summary>Every room template under content/prison/rooms, by the room it is.</summary>
    public static IReadOnlyDictionary<PrisonLoc.loc, PrisonRoomTemplate> Rooms => _rooms ??= LoadRooms();

    private static Dictionary<PrisonLoc.loc, PrisonRoomTemplate> LoadRooms()
    {
        var dir = Path.Combine(GameContent.Root, Folder, "rooms");
        var rooms = new Dictionary<PrisonLoc.loc, PrisonRoomTemplate>();
        if (!Directory.Exists(dir))
            return rooms;
        var all = Directory.EnumerateFiles(dir, "*.json")
            .OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => GameContent.Load<PrisonRoomTemplate?>(Path.GetRelativePath(GameContent.Root, f), () => null, "skipped"))
            .OfType<PrisonRoomTemplate>()
            .ToList();
        foreach (var room in ContentCheck.Logged(all, "prison rooms", PrisonChecks.RoomFaults))
            if (!rooms.TryAdd(room.Loc, room))
                Log.Warning($"prison room {room.Loc}: a second template is ignored");
        return rooms;
    }

    internal static void ResetStatics()
    {
        _data = null;
        _words = null;
        _rooms = null;
    }
}
