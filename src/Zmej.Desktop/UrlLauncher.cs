using System.ComponentModel;
using System.Diagnostics;
using Zmej.Engine;

namespace Zmej.Desktop;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are
/// accepted, and the address is handed to the opener as one argument, never through a shell.
/// </summary>
internal static class UrlLauncher
{
    public enum HostOs
    {
        Linux,
        MacOS,
        Windows,
    }

    public static HostOs Current =>
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOS : HostOs.Linux;

    /// <summary>How the address would be opened on <paramref name="os"/>; null when it is not a web address.</summary>
    public static ProcessStartInfo? StartInfoFor(string? url, HostOs os)
    {
        if (string.IsNullOrWhiteSpace(url)
            || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps
            || string.IsNullOrEmpty(uri.Host))
            return null;
        // The normalised form: escaped, so no stray spaces or quotes reach the opener.
        var address = uri.AbsoluteUri;
        if (os == HostOs.Windows)
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(os == HostOs.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    public static bool Open(string url)
    {
        var info = StartInfoFor(url, Current);
        if (info == null)
        {
            Log.Warning($"not a web address, not opened: {url}");
            return false;
        }
        try
        {
            using var process = Process.Start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"could not open {url}: {e.Message}");
            return false;
        }
    }
}
