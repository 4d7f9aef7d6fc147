using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Content;

namespace Zmej.Game.Story;

/// <summary>
/// What is wrong with the screen templates as data: a location with two screens, a rect that is
/// not four numbers, an element kind, alignment or colour that does not exist, two elements of
/// one name (a script field binds to the first only), a button too small for a finger.
/// </summary>
public static class ScreenChecks
{
    public static readonly IReadOnlyList<string> Kinds = new[] { "Image", "Button", "Text", "Group" };

    /// <summary>The least side, in design pixels, of a thing a finger taps on a location screen.</summary>
    public const float FingerSize = 120;

    public static IEnumerable<string> Faults(IReadOnlyList<ScreenTemplate> screens)
    {
        foreach (var fault in ContentCheck.Twice(screens.Select(s => s.Location), "screens for location"))
            yield return fault;
        foreach (var s in screens)
        {
            if (!Enum.IsDefined(s.Location))
                yield return $"screen {(int)s.Location}: no such location";
            foreach (var fault in ElementsFaults($"screen {s.Location}", s.Elements))
                yield return fault;
            // A prison room's dials may be smaller; a place's doors, people and things may not.
            foreach (var e in Flatten(s.Elements).Where(e => e.Kind == "Button" && e.Rect.Length == 4 && Math.Min(e.Rect[2], e.Rect[3]) < FingerSize))
                yield return $"screen {s.Location} element {e.Name}: a button of {e.Rect[2]}x{e.Rect[3]}, smaller than a finger ({FingerSize})";
        }
    }

    /// <summary>What is wrong with one template's elements: twice a name, or an element that does not read.</summary>
    public static IEnumerable<string> ElementsFaults(string where, IEnumerable<ScreenElement> elements)
    {
        var all = Flatten(elements).ToList();
        foreach (var fault in ContentCheck.Twice(all.Select(e => e.Name), "element"))
            yield return $"{where}: {fault}";
        foreach (var e in all)
            foreach (var fault in ElementFaults(e))
                yield return $"{where} element {e.Name}: {fault}";
    }

    public static IEnumerable<ScreenElement> Flatten(IEnumerable<ScreenElement> elements) =>
        elements.SelectMany(e => Flatten(e.Children).Prepend(e));

    private static IEnumerable<string> ElementFaults(ScreenElement e)
    {
        if (string.IsNullOrWhiteSpace(e.Name))
            yield return "no name";
        if (ContentCheck.RectFault(e.Rect) is { } rect)
            yield return rect;
        if (!Kinds.Contains(e.Kind))
            yield return $"unknown kind {e.Kind}";
        if (e.Kind == "Text" && !Enum.TryParse<TextAlign>(e.Align, out _))
            yield return $"unknown alignment {e.Align}";
        if (e.Color != null && !Color.TryParseHex(e.Color, out _))
            yield return $"not a colour: {e.Color}";
        if (e.Kind == "Button" && string.IsNullOrWhiteSpace(e.Handler))
            yield return "a button with no handler";
        if (e.Kind != "Button" && e.Handler != null)
            yield return $"handler {e.Handler} on a {e.Kind}, which takes no taps";
        if (!(e.FontSize > 0))
            yield return $"font size {e.FontSize}";
    }
}
