using Zmej.Engine;
using Zmej.Engine.Assets;

namespace Zmej.Desktop;

/// <summary>
/// Stand-in entry point until the game's own Program.cs exists (the project file drops this
/// file then): opens the window on an empty scene, so the platform can be tried by hand.
/// </summary>
internal static class DesktopSmoke
{
    public static int Main()
    {
        var data = Path.Combine(Path.GetTempPath(), "zmej-smoke");
        var root = AssetRegistry.FindRoot();
        using var platform = new RaylibPlatform(new RaylibPlatformOptions
        {
            PersistentDataPath = data,
            CachePath = Path.Combine(data, "cache"),
            FontPath = Path.Combine(root, "fonts", "DejaVuSans.ttf"),
        });
        var runtime = new Runtime(platform, new AssetRegistry(root, platform.CachePath));
        DesktopLoop.Run(runtime, platform);
        return 0;
    }
}
