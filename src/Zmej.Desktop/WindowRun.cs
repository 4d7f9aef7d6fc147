using Zmej.Engine.Assets;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Synthesis;

namespace Zmej.Desktop;

/// <summary>The game in its window: the real loop, or a script played frame by frame on screen.</summary>
internal static class WindowRun
{
    public static int Run(GameOptions options, string dataDir, string cacheDir, QuitSignals signals)
    {
        var assetRoot = AssetRegistry.FindRoot();
        var size = options.Screen ?? (1280, 720);
        using var platform = new RaylibPlatform(new RaylibPlatformOptions
        {
            PersistentDataPath = dataDir,
            CachePath = cacheDir,
            FontPath = AssetRegistry.FontPathIn(assetRoot),
            WindowWidth = size.Item1,
            WindowHeight = size.Item2,
            SystemLanguage = options.SystemLanguage,
            Offline = options.Offline,
            Dpi = options.Dpi,
        });
        // Art is rastered for the window as it is; a larger window later gets sharper copies.
        var assets = new AssetRegistry(assetRoot, cacheDir) { RasterScale = platform.PixelsPerDesignPixel };
        SoundRecipes.Register(assets);
        var host = new GameHost(platform, options, assets);
        signals.Attach(host);
        DesktopLoop.Attach(host.Runtime, platform);
        if (options.Script != null)
        {
            host.AfterFrame = () => DesktopLoop.Draw(host.Runtime, platform);
            return Program.RunScript(host, options.Script, signals.Received);
        }
        DesktopLoop.Run(platform, host.Step, host.Runtime.Render, () => !host.QuitRequested);
        return 0;
    }
}
