namespace Zmej.Engine;

/// <summary>
/// The game's debug log: plain lines and warnings, kept in memory for the script's `log`
/// command and copied to whatever sink the host sets (the log file on the desktop).
/// Logging never throws: it runs inside every error handler. The memory keeps the latest
/// <see cref="Capacity"/> lines, and a line repeated back to back (an error every frame) is
/// counted and written once with the count when something else is logged.
/// </summary>
public static class Log
{
    /// <summary>Lines kept in memory; older ones are dropped and counted.</summary>
    public const int Capacity = 4000;

    private const int OnceCapacity = 10000;

    private static readonly Queue<string> _lines = new();
    private static readonly HashSet<string> _once = new();
    private static readonly object _gate = new();
    private static Action<string>? _sink;
    private static bool _sinkFailed;
    private static string? _last;
    private static int _repeats;
    private static long _dropped;

    /// <summary>Where each line is copied; a sink that throws is given up, and that is said once.</summary>
    public static Action<string>? Sink
    {
        get { lock (_gate) return _sink; }
        set
        {
            lock (_gate)
            {
                _sink = value;
                _sinkFailed = false;
            }
        }
    }

    /// <summary>Where the one line about a failed sink also goes (standard error on the desktop).</summary>
    public static Action<string>? Fallback { get; set; } = ToStandardError;

    public static IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                var list = new List<string>(_lines.Count + 2);
                if (_dropped > 0)
                    list.Add($"… ({_dropped} earlier lines dropped)");
                list.AddRange(_lines);
                if (_repeats > 0)
                    list.Add(RepeatedLine(_repeats));
                return list;
            }
        }
    }

    public static void Info(string line) => Write(line);

    public static void Warning(string line) => Write("warning: " + line);

    public static void Error(string line) => Write("error: " + line);

    /// <summary>Writes a line only the first time this exact line is seen.</summary>
    public static void Once(string line)
    {
        lock (_gate)
        {
            if (_once.Count >= OnceCapacity)
                _once.Clear();
            if (!_once.Add(line))
                return;
        }
        Write(line);
    }

    /// <summary>Writes out the count of a run of repeats still open (before the process ends).</summary>
    public static void Flush()
    {
        string? summary = null;
        Action<string>? sink;
        lock (_gate)
        {
            if (_repeats > 0)
            {
                summary = RepeatedLine(_repeats);
                Keep(summary);
                _repeats = 0;
                _last = null;
            }
            sink = _sinkFailed ? null : _sink;
        }
        if (summary != null && sink != null)
            ToSink(sink, summary);
    }

    private static void Write(string line)
    {
        string? summary = null;
        Action<string>? sink;
        lock (_gate)
        {
            if (line == _last)
            {
                _repeats++;
                return;
            }
            if (_repeats > 0)
            {
                summary = RepeatedLine(_repeats);
                Keep(summary);
                _repeats = 0;
            }
            _last = line;
            Keep(line);
            sink = _sinkFailed ? null : _sink;
        }
        if (sink == null)
            return;
        if (summary != null && !ToSink(sink, summary))
            return;
        ToSink(sink, line);
    }

    private static void ToStandardError(string line) => Console.Error.WriteLine("zmej: " + line);

    private static string RepeatedLine(int repeats) => $"… (repeated {repeats} more time{(repeats == 1 ? "" : "s")})";

    private static void Keep(string line)
    {
        if (_lines.Count >= Capacity)
        {
            _lines.Dequeue();
            _dropped++;
        }
        _lines.Enqueue(line);
    }

    private static bool ToSink(Action<string> sink, string line)
    {
        try
        {
            sink(line);
            return true;
        }
        catch (Exception e)
        {
            string? notice = null;
            lock (_gate)
            {
                // Only the sink that failed is given up; one set meanwhile is tried afresh.
                if (ReferenceEquals(_sink, sink) && !_sinkFailed)
                {
                    _sinkFailed = true;
                    notice = $"cannot write the log file ({e.GetType().Name}: {e.Message}); the log goes on in memory only";
                    Keep("warning: " + notice);
                    _last = null;
                }
            }
            if (notice != null)
            {
                try
                {
                    Fallback?.Invoke(notice);
                }
                catch (Exception)
                {
                    // Nowhere left to say it: the game goes on.
                }
            }
            return false;
        }
    }

    public static void Reset()
    {
        lock (_gate)
        {
            _lines.Clear();
            _once.Clear();
            _sink = null;
            _sinkFailed = false;
            _last = null;
            _repeats = 0;
            _dropped = 0;
        }
        Fallback = ToStandardError;
    }
}
