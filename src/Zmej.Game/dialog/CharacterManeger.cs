/*
 * Loads the speakers and dialog blocks on first use, logs their content faults and keeps both
 * lists in static caches. Awake publishes the instance, gives it those cached lists and builds
 * CharDict, the lookup by speaker. Dialog fills its registry from DialogData, or from
 * AuthoredDialogs when its scene has no CharacterManeger. ResetStatics drops the caches, so the
 * next access reads the files again.
 */
using Zmej.Game.Content;
namespace Zmej.Game.Dialogs;

/// <summary>
/// The character registry: every speaker's names and portrait, and the list of every authored
/// dialog block in story order (the files under content/dialogs, by file name).
/// </summary>
public sealed class CharacterManeger : Zmej.Engine.Component
{
    public static CharacterManeger? Static;
    public static Dictionary<Character, CharactersList> CharDict = new();

    private static List<CharactersList>? _authoredCharacters;
    private static List<DialogData>? _authoredDialogs;

    public List<CharactersList> Characters = new();
    public List<DialogData> DialogData = new();

    /// <summary>The authored speakers, read once per process.</summary>
    public static List<CharactersList> AuthoredCharacters =>
        _authoredCharacters ??= ContentCheck.Logged(GameContent.Load("characters.json", () => new CharacterFile()).Characters, "characters.json", CharacterChecks.Faults);

    /// <summary>The authored blocks, read once per process.</summary>
    public static List<DialogData> AuthoredDialogs => _authoredDialogs ??=
        ContentCheck.Logged(LoadDialogs(), "dialogs", b => DialogChecks.Faults(b, AuthoredCharacters.Select(c => c.Character).ToHashSet()));

    private static List<DialogData> LoadDialogs()
    {
        var dir = Path.Combine(GameContent.Root, "dialogs");
        if (!Directory.Exists(dir))
            return new List<DialogData>();
        // Ordinal order compares names character by character, so "10.json" comes before "2.json";
        // numbered files need equal digit counts to keep story order. A file that cannot be read
        // adds no blocks, and the others still load.
        return Directory.EnumerateFiles(dir, "*.json")
            .OrderBy(f => Path.GetFileName(f), StringComparer.Ordinal)
            .SelectMany(f => GameContent.Load(Path.Combine("dialogs", Path.GetFileName(f)), () => new DialogFile()).Blocks)
            .ToList();
    }

    protected override void Awake()
    {
        Static = this;
        Characters = AuthoredCharacters;
        DialogData = AuthoredDialogs;
        CharDict = new Dictionary<Character, CharactersList>();
        foreach (var c in Characters)
        {
            // The first entry of a repeated speaker wins. The dictionary holds copies, so
            // assigning a field on one leaves the cached authored entry unchanged.
            if (!CharDict.TryAdd(c.Character, c.Copy()))
                Zmej.Engine.Log.Warning($"character {c.Character} is listed twice");
        }
    }

    internal static void ResetStatics()
    {
        Static = null;
        CharDict = new Dictionary<Character, CharactersList>();
        _authoredCharacters = null;
        _authoredDialogs = null;
    }
}
