/*
 * Checks that an image in a freshly loaded scene is not drawn until its component has started.
 * CountingRenderer counts the quads of the latest render, and DrawingPlatform puts it in place of
 * the renderer of a headless platform. The test alternates Frame and Render by hand, because the
 * point is what is drawn between the frame that loads the scene and the one that starts its
 * components.
 */
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Platform;
using Zmej.Engine.Rendering;
using Zmej.Engine.UI;

namespace Zmej.Tests.Engine;

public sealed class RenderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zmej-render-").FullName;

    public RenderTests() => EngineFixture.ResetEngineStatics();

    public void Dispose()
    {
        EngineFixture.ResetEngineStatics();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>Counts the quads a frame draws.</summary>
    private sealed class CountingRenderer : IRenderer
    {
        public int Quads;
        public bool NeedsPixels => true;
        public IFontMetrics Font { get; } = new ApproximateFontMetrics();
        public TextureHandle CreateTexture(int width, int height, byte[] rgba) => new(1, width, height);
        public void DestroyTexture(TextureHandle texture) { }
        /// <summary>
        /// Reset at the start of each render, so Quads never adds up over several.
        /// </summary>
        public void BeginFrame(Color clear) => Quads = 0;
        public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) => Quads++;
        public void DrawText(string text, System.Numerics.Vector2 position, float size, Color color, float rotationDegrees) { }
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }
    }

    /// <summary>
    /// Forwards everything to the headless platform except Renderer, which is the one given by the
    /// test.
    /// </summary>
    private sealed class DrawingPlatform(HeadlessPlatform inner, IRenderer renderer) : IPlatform
    {
        public IRenderer Renderer => renderer;
        public IAudioOutput Audio => inner.Audio;
        public string PersistentDataPath => inner.PersistentDataPath;
        public string CachePath => inner.CachePath;
        public string SystemLanguage => inner.SystemLanguage;
        public (int Width, int Height) ScreenSize => inner.ScreenSize;
        public float Dpi => inner.Dpi;
        public bool IsNetworkReachable => inner.IsNetworkReachable;
        public bool OpenUrl(string url) => inner.OpenUrl(url);
        public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
        public IReadOnlyList<AppEvent> PollAppEvents() => inner.PollAppEvents();
        public void PollInput(InputState input) => inner.PollInput(input);
    }

    [Fact]
    public void A_new_scene_is_drawn_only_once_its_components_have_started()
    {
        var renderer = new CountingRenderer();
        var runtime = new Runtime(new DrawingPlatform(new HeadlessPlatform(_dir), renderer), new AssetRegistry(Path.Combine(_dir, "assets"), null));
        // The scene holds a single image, so a full render is exactly one quad.
        runtime.Scenes.Register("S", s => s.CreateNode("Picture").AddComponent<Image>());
        runtime.Scenes.Load("S");
        runtime.Frame(1f / 60);
        // Shows that the scene is already active, so the zero below comes from the unstarted
        // component and not from a missing scene.
        Assert.NotNull(runtime.Scenes.Active);
        runtime.Render();
        Assert.Equal(0, renderer.Quads);
        // This second frame runs Start, after which the same scene draws its quad.
        runtime.Frame(1f / 60);
        runtime.Render();
        Assert.Equal(1, renderer.Quads);
    }
}
