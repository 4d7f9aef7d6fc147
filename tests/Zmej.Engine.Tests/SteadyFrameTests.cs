/*
 * Measures the managed memory that a busy but unchanging screen allocates per frame, and demands
 * none. The screen has twenty rows with images, rich text, counters, endless rotations and
 * blinking coroutines inside a clipped vertical layout. Each step advances the engine and draws
 * the scene into a Sink that only counts. A first stretch of frames warms everything up, and the
 * second is measured.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Rendering;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Tests.Engine;

/// <summary>A screen that only animates makes no garbage from one frame to the next.</summary>
public sealed class SteadyFrameTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class Sink : IRenderer
    {
        public int Quads;
        public bool NeedsPixels => true;
        public IFontMetrics Font { get; } = new ApproximateFontMetrics();
        public TextureHandle CreateTexture(int width, int height, byte[] rgba) => new(1, width, height);
        public void DestroyTexture(TextureHandle texture) { }
        public void BeginFrame(Color clear) { }
        public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) => Quads++;
        public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees) => Quads++;
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }
    }

    private sealed class Ticker : Component
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    private sealed class Blinker : Component
    {
        protected override void Start() => StartCoroutine(Blink());

        /// <summary>
        /// The enumerator is made once, in Start, and then resumes once a frame. Replacing alpha by
        /// one minus itself changes the picture every time.
        /// </summary>
        private IEnumerator<Wait> Blink()
        {
            while (true)
            {
                Node.GetComponent<Image>()!.Alpha = 1 - Node.GetComponent<Image>()!.Alpha;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Updates_tweens_coroutines_layout_and_drawing_allocate_nothing_once_running()
    {
        var panel = _f.Node("panel").Place(100, 100, 800, 600);
        panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
        panel.AddComponent<VerticalLayout>().Spacing = 4;
        panel.AddComponent<RectMask>();
        for (var i = 0; i < 20; i++)
        {
            var row = _f.Node("row" + i, panel).Place(0, 0, 700, 40);
            row.AddComponent<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
            row.AddComponent<Ticker>();
            var text = _f.Node("text" + i, row).Stretch().AddComponent<Text>();
            // The string is built during setup, so its cost lies outside the measurement.
            text.Value = $"row <color=#ff0000>{i}</color> of the list";
            // Rows 0, 3, … 18 rotate and rows 0, 5, 10 and 15 blink, so rows 0 and 15 do both. The
            // loops are endless, so no tween ends while memory is measured.
            if (i % 3 == 0)
                row.RotateTo(360, 2).SetEase(Ease.Linear).SetLoops(-1);
            if (i % 5 == 0)
                row.AddComponent<Blinker>();
        }
        var sink = new Sink();
        // One renderer serves all frames; making one per frame would itself allocate.
        var renderer = new SceneRenderer();
        void Frame()
        {
            _f.Frame();
            renderer.Draw(_f.Scene.Root, sink, _f.Runtime.Assets);
        }
        // Lets Start calls, first layouts and other one-time work happen before the measurement.
        for (var i = 0; i < 120; i++)
            Frame();

        // Counts only this thread, so the frame and the drawing must run here to be seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a hollow pass: a screen that draws nothing would allocate nothing too.
        Assert.True(sink.Quads > 120 * 20, "the screen was not drawn");
        Assert.Equal(0, allocated);
    }
}
