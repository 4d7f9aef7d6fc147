using System.Numerics;
using Zmej.Desktop;
using Zmej.Engine;

namespace Zmej.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2 / 3f, 0f, 0f)]
    [InlineData(3840, 2160, 2f, 0f, 0f)]
    [InlineData(1000, 1000, 1000 / 1920f, 0f, 218f)] // bars above and below, whole pixels
    [InlineData(2560, 1080, 1f, 320f, 0f)] // bars left and right
    [InlineData(1281, 720, 2 / 3f, 0f, 0f)] // half a pixel of bar rounds away
    public void Fits_the_design_space_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.For(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X);
        Assert.Equal(offsetY, box.Offset.Y);
        Assert.True(box.Area.Right <= width + 0.01f && box.Area.Bottom <= height + 0.01f, "the design area leaves the window");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(333, 999)]
    public void Pointer_positions_map_back_to_the_design_point_drawn_there(int width, int height)
    {
        var box = Letterbox.For(width, height);
        foreach (var p in new[] { Vector2.Zero, Runtime.DesignSize, new Vector2(240, 960), new Vector2(1919.5f, 0.5f) })
        {
            var back = box.ToDesign(box.ToWindow(p));
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
        // A click in a bar lands outside the design space, where nothing can be hit.
        var bar = box.ToDesign(new Vector2(0, 0));
        Assert.True(bar.X <= 0 && bar.Y <= 0);
    }

    [Fact]
    public void A_minimised_window_keeps_the_mapping_finite()
    {
        var p = Letterbox.For(0, 0).ToDesign(new Vector2(10, 10));

        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    public static TheoryData<RectF, (int, int, int, int)> Clips => new()
    {
        // The whole design space is the area between the bars.
        { new RectF(0, 0, 1920, 1080), (0, 218, 1000, 562) },
        { new RectF(960, 540, 192, 108), (500, 499, 100, 57) },
        // Cut at the design edge, never reaching into a bar.
        { new RectF(-100, -100, 292, 208), (0, 218, 100, 56) },
        { new RectF(2000, 0, 100, 100), (1000, 218, 0, 52) },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_become_window_pixels_inside_the_design_area(RectF clip, (int X, int Y, int Width, int Height) expected)
    {
        Assert.Equal(expected, Letterbox.For(1000, 1000).ToPixels(clip));
    }
}
