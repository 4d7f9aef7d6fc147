/*
 * Converts between the bytes of a WAVE file and an AudioClip whose float samples lie in -1..1,
 * stereo channels interleaved. Read walks the chunk list, remembering the parsed format and where
 * the sample data lies, and decodes only after the walk, so the two chunks may come in either
 * order. ReadFormat rejects every layout Decode has no case for, which is why Decode makes no
 * checks itself. Write goes the other way with a fixed 44-byte header. Calls share no state, and
 * bad file content is reported through Bad.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zmej.Engine.Audio;

/// <summary>
/// RIFF WAVE files: reads PCM (8, 16, 24, 32-bit integer, 32-bit float) in mono or stereo, writes
/// 16-bit PCM. The reader trusts nothing in the header: every size is checked against the bytes
/// really there, so a damaged file fails with <see cref="InvalidDataException"/> instead of an
/// index error or a huge allocation.
/// </summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        // The length test comes first because Tag indexes without checking; 12 bytes cover both
        // tags and the size between them.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw Bad(name, "not a RIFF WAVE file");

        // Writers disagree on the RIFF size; the chunks themselves are what we check.
        var pos = 12;
        var format = default(Format);
        var haveFormat = false;
        // -1 means no data chunk was seen, which keeps an empty chunk valid: it yields a clip with
        // no samples.
        var dataOffset = -1;
        var dataLength = 0;
        // A tail of fewer than 8 bytes cannot hold a chunk header and is ignored.
        while (pos + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(pos + 4));
            var body = pos + 8;
            // Compared unsigned and before any cast: 0xFFFFFFFF would become -1 as an int. Past
            // this check the size fits the array, so the casts below are exact.
            if (size > (uint)(bytes.Length - body))
                throw Bad(name, $"chunk '{TagText(bytes, pos)}' claims {size} bytes but only {bytes.Length - body} remain (truncated file?)");
            if (Tag(bytes, pos, "fmt "))
            {
                format = ReadFormat(name, bytes.AsSpan(body, (int)size));
                haveFormat = true;
            }
            else if (Tag(bytes, pos, "data") && dataOffset < 0)
            {
                // The first data chunk wins, while a later 'fmt ' chunk replaces an earlier one.
                dataOffset = body;
                dataLength = (int)size;
            }
            // Chunks are padded to an even length.
            pos = body + (int)size + (int)(size & 1);
        }
        if (!haveFormat)
            throw Bad(name, "no 'fmt ' chunk");
        if (dataOffset < 0)
            throw Bad(name, "no 'data' chunk");

        // Division drops an incomplete last frame: 10 bytes of 16-bit stereo, 4 per frame, give 2
        // frames and leave 2 bytes unread. ReadFormat guarantees a non-zero BlockAlign.
        var frames = dataLength / format.BlockAlign;
        var samples = new float[frames * format.Channels];
        Decode(bytes.AsSpan(dataOffset, frames * format.BlockAlign), format, samples);
        return new AudioClip(name, samples, format.Channels, format.SampleRate);
    }

    public static byte[] Write(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own tag and size field, so the 44 header bytes count as 36.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.SampleRate * clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        var o = 44;
        foreach (var x in clip.Samples)
        {
            // NaN would pass through Clamp, so it is written as silence; infinities clamp to full
            // scale.
            var v = float.IsNaN(x) ? 0 : Math.Clamp(x, -1f, 1f);
            // Scaling by 32767 keeps +1 within a short, where 32768 would not fit. Read divides by
            // 32768, so a full-scale sample comes back slightly below 1.
            BinaryPrimitives.WriteInt16LittleEndian(span[o..], (short)MathF.Round(v * 32767f));
            o += 2;
        }
        return bytes;
    }

    private readonly record struct Format(int Channels, int SampleRate, int Bits, bool Float, int BlockAlign);

    private static Format ReadFormat(string name, ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16)
            throw Bad(name, $"'fmt ' chunk is {fmt.Length} bytes, at least 16 expected");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag == FormatExtensible)
        {
            // The real format is the first two bytes of the sub-format GUID.
            if (fmt.Length < 40)
                throw Bad(name, "extensible 'fmt ' chunk too short");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }
        if (tag != FormatPcm && tag != FormatFloat)
            throw Bad(name, $"compressed or unknown sample format {tag} (only PCM and float are read)");
        if (channels is < 1 or > 2)
            throw Bad(name, $"{channels} channels; only mono and stereo are supported");
        if (rate is < 1000 or > 384000)
            throw Bad(name, $"implausible sample rate {rate}");
        var isFloat = tag == FormatFloat;
        if (isFloat ? bits != 32 : bits is not (8 or 16 or 24 or 32))
            throw Bad(name, $"{bits}-bit {(isFloat ? "float" : "integer")} samples are not supported");
        // Read sizes its buffer by this value and Decode steps by bits, so the two must agree:
        // 24-bit stereo needs 2 * 24 / 8 = 6.
        if (blockAlign != channels * bits / 8)
            throw Bad(name, $"block size {blockAlign} does not match {channels} channels of {bits} bits");
        return new Format(channels, (int)rate, bits, isFloat, blockAlign);
    }

    private static void Decode(ReadOnlySpan<byte> data, Format f, float[] dst)
    {
        var bytesPer = f.Bits / 8;
        for (var i = 0; i < dst.Length; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            // 8-bit samples are unsigned around 128, so 0 gives -1 and 128 gives 0. The 24-bit
            // case shifts up and back down to spread the sign bit: FF FF FF becomes -1, not
            // 16777215. The float arm must precede the last one, since both are 32 bits wide.
            dst[i] = f.Bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ when f.Float => Sanitize(BinaryPrimitives.ReadSingleLittleEndian(s)),
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
    }

    // A float file can hold anything; keep the mixer's promise of -1..1.
    private static float Sanitize(float x) => float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f;

    /// <summary>
    /// The caller must make sure that four bytes exist from the given position.
    /// </summary>
    private static bool Tag(byte[] b, int at, string tag) =>
        b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];

    /// <summary>
    /// Unprintable bytes become '?', so a damaged tag cannot put control characters into the error
    /// message.
    /// </summary>
    private static string TagText(byte[] b, int at)
    {
        var chars = new char[4];
        for (var i = 0; i < 4; i++)
            chars[i] = b[at + i] is >= 32 and < 127 ? (char)b[at + i] : '?';
        return new string(chars);
    }

    private static InvalidDataException Bad(string name, string why) => new($"wave file '{name}': {why}");
}
