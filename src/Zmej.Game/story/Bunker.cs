/*
 * Turns mission progress into who can be spoken to in the hall, and turns conversations back into
 * mission progress. OnScreenCreated reads the steps and activates or shows each character, and the
 * click handlers test the steps again, since a shown character may have nothing to offer. Several
 * missions depend on each other across characters and rooms: the plant and the food errands
 * together open ЗаконченныеДела, and the signal Ganik closes is opened by sleeping in BunkerBed.
 * When a step changes, check both the placement and the matching click branch.
 */
using Zmej.Game.Economy;
using Zmej.Game.Missions;
using Zmej.Game.Timers;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The bunker's main hall: Fedot's main line, Tesak's food and hunts, Chij's plant and scan, Zot's cartridges, Ganik's battery.</summary>
public sealed class Bunker : LocationScript
{
    private ChacaterEnabler? _fedot = null;
    private ChacaterEnabler? _military = null;
    private ChacaterEnabler? _tesak = null;
    private ChacaterEnabler? _chij = null;
    private ChacaterEnabler? _zot = null;
    private ChacaterEnabler? _ganik = null;

    protected override void OnScreenCreated()
    {
        // Runs on each screen creation once ЭкстреннаяСвязь is done, so AddMission may be called
        // for a mission the player already holds.
        if (Done(ЭкстреннаяСвязь))
            AddMission(ОпаснаяОхота);

        // The steps listed are exactly those Clickfedot answers. Otherwise he is shown as a
        // bystander until Охота is done, after which this method no longer places him.
        if (StepIn(ВыходаНет, 0, 4) || Step(ВнезапноеПробуждение, 3) || Step(ЗаконченныеДела, 0) || StepIn(Поиски, 0, 1))
            Activate(_fedot);
        else if (!Done(Охота))
            Show(_fedot);

        // Present from step 3 of ВнезапноеПробуждение until Поиски is done; there is no click
        // handler for him.
        if ((Step(ВнезапноеПробуждение, 3) || Done(ВнезапноеПробуждение)) && !Done(Поиски))
            Show(_military);

        // Step 2 of ОпаснаяОхота leaves both Tesak and Zot unplaced. ClickTesak sets that step.
        if (!Step(ОпаснаяОхота, 2))
        {
            if (Step(ПринципыВыживания, 0) || (!Done(ПринципыВыживания) && Done(ВнезапноеПробуждение)) || StepIn(Охота, 0, 1) || Step(ОпаснаяОхота, 1))
                Activate(_tesak);
            else
                Show(_tesak);
        }

        // Chij speaks at even steps and ClickChij moves each to the odd one after it, for example
        // 2 to 3 when the scan results are handed in. At odd steps he is only shown.
        if (StepIn(АномальноеРастение, 0, 2) || StepIn(ОпаснаяАномалия, 0, 2, 4))
            Activate(_chij);
        else
            Show(_chij);

        // Zot appears from step 2 of ВыходаНет onwards. He is active even before his errand is
        // taken, because a mission not yet given is not done either.
        if ((Done(ВыходаНет) || StepIn(ВыходаНет, 2, 3, 4, 5)) && !Step(ОпаснаяОхота, 2))
        {
            if (!Done(ПатроныДляЗота) || Step(ОпаснаяОхота, 0))
                Activate(_zot);
            else
                Show(_zot);
        }

        if (Step(СигналSOS, 3))
            Activate(_ganik);
        if (Done(СигналSOS) || Step(СигналSOS, 2))
            Show(_ganik);
    }

    public void Clickfedot()
    {
        if (Step(ВыходаНет, 0))
            Talk("ПомощьСЗомби", () =>
            {
                State.SS.sv.Transsition = true;
                ToStep(ВыходаНет, 1);
                Give(ItemEnum.ЛичныйБлокнот0);
                Refresh();
            });
        else if (Step(ВыходаНет, 4))
            Talk("СобакиУбиты", () => { ToStep(ВыходаНет, 5); Refresh(); });
        else if (Step(ВнезапноеПробуждение, 3))
            Talk("СФедотомОВертолете", () =>
            {
                Complete(ВнезапноеПробуждение);
                AddMission(ПринципыВыживания);
                AddMission(АномальноеРастение);
                Refresh();
            });
        else if (Step(ЗаконченныеДела, 0))
            Talk("ПоискиНачало", () =>
            {
                Complete(ЗаконченныеДела);
                AddMission(Поиски);
                Give(ItemEnum.ЛичныйБлокнот2);
                Refresh();
            });
        else if (Step(Поиски, 0))
            Talk("ЕщеНеНашелКоллектора", Refresh);
        else if (Step(Поиски, 1))
            Talk("НашелКоллектораФинишь", () =>
            {
                // Closing Поиски opens two missions at once, Охота and ЭкстреннаяСвязь, which then
                // run side by side and meet again in BunkerBed's Sleep.
                Complete(Поиски);
                Coins(300);
                AddMission(Охота);
                AddMission(ЭкстреннаяСвязь);
                Refresh();
            });
    }

    public void ClickBack() => Jump(Location.BunkerLoc);

    public void ClickBedLoc() => Jump(Location.BunkerBed);

