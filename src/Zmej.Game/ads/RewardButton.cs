/*
 * Runs a button that offers a rewarded advertisement and pays an artefact for it. Update picks the
 * state each frame: a blocked countdown while the saved seconds run, the offer when they reach
 * zero, or a no-network label when no advertisement is ready. Click shows the advertisement or
 * explains why it cannot, and Reward pays, restarts the wait and removes the button. The wait
 * lives in the saved state, so it outlasts the button.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Content;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Timers;
using Zmej.Game.Ui;

namespace Zmej.Game.Ads;

/// <summary>The rewarded-advertisement button: a free artefact, then a minute of waiting.</summary>
public sealed class RewardButton : Component
{
    public const int SecondReward = 60;

    private static readonly Color Blocked = new(0.5f, 0.5f, 0.5f, 1);

    public static RewardButton? Static;

    public Text _text = null!;
    public Image? _image;
    public Node? _blockAds;
    public Button _buttonAds = null!;

    /// <summary>
    /// True while the label shows a countdown; it makes the first frame of a wait write its text
    /// and tells Update to replace that text if the advertisement goes away.
    /// </summary>
    private bool _counting;
    private int _shownSeconds;
    private lng _shownLang;

    /// <summary>The panel the button sits on; it goes once the reward is paid.</summary>
    public Node? Holder;

    protected override void Awake()
    {
        Static = this;
        if (_image != null)
        {
            _blockAds?.SetActive(false);
            _image.Color = Blocked;
        }
        // Starts blocked; the first Update that finds an offer or no network opens it.
        _buttonAds.Interactable = false;
    }

    protected override void OnDestroy()
    {
        // A newer button may have taken the static already, and its reference must stay.
        if (Static == this)
            Static = null;
    }

    protected override void Update()
    {
        if (GameSettings.Current.WebBuild || VekReward.Static is { Load: true })
        {
            UpdateState();
            return;
        }
        // Nothing said yet, or a countdown that can no longer end in an ad.
        if (_text.Value.Length == 0 || _counting)
        {
            _counting = false;
            _text.Value = LaungeSystem.Word("НетСети");
            // Left pressable without an advertisement, so that a click can tell the player about
            // the problem.
            Unblock();
        }
    }

    private void UpdateState()
    {
        if (SS.sv.SecondReward > 0)
        {
            // Interactable doubles as the record of the current state, so blocking and unblocking
            // happen once per change and not every frame.
            if (_buttonAds.Interactable)
                Block();
            if (!_counting || SS.sv.SecondReward != _shownSeconds || SS.sv.Lang != _shownLang)
            {
                _text.Value = AdsButton.Countdown(SS.sv.SecondReward);
                (_shownSeconds, _shownLang) = (SS.sv.SecondReward, SS.sv.Lang);
            }
            _counting = true;
            return;
        }
        _counting = false;
        if (!_buttonAds.Interactable)
        {
            _text.Value = LaungeSystem.Word("Реклама");
            Unblock();
        }
    }

    /// <summary>
    /// With a picture the block shows as a grey tint; without one, the separate blocking node is
    /// switched on instead.
    /// </summary>
    private void Block()
    {
        if (_image != null)
            _image.Color = Blocked;
        else
            _blockAds?.SetActive(true);
        _buttonAds.Interactable = false;
    }

    private void Unblock()
    {
        if (_image != null)
            _image.Color = Color.White;
        else
            _blockAds?.SetActive(false);
        _buttonAds.Interactable = true;
    }

    /// <summary>
    /// The web build goes straight to its own advertisement once the wait is over. Elsewhere a
    /// loaded one is shown if the network is reachable and no seconds remain; with seconds
    /// remaining, a message appears instead. Any other case reports the problem and calls
    /// HoldReward.
    /// </summary>
    public void Click()
    {
        if (GameSettings.Current.WebBuild && SS.sv.SecondReward == 0)
        {
            WebAdvertisement.Show(Node, AdFormat.Rewarded);
            return;
        }
        if (Runtime.Platform.IsNetworkReachable && VekReward.Static is { Load: true } reward)
        {
            if (SS.sv.SecondReward != 0)
                Build.InfoPanel(LaungeSystem.Word("РекламаНеЗагружена"));
            else
                reward.ShowAd();
            return;
        }
        AdWrapper.TellProblem(fromButton: true);
        CondactorSecond.HoldReward();
    }

    /// <summary>The network reports the reward: the artefact, a line saying so, and a minute's wait.</summary>
    public void Reward()
    {
        Build.InfoPanel(LaungeSystem.RewardItem(ItemEnum.Аронник));
        // Set before the button is destroyed; a button created later reads these seconds and
        // begins blocked.
        SS.sv.SecondReward = SecondReward;
        Service.Wired(CondactorSecond.Static)?.AdsReward();
        // Without a holder, only the button's own node goes.
        Objects.Destroy(Holder ?? Node);
    }

    internal static void ResetStatics() => Static = null;
}
