/*
 * Draws a clip as a PNG with one horizontal band per channel, stacked top to bottom. Each pixel
 * column covers a slice of the interleaved samples and gets a min/max bar plus a point on an RMS
 * line, so the whole clip fits the width whatever its length.
 */
using SkiaSharp;
using Zmej.Engine.Audio;

namespace Zmej.Tools.SoundPreview;

/// <summary>A picture of a clip: per channel, the min/max outline and a loudness line in dB.</summary>
internal static class WavePlot
{
    public static void Save(AudioClip clip, string path, int width = 1200, int heightPerChannel = 160)
    {
        var ch = clip.Channels;
        var height = heightPerChannel * ch;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(20, 22, 24));
        using var wave = new SKPaint { Color = new SKColor(120, 200, 140), IsAntialias = false };
        using var loud = new SKPaint { Color = new SKColor(240, 180, 60), StrokeWidth = 1.5f, IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(60, 64, 70) };
        var frames = clip.Frames;
        for (var c = 0; c < ch; c++)
        {
            var top = c * heightPerChannel;
            var mid = top + heightPerChannel / 2f;
            canvas.DrawLine(0, mid, width, mid, grid);
            // Seconds as ticks along the bottom of each channel.
            for (var s = 0; s < clip.Length; s++)
            {
                // Dividing by the length holds up for an empty clip, since the loop then never
                // runs.
                var x = (float)(s / clip.Length * width);
                canvas.DrawLine(x, top + heightPerChannel - (s % 10 == 0 ? 12 : 5), x, top + heightPerChannel, grid);
            }
            float? lastY = null;
            for (var x = 0; x < width; x++)
            {
                // The long product keeps frames * x from overflowing int. With 48000 frames and
                // width 1200, column 1 covers frames 40 to 79; with 600 frames, the Max widens its
                // empty slice to frame 0.
                var a = (int)((long)frames * x / width);
                var b = Math.Max(a + 1, (int)((long)frames * (x + 1) / width));
                // Starting at zero ties every bar to the midline, even when a slice stays on one
                // side of it.
                float lo = 0, hi = 0;
                double sq = 0;
                for (var i = a; i < b && i < frames; i++)
                {
                    var v = clip.Samples[i * ch + c];
                    lo = Math.Min(lo, v);
                    hi = Math.Max(hi, v);
                    sq += v * v;
                }
                var half = heightPerChannel / 2f - 2;
                canvas.DrawLine(x, mid - hi * half, x, mid - lo * half, wave);
                var rms = Math.Sqrt(sq / Math.Max(1, b - a));
                // Silence has no logarithm, so it gets -90, which the clamp below puts on the
                // bottom edge; -30 dB lands halfway.
                var db = rms > 0 ? 20 * Math.Log10(rms) : -90;
                // -60 dB at the bottom of the channel, 0 dB at the top.
                var y = top + (float)(Math.Clamp(-db / 60, 0, 1) * heightPerChannel);
                if (lastY is { } ly)
                    canvas.DrawLine(x - 1, ly, x, y, loud);
                lastY = y;
            }
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
