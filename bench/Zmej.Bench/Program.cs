using System.Globalization;
using Zmej.Bench;
using Zmej.Desktop;
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Game.Flow;
using Zmej.Game.Host;

// Frame cost of the game's real screens (and one busy made-up one) through the engine, beside a
// bare raylib loop drawing the very quads the engine drew; then the memory of a window run to
// the bag and the time to a usable title with an empty and with a warm art cache. In Release, in
// a window (Xvfb will do):  xvfb-run -a dotnet run -c Release --project bench/Zmej.Bench [-- BLOCKS FRAMES]
var blocks = args.Length > 0 && int.TryParse(args[0], out var b) ? b : 5;
var frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 30;
var inv = CultureInfo.InvariantCulture;
var root = AssetRegistry.FindRoot();
var dir = Directory.CreateTempSubdirectory("zmej-bench-").FullName;
var warmCache = Path.Combine(dir, "cache");
const string Screen = "1920x1080";
// The caches are large: gone however the run ends.
AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteQuietly(dir);
Console.CancelKeyPress += (_, _) => DeleteQuietly(dir);

var results = new List<ScreenResult>();
var emptyFrame = double.NaN;
using (var platform = new RaylibPlatform(new RaylibPlatformOptions
{
    PersistentDataPath = Path.Combine(dir, "data"),
    CachePath = warmCache,
    FontPath = Path.Combine(root, "fonts", "DejaVuSans.ttf"),
    WindowWidth = 1920,
    WindowHeight = 1080,
    TargetFps = 0,
    Silent = true,
    Multisampling = false,
}))
{
    Directory.CreateDirectory(Path.Combine(dir, "data"));
    var assets = new AssetRegistry(root, warmCache) { RasterScale = platform.PixelsPerDesignPixel };
    var host = new GameHost(platform, GameOptions.Parse(["--data-dir", Path.Combine(dir, "data"), "--system-language", Cases.SystemLanguage]), assets);
    host.AfterFrame = () => DesktopLoop.Draw(host.Runtime, platform);
    var bench = new ScreenBench(host.Runtime, platform.RaylibRenderer, blocks, frames);
    // Frames here are not held to the display: the loading picture is waited out in real time.
    var loading = System.Diagnostics.Stopwatch.StartNew();
    while (host.Runtime.Scenes.Active?.Name is null or LoadScene.SceneName && loading.Elapsed.TotalSeconds < 300)
    {
        host.Step();
        Thread.Sleep(5);
    }
    foreach (var c in Cases.All)
    {
        var output = new StringWriter();
        if (host.RunScript([.. c.Reach, "screen"], output) != 0)
        {
            Console.WriteLine($"{c.Name}: could not get there ({output.ToString().Split('\n').LastOrDefault(l => l.StartsWith("error")) ?? "?"})");
            continue;
        }
        var lines = output.ToString().Split('\n');
        var screen = lines[(Array.FindLastIndex(lines, l => l.StartsWith("> screen")) + 1)..].Select(l => l.Trim()).Where(l => l.Length > 0);
        Console.WriteLine($"{c.Name}: {string.Join("; ", screen)}");
        results.Add(bench.Measure(c.Name));
        var left = new StringWriter();
        if (host.RunScript(c.Leave, left) != 0)
            Console.WriteLine($"{c.Name}: could not leave ({left.ToString().Split('\n').LastOrDefault(l => l.StartsWith("error")) ?? "?"})");
    }
    SyntheticScreen.Register(host.Runtime);
    host.Runtime.Scenes.Load(SyntheticScreen.SceneName);
    host.RunScript(["wait 1"], System.IO.TextWriter.Null);
    results.Add(bench.Measure("synthetic (200 sprites, 50 texts)"));
    // The anomaly board while it resolves, on the same window.
    host.Runtime.RedrawUnchanged = true;
    Match3Bench.Run(host.Runtime, frames * blocks);
    host.Runtime.RedrawUnchanged = false;
    // What any frame costs here before it draws anything: the clear and the swap.
    var empty = new List<CapturedQuad>();
    emptyFrame = Median.Of(Enumerable.Range(0, blocks).Select(_ => Enumerable.Range(0, frames).Average(_ => { var (s, w) = BareLoop.Frame(empty); return s + w; })).ToList());
    // The rest of the art goes into the cache for the warm start.
    host.Runtime.Assets.PrepareAllAsync(pixels: true).Wait();
}

