using Zmej.Game;

namespace Zmej.Desktop;

/// <summary>The game in its window.</summary>
internal static class WindowRun
{
    public static int Run(GameOptions options, string dataDir, string cacheDir)
    {
        Console.Error.WriteLine("zmej: the window is not available in this build; use --headless");
        return 2;
    }
}
