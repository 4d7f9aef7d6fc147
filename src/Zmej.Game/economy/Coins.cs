using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Ads;
using Zmej.Game.Content;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Timers;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>
/// The coin display: shows the hero's coins and counts to a new amount one coin at a time, and
/// the coin rewards that go with it.
/// </summary>
public sealed class Coins : Component
{
    public const int RewardCoinsAds = 200;

    public static Coins? Static;

    public Text _coinsText = null!;
    public float _timer;
    public float _timerPerCoin = 0.002f;

    private int _shown;
    private Coroutine? _counting;

    /// <summary>The amount on show.</summary>
    public int Shown => _shown;

    protected override void Awake()
    {
        Static = this;
        _shown = SS.sv.Coins;
        Show();
        ItemActions.CoinsChanged = CoinsUpdate;
    }

    protected override void OnDestroy()
    {
        if (Static != this)
            return;
        Static = null;
        if (ItemActions.CoinsChanged == CoinsUpdate)
            ItemActions.CoinsChanged = null;
    }

    /// <summary>Counts the display to the saved amount; nothing moves when it already shows it.</summary>
    public void CoinsUpdate()
    {
        StopCoroutine(_counting);
        _counting = _shown == SS.sv.Coins ? null : StartCoroutine(Counting(SS.sv.Coins));
    }

    private IEnumerator<Wait> Counting(int target)
    {
        while (true)
        {
            _timer -= Clock.DeltaTime;
            while (_timer <= 0 && _shown != target)
            {
                _timer += _timerPerCoin;
                _shown += target > _shown ? 1 : -1; // not the sign of a difference, which can wrap
                Show();
            }
            if (_shown == target)
                yield break;
            yield return Wait.Frame;
        }
    }

    private void Show() => _coinsText.Value = _shown.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Changes the balance by <paramref name="delta"/> (negative to spend). Every change of the
    /// balance goes through here: it stops at the ends of its range rather than wrapping round.
    /// </summary>
    public static void Change(int delta) => SS.sv.Coins = Saturating.Add(SS.sv.Coins, delta);

    /// <summary>Credits coins and says so; the display, when there is one, counts up to them.</summary>
    public static void RewarCoinsInfo(int coins)
    {
        Build.InfoPanel(LaungeSystem.Word("МонетыЗачислены"), LaungeSystem.RewardCoins(coins));
        Static?.CoinsUpdate();
    }

    /// <summary>The coin button: an advertisement when the countdown is over and one is loaded.</summary>
    public void AddBttnCoins()
    {
        var s = SS.sv;
        if (s.SecondAds > 0)
        {
            Build.InfoPanel(LaungeSystem.Word("РекламаНеЗагружена"));
            return;
        }
        if (GameSettings.Current.WebBuild)
        {
            // The web portal has no interstitial: the game's own card stands in for it.
            WebAdvertisement.Show(Node);
            return;
        }
        if (Runtime.Platform.IsNetworkReachable && VekInter.Static is { Load: true } inter)
        {
            inter.ShowAd();
            return;
        }
        AdWrapper.TellProblem(fromButton: true);
        CondactorSecond.HoldAds();
    }

    /// <summary>A watched coin advertisement: 200 coins, and a minute before the next one.</summary>
    public static void PayAdvertisement()
    {
        SS.sv.ClickAds++;
        RewarCoinsInfo(RewardCoinsAds);
        SS.sv.SecondAds = AdsButton.SecondAds;
        Service.Wired(CondactorSecond.Static)?.Ads();
    }

    public void Reward() => PayAdvertisement();

    /// <summary>The no-network overlay of the coin button: gone once the network and an advertisement are back.</summary>
    public void NoInternet(Node overlay)
    {
        if (Runtime.Platform.IsNetworkReachable && VekInter.Static is { Load: true })
        {
            // Counting again: a raised counter that nothing counts down would block the button for good.
            CondactorSecond.HoldAds();
            Objects.Destroy(overlay);
            return;
        }
        AdWrapper.TellProblem(fromButton: true);
    }

    internal static void ResetStatics() => Static = null;
}