Console.WriteLine(string.Format(inv, "frame cost at {0}, ms per frame, median of {1} alternating blocks of {2} frames", Screen, blocks, frames));
Console.WriteLine("  draw = CPU submit + finish (last batch, canvas copy, swap); the bare loop draws the engine's own quads");
Console.WriteLine(string.Format(inv, "{0,-34} {1,10} {2,7} {3,16} {4,16} {5,6} {6,6} {7,9} {8,6}",
    "case", "quads/fill", "update", "engine draw", "bare draw", "draw", "submit", "as it runs", "kept"));
Console.WriteLine(string.Format(inv, "{0,-34} {1,10} {2,7} {3,16} {4,16} {5,6} {6,6} {7,9} {8,6}",
    "", "", "", "(submit+finish)", "(submit+swap)", "ratio", "ratio", "(fps)", ""));
foreach (var r in results)
{
    Console.WriteLine(string.Format(inv, "{0,-34} {1,10} {2,7:0.00} {3,16} {4,16} {5,6:0.00} {6,6:0.00} {7,9} {8,5:0}%",
        r.Name, $"{r.Quads}/{r.Fill:0.0}x".ToString(inv), r.Update * 1000,
        $"{r.Draw * 1000:0.00} ({r.Submit * 1000:0.00}+{r.Swap * 1000:0.00})".ToString(inv),
        $"{r.Bare * 1000:0.00} ({r.BareSubmit * 1000:0.00}+{r.BareSwap * 1000:0.00})".ToString(inv),
        r.Draw / r.Bare, r.Submit / r.BareSubmit,
        $"{r.Running * 1000:0.00} ({1 / r.Running:0})".ToString(inv), r.KeptShare * 100));
}
Console.WriteLine(string.Format(inv, "  (a bare frame that draws nothing, only clear and swap: {0:0.00} ms)", emptyFrame * 1000));

// Start and memory, each as the player gets it: the game's own process in a window of this size.
IEnumerable<string> ToTitle() => Enumerable.Range(0, 1200).SelectMany(_ => new[] { "tap-if LangRus", "wait 0.05", "dump" });
// Loaded, the game is in English while it asks (its record says 1); Russian afterwards means the
// language button was taken.
Func<string, bool> LanguageTaken()
{
    var asking = false;
    return line =>
    {
        if (!line.StartsWith('{'))
            return false;
        var english = line.Contains("\"Lang\":1,", StringComparison.Ordinal);
        asking |= english;
        return asking && line.Contains("\"Lang\":0,", StringComparison.Ordinal);
    };
}
string[] Window(string cache, string data) => ["--screen", Screen, "--system-language", Cases.SystemLanguage, "--data-dir", Path.Combine(dir, data), "--cache-dir", cache];
var warm = ChildRun.Run(Window(warmCache, "warm"), ToTitle(), LanguageTaken());
var cold = ChildRun.Run(Window(Path.Combine(dir, "cold-cache"), "cold"), ToTitle(), LanguageTaken());
var bag = ChildRun.Run(Window(warmCache, "bag"),
    [.. Cases.Until("LangEng", 120), "wait 1", .. Cases.Until("_button", 24), "wait 3", "talk", "wait 2", "tap _inventory", "wait 2"]);
var headless = ChildRun.Run(["--headless", "--system-language", Cases.SystemLanguage, "--data-dir", Path.Combine(dir, "headless"), "--cache-dir", warmCache],
    [.. Cases.Until("LangEng", 24), "wait 1"]);
string Seconds(ChildRun.Result r) => r.Seconds is { } s ? s.ToString("0.00 s", inv) : "did not get there";
string Mb(ChildRun.Result r) => r.Failed ? "failed" : (r.PeakBytes / 1048576.0).ToString("0 MB", inv);
Console.WriteLine();
Console.WriteLine($"start to a usable title, window {Screen}: warm art cache {Seconds(warm)}, empty art cache {Seconds(cold)}"
    + (warm.Seconds is { } w && cold.Seconds is { } c0 ? string.Format(inv, " (cold/warm {0:0.00})", c0 / w) : ""));
Console.WriteLine($"peak resident memory: window {Screen} to the bag {Mb(bag)}; headless to the title {Mb(headless)}");

static void DeleteQuietly(string folder)
{
    try
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
    }
}
