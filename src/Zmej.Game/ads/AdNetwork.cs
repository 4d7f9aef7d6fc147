using Zmej.Engine;

namespace Zmej.Game.Ads;

/// <summary>The two kinds of advertisement the game asks for.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}

/// <summary>What a load asks for.</summary>
public sealed record AdRequest(string AdUnitId);

/// <summary>
/// The advertising service the game talks to. The desktop has no ad network, so this stands in
/// for one without making any network call: an advertisement "loads" after a short delay while
/// the device is online, and showing it puts one of the game's own promotional cards on screen.
/// Its events come in the order a real network raises them.
/// </summary>
public static class AdNetwork
{
    /// <summary>Seconds a load takes.</summary>
    public static float LoadDelay = 1.5f;

    /// <summary>Seconds before a card can be closed.</summary>
    public static float CloseDelay = 3f;

    /// <summary>Seconds a rewarded card must stay open to earn its reward.</summary>
    public static float RewardDelay = 6f;

    /// <summary>Makes every load fail, as an unreachable network would (tests, diagnosis).</summary>
    public static bool FailLoads;

    /// <summary>Makes every show fail, as a broken creative would.</summary>
    public static bool FailShows;

    public static bool AgeRestrictedUser { get; private set; }

    public static void SetAgeRestrictedUser(bool restricted) => AgeRestrictedUser = restricted;

    internal static void ResetStatics()
    {
        LoadDelay = 1.5f;
        CloseDelay = 3f;
        RewardDelay = 6f;
        FailLoads = false;
        FailShows = false;
        AgeRestrictedUser = false;
    }
}

/// <summary>Loads advertisements of one format; the load runs on its host, so it dies with it.</summary>
public sealed class AdLoader
{
    private readonly AdFormat _format;
    private readonly Component _host;

    public AdLoader(AdFormat format, Component host)
    {
        _format = format;
        _host = host;
    }

    public event Action<LoadedAd>? Loaded;
    public event Action<string>? FailedToLoad;

    public void Load(AdRequest request) => _host.StartCoroutine(Loading(request));

    private IEnumerator<Wait> Loading(AdRequest request)
    {
        yield return Wait.Seconds(AdNetwork.LoadDelay);
        if (AdNetwork.FailLoads || !Runtime.Current.Platform.IsNetworkReachable)
            FailedToLoad?.Invoke("No fill: the network is unreachable");
        else
            Loaded?.Invoke(new LoadedAd(_format, request.AdUnitId, _host.Node));
    }
}

/// <summary>One loaded advertisement; it can be shown once, then it is used up.</summary>
public sealed class LoadedAd
{
    private readonly Node _layer;
    private AdCard? _card;

    internal LoadedAd(AdFormat format, string adUnitId, Node layer)
    {
        Format = format;
        AdUnitId = adUnitId;
        _layer = layer;
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? Clicked;
    public event Action? Shown;
    public event Action<string>? FailedToShow;
    public event Action? Impression;
    public event Action? Dismissed;
    public event Action? Rewarded;

    public void Show()
    {
        if (IsDestroyed || _card != null || AdNetwork.FailShows || !_layer.IsAlive)
        {
            FailedToShow?.Invoke(IsDestroyed ? "The ad was destroyed" : "The ad could not be shown");
            return;
        }
        _card = AdCard.Create(_layer, this);
        Shown?.Invoke();
        Impression?.Invoke();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        if (_card is { IsAlive: true })
            Objects.Destroy(_card.Node);
        _card = null;
    }

    internal void RaiseClicked() => Clicked?.Invoke();

    internal void RaiseRewarded() => Rewarded?.Invoke();

    internal void RaiseDismissed()
    {
        _card = null;
        Dismissed?.Invoke();
    }
}
