using System.Numerics;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.Assets;

/// <summary>
/// One picture of the game: an SVG file, rastered at the size it is drawn and kept as a texture
/// while something on screen shows it.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string name, string? path, Vector2 size)
    {
        Name = name;
        Path = path;
        Size = size;
    }

    public string Name { get; }

    /// <summary>The SVG file; null for the placeholder of a missing picture.</summary>
    public string? Path { get; }

    /// <summary>The picture's own size in design pixels (its view box).</summary>
    public Vector2 Size { get; }

    public bool IsPlaceholder => Path == null;

    /// <summary>Whether a texture of it is on the GPU now.</summary>
    public bool IsResident => !Texture.IsNone;

    internal TextureHandle Texture = TextureHandle.None;

    /// <summary>Pixels waiting for the main thread to upload them, and the raster scale they were made at.</summary>
    internal RasterImage? Pending;

    /// <summary>The fully opaque part of <see cref="Texture"/> in 0..1 of the picture; null when there is none worth knowing.</summary>
    internal RectF? Opaque;

    /// <summary>The raster scale of <see cref="Texture"/>.</summary>
    internal float TextureScale;

    /// <summary>A raster on its way on a worker thread.</summary>
    internal bool Loading;

    /// <summary>How many shown images use it.</summary>
    internal int Holders;

    /// <summary>The frame it was last drawn or held in: the least recent are let go first.</summary>
    internal long LastUsed;

    internal bool Broken;
    internal readonly object Gate = new();

    /// <summary>Bytes its texture takes on the GPU (with its smaller copies).</summary>
    internal long TextureBytes => Texture.IsNone ? 0 : (long)Texture.Width * Texture.Height * 4 * 4 / 3;
}
