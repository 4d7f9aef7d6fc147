/*
 * Runs the interstitial cycle: Start creates the loader and makes the first request, OnLoaded
 * hooks up the advertisement that arrives, and OnDismissed destroys it, pays the player and
 * requests the next. Static publishes the running instance and stays null in a web build. A
 * finished load also prompts VekReward, which makes no first request of its own.
 */
using Zmej.Game.Content;
using Zmej.Game.Economy;
using Zmej.Game.State;
namespace Zmej.Game.Ads;

/// <summary>
/// Keeps one interstitial advertisement loaded and pays the coin reward when the player closes
/// it. The first interstitial to load also asks for the first rewarded advertisement.
/// </summary>
public sealed class VekInter : AdWrapper
{
    public static VekInter? Static;

    protected override void Start()
    {
        if (GameSettings.Current.WebBuild)
            return;
        Static = this;
        CreateLoader(AdFormat.Interstitial, GameSettings.Current.InterstitialUnits);
        Request();
    }

    protected override void OnDestroy()
    {
        // A later instance may have taken Static over, so only its current holder clears it.
        if (Static == this)
            Static = null;
    }

    public void RequestInterstitial() => Request();

    public override void Request()
    {
        if (Loader == null)
            return;
        LoadNext();
        Say("Interstitial is requested");
    }

    protected override void OnLoaded(LoadedAd ad)
    {
        Load = true;
        Ad = ad;
        ad.Clicked += () => Say("Interstitial clicked");
        ad.Shown += () => Say("Interstitial shown");
        ad.Impression += () => Say("Interstitial impression");
        ad.FailedToShow += _ => ReportProblem();
        ad.Dismissed += OnDismissed;
        Say("Interstitial loaded");
        // Checked on every interstitial load, so a rewarded advertisement that failed to load is
        // asked for again here.
        if (VekReward.Static is { Load: false } reward)
            reward.RequestRewardedAd();
    }

    protected override void OnFailedToLoad(string error)
    {
        Load = false;
        Say("Interstitial failed to load: " + error);
    }

    private void OnDismissed()
    {
        Say("Interstitial dismissed");
        Ad?.Destroy();
        Ad = null;
        Coins.PayAdvertisement();
        SS.sv.IntAdsToReward--;
        Request();
    }

    internal static void ResetStatics() => Static = null;
}
