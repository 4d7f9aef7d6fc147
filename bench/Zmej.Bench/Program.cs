using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Zmej.Desktop;
using Zmej.Engine;
using Zmej.Engine.Assets;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

// Frame cost of a busy screen (200 sprites, 50 texts) through the engine, beside a bare raylib
// loop drawing the same pictures and strings. Run it in Release, in a window (Xvfb will do):
//   dotnet run -c Release --project bench/Zmej.Bench [-- FRAMES]
var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 600;
var root = AssetRegistry.FindRoot();
var dir = Directory.CreateTempSubdirectory("zmej-bench-").FullName;
var sprites = new[] { "hud/bag", "hud/settings", "hud/pda_active", "screens/start/flag_rus", "screens/start/tap_hint" };
const int SpriteCount = 200;
const int TextCount = 50;
const string Line = "Zmej: the anomaly hums behind the fence, 42 bolts left";

using var platform = new RaylibPlatform(new RaylibPlatformOptions
{
    PersistentDataPath = dir,
    CachePath = Path.Combine(dir, "cache"),
    FontPath = Path.Combine(root, "fonts", "DejaVuSans.ttf"),
    WindowWidth = 1920,
    WindowHeight = 1080,
    TargetFps = 0,
    Silent = true,
});
var assets = new AssetRegistry(root, Path.Combine(dir, "cache"));
var runtime = new Runtime(platform, assets);
runtime.Scenes.Register("Bench", scene =>
{
    var rnd = new Random(7);
    for (var i = 0; i < SpriteCount; i++)
    {
        var n = scene.CreateNode("Sprite" + i).Place(rnd.Next(0, 1800), rnd.Next(0, 960), 120, 120);
        n.AddComponent<Zmej.Engine.UI.Image>().Sprite = sprites[i % sprites.Length];
        if (i % 4 == 0)
            n.RotateTo(360, 3).SetEase(Ease.Linear).SetLoops(-1);
    }
    for (var i = 0; i < TextCount; i++)
    {
        var t = scene.CreateNode("Text" + i).Place(rnd.Next(0, 1200), rnd.Next(0, 1040), 700, 40).AddComponent<Text>();
        t.Value = Line;
        t.FontSize = 28;
        t.Align = TextAlign.Left;
    }
});
runtime.Scenes.Load("Bench");
runtime.Frame(0);
foreach (var name in sprites)
    assets.GetTexture(assets.GetSprite(name), platform.Renderer);

// Warm up, then measure the two halves of an engine frame.
for (var i = 0; i < 60; i++)
{
    runtime.Frame(1 / 60f);
    runtime.Render();
}
var update = new Stopwatch();
var draw = new Stopwatch();
for (var i = 0; i < frames; i++)
{
    update.Start();
    runtime.Frame(1 / 60f);
    update.Stop();
    draw.Start();
    runtime.Render();
    draw.Stop();
}

// The anomaly board while it resolves, on the same window.
Zmej.Bench.Match3Bench.Run(runtime, frames);

// The same pictures and strings, drawn straight with raylib.
var textures = sprites.Select(name =>
{
    var s = assets.GetSprite(name);
    var img = SvgRasterizer.Raster(File.ReadAllText(s.Path!), (int)s.Size.X, (int)s.Size.Y)!;
    var png = Path.Combine(dir, name.Replace('/', '_') + ".png");
    using (var bmp = new SKBitmap(new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
    {
        System.Runtime.InteropServices.Marshal.Copy(img.Rgba, 0, bmp.GetPixels(), img.Rgba.Length);
        using var data = SKImage.FromBitmap(bmp).Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(png, data.ToArray());
    }
    var tex = Raylib.LoadTexture(png);
    Raylib.GenTextureMipmaps(ref tex);
    Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
    return tex;
}).ToArray();
var font = Raylib.LoadFontEx(Path.Combine(root, "fonts", "DejaVuSans.ttf"), 64, null, 0);
var places = new Random(7);
var quads = Enumerable.Range(0, SpriteCount).Select(_ => new Vector2(places.Next(0, 1800), places.Next(0, 960))).ToArray();
var textPlaces = Enumerable.Range(0, TextCount).Select(_ => new Vector2(places.Next(0, 1200), places.Next(0, 1040))).ToArray();
var bare = new Stopwatch();
for (var i = 0; i < frames + 60; i++)
{
    if (i == 60)
        bare.Start();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.Black);
    for (var k = 0; k < SpriteCount; k++)
    {
        var tex = textures[k % textures.Length];
        var angle = k % 4 == 0 ? i * 2f : 0;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(quads[k].X + 60, quads[k].Y + 60, 120, 120), new Vector2(60, 60), angle, Raylib_cs.Color.White);
    }
    for (var k = 0; k < TextCount; k++)
        Raylib.DrawTextEx(font, Line, textPlaces[k], 28, 0, Raylib_cs.Color.White);
    Raylib.EndDrawing();
}
bare.Stop();

double PerFrame(Stopwatch s) => s.Elapsed.TotalMilliseconds / frames;
var inv = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(inv, "screen: {0} sprites, {1} texts, {2} frames at 1920x1080", SpriteCount, TextCount, frames));
Console.WriteLine(string.Format(inv, "engine update: {0:0.000} ms/frame", PerFrame(update)));
Console.WriteLine(string.Format(inv, "engine draw:   {0:0.000} ms/frame (including the buffer swap)", PerFrame(draw)));
Console.WriteLine(string.Format(inv, "bare raylib:   {0:0.000} ms/frame (including the buffer swap)", PerFrame(bare)));
Console.WriteLine(string.Format(inv, "ratio engine/bare (draw): {0:0.00}", PerFrame(draw) / PerFrame(bare)));
Directory.Delete(dir, recursive: true);
