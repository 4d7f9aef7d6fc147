namespace Zmej.Game;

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
    public string InterstitialAdUnit = "";
    public string RewardedAdUnit = "";
    public LocalizedText PromoLabel = new();
    public string PromoCode = "";

    public static GameSettings Current => _current ??= GameContent.Load("settings.json", () => new GameSettings());

    internal static void ResetStatics() => _current = null;
}
