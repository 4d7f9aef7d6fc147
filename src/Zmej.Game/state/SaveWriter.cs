using System.Text;
using Zmej.Engine;

namespace Zmej.Game.State;

/// <summary>
/// Writes serialised records to the save file off the main thread, one at a time: a snapshot
/// handed in while one is being written replaces any still waiting, so only the latest reaches
/// the disk. Every write is atomic (temporary file, flush to disk, rename); the file it replaces
/// becomes the backup only when that file is known good.
/// </summary>
public sealed class SaveWriter
{
    private readonly object _gate = new();
    private Snapshot? _pending;
    private bool _running;
    private int _writes;
    private int _failures;
    private bool _succeeded;
    private string? _lastError;

    /// <summary>One record to write, and whether the file it replaces may become the backup.</summary>
    public sealed record Snapshot(string Path, string Json, bool KeepBackup);

    /// <summary>Runs on the writer's thread before each write (tests hold the writer here).</summary>
    internal Action? BeforeWrite { get; set; }

    /// <summary>Files written so far.</summary>
    public int Writes
    {
        get { lock (_gate) return _writes; }
    }

    /// <summary>True once writes have failed and none has succeeded since the writer was made.</summary>
    public bool BlockedSoFar
    {
        get { lock (_gate) return _failures > 0 && !_succeeded; }
    }

    public string? LastError
    {
        get { lock (_gate) return _lastError; }
    }

    /// <summary>True while a snapshot waits or is being written.</summary>
    public bool Busy
    {
        get { lock (_gate) return _running; }
    }

    /// <summary>Hands a snapshot to the writer and returns at once.</summary>
    public void Submit(Snapshot snapshot)
    {
        lock (_gate)
        {
            _pending = snapshot;
            if (_running)
                return;
            _running = true;
        }
        var thread = new Thread(Drain) { IsBackground = true, Name = "save writer" };
        thread.Start();
    }

    /// <summary>Waits until every snapshot handed in so far is on the disk (or has failed).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_running)
                Monitor.Wait(_gate);
        }
    }

    /// <summary>Waits at most <paramref name="timeout"/>; false when the writer is still busy.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_running)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left))
                    return !_running;
            }
            return true;
        }
    }

    private void Drain()
    {
        while (true)
        {
            Snapshot next;
            lock (_gate)
            {
                if (_pending == null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                next = _pending;
                _pending = null;
            }
            string? error = null;
            try
            {
                BeforeWrite?.Invoke();
                Write(next);
            }
            catch (Exception e)
            {
                // Whatever goes wrong here must not take the writer down with it.
                error = $"{e.GetType().Name}: {e.Message}";
            }
            lock (_gate)
            {
                if (error == null)
                {
                    _writes++;
                    _succeeded = true;
                }
                else
                {
                    _failures++;
                    _lastError = error;
                }
            }
            if (error != null)
                Log.Warning($"writing {Path.GetFileName(next.Path)} failed: {error}");
        }
    }

    /// <summary>The atomic write: the whole text to a temporary file, flushed to disk, renamed over the save.</summary>
    public static void Write(Snapshot s)
    {
        var tmp = s.Path + SS.TempSuffix;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(s.Path)!);
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = new UTF8Encoding(false).GetBytes(s.Json);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (s.KeepBackup && File.Exists(s.Path))
            File.Replace(tmp, s.Path, s.Path + SS.BackupSuffix, ignoreMetadataErrors: true);
        else
            File.Move(tmp, s.Path, overwrite: true);
    }
}
