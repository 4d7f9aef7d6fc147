using System.Security.Cryptography;
using Zmej.Engine.Audio;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.Assets;

/// <summary>
/// Sprites and sound clips by name. Names are paths under the asset folder without the
/// extension ("screens/start/background"). Pictures are on the GPU while something shown holds
/// them; sounds are made when first heard. Asking for a missing name gives a visible placeholder
/// (or silence) and one log line, never an exception.
/// </summary>
public sealed class AssetRegistry
{
    private readonly PictureStore _pictures;
    private readonly ClipStore _clips;

    /// <summary>
    /// Reads a clip from its file's bytes; <paramref name="Cached"/> loaders are worth keeping on
    /// disk, and <paramref name="Version"/> is part of their cache key, so a changed renderer
    /// never serves sounds made by the old one. <paramref name="Probe"/> tells a clip's length
    /// without making it.
    /// </summary>
    public sealed record ClipLoader(Func<string, byte[], AudioClip> Load, bool Cached, string Version = "", Func<string, byte[], ClipInfo>? Probe = null);

    public AssetRegistry(string root, string? cachePath)
    {
        Root = root;
        CachePath = cachePath;
        _pictures = new PictureStore(Path.Combine(root, "art"), CacheFile);
        _clips = new ClipStore(root, CacheFile);
    }

    /// <summary>The folder holding art/, audio/ and fonts/.</summary>
    public string Root { get; }

    public string? CachePath { get; }

    /// <summary>How much larger than its design size a picture is rastered: the window's pixels per design pixel.</summary>
    public float RasterScale
    {
        get => _pictures.Scale;
        set => _pictures.Scale = value;
    }

    /// <summary>Bytes of textures kept for pictures nothing shows any more.</summary>
    public long SpareTextureBudget
    {
        get => _pictures.SpareBudgetBytes;
        set => _pictures.SpareBudgetBytes = value;
    }

    /// <summary>When false, a picture not rastered yet is left out of the frame rather than made on the main thread.</summary>
    public bool WaitForPictures
    {
        get => _pictures.WaitForPictures;
        set => _pictures.WaitForPictures = value;
    }

    public IReadOnlyCollection<string> ClipNames => _clips.Names;

    /// <summary>Bytes of picture textures on the GPU now.</summary>
    public long ResidentTextureBytes => _pictures.ResidentBytes;

    public int ResidentTextureCount => _pictures.ResidentCount;

    public string FontPath => FontPathIn(Root);

    /// <summary>The game's one font under an asset folder.</summary>
    public static string FontPathIn(string root) => Path.Combine(root, "fonts", "DejaVuSans.ttf");

    /// <summary>Finds the asset folder next to the binaries, or in a parent folder when run from the source tree.</summary>
    public static string FindRoot(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (var d = dir; d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
                return candidate;
        }
        return Path.Combine(dir.FullName, "assets");
    }

    internal static string NameOf(string folder, string file) =>
        Path.ChangeExtension(Path.GetRelativePath(folder, file), null)!.Replace('\\', '/');

    // ---- sprites ----

    public bool HasSprite(string name) => _pictures.Has(name);

    public Sprite GetSprite(string name) => _pictures.Get(name);

    /// <summary>Something on screen shows <paramref name="name"/> from now on: it is made ready in the background.</summary>
    public void HoldSprite(string name) => _pictures.Hold(name);

    /// <summary>One fewer shown image uses <paramref name="name"/>.</summary>
    public void DropSprite(string name) => _pictures.Drop(name);

    /// <summary>The texture to draw a sprite with; rasters it now if nothing has made it yet.</summary>
    public TextureHandle GetTexture(Sprite sprite, IRenderer renderer)
    {
        _pictures.TryGetTexture(sprite, renderer, wait: true, out var texture);
        return texture;
    }

