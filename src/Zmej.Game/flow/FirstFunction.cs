using System.Globalization;
using Zmej.Engine;

namespace Zmej.Game.Flow;

/// <summary>
/// Decides once, before any screen exists, whether the device is treated as a phone or a tablet:
/// a screen taller than 4.7 inches is a tablet.
/// </summary>
public sealed class FirstFunction : Component
{
    public const float PhoneMaxInches = 4.7f;

    public static bool TypeDevicePhote = true;

    protected override void Awake()
    {
        var (_, height) = Runtime.Platform.ScreenSize;
        var dpi = Runtime.Platform.Dpi;
        var inches = dpi > 0 ? height / dpi : 0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "screenheightininch = {0}", inches));
        // Only ever lowered: once a tablet, always a tablet for this process.
        if (inches > PhoneMaxInches)
            TypeDevicePhote = false;
    }

    internal static void ResetStatics() => TypeDevicePhote = true;
}
