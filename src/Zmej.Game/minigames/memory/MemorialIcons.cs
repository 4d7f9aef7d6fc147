using Zmej.Game.Content;
namespace Zmej.Game.Minigames.Memory;

/// <summary>
/// The memory game's content (content/memorial.json): the card faces of each icon set and the
/// backgrounds the story's screens ask for by name.
/// </summary>
public static class MemorialIcons
{
    public const string File = "memorial.json";

    public sealed class IconsType
    {
        public Memorial.IconEnum Icons;
        public List<string> Sprites = new();
    }

    public sealed class Backdrop
    {
        public string Name = "";
        public string Sprite = "";
    }

    public sealed class MemorialFile
    {
        public List<IconsType> Icons = new();
        public List<Backdrop> Backgrounds = new();
    }

    private static MemorialFile? _content;

    public static MemorialFile Content => _content ??= Load();

    private static MemorialFile Load() =>
        ContentCheck.Logged(GameContent.Load(File, () => new MemorialFile()), File, MemorialChecks.Faults);

    /// <summary>The picture behind the table: a background named in the catalogue, else the name is a picture itself.</summary>
    public static string Background(string name) =>
        Content.Backgrounds.FirstOrDefault(b => b.Name == name)?.Sprite ?? name;

    /// <summary>Plays with other faces than the authored ones (tests).</summary>
    internal static void Replace(MemorialFile content) => _content = content;

    internal static void ResetStatics() => _content = null;
}
