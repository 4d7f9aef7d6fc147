using Zmej.Engine;
using Zmej.Game.Content;
using Zmej.Game.Localization;
using Zmej.Game.Ui;

namespace Zmej.Game.Ads;

/// <summary>
/// What the two advertisement wrappers share: one loader, at most one loaded advertisement, the
/// log of what the network said, and the report of a problem the player can see.
/// </summary>
public abstract class AdWrapper : Component
{
    public bool _testAds;
    public bool Load;
    public string message = "";
    public string adUnitId = "";

    protected AdLoader? Loader;
    protected LoadedAd? Ad;

    /// <summary>Asks the network for the next advertisement.</summary>
    public abstract void Request();

    /// <summary>Creates the loader (not on the web build, which has no network); false when there is none.</summary>
    protected bool CreateLoader(AdFormat format, GameSettings.AdUnits units)
    {
        if (GameSettings.Current.WebBuild)
            return false;
        adUnitId = units.For(_testAds, GameSettings.Current.AdStore);
        Loader = new AdLoader(format, this);
        Loader.Loaded += OnLoaded;
        Loader.FailedToLoad += OnFailedToLoad;
        return true;
    }

    protected abstract void OnLoaded(LoadedAd ad);

    protected abstract void OnFailedToLoad(string error);

    /// <summary>Drops the old advertisement and loads another.</summary>
    protected void LoadNext()
    {
        AdNetwork.SetAgeRestrictedUser(false);
        Ad?.Destroy();
        Ad = null;
        Loader!.Load(new AdRequest(adUnitId));
    }

    public void ShowAd()
    {
        if (Ad != null)
        {
            Ad.Show();
            return;
        }
        ReportProblem();
    }

    protected void ReportProblem()
    {
        TellProblem(fromButton: false);
        Request();
    }

    /// <summary>The problem the player is told of: a button leads with the loading problem, a wrapper with the advice.</summary>
    public static void TellProblem(bool fromButton)
    {
        var (first, second) = fromButton ? ("ПроблемаСЗагрузкой", "ВключиПерезапусти") : ("ВключиПерезапусти", "ПроблемаСЗагрузкой");
        Build.InfoPanel(LaungeSystem.Word(first), LaungeSystem.Word(second));
    }

    protected void Say(string line)
    {
        message += line + "\n";
        Log.Info(line);
    }
}
