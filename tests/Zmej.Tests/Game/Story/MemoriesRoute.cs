using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// The memories chapter's steps in story order, played by taps and answers on a
/// <see cref="StoryWalk"/> from the title card that opens it to the end screen of the story;
/// each checks the few things it must have changed. Chilly's case can end two ways: the
/// honest one (<see cref="HonestWay"/>) and the other (<see cref="OtherWay"/>).
/// </summary>
public sealed class MemoriesRoute
{
    private readonly StoryWalk _w;

    public MemoriesRoute(StoryWalk w) => _w = w;

    /// <summary>The title card of the memories; its tap opens the depot, where Raven calls on the radio and the scanner is gone.</summary>
    public void Opening()
    {
        Assert.Equal(Location.Start, _w.Here);
        _w.Do("wait " + (StartLoc.TapGate + 0.2));
        _w.Exit("Click", Location.ATP);
        _w.Listen();
        Assert.True(Seen("ВоронНачало"));
        Assert.Equal(0, StoryWalk.Count(ItemEnum.Сканер));
        Assert.True(SS.sv.OpenMemories);
    }

    /// <summary>Inside the depot the checkpoint's bandits are beaten with Scooter and Bulldog; the PDA opens and the village calls.</summary>
    public void Depot()
    {
        _w.Win("the depot's bandits", () =>
        {
            _w.Exit("JumpATPinclude", Location.ATPinclude);
            _w.Play.Answer();
        });
        _w.Listen();
        Assert.True(SS.sv.Memories.CompliteEnemyKpp);
        AssertStep(ПервыеШаги, 0);
        _w.Exit("JumpATP", Location.ATP);
    }

    /// <summary>Turbo guards Sidorovich's door and sends the hero after the missing group.</summary>
    public void FirstSteps()
    {
        _w.Travel(Location.VillageBeginner);
        _w.Talk("ClickSidorovich");
        Assert.True(Done(ПервыеШаги));
        AssertStep(ПропавшаяГруппа, 0);
    }

    /// <summary>The wounded stalker in the field gets a medkit; Raven's rifle clears the northern checkpoint; Turbo pays.</summary>
    public void MissingGroup()
    {
        _w.Travel(Location.FieldNiva);
        _w.InBag(() => _w.Buy(ItemEnum.Аптечка));
        _w.Ask("ClickCar");
        _w.Listen();
        AssertStep(ПропавшаяГруппа, 2);
        _w.Travel(Location.AZS);
        _w.Energy(50);
        _w.Talk("ClickVoron");
        _w.Play.Slider();
        _w.Arrive(Location.NorthKpp);
        AssertStep(ПропавшаяГруппа, 3);
        _w.Talk("ClickSkif");
        _w.Talk("ClickVoron");
        AssertStep(ПропавшаяГруппа, 5);
        _w.Travel(Location.VillageBeginner);
        Paid(500, () => _w.Talk("ClickTurbo"));
        Assert.True(Done(ПропавшаяГруппа));
        AssertStep(ЗаказчикЖдёт, 0);
    }

