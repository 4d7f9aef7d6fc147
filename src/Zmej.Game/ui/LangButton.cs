/*
 * Lets the player pick a language, with one button per language and a shared static delegate that
 * turns the lights off. Each button subscribes in Awake and must unsubscribe in OnDestroy, or the
 * delegate would keep calling a destroyed button.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.State;

namespace Zmej.Game.Ui;

/// <summary>One language of the settings panel; the chosen one is lit.</summary>
public sealed class LangButton : Component
{
    public const string IndicatorActive = "preferens/lang_active";
    public const string IndicatorPassive = "preferens/lang_passive";

    /// <summary>Every language button there is puts out its light through this list.</summary>
    public static Action? OnIndicatorPassive;

    public lng Lng;
    public Image _indicator = null!;
    public string _indicatorActive = IndicatorActive;
    public string _indicatorPassive = IndicatorPassive;

    public bool Lit => _indicator.Sprite == _indicatorActive;

    protected override void Awake()
    {
        OnIndicatorPassive += Passive;
        _indicator.Sprite = Lng == SS.sv.Lang ? _indicatorActive : _indicatorPassive;
    }

    protected override void OnDestroy() => OnIndicatorPassive -= Passive;

    private void Passive() => _indicator.Sprite = _indicatorPassive;

    public void Click()
    {
        Music.PlaySound(Music.Type.ClickPDA);
        // This darkens the clicked button too, since it is subscribed like the rest, so its own
        // light has to be set after this call.
        OnIndicatorPassive?.Invoke();
        LangSwitch.Change(Node.Scene?.Root, Lng);
        _indicator.Sprite = _indicatorActive;
    }

    internal static void ResetStatics() => OnIndicatorPassive = null;
}
