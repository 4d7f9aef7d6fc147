using System.Numerics;

namespace Zmej.Engine.Rendering;

/// <summary>What a graphic needs to draw itself: where, how transparent, and with what.</summary>
internal readonly struct DrawContext
{
    public DrawContext(IRenderer renderer, Assets.AssetRegistry assets, Matrix3x2 world, Quad quad, float alpha)
    {
        Renderer = renderer;
        Assets = assets;
        World = world;
        Quad = quad;
        Alpha = alpha;
    }

    public IRenderer Renderer { get; }
    public Assets.AssetRegistry Assets { get; }
    public Matrix3x2 World { get; }

    /// <summary>The node's rectangle in design space.</summary>
    public Quad Quad { get; }

    /// <summary>The product of every canvas group above.</summary>
    public float Alpha { get; }
}
