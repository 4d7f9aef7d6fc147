using Zmej.Engine.Assets;
using Zmej.Synthesis;

namespace Zmej.Tests.Synthesis;

/// <summary>
/// The game's recipes, made once per build of the engine and kept on disk: later runs of the
/// same build, and every test in a run, read them back instead of rendering again.
/// </summary>
internal static class RenderedSounds
{
    // Other builds' folders kept beside this one's (another checkout may be testing now).
    private const int OtherBuildsKept = 2;

    private static readonly Lazy<AssetRegistry> Registry = new(() =>
    {
        var build = typeof(SoundRecipes).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        var root = Path.Combine(Path.GetTempPath(), "zmej-test-sound");
        var registry = new AssetRegistry(AssetRegistry.FindRoot(), Path.Combine(root, build));
        SoundRecipes.Register(registry);
        PruneOlderBuilds(root, build);
        return registry;
    });

    /// <summary>Every rebuild makes a new folder of about 90 MB: only the newest few stay.</summary>
    private static void PruneOlderBuilds(string root, string current)
    {
        try
        {
            var stale = new DirectoryInfo(root).GetDirectories()
                .Where(d => d.Name != current)
                .OrderByDescending(d => d.LastWriteTimeUtc)
                .Skip(OtherBuildsKept);
            foreach (var d in stale)
                d.Delete(recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    public static AssetRegistry Assets => Registry.Value;
}
