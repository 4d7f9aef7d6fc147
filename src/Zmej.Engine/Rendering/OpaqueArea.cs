namespace Zmej.Engine.Rendering;

/// <summary>
/// The part of a picture that is fully opaque, as a rectangle in 0..1 of its size: what it
/// hides of whatever lies under it. Found from the middle row and column outwards, then checked
/// pixel by pixel, shrinking a little when a hole is found.
/// </summary>
internal static class OpaqueArea
{
    public static RectF? Find(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width < 4 || height < 4)
            return null;
        int midY = height / 2, midX = width / 2;
        int l = midX, r = midX, t = midY, b = midY;
        while (l > 0 && Alpha(rgba, width, l - 1, midY) == 255) l--;
        while (r < width - 1 && Alpha(rgba, width, r + 1, midY) == 255) r++;
        while (t > 0 && Alpha(rgba, width, midX, t - 1) == 255) t--;
        while (b < height - 1 && Alpha(rgba, width, midX, b + 1) == 255) b++;
        for (var attempt = 0; attempt < 6; attempt++)
        {
            if (r - l < width / 4 || b - t < height / 4)
                return null;
            if (AllOpaque(rgba, width, l, t, r, b))
                return new RectF((float)l / width, (float)t / height, (float)(r + 1 - l) / width, (float)(b + 1 - t) / height);
            var dx = Math.Max(1, (r - l) / 20);
            var dy = Math.Max(1, (b - t) / 20);
            l += dx; r -= dx; t += dy; b -= dy;
        }
        return null;
    }

    private static byte Alpha(ReadOnlySpan<byte> rgba, int width, int x, int y) => rgba[(y * width + x) * 4 + 3];

    private static bool AllOpaque(ReadOnlySpan<byte> rgba, int width, int l, int t, int r, int b)
    {
        for (var y = t; y <= b; y++)
        {
            var row = rgba.Slice((y * width + l) * 4, (r - l + 1) * 4);
            for (var i = 3; i < row.Length; i += 4)
                if (row[i] != 255)
                    return false;
        }
        return true;
    }
}
