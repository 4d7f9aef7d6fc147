using Zmej.Engine;

namespace Zmej.Game;

/// <summary>
/// Keeps one interstitial advertisement loaded and pays the coin reward when the player closes
/// it. The first interstitial to load also asks for the first rewarded advertisement.
/// </summary>
public sealed class VekInter : Component
{
    public static VekInter? Static;

    public bool _testAds;
    public bool Load;
    public string message = "";
    public string adUnitId = "";

    private AdLoader? _loader;
    private LoadedAd? _interstitial;

    protected override void Start()
    {
        if (GameSettings.Current.WebBuild)
            return;
        adUnitId = GameSettings.Current.InterstitialUnits.For(_testAds, GameSettings.Current.AdStore);
        Static = this;
        _loader = new AdLoader(AdFormat.Interstitial, this);
        _loader.Loaded += OnLoaded;
        _loader.FailedToLoad += OnFailedToLoad;
        RequestInterstitial();
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    public void RequestInterstitial()
    {
        if (_loader == null)
            return;
        AdNetwork.SetAgeRestrictedUser(false);
        _interstitial?.Destroy();
        _interstitial = null;
        _loader.Load(new AdRequest(adUnitId));
        Say("Interstitial is requested");
    }

    public void ShowAd()
    {
        if (_interstitial != null)
        {
            _interstitial.Show();
            return;
        }
        ReportProblem();
    }

    private void OnLoaded(LoadedAd ad)
    {
        Load = true;
        _interstitial = ad;
        ad.Clicked += () => Say("Interstitial clicked");
        ad.Shown += () => Say("Interstitial shown");
        ad.Impression += () => Say("Interstitial impression");
        ad.FailedToShow += _ => ReportProblem();
        ad.Dismissed += OnDismissed;
        Say("Interstitial loaded");
        if (VekReward.Static is { Load: false } reward)
            reward.RequestRewardedAd();
    }

    private void OnFailedToLoad(string error)
    {
        Load = false;
        Say("Interstitial failed to load: " + error);
    }

    private void OnDismissed()
    {
        Say("Interstitial dismissed");
        _interstitial?.Destroy();
        _interstitial = null;
        Coins.PayAdvertisement();
        SS.sv.IntAdsToReward--;
        RequestInterstitial();
    }

    private void ReportProblem()
    {
        Build.InfoPanel(LaungeSystem.Word("ВключиПерезапусти"), LaungeSystem.Word("ПроблемаСЗагрузкой"));
        RequestInterstitial();
    }

    private void Say(string line)
    {
        message += line + "\n";
        Log.Info(line);
    }

    internal static void ResetStatics() => Static = null;
}
