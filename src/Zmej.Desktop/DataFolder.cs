namespace Zmej.Desktop;

/// <summary>The folder for the save and the log: made if need be, or a one-line reason why it cannot be.</summary>
internal static class DataFolder
{
    /// <summary>Makes <paramref name="folder"/>; on failure returns false and a reason that names the culprit.</summary>
    public static bool TryPrepare(string folder, out string fullPath, out string reason)
    {
        reason = "";
        fullPath = folder;
        try
        {
            fullPath = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            reason = $"not a usable path ({e.Message})";
            return false;
        }
        // The system's own words for a file in the way are unhelpful ("already exists"): name it.
        for (var p = fullPath; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p))
            {
                reason = p == fullPath ? "it is a file, not a folder" : $"{p} is a file, not a folder";
                return false;
            }
            if (Directory.Exists(p))
                break;
        }
        try
        {
            Directory.CreateDirectory(fullPath);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            reason = "no permission to create it";
        }
        catch (IOException e)
        {
            reason = e.Message;
        }
        return false;
    }
}
