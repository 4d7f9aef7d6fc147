/*
 * Follows textures from creation to release while images are shown, hidden and resized. Two small
 * SVG files are written to a temporary folder, and the Gpu renderer records which textures exist
 * and how many were ever made. Pictures are prepared by workers, so a change takes effect some
 * frames later; each test therefore changes something, calls Settle and only then looks at Live.
 * The spare budget starts at zero, so a picture that nothing shows is let go unless a test raises
 * the budget.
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

/// <summary>Which pictures are on the GPU, at what size, as images come and go and the window changes.</summary>
public sealed class PictureResidencyTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zmej-residency-").FullName;
    private readonly Gpu _gpu = new();
    private readonly RendererMachine _machine;
    private readonly Runtime _runtime;

    public PictureResidencyTests()
    {
        EngineFixture.ResetEngineStatics();
        Directory.CreateDirectory(Path.Combine(_root, "art", "ui"));
        // The sprite name "ui/a" used by the tests stands for art/ui/a.svg under the root.
        foreach (var name in new[] { "a", "b" })
            File.WriteAllText(Path.Combine(_root, "art", "ui", name + ".svg"),
                "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='50'><rect width='100' height='50' fill='#3070c0'/></svg>");
        _machine = new RendererMachine(_gpu, _root);
        _runtime = _machine.Start(new AssetRegistry(_root, Path.Combine(_root, "cache")) { SpareTextureBudget = 0 });
    }

    public void Dispose()
    {
        EngineFixture.ResetEngineStatics();
        Directory.Delete(_root, recursive: true);
    }

    private sealed class Gpu : IRenderer
    {
        public readonly Dictionary<int, (int W, int H)> Live = new();
        /// <summary>
        /// Serves as both the id of the next texture and the count of all ever made. It never goes
        /// down, so a picture that was needlessly made again shows here even if Live looks right.
        /// </summary>
        public int Created;
        public bool NeedsPixels => true;
        public IFontMetrics Font { get; } = new ApproximateFontMetrics();
        public TextureHandle CreateTexture(int width, int height, byte[] rgba)
        {
            Live[++Created] = (width, height);
            return new TextureHandle(Created, width, height);
        }
        /// <summary>
        /// Remove returns false for an id that is no longer live, which makes a second release fail
        /// the test.
        /// </summary>
        public void DestroyTexture(TextureHandle texture) => Assert.True(Live.Remove(texture.Id), "a texture was let go twice");
        public void BeginFrame(Color clear) { }
        public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) { }
        public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees) { }
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }
    }

    private Node Show(string sprite)
    {
        var node = _runtime.Scenes.Active!.CreateNode(sprite).Place(0, 0, 100, 50);
        node.AddComponent<Image>().Sprite = sprite;
        return node;
    }

    /// <summary>Frames until the workers' pictures are all uploaded.</summary>
    private void Settle()
    {
        // Running out of time does not fail by itself; the assertions after Settle then judge the
        // state reached.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // One quiet frame proves little while workers are busy, so five in a row are needed. A new
        // texture or a pending upload sets the count back to zero.
        for (var quiet = 0; quiet < 5 && DateTime.UtcNow < deadline;)
        {
            _runtime.Frame(1 / 60f);
            var before = _gpu.Created;
            _runtime.Render();
            quiet = _gpu.Created == before && !_runtime.Assets.UploadsPending ? quiet + 1 : 0;
            // Gives the workers time between frames.
            Thread.Sleep(5);
        }
    }

    private IEnumerable<(int W, int H)> Live => _gpu.Live.Values;

    [Fact]
    public void A_picture_is_on_the_gpu_while_an_image_shows_it_and_only_then()
    {
        var a = Show("ui/a");
        Show("ui/b").SetActive(false);
        Settle();
        Assert.Equal(new[] { (100, 50) }, Live);

        a.SetActive(false);
        Settle();
        Assert.Empty(Live);

        // Both changes happen before the next frame, so picture a is never asked for again and
        // Created rises only for b.
        a.SetActive(true);
        a.GetComponent<Image>()!.Sprite = "ui/b";
        Settle();
        Assert.Single(Live);
        Assert.Equal(2, _gpu.Created); // a, then b: a, back for no frame at all, was not made again
    }

    [Fact]
    public void Pictures_nothing_shows_stay_within_the_spare_budget_least_recent_first()
    {
        // 100 × 50 × 4 × 4 / 3 is 26,666 bytes in whole numbers: more than the 20,000 bytes of one
        // picture's pixels, less than those of two.
        _runtime.Assets.SpareTextureBudget = 100 * 50 * 4 * 4 / 3; // room for one
        var a = Show("ui/a");
        var b = Show("ui/b");
        Settle();
        a.SetActive(false);
        Settle();
        Assert.Equal(2, Live.Count()); // a is kept: it fits the budget
        // Now neither is shown and both together exceed the budget. Picture a was hidden first, so
        // it is the one to go.
        b.SetActive(false);
        Settle();
        Assert.Single(Live);
        Assert.True(_runtime.Assets.GetSprite("ui/b").IsResident); // the one shown last
    }

    /// <summary>
    /// Sizes scale with the window against 1920 by 1080 and round up: at 1280 by 720 the factor is
    /// 2/3, so 100 by 50 becomes 66.7 by 33.3 and then 67 by 34.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 50, 25)]
    [InlineData(1280, 720, 67, 34)]
    [InlineData(3840, 2160, 200, 100)]
    public void Pictures_are_rastered_for_the_window_and_again_when_it_grows(int width, int height, int w, int h)
    {
        // Starting at half the window makes a smaller copy first, so that growing has something to
        // replace.
        _machine.ScreenSize = (width / 2, height / 2);
        _runtime.Assets.RasterScale = 0.1f;
        Show("ui/a");
        Settle();
        _machine.ScreenSize = (width, height);
        Settle();
        Assert.Equal(new[] { (w, h) }, Live); // the smaller copy is gone

        _machine.ScreenSize = (width / 2, height / 2);
        Settle();
        Assert.Equal(new[] { (w, h) }, Live); // shrinking makes nothing again
    }
}
