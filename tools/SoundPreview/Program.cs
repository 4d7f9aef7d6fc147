using System.Diagnostics;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Synthesis;
using Zmej.Tools.SoundPreview;

// Renders sound recipes to .wav files and prints what a listener would check first: length,
// peak, loudness, offset, and how hard the clip starts, ends and joins when looped.
//   dotnet run --project tools/SoundPreview -c Release -- [--out DIR] [--assets DIR] [--plot] [name-part ...]
// --plot also draws each clip's waveform and loudness to a .wave.png beside its .wav.

var outDir = "out/sound";
string? assets = null;
var plot = false;
var filters = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            outDir = args[++i];
            break;
        case "--assets" when i + 1 < args.Length:
            assets = args[++i];
            break;
        case "--plot":
            plot = true;
            break;
        default:
            filters.Add(args[i]);
            break;
    }
}
var audio = Path.Combine(assets ?? AssetRegistry.FindRoot(Directory.GetCurrentDirectory()), "audio");
var files = Directory.EnumerateFiles(audio, "*.json", SearchOption.AllDirectories)
    .Select(f => (File: f, Name: Path.ChangeExtension(Path.GetRelativePath(audio, f), null)!.Replace('\\', '/')))
    .Where(f => filters.Count == 0 || filters.Any(p => f.Name.Contains(p, StringComparison.Ordinal)))
    .OrderBy(f => f.Name, StringComparer.Ordinal)
    .ToList();
Directory.CreateDirectory(outDir);

// Warm the JIT so the first recipe's time is not mostly compilation.
SoundRecipes.Render("warm-up", """{ "length": 0.05, "layers": [ { "voice": { "osc": { "wave": "saw" } } } ] }"""u8.ToArray());

Console.WriteLine($"{"clip",-22} {"sec",6} {"ch",2} {"ms",7} {"peak dB",8} {"rms dB",7} {"dc",8} {"start",7} {"end",7} {"join",7}");
var totalMs = 0.0;
var failed = 0;
foreach (var (file, name) in files)
{
    var bytes = File.ReadAllBytes(file);
    var watch = Stopwatch.StartNew();
    AudioClip clip;
    try
    {
        clip = SoundRecipes.Render(name, bytes);
    }
    catch (InvalidDataException e)
    {
        Console.WriteLine($"{name,-22} FAILED: {e.Message}");
        failed++;
        continue;
    }
    var ms = watch.Elapsed.TotalMilliseconds;
    totalMs += ms;
    var s = clip.Samples;
    var ch = clip.Channels;
    double peak = 0, sum = 0, sq = 0;
    foreach (var x in s)
    {
        peak = Math.Max(peak, Math.Abs(x));
        sum += x;
        sq += (double)x * x;
    }
    var n = Math.Max(1, s.Length);
    var first = s.Length > 0 ? Math.Abs(s[0]) : 0;
    var last = s.Length > 0 ? Math.Abs(s[^1]) : 0;
    // The step a listener hears when the clip wraps around, against the typical step inside it.
    var join = s.Length > 2 * ch ? Math.Abs(s[0] - s[^ch]) : 0;
    Console.WriteLine($"{name,-22} {clip.Length,6:0.00} {ch,2} {ms,7:0.0} {Db(peak),8:0.0} {Db(Math.Sqrt(sq / n)),7:0.0} {sum / n,8:0.00000} {first,7:0.0000} {last,7:0.0000} {join,7:0.0000}");
    var path = Path.Combine(outDir, name.Replace('/', '_') + ".wav");
    File.WriteAllBytes(path, WavFile.Write(clip));
    if (plot)
        WavePlot.Save(clip, Path.ChangeExtension(path, ".wave.png"));
}
Console.WriteLine($"total render time: {totalMs / 1000:0.00} s for {files.Count} recipes");
return failed == 0 ? 0 : 1;

static double Db(double x) => x > 0 ? 20 * Math.Log10(x) : -999;
