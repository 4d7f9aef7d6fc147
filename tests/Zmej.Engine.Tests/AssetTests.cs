/*
 * Exercises AssetRegistry against real SVG files in a temporary folder, with a fake renderer that
 * records each upload instead of drawing. The constructor writes one good and one malformed
 * picture, and each test builds its own registry over that folder. Results are read from three
 * places: the recorded uploads, the static log and the files in the disk cache.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Rendering;

namespace Zmej.Tests.Engine;

public sealed class AssetTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zmej-assets-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder. The log is static
    /// and must be reset here, or lines from an earlier test would upset the counts.
    /// </summary>
    public AssetTests()
    {
        Log.Reset();
        Directory.CreateDirectory(Path.Combine(_root, "art", "ui"));
        // Only the left half is painted, so a raster can be checked for both colour and
        // transparency.
        File.WriteAllText(Path.Combine(_root, "art", "ui", "dot.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20' viewBox='0 0 40 20'><rect x='0' y='0' width='20' height='20' fill='#ff0000'/></svg>");
        // The markup stops inside the rect tag, so it is not well-formed XML and cannot be parsed.
        File.WriteAllText(Path.Combine(_root, "art", "ui", "broken.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect");
    }

    public void Dispose()
    {
        Log.Reset();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Keeps what CreateTexture receives, in call order, so tests can check both the number of
    /// uploads and their pixels. Handles are numbered from 1, as the count is read after the add.
    /// </summary>
    private sealed class CountingRenderer : IRenderer
    {
        public readonly List<(int W, int H, byte[] Rgba)> Uploads = new();
        public bool NeedsPixels => true;
        public IFontMetrics Font { get; } = new ApproximateFontMetrics();
        public TextureHandle CreateTexture(int width, int height, byte[] rgba)
        {
            Uploads.Add((width, height, rgba));
            return new TextureHandle(Uploads.Count, width, height);
        }
        public void DestroyTexture(TextureHandle texture) { }
        public void BeginFrame(Color clear) { }
        public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) { }
        public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees) { }
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }
    }

    [Fact]
    public void Svg_is_rastered_at_its_own_size()
    {
        var assets = new AssetRegistry(_root, null);
        var r = new CountingRenderer();
        var sprite = assets.GetSprite("ui/dot");
        Assert.Equal(new Vector2(40, 20), sprite.Size);
        assets.GetTexture(sprite, r);
        var (w, h, rgba) = r.Uploads.Single();
        Assert.Equal((40, 20), (w, h));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, rgba[..4]);               // left half red
        // Alpha of the pixel at x 30, y 10: row 10 of 40 pixels plus 30 is pixel 430, four bytes
        // each, plus 3 gives byte 1723.
        Assert.Equal(0, rgba[(10 * 40 + 30) * 4 + 3]);                          // right half clear
    }

    [Fact]
    public void Missing_and_broken_pictures_give_a_placeholder_and_one_log_line_each()
    {
        var assets = new AssetRegistry(_root, null);
        var r = new CountingRenderer();
        // Repeated lookups show that a failure is remembered: six requests for two bad pictures
        // must still give one log line each.
        for (var i = 0; i < 3; i++)
        {
            Assert.False(assets.GetTexture(assets.GetSprite("ui/nowhere"), r).IsNone);
            Assert.False(assets.GetTexture(assets.GetSprite("ui/broken"), r).IsNone);
        }
        Assert.Single(Log.Lines, l => l.Contains("missing picture: ui/nowhere"));
        Assert.Single(Log.Lines, l => l.Contains("ui/broken"));
        Assert.Single(r.Uploads); // one shared placeholder texture
    }

    [Fact]
    public async Task Rastered_pictures_are_cached_on_disk_by_content_and_size()
    {
        var cache = Path.Combine(_root, "cache");
        var first = new AssetRegistry(_root, cache);
        await first.PrepareAllAsync(pixels: true);
        var files = Directory.GetFiles(Path.Combine(cache, "art"));
        // Two pictures were prepared but only one file is expected, since the broken one must
        // leave nothing in the cache.
        Assert.Single(files);
        Assert.EndsWith("_40x20.rgba", files[0]);

        // The new picture keeps the 40x20 size, so only its content can tell the two cache entries
        // apart.
        File.WriteAllText(Path.Combine(_root, "art", "ui", "dot.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect width='40' height='20' fill='#00ff00'/></svg>");
        // A second registry shares no instance state with the first, so the disk cache is what
        // links them. The old entry stays beside the new one, hence two files at the end.
        var second = new AssetRegistry(_root, cache);
        var r = new CountingRenderer();
        second.GetTexture(second.GetSprite("ui/dot"), r);
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, r.Uploads.Single().Rgba[..4]); // changed file, new raster
        Assert.Equal(2, Directory.GetFiles(Path.Combine(cache, "art")).Length);
    }

    [Fact]
    public void Pictures_made_for_shown_images_reach_the_main_thread_within_a_budget()
    {
        var assets = new AssetRegistry(_root, null);
        var r = new CountingRenderer();
        assets.HoldSprite("ui/dot");
        assets.HoldSprite("ui/broken");
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Rastering runs in the background, so poll for it; the deadline keeps a failure from
        // hanging the run, and the upload count below then fails instead.
        while (!assets.UploadsPending && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
        // Leaves time for a stray upload from a worker to show up before the list is checked.
        Thread.Sleep(50);
        Assert.Empty(r.Uploads); // workers never touch the GPU
        // One pump may leave work behind, so repeat until nothing is pending.
        while (assets.UploadsPending)
            assets.PumpUploads(r);
        Assert.Single(r.Uploads); // the broken one is not uploaded at all
    }
}
