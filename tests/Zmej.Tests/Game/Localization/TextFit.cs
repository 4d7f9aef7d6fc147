using System.Globalization;
using Zmej.Engine;
using Zmej.Engine.Rendering;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Localization;

/// <summary>
/// Lays texts out in the very text fields the game shows them in, with the font the window
/// draws with, and collects every one that does not fit, by what it is, language and box.
/// </summary>
internal sealed class TextFit
{
    public static readonly lng[] Languages = { lng.rus, lng.eng, lng.por, lng.spa };

    private readonly IFontMetrics _font;

    public TextFit(IFontMetrics font) => _font = font;

    public List<string> Problems { get; } = new();

    /// <summary>Puts <paramref name="value"/> into the field and lays it out as a frame would.</summary>
    public void Check(Text field, string value, string what)
    {
        if (string.IsNullOrWhiteSpace(value))
            return;
        var old = field.Value;
        field.Value = value;
        Judge(field, what);
        field.Value = old;
    }

    /// <summary>The board types "/" as a pause and shows it as a space.</summary>
    public void CheckTyped(Text field, string value, string what) => Check(field, value.Replace('/', ' '), what);

    /// <summary>Every text on show under <paramref name="root"/>, as it stands.</summary>
    public void CheckAll(Node root, string what)
    {
        foreach (var text in root.GetComponentsInChildren<Text>())
            if (Shown(text.Node) && !string.IsNullOrWhiteSpace(text.Value))
                Judge(text, what);
    }

    private static bool Shown(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (!n.ActiveSelf)
                return false;
        return true;
    }

    private void Judge(Text field, string what)
    {
        var layout = field.GetLayout(_font);
        if (!layout.Overflows)
            return;
        var box = field.Node.Size;
        var size = layout.Size.ToString("0", CultureInfo.InvariantCulture);
        var need = $"{layout.Extent.X:0}x{layout.Extent.Y:0}".Replace(',', '.');
        Problems.Add($"{what}: does not fit {Path(field.Node)} ({box.X:0}x{box.Y:0}, {size} px{(field.AutoSize ? $", down to {field.MinFontSize:0}" : "")}): needs {need} in {layout.LineCount} lines — \"{Excerpt(field.Value)}\"");
    }

    public void AssertNone()
    {
        Assert.True(Problems.Count == 0, $"{Problems.Count} texts overflow their boxes:\n" + string.Join("\n", Problems));
    }

    private static string Path(Node node)
    {
        var parts = new List<string>();
        for (var n = node; n != null && parts.Count < 4; n = n.Parent)
            parts.Add(n.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    private static string Excerpt(string s) => s.Length <= 70 ? s : s[..70] + "…";
}
