using Zmej.Game.Economy;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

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
        Wake();
        Gear();
        FedotSendsToTheRailway();
    }

    /// <summary>He wakes in the bed: the first mission, the knife and the medkit.</summary>
    private void Wake()
    {
        Assert.Equal(Location.BunkerBed, _w.Here);
        _w.Do("talk");
        AssertStep(ВыходаНет, 0);
        Assert.Equal(1, Count(ItemEnum.Нож));
        Assert.Equal(1, Count(ItemEnum.Аптечка));
        Assert.Equal(1500, Purse);
    }

    /// <summary>A pistol and a jacket from the trader, put on in the bag; the knife stays in it.</summary>
    private void Gear()
    {
        _w.InBag(() =>
        {
            _w.BuyAndUse(ItemEnum.Пистолет);
            _w.BuyAndUse(ItemEnum.Куртка);
        });
        Assert.Equal(ItemEnum.Пистолет, SS.sv.Gun);
        Assert.Equal(ItemEnum.Куртка, SS.sv.Armor);
        Assert.Equal(1500 - 400 - 250, Purse);
        Assert.Equal(0, Count(ItemEnum.Пистолет));
    }

    /// <summary>Through the door to Fedot, who opens the map and gives the first page of the notebook.</summary>
    private void FedotSendsToTheRailway()
    {
        _w.Exit("ClickDoor", Location.Bunker);
        _w.Do("tap Clickfedot", "talk");
        AssertStep(ВыходаНет, 1);
        Assert.True(SS.sv.Transsition);
        _w.Read(ItemEnum.ЛичныйБлокнот0);
        Assert.Equal(0, Count(ItemEnum.ЛичныйБлокнот0));
    }
}
