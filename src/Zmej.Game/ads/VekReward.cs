using Zmej.Game.Content;
namespace Zmej.Game.Ads;

/// <summary>
/// Keeps one rewarded advertisement loaded once asked to, and gives the reward button's prize
/// when the network reports the reward.
/// </summary>
public sealed class VekReward : AdWrapper
{
    public static VekReward? Static;

    protected override void Start()
    {
        if (GameSettings.Current.WebBuild)
            return;
        Static = this;
        // It does not ask for an advertisement itself: the first interstitial's arrival does.
        CreateLoader(AdFormat.Rewarded, GameSettings.Current.RewardedUnits);
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    public void RequestRewardedAd() => Request();

    public override void Request()
    {
        if (Loader == null)
            return;
        Say("RewardedAd is not ready yet");
        LoadNext();
        Say("Rewarded Ad is requested");
    }

    protected override void OnLoaded(LoadedAd ad)
    {
        Load = true;
        Ad = ad;
        ad.Clicked += () => Say("Rewarded ad clicked");
        ad.Shown += () => Say("Rewarded ad shown");
        // The loaded advertisement is being used up.
        ad.Impression += () => Load = false;
        ad.FailedToShow += _ => ReportProblem();
        ad.Rewarded += () => RewardButton.Static?.Reward();
        ad.Dismissed += OnDismissed;
        Say("Rewarded ad loaded");
    }

    protected override void OnFailedToLoad(string error)
    {
        Load = false;
        Ad?.Destroy();
        Ad = null;
        Say("Rewarded ad failed to load: " + error);
    }

    private void OnDismissed()
    {
        Say("Rewarded ad dismissed");
        Ad?.Destroy();
        Ad = null;
        Request();
    }

    internal static void ResetStatics() => Static = null;
}
