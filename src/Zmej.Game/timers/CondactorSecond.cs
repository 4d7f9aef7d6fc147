using Zmej.Engine;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Story;

namespace Zmej.Game.Timers;

/// <summary>
/// Runs the countdowns of the game in one-second steps: the two advertisement timers, the timed
/// story missions (one at a time, on a shared counter) and Chij's scanner. The counters live in
/// the saved record, so a countdown resumes where it stopped.
/// </summary>
public sealed class CondactorSecond : Component
{
    /// <summary>One timed mission: when it starts, what it does, how long the next one waits, which screen shows it.</summary>
    private sealed record Timed(string Name, Mission Mission, int Step, int SetTo, int Reset, Location Screen, bool RecheckStep = false);

    private static readonly IReadOnlyList<Timed> _timed = new Timed[]
    {
        new("MillitaryRadio", Mission.ЭкстреннаяСвязь, 5, 6, 200, Location.BunkerMini),
        new("CasePricep", Mission.ЧутьёМерзляка, 7, 8, 200, Location.TehnikKordon),
        new("MerzlyakMoney", Mission.ЧутьёМерзляка, 10, 12, 200, Location.VillageBeginner),
        new("EnotDrink", Mission.РаботаДляНаёмника, 5, 6, 100, Location.VillageBeginner),
        new("EnotBiznes", Mission.БезМорали, 0, 1, 200, Location.VillageBeginner, RecheckStep: true),
    };

    public const int AdsFloor = 20;

    public static CondactorSecond? Static;

    private bool _activeAds;
    private bool _activeAdsReward;
    private bool _activeMillitaryRadio;
    private bool _activeChijScaner;

    public bool ActiveAds => _activeAds;
    public bool ActiveAdsReward => _activeAdsReward;
    public bool ActiveMillitaryRadio => _activeMillitaryRadio;
    public bool ActiveChijScaner => _activeChijScaner;

    protected override void Start()
    {
        Static = this;
        // Every launch blocks the coin advertisement for at least the floor.
        HoldAds();
        AdsReward();
        CondactorMissions();
        ChijScanerVoid();
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    /// <summary>Holds the coin advertisement for at least the floor, counting down again.</summary>
    public static void HoldAds()
    {
        if (SS.sv.SecondAds < AdsFloor)
            SS.sv.SecondAds = AdsFloor;
        Service.Wired(CondactorSecond.Static)?.Ads();
    }

    /// <summary>The same for the rewarded advertisement.</summary>
    public static void HoldReward()
    {
        if (SS.sv.SecondReward < AdsFloor)
            SS.sv.SecondReward = AdsFloor;
        Service.Wired(CondactorSecond.Static)?.AdsReward();
    }

    public void Ads()
    {
        if (SS.sv.SecondAds <= 0 || _activeAds)
            return;
        _activeAds = true;
        StartCoroutine(AdsCountdown(() => SS.sv.SecondAds, v => SS.sv.SecondAds = v, () => _activeAds = false));
    }

    public void AdsReward()
    {
        if (SS.sv.SecondReward <= 0 || _activeAdsReward)
            return;
        _activeAdsReward = true;
        StartCoroutine(AdsCountdown(() => SS.sv.SecondReward, v => SS.sv.SecondReward = v, () => _activeAdsReward = false));
    }

    /// <summary>Advertisement timers only run down while the device is online.</summary>
    private IEnumerator<Wait> AdsCountdown(Func<int> get, Action<int> set, Action stopped)
    {
        while (true)
        {
            if (get() <= 0)
            {
                stopped();
                yield break;
            }
            if (Runtime.Platform.IsNetworkReachable)
                set(get() - 1);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Starts the first timed mission that is due, unless one is already counting.</summary>
    public void CondactorMissions()
    {
        if (_activeMillitaryRadio)
            return;
        var due = _timed.FirstOrDefault(t => Service.Wired(MissionManager.CrntStep)?.Invoke(t.Mission, t.Step) == true);
        if (due == null)
            return;
        _activeMillitaryRadio = true;
        StartCoroutine(TimedMission(due));
    }

    private IEnumerator<Wait> TimedMission(Timed t)
    {
        while (SS.sv.SecondMillitaryRadio > 0)
        {
            SS.sv.SecondMillitaryRadio--;
            yield return Wait.Seconds(1);
        }
        var refresh = true;
        if (t.RecheckStep)
        {
            refresh = Service.Wired(MissionManager.CrntStep)?.Invoke(t.Mission, t.Step) == true;
            if (refresh)
                Service.Wired(MissionManager.SetStep)?.Invoke(t.Mission, t.SetTo);
        }
        else
            Service.Wired(MissionManager.SetStep)?.Invoke(t.Mission, t.SetTo);
        SS.sv.SecondMillitaryRadio = t.Reset;
        _activeMillitaryRadio = false;
        if (refresh)
            LocationScript.Refresh(t.Screen);
    }

    /// <summary>Chij's scanner: once it is lent (the dangerous anomaly at step 3), it reads for its time.</summary>
    public void ChijScanerVoid()
    {
        if (_activeChijScaner || Service.Wired(MissionManager.CrntStep)?.Invoke(Mission.ОпаснаяАномалия, 3) != true)
            return;
        _activeChijScaner = true;
        StartCoroutine(Scanner());
    }

    private IEnumerator<Wait> Scanner()
    {
        while (SS.sv.SecondChijScaner > 0)
        {
            SS.sv.SecondChijScaner--;
            yield return Wait.Seconds(1);
        }
        Service.Wired(MissionManager.SetStep)?.Invoke(Mission.ОпаснаяАномалия, 4);
        LocationScript.Refresh(Location.Bunker);
    }

    internal static void ResetStatics() => Static = null;
}
