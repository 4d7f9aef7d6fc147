using Zmej.Engine.Assets;
using Zmej.Synthesis;

namespace Zmej.Tests.Synthesis;

/// <summary>
/// The game's recipes, made once per build of the engine and kept on disk: later runs of the
/// same build, and every test in a run, read them back instead of rendering again.
/// </summary>
internal static class RenderedSounds
{
    private static readonly Lazy<AssetRegistry> Registry = new(() =>
    {
        var build = typeof(SoundRecipes).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        var registry = new AssetRegistry(AssetRegistry.FindRoot(), Path.Combine(Path.GetTempPath(), "zmej-test-sound", build));
        SoundRecipes.Register(registry);
        return registry;
    });

    public static AssetRegistry Assets => Registry.Value;
}
