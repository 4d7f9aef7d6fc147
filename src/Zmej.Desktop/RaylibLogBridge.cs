using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zmej.Engine;

namespace Zmej.Desktop;

/// <summary>
/// Sends raylib's own messages to the game's log instead of standard output, which belongs to
/// the script's echo. Only warnings and errors are kept; each distinct line once.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed)
            return;
        _installed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning)
                return;
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Log.Once("raylib: " + message);
        }
        catch
        {
            // Nothing may cross back into native code.
        }
    }
}
