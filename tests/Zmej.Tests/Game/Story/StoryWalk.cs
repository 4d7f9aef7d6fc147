using Zmej.Game.Economy;
using Zmej.Game.Host;
using Zmej.Game.Missions;
using Zmej.Game.State;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// A seeded new game walked as a player walks it: the screens' exits and the PDA map to move,
/// the bag and the trader for gear, notes read from the bag, and every game won by the players.
/// Nothing is set or given behind the player's back.
/// </summary>
public sealed class StoryWalk : IDisposable
{
    public StoryWalk(int seed = 1) => P = new BunkerPlay(seed: seed);

    /// <summary>A game started again from a saved record, on the screen it was saved on.</summary>
    public StoryWalk(string save, int seed) => P = new BunkerPlay(intoTheBed: false, seed: seed, save: save);

    /// <summary>The saved record as the file holds it after the application's pause, which writes it.</summary>
    public string Saved()
    {
        Do("pause", "resume");
        return File.ReadAllText(T.SavePath);
    }

    public BunkerPlay P { get; }

    public Player Play => P.Play;

    public TestHost T => P.T;

    public Location Here => P.Here;

    public void Dispose() => P.Dispose();

    /// <summary>Runs script lines.</summary>
    public string Do(params string[] lines) => P.Do(lines);

    /// <summary>Reads the board on top to its end or its question, once it is uncovered (a game's screen or a fade may still be going).</summary>
    public string Listen()
    {
        Play.WaitFor(() => Zmej.Game.Dialogs.DialogTablo.Top is not { } board || Play.CanTap(board._bttnNext.Node.Name), "the board to be uncovered", 3);
        return Do("talk");
    }

    /// <summary>
    /// Heals, opens a fight the way <paramref name="open"/> does and fights it; a lost fight is
    /// healed and opened again, as a player tries again, up to <paramref name="tries"/> times.
    /// </summary>
    public void Win(string what, Action open, int tries = 3)
    {
        for (var i = 1; ; i++)
        {
            Heal();
            open();
            if (Play.Fight())
                return;
            if (i == tries)
                throw new Xunit.Sdk.XunitException($"{what} won {tries} times running");
            // What a lost fight leads to: a notice, or the way back.
            Do("wait 1.5");
            Listen();
        }
    }

    /// <summary>Taps someone on the screen and talks the conversation through to its end or its question.</summary>
    public string Talk(string handler) => Do("tap " + handler, "talk");

    /// <summary>Taps someone whose conversation ends in a question, and answers it.</summary>
    public string Ask(string handler, bool yes = true)
    {
        Do("tap " + handler);
        return Play.Answer(yes);
    }

    /// <summary>Waits out a jump's fade and checks where it led.</summary>
    public void Arrive(Location to)
    {
        Do("wait 1.2");
        Assert.True(to == Here, $"arrived at {Here}, not {to}\n{Play.Tail(2000)}");
    }

    /// <summary>Taps something on the screen that leads away, and waits out the fade; checks where it led.</summary>
    public void Exit(string handler, Location to)
    {
        Do("tap " + handler, "wait 1.2");
        Assert.True(to == Here, $"{handler} led to {Here}, not {to}\n{Play.Tail(2000)}");
    }

    /// <summary>Opens the PDA, turns to the map when it opened on the missions, taps a place and waits out the fade.</summary>
    public void Map(string button, Location to)
    {
        Hud("CreateKPK");
        Do("wait 1.1");
        if (!KPK.OpenKPK)
            throw new Xunit.Sdk.XunitException("the PDA did not open\n" + Play.Tail(2000));
        if (!Play.CanTap(button))
            Do("tap CreateMap", "wait 1.1");
        Do("tap " + button, "wait 1.2");
        Assert.True(to == Here, $"the map's {button} led to {Here}, not {to}\n{Play.Tail(2000)}");
    }

    /// <summary>Taps a button of the HUD once it is back on screen (it fades in after a conversation or a game).</summary>
    public void Hud(string handler)
    {
        Play.WaitFor(() => Play.CanTap(handler), "the HUD's " + handler, 3);
        Do("tap " + handler);
    }

    /// <summary>
    /// Travels by the PDA map to the place whose button leads to <paramref name="to"/>, hop by
    /// hop along the map's roads: the map lets a finger tap only where the hero is and next to it.
    /// </summary>
    public void Travel(Location to)
    {
        var layout = SS.sv.OpenMemories ? MapLayout.Memories : MapLayout.Present;
        var start = layout.Buttons.First(b => b.NameLocs.Contains(Here));
        var goal = layout.Buttons.FirstOrDefault(b => b.NameLocs.Count > 0 && b.NameLocs[0] == to)
            ?? throw new Xunit.Sdk.XunitException($"no button of the map leads to {to}");
        if (start == goal)
        {
            // The hero's own button leads to the first place it names.
            if (Here != to)
                Map(goal.Name, to);
            return;
        }
        var cameFrom = Roads(layout, start, goal, avoid: true) ?? Roads(layout, start, goal, avoid: false)
            ?? throw new Xunit.Sdk.XunitException($"the map has no road from {Here} to {to}");
        var hops = new List<MapLayout.ButtonLayout>();
        for (var b = goal; b != start; b = cameFrom[b.Name])
            hops.Insert(0, b);
        foreach (var hop in hops)
            Map(hop.Name, hop.NameLocs[0]);
    }

