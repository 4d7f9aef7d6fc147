using Zmej.Engine.Assets;
using Zmej.Engine.Audio;

namespace Zmej.Synthesis;

/// <summary>
/// The game's sounds are made from small JSON recipes (assets/audio/**/*.json, described in
/// assets/audio/README.md) rather than shipped as recordings; a .wav of the same name wins.
/// </summary>
public static class SoundRecipes
{
    /// <summary>Bumped whenever rendering changes what a recipe sounds like; cached renders of older versions are not used.</summary>
    public const string SynthVersion = "synth-2";

    /// <summary>Renders a recipe. A malformed recipe throws <see cref="InvalidDataException"/> naming the clip and the field.</summary>
    public static AudioClip Render(string name, byte[] json)
    {
        ArgumentNullException.ThrowIfNull(json);
        Recipe recipe;
        try
        {
            recipe = RecipeParser.Parse(json);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"sound recipe '{name}': {e.Message}", e);
        }
        // A clip in a folder of its kind need not say it.
        return SynthRenderer.Render(name, recipe.Kind == null ? recipe with { Kind = LoudnessTargets.ByFolder(name) } : recipe);
    }

    /// <summary>The kind a recipe is made loud as: its own "kind", or its folder's; null for neither.</summary>
    public static SoundKind? KindOf(string name, byte[] json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return RecipeParser.Parse(json).Kind ?? LoudnessTargets.ByFolder(name);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"sound recipe '{name}': {e.Message}", e);
        }
    }

    /// <summary>A recipe's channels, rate and length, read without rendering it.</summary>
    public static ClipInfo Probe(string name, byte[] json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            var recipe = RecipeParser.Parse(json);
            return new ClipInfo(recipe.Channels, recipe.SampleRate, recipe.Frames);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"sound recipe '{name}': {e.Message}", e);
        }
    }

    /// <summary>Teaches the registry recipes (rendered once, cached on disk) and wave files.</summary>
    public static void Register(AssetRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterClipLoader(".json", new AssetRegistry.ClipLoader(Render, Cached: true, Version: SynthVersion, Probe: Probe));
        registry.RegisterClipLoader(".wav", new AssetRegistry.ClipLoader(WavFile.Read, Cached: false));
    }
}
