using Zmej.Game.Economy;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.State;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The ravine beyond the city with the spatial anomaly: the door out of the pocket, and the place where Fanatic waits.</summary>
public sealed class Ravine : LocationScript
{
    /// <summary>Seconds between Fanatic's blow and the dark of the memories.</summary>
    public const float BlowSeconds = 1f;

    /// <summary>The scan slider's picture of the anomaly seen from the rim.</summary>
    public string _sliderSprite = SliderBuilder.CallerFons[nameof(Ravine)];

    protected override void OnScreenCreated()
    {
        if (Seen("ОпаснаяАномалия"))
            AddMission(ОпаснаяАномалия);
    }

    public void ClickAnomaly()
    {
        var charged = SS.sv.Artefact == ItemEnum.ЭнергияЛуныЗаряженный;
        if (Step(ОпаснаяАномалия, 1) && Has(ItemEnum.Сканер))
            YesNo("СканироватьАномалию", () => Slider(_sliderSprite, SliderGame.DifficutlyEnum.medium,
                () => ToStep(ОпаснаяАномалия, 2), null), null);
        else if (charged && SS.sv.Memories.CompliteMemorial)
            Jump(Location.End);
        else if (charged)
            Talk("МракобесНачалоФрагмента", () =>
            {
                Build.Hit();
                Sound(Music.Type.damageGG);
                After(BlowSeconds, () =>
                {
                    Complete(ОпаснаяАномалия);
                    SS.sv.OpenMemories = true;
                    Jump(Location.Start);
                });
            });
        else if (Step(ОпаснаяАномалия, 5) && Has(ItemEnum.ЭнергияЛуны) && !Has(ItemEnum.ЭнергияЛуныЗаряженный))
            YesNo("Зарядитьартефакт", () => Memory(null, Memorial.IconEnum.Артефакты, Memorial.SizeEnum._6x4_veles, () =>
            {
                Take(ItemEnum.ЭнергияЛуны);
                Reward(ItemEnum.ЭнергияЛуныЗаряженный);
            }), null);
        else
            Talk("ОпаснаяАномалия", Refresh);
    }
}
