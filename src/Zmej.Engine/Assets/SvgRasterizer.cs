/*
 * Measures SVG files and turns SVG text into RGBA pixels, with a checkerboard to show when a
 * picture is missing. ReadSize works from a path and parses only as far as the first element,
 * while Raster works from text already in memory and needs a size from the caller. Both report bad
 * input as null instead of throwing, except that running out of memory still propagates. Raster's
 * pixels sit in a rented buffer that passes to the caller on success and goes back through Fail
 * otherwise.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Zmej.Engine.Assets;

/// <summary>Turns SVG text into pixels at a chosen size.</summary>
public static class SvgRasterizer
{
    /// <summary>
    /// The picture's own size: the root's width and height, else its view box. Reads only the
    /// root element, so scanning every file at start stays cheap.
    /// </summary>
    public static Vector2? ReadSize(string path)
    {
        try
        {
            // Ignoring the DTD lets a file with a DOCTYPE parse instead of throwing, and the null
            // resolver keeps external entities from being fetched.
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                    continue;
                if (reader.LocalName != "svg")
                    return null;
                var w = ParseLength(reader.GetAttribute("width"));
                var h = ParseLength(reader.GetAttribute("height"));
                if (w > 0 && h > 0)
                    return new Vector2(w, h);
                var vb = reader.GetAttribute("viewBox")?.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
                // Only the last two numbers count: "0 0 24 12" gives 24 x 12.
                if (vb is { Length: 4 } && float.TryParse(vb[2], System.Globalization.CultureInfo.InvariantCulture, out var vw)
                    && float.TryParse(vb[3], System.Globalization.CultureInfo.InvariantCulture, out var vh) && vw > 0 && vh > 0)
                    return new Vector2(vw, vh);
                return null;
            }
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    /// <summary>
    /// Zero means "no usable length" and sends ReadSize on to the view box: "24px" gives 24, while
    /// "50%", "2em" or a missing attribute gives 0.
    /// </summary>
    private static float ParseLength(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
            return 0;
        var v = value.Trim();
        if (v.EndsWith("px", StringComparison.Ordinal))
            v = v[..^2];
        return float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) && !v.EndsWith('%') ? f : 0;
    }

    /// <summary>
    /// Rasters SVG text to <paramref name="width"/> x <paramref name="height"/> premultiplied
    /// pixels in a pooled buffer; null when the SVG cannot be read.
    /// </summary>
    public static RasterImage? Raster(string svgText, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        // Declared outside the try so the catch can still return the rented buffer.
        RasterImage? result = null;
        try
        {
            using var svg = new SKSvg();
            using var picture = svg.FromSvg(svgText);
            if (picture == null)
                return null;
            var bounds = picture.CullRect;
            if (bounds.Width <= 0 || bounds.Height <= 0)
                return null;
            result = RasterImage.Rent(width, height);
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            // Skia writes through a raw address, so the array must not move until the surface is
            // disposed, which happens before the finally frees the handle.
            var handle = GCHandle.Alloc(result.Rgba, GCHandleType.Pinned);
            try
            {
                // Drawn straight into the buffer: no second copy of the picture.
                using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), width * 4);
                if (surface == null)
                    return Fail(result);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                // Each axis scales on its own, so proportions may change. The translate applies to
                // points first: with bounds from 10 to 30 and width 40, x = 10 lands on 0 and x =
                // 30 on 40.
                canvas.Scale(width / bounds.Width, height / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
            finally
            {
                handle.Free();
            }
            return result;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return result == null ? null : Fail(result);
        }
    }

    private static RasterImage? Fail(RasterImage image)
    {
        image.Return();
        return null;
    }

    /// <summary>A loud checkerboard that says "this picture is missing" without crashing anything.</summary>
    public static RasterImage Placeholder(int size = 64)
    {
        var bytes = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Squares are 8 pixels wide: (7, 0) is on, (8, 0) off, (8, 8) on again.
                var on = ((x / 8) + (y / 8)) % 2 == 0;
                var i = (y * size + x) * 4;
                bytes[i] = on ? (byte)255 : (byte)40;
                bytes[i + 1] = on ? (byte)0 : (byte)0;
                bytes[i + 2] = on ? (byte)200 : (byte)40;
                bytes[i + 3] = 255;
            }
        return new RasterImage(size, size, bytes);
    }
}
