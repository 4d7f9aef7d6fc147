using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// The memories chapter after Chilly's case, in story order: the mercenary's job, Raccoon's
/// fall, the cargo for the farm, Shilov's errands and the controller, the defence of the depot
/// and Fanatic; then the return to the present: the checkpoint's last fight and the end screen.
/// </summary>
public sealed class MercenaryRoute
{
    private readonly StoryWalk _w;

    public MercenaryRoute(StoryWalk w) => _w = w;

    private void WaitForTheCounter() => _w.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));

    /// <summary>Guard duty for Sidorovich, Goga hired, Bulat's serious business, the technician asked three times, Raccoon's drink, the black box, Golovko's car.</summary>
    public void Job()
    {
        _w.Exit("ClickSidorovich", Location.SidorovichLoc);
        _w.Listen();
        _w.Arrive(Location.VillageBeginner);
        AssertStep(РаботаДляНаёмника, 1);
        _w.Travel(Location.ATP);
        _w.Talk("ClickGoga");
        AssertStep(РаботаДляНаёмника, 2);
        _w.Travel(Location.VillageBeginner);
        _w.Exit("ClickBar", Location.VillageBar);
        _w.Listen();
        AssertStep(РаботаДляНаёмника, 3);
        _w.Exit("Exit", Location.VillageBeginner);
        _w.Talk("ClickVoron");
        Assert.True(Seen("ВоронТемныеДелишкиНачало"));
        _w.Exit("ClickTexnik", Location.TehnikKordon);
        for (var i = 0; i < 3; i++)
            _w.Talk("ClickPricep");
        Assert.Equal(3, SS.sv.Memories.TehnikClickDialog);
        AssertStep(РаботаДляНаёмника, 4);
        _w.Travel(Location.VillageBeginner);
        _w.Talk("ClickEnot");
        AssertStep(РаботаДляНаёмника, 5);
        WaitForTheCounter();
        AssertStep(РаботаДляНаёмника, 6);
        _w.Exit("ClickTexnik", Location.TehnikKordon);
        _w.Do("tap Safe", "talk");
        AssertStep(РаботаДляНаёмника, 7);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.ЧёрныйЯщик));
        _w.Travel(Location.VillageBeginner);
        _w.Exit("ClickBar", Location.VillageBar);
        _w.Talk("ClickBulat");
        AssertStep(РаботаДляНаёмника, 8);
        _w.Exit("Exit", Location.VillageBeginner);
        _w.Travel(Location.WaterTower);
        var merc = SS.sv.Memories.RangMercGroup;
        _w.Talk("ClickCar");
        Assert.True(Done(РаботаДляНаёмника));
        Assert.Equal(merc + 1, SS.sv.Memories.RangMercGroup);
        AssertStep(БезМорали, 0);
    }

    /// <summary>Raccoon drinks and leaves, Raven learns of the bait, the depot mourns Raccoon, Roald's gang falls at the petrol station, Major Khaletsky pays.</summary>
    public void NoMorals()
    {
        _w.Travel(Location.VillageBeginner);
        _w.Talk("ClickEnot");
        AssertStep(БезМорали, 2);
        Assert.True(SS.sv.Memories.EnotHide);
        _w.Talk("ClickVoron");
        AssertStep(БезМорали, 3);
        _w.Travel(Location.ATP);
        _w.Listen();
        AssertStep(БезМорали, 4);
        _w.Travel(Location.AZS);
        _w.Win("Roald's gang", () => _w.Do("tap ClickRoald"));
        AssertStep(БезМорали, 5);
        _w.Travel(Location.WaterTower);
        Paid(1000, () => _w.Talk("ClickCar"));
        Assert.True(Done(БезМорали));
        AssertStep(ВажныйГруз, 0);
    }

    /// <summary>Sidorovich's parcel goes to Orest at the farm's bar; Shilov sends the hero through the bubble to Luntik, who is found dead.</summary>
    public void Cargo()
    {
        _w.Travel(Location.VillageBeginner);
        _w.Exit("ClickSidorovich", Location.SidorovichLoc);
        _w.Listen();
        _w.Arrive(Location.VillageBeginner);
        AssertStep(ВажныйГруз, 1);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Кейс));
        _w.Travel(Location.Farm);
        _w.Exit("JumpBar", Location.FarmBa);
        Paid(500, () => _w.Talk("ClickOrest"));
        Assert.True(Done(ВажныйГруз));
        _w.Ask("ClickShilov");
        AssertStep(ЛёгкаяДобыча, 1);
        _w.Travel(Location.BridgeKodon);
        AssertStep(ЗащитаАТП, 0);
        _w.Energy(50);
        _w.Do("tap ClickBubble");
        _w.Play.Slider();
        _w.Arrive(Location.Flow);
        _w.Listen();
        AssertStep(ЛёгкаяДобыча, 2);
        _w.Travel(Location.Farm);
        _w.Talk("JumpBar");
        AssertStep(ЛёгкаяДобыча, 3);
        _w.Exit("JumpBar", Location.FarmBa);
        _w.Talk("ClickShilov");
        Assert.True(Done(ЛёгкаяДобыча));
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Водка));
    }

    /// <summary>The farm calls the hero to the tunnel's controller; Shilov hears of it; Cactus's stone egg goes to Shilov.</summary>
    public void CursedAnomaly()
    {
        _w.Exit("JumpFarm", Location.Farm);
        _w.Do("wait 10.5");
        AssertStep(ПроклятаяАномалия, 0);
        _w.Travel(Location.Tunnel);
        _w.Win("the controller", () => _w.Do("tap ClickTunnel"));
        AssertStep(ПроклятаяАномалия, 1);
        _w.Travel(Location.Elevator);
        _w.Talk("ClickKaktus");
        AssertStep(ДоставитьАртефакт, 0);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.КаменноеЯйцо));
        _w.Travel(Location.Farm);
        _w.Exit("JumpBar", Location.FarmBa);
        _w.Talk("ClickShilov");
        Assert.True(Done(ПроклятаяАномалия));
        Paid(1600, () => _w.Ask("ClickShilov"));
        Assert.True(Done(ДоставитьАртефакт));
        Assert.Equal(0, StoryWalk.Count(ItemEnum.КаменноеЯйцо));
    }

    /// <summary>The storyteller's tale for a bottle, and the sergeant at the cordon's checkpoint.</summary>
    public void SideTalks()
    {
        _w.Travel(Location.VillageBeginner);
        _w.Exit("ClickBar", Location.VillageBar);
        _w.Ask("ClickSkazochnik");
        Assert.True(Seen("БайкаСказочника"));
        _w.Exit("Exit", Location.VillageBeginner);
        _w.Travel(Location.KPP);
        _w.Talk("ClickSerjant");
        Assert.True(Seen("СержантЦикавыйПервое"));
    }

    /// <summary>Goga's price for the depot's defence, then Fanatic closes the memories.</summary>
    public void Defence()
    {
        _w.Travel(Location.ATP);
        Paid(-3000, () => _w.Ask("ClickGoga"));
        Assert.True(Done(ЗащитаАТП));
        AssertStep(ПлохоеПредчувствие, 0);
        _w.Talk("ClickMrakobes");
        _w.Arrive(Location.Start);
        Assert.True(SS.sv.Memories.CompliteMemorial);
        Assert.False(SS.sv.OpenMemories);
        Assert.True(Done(ПлохоеПредчувствие));
    }

    /// <summary>Back in the present: the checkpoint, Fanatic beaten there, and the ravine's anomaly leads to the end screen.</summary>
    public void Return()
    {
        _w.Do("wait " + (StartLoc.TapGate + 0.2));
        _w.Exit("Click", Location.BlockPost);
        _w.Listen();
        _w.Arrive(Location.JD);
        _w.Win("Fanatic", () => _w.Travel(Location.BlockPost));
        Assert.Contains(FightType.Mrakobes, SS.sv.CompliteEnemy);
        _w.Travel(Location.Ravine);
        _w.Exit("ClickAnomaly", Location.End);
        Assert.True(Done(ОпаснаяАномалия));
        _w.Play.Answer();
        Assert.True(Seen("ПродолжениеСледует"));
        // A yes asks for the store's review: its panel is closed like any other.
        _w.Play.WaitFor(() => _w.T.Scene.Find(Zmej.Game.Ui.ReviewPanel.PanelName) != null, "the review panel", 3);
        _w.Do("tap Close");
        _w.Arrive(Location.Ravine);
    }
}
