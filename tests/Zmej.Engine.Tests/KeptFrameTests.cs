/*
 * Checks when a rendered frame is kept, redrawn in part or redrawn whole. The nested Window stands
 * in for the real renderer and counts the calls it receives, while Screen builds a small fixed
 * scene. A test renders once to set the picture, makes one change, renders again and reads the
 * counters. The last test drives FrameRecorder directly, in the order Begin, draw, Send, End.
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

/// <summary>
/// A frame that would draw what the window shows is not drawn; one that differs is drawn, told
/// which part changed when that can be told, and whole when it cannot.
/// </summary>
public sealed class KeptFrameTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zmej-kept-").FullName;
    private readonly Window _window = new();
    private readonly Runtime _runtime;

    public KeptFrameTests()
    {
        // Clears the log and current runtime left by an earlier test before a new runtime starts.
        EngineFixture.ResetEngineStatics();
        _runtime = new RendererMachine(_window, _dir).Start(new AssetRegistry(Path.Combine(_dir, "assets"), null));
    }

    public void Dispose()
    {
        EngineFixture.ResetEngineStatics();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>A window that keeps its picture: counts whole, partial and kept frames.</summary>
    private sealed class Window : IRenderer
    {
        /// <summary>
        /// These counters run over all frames and are not reset. Quads counts texts as well as
        /// quads.
        /// </summary>
        public int Whole, Partial, Kept, Quads;
        public RectF? LastPart;
        public bool Stale;
        public readonly List<int> Destroyed = new();
        public bool NeedsPixels => true;
        public IFontMetrics Font { get; } = new ApproximateFontMetrics();
        public bool FrameIsStale => Stale;
        public TextureHandle CreateTexture(int width, int height, byte[] rgba) => new(1, width, height);
        public void DestroyTexture(TextureHandle texture) => Destroyed.Add(texture.Id);
        public void BeginFrame(Color clear)
        {
            Whole++;
            // Cleared so that a whole frame cannot be mistaken for a partial one by an old
            // rectangle.
            LastPart = null;
        }
        public void BeginFrame(Color clear, RectF changed)
        {
            Partial++;
            LastPart = changed;
        }
        public void KeepFrame() => Kept++;
        public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) => Quads++;
        public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees) => Quads++;
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }
    }

    /// <summary>
    /// Advances the game, then draws it; both are needed for a change to the scene to reach the
    /// window.
    /// </summary>
    private void Render()
    {
        _runtime.Frame(1 / 60f);
        _runtime.Render();
    }

    /// <summary>
    /// Set by Screen, for the test that resizes the mask.
    /// </summary>
    private Node? _box;

    /// <summary>
    /// Builds three things that draw: the ground, the panel and the label. The box only clips.
    /// Positions are relative to the parent, so the label starts at (900 + 100, 400 + 100) = (1000,
    /// 500) on screen.
    /// </summary>
    private (Node Panel, Image Image, Text Text) Screen()
    {
        var scene = _runtime.Scenes.Active!;
        var ground = scene.CreateNode("ground").Place(0, 0, 1920, 1080);
        ground.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f);
        var panel = scene.CreateNode("panel").Place(100, 100, 200, 100);
        var image = panel.AddComponent<Image>();
        image.Color = new Color(0.8f, 0.2f, 0.2f);
        _box = scene.CreateNode("box").Place(900, 400, 800, 300);
        _box.AddComponent<RectMask>();
        var text = scene.CreateNode("label", _box).Place(100, 100, 600, 60).AddComponent<Text>();
        text.Value = "forty bolts";
        text.FontSize = 40;
        text.Align = TextAlign.Left;
        return (panel, image, text);
    }

    [Fact]
    public void An_unchanged_frame_is_kept_until_the_window_cannot_keep_it()
    {
        Screen();
        Render();
        Render();
        Render();
        // The first frame has nothing to be compared with and is drawn whole; the next two are
        // identical and kept.
        Assert.Equal((1, 0, 2), (_window.Whole, _window.Partial, _window.Kept));
        Assert.False(_runtime.LastFrameSent);

        // Covered, resized or shown too long: drawn again though nothing changed.
        _window.Stale = true;
        Render();
        Assert.True(_runtime.LastFrameSent);
        // The count has not moved, so the stale frame was drawn and not kept.
        Assert.Equal(2, _window.Kept);

        // Put back so that RedrawUnchanged alone can cause the next redraw.
        _window.Stale = false;
        _runtime.RedrawUnchanged = true;
        Render();
        Assert.Equal(2, _window.Kept);
    }

    /// <summary>
    /// The least area that must be redrawn. The panel spans x 100 to 300 and moves by 50, so old
    /// and new places together span 100 to 350, a width of 250.
    /// </summary>
    public static TheoryData<string, RectF> Changes => new()
    {
        // The old and the new place of what moved, a little more for filtering.
        { "move", new RectF(100, 100, 250, 100) },
        { "colour", new RectF(100, 100, 200, 100) },
        { "text", new RectF(1000, 500, 300, 60) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_drawn_as_the_part_it_touches(string change, RectF touched)
    {
        var (panel, image, text) = Screen();
        Render();
        switch (change)
        {
            case "move": panel.LocalPosition += new Vector2(50, 0); break;
            case "colour": image.Color = new Color(0.2f, 0.8f, 0.2f); break;
            case "text": text.Value = "forty-two bolts"; break;
        }
        Render();

        Assert.Equal(1, _window.Partial);
        var part = _window.LastPart!.Value;
        // The reported part may be larger than the change but must contain it, or old pixels would
        // stay in the window.
        Assert.True(part.X <= touched.X && part.Y <= touched.Y && part.Right >= touched.Right && part.Bottom >= touched.Bottom,
            $"{change}: {part} does not cover {touched}");
        // The limits are half of 1920 by 1080, so reporting the whole screen as changed would not
        // pass.
        Assert.True(part.Width < 960 && part.Height < 540, $"{change}: {part} is more than the change");
        // The whole frame is still sent: the renderer decides what it redraws.
        Assert.Equal(2 * 3, _window.Quads);
    }

    [Theory]
    [InlineData("added")]
    [InlineData("removed")]
    [InlineData("clipped")]
    public void A_frame_of_another_shape_is_drawn_whole(string change)
    {
        var (panel, _, _) = Screen();
        Render();
        switch (change)
        {
            case "added": _runtime.Scenes.Active!.CreateNode("more").Place(0, 0, 10, 10).AddComponent<Image>(); break;
            case "removed": panel.SetActive(false); break;
            // The list of drawn things stays the same, and the label, which ends at 700 inside the
            // box, still fits. The narrower clip alone must force a whole frame.
            case "clipped": _box!.Place(900, 400, 700, 300); break;
        }
        Render();

        // Both the first frame and the changed one are whole.
        Assert.Equal((2, 0), (_window.Whole, _window.Partial));
    }

    [Fact]
    public void A_texture_let_go_during_a_frame_goes_after_the_frame_that_used_it()
    {
        var recorder = new FrameRecorder();
        var texture = new TextureHandle(7, 4, 4);
        recorder.Begin(_window);
        recorder.DrawQuad(texture, Quad.FromRect(new RectF(0, 0, 4, 4)), new RectF(0, 0, 1, 1), new Color(1, 1, 1), 0);
        recorder.DestroyTexture(texture);
        // The recorded quad has not been sent yet and still needs its texture, so the request to
        // destroy it must wait.
        Assert.Empty(_window.Destroyed);

        recorder.Send(new Color(0, 0, 0));
        Assert.Equal(1, _window.Quads);
        recorder.End();
        // By the end of the frame the held-back request has reached the window, exactly once.
        Assert.Equal([7], _window.Destroyed);
    }
}
