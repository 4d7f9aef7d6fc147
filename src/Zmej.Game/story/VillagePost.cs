using Zmej.Game.Economy;
using Zmej.Game.Minigames.Slider;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The village post with its fire barrel, where raw meat is roasted.</summary>
public sealed class VillagePost : LocationScript
{
    /// <summary>The slider's picture: the meat over the barrel.</summary>
    public string SliderSprite = SliderBuilder.CallerFons[nameof(VillagePost)];

    public void ClickFire()
    {
        if (Has(ItemEnum.СыроеМясо))
            YesNo("ПоджаритьМясо", () => Slider(SliderSprite, SliderGame.DifficutlyEnum.easy, () =>
            {
                Take(ItemEnum.СыроеМясо);
                Give(ItemEnum.ГотовоеМясо);
                Notice("МясоГотово");
                ToStep(ПринципыВыживания, 3);
            }, null), null);
        else
            Notice("ОгоньВБочке");
    }
}
