/*
 * Checks the two map layouts, present and memories, as data. The theories receive a layout's name
 * and turn it into the MapLayout through Layout, then gather coverage, shape and overlap faults.
 * The last test looks only at the present map and follows neighbour names to see which buttons
 * lead to the end. Static game state is reset before and after each case.
 */
using Zmej.Engine;
using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.Missions;

namespace Zmej.Tests.Game.Content;

/// <summary>Both PDA maps reach every place of their chapter and hold together as a graph.</summary>
public sealed class MapContentTests : IDisposable
{
    public MapContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    public static TheoryData<string> Maps => new() { "present", "memories" };

    private static MapLayout Layout(string which) => which == "present" ? MapLayout.Present : MapLayout.Memories;

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_place_of_the_chapter_has_a_button_and_every_neighbour_exists(string which)
    {
        var map = Layout(which);
        // Range takes a start and a count, so these are locations 1 to 20 and 22 to 40; 21 belongs
        // to neither list.
        var places = which == "present"
            ? Enumerable.Range(1, 20).Select(i => (Location)i)
            : Enumerable.Range(22, 19).Select(i => (Location)i);
        var covered = map.Buttons.SelectMany(b => b.NameLocs).ToHashSet();
        Assert.DoesNotContain(places, p => !covered.Contains(p));
        // Names once, neighbours on the map, rects and arrows of the right shape: the map's own check.
        Assert.Empty(MapChecks.Faults(map));
        Assert.True(File.Exists(Path.Combine(Zmej.Engine.Assets.AssetRegistry.FindRoot(), "art", map.Background + ".svg")), map.Background);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Buttons_do_not_overlap_and_stay_on_the_page(string which)
    {
        var rects = Layout(which).Buttons.Select(b => (b.Name, R: new RectF(b.Rect[0], b.Rect[1], b.Rect[2], b.Rect[3]))).ToList();
        var faults = new List<string>();
        foreach (var (name, r) in rects)
        {
            // The page is 1400 by 740, and a rect may touch its edges.
            if (r.X < 0 || r.Y < 0 || r.Right > 1400 || r.Bottom > 740)
                faults.Add($"{name} leaves the page");
            // The ordinal comparison takes each pair once and skips a button against itself. Both
            // sides of the intersection must be positive, so buttons that merely share an edge
            // pass.
            foreach (var (other, o) in rects)
                if (string.CompareOrdinal(name, other) < 0 && r.Intersect(o) is { Width: > 0, Height: > 0 })
                    faults.Add($"{name} overlaps {other}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_end_is_offered_only_at_the_ravine()
    {
        var map = MapLayout.Present;
        var end = map.Buttons.Where(b => b.NameLocs.FirstOrDefault() == Location.End).Select(b => b.Name).ToHashSet();
        Assert.NotEmpty(end);
        // Neighbours are button names, so the end is found by name rather than by location.
        var offering = map.Buttons.Where(b => b.Neighbours.Any(end.Contains)).ToList();
        Assert.All(offering, b => Assert.Contains(Location.Ravine, b.NameLocs));
        // Assert.All passes on an empty list, so this makes sure some button does lead to the end.
        Assert.NotEmpty(offering);
    }
}
