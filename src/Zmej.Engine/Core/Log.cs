namespace Zmej.Engine;

/// <summary>
/// The game's debug log: plain lines and warnings, kept in memory for the script's `log`
/// command and copied to whatever sink the host sets (the log file on the desktop).
/// </summary>
public static class Log
{
    private static readonly List<string> _lines = new();
    private static readonly HashSet<string> _once = new();
    private static readonly object _gate = new();

    public static Action<string>? Sink { get; set; }

    public static IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public static void Info(string line) => Write(line);

    public static void Warning(string line) => Write("warning: " + line);

    public static void Error(string line) => Write("error: " + line);

    /// <summary>Writes a line only the first time this exact line is seen.</summary>
    public static void Once(string line)
    {
        lock (_gate)
        {
            if (!_once.Add(line))
                return;
        }
        Write(line);
    }

    private static void Write(string line)
    {
        Action<string>? sink;
        lock (_gate)
        {
            _lines.Add(line);
            sink = Sink;
        }
        sink?.Invoke(line);
    }

    public static void Reset()
    {
        lock (_gate)
        {
            _lines.Clear();
            _once.Clear();
            Sink = null;
        }
    }
}
