/*
 * Shows either a countdown or an offer, chosen each frame from the seconds kept in the saved
 * state, which this class only reads. The text and the picture take turns; without a picture, the
 * text carries the offer too. A press is handed on to Coins.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Content;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;

namespace Zmej.Game.Ads;

/// <summary>The coin button: the seconds until the next advertisement, then the offer itself.</summary>
public sealed class AdsButton : Component
{
    public const int SecondAds = 60;
    public const int RewardCoinsAds = Coins.RewardCoinsAds;

    public Text _text = null!;
    public Image? _image;
    public Node _noEnternet = null!;
    public int _secondIntervalAds;

    private Coins? _coins;
    private int _shownSeconds = -1;
    private lng _shownLang;

    protected override void Awake()
    {
        _text.Node.SetActive(false);
        _image?.Node.SetActive(false);
        // Checked once, on waking; a connection lost or regained later does not change this sign.
        _noEnternet.SetActive(!GameSettings.Current.WebBuild && !Runtime.Platform.IsNetworkReachable);
    }

    protected override void Update()
    {
        _secondIntervalAds = SS.sv.SecondAds;
        if (_secondIntervalAds > 0)
        {
            _text.Node.SetActive(true);
            // The string is built only when the second or the language differs from what is on
            // screen.
            if (_secondIntervalAds != _shownSeconds || SS.sv.Lang != _shownLang)
            {
                _text.Value = Countdown(_secondIntervalAds);
                (_shownSeconds, _shownLang) = (_secondIntervalAds, SS.sv.Lang);
            }
            _image?.Node.SetActive(false);
            return;
        }
        // Forgets the last number, so the next countdown writes its text even if it starts from
        // the same second, replacing the offer word.
        _shownSeconds = -1;
        if (_image == null)
        {
            _text.Node.SetActive(true);
            _text.Value = LaungeSystem.Word("Реклама");
            return;
        }
        _text.Node.SetActive(false);
        _image.Node.SetActive(true);
    }

    /// <summary>The seconds left, said as such ("in 45 s"): a bare number next to the ad sign tells the player nothing.</summary>
    public static string Countdown(int seconds) =>
        LaungeSystem.Word(CountdownKey) + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + LaungeSystem.Word(SecondsKey);

    public const string CountdownKey = "РекламаЧерез";
    public const string SecondsKey = "СекундКратко";

    public void AddCoins()
    {
        // Looked up on the first press and kept; the scene search runs only when no static
        // instance is set, and without either the press does nothing.
        _coins ??= Coins.Static ?? Scene?.FindObjectOfType<Coins>();
        _coins?.AddBttnCoins();
    }
}
