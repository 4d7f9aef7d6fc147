using Zmej.Engine;
using Zmej.Engine.Platform;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Game.Flow;

/// <summary>
/// The title screen and chapter card: the first-start language choice, then the chapter text,
/// and after a short pause a tap that leads into the story.
/// </summary>
public sealed class StartLoc : LocationScript
{
    /// <summary>Seconds the chapter text stays before a tap may lead on.</summary>
    public const float TapGate = 3f;

    public const string HudName = "Interface";

    // Bound to the screen's elements of the same names when the screen is built.
    private CanvasGroup? _choiseLang = null;
    private Text? _text = null;
    private Button? _button = null;
    private Node? _tapHint = null;

    private Node? hud;

    protected override void OnScreenCreated()
    {
        hud = Scene?.Find(HudName);
        hud?.SetActive(false);
        if (_button != null)
            _button.Interactable = false;
        _choiseLang?.Node.SetActive(false);

        if (SS.sv.Lang == lng.None)
        {
            var picked = FromSystem(Runtime.Platform.SystemLanguage);
            SS.sv.Lang = PickLanguage(Runtime.Platform.SystemLanguage);
            if (picked == null)
            {
                // Not one of ours: English meanwhile, and the player chooses.
                if (_choiseLang != null)
                {
                    _choiseLang.Alpha = 1;
                    _choiseLang.Node.SetActive(true);
                }
                return;
            }
        }
        ShowChapterText();
    }

    /// <summary>The game's language for a system language, or null when the player must choose.</summary>
    public static lng? FromSystem(string iso) => SystemLanguageCode.Normalize(iso) switch
    {
        "ru" or "uk" or "be" => lng.rus,
        "pt" => lng.por,
        "es" => lng.spa,
        _ => null,
    };

    /// <summary>The language a first start sets at once: the system's, else English.</summary>
    public static lng PickLanguage(string iso) => FromSystem(iso) ?? lng.eng;

    public void ClichChoise(string lang)
    {
        SS.sv.Lang = lang switch
        {
            "rus" => lng.rus,
            "eng" => lng.eng,
            "por" => lng.por,
            "spa" => lng.spa,
            _ => SS.sv.Lang,
        };
        if (_choiseLang != null)
        {
            var panel = _choiseLang;
            panel.Interactable = false;
            panel.FadeTo(0, 0.4f).OnComplete(() => panel.Node.SetActive(false));
        }
        ShowChapterText();
    }

    private void ShowChapterText()
    {
        Music.PlayFon(Music.Type.Intro);
        if (_text != null)
        {
            _text.Value = LaungeSystem.Word(
                SS.sv.OpenMemories ? "ПревьюВоспоминания"
                : SS.sv.Memories.CompliteMemorial ? "КонецВоспоминания"
                : "ПревьюНачало");
        }
        StartCoroutine(OpenTapGate());
    }

    private IEnumerator<Wait> OpenTapGate()
    {
        yield return Wait.Seconds(TapGate);
        if (_button != null)
            _button.Interactable = true;
        if (_tapHint != null)
        {
            _tapHint.SetActive(true);
            _tapHint.ScaleTo(1.12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void Click()
    {
        hud?.SetActive(true);
        Music.PlayFon(Music.Type.Fon);
        Service.Wired(LocMng.JumpLoc)?.Invoke(
            SS.sv.OpenMemories ? Location.ATP
            : SS.sv.Memories.CompliteMemorial ? Location.BlockPost
            : Location.BunkerBed);
    }
}
