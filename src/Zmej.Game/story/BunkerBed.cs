/*
 * Opens the story with the waking talk and later ends two of its stages through sleep. Until
 * "Очнулся" has been seen, entering plays it and adds ВыходаНет; afterwards the mission steps
 * decide whether the bed can be used. ClickBed passes Sleep to a fade, and Sleep closes the
 * current mission and opens what follows. Muvik's fuel errand runs beside this and begins once
 * ВыходаНет is done.
 */
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Game.Economy;
using Zmej.Game.State;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The sleeping room where the game begins: the bed, and Muvik with his generator.</summary>
public sealed class BunkerBed : LocationScript
{
    /// <summary>The room's own sound, heard the first time the hero sleeps.</summary>
    public const string SleepClip = "sfx/bunker_sleep";

    private Node? _bed = null;
    private ChacaterEnabler? _muvik = null;

    protected override void OnScreenCreated()
    {
        if (Done(ВыходаНет))
        {
            if (!Done(ТопливоДляГенераора))
                Activate(_muvik);
            else
                Show(_muvik);
        }

        if (Seen("Очнулся"))
        {
            // The bed is switched on just for the two steps Sleep acts on, 5 of ВыходаНет and 2 of
            // Охота.
            if (Step(ВыходаНет, 5))
                Switch(_bed, true);
            else if (Step(Охота, 2))
            {
                // Seen guards the 200 coins as well as the talk, since the payment is the talk's
                // callback.
                if (!Seen("ОхотаКонец"))
                    Talk("ОхотаКонец", () => Coins(200));
                Switch(_bed, true);
            }
            else
                Switch(_bed, false);
        }
        else
            Talk("Очнулся", () =>
            {
                AddMission(ВыходаНет);
                FirstStart.Start();
                Refresh();
            });
    }

    public void ClickDoor()
    {
        // With the hunt finished the hero must sleep before leaving, because Sleep is what
        // completes Охота.
        if (Step(Охота, 2))
            Notice("НужноСпать");
        else
            Jump(Location.Bunker);
    }

    public void ClickMuvik()
    {
        // Steps 0 and 1 are treated alike; having the canister decides the outcome. The mission
        // closes only in the Reward callback, after the item is given.
        if (StepIn(ТопливоДляГенераора, 0, 1))
            YesNo("НашелЛиТопливо", () =>
            {
                if (Has(ItemEnum.КанистраСТопливом))
                    Talk("ЕстьТопливо", () => Reward(ItemEnum.Импульс, () =>
                    {
                        Complete(ТопливоДляГенераора);
                        Take(ItemEnum.КанистраСТопливом);
                        Refresh();
                        Service.Wired(Interface.Static)?.Show();
                    }));
                else
                    Notice("НетТоплива", Refresh);
            }, Refresh);
        else if (Seen("ТопливоНачало") && Seen("ТопливоНачалоПовтор"))
            return;
        else if (Seen("ТопливоНачало"))
            YesNo("ТопливоНачалоПовтор", FuelOffer, Refresh);
        else
            YesNo("ТопливоНачало", FuelOffer, Refresh);
    }

    private void FuelOffer() => YesNo("ТопливоПродолжение", () =>
    {
        AddMission(ТопливоДляГенераора);
        // Fuel found before the errand was accepted moves it directly to step 1.
        if (Has(ItemEnum.КанистраСТопливом))
            ToStep(ТопливоДляГенераора, 1);
        Refresh();
    }, Refresh);

    public void ClickBed() => Fade(3, Sleep);

    private void Sleep()
    {
        if (Step(ВыходаНет, 5))
        {
            PlayRoomSound();
            Complete(ВыходаНет);
            AddMission(ВнезапноеПробуждение);
            SS.sv.OpenHelicopter = true;
            // Muvik is activated here because ВыходаНет has only just become done, the condition
            // OnScreenCreated tests for him.
            Activate(_muvik);
        }
        else if (Step(Охота, 2))
        {
            Complete(Охота);
            // The signal is added only if ЭкстреннаяСвязь has reached step 3 by now; at another
            // step this sleep just ends the hunt.
            if (Step(ЭкстреннаяСвязь, 3))
            {
                AddMission(СигналSOS);
                Sound(Music.Type.Sos);
                After(4, () => Sound(Music.Type.Mission));
            }
        }
        // Energy is set to 100 after either branch, not added to, and the bed is then switched
        // off.
        SS.sv.Energe = 100;
        Switch(_bed, false);
    }

    private void PlayRoomSound()
    {
        // Reuses an AudioSource already on the node instead of adding a second one.
        var source = Node.GetOrAddComponent<AudioSource>();
        source.Group = "Sound";
        source.Clip = Runtime.Assets.GetClip(SleepClip);
        source.Play();
    }
}
