using Zmej.Engine;
using Zmej.Game.Economy;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.Ui;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The Cordon bridge: the spot for Sidorovich's radar, and the anomaly bubble of Shilov's errand.</summary>
public sealed class BridgeKordon : LocationScript
{
    /// <summary>How many anomalies the bolt must pass to reach the radar's spot.</summary>
    public const int RadarScore = 40;

    private Node? _bridge = null;
    private Node? _bubble = null;
    private readonly string _bubbleSpriteSlider = SliderBuilder.CallerFons[nameof(BridgeKordon)];
    private readonly string _spriteFlappy = FlappyBuilder.CallerBackgrounds[nameof(BridgeKordon)];

    protected override void OnScreenCreated()
    {
        Switch(_bridge, Step(ОсобыйЗаказ, 0));
        Switch(_bubble, Step(ЛёгкаяДобыча, 1));
        if (Done(БезМорали))
            AddMission(ЗащитаАТП);
    }

    // The bolt game has no loss to follow: a miss leaves the radar where it was.
    public void ClickBridge() => BoltGame(RadarScore, _spriteFlappy, () =>
    {
        NextStep(ОсобыйЗаказ);
        Take(ItemEnum.Сканер);
        Refresh();
    });

    public void ClickBubble() => Slider(_bubbleSpriteSlider, SliderGame.DifficutlyEnum.hard, () =>
    {
        Sound(Music.Type.JumpAnoali);
        NextStep(ЛёгкаяДобыча);
        Jump(Location.Flow);
    }, null);
}
