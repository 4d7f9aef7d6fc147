using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Tweening;
using Zmej.Game.Ui;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>The ruined city: the door into the old prison, and the way into the inner city where something growls.</summary>
public sealed class City : LocationScript
{
    public const string GrowlClip = "sfx/city_growl";

    /// <summary>Seconds the growl takes to die away once the hero has heard enough.</summary>
    public const float GrowlFadeSeconds = 1.5f;

    [NonSerialized] private AudioSource? _audioSource = null;

    /// <summary>The door of the prison game; the script only passes its tap on.</summary>
    public Node? prisonGame;

    public void ClickDoor() => Build.Prison();

    public void ClickCityUnLock()
    {
        if (Step(ОпаснаяОхота, 2) || Won(FightType.dogs3))
            Jump(Location.CityUnLoc);
        else
        {
            var growl = Growl();
            growl.Play();
            Notice("ЖуткоеРычание", () =>
            {
                growl.ValueTo(() => growl.Volume, v => growl.Volume = v, 0, GrowlFadeSeconds, "volume").OnComplete(() =>
                {
                    growl.Stop();
                    growl.Volume = 1;
                });
            });
        }
    }

    /// <summary>The screen's own source, made on the first growl.</summary>
    private AudioSource Growl()
    {
        if (_audioSource == null)
        {
            _audioSource = Node.GetOrAddComponent<AudioSource>();
            _audioSource.Group = "Sound";
            _audioSource.Clip = Runtime.Assets.GetClip(GrowlClip);
        }
        return _audioSource;
    }
}
