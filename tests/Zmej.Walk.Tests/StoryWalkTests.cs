using Zmej.Game.State;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// The whole story walked by taps and answers only, as a player plays it: the prologue from
/// the bunker bed to the title card of the memories, then the memories from that card to the
/// end screen, once each way Chilly's case can go. Every fight and game is won by the
/// players, the gear is earned, bought and put on in the bag, and each chapter step checks the
/// missions, items, coins and flags it changes. The memories start again from the record the
/// prologue saved, and the second way from the record saved at Chilly's question, as a
/// player's later evening would.
/// </summary>
public sealed class StoryWalkTests
{
    private static readonly Lazy<string> EndOfPrologue = new(WalkThePrologue);

    // Saved by the first way as it passes Chilly's question; walked anew if the second way comes first.
    private static string? _atTheCase;

    private static string WalkThePrologue()
    {
        using var w = new StoryWalk(seed: 7);
        var route = new PrologueRoute(w);
        route.Wake();
        route.Gear();
        route.FedotSendsToTheRailway();
        route.Railway();
        route.FirstNight();
        route.Helicopter();
        route.Errands();
        route.Prison();
        route.Armoury();
        route.Flower();
        route.Checkpoint();
        route.Cook();
        route.HandIns();
        route.Collector();
        route.Hunt();
        route.Radio();
        route.Dump();
        route.Sos();
        route.DangerousHunt();
        route.Scan();
        route.ArmourForTheMemories();
        route.Memories();
        return w.Saved();
    }

    /// <summary>From the memories' title card to Chilly's question about the opened case.</summary>
    private static MemoriesRoute ToTheCase(StoryWalk w)
    {
        var m = new MemoriesRoute(w);
        m.Opening();
        m.Depot();
        m.FirstSteps();
        m.MissingGroup();
        m.SpecialOrder();
        m.Hunch();
        return m;
    }

    /// <summary>From the mercenary's job to the end screen.</summary>
    private static void ToTheEnd(StoryWalk w)
    {
        var e = new MercenaryRoute(w);
        e.Job();
        e.NoMorals();
        e.Cargo();
        e.CursedAnomaly();
        e.SideTalks();
        e.Defence();
        e.Return();
    }

    [Fact]
    public void The_prologue_is_walked_by_taps_from_the_bunker_bed_to_the_title_card_of_the_memories()
    {
        var saved = SaveJson.Read(EndOfPrologue.Value);
        Assert.Equal(Location.Start, saved.CrntLoc);
        Assert.True(saved.OpenMemories);
        Assert.Contains(Zmej.Game.Missions.Mission.ОпаснаяАномалия, saved.CompliteMissions);
    }

    [Fact]
    public void The_memories_are_walked_from_the_title_card_to_the_end_screen_the_honest_way()
    {
        using var w = new StoryWalk(EndOfPrologue.Value, seed: 11);
        var m = ToTheCase(w);
        _atTheCase = w.Saved();
        m.HonestWay();
        ToTheEnd(w);
    }

    [Fact]
    public void The_memories_are_walked_the_other_way_from_a_game_saved_at_chillys_question()
    {
        var save = _atTheCase;
        if (save == null)
        {
            using var first = new StoryWalk(EndOfPrologue.Value, seed: 11);
            ToTheCase(first);
            save = first.Saved();
        }
        using var w = new StoryWalk(save, seed: 13);
        Assert.Equal(Location.VillageBeginner, w.Here);
        new MemoriesRoute(w).OtherWay();
        ToTheEnd(w);
    }
}
