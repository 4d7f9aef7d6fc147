/*
 * Tests WavFile in both directions: a write-then-read round trip, each supported sample encoding,
 * unusual chunk layouts, and files that must be refused. Most input is assembled by the helpers at
 * the bottom: FormatBody or ExtensibleChunk lays out the format fields, Chunk adds id, size and
 * padding, and Riff wraps the result. The tests hold Read to one contract: it returns a clip or
 * throws InvalidDataException, and nothing else may escape. Decoded samples must lie in -1 to 1.
 */
using System.Buffers.Binary;
using System.Text;
using Zmej.Engine.Audio;

namespace Zmej.Tests.Engine.Audio;

public class WavFileTests
{
    [Fact]
    public void Write_then_read_gives_back_the_clip_within_16_bit_precision()
    {
        var samples = new float[2000];
        // Even indexes are the left channel and odd ones the right. Their different scales and
        // signs make swapped or merged channels show up as large errors.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Sin(i * 0.05f) * (i % 2 == 0 ? 0.9f : -0.4f);
        // The two ends of the range. +1 has no exact 16-bit value, since the highest is
        // 32767/32768, so it may come back one step low.
        samples[10] = 1f;
        samples[11] = -1f;
        var clip = new AudioClip("round", samples, 2, 22050);

        var back = WavFile.Read("round", WavFile.Write(clip));

        Assert.Equal(2, back.Channels);
        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(samples.Length, back.Samples.Length);
        // One 16-bit step is 1/32768. Allowing one and a half covers the full-scale sample as well
        // as ordinary rounding.
        for (var i = 0; i < samples.Length; i++)
            Assert.InRange(back.Samples[i] - samples[i], -1.5f / 32768, 1.5f / 32768);
    }

