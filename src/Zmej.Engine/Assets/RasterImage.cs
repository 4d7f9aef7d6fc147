namespace Zmej.Engine.Assets;

/// <summary>
/// Premultiplied RGBA pixels, row by row from the top, as the GPU takes them. The buffer may be
/// longer than the picture (it can come from a pool); <see cref="Return"/> gives a
/// pooled one back once it has been uploaded.
/// </summary>
public sealed class RasterImage
{
    private readonly bool _pooled;

    public RasterImage(int width, int height, byte[] rgba, bool pooled = false)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
        _pooled = pooled;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; private set; }

    public int ByteCount => Width * Height * 4;

    /// <summary>The fully opaque part, in 0..1 of the picture (found on the worker that made it).</summary>
    internal RectF? Opaque { get; set; }

    /// <summary>The window pixels per design pixel it was made for.</summary>
    internal float Scale { get; set; } = 1;

    /// <summary>A buffer of at least <paramref name="width"/> x <paramref name="height"/> pixels from the pool.</summary>
    public static RasterImage Rent(int width, int height) =>
        new(width, height, PixelBufferPool.Rent(width * height * 4), pooled: true);

    public void Return()
    {
        if (_pooled && Rgba.Length > 0)
            PixelBufferPool.Return(Rgba);
        Rgba = Array.Empty<byte>();
    }
}
