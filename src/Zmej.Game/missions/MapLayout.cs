/*
 * Keeps the layouts of the two map pages in static caches filled on demand. The first read of
 * Present or Memories loads its JSON file and passes it through ContentCheck.Logged with
 * MapChecks.Faults; later reads return the stored object until a setter replaces it or
 * ResetStatics clears it.
 */
using Zmej.Game.Content;
namespace Zmej.Game.Missions;

/// <summary>The shape of content/maps/*.json: a map page's picture and its location buttons.</summary>
public sealed class MapLayout
{
    public sealed class ButtonLayout
    {
        public string Name = "";
        public float[] Rect = { 0, 0, 150, 150 };
        public List<Location> NameLocs = new();
        public List<string> Neighbours = new();

        /// <summary>x, y, width, height and the rotation in degrees of the way-on arrow, if any.</summary>
        public float[]? Arrow;
    }

    public sealed class JumpLayout
    {
        public string Name = "";
        public float[] Rect = { 0, 0, 150, 150 };
        public Location Location;
    }

    public string Background = "";
    public List<ButtonLayout> Buttons = new();
    public List<JumpLayout> JumpButtons = new();

    private static MapLayout? _present;
    private static MapLayout? _memories;

    public static MapLayout Present
    {
        get => _present ??= ContentCheck.Logged(GameContent.Load("maps/present.json", () => new MapLayout()), "maps/present.json", MapChecks.Faults);
        // A layout assigned here is what later reads return, with no file load and no check.
        internal set => _present = value;
    }

    public static MapLayout Memories
    {
        get => _memories ??= ContentCheck.Logged(GameContent.Load("maps/memories.json", () => new MapLayout()), "maps/memories.json", MapChecks.Faults);
        internal set => _memories = value;
    }

    internal static void ResetStatics()
    {
        // With null in the cache, the next read loads and checks the file again.
        _present = null;
        _memories = null;
    }
}
