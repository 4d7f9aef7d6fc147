using System.Runtime.InteropServices;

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
        var pixels = straight.Length / 4;
        var source = MemoryMarshal.Cast<byte, uint>(straight[..(pixels * 4)]);
        var target = MemoryMarshal.Cast<byte, uint>(result[..(pixels * 4)]);
        for (var i = 0; i < source.Length; i++)
        {
            // Bytes R, G, B, A in memory, whatever the machine's byte order.
            var p = source[i];
            var a = BitConverter.IsLittleEndian ? p >> 24 : p & 0xFF;
            if (a == 255)
            {
                target[i] = p;
                continue;
            }
            if (a == 0)
            {
                target[i] = 0;
                continue;
            }
            var bytes = MemoryMarshal.AsBytes(target.Slice(i, 1));
            var from = MemoryMarshal.AsBytes(source.Slice(i, 1));
            bytes[0] = Scale(from[0], a);
            bytes[1] = Scale(from[1], a);
            bytes[2] = Scale(from[2], a);
            bytes[3] = (byte)a;
        }
    }

    // c * a / 255, rounded, without a division.
    private static byte Scale(uint c, uint a)
    {
        var x = c * a + 128;
        return (byte)((x + (x >> 8)) >> 8);
    }
}
