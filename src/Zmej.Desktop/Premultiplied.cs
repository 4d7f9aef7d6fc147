namespace Zmej.Desktop;

/// <summary>
/// Straight to premultiplied alpha. Textures are kept premultiplied so that filtering and
/// mipmaps never pull the black of transparent pixels into an edge.
/// </summary>
internal static class Premultiplied
{
    public static void FromStraight(ReadOnlySpan<byte> straight, Span<byte> result)
    {
        if (result.Length < straight.Length)
            throw new ArgumentException("result is shorter than the source", nameof(result));
        for (var i = 0; i + 3 < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            if (a == 255)
            {
                straight.Slice(i, 4).CopyTo(result[i..]);
                continue;
            }
            result[i] = Scale(straight[i], a);
            result[i + 1] = Scale(straight[i + 1], a);
            result[i + 2] = Scale(straight[i + 2], a);
            result[i + 3] = a;
        }
    }

    private static byte Scale(byte c, byte a) => (byte)((c * a + 127) / 255);
}
