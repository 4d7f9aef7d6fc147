using Zmej.Engine;

namespace Zmej.Game;

/// <summary>
/// Keeps one rewarded advertisement loaded once asked to, and gives the reward button's prize
/// when the network reports the reward.
/// </summary>
public sealed class VekReward : Component
{
    public static VekReward? Static;

    public bool _testAds;
    public bool Load;
    public string adUnitId = "";
    public string message = "";

    private AdLoader? _loader;
    private LoadedAd? _rewardedAd;

    protected override void Start()
    {
        if (GameSettings.Current.WebBuild)
            return;
        Static = this;
        adUnitId = GameSettings.Current.RewardedUnits.For(_testAds, GameSettings.Current.AdStore);
        _loader = new AdLoader(AdFormat.Rewarded, this);
        _loader.Loaded += OnLoaded;
        _loader.FailedToLoad += OnFailedToLoad;
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    public void RequestRewardedAd()
    {
        if (_loader == null)
            return;
        Say("RewardedAd is not ready yet");
        AdNetwork.SetAgeRestrictedUser(false);
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        _loader.Load(new AdRequest(adUnitId));
        Say("Rewarded Ad is requested");
    }

    public void ShowAd()
    {
        if (_rewardedAd != null)
        {
            _rewardedAd.Show();
            return;
        }
        ReportProblem();
    }

    private void OnLoaded(LoadedAd ad)
    {
        Load = true;
        _rewardedAd = ad;
        ad.Clicked += () => Say("Rewarded ad clicked");
        ad.Shown += () => Say("Rewarded ad shown");
        // The loaded advertisement is being used up.
        ad.Impression += () => Load = false;
        ad.FailedToShow += _ => ReportProblem();
        ad.Rewarded += () => RewardButton.Static?.Reward();
        ad.Dismissed += OnDismissed;
        Say("Rewarded ad loaded");
    }

    private void OnFailedToLoad(string error)
    {
        Load = false;
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Say("Rewarded ad failed to load: " + error);
    }

    private void OnDismissed()
    {
        Say("Rewarded ad dismissed");
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        RequestRewardedAd();
    }

    private void ReportProblem()
    {
        Build.InfoPanel(LaungeSystem.Word("ВключиПерезапусти"), LaungeSystem.Word("ПроблемаСЗагрузкой"));
        RequestRewardedAd();
    }

    private void Say(string line)
    {
        message += line + "\n";
        Log.Info(line);
    }

    internal static void ResetStatics() => Static = null;
}