    /// <summary>
    /// Integer samples are divided by half their range, with 8-bit data centred on 128 first: 64
    /// gives (64 - 128) / 128 = -0.5. The 24-bit bytes 00 00 40 are 0x400000 in little-endian
    /// order, so 4194304 / 8388608 = 0.5. The float row shows the reader's limits: 2 is clamped to
    /// 1 and NaN becomes 0.
    /// </summary>
    public static TheoryData<string, ushort, int, byte[], float[]> Encodings => new()
    {
        // name, format tag, bits, raw sample bytes, the floats they mean
        { "8-bit unsigned", 1, 8, new byte[] { 0, 128, 255, 64 }, new[] { -1f, 0f, 127f / 128, -0.5f } },
        { "16-bit", 1, 16, Le16(-32768, 0, 16384, 32767), new[] { -1f, 0f, 0.5f, 32767f / 32768 } },
        { "24-bit", 1, 24, new byte[] { 0x00, 0x00, 0x80, 0x00, 0x00, 0x40, 0xFF, 0xFF, 0xFF, 0, 0, 0 }, new[] { -1f, 0.5f, -1f / 8388608, 0f } },
        { "32-bit integer", 1, 32, Le32(int.MinValue, 1 << 30, 0, -(1 << 29)), new[] { -1f, 0.5f, 0f, -0.25f } },
        { "32-bit float", 3, 32, LeFloat(0.25f, -0.75f, 2f, float.NaN), new[] { 0.25f, -0.75f, 1f, 0f } },
        { "extensible 16-bit", 0xFFFE, 16, Le16(8192, -8192, 0, 0), new[] { 0.25f, -0.25f, 0f, 0f } },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Reads_every_supported_encoding(string name, ushort format, int bits, byte[] data, float[] expected)
    {
        // One channel, so the four raw samples of each row come back as four floats in the same
        // order.
        var clip = WavFile.Read(name, Build(format, 1, 8000, bits, data));

        Assert.Equal(1, clip.Channels);
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(expected, clip.Samples, new FloatNear(1e-6f));
    }

    [Fact]
    public void Skips_unknown_chunks_including_odd_sized_ones_and_drops_a_partial_last_frame()
    {
        var fmt = FormatChunk(1, 2, 44100, 16);
        // The stored size is 3 but the chunk takes 4 body bytes. A reader that steps by the stored
        // size alone would look for the next header one byte early.
        var list = Chunk("LIST", new byte[] { 1, 2, 3 }); // odd size, padded to even
        // Five samples are 10 bytes and a stereo frame is 4, so two frames fit and the trailing 7
        // must be dropped.
        var data = Chunk("data", Le16(1000, -1000, 2000, -2000, 7)); // 2.5 stereo frames
        var bytes = Riff(list, fmt, Chunk("junk", new byte[4]), data);

        var clip = WavFile.Read("chunks", bytes);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(2, clip.Frames);
        Assert.Equal(1000 / 32768f, clip.Samples[0], 6);
        Assert.Equal(-2000 / 32768f, clip.Samples[3], 6);
    }

    /// <summary>
    /// Each row breaks one rule and is otherwise kept plausible. In "data longer than the file", 8
    /// bytes are declared but 2 remain after the cut. In "block size lies", 1000 replaces the true
    /// 4. The size 0xFFFFFFF0 turns negative if it is cast to a signed 32-bit integer, so bounds
    /// checks have to cope with it.
    /// </summary>
    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "empty", Array.Empty<byte>() },
        { "not RIFF", Encoding.ASCII.GetBytes("RIFX\0\0\0\0WAVEfmt ") },
        { "RIFF but not WAVE", Riff(Chunk("AVI ", new byte[8])).Select((b, i) => i is >= 8 and < 12 ? (byte)'X' : b).ToArray() },
        { "header only", Encoding.ASCII.GetBytes("RIFF\x04\0\0\0WAVE") },
        { "no fmt chunk", Riff(Chunk("data", Le16(1, 2))) },
        { "no data chunk", Riff(FormatChunk(1, 1, 8000, 16)) },
        { "fmt chunk too short", Riff(Chunk("fmt ", new byte[10]), Chunk("data", Le16(1))) },
        { "data longer than the file", Truncated(Riff(FormatChunk(1, 1, 8000, 16), Chunk("data", Le16(1, 2, 3, 4))), 6) },
        { "chunk size near 4 GB", Riff(FormatChunk(1, 1, 8000, 16), Header("data", 0xFFFFFFF0)) },
        { "zero channels", Riff(FormatChunk(1, 0, 8000, 16), Chunk("data", Le16(1))) },
        { "six channels", Riff(FormatChunk(1, 6, 8000, 16), Chunk("data", new byte[12])) },
        { "12-bit samples", Riff(FormatChunk(1, 1, 8000, 12), Chunk("data", new byte[4])) },
        { "64-bit float", Riff(FormatChunk(3, 1, 8000, 64), Chunk("data", new byte[8])) },
        { "ADPCM", Riff(FormatChunk(2, 1, 8000, 4), Chunk("data", new byte[8])) },
        { "zero sample rate", Riff(FormatChunk(1, 1, 0, 16), Chunk("data", Le16(1))) },
        { "block size lies", Riff(PatchBlockAlign(FormatChunk(1, 2, 8000, 16), 1000), Chunk("data", new byte[8])) },
        { "extensible without sub-format", Riff(Chunk("fmt ", FormatBody(0xFFFE, 1, 8000, 16)), Chunk("data", Le16(1))) },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Rejects_damaged_or_unsupported_files_with_InvalidDataException(string name, byte[] bytes)
    {
        // Assert.Throws wants exactly this type, so an index or overflow error from inside the
        // reader fails the test.
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Read(name, bytes));
        // The name given to Read must appear in the message, so that a bad asset can be found from
        // the error.
        Assert.Contains(name, e.Message);
    }

    [Fact]
    public void Any_truncation_or_corruption_either_reads_or_fails_cleanly()
    {
        var samples = Enumerable.Range(0, 64).Select(i => MathF.Sin(i)).ToArray();
        var good = WavFile.Write(new AudioClip("fuzz", samples, 2, 8000));
        // The fixed seed gives the same corruptions on each run, which makes a failure repeatable.
        var random = new Random(12345);
        // Takes every proper prefix of the good file, from zero bytes up to one byte short.
        var cases = Enumerable.Range(0, good.Length).Select(n => good[..n]).ToList();
        for (var k = 0; k < 2000; k++)
        {
            // Works on a copy, because the good file is the starting point for each later case.
            var bad = (byte[])good.Clone();
            // Corrupt the header, where the sizes and formats live.
            for (var flips = random.Next(1, 4); flips > 0; flips--)
                bad[random.Next(0, 48)] = (byte)random.Next(256);
            cases.Add(bad);
        }

        foreach (var bytes in cases)
        {
            // Damage may still leave a readable file, so success is allowed too. Any other
            // exception, including a failed assertion, passes the catch and fails the test.
            try
            {
                var clip = WavFile.Read("fuzz", bytes);
                // The smallest supported sample takes one byte, so more samples than bytes would
                // mean that a corrupt size was believed.
                Assert.True(clip.Samples.Length <= bytes.Length, "decoded more samples than the file has bytes");
                Assert.All(clip.Samples, x => Assert.InRange(x, -1f, 1f));
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    // ---- building wave files by hand ----

    private static byte[] Build(ushort format, int channels, int rate, int bits, byte[] data) =>
        Riff(format == 0xFFFE ? ExtensibleChunk(channels, rate, bits) : FormatChunk(format, channels, rate, bits), Chunk("data", data));

    /// <summary>
    /// Makes the 16 bytes common to the format chunks, without an id or size. Byte rate and block
    /// size are derived from the other fields: stereo 16-bit at 8000 Hz gives 32000 and 4. Nothing
    /// is validated, which lets the tests ask for zero channels or 12 bits.
    /// </summary>
    private static byte[] FormatBody(ushort format, int channels, int rate, int bits)
    {
        var b = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(b, format);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(8), (uint)(rate * channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(14), (ushort)bits);
        return b;
    }

    private static byte[] FormatChunk(ushort format, int channels, int rate, int bits) => Chunk("fmt ", FormatBody(format, channels, rate, bits));

    private static byte[] ExtensibleChunk(int channels, int rate, int bits)
    {
        var body = new byte[40];
        FormatBody(0xFFFE, channels, rate, bits).CopyTo(body, 0);
        // Counts the bytes after this field: 40 - 18 = 22.
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(18), (ushort)bits);
        // Sets the first two bytes of the 16-byte sub-format id; the other 14 stay zero, and the
        // extensible row expects Read to accept that.
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(24), 1); // PCM sub-format
        return Chunk("fmt ", body);
    }

    private static byte[] PatchBlockAlign(byte[] fmtChunk, ushort blockAlign)
    {
        // Skips the 8-byte chunk header, then 12 bytes of body. The array is changed in place and
        // handed back for chaining.
        BinaryPrimitives.WriteUInt16LittleEndian(fmtChunk.AsSpan(8 + 12), blockAlign);
        return fmtChunk;
    }

    /// <summary>
    /// Writes the size as given, even when no body of that length follows. The id must be four
    /// ASCII characters to fill its field.
    /// </summary>
    private static byte[] Header(string id, uint size)
    {
        var b = new byte[8];
        Encoding.ASCII.GetBytes(id, b);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), size);
        return b;
    }

    private static byte[] Chunk(string id, byte[] body)
    {
        // The padding byte is not counted in the size: a 3-byte body is stored with size 3 and
        // takes 12 bytes with its header.
        var pad = body.Length % 2;
        return Header(id, (uint)body.Length).Concat(body).Concat(new byte[pad]).ToArray();
    }

    private static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        // The size covers "WAVE" and the chunks but not the first 8 bytes. Chunks of 24 and 12
        // bytes give 40 in a 48-byte file.
        return Header("RIFF", (uint)(4 + body.Length)).Concat(Encoding.ASCII.GetBytes("WAVE")).Concat(body).ToArray();
    }

    /// <summary>
    /// Leaves the sizes in the headers untouched, so they now promise more than the file holds.
    /// </summary>
    private static byte[] Truncated(byte[] bytes, int cut) => bytes[..^cut];

    private static byte[] Le16(params int[] values) => values.SelectMany(v => BitConverter.GetBytes((short)v)).ToArray();

    private static byte[] Le32(params int[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();

    private static byte[] LeFloat(params float[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();
}
