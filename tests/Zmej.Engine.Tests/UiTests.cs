/*
 * Exercises UI components, text layout and the scene renderer. Most tests build nodes through an
 * EngineFixture, then either read rectangles and values back or draw the scene into a renderer
 * that only records the calls. Draw makes a new recorder and a new SceneRenderer each time, so a
 * test can change a component and draw again without old quads mixed in. Tests that depend on
 * layout components or queued pointer input must advance the fixture with Frame or Run before they
 * assert. The text layout tests skip the scene and call TextLayout with approximate font metrics.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Rendering;
using Zmej.Engine.UI;

namespace Zmej.Tests.Engine;

public sealed class UiTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a scene.
    /// </summary>
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Records what a scene draws.</summary>
    private sealed class RecordingRenderer : IRenderer
    {
        /// <summary>
        /// Kept in call order, which is what lets tests index it: quads[0] is the first quad drawn.
        /// </summary>
        public readonly List<(Quad Quad, Color Tint, float Gray, RectF Uv)> Quads = new();
        public readonly List<(string Text, Color Color)> Texts = new();
        public bool NeedsPixels => true;
        public IFontMetrics Font { get; } = new ApproximateFontMetrics();
        /// <summary>
        /// Each handle gets the same first argument and DrawQuad does not record it, so tests tell
        /// quads apart by rectangle, tint, gray and UV, not by texture.
        /// </summary>
        public TextureHandle CreateTexture(int width, int height, byte[] rgba) => new(1, width, height);
        public void DestroyTexture(TextureHandle texture) { }
        public void BeginFrame(Color clear) { }
        public void DrawQuad(TextureHandle texture, in Quad dest, RectF uv, Color tint, float grayscale) => Quads.Add((dest, tint, grayscale, uv));
        public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees) => Texts.Add((text, color));
        public void SetClip(RectF? clip) { }
        public void EndFrame() { }
    }

    /// <summary>
    /// Draws the scene as it stands now; it does not advance a frame, so pending layout or input
    /// must be run first.
    /// </summary>
    private RecordingRenderer Draw()
    {
        var r = new RecordingRenderer();
        new SceneRenderer().Draw(_f.Scene.Root, r, _f.Runtime.Assets);
        return r;
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        var outer = _f.Node("outer").Stretch();
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = _f.Node("inner", outer).Stretch();
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var leaf = _f.Node("leaf", inner).Place(0, 0, 10, 10);
        leaf.AddComponent<Image>().Color = new Color(1, 1, 1, 0.8f);
        var fresh = _f.Node("fresh", inner).Place(20, 0, 10, 10); // beside the leaf: an opaque square over it would hide it
        fresh.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        fresh.AddComponent<Image>();

        // The leaf gets 0.5 * 0.5 * 0.8 = 0.2, both groups times its own colour. The fresh node
        // ignores both groups and stays at 1.
        var quads = Draw().Quads;
        Assert.Equal(0.2f, quads[0].Tint.A, 4);
        Assert.Equal(1f, quads[1].Tint.A, 4);
    }

    [Fact]
    public void Anchors_place_children_inside_their_parent()
    {
        var panel = _f.Node("panel").Place(100, 200, 400, 300);
        var corner = _f.Node("corner", panel);
        // The panel's far corner is (500, 500) with y growing downwards. Pivot (1, 1) puts the
        // child's own far corner there, so a 50 by 20 box starts at (450, 480).
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        corner.Pivot = new Vector2(1, 1);
        corner.SizeDelta = new Vector2(50, 20);
        // Insets of 10 on each side move the origin to (110, 210) and take 20 off both width and
        // height.
        var fill = _f.Node("fill", panel).Stretch(10, 10, 10, 10);
        Assert.Equal(new RectF(450, 480, 50, 20), corner.WorldRect);
        Assert.Equal(new RectF(110, 210, 380, 280), fill.WorldRect);
    }

    [Fact]
    public void Horizontal_fill_crops_both_the_rectangle_and_the_texture()
    {
        var bar = _f.Node("bar").Place(0, 0, 200, 20);
        var img = bar.AddComponent<Image>();
        img.Filled = true;
        // A quarter of 200 is 50 wide. The UV width must shrink to 0.25 as well, or the whole
        // texture would be squeezed into the shorter bar.
        img.FillAmount = 0.25f;
        var q = Draw().Quads.Single();
        Assert.Equal(new RectF(0, 0, 50, 20), q.Quad.Bounds);
        Assert.Equal(0.25f, q.Uv.Width, 4);
        // An empty bar must give no quad at all, not one of zero width.
        img.FillAmount = 0;
        Assert.Empty(Draw().Quads);
    }

    [Fact]
    public void Grayscale_amount_reaches_the_renderer()
    {
        _f.Node("portrait").AddComponent<Image>().Grayscale = 0.7f;
        Assert.Equal(0.7f, Draw().Quads.Single().Gray, 4);
    }

    [Fact]
    public void Rich_text_colours_runs_and_strips_its_tags()
    {
        var node = _f.Node("t").Place(0, 0, 1000, 100);
        var t = node.AddComponent<Text>();
        // Only the colour change splits the text into runs. The bold tags vanish without a split,
        // so the words on both sides of the opening tag end up in one run.
        t.Value = "Цена: <color=#FFCC00>200</color> монет <b>сейчас</b>";
        var texts = Draw().Texts;
        Assert.Equal(new[] { "Цена: ", "200", " монет сейчас" }, texts.Select(x => x.Text));
        Assert.Equal(Color.FromHex("#FFCC00"), texts[1].Color);
        // Strip must leave alone a bare '<' and the size tag, which stay in the text as written.
        Assert.Equal("a < b", RichText.Strip("a < b"));
        Assert.Equal("<size=3>x", RichText.Strip("<size=3>x"));
    }

    [Fact]
    public void Text_wraps_at_word_boundaries_inside_its_width()
    {
        var font = new ApproximateFontMetrics();
        // In order: size 40, box 300 by 1000, and further on auto-size off with a minimum of 10.
        // With shrinking off, the text can meet the width only by wrapping.
        var s = new TextLayout.Settings(40, 300, 1000, TextAlign.TopLeft, true, false, 10, 1, -1);
        var layout = TextLayout.Build("Иногда, чтобы продолжить, нужно начать сначала", Color.White, s, font);
        Assert.True(layout.LineCount > 1);
        // The right edge of a run is its start plus the advances of its characters at size 40; the
        // extra half unit absorbs float rounding.
        Assert.All(layout.Runs, r => Assert.True(r.Position.X + r.Text.Sum(c => font.Advance(c, 40)) <= 300.5f, r.Text));
        // The space at which a line breaks must not be carried to the start of the next one.
        Assert.DoesNotContain(layout.Runs, r => r.Text.StartsWith(' '));
    }

    [Fact]
    public void Auto_size_shrinks_to_the_largest_size_that_fits_and_no_further()
    {
        var font = new ApproximateFontMetrics();
        var text = string.Join(' ', Enumerable.Repeat("palavra", 40));
        var s = new TextLayout.Settings(80, 600, 300, TextAlign.Center, true, true, 12, 1, -1);
        var layout = TextLayout.Build(text, Color.White, s, font);
        Assert.True(layout.Size < 80);
        Assert.True(layout.Extent.Y <= 300.5f);
        // Proves the chosen size is the largest: one unit more must overflow in height or width.
        // Auto-size is turned off here, otherwise the layout could shrink again and the check
        // would mean nothing.
        var bigger = TextLayout.Build(text, Color.White, s with { Size = layout.Size + 1, AutoSize = false }, font);
        Assert.True(bigger.Extent.Y > 300 || bigger.Extent.X > 600);
        // Text that already fits keeps the requested size, so auto-size only ever lowers it here.
        var shortText = TextLayout.Build("Sí", Color.White, s, font);
        Assert.Equal(80, shortText.Size);
    }

    /// <summary>
    /// Rows are paired to isolate one setting. The long word fits at width 400 only with auto-size
    /// on; sixty words overflow 300 by 100 when shrinking stops at 30 and fit when it may go down
    /// to 4.
    /// </summary>
    public static TheoryData<string, float, float, bool, float, bool> OverflowCases => new()
    {
        // text, box width, box height, auto-size, minimum, overflows
        { "Fedot", 400, 60, false, 10, false },
        // A word wider than the line: shrunk until it fits whole rather than broken inside.
        { "Противогазоустойчивость", 400, 200, true, 10, false },
        { "Противогазоустойчивость", 400, 200, false, 10, true },
        // Wrapped lines taller than the box at the minimum size.
        { string.Join(' ', Enumerable.Repeat("palavra", 60)), 300, 100, true, 30, true },
        { string.Join(' ', Enumerable.Repeat("palavra", 60)), 300, 100, true, 4, false },
    };

    [Theory]
    [MemberData(nameof(OverflowCases))]
    public void A_layout_says_when_its_text_overflows_the_box(string text, float width, float height, bool autoSize, float min, bool overflows)
    {
        var font = new ApproximateFontMetrics();
        var s = new TextLayout.Settings(40, width, height, TextAlign.TopLeft, true, autoSize, min, 1, -1);

        var layout = TextLayout.Build(text, Color.White, s, font);

        Assert.Equal(overflows, layout.Overflows);
        // A single word that fits must come out as one whole run. Texts with spaces are left out
        // because wrapping may split them over several runs.
        if (!overflows && !text.Contains(' '))
            Assert.Contains(layout.Runs, r => r.Text == text);
    }

    [Fact]
    public void Vertical_layout_stacks_active_children_and_fits_its_height()
    {
        var list = _f.Node("list").Place(0, 0, 400, 10);
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        layout.PaddingTop = 5;
        layout.FitContent = true;
        var nodes = Enumerable.Range(0, 3).Select(i => _f.Node("row" + i, list).Place(0, 0, 50, 100)).ToList();
        // The hidden row takes neither height nor spacing. The first row starts at the padding, 5,
        // the third at 5 + 100 + 10 = 115, and the list ends at 215, replacing its placed height
        // of 10. Rows are also widened from 50 to the list's 400.
        nodes[1].SetActive(false);
        _f.Frame();
        Assert.Equal(new RectF(0, 5, 400, 100), nodes[0].WorldRect);
        Assert.Equal(new RectF(0, 115, 400, 100), nodes[2].WorldRect);
        Assert.Equal(215, list.Size.Y, 3);
    }

    [Fact]
    public void Aspect_fitter_fits_inside_its_parent()
    {
        var parent = _f.Node("p").Place(0, 0, 1000, 1000);
        var box = _f.Node("box", parent);
        var fitter = box.AddComponent<AspectRatioFitter>();
        // At ratio 2 in a 1000 square, fitting inside gives 1000 by 500, centred at y = (1000 -
        // 500) / 2 = 250. Enveloping must cover the height instead, so the width grows to 2000.
        fitter.AspectRatio = 2;
        _f.Frame();
        Assert.Equal(new RectF(0, 250, 1000, 500), box.WorldRect);
        fitter.Mode = AspectMode.EnvelopeParent;
        _f.Frame();
        Assert.Equal(new Vector2(2000, 1000), box.Size);
    }

    /// <summary>
    /// Match 0 uses the width ratio and 1 the height ratio, against 1920 by 1080. For 1024 by 768
    /// that is 1024 / 1920 = 0.5333 or 768 / 1080 = 0.7111.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0f, 0.6667f)]
    [InlineData(1024, 768, 0f, 0.5333f)]
    [InlineData(1024, 768, 1f, 0.7111f)]
    public void Canvas_scaler_matches_width_or_height(float w, float h, float match, float expected)
    {
        var scaler = _f.Node("c").AddComponent<CanvasScaler>();
        scaler.Match = match;
        Assert.Equal(expected, scaler.ScaleFor(new Vector2(w, h)), 3);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_reports_changes()
    {
        var node = _f.Node("s").Place(100, 100, 400, 40);
        node.AddComponent<Image>();
        var slider = node.AddComponent<Slider>();
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;
        var input = (Zmej.Engine.Platform.ScriptedPlatform)_f.Runtime.Platform;
        // The slider spans x 100 to 500, so 200 gives 100 / 400 = 0.25 and 400 gives 0.75. The
        // release at 900 lies past the end and is clamped to 1. All three are queued before the
        // run, yet each must be reported separately and in order.
        input.QueuePointer(new Vector2(200, 120), true);
        input.QueuePointer(new Vector2(400, 120), true);
        input.QueuePointer(new Vector2(900, 120), false);
        _f.Run(0.1);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, seen);
        slider.SetWithoutNotify(0.5f);
        Assert.Equal(3, seen.Count);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scrolled_content_is_as_wide_as_its_view(bool placedFirst)
    {
        var view = _f.Node("view").Place(40, 30, 1320, 400);
        var scroll = view.AddComponent<ScrollArea>();
        var content = _f.Node("content", view);
        // Runs with and without an initial placement, because the content must end up aligned with
        // its view whatever rectangle it started from.
        if (placedFirst)
            content.Place(0, 0, 1320, 400);
        var layout = content.AddComponent<VerticalLayout>();
        layout.FitContent = true;
        var rows = Enumerable.Range(0, 4).Select(i => _f.Node("row" + i, content).Place(0, 0, 1320, 150)).ToList();
        scroll.Content = content;
        _f.Run(0.1);
        Assert.Equal(view.WorldRect.X, content.WorldRect.X, 3);
        Assert.Equal(view.WorldRect.Width, content.WorldRect.Width, 3);
        Assert.All(rows, r => Assert.Equal(view.WorldRect.Right, r.WorldRect.Right, 3));
        // The content grows to its four rows, 600, although the view is only 400 high; that
        // difference is what there is to scroll.
        Assert.Equal(4 * 150, content.Size.Y, 3);
    }

    [Fact]
    public void Bottom_fade_keeps_the_top_solid_and_eases_out_to_the_bottom_edge()
    {
        var img = _f.Node("portrait").Place(100, 100, 400, 500).AddComponent<Image>();
        // The fade covers the lowest 0.3 of 500, that is 150. The first quad is therefore the
        // solid 350 on top, with 0.7 of the texture.
        img.FadeBottom = 0.3f;
        var quads = Draw().Quads;
        Assert.True(quads.Count > 8, "the fade is drawn in thin bands");
        Assert.Equal(new RectF(100, 100, 400, 350), quads[0].Quad.Bounds);
        Assert.Equal(1f, quads[0].Tint.A, 4);
        Assert.Equal(0.7f, quads[0].Uv.Height, 4);
        // Neighbouring bands must meet exactly in both position and UV, or seams would show, and
        // each must be fainter than the one above.
        for (var i = 1; i < quads.Count; i++)
        {
            Assert.Equal(quads[i - 1].Quad.Bounds.Bottom, quads[i].Quad.Bounds.Y, 3);
            Assert.Equal(quads[i - 1].Uv.Bottom, quads[i].Uv.Y, 4);
            Assert.True(quads[i].Tint.A < quads[i - 1].Tint.A);
        }
        Assert.Equal(600, quads[^1].Quad.Bounds.Bottom, 3);
        Assert.Equal(1f, quads[^1].Uv.Bottom, 4);
        Assert.True(quads[^1].Tint.A < 0.02f);

        // A fading picture is partly see-through, so what lies under it is still drawn.
        var under = _f.Node("under").Place(100, 100, 400, 500).AddComponent<Image>();
        // Moves the new image behind the portrait, which has the same rectangle. An opaque
        // portrait would hide it and let the renderer leave it out; a fading one must not.
        under.Node.SetAsFirstSibling();
        Assert.Contains(Draw().Quads, q => q.Quad.Bounds == new RectF(100, 100, 400, 500) && q.Uv.Height == 1);
    }
}
