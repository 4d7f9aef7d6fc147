/*
 * Measures how much of each picture reaches the renderer when an opaque one lies over it. Every
 * picture is a flat image with its own colour, and the Screen renderer keeps the tint and bounds
 * of each quad, so the area drawn in a colour tells how much of that picture was drawn. Tests
 * place pictures with Flat from back to front, call Render once and then compare areas.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Platform;
using Zmej.Engine.Rendering;
using Zmej.Engine.UI;

namespace Zmej.Tests.Engine;

/// <summary>What an opaque layer hides is not drawn; what shows of a partly hidden picture still is.</summary>
public sealed class OcclusionTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zmej-occlusion-").FullName;
    private readonly Screen _screen = new();
    private readonly Runtime _runtime;

    public OcclusionTests()
    {
        // The engine keeps static state, so it is reset before the runtime is built and again on
        // disposal.
        EngineFixture.ResetEngineStatics();
        _runtime = new RendererMachine(_screen, _dir).Start(new AssetRegistry(Path.Combine(_dir, "assets"), null));
    }

    public void Dispose()
    {
        EngineFixture.ResetEngineStatics();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>Keeps the rectangles drawn in each colour.</summary>
    private sealed class Screen : IRenderer
    {
        public readonly List<(Color Tint, RectF Rect)> Drawn = new();
        public bool NeedsPixels => true;
        public IFontMetrics Font { get; } = new ApproximateFontMetrics();
        /// <summary>
        /// All textures share one id, since quads are told apart by tint alone.
        /// </summary>
        public TextureHandle CreateTexture(int width, int height, byte[] rgba) => new(1, width, height);
        public void DestroyTexture(TextureHandle texture) { }
        /// <summary>
        /// Clearing here leaves only the latest frame in Drawn.
        /// </summary>
        public void BeginFrame(Color clear) => Drawn.Clear();
        public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) => Drawn.Add((tint, dest.Bounds));
        public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees) { }
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }

        /// <summary>
        /// Overlapping quads are counted twice, so drawing the same spot again shows up as too much
        /// area.
        /// </summary>
        public float AreaOf(Color tint) => Drawn.Where(d => d.Tint == tint).Sum(d => d.Rect.Width * d.Rect.Height);
    }

    private static readonly Color Under = new(0.9f, 0.1f, 0.1f);
    private static readonly Color Panel = new(0.1f, 0.1f, 0.4f);
    private static readonly Color Icon = new(0.1f, 0.8f, 0.1f);

    /// <summary>
    /// Later calls lie over earlier ones, so the order of calls in a test is the stacking order.
    /// </summary>
    private void Flat(string name, RectF rect, Color color) =>
        _runtime.Scenes.Active!.CreateNode(name).Place(rect.X, rect.Y, rect.Width, rect.Height).AddComponent<Image>().Color = color;

    private void Render()
    {
        // The frame must come first: a component is not drawn until it has started.
        _runtime.Frame(1 / 60f);
        _runtime.Render();
    }

    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(30, 1f, 0f)] // icons on the panel must not crowd it out of the occluders
    [InlineData(0, 0.9f, 1f)] // a see-through panel hides nothing
    public void A_picture_under_an_opaque_panel_is_not_drawn(int icons, float panelAlpha, float underShown)
    {
        // Spans 400 to 1000 across and 300 to 700 down, wholly inside the panel. The icons end at
        // y 140, so they never cover it and only the panel can hide it.
        Flat("under", new RectF(400, 300, 600, 400), Under);
        Flat("panel", new RectF(30, 30, 1860, 1020), Panel with { A = panelAlpha });
        for (var i = 0; i < icons; i++)
            Flat("icon" + i, new RectF(100 + i * 50, 100, 40, 40), Icon);
        Render();

        Assert.Equal(underShown * 600 * 400, _screen.AreaOf(Under), 1f);
        Assert.Equal(icons * 40 * 40, _screen.AreaOf(Icon), 1f);
    }

    [Fact]
    public void What_shows_of_a_partly_hidden_picture_is_drawn_and_no_more()
    {
        // The panel leaves a border 30 wide on each side: 1920 × 1080 − 1860 × 1020 = 176,400
        // square pixels of ground to draw.
        Flat("ground", new RectF(0, 0, 1920, 1080), Under);
        Flat("panel", new RectF(30, 30, 1860, 1020), Panel);
        for (var i = 0; i < 30; i++)
            Flat("icon" + i, new RectF(100 + i * 50, 100, 40, 40), Icon);
        Render();

        // The 30-pixel frame around the panel, drawn as strips of the ground.
        Assert.Equal(1920 * 1080 - 1860 * 1020, _screen.AreaOf(Under), 1f);
        // The total area alone could be right with strips in the wrong place, so each one is
        // checked too. Strips may touch the panel's edge, hence a sliver of 0.01 is allowed for
        // rounding.
        foreach (var (tint, rect) in _screen.Drawn.Where(d => d.Tint == Under))
            Assert.True(rect.Intersect(new RectF(30, 30, 1860, 1020)) is { Width: <= 0.01f } or { Height: <= 0.01f }, $"{rect} reaches under the panel");
    }
}
