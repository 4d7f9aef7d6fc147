using Zmej.Engine;
using Zmej.Game.Content;

namespace Zmej.Game.Ui;

/// <summary>A button that opens the game's own store page (an address from the settings).</summary>
public sealed class PatterButton : Component
{
    public void OpenLink() => OpenStore(GameSettings.Current.StoreUrl);

    /// <summary>Opens only web addresses; anything else in the setting is refused and logged.</summary>
    public static bool OpenStore(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"store address refused: '{url}'");
            return false;
        }
        return Runtime.Current.Platform.OpenUrl(uri.AbsoluteUri);
    }
}