    /// <summary>The texture to draw with; false when it is not ready and <see cref="WaitForPictures"/> is off.</summary>
    public bool TryGetTexture(Sprite sprite, IRenderer renderer, out TextureHandle texture) =>
        _pictures.TryGetTexture(sprite, renderer, _pictures.WaitForPictures, out texture);

    /// <summary>Uploads pictures the workers made, for at most <paramref name="budgetSeconds"/>, and lets go of unused ones.</summary>
    public int PumpUploads(IRenderer renderer, double budgetSeconds = 0.004) => _pictures.Pump(renderer, budgetSeconds);

    public bool UploadsPending => _pictures.UploadsPending;

    // ---- sound ----

    /// <summary>Teaches the registry a clip file format, by extension (".wav", ".json" recipes).</summary>
    public void RegisterClipLoader(string extension, ClipLoader loader) => _clips.RegisterLoader(extension, loader);

    public bool HasClip(string name) => _clips.Has(name);

    /// <summary>The clip by name; its samples are made when it is first heard.</summary>
    public AudioClip GetClip(string name) => _clips.Get(name);

    // ---- preparation ----

    /// <summary>
    /// Work for worker threads while the loading picture shows. The returned task ends once the
    /// pictures <paramref name="first"/> accepts are in the disk cache at the current raster
    /// scale (and, with <paramref name="sound"/>, the sounds are made); every other picture follows
    /// on fewer threads in the order <paramref name="order"/> gives (lowest first), written to the
    /// disk cache only, so a later screen reads instead of rastering.
    /// </summary>
    public Task PrepareAsync(bool pixels, bool sound, Func<string, bool> first, Func<string, int> order,
        IProgress<float>? progress = null, CancellationToken cancel = default)
    {
        var sprites = pixels ? _pictures.All.Where(s => !s.IsPlaceholder && !s.Broken).OrderBy(s => order(s.Name)).ThenBy(s => s.Name, StringComparer.Ordinal).ToArray() : Array.Empty<Sprite>();
        var now = sprites.Where(s => first(s.Name)).ToArray();
        var later = sprites.Where(s => !first(s.Name)).ToArray();
        var scale = RasterScale;
        var total = Math.Max(1, now.Length + (sound ? _clips.Count : 0));
        var done = 0;
        void Step() => progress?.Report((float)Interlocked.Increment(ref done) / total);
        var all = Math.Max(1, Environment.ProcessorCount - 1);
        var firstPart = Task.Run(() =>
        {
            var options = new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = all };
            var pictures = Task.Run(() => Parallel.ForEach(now, options, s =>
            {
                _pictures.RasterToCache(s, scale);
                Step();
            }), cancel);
            if (sound)
                _clips.Prepare(options, Step);
            pictures.Wait(cancel);
            progress?.Report(1);
        }, cancel);
        if (later.Length > 0)
        {
            // The rest must not slow the screen that is shown: half the cores, after the first part.
            firstPart.ContinueWith(_ => Parallel.ForEach(later,
                new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = Math.Max(1, all / 2) },
                s => _pictures.RasterToCache(s, scale)), cancel, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        }
        return firstPart;
    }

    /// <summary>Rasters every picture and makes every sound, then waits for it (tools and tests).</summary>
    public Task PrepareAllAsync(bool pixels, IProgress<float>? progress = null, CancellationToken cancel = default) =>
        PrepareAsync(pixels, sound: true, _ => true, _ => 0, progress, cancel);

    // ---- disk cache ----

    private string? CacheFile(string kind, string hash, string suffix)
    {
        if (CachePath == null)
            return null;
        return Path.Combine(CachePath, kind, $"{hash}_{suffix}");
    }

    internal static string Hash(string text) => Hash(System.Text.Encoding.UTF8.GetBytes(text));

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, 12).ToLowerInvariant();

    internal static void WriteCache(string file, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var tmp = file + "." + Environment.CurrentManagedThreadId + ".tmp";
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
                stream.Write(bytes);
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Once($"cache not writable: {e.Message}");
        }
    }
}
