using Zmej.Game.Economy;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>
/// The prologue's chapter steps in story order, each played by taps and answers on a
/// <see cref="StoryWalk"/> and checked by the few things it must have changed.
/// </summary>
public sealed class PrologueRoute
{
    private readonly StoryWalk _w;

    public PrologueRoute(StoryWalk w) => _w = w;

    /// <summary>Runs <paramref name="act"/> and checks that it changed the coins by exactly <paramref name="delta"/>.</summary>
    /// <summary>He wakes in the bed: the first mission, the knife and the medkit.</summary>
    public void Wake()
    {
        Assert.Equal(Location.BunkerBed, _w.Here);
        _w.Listen();
        AssertStep(ВыходаНет, 0);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Нож));
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Аптечка));
        Assert.Equal(1500, Purse);
    }

    /// <summary>A pistol from the trader, put on in the bag; the knife stays in it.</summary>
    public void Gear()
    {
        Paid(-400, () => _w.InBag(() => _w.BuyAndUse(ItemEnum.Пистолет)));
        Assert.Equal(ItemEnum.Пистолет, SS.sv.Gun);
        Assert.Equal(30, SS.sv.Attak);
        Assert.Equal(0, StoryWalk.Count(ItemEnum.Пистолет));
    }

    /// <summary>Through the door to Fedot, who opens the map and gives the first page of the notebook.</summary>
    public void FedotSendsToTheRailway()
    {
        _w.Exit("ClickDoor", Location.Bunker);
        _w.Talk("Clickfedot");
        AssertStep(ВыходаНет, 1);
        Assert.True(SS.sv.Transsition);
        _w.Read(ItemEnum.ЛичныйБлокнот0);
        Assert.Equal(0, StoryWalk.Count(ItemEnum.ЛичныйБлокнот0));
    }

    /// <summary>The dogs by the helicopter path, then Grey's notebook, read in the bag.</summary>
    public void Railway()
    {
        _w.Travel(Location.JD);
        _w.Win("the dogs", () => _w.Do("tap ClickHelicopterTrap"));
        Assert.Contains(FightType.dogs, SS.sv.CompliteEnemy);
        AssertStep(ВыходаНет, 2);
        _w.Do("wait 0.2");
        Assert.False(_w.P.On("_bttnHelicopter"));
        _w.Talk("ClickSeriy");
        AssertStep(ВыходаНет, 3);
        _w.Read(ItemEnum.БлокнотСерого);
        AssertStep(ВыходаНет, 4);
    }

    /// <summary>Fedot hears of the dogs; Zot asks for rifle cartridges; the first night's sleep opens the helicopter.</summary>
    public void FirstNight()
    {
        _w.Travel(Location.Bunker);
        _w.Talk("Clickfedot");
        AssertStep(ВыходаНет, 5);
        _w.Ask("ClickZot");
        AssertStep(ПатроныДляЗота, 0);
        _w.Exit("ClickBedLoc", Location.BunkerBed);
        Assert.True(_w.P.On("_bed"));
        _w.Do("tap ClickBed", "wait 3.2");
        Assert.True(Done(ВыходаНет));
        AssertStep(ВнезапноеПробуждение, 0);
        Assert.True(SS.sv.OpenHelicopter);
        Assert.Equal(100, SS.sv.Energe);
        // Muvik's generator: the errand taken before the canister is found.
        _w.Ask("ClickMuvik");
        _w.Play.Answer();
        AssertStep(ТопливоДляГенераора, 0);
    }

    /// <summary>The wounded sergeant in the wreck, healed with the starting medkit.</summary>
    public void Helicopter()
    {
        _w.Travel(Location.JD);
        _w.Exit("ClickHelicopterTrap", Location.Helicopter);
        _w.Talk("ClickHelicopter");
        _w.Play.Answer();
        AssertStep(ВнезапноеПробуждение, 2);
        Assert.Equal(0, StoryWalk.Count(ItemEnum.Аптечка));
        _w.Talk("ClickMilitary");
        AssertStep(ВнезапноеПробуждение, 3);
        _w.Exit("ClickBack", Location.JD);
    }

    /// <summary>Fedot closes the helicopter and hands out Cleaver's food and Finch's flower.</summary>
    public void Errands()
    {
        _w.Travel(Location.Bunker);
        _w.Talk("Clickfedot");
        Assert.True(Done(ВнезапноеПробуждение));
        _w.Talk("ClickTesak");
        AssertStep(ПринципыВыживания, 1);
        _w.Ask("ClickChij");
        AssertStep(АномальноеРастение, 1);
    }

    /// <summary>The statuette's detector, then the flower from the anomaly field, searched with a bought detector.</summary>
    public void Flower()
    {
        if (SS.sv.Detector == ItemEnum.Null)
            Paid(-700, () => _w.InBag(() => _w.BuyAndUse(ItemEnum.Импульс)));
        Assert.True(SS.sv.Detector is ItemEnum.Импульс or ItemEnum.Ирбис, "no detector that finds artifacts");
        _w.Travel(Location.Village);
        _w.Do("tap ClickStatuette", "talk");
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Сигнал));
        Assert.False(SS.sv.ActiveStauette);
        _w.Exit("ClickAnomalyVillage", Location.VillageAnomaly);
        _w.Energy(70);
        _w.Do("tap ClickAnomaly");
        _w.Play.Answer();
        _w.Play.Memory();
        _w.Listen();
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Цветок));
        AssertStep(АномальноеРастение, 2);
        Assert.False(SS.sv.ActiveAnomalyVillage);
    }

    /// <summary>The checkpoint's ruins give Zot's cartridges; the boar in the side village gives the meat.</summary>
    public void Checkpoint()
    {
        _w.Travel(Location.BlockPost);
        _w.Energy(50);
        _w.Ask("ClickRuins");
        _w.Play.Memory();
        _w.Listen();
        Assert.Equal(1, StoryWalk.Count(ItemEnum.ПатроныСВД));
        _w.Exit("ClickVillage", Location.BlockPostVillage);
        _w.Win("the boar", () => _w.Ask("ClickHome"));
        _w.Listen();
        AssertStep(ПринципыВыживания, 2);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.СыроеМясо));
    }

    /// <summary>The meat is cooked over the post's barrel fire.</summary>
    public void Cook()
    {
        _w.Travel(Location.Village);
        _w.Exit("ClickPost", Location.VillagePost);
        _w.Energy(50);
        _w.Ask("ClickFire");
        _w.Play.Slider();
        _w.Listen();
        Assert.Equal(1, StoryWalk.Count(ItemEnum.ГотовоеМясо));
        AssertStep(ПринципыВыживания, 3);
    }

    /// <summary>Meat, flower and cartridges handed in; Fedot starts the search for the collector.</summary>
    public void HandIns()
    {
        _w.Travel(Location.Bunker);
        Paid(200, () => _w.Ask("ClickTesak"));
        Assert.True(Done(ПринципыВыживания));
        Paid(250, () => _w.Talk("ClickChij"));
        Assert.True(Done(АномальноеРастение));
        AssertStep(ЗаконченныеДела, 0);
        Paid(350, () => _w.Ask("ClickZot"));
        Assert.True(Done(ПатроныДляЗота));
        _w.Talk("Clickfedot");
        AssertStep(Поиски, 0);
        _w.Read(ItemEnum.ЛичныйБлокнот2);
    }

    /// <summary>Behind the van's anomaly lies the collector; his notebook, read, ends the search.</summary>
    public void Collector()
    {
        _w.Travel(Location.Van);
        _w.Energy(70);
        _w.Do("tap ClickAnomaly");
        _w.Play.Answer();
        _w.Play.Memory();
        _w.Arrive(Location.VanJump);
        _w.Talk("ClickCollector");
        Assert.Equal(1, StoryWalk.Count(ItemEnum.БлокнотКоллектора));
        _w.Read(ItemEnum.БлокнотКоллектора);
        AssertStep(Поиски, 1);
        _w.Travel(Location.Bunker);
        Paid(300, () => _w.Talk("Clickfedot"));
        Assert.True(Done(Поиски));
        AssertStep(Охота, 0);
        AssertStep(ЭкстреннаяСвязь, 0);
    }

    /// <summary>Cleaver's night hunt: the rukid by the truck, then the sleep that ends it.</summary>
    public void Hunt()
    {
        _w.Win("the rukid", () =>
        {
            // A second try is offered in the hall again, with the question put anew.
            _w.Ask("ClickTesak");
            _w.Arrive(Location.NightBunker);
            _w.Listen();
            _w.Do("tap ClickZil");
        });
        _w.Listen();
        _w.Arrive(Location.BunkerBed);
        Paid(200, () => _w.Do("talk"));
        AssertStep(Охота, 2);
        _w.Do("tap ClickBed", "wait 3.2");
        Assert.True(Done(Охота));
    }

    /// <summary>The radio soldier in the small bunker wants wire.</summary>
    public void Radio()
    {
        _w.Exit("ClickDoor", Location.Bunker);
        _w.Exit("ClickBack", Location.BunkerLoc);
        _w.Exit("ClickBunkerMini", Location.BunkerMini);
        _w.Ask("ClickMillitary");
        AssertStep(ЭкстреннаяСвязь, 1);
    }

    /// <summary>The dump's poisoned air needs the respirator; a bolt thrown through its anomalies finds the wire.</summary>
    public void Dump()
    {
        _w.InBag(() =>
        {
            _w.BuyAndUse(ItemEnum.СЗД);
            _w.Buy(ItemEnum.Болт);
        });
        Assert.Equal(ItemEnum.СЗД, SS.sv.Artefact);
        _w.Travel(Location.Dump);
        _w.Ask("ClickDump");
        var crash = _w.Play.Bolt();
        Assert.True(crash == "", "the bolt crashed:\n" + crash);
        _w.Listen();
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Проволока));
        AssertStep(ЭкстреннаяСвязь, 2);
        Assert.False(SS.sv.DumpSearch);
    }

    /// <summary>The wire to the radio: the SOS is heard; Ganik is saved at the van; Fedot and Ganik bring the battery; the radio calls out.</summary>
    public void Sos()
    {
        _w.Travel(Location.Bunker);
        _w.Exit("ClickBack", Location.BunkerLoc);
        _w.Exit("ClickBunkerMini", Location.BunkerMini);
        _w.Ask("ClickMillitary");
        AssertStep(ЭкстреннаяСвязь, 3);
        AssertStep(СигналSOS, 0);
        _w.Win("the swamp creature", () => _w.Travel(Location.Van));
        _w.Listen();
        AssertStep(СигналSOS, 1);
        _w.Travel(Location.Bunker);
        _w.Exit("ClickBack", Location.BunkerLoc);
        AssertStep(СигналSOS, 2);
        _w.Exit("ClickBunkerMini", Location.BunkerMini);
        _w.Talk("ClickFedot");
        AssertStep(СигналSOS, 3);
        _w.Exit("ClickBack", Location.BunkerLoc);
        _w.Exit("ClickDoor", Location.Bunker);
        _w.Talk("ClickGanik");
        Assert.True(Done(СигналSOS));
        AssertStep(ЭкстреннаяСвязь, 4);
        _w.Exit("ClickBack", Location.BunkerLoc);
        _w.Exit("ClickBunkerMini", Location.BunkerMini);
        _w.Ask("ClickMillitary");
        AssertStep(ЭкстреннаяСвязь, 5);
        _w.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));
        AssertStep(ЭкстреннаяСвязь, 6);
        _w.Talk("ClickMillitary");
        Assert.True(Done(ЭкстреннаяСвязь));
    }

    /// <summary>Zot's dangerous hunt: Cleaver gives the coordinates; the pack in the inner city is beaten with Zot; the house there hides a scanner.</summary>
    public void DangerousHunt()
    {
        _w.Exit("ClickBack", Location.BunkerLoc);
        _w.Exit("ClickDoor", Location.Bunker);
        AssertStep(ОпаснаяОхота, 0);
        _w.Talk("ClickZot");
        AssertStep(ОпаснаяОхота, 1);
        _w.Talk("ClickTesak");
        AssertStep(ОпаснаяОхота, 2);
        _w.Win("the dog pack", () =>
        {
            _w.Travel(Location.City);
            _w.Exit("ClickCityUnLock", Location.CityUnLoc);
        });
        _w.Listen();
        Assert.True(Done(ОпаснаяОхота));
        _w.Energy(50);
        _w.Ask("ClickHome");
        _w.Play.Memory();
        _w.Listen();
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Сканер));
        _w.Exit("ClickBack", Location.City);
    }

    /// <summary>The city's door: both prison stages escaped, both rewards collected; the canister goes to Muvik for his artifact.</summary>
    public void Prison()
    {
        _w.Travel(Location.City);
        _w.Do("tap ClickDoor", "wait 1");
        _w.Do(Player.PrisonStage0);
        _w.Do("wait 2.5", "tap TakeRewardItem", "wait 0.2");
        _w.Do(Player.PrisonStage1);
        _w.Do("wait 1", "tap TakeRewardItem", "wait 0.2");
        Assert.Equal(2, SS.sv.PrisonIndexStage);
        Assert.Equal(1, StoryWalk.Count(ItemEnum.КанистраСТопливом));
        Assert.Equal(1, StoryWalk.Count(ItemEnum.ОгненныйШар));
        _w.Do("tap Close", "wait 0.8");
        Assert.Equal(Location.City, _w.Here);
        _w.Travel(Location.Bunker);
        _w.Exit("ClickBedLoc", Location.BunkerBed);
        _w.Ask("ClickMuvik");
        _w.Listen();
        Assert.True(Done(ТопливоДляГенераора));
        Assert.Equal(0, StoryWalk.Count(ItemEnum.КанистраСТопливом));
        Assert.Equal(1, StoryWalk.Count(ItemEnum.Импульс));
        // Muvik's artifact is a detector: the anomalies are open to him now.
        _w.InBag(() => _w.Item(ItemEnum.Импульс, "Use"));
        Assert.Equal(ItemEnum.Импульс, SS.sv.Detector);
    }

    /// <summary>The prison's fire ball buys Fedot's trust for a better detector and a rifle; the anomaly trap's finds pay for them.</summary>
    public void Armoury()
    {
        var gear = new GearRoute(_w);
        gear.Earn(rank: 2, coins: 2500);
        gear.Arm(ItemEnum.Ирбис);
        Assert.Equal(0, StoryWalk.Count(ItemEnum.Импульс));
        gear.Earn(rank: 2, coins: 2300);
        gear.Arm(ItemEnum.Автомат);
        Assert.Equal(2, SS.sv.Rang);
        Assert.Equal(60, SS.sv.Attak);
        Assert.Equal(0, StoryWalk.Count(ItemEnum.Пистолет));
    }

    /// <summary>
    /// Armour before the memories, and coins to take into them: the chapter has no trader's
    /// shelf of artifacts to sell and asks 2000 of Skull and 1000 of Trailer before it pays.
    /// </summary>
    public void ArmourForTheMemories()
    {
        var gear = new GearRoute(_w);
        gear.Earn(rank: 3, coins: 2600 + 3500);
        gear.Arm(ItemEnum.Броня);
        Assert.Equal(300, SS.sv.MaxHealth);
        Assert.True(Purse >= 3500);
    }

    /// <summary>The ravine's anomaly: Finch wants it scanned, then the scan read; the scanner's wait is sat out in the hall.</summary>
    public void Scan()
    {
        _w.Travel(Location.Ravine);
        _w.Talk("ClickAnomaly");
        AssertStep(ОпаснаяАномалия, 0);
        _w.Travel(Location.Bunker);
        _w.Talk("ClickChij");
        AssertStep(ОпаснаяАномалия, 1);
        _w.Travel(Location.Ravine);
        _w.Energy(50);
        _w.Ask("ClickAnomaly");
        _w.Play.Slider();
        AssertStep(ОпаснаяАномалия, 2);
        _w.Travel(Location.Bunker);
        _w.Talk("ClickChij");
        AssertStep(ОпаснаяАномалия, 3);
        _w.Do("wait " + (SS.sv.SecondChijScaner + 1));
        AssertStep(ОпаснаяАномалия, 4);
        _w.Talk("ClickChij");
        AssertStep(ОпаснаяАномалия, 5);
    }

    /// <summary>The Moon Energy from the anomaly trap, charged in the ravine; worn, it throws the hero into his memories.</summary>
    public void Memories()
    {
        if (StoryWalk.Count(ItemEnum.ЭнергияЛуны) == 0)
        {
            _w.Travel(Location.AnomalyTrap);
            new GearRoute(_w).Boards(() => StoryWalk.Count(ItemEnum.ЭнергияЛуны) > 0);
            _w.Travel(Location.Ravine);
        }
        else
        {
            _w.Travel(Location.Ravine);
        }
        _w.Energy(70);
        _w.Ask("ClickAnomaly");
        _w.Play.Answer();
        _w.Play.Memory();
        _w.Listen();
        Assert.Equal(1, StoryWalk.Count(ItemEnum.ЭнергияЛуныЗаряженный));
        _w.InBag(() => _w.Item(ItemEnum.ЭнергияЛуныЗаряженный, "Use"));
        Assert.Equal(ItemEnum.ЭнергияЛуныЗаряженный, SS.sv.Artefact);
        _w.Talk("ClickAnomaly");
        _w.Do("wait 1.2");
        _w.Arrive(Location.Start);
        Assert.True(Done(ОпаснаяАномалия));
        Assert.True(SS.sv.OpenMemories);
    }
}
