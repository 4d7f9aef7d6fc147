using System.Diagnostics;
using Zmej.Engine.Assets;
using Zmej.Engine.Audio;
using Zmej.Synthesis;
using Zmej.Tools.SoundPreview;

// Renders sound recipes to .wav files and prints what a listener would check first: length,
// its kind and loudness against the kind's target, peak, how much of it is bright (power above
// 2 kHz), how much of what a small speaker plays sits between 150 and 500 Hz where mixes turn muddy, and how much a small speaker takes away (LU lost through a 150 Hz high-pass), offset,
// and how hard the clip starts, ends and joins when looped. Then each kind's spread.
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

Console.WriteLine($"{"clip",-24} {"kind",-8} {"sec",6} {"ch",2} {"ms",7} {"LUFS",6} {"target",6} {"peak dB",7} {"150-500",7} {">2k %",6} {"hp150",6} {"dc",8} {"start",7} {"end",7} {"join",7}");
var totalMs = 0.0;
var failed = 0;
var byKind = new SortedDictionary<string, List<double>>(StringComparer.Ordinal);
foreach (var (file, name) in files)
{
    var bytes = File.ReadAllBytes(file);
    var watch = Stopwatch.StartNew();
    AudioClip clip;
    SoundKind? kind;
    try
    {
        clip = SoundRecipes.Render(name, bytes);
        kind = SoundRecipes.KindOf(name, bytes);
    }
    catch (InvalidDataException e)
    {
        Console.WriteLine($"{name,-24} FAILED: {e.Message}");
        failed++;
        continue;
    }
    var ms = watch.Elapsed.TotalMilliseconds;
    totalMs += ms;
    var s = clip.Samples;
    var ch = clip.Channels;
    double sum = 0;
    foreach (var x in s)
        sum += x;
    var n = Math.Max(1, s.Length);
    var first = s.Length > 0 ? Math.Abs(s[0]) : 0;
    var last = s.Length > 0 ? Math.Abs(s[^1]) : 0;
    // The step a listener hears when the clip wraps around, against the typical step inside it.
    var join = s.Length > 2 * ch ? Math.Abs(s[0] - s[^ch]) : 0;
    var lufs = Loudness.Integrated(s, ch, clip.SampleRate);
    var target = kind is { } k ? LoudnessTargets.Lufs(k) : double.NaN;
    var high = Loudness.ShareAbove(s, ch, clip.SampleRate, 2000) * 100;
    // Of what a small speaker plays (above 150 Hz), the share up to 500 Hz: where pads, drones
    // and bass pile up and a mix turns to mud.
    var above150 = Loudness.ShareAbove(s, ch, clip.SampleRate, 150);
    var mid = above150 > 0 ? (above150 - Loudness.ShareAbove(s, ch, clip.SampleRate, 500)) / above150 * 100 : 0;
    var loss = Loudness.LossThroughHighPass(s, ch, clip.SampleRate, 150);
    var kindName = kind is { } kk ? LoudnessTargets.Name(kk) : "-";
    if (kind != null)
    {
        if (!byKind.TryGetValue(kindName, out var list))
            byKind[kindName] = list = new List<double>();
        list.Add(lufs);
    }
    Console.WriteLine($"{name,-24} {kindName,-8} {clip.Length,6:0.00} {ch,2} {ms,7:0.0} {lufs,6:0.0} {target,6:0.0} {Loudness.PeakDb(s),7:0.0} {mid,7:0.0} {high,6:0.0} {loss,6:0.0} {sum / n,8:0.00000} {first,7:0.0000} {last,7:0.0000} {join,7:0.0000}");
    var path = Path.Combine(outDir, name.Replace('/', '_') + ".wav");
    File.WriteAllBytes(path, WavFile.Write(clip));
    if (plot)
        WavePlot.Save(clip, Path.ChangeExtension(path, ".wave.png"));
}
Console.WriteLine();
Console.WriteLine($"{"kind",-8} {"clips",5} {"target",6} {"lowest",6} {"highest",7} {"spread",6}  within +-{LoudnessTargets.Tolerance} LU");
foreach (var (kindName, list) in byKind)
{
    var target = LoudnessTargets.Lufs(LoudnessTargets.Parse(kindName)!.Value);
    var ok = list.All(l => Math.Abs(l - target) <= LoudnessTargets.Tolerance);
    Console.WriteLine($"{kindName,-8} {list.Count,5} {target,6:0.0} {list.Min(),6:0.0} {list.Max(),7:0.0} {list.Max() - list.Min(),6:0.0}  {(ok ? "yes" : "NO")}");
}
Console.WriteLine($"total render time: {totalMs / 1000:0.00} s for {files.Count} recipes");
return failed == 0 ? 0 : 1;

