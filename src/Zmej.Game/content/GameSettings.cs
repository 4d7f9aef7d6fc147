namespace Zmej.Game.Content;

/// <summary>
/// What is configured outside the code (content/settings.json): the web-build flag, the store
/// address, the ad unit identifiers and the promotional text of the settings panel.
/// </summary>
public sealed class GameSettings
{
    private static GameSettings? _current;

    /// <summary>True for the web portal's build.</summary>
    public bool WebBuild;

    public string StoreUrl = "";
    public AdUnits InterstitialUnits = new();
    public AdUnits RewardedUnits = new();

    /// <summary>Which store this build is made for: "Main" or "Alt"; it picks the production ad units.</summary>
    public string AdStore = "Main";

    /// <summary>One ad format's units: a demonstration unit and one production unit per store.</summary>
    public sealed class AdUnits
    {
        public string Demo = "";
        public string Main = "";
        public string Alt = "";

        public string For(bool test, string store) => test ? Demo : store == "Alt" ? Alt : Main;
    }
    public LocalizedText PromoLabel = new();
    public string PromoCode = "";

    public static GameSettings Current => _current ??= GameContent.Load("settings.json", () => new GameSettings());

    internal static void ResetStatics() => _current = null;
}
