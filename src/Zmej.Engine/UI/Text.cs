using System.Numerics;
using Zmej.Engine.Rendering;

namespace Zmej.Engine.UI;

/// <summary>A text field: colour tags, wrapping, alignment and auto-size down to a minimum.</summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private TextLayout? _layout;
    private TextLayout.Settings _layoutFor;
    private string? _layoutText;
    private Color _layoutColor;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>The size to draw at; with <see cref="AutoSize"/>, the maximum.</summary>
    public float FontSize { get; set; } = 40;

    public bool AutoSize { get; set; }
    public float MinFontSize { get; set; } = 18;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>How many characters show (for typing); -1 shows all.</summary>
    public int VisibleCharacters { get; set; } = -1;

    /// <summary>The letters a reader sees now: the value without its colour tags, cut to the visible characters.</summary>
    public string ShownText
    {
        get
        {
            var letters = RichText.Strip(_value);
            return VisibleCharacters < 0 || VisibleCharacters >= letters.Length ? letters : letters[..VisibleCharacters];
        }
    }

    /// <summary>A dark copy drawn under the text, offset by this many pixels; zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.75f);

    /// <summary>The layout for the current rectangle, computed again only when something changed.</summary>
    public TextLayout GetLayout(IFontMetrics font)
    {
        var size = Node.Size;
        var settings = new TextLayout.Settings(FontSize, size.X, size.Y, Align, Wrap, AutoSize, MinFontSize, LineSpacing, VisibleCharacters);
        if (_layout == null || _layoutFor != settings || !ReferenceEquals(_layoutText, _value) && _layoutText != _value || _layoutColor != Color)
        {
            _layout = TextLayout.Build(_value, Color, settings, font);
            _layoutFor = settings;
            _layoutText = _value;
            _layoutColor = Color;
        }
        return _layout;
    }

    internal override void Draw(DrawContext ctx)
    {
        if (_value.Length == 0)
            return;
        var alpha = ctx.Alpha;
        if (Color.A * alpha <= 0.001f)
            return;
        var layout = GetLayout(ctx.Renderer.Font);
        var tint = Tint;
        var origin = Node.LocalRect.Min;
        var rotation = RotationOf(ctx.World);
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var p = Vector2.Transform(origin + run.Position, ctx.World);
            var scale = ScaleOf(ctx.World);
            if (ShadowOffset != Vector2.Zero)
                ctx.Renderer.DrawText(run.Text, p + ShadowOffset * scale, layout.Size * scale, ShadowColor.WithAlpha(ShadowColor.A * run.Color.A * alpha), rotation);
            ctx.Renderer.DrawText(run.Text, p, layout.Size * scale, (run.Color * tint).WithAlpha(run.Color.A * alpha), rotation);
        }
    }

    private static float ScaleOf(Matrix3x2 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    private static float RotationOf(Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
}
