using System.Collections.Concurrent;
using System.Numerics;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.Assets;

/// <summary>
/// The picture half of the registry. A picture is on the GPU while a shown image holds it, plus
/// a small budget of the ones shown last; it is rastered at its size on the actual window, read
/// back from the disk cache when it was rastered before, and made again when the window grows.
/// </summary>
internal sealed class PictureStore
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Sprite> _uploads = new();
    private readonly List<Sprite> _resident = new();
    private readonly Func<string, string, string, string?> _cacheFile;
    private TextureHandle _placeholderTexture;
    private long _frame;
    private float _scale = 1;

    public PictureStore(string artFolder, Func<string, string, string, string?> cacheFile)
    {
        _cacheFile = cacheFile;
        if (!Directory.Exists(artFolder))
            return;
        foreach (var file in Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            var name = AssetRegistry.NameOf(artFolder, file);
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

    /// <summary>Bytes of textures kept after nothing shows them any more, the least recent let go first.</summary>
    public long SpareBudgetBytes { get; set; } = 48L << 20;

    /// <summary>When false a picture not ready yet is skipped for the frame instead of made on the spot.</summary>
    public bool WaitForPictures { get; set; } = true;

    /// <summary>Window pixels per design pixel: what pictures are rastered at.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Clamp(value, MinScale, 8) : 1;
    }

    // A picture is never rastered smaller than this part of its own size.
    private const float MinScale = 0.25f;

    public IEnumerable<Sprite> All => _sprites.Values;

    public long ResidentBytes
    {
        get
        {
            long sum = 0;
            foreach (var s in _resident)
                sum += s.TextureBytes;
            return sum;
        }
    }

    public int ResidentCount => _resident.Count;

    public bool Has(string name) => _sprites.TryGetValue(name, out var s) && !s.IsPlaceholder;

    public Sprite Get(string name)
    {
        lock (_sprites)
        {
            if (_sprites.TryGetValue(name, out var s))
                return s;
            Log.Once($"missing picture: {name}");
            var placeholder = new Sprite(name, null, new Vector2(64, 64));
            _sprites[name] = placeholder;
            return placeholder;
        }
    }

    // ---- holding ----

    /// <summary>An image that shows <paramref name="name"/> came on screen: have it ready soon.</summary>
    public void Hold(string name)
    {
        var sprite = Get(name);
        sprite.Holders++;
        sprite.LastUsed = _frame;
        if (sprite.Texture.IsNone || sprite.TextureScale < _scale)
            RequestRaster(sprite);
    }

    public void Drop(string name)
    {
        var sprite = Get(name);
        if (sprite.Holders > 0)
            sprite.Holders--;
        sprite.LastUsed = _frame;
    }

    private void RequestRaster(Sprite sprite)
    {
        if (sprite.IsPlaceholder || sprite.Broken)
            return;
        lock (sprite.Gate)
        {
            if (sprite.Loading || sprite.Pending is { } p && p.Scale >= _scale)
                return;
            sprite.Loading = true;
        }
        var scale = _scale;
        ThreadPool.UnsafeQueueUserWorkItem(static state =>
        {
            var (store, s, sc) = state;
            store.RasterInto(s, sc);
        }, (this, sprite, scale), preferLocal: false);
    }

    private void RasterInto(Sprite sprite, float scale)
    {
        var image = Raster(sprite, scale);
        if (image != null)
            image.Opaque = OpaqueArea.Find(image.Rgba.AsSpan(0, image.ByteCount), image.Width, image.Height);
        lock (sprite.Gate)
        {
            sprite.Loading = false;
            if (image == null)
                return;
            sprite.Pending?.Return();
            sprite.Pending = image;
        }
        _uploads.Enqueue(sprite);
    }

    // ---- textures ----

    /// <summary>
    /// The texture to draw a sprite with. False when it is not ready and waiting was turned off:
    /// nothing is drawn for it this frame.
    /// </summary>
    public bool TryGetTexture(Sprite sprite, IRenderer renderer, bool wait, out TextureHandle texture)
    {
        texture = TextureHandle.None;
        if (!renderer.NeedsPixels)
            return true;
        sprite.LastUsed = _frame;
        if (!sprite.Texture.IsNone)
        {
            if (sprite.TextureScale < _scale)
                RequestRaster(sprite); // sharper copy on its way; this one serves meanwhile
            texture = sprite.Texture;
            return true;
        }
        if (sprite.IsPlaceholder || sprite.Broken)
        {
            texture = PlaceholderTexture(renderer);
            return true;
        }
        RasterImage? image;
        lock (sprite.Gate)
        {
            image = sprite.Pending;
            sprite.Pending = null;
        }
        if (image == null)
        {
            if (!wait)
            {
                RequestRaster(sprite);
                return false;
            }
            image = Raster(sprite, _scale);
        }
        if (image == null)
        {
            texture = PlaceholderTexture(renderer);
            return true;
        }
        Upload(sprite, image, renderer);
        texture = sprite.Texture;
        return true;
    }

    private void Upload(Sprite sprite, RasterImage image, IRenderer renderer)
    {
        image.Opaque ??= OpaqueArea.Find(image.Rgba.AsSpan(0, image.ByteCount), image.Width, image.Height);
        var handle = renderer.CreateTexture(image.Width, image.Height, image.Rgba);
        var scale = image.Scale;
        sprite.Opaque = image.Opaque;
        image.Return();
        if (handle.IsNone)
            return;
        if (!sprite.Texture.IsNone)
            renderer.DestroyTexture(sprite.Texture);
        else
            _resident.Add(sprite);
        sprite.Texture = handle;
        sprite.TextureScale = scale;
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

    /// <summary>
    /// End of a drawn frame: uploads what the workers made, for at most <paramref name="budgetSeconds"/>,
    /// then lets go of textures nothing shows beyond the spare budget.
    /// </summary>
    public int Pump(IRenderer renderer, double budgetSeconds)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var n = 0;
        while (_uploads.TryDequeue(out var sprite))
        {
            RasterImage? image;
            lock (sprite.Gate)
            {
                image = sprite.Pending;
                sprite.Pending = null;
            }
            if (image == null)
                continue;
            // Made on the spot meanwhile, or asked for and let go again before it arrived.
            if (!sprite.Texture.IsNone && sprite.TextureScale >= image.Scale || sprite.Holders == 0 && sprite.Texture.IsNone)
            {
                image.Return();
                continue;
            }
            Upload(sprite, image, renderer);
            n++;
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds > budgetSeconds)
                break;
        }
        Trim(renderer);
        _frame++;
        return n;
    }

    public bool UploadsPending => !_uploads.IsEmpty;

    private void Trim(IRenderer renderer)
    {
        long spare = 0;
        foreach (var s in _resident)
            if (s.Holders == 0 && s.LastUsed != _frame)
                spare += s.TextureBytes;
        if (spare <= SpareBudgetBytes)
            return;
        _resident.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        for (var i = 0; i < _resident.Count && spare > SpareBudgetBytes; i++)
        {
            var s = _resident[i];
            if (s.Holders > 0 || s.LastUsed == _frame)
                continue;
            spare -= s.TextureBytes;
            renderer.DestroyTexture(s.Texture);
            s.Texture = TextureHandle.None;
            s.TextureScale = 0;
            _resident.RemoveAt(i--);
        }
    }

    // ---- rastering ----

    private static int PixelWidth(Sprite sprite, float scale) => Math.Max(1, (int)MathF.Ceiling(sprite.Size.X * scale));

    private int PixelWidth(Sprite sprite) => PixelWidth(sprite, _scale);

    /// <summary>Rasters (or reads from the disk cache) one sprite; null and a log line when it is broken.</summary>
    public RasterImage? Raster(Sprite sprite, float scale)
    {
        if (!TryCacheFile(sprite, scale, out var text, out var w, out var h, out var cacheFile))
            return null;
        if (cacheFile != null && ReadCache(cacheFile, w, h) is { } cached)
        {
            cached.Scale = scale;
            return cached;
        }
        var image = SvgRasterizer.Raster(text!, w, h);
        if (image == null)
        {
            sprite.Broken = true;
            Log.Warning($"broken picture: {sprite.Name}");
            return null;
        }
        image.Scale = scale;
        if (cacheFile != null)
            AssetRegistry.WriteCache(cacheFile, image.Rgba.AsSpan(0, image.ByteCount));
        return image;
    }

    /// <summary>Makes sure the disk cache holds the sprite at <paramref name="scale"/>, keeping nothing in memory.</summary>
    public void RasterToCache(Sprite sprite, float scale)
    {
        if (sprite.IsPlaceholder || sprite.Broken)
            return;
        if (!TryCacheFile(sprite, scale, out _, out _, out _, out var cacheFile) || cacheFile == null || File.Exists(cacheFile))
            return;
        Raster(sprite, scale)?.Return();
    }

    private bool TryCacheFile(Sprite sprite, float scale, out string? text, out int w, out int h, out string? cacheFile)
    {
        text = null;
        cacheFile = null;
        w = PixelWidth(sprite, scale);
        h = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Y * scale));
        if (sprite.Path == null)
            return false;
        try
        {
            text = File.ReadAllText(sprite.Path);
        }
        catch (IOException e)
        {
            sprite.Broken = true;
            Log.Warning($"cannot read picture {sprite.Name}: {e.Message}");
            return false;
        }
        // The cache holds premultiplied pixels; the prefix keeps older straight-alpha files out.
        cacheFile = _cacheFile("art", AssetRegistry.Hash("premultiplied\n" + text), $"{w}x{h}.rgba");
        return true;
    }

    private static RasterImage? ReadCache(string file, int w, int h)
    {
        RasterImage? image = null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            if (stream.Length != (long)w * h * 4)
                return null;
            image = RasterImage.Rent(w, h);
            stream.ReadExactly(image.Rgba, 0, image.ByteCount);
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            image?.Return();
            return null;
        }
    }
}
