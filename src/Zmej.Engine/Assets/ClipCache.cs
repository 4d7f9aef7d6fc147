using System.Runtime.InteropServices;
using Zmej.Engine.Audio;

namespace Zmej.Engine.Assets;

/// <summary>Rendered sound on disk: a small header, then the float samples as they are in memory.</summary>
internal static class ClipCache
{
    private const int Magic = 0x4A4D5A50; // "PZMJ"

    public static AudioClip? TryRead(string file, string name)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < 12 || BitConverter.ToInt32(bytes, 0) != Magic)
                return null;
            var channels = BitConverter.ToInt32(bytes, 4);
            var rate = BitConverter.ToInt32(bytes, 8);
            var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(12)).ToArray();
            return channels is 1 or 2 && rate > 0 ? new AudioClip(name, samples, channels, rate) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public static void Write(string file, AudioClip clip)
    {
        var body = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
        var bytes = new byte[12 + body.Length];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), Magic);
        BitConverter.TryWriteBytes(bytes.AsSpan(4), clip.Channels);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), clip.SampleRate);
        body.CopyTo(bytes.AsSpan(12));
        AssetRegistry.WriteCache(file, bytes);
    }
}
