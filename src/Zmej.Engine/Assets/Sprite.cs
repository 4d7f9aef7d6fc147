using System.Numerics;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.Assets;

/// <summary>One picture of the game: an SVG file, rastered once and kept as a texture.</summary>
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

    internal TextureHandle Texture = TextureHandle.None;
    internal RasterImage? Pending;
    internal bool Broken;
    internal readonly object Gate = new();
}
