using Zmej.Game;
using Zmej.Game.Economy;
using Zmej.Game.State;
using static Zmej.Game.Missions.Mission;
using static Zmej.Game.Ui.ChacaterEnabler.Type;
using static Zmej.Tests.Game.Story.BunkerPlay;

namespace Zmej.Tests.Game.Story;

/// <summary>The bunker chapter played along its main line, checking the story state after every scene.</summary>
public sealed class BunkerChapterTests : IDisposable
{
    private readonly BunkerPlay _p = new();

    public void Dispose() => _p.Dispose();

    [Fact]
    public void The_main_line_from_waking_up_to_the_radio_call()
    {
        // He wakes up: the mission and the knife and medkit.
        Assert.Equal(Location.BunkerBed, _p.Here);
        _p.Do("talk");
        AssertStep(ВыходаНет, 0);
        Assert.Equal(1, Count(ItemEnum.Нож));
        Assert.Equal(1, Count(ItemEnum.Аптечка));
        Assert.Equal(Hide, _p.Who("_muvik"));
        Assert.False(_p.On("_bed"));

        // Fedot sends him to the railway.
        _p.Do("tap ClickDoor", "wait 1.2");
        Assert.Equal(Location.Bunker, _p.Here);
        Assert.Equal(Active, _p.Who("_fedot"));
        Assert.Equal(Hide, _p.Who("_zot"));
        _p.Do("tap Clickfedot", "talk");
        Assert.True(SS.sv.Transsition);
        AssertStep(ВыходаНет, 1);
        Assert.Equal(1, Count(ItemEnum.ЛичныйБлокнот0));
        Assert.Equal(Show, _p.Who("_fedot"));

        // Back from the railway with the notebook read: the dogs are dead, now sleep.
        _p.Do("mission step ВыходаНет 4");
        _p.Revisit(Location.Bunker);
        Assert.Equal(Active, _p.Who("_fedot"));
        Assert.Equal(Active, _p.Who("_zot"));
        _p.Do("tap Clickfedot", "talk");
        AssertStep(ВыходаНет, 5);
        _p.Do("tap ClickBedLoc", "wait 1.2");
        Assert.True(_p.On("_bed"));
        SS.sv.Energe = 10;
        _p.Do("tap ClickBed", "wait 3.2");
        Assert.True(Done(ВыходаНет));
        AssertStep(ВнезапноеПробуждение, 0);
        Assert.True(SS.sv.OpenHelicopter);
        var room = _p.T.Screen!.Node.GetComponent<Zmej.Engine.Audio.AudioSource>();
        Assert.Equal(Zmej.Game.Story.BunkerBed.SleepClip, room?.Clip?.Name);
        Assert.Equal(100, SS.sv.Energe);
        Assert.False(_p.On("_bed"));
        Assert.Equal(Active, _p.Who("_muvik"));
    

        // The wounded sergeant is healed at the helicopter; Fedot hands out the food and the flower.
        _p.Do("mission step ВнезапноеПробуждение 3");
        _p.Do("tap ClickDoor", "wait 1.2");
        Assert.Equal(Active, _p.Who("_fedot"));
        Assert.Equal(Show, _p.Who("_military"));
        _p.Do("tap Clickfedot", "talk");
        Assert.True(Done(ВнезапноеПробуждение));
        AssertStep(ПринципыВыживания, 0);
        AssertStep(АномальноеРастение, 0);
        Assert.Equal(Active, _p.Who("_tesak"));
        Assert.Equal(Active, _p.Who("_chij"));

        // Tesak's meat: asked for, then brought cooked.
        _p.Do("tap ClickTesak", "talk");
        AssertStep(ПринципыВыживания, 1);
        var coins = Purse;
        _p.Do("give ГотовоеМясо", "tap ClickTesak", "talk", "choose yes", "talk");
        Assert.True(Done(ПринципыВыживания));
        Assert.Equal(0, Count(ItemEnum.ГотовоеМясо));
        Assert.Equal(coins + 200, Purse);
        Assert.Equal(Show, _p.Who("_tesak"));

        // Chij's flower: accepted, picked in the village, handed in.
        _p.Do("tap ClickChij", "talk", "choose yes", "talk");
        AssertStep(АномальноеРастение, 1);
        Assert.Equal(Show, _p.Who("_chij"));
        _p.Do("give Цветок", "mission step АномальноеРастение 2");
        _p.Revisit(Location.Bunker);
        Assert.Equal(Active, _p.Who("_chij"));
        _p.Do("tap ClickChij", "talk");
        Assert.True(Done(АномальноеРастение));
        Assert.Equal(0, Count(ItemEnum.Цветок));
        Assert.Equal(coins + 450, Purse);
        AssertStep(ЗаконченныеДела, 0);
        Assert.Equal(Active, _p.Who("_fedot"));

        // Fedot starts the search for the collector.
        _p.Do("tap Clickfedot", "talk");
        Assert.True(Done(ЗаконченныеДела));
        AssertStep(Поиски, 0);
        Assert.Equal(1, Count(ItemEnum.ЛичныйБлокнот2));

        // Zot's cartridges: the errand, then the hand-in for a medkit and coins.
        Assert.Equal(Active, _p.Who("_zot"));
        _p.Do("tap ClickZot", "talk", "choose yes", "talk");
        AssertStep(ПатроныДляЗота, 0);
        _p.Do("give ПатроныСВД", "tap ClickZot", "talk", "choose yes", "talk");
        Assert.True(Done(ПатроныДляЗота));
        Assert.Equal(0, Count(ItemEnum.ПатроныСВД));
        Assert.Equal(2, Count(ItemEnum.Аптечка));
        Assert.Equal(coins + 800, Purse);
        Assert.Equal(Show, _p.Who("_zot"));

        // The collector's notebook is read: the search ends, the hunt and the radio begin.
        _p.Do("mission step Поиски 1", "tap Clickfedot", "talk");
        Assert.True(Done(Поиски));
        Assert.Equal(coins + 1100, Purse);
        AssertStep(Охота, 0);
        AssertStep(ЭкстреннаяСвязь, 0);
        // A refresh leaves the soldier be; the next visit no longer places him.
        Assert.Equal(Show, _p.Who("_military"));
        _p.Revisit(Location.Bunker);
        Assert.Equal(Hide, _p.Who("_military"));

        // Muvik's fuel: the offer accepted, the canister found and handed in.
        _p.Do("tap ClickBedLoc", "wait 1.2", "tap ClickMuvik", "talk", "choose yes", "talk", "choose yes", "talk");
        AssertStep(ТопливоДляГенераора, 0);
        _p.Do("give КанистраСТопливом", "tap ClickMuvik", "talk", "choose yes", "talk");
        Assert.True(Done(ТопливоДляГенераора));
        Assert.Equal(0, Count(ItemEnum.КанистраСТопливом));
        Assert.Equal(1, Count(ItemEnum.Импульс));
        Assert.Equal(Show, _p.Who("_muvik"));

        // The night hunt: Tesak sends him out, the rukid is beaten, he wakes in the bed.
        var o = _p.Do("tap ClickDoor", "wait 1.2", "tap ClickTesak", "talk", "choose yes", "talk", "wait 1.2");
        Assert.True(Step(Охота, 1), o);
        Assert.Equal(Location.NightBunker, _p.Here);
        _p.Do("talk");
        Assert.True(Seen("РукидНачало"));
        SS.sv.CompliteEnemy.Add(Zmej.Game.Minigames.Fight.FightStage.FightType.rukid);
        _p.Do("tap ClickZil", "talk", "wait 1.2");
        AssertStep(Охота, 2);
        Assert.Equal(Location.BunkerBed, _p.Here);
        _p.Do("talk");
        Assert.Equal(coins + 1300, Purse);
        Assert.True(_p.On("_bed"));
        _p.Do("tap ClickBed", "wait 3.2");
        Assert.True(Done(Охота));
        Assert.False(_p.On("_bed"));

        // The emergency contact: the wire, the SOS traced, Ganik's battery, the radio's wait.
        _p.Go(Location.BunkerLoc);
        Assert.True(_p.On("_bunkerMini"));
        _p.Do("tap ClickBunkerMini", "wait 1.2");
        Assert.Equal(Active, _p.Who("_millitary"));
        Assert.Equal(Show, _p.Who("_fedot"));
        _p.Do("tap ClickMillitary", "talk", "choose yes", "talk");
        AssertStep(ЭкстреннаяСвязь, 1);
        _p.Do("give Проволока", "mission step ЭкстреннаяСвязь 2", "tap ClickMillitary", "talk", "choose yes", "talk");
        AssertStep(ЭкстреннаяСвязь, 3);
        AssertStep(СигналSOS, 0);
        Assert.Equal(0, Count(ItemEnum.Проволока));
        _p.Do("mission step СигналSOS 1", "tap ClickBack", "wait 1.2");
        AssertStep(СигналSOS, 2);
        _p.Do("tap ClickBunkerMini", "wait 1.2");
        Assert.Equal(Active, _p.Who("_fedot"));
        _p.Do("tap ClickFedot", "talk");
        AssertStep(СигналSOS, 3);
        _p.Go(Location.Bunker);
        Assert.Equal(Active, _p.Who("_ganik"));
        _p.Do("tap ClickGanik", "talk");
        Assert.True(Done(СигналSOS));
        Assert.Equal(1, Count(ItemEnum.Аккумулятор));
        AssertStep(ЭкстреннаяСвязь, 4);
        Assert.Equal(Show, _p.Who("_ganik"));
        _p.Go(Location.BunkerMini);
        _p.Do("tap ClickMillitary", "talk", "choose yes", "talk");
        AssertStep(ЭкстреннаяСвязь, 5);
        Assert.Equal(0, Count(ItemEnum.Аккумулятор));
        Assert.Equal(Show, _p.Who("_millitary"));
        // The radio's wait ends while he stands there: the soldier lights up without a new visit.
        _p.Do("wait " + (SS.sv.SecondMillitaryRadio + 1));
        AssertStep(ЭкстреннаяСвязь, 6);
        Assert.Equal(Active, _p.Who("_millitary"));
        _p.Do("tap ClickMillitary", "talk");
        Assert.True(Done(ЭкстреннаяСвязь));

        // The next hall adds the dangerous hunt, and Zot has it.
        _p.Go(Location.Bunker);
        AssertStep(ОпаснаяОхота, 0);
        Assert.Equal(Active, _p.Who("_zot"));
    }
}
