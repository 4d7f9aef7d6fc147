using System.Runtime.InteropServices;
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.State;

namespace Zmej.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the game as closing its window does: the quit event runs (it
/// writes the save) and the process leaves once the file is on the disk. Should the main thread
/// not answer in time, the save is written from here and the process ends anyway.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>How long the main thread has to quit by itself before the signal's thread saves and exits.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly CancellationTokenSource _received = new();
    private readonly ManualResetEventSlim _finished = new();
    private volatile GameHost? _host;
    private int _signal;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // A system without this signal cannot send it either.
            }
        }
    }

    /// <summary>Cancelled when a signal arrives (a script read from standard input stops waiting on it).</summary>
    public CancellationToken Received => _received.Token;

    /// <summary>The conventional exit status after a signal (128 + its number), or null when none came.</summary>
    public int? ExitCode => _signal == 0 ? null : 128 + _signal;

    /// <summary>The game the signals quit, once it exists.</summary>
    public void Attach(GameHost host)
    {
        _host = host;
        if (_signal != 0)
            host.RequestQuit();
    }

    /// <summary>Says the main thread has quit and written: the signal's thread need not step in.</summary>
    public void Finished() => _finished.Set();

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive: it leaves by itself once the save is written.
        context.Cancel = true;
        if (Interlocked.CompareExchange(ref _signal, SignalNumber(context.Signal), 0) != 0)
            return;
        var host = _host;
        host?.RequestQuit();
        _received.Cancel();
        ThreadPool.QueueUserWorkItem(_ => Watch(host));
    }

    private void Watch(GameHost? host)
    {
        if (_finished.Wait(Grace))
            return;
        // The main thread is stuck: write what the record holds now, then leave.
        try
        {
            if (host != null)
            {
                SS.Quit();
                SS.Writer.Flush(Grace);
            }
            Log.Warning("the game did not quit in time after a signal; saved and left");
            Log.Flush();
        }
        catch (Exception)
        {
            // Leaving matters more now than saying why.
        }
        Environment.Exit(ExitCode ?? 1);
    }

    private static int SignalNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => 15,
    };

    public void Dispose()
    {
        foreach (var r in _registrations)
            r.Dispose();
        _registrations.Clear();
    }
}
