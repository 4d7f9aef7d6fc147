using Zmej.Engine;
using Zmej.Game.Economy;

namespace Zmej.Game.Ads;

/// <summary>
/// The web build has no advertising network: the buttons show the game's own card directly, and
/// it pays as the network's advertisement would.
/// </summary>
internal static class WebAdvertisement
{
    public const string LayerName = "Ads";

    public static void Show(Node near, AdFormat format = AdFormat.Interstitial)
    {
        var layer = near.Scene?.Find(LayerName) ?? near;
        var ad = new LoadedAd(format, "web", layer);
        if (format == AdFormat.Interstitial)
            ad.Dismissed += Coins.PayAdvertisement;
        else
            ad.Rewarded += () => RewardButton.Static?.Reward();
        ad.Show();
    }
}
