using Zmej.Game.Economy;
using Zmej.Game.Missions;
using Zmej.Game.State;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// How the walk earns its fighting power as a player would: the anomaly trap's boards find
/// artifacts; Fedot takes them for rank, the trader buys them for coins; the trader sells the
/// gear. One Moon Energy is always kept back for the ravine.
/// </summary>
public sealed class GearRoute
{
    private readonly StoryWalk _w;

    public GearRoute(StoryWalk w) => _w = w;

    /// <summary>What the boards and the prison can find, and Fedot and the trader take.</summary>
    public static readonly ItemEnum[] Artefacts =
    {
        ItemEnum.ЭнергияКамня, ItemEnum.ЭнергияЛуны, ItemEnum.Заряд, ItemEnum.Гавий, ItemEnum.СердцеЗвезды,
        ItemEnum.ЭнергияЗемли, ItemEnum.ОгненныйШар, ItemEnum.Оболочка,
    };

    /// <summary>The artifacts carried that may go: all of them but one Moon Energy.</summary>
    private static List<ItemEnum> Spare()
    {
        var spare = new List<ItemEnum>();
        foreach (var a in Artefacts)
            spare.AddRange(Enumerable.Repeat(a, Math.Max(0, StoryWalk.Count(a) - (a == ItemEnum.ЭнергияЛуны ? 1 : 0))));
        return spare;
    }

    /// <summary>
    /// The anomaly trap's board, played until it has given <paramref name="enough"/>: an energy
    /// drink before each board, the board's question answered, every board played to its close.
    /// Gives what the boards found.
    /// </summary>
    public List<ItemEnum> Boards(Func<bool> enough, int most = 40)
    {
        if (_w.Here != Location.AnomalyTrap)
            _w.Travel(Location.AnomalyTrap);
        var found = new List<ItemEnum>();
        for (var i = 0; i < most && !enough(); i++)
        {
            _w.Energy(70);
            _w.Do("tap ClickRight", "wait 1.2");
            _w.Play.Answer();
            found.AddRange(_w.Play.Board().Found);
            _w.Do("wait 1.2");
        }
        Assert.True(enough(), $"the board gave {string.Join(", ", found)} and not enough");
        return found;
    }

    /// <summary>Fedot's place: the hall until the night hunt is over, the radio bunker after it.</summary>
    private void ToFedot()
    {
        var hall = !Done(Mission.Охота);
        if (_w.Here == (hall ? Location.Bunker : Location.BunkerMini))
            return;
        _w.Travel(Location.Bunker);
        if (!hall)
        {
            _w.Exit("ClickBack", Location.BunkerLoc);
            _w.Exit("ClickBunkerMini", Location.BunkerMini);
        }
    }

    /// <summary>Gives Fedot the spare artifacts, one by one from the bag, each counted on the rank panel, until the rank is reached.</summary>
    private void GiveForRank(int rank)
    {
        ToFedot();
        _w.InBag(() =>
        {
            foreach (var a in Spare())
            {
                if (SS.sv.Rang >= rank)
                    break;
                var score = SS.sv.RangScore + SS.sv.Rang * 10000;
                _w.Item(a, "GiveFedot");
                _w.Do("wait 3", "tap Close", "wait 0.3");
                Assert.True(SS.sv.RangScore + SS.sv.Rang * 10000 > score, $"Fedot did not count {a}");
            }
        });
    }

    /// <summary>Sells the spare artifacts to the trader from the bag.</summary>
    private void SellSpare()
    {
        var spare = Spare();
        if (spare.Count == 0)
            return;
        _w.InBag(() =>
        {
            foreach (var a in spare)
                _w.Item(a, "Sell");
        });
    }

    /// <summary>
    /// Rank first, then coins: finds go to Fedot until <paramref name="rank"/> is reached, then
    /// to the trader until the purse holds <paramref name="coins"/>.
    /// </summary>
    public void Earn(int rank, int coins)
    {
        while (SS.sv.Rang < rank)
        {
            if (Spare().Count == 0)
                Boards(() => Spare().Count > 0);
            GiveForRank(rank);
        }
        while (Purse < coins)
        {
            SellSpare();
            if (Purse < coins)
                Boards(() => Spare().Count > 0);
        }
    }

    /// <summary>Buys gear from the trader and puts it on; what it replaces goes into the bag and is sold.</summary>
    public void Arm(params ItemEnum[] gear)
    {
        _w.InBag(() =>
        {
            foreach (var g in gear)
            {
                var worn = new[] { SS.sv.Gun, SS.sv.Armor, SS.sv.Detector, SS.sv.Artefact };
                _w.BuyAndUse(g);
                foreach (var old in worn.Where(w => w != ItemEnum.Null && StoryWalk.Count(w) > 0 && w != g))
                    _w.Item(old, "Sell");
            }
        });
        Assert.All(gear, g => Assert.Contains(g, new[] { SS.sv.Gun, SS.sv.Armor, SS.sv.Detector, SS.sv.Artefact }));
    }
}
