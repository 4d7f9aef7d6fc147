using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Content;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.Prison;
using Zmej.Game.State;

namespace Zmej.Game.Ui;

/// <summary>
/// The settings panel that slides in from the left edge: volumes, language, text speed, the
/// window, the promotional text and the store page, and either the deletion of the saved game
/// or, inside the prison mode, the way back to the city.
/// </summary>
public sealed class Preferens : Component
{
    public const float MiminumVaribleVolume = -30f;
    public const float SlideSeconds = 0.4f;

    public AudioMixer _mixer = null!;
    public Slider _music = null!;
    public Slider _sound = null!;
    public Button _buttonClose = null!;
    public Button _buttonDeleteSave = null!;
    public Button _buttonCode = null!;
    public Text _code = null!;
    public Text _textSpeed = null!;
    public Text _fullscreen = null!;

    /// <summary>The plate that slides; the rest of the panel is the dimmed backdrop.</summary>
    public Node _panel = null!;

    private float _startXPosition;
    private bool _closing;

    /// <summary>While a prison stage is being played the panel offers the way back instead of deleting.</summary>
    public static bool InPrison => PrisonGame.Statik is { Open: true };

    protected override void Awake()
    {
        Music.PlaySound(Music.Type.PreferensOpen);
        _startXPosition = _panel.AnchoredPosition.X;
        _panel.MoveTo(new Vector2(_panel.SizeDelta.X / 2, _panel.AnchoredPosition.Y), SlideSeconds).SetEase(Ease.OutQuad);
        _music.SetWithoutNotify(SS.sv.MusicFill);
        _sound.SetWithoutNotify(SS.sv.SoundFill);
        _music.OnValueChanged += ChangeVolumeMusic;
        _sound.OnValueChanged += ChangeVolumeSound;
        var prison = InPrison;
        _buttonClose.Node.SetActive(prison);
        _buttonDeleteSave.Node.SetActive(!prison);
        Code();
        ShowTextSpeed();
        ShowFullscreen();
    }

    public void ChangeVolumeMusic(float value) => SS.sv.MusicFill = SetVolume("MusicVolume", value);

    public void ChangeVolumeSound(float value) => SS.sv.SoundFill = SetVolume("SoundVolume", value);

    private float SetVolume(string parameter, float value)
    {
        var v = Math.Clamp(value, 0, 1);
        _mixer.SetFloat(parameter, Music.ToDecibels(v));
        return v;
    }

    public void Close()
    {
        if (_closing)
            return;
        _closing = true;
        Music.PlaySound(Music.Type.PreferensOpen);
        // What was changed here is kept even if the game is killed rather than closed.
        SS.Quit();
        _panel.MoveTo(new Vector2(_startXPosition, _panel.AnchoredPosition.Y), SlideSeconds).SetEase(Ease.InQuad)
            .OnComplete(() => Objects.Destroy(Node));
    }

    /// <summary>Asks first; yes forgets the game (the file and its backup) and starts again from the loading picture.</summary>
    public void DeleteSaves() => Build.ChoicePanelBuild(LaungeSystem.Word("УдалитьСохранения"), DeleteAndRestart, null);

    public static void DeleteAndRestart()
    {
        SS.DeleteSave();
        SS.sv = new Save();
        LoadScene.ResetLevel();
    }

    public void ExitToCity()
    {
        Close();
        PrisonGame.ExitToCity();
    }

    /// <summary>The promotional code is given once the hero has brought Zot his ammo.</summary>
    public void Code()
    {
        var earned = Service.Wired(MissionManager.IsComplite)?.Invoke(Mission.ПатроныДляЗота) == true;
        _buttonCode.Interactable = earned;
        _code.Value = earned
            ? LaungeSystem.Word(LaungeSystem.PromoKey) + GameSettings.Current.PromoCode
            : LaungeSystem.Word("ПромокодПослеПролога");
    }

    public void OpenURL() => PatterButton.OpenStore(GameSettings.Current.StoreUrl);

    /// <summary>Normal, fast, instant, and round again.</summary>
    public void ClickTextSpeed()
    {
        Music.PlaySound(Music.Type.ClickPDA);
        SS.sv.TextSpeed = SS.sv.TextSpeed switch
        {
            TextSpeed.Normal => TextSpeed.Fast,
            TextSpeed.Fast => TextSpeed.Instant,
            _ => TextSpeed.Normal,
        };
        ShowTextSpeed();
    }

    public static string TextSpeedWord(TextSpeed speed) => LaungeSystem.Word(speed switch
    {
        TextSpeed.Fast => "ТекстБыстро",
        TextSpeed.Instant => "ТекстСразу",
        _ => "ТекстОбычно",
    });

    private void ShowTextSpeed() => _textSpeed.Value = TextSpeedWord(SS.sv.TextSpeed);

    public void ClickFullscreen()
    {
        Runtime.Platform.ToggleFullscreen();
        ShowFullscreen();
    }

    private void ShowFullscreen() => _fullscreen.Value = LaungeSystem.Word(Runtime.Platform.IsFullscreen ? "Вкл" : "Выкл");
}
