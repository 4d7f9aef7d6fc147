namespace Zmej.Tests.Game.Story;

/// <summary>
/// The prologue walked from the bunker bed by taps and answers only, as a player plays it: the
/// main line and every side line, every fight and game won by the players, the gear bought and
/// put on in the bag. Each chapter step checks the missions, items, coins and flags it changes.
/// </summary>
public sealed class PrologueWalkTests : IDisposable
{
    private readonly StoryWalk _w = new(seed: 7);

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_prologue_is_walked_by_taps_from_the_bunker_bed()
    {
        var route = new PrologueRoute(_w);
        route.Wake();
        route.Gear();
        route.FedotSendsToTheRailway();
        route.Railway();
        route.FirstNight();
        route.Helicopter();
        route.Errands();
        route.Prison();
        route.Armoury();
        // The village and everything after it open here as their screens arrive.
    }
}
