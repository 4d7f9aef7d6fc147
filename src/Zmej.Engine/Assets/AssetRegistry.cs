using System.Collections.Concurrent;
using System.Numerics;
using System.Security.Cryptography;
using Zmej.Engine.Audio;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.Assets;

/// <summary>
/// Sprites and sound clips by name. Names are paths under the asset folder without the
/// extension ("screens/start/background"). Everything is prepared once, in the background,
/// while the loading picture shows; asking for a missing name gives a visible placeholder and
/// one log line, never an exception.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _clipFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ClipLoader> _clipLoaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentQueue<Sprite> _uploads = new();
    private TextureHandle _placeholderTexture;

    /// <summary>
    /// Reads a clip from its file's bytes; <paramref name="Cached"/> loaders are worth keeping on
    /// disk, and <paramref name="Version"/> is part of their cache key, so a changed renderer
    /// never serves sounds made by the old one.
    /// </summary>
    public sealed record ClipLoader(Func<string, byte[], AudioClip> Load, bool Cached, string Version = "");

    public AssetRegistry(string root, string? cachePath)
    {
        Root = root;
        CachePath = cachePath;
        Scan();
    }

    /// <summary>The folder holding art/, audio/ and fonts/.</summary>
    public string Root { get; }

    public string? CachePath { get; }

    /// <summary>How much larger than its design size a picture is rastered (the window's pixels per design pixel, at least 1).</summary>
    public float RasterScale { get; set; } = 1;

    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    public IReadOnlyCollection<string> ClipNames => _clipFiles.Keys;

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

    private void Scan()
    {
        var art = Path.Combine(Root, "art");
        if (Directory.Exists(art))
        {
            foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
            {
                var name = NameOf(art, file);
                var size = SvgRasterizer.ReadSize(file);
                var sprite = new Sprite(name, file, size ?? new Vector2(64, 64));
                if (size == null)
                {
                    sprite.Broken = true;
                    Log.Warning($"unreadable picture: {name}");
                }
                _sprites[name] = sprite;
            }
        }
    }

    private static string NameOf(string folder, string file) =>
        Path.ChangeExtension(Path.GetRelativePath(folder, file), null)!.Replace('\\', '/');

    // ---- sprites ----

    public bool HasSprite(string name) => _sprites.TryGetValue(name, out var s) && !s.IsPlaceholder;

    public Sprite GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s))
            return s;
        Log.Once($"missing picture: {name}");
        var placeholder = new Sprite(name, null, new Vector2(64, 64));
        _sprites[name] = placeholder;
        return placeholder;
    }

    /// <summary>The texture to draw a sprite with; rasters it now if preparation has not reached it yet.</summary>
    public TextureHandle GetTexture(Sprite sprite, IRenderer renderer)
    {
        if (!renderer.NeedsPixels)
            return TextureHandle.None;
        if (!sprite.Texture.IsNone)
            return sprite.Texture;
        if (sprite.IsPlaceholder || sprite.Broken)
            return PlaceholderTexture(renderer);
        RasterImage? image;
        lock (sprite.Gate)
        {
            image = sprite.Pending ?? RasterSprite(sprite);
            sprite.Pending = null;
        }
        if (image == null)
            return PlaceholderTexture(renderer);
        sprite.Texture = renderer.CreateTexture(image.Width, image.Height, image.Rgba);
        return sprite.Texture;
    }

    private TextureHandle PlaceholderTexture(IRenderer renderer)
    {
        if (_placeholderTexture.IsNone)
        {
            var img = SvgRasterizer.Placeholder();
            _placeholderTexture = renderer.CreateTexture(img.Width, img.Height, img.Rgba);
        }
        return _placeholderTexture;
    }

    /// <summary>Rasters (or reads from the disk cache) one sprite; null and a log line when it is broken.</summary>
    private RasterImage? RasterSprite(Sprite sprite)
    {
        if (sprite.Path == null)
            return null;
        string text;
        try
        {
            text = File.ReadAllText(sprite.Path);
        }
        catch (IOException e)
        {
            sprite.Broken = true;
            Log.Warning($"cannot read picture {sprite.Name}: {e.Message}");
            return null;
        }
        var w = Math.Max(1, (int)MathF.Ceiling(sprite.Size.X * RasterScale));
        var h = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Y * RasterScale));
        var cacheFile = CacheFile("art", Hash(text), $"{w}x{h}.rgba");
        if (cacheFile != null && File.Exists(cacheFile))
        {
            try
            {
                var bytes = File.ReadAllBytes(cacheFile);
                if (bytes.Length == w * h * 4)
                    return new RasterImage(w, h, bytes);
            }
            catch (IOException)
            {
            }
        }
        var image = SvgRasterizer.Raster(text, w, h);
        if (image == null)
        {
            sprite.Broken = true;
            Log.Warning($"broken picture: {sprite.Name}");
            return null;
        }
        if (cacheFile != null)
            WriteCache(cacheFile, image.Rgba);
        return image;
    }

    // ---- sound ----

    /// <summary>Teaches the registry a clip file format, by extension (".wav", ".json" recipes).</summary>
    public void RegisterClipLoader(string extension, ClipLoader loader)
    {
        _clipLoaders[extension.StartsWith('.') ? extension : "." + extension] = loader;
        ScanClips();
    }

    private void ScanClips()
    {
        var audio = Path.Combine(Root, "audio");
        if (!Directory.Exists(audio))
            return;
        foreach (var file in Directory.EnumerateFiles(audio, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            var ext = Path.GetExtension(file);
            if (!_clipLoaders.ContainsKey(ext))
                continue;
            var name = NameOf(audio, file);
            // A real recording overrides a recipe of the same name.
            if (_clipFiles.TryGetValue(name, out var existing) && !IsRecipe(file) && IsRecipe(existing))
                _clipFiles[name] = file;
            else
                _clipFiles.TryAdd(name, file);
        }
    }

    private bool IsRecipe(string file) => _clipLoaders.TryGetValue(Path.GetExtension(file), out var l) && l.Cached;

    public bool HasClip(string name) => _clipFiles.ContainsKey(name) || _clips.ContainsKey(name);

    /// <summary>Adds a clip made in code.</summary>
    public void AddClip(AudioClip clip) => _clips[clip.Name] = clip;

    public AudioClip GetClip(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
            return clip;
        if (!_clipFiles.TryGetValue(name, out var file))
        {
            Log.Once($"missing sound: {name}");
            return _clips.GetOrAdd(name, n => AudioClip.Silence(n));
        }
        return _clips.GetOrAdd(name, _ => LoadClip(name, file));
    }

    private AudioClip LoadClip(string name, string file)
    {
        var loader = _clipLoaders[Path.GetExtension(file)];
        try
        {
            var bytes = File.ReadAllBytes(file);
            var cacheFile = loader.Cached ? CacheFile("audio", Hash(loader.Version + "\n" + Convert.ToBase64String(bytes)), "pcm") : null;
            if (cacheFile != null && ClipCache.TryRead(cacheFile, name) is { } cached)
                return cached;
            var clip = loader.Load(name, bytes);
            if (cacheFile != null)
                ClipCache.Write(cacheFile, clip);
            return clip;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"broken sound {name}: {e.Message}");
            return AudioClip.Silence(name);
        }
    }

    // ---- preparation ----

    /// <summary>
    /// Rasters every picture and makes every sound on worker threads. Textures are uploaded on
    /// the main thread by <see cref="PumpUploads"/>. Progress goes from 0 to 1.
    /// </summary>
    public Task PrepareAllAsync(bool pixels, IProgress<float>? progress = null, CancellationToken cancel = default)
    {
        var sprites = pixels ? _sprites.Values.Where(s => !s.IsPlaceholder && !s.Broken).ToArray() : Array.Empty<Sprite>();
        var clips = _clipFiles.Keys.ToArray();
        var total = Math.Max(1, sprites.Length + clips.Length);
        var done = 0;
        return Task.Run(() =>
        {
            var options = new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
            // Long pieces of music first, so the slowest work starts earliest.
            Parallel.ForEach(clips.OrderByDescending(c => new FileInfo(_clipFiles[c]).Length), options, name =>
            {
                GetClip(name);
                progress?.Report((float)Interlocked.Increment(ref done) / total);
            });
            Parallel.ForEach(sprites, options, sprite =>
            {
                lock (sprite.Gate)
                {
                    if (sprite.Texture.IsNone && sprite.Pending == null)
                        sprite.Pending = RasterSprite(sprite);
                }
                if (sprite.Pending != null)
                    _uploads.Enqueue(sprite);
                progress?.Report((float)Interlocked.Increment(ref done) / total);
            });
            progress?.Report(1);
        }, cancel);
    }

    /// <summary>Uploads prepared pictures for at most <paramref name="budgetSeconds"/> of this frame.</summary>
    public int PumpUploads(IRenderer renderer, double budgetSeconds = 0.004)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var n = 0;
        while (_uploads.TryDequeue(out var sprite))
        {
            GetTexture(sprite, renderer);
            n++;
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds > budgetSeconds)
                break;
        }
        return n;
    }

    public bool UploadsPending => !_uploads.IsEmpty;

    // ---- disk cache ----

    private string? CacheFile(string kind, string hash, string suffix)
    {
        if (CachePath == null)
            return null;
        return Path.Combine(CachePath, kind, $"{hash}_{suffix}");
    }

    private static string Hash(string text) => Hash(System.Text.Encoding.UTF8.GetBytes(text));

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, 12).ToLowerInvariant();

    internal static void WriteCache(string file, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var tmp = file + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(tmp, bytes.ToArray());
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Once($"cache not writable: {e.Message}");
        }
    }
}
