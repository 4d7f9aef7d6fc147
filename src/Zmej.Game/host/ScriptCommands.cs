namespace Zmej.Game.Host;

/// <summary>
/// Script commands that belong to a service (giving items, missions, fights...). A service
/// registers its commands when it is built; a command whose service is not in the game yet
/// answers with a clear error instead.
/// </summary>
public static class ScriptCommands
{
    public delegate void Handler(ScriptContext context, string[] args);

    private static readonly Dictionary<string, Handler> _handlers = new(StringComparer.Ordinal);

    /// <summary>Commands the script language knows, with the part of the game each one needs.</summary>
    public static readonly IReadOnlyDictionary<string, string> NeedsService = new Dictionary<string, string>
    {
        ["talk"] = "the dialog board",
        ["choose"] = "the dialog board",
        ["set"] = "the saved record",
        ["dump"] = "the saved record",
        ["give"] = "the inventory",
        ["take"] = "the inventory",
        ["mission"] = "the missions",
        ["launch"] = "the mini-games",
        ["goto"] = "the location manager",
        ["screen"] = "the location manager",
    };

    public static void Register(string command, Handler handler) => _handlers[command] = handler;

    public static bool TryGet(string command, out Handler handler) => _handlers.TryGetValue(command, out handler!);

    internal static void ResetStatics() => _handlers.Clear();
}
