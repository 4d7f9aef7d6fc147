using System.Runtime.InteropServices;
using Zmej.Engine.Audio;

namespace Zmej.Engine.Assets;

/// <summary>Rendered sound on disk: a small header, then the 16-bit samples as they are kept in memory.</summary>
internal static class ClipCache
{
    private const int Magic = 0x31364D5A; // "ZM16"
    private const int HeaderBytes = 12;

    /// <summary>Channels, rate and length of a cached clip, from its header alone; null when there is none.</summary>
    public static (int Channels, int SampleRate, int Frames)? TryReadInfo(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes || BitConverter.ToInt32(header) != Magic)
                return null;
            var channels = BitConverter.ToInt32(header[4..]);
            var rate = BitConverter.ToInt32(header[8..]);
            if (channels is not (1 or 2) || rate <= 0)
                return null;
            return (channels, rate, (int)((stream.Length - HeaderBytes) / (2 * channels)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The samples of a cached clip; null when the file is gone or not one of ours.</summary>
    public static short[]? TryReadPcm(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < HeaderBytes || BitConverter.ToInt32(bytes, 0) != Magic)
                return null;
            return MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderBytes)).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Write(string file, int channels, int sampleRate, ReadOnlySpan<short> pcm)
    {
        var body = MemoryMarshal.AsBytes(pcm);
        var bytes = new byte[HeaderBytes + body.Length];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), Magic);
        BitConverter.TryWriteBytes(bytes.AsSpan(4), channels);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), sampleRate);
        body.CopyTo(bytes.AsSpan(HeaderBytes));
        AssetRegistry.WriteCache(file, bytes);
    }
}
