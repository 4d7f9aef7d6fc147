using Zmej.Game.Content;
namespace Zmej.Game.Missions;

/// <summary>What is wrong with a PDA map page: a button twice or without a place, a rect or arrow of the wrong shape, a neighbour that is not there.</summary>
public static class MapChecks
{
    public static IEnumerable<string> Faults(MapLayout map)
    {
        if (string.IsNullOrWhiteSpace(map.Background))
            yield return "no background";
        var names = map.Buttons.Select(b => b.Name).Concat(map.JumpButtons.Select(b => b.Name)).ToList();
        foreach (var fault in ContentCheck.Twice(names, "button"))
            yield return fault;
        var buttons = map.Buttons.Select(b => b.Name).ToHashSet();
        foreach (var b in map.Buttons)
        {
            if (ContentCheck.RectFault(b.Rect) is { } rect)
                yield return $"button {b.Name}: {rect}";
            if (b.NameLocs.Count == 0)
                yield return $"button {b.Name}: no place";
            if (b.Arrow is { Length: not 5 })
                yield return $"button {b.Name}: an arrow needs x, y, width, height and a rotation, has {b.Arrow.Length} numbers";
            foreach (var n in b.Neighbours.Where(n => !buttons.Contains(n)))
                yield return $"button {b.Name}: neighbour {n} is not on the map";
        }
        foreach (var j in map.JumpButtons)
            if (ContentCheck.RectFault(j.Rect) is { } rect)
                yield return $"jump button {j.Name}: {rect}";
    }
}