    /// <summary>Sidorovich's special order: the radar at the bridge, Cleaver at Klim's body, the fight at the field house for the flash drive.</summary>
    public void SpecialOrder()
    {
        _w.Exit("ClickSidorovich", Location.SidorovichLoc);
        _w.Listen();
        _w.Arrive(Location.VillageBeginner);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Сканер));
        AssertStep(ОсобыйЗаказ, 0);
        _w.Travel(Location.BridgeKodon);
        _w.InBag(() => _w.Buy(ItemEnum.Болт));
        _w.Ask("ClickBridge");
        var crash = _w.Play.Bolt();
        Assert.True(crash == "", "the bolt crashed at the radar:\n" + crash);
        AssertStep(ОсобыйЗаказ, 1);
        Assert.Equal(0, StoryWalk.Count(ItemEnum.Сканер));
        _w.Travel(Location.FieldBridge);
        AssertStep(ОсобыйЗаказ, 2);
        _w.Talk("ClickTesak");
        AssertStep(ОсобыйЗаказ, 3);
        _w.Travel(Location.FieldNiva);
        _w.Listen();
        AssertStep(ОсобыйЗаказ, 4);
        _w.Win("the boars at the field house", () => _w.Do("tap ClickHouse"));
        _w.Listen();
        AssertStep(ОсобыйЗаказ, 5);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.ФлешкаКлима));
        _w.Travel(Location.VillageBeginner);
        _w.Exit("ClickSidorovich", Location.SidorovichLoc);
        Paid(300, () => _w.Do("talk"));
        _w.Arrive(Location.VillageBeginner);
        Assert.True(Done(ОсобыйЗаказ));
        AssertStep(ЧутьёМерзляка, 0);
    }

    /// <summary>Chilly's hunch up to the opened case: the bush, the water tower's note, Skull's case in the tunnel, Trailer's lock and his price.</summary>
    public void Hunch()
    {
        _w.Ask("ClickMerzlyak");
        AssertStep(ЧутьёМерзляка, 1);
        _w.Travel(Location.FieldNiva);
        _w.InBag(() => _w.Buy(ItemEnum.Болт));
        _w.Ask("ClickBush");
        var crash = _w.Play.Bolt();
        Assert.True(crash == "", "the bolt crashed in the bush:\n" + crash);
        AssertStep(ЧутьёМерзляка, 2);
        _w.Travel(Location.WaterTower);
        _w.Energy(50);
        _w.Do("tap ClickTower");
        _w.Play.Memory();
        AssertStep(ЧутьёМерзляка, 3);
        _w.Read(ItemEnum.ЗапискаЧерепа);
        AssertStep(ЧутьёМерзляка, 4);
        _w.Travel(Location.Tunnel);
        Paid(-2000, () => _w.Ask("ClickTunnel"));
        AssertStep(ЧутьёМерзляка, 5);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Кейс));
        _w.Travel(Location.VillageBeginner);
        _w.Talk("ClickMerzlyak");
        AssertStep(ЧутьёМерзляка, 6);
        _w.Exit("ClickTexnik", Location.TehnikKordon);
        _w.Talk("ClickPricep");
        AssertStep(ЧутьёМерзляка, 7);
        _w.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));
        AssertStep(ЧутьёМерзляка, 8);
        Paid(-1000, () => _w.Ask("ClickPricep"));
        AssertStep(ЧутьёМерзляка, 9);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Документы));
        _w.Travel(Location.VillageBeginner);
    }

    /// <summary>Chilly opens the case his way: a wait for the money, then 2500 coins and the documents.</summary>
    public void HonestWay()
    {
        _w.Ask("ClickMerzlyak");
        AssertStep(ЧутьёМерзляка, 10);
        Assert.True(SS.sv.Memories.MerzlyakGoodComplite);
        _w.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));
        AssertStep(ЧутьёМерзляка, 12);
        Paid(2500, () => _w.Talk("ClickMerzlyak"));
        Assert.True(Done(ЧутьёМерзляка));
        Assert.Equal(0, StoryWalk.Count(ItemEnum.Документы));
        AssertStep(РаботаДляНаёмника, 0);
    }

    /// <summary>The other way: the documents sold to Sidorovich for 1000, then Chilly's 2000.</summary>
    public void OtherWay()
    {
        _w.Ask("ClickMerzlyak", yes: false);
        AssertStep(ЧутьёМерзляка, 11);
        Assert.False(SS.sv.Memories.MerzlyakGoodComplite);
        _w.Exit("ClickSidorovich", Location.SidorovichLoc);
        Paid(1000, () => _w.Do("talk"));
        _w.Arrive(Location.VillageBeginner);
        AssertStep(ЧутьёМерзляка, 12);
        Paid(2000, () => _w.Talk("ClickMerzlyak"));
        Assert.True(Done(ЧутьёМерзляка));
        AssertStep(РаботаДляНаёмника, 0);
    }
}
