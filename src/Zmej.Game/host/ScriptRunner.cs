using System.Globalization;
using System.Numerics;
using System.Text;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.Platform;
using Zmej.Engine.UI;

namespace Zmej.Game.Host;

/// <summary>
/// Plays a script: one command a line, "#" starts a comment, each command echoed as "> line".
/// The first failing command prints "error: ..." and stops the run with exit code 1.
/// </summary>
public sealed class ScriptRunner
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>An hour of game time: a longer wait is a slip of the keyboard, not a test.</summary>
    public const float MaxWaitSeconds = 3600f;

    private readonly GameHost _host;
    private readonly System.IO.TextWriter _out;
    private readonly ScriptContext _context;

    public ScriptRunner(GameHost host, System.IO.TextWriter output)
    {
        _host = host;
        _out = output;
        _context = new ScriptContext(host, output);
    }

    /// <summary>Runs every line; returns the process exit code (0, or 1 after an error).</summary>
    public int Run(IEnumerable<string> lines)
    {
        foreach (var raw in lines)
        {
            if (_host.QuitIfRequested())
                break;
            var line = StripComment(raw).Trim();
            if (line.Length == 0)
                continue;
            _out.WriteLine("> " + line);
            try
            {
                Execute(line);
            }
            catch (ScriptError e)
            {
                _out.WriteLine("error: " + e.Message);
                _out.Flush();
                return 1;
            }
            _out.Flush();
            if (_host.QuitRequested)
                break;
        }
        return 0;
    }

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private void Execute(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var cmd = parts[0];
        var args = parts[1..];
        switch (cmd)
        {
            case "wait":
                Want(cmd, args, 1);
                var seconds = Number(cmd, args[0]);
                if (seconds is < 0 or > MaxWaitSeconds)
                    throw new ScriptError($"wait: '{args[0]}' is not a wait from 0 to {MaxWaitSeconds} seconds");
                _context.Frames((int)Math.Round(seconds / FrameSeconds));
                return;
            case "tap":
            case "tap-if":
                Want(cmd, args, 1);
                Tap(string.Join(' ', args), optional: cmd == "tap-if");
                return;
            case "click":
                Want(cmd, args, 2);
                Click(new Vector2(Number(cmd, args[0]), Number(cmd, args[1])));
                return;
            case "drag":
                Want(cmd, args, 4);
                Drag(new Vector2(Number(cmd, args[0]), Number(cmd, args[1])), new Vector2(Number(cmd, args[2]), Number(cmd, args[3])));
                return;
            case "key":
                Want(cmd, args, 1);
                if (!Enum.TryParse<Key>(args[0], ignoreCase: true, out var key) || key == Key.None)
                    throw new ScriptError($"key: no key named {args[0]} (keys: {string.Join(", ", Enum.GetNames<Key>().Skip(1))})");
                _host.Platform.QueueKey(key);
                _context.Frames(1);
                return;
            case "pause":
                _host.Runtime.Raise(AppEvent.Pause);
                _context.Frames(1);
                return;
            case "resume":
                _host.Runtime.Raise(AppEvent.Resume);
                _context.Frames(1);
                return;
            case "online":
            case "offline":
                _host.Platform.NetworkReachable = cmd == "online";
                _context.Frames(1);
                return;
            case "quit":
                _host.Quit();
                return;
            case "tree":
                _out.Write(TreePrinter.Print(_host.Runtime));
                return;
            case "log":
                foreach (var l in Log.Lines)
                    _out.WriteLine(l);
                return;
            case "screenshot":
                Want(cmd, args, 1);
                var path = Path.GetFullPath(string.Join(' ', args));
                _host.Runtime.Render();
                if (!_host.Platform.SaveScreenshot(path))
                    throw new ScriptError(_host.Platform.Renderer.NeedsPixels
                        ? $"screenshot: could not write {path}"
                        : "screenshot: there is no window to take it from (run without --headless)");
                _out.WriteLine($"saved {path}");
                return;
        }
        if (ScriptCommands.TryGet(cmd, out var handler))
        {
            handler(_context, args);
            return;
        }
        if (ScriptCommands.NeedsService.TryGetValue(cmd, out var service))
            throw new ScriptError($"{cmd}: {service} is not part of the game yet");
        throw new ScriptError($"unknown command '{cmd}'");
    }

    private static void Want(string cmd, string[] args, int count)
    {
        if (args.Length < count)
            throw new ScriptError($"{cmd}: needs {count} argument{(count == 1 ? "" : "s")}");
    }

    private static float Number(string cmd, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
            ? f
            : throw new ScriptError($"{cmd}: '{text}' is not a number");

    private void Click(Vector2 p) => Click(_context, p);

    private static void Click(ScriptContext ctx, Vector2 p)
    {
        ctx.Host.Platform.QueuePointer(p, true);
        ctx.Host.Platform.QueuePointer(p, false);
        ctx.Frames(2);
    }

    /// <summary>
    /// Taps a node at its centre through the real input routing; fails when the centre is off
    /// screen, clipped away or under something else, since a finger could not reach it either.
    /// </summary>
    public static void TapNode(ScriptContext ctx, Node target, string command)
    {
        var scene = ctx.Host.Runtime.Scenes.Active ?? throw new ScriptError($"{command}: no scene");
        if (ScriptTargets.WhyUnreachable(scene.Root, target, ctx.Host.Runtime.Pointer) is { } why)
            throw new ScriptError($"{command}: {why}");
        Click(ctx, target.WorldRect.Center);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        const int steps = 12;
        _host.Platform.QueuePointer(from, true);
        for (var i = 1; i <= steps; i++)
            _host.Platform.QueuePointer(Vector2.Lerp(from, to, i / (float)steps), true);
        _host.Platform.QueuePointer(to, false);
        _context.Frames(steps + 2);
    }

    /// <summary>
    /// Taps the top-most element that answers to <paramref name="name"/> the way a finger would:
    /// at its centre, through the real input routing. An element off screen, clipped away or
    /// hidden under another one is an error (tap-if lets it be), since a player could not tap it either.
    /// </summary>
    private void Tap(string name, bool optional)
    {
        var scene = _host.Runtime.Scenes.Active;
        var target = scene == null ? null : ScriptTargets.FindTappable(scene.Root, name);
        if (target == null)
        {
            if (optional)
                return;
            throw new ScriptError($"tap: nothing named '{name}' can be tapped now");
        }
        if (optional && ScriptTargets.WhyUnreachable(scene!.Root, target, _host.Runtime.Pointer) != null)
            return;
        TapNode(_context, target, "tap");
    }
}