    public void ClickChij()
    {
        // Tested before the plain step 0 branch, so a player who has already heard the full
        // introduction gets the shorter question instead.
        if (Step(АномальноеРастение, 0) && Seen("ЯдовитоеРастениеНачало"))
            YesNo("ГотовНаРастение", () =>
            {
                ToStep(АномальноеРастение, 1);
                // A flower picked up beforehand counts: the step goes from 0 to 1 and straight on
                // to 2, the hand-in step. Without it the mission waits at 1.
                if (Has(ItemEnum.Цветок))
                    ToStep(АномальноеРастение, 2);
                Show(_chij);
            }, () => Activate(_chij));
        else if (Step(АномальноеРастение, 0))
            YesNo("ЯдовитоеРастениеНачало", () =>
            {
                ToStep(АномальноеРастение, 1);
                Show(_chij);
                if (Has(ItemEnum.Цветок))
                {
                    ToStep(АномальноеРастение, 2);
                    Refresh();
                }
            }, () => Activate(_chij));
        else if (Step(АномальноеРастение, 2))
            Talk("РастениеДостал", () =>
            {
                Complete(АномальноеРастение);
                Coins(250);
                Take(ItemEnum.Цветок);
                // ЗаконченныеДела needs both the plant and the food errand, and they may finish in
                // either order. Whichever closes second finds the other done and adds it;
                // ClickTesak holds the mirror check.
                if (Done(ПринципыВыживания))
                    AddMission(ЗаконченныеДела);
                Refresh();
            });
        else if (Step(ОпаснаяАномалия, 0))
            Talk("ОпаснаяАномалияНачало", () => { ToStep(ОпаснаяАномалия, 1); Refresh(); });
        else if (Step(ОпаснаяАномалия, 2))
            Talk("ПринеслиРезулатыСканирования", () =>
            {
                ToStep(ОпаснаяАномалия, 3);
                Service.Wired(CondactorSecond.Static)?.ChijScanerVoid();
                Refresh();
            });
        else if (Step(ОпаснаяАномалия, 4))
            Talk("РезулатыСканированияГотовы", () => { ToStep(ОпаснаяАномалия, 5); Refresh(); });
    }

    public void ClickTesak()
    {
        if (Step(ПринципыВыживания, 0))
            Talk("ЕдаНачало", () =>
            {
                // Raw meat is tested first: carrying raw meat gives step 2 even with cooked meat
                // in the bag, cooked meat alone gives 3, and neither gives 1.
                ToStep(ПринципыВыживания, Has(ItemEnum.СыроеМясо) ? 2 : Has(ItemEnum.ГотовоеМясо) ? 3 : 1);
                Refresh();
            });
        // Only once the errand is given: a meat hand-in before it would pay without a mission to close.
        else if (Known(ПринципыВыживания) && !Done(ПринципыВыживания))
            YesNo("ПринёсМясо", () =>
            {
                // The item decides the hand-in, not the step. Raw meat is not accepted and leads
                // to the same notice as having none.
                if (Has(ItemEnum.ГотовоеМясо))
                    Talk("ЕстьЕда", () =>
                    {
                        Take(ItemEnum.ГотовоеМясо);
                        Complete(ПринципыВыживания);
                        Coins(200);
                        if (Done(АномальноеРастение))
                            AddMission(ЗаконченныеДела);
                        Refresh();
                    });
                else
                    Notice("НетЖареногоМяса");
                Refresh();
            }, Refresh);
        else if (StepIn(Охота, 0, 1) && Seen("ОхотаНачало"))
            YesNo("ОхотаНачалоПовтор", () => Jump(Location.NightBunker), Refresh);
        else if (StepIn(Охота, 0, 1))
            YesNo("ОхотаНачало", () =>
            {
                ToStep(Охота, 1);
                Jump(Location.NightBunker);
            }, () =>
            {
                // Refusing also records step 1, but the hunt stays available, because steps 0 and
                // 1 are both accepted above.
                ToStep(Охота, 1);
                Refresh();
            });
        else if (Step(ОпаснаяОхота, 1))
            Talk("ОпаснаяОхотаДаёткоординаты", () =>
            {
                ToStep(ОпаснаяОхота, 2);
                Refresh();
                // At step 2 OnScreenCreated skips Zot altogether and would not hide him, so he is
                // hidden here by hand.
                Hide(_zot);
            });
    }

    public void ClickZot()
    {
        // This test comes first, so the other branches cannot be reached until the cartridge offer
        // has been seen, not even step 0 of ОпаснаяОхота.
        if (!Seen("ПатроныДляЗота"))
            YesNo("ПатроныДляЗота", () => { AddMission(ПатроныДляЗота); Refresh(); }, Refresh);
        else if (Step(ПатроныДляЗота, 0))
            YesNo("ПроверкаНаПатроны", () =>
            {
                // Agreeing to the check is not enough: without the cartridges the mission stays at
                // step 0 and can be tried again.
                if (Has(ItemEnum.ПатроныСВД))
                    Talk("ЗавершениеПатронов", () =>
                    {
                        Take(ItemEnum.ПатроныСВД);
                        Give(ItemEnum.Аптечка);
                        Complete(ПатроныДляЗота);
                        Coins(350);
                        Refresh();
                    });
                else
                {
                    Notice("НетПатроновСВД");
                    Refresh();
                }
            }, Refresh);
        else if (Step(ОпаснаяОхота, 0))
            Talk("ОпаснаяОхотаНачало", () => { ToStep(ОпаснаяОхота, 1); Refresh(); });
    }

    public void ClickGanik()
    {
        if (Step(СигналSOS, 3))
            Talk("СосКонец", () =>
            {
                Complete(СигналSOS);
                Give(ItemEnum.Аккумулятор);
                // Ties the two missions together: Sleep in BunkerBed adds СигналSOS while
                // ЭкстреннаяСвязь is at step 3, and finishing the signal here moves that mission
                // to 4.
                ToStep(ЭкстреннаяСвязь, 4);
                Refresh();
            });
    }
}