    /// <summary>
    /// Places a player passes by when he can: arriving there starts something (the dump's air,
    /// the swamp's ambush, the bandits at the northern checkpoint, the farm's call, the depot's news).
    /// </summary>
    private static readonly Location[] Eventful = { Location.Dump, Location.Van, Location.NorthKpp, Location.Farm, Location.ATP };

    /// <summary>The way back along the roads from <paramref name="goal"/> (breadth first), or null when there is none.</summary>
    private static Dictionary<string, MapLayout.ButtonLayout>? Roads(MapLayout layout, MapLayout.ButtonLayout start, MapLayout.ButtonLayout goal, bool avoid)
    {
        var cameFrom = new Dictionary<string, MapLayout.ButtonLayout> { [start.Name] = start };
        var queue = new Queue<MapLayout.ButtonLayout>(new[] { start });
        while (queue.Count > 0 && !cameFrom.ContainsKey(goal.Name))
        {
            var b = queue.Dequeue();
            if (avoid && b != start && Eventful.Contains(b.NameLocs[0]))
                continue;
            foreach (var next in b.Neighbours.Select(n => layout.Buttons.First(x => x.Name == n)).Where(n => !cameFrom.ContainsKey(n.Name)))
            {
                cameFrom[next.Name] = b;
                queue.Enqueue(next);
            }
        }
        return cameFrom.ContainsKey(goal.Name) ? cameFrom : null;
    }

    public void OpenBag()
    {
        Hud("CreateInventory");
        Do("wait 0.5");
    }

    /// <summary>Taps an item's tile, the hero's own or the trader's, at its centre as a finger would, then a button of its menu.</summary>
    public void Item(ItemEnum item, string action, bool shop = false)
    {
        var tile = T.Scene.FindObjectsOfType<ItemInventory>().FirstOrDefault(t => t.ItemData.Name == item && t.ItemCharacter == !shop)
            ?? throw new Xunit.Sdk.XunitException($"no tile of {item} {(shop ? "on the trader's shelf" : "in the bag")}");
        ScrollTo(tile.Node);
        if (ScriptTargets.WhyUnreachable(T.Scene.Root, tile.Node, T.Host.Runtime.Pointer) is { } why)
            throw new Xunit.Sdk.XunitException($"the tile of {item} cannot be tapped: {why}");
        var c = tile.Node.WorldRect.Center;
        Do(FormattableString.Invariant($"click {c.X} {c.Y}"), "wait 0.2", "tap " + action, "wait 0.4");
    }

    /// <summary>Swipes the list a tile sits in until the tile stands inside its box, as a finger scrolls.</summary>
    private void ScrollTo(Zmej.Engine.Node tile)
    {
        var view = tile.Parent?.Parent;
        if (view?.GetComponent<Zmej.Engine.UI.ScrollArea>() == null)
            return;
        for (var i = 0; i < 6; i++)
        {
            var box = view.WorldRect;
            var c = tile.WorldRect.Center;
            var margin = tile.WorldRect.Height / 2 + 4;
            var below = c.Y + margin - box.Bottom;
            var above = box.Y - (c.Y - margin);
            var by = below > 0 ? below : above > 0 ? -above : 0;
            if (by == 0)
                return;
            // A swipe of at most the box's height, from its middle.
            by = Math.Clamp(by, -box.Height / 2 + 1, box.Height / 2 - 1);
            var m = box.Center;
            Do(FormattableString.Invariant($"drag {m.X} {m.Y} {m.X} {m.Y - by}"), "wait 0.1");
        }
    }

    /// <summary>Buys from the trader and puts it on: a gun, armour or a detector.</summary>
    public void BuyAndUse(ItemEnum item)
    {
        Item(item, "Buy", shop: true);
        Item(item, "Use");
    }

    /// <summary>Opens the bag, does what is asked in it, and closes it again.</summary>
    public void InBag(Action inside)
    {
        OpenBag();
        inside();
        Do("tap Close", "wait 0.3");
        Assert.False(Inventory.Open, "the bag is still open");
    }

    /// <summary>Reads a note from the bag, and closes the page.</summary>
    public void Read(ItemEnum note) => InBag(() =>
    {
        Item(note, "OpenNotebook");
        Do("tap Close", "wait 0.3");
    });

    /// <summary>Buys <paramref name="n"/> of an item in the open bag.</summary>
    public void Buy(ItemEnum item, int n = 1)
    {
        for (var i = 0; i < n; i++)
            Item(item, "Buy", shop: true);
    }

    /// <summary>An energy drink from the trader when there is not enough left for what comes next.</summary>
    public void Energy(int need)
    {
        if (SS.sv.Energe >= need)
            return;
        InBag(() =>
        {
            if (Count(ItemEnum.Энергетик) == 0)
                Buy(ItemEnum.Энергетик);
            Item(ItemEnum.Энергетик, "Use");
        });
        Assert.Equal(100, SS.sv.Energe);
    }

    /// <summary>First-aid kits until the health bar is full (a kit taken below full tops it over), bought when the bag has none.</summary>
    public void Heal()
    {
        if (SS.sv.HealthFill >= 1)
            return;
        InBag(() =>
        {
            while (SS.sv.HealthFill < 1)
            {
                if (Count(ItemEnum.Аптечка) == 0)
                    Buy(ItemEnum.Аптечка);
                Item(ItemEnum.Аптечка, "Use");
            }
        });
    }

    public static int Count(ItemEnum x) => BunkerPlay.Count(x);
}
